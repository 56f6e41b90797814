using SkiaSharp;

namespace ArtBake.Core;

/// <summary>Writes a sprite PNG and, when it differs from the defaults, its sidecar (pivot, nine-slice border, pixels per unit).</summary>
public static class SpriteFile
{
    /// <summary>Writes assets/&lt;assetPath&gt;.png and its sidecar.</summary>
    public static void Write(string root, string assetPath, SKBitmap bmp, float ppu = 100, float[]? pivot = null, int[]? border = null)
    {
        var png = Path.Combine(root, assetPath + ".png");
        PngFile.Write(png, bmp);
        var side = Path.Combine(root, assetPath + ".sprite.json");
        if (ppu == 100 && pivot == null && border == null)
        {
            if (File.Exists(side)) File.Delete(side);
            return;
        }
        var members = new List<(string, object?)> { ("pivot", pivot ?? new[] { 0.5f, 0.5f }) };
        if (border != null) members.Add(("border", border));
        members.Add(("pixelsPerUnit", ppu));
        Json.Write(side, Json.Obj(members.ToArray()));
    }
}
