using ArtBake.Core;
using SkiaSharp;

namespace ArtBake.Sheets;

/// <summary>Lays out review pictures in a labelled grid and writes the sheet.</summary>
public sealed class SheetWriter
{
    private readonly SKTypeface _font;

    /// <summary>Uses the shipped display font for labels.</summary>
    public SheetWriter(string fontPath) => _font = SKTypeface.FromFile(fontPath);

    /// <summary>One cell: a drawing callback over a region of doll units, and its caption.</summary>
    public sealed record Cell(string Caption, Action<SKCanvas> Draw, SKRect View);

    /// <summary>Writes a grid of cells, each view scaled into cellW × cellH.</summary>
    public void Write(string path, string title, IReadOnlyList<Cell> cells, int cellW, int cellH, int columns, SKColor background, bool yUp = true)
    {
        const int pad = 12;
        const int caption = 30;
        const int header = 56;
        var rows = (cells.Count + columns - 1) / columns;
        var w = columns * (cellW + pad) + pad;
        var h = header + rows * (cellH + caption + pad) + pad;
        using var bmp = new SKBitmap(w, h);
        using var c = new SKCanvas(bmp);
        c.Clear(Ink.Hex("#FBF4FF"));
        using var titleFont = new SKFont(_font, 30);
        using var capFont = new SKFont(_font, 18);
        using var ink = new SKPaint { IsAntialias = true, Color = Ink.Hex("#5B2A86") };
        c.DrawText(title, pad, 38, titleFont, ink);
        for (var i = 0; i < cells.Count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            var x = pad + col * (cellW + pad);
            var y = header + row * (cellH + caption + pad);
            using (var bg = new SKPaint { Color = background, IsAntialias = true })
                c.DrawRoundRect(new SKRect(x, y, x + cellW, y + cellH), 14, 14, bg);
            var v = cells[i].View;
            var scale = Math.Min(cellW / v.Width, cellH / v.Height);
            c.Save();
            c.ClipRect(new SKRect(x, y, x + cellW, y + cellH));
            c.Translate(x + cellW / 2f, y + cellH / 2f);
            if (yUp) c.Scale(scale, -scale); else c.Scale(scale, scale);
            c.Translate(-v.MidX, -v.MidY);
            cells[i].Draw(c);
            c.Restore();
            c.DrawText(cells[i].Caption, x + 4, y + cellH + 22, capFont, ink);
        }
        c.Flush();
        PngFile.Write(path, bmp);
    }
}
