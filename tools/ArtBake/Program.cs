using ArtBake.Core;
using ArtBake.Doll;
using SkiaSharp;

var outDir = "/tmp/probe";
Directory.CreateDirectory(outDir);
foreach (var m in DollModel.All)
{
    var r = BodyPainter.Region;
    using var paper = new Paper(r.Left, r.Top, r.Right, r.Bottom, 40);
    BodyPainter.PaintBody(paper.Canvas, m);
    var cut = paper.Crop();
    PngFile.Write($"{outDir}/body{m.Id}.png", cut.Bitmap);
    using var face = new Paper(-2.6f, 12.3f, 2.6f, 20f, 100);
    BodyPainter.PaintBody(face.Canvas, m);
    PngFile.Write($"{outDir}/face{m.Id}.png", face.Whole().Bitmap);
}
