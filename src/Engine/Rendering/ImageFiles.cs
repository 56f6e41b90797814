using StbImageWriteSharp;

namespace Engine;

/// <summary>Encodes pictures as JPEG (photos) and PNG (screenshots).</summary>
public static class ImageFiles
{
    /// <summary>A texture's pixels as a JPEG of the given quality (1..100).</summary>
    public static byte[] EncodeToJpg(this Texture2D texture, int quality = 90) =>
        EncodeJpeg(texture.GetPixels(), texture.Width, texture.Height, quality);

    /// <summary>Writes RGBA8 pixels (top row first) as a JPEG of the given quality (1..100).</summary>
    public static byte[] EncodeJpeg(byte[] rgba, int width, int height, int quality = 90)
    {
        using var ms = new MemoryStream();
        new ImageWriter().WriteJpg(rgba, width, height, ColorComponents.RedGreenBlueAlpha, ms, Math.Clamp(quality, 1, 100));
        return ms.ToArray();
    }

    /// <summary>Writes RGBA8 pixels (top row first) as a PNG file.</summary>
    public static void WritePng(string path, byte[] rgba, int width, int height)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var fs = File.Create(path);
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, fs);
    }
}
