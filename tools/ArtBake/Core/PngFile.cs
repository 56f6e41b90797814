using SkiaSharp;

namespace ArtBake.Core;

/// <summary>Writes PNG files (no metadata, so the bytes depend only on the pixels).</summary>
public static class PngFile
{
    /// <summary>Encodes a bitmap to a PNG file, creating folders as needed.</summary>
    public static void Write(string path, SKBitmap bmp)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var pix = bmp.PeekPixels();
        var opts = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pix.Encode(opts);
        if (data == null) throw new InvalidOperationException($"PNG encoding failed for {path}");
        using var fs = File.Create(path);
        data.SaveTo(fs);
    }
}
