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

    /// <summary>A PNG or JPEG held in memory as a texture of its own size; null when the bytes are not a readable picture.</summary>
    public static Texture2D? DecodeImage(byte[] data, string name = "")
    {
        try
        {
            var image = StbImageSharp.ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return image is { Width: > 0, Height: > 0 } ? new Texture2D(image.Width, image.Height, image.Data, name) : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>Whether <see cref="WriteImage"/> can write a file of that name (.png, .jpg or .jpeg).</summary>
    public static bool IsWritableImageName(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is ".png" or ".jpg" or ".jpeg";

    /// <summary>Writes RGBA8 pixels (top row first) as a JPEG for .jpg and .jpeg names, else as a PNG.</summary>
    public static void WriteImage(string path, byte[] rgba, int width, int height)
    {
        if (Path.GetExtension(path).ToLowerInvariant() is not (".jpg" or ".jpeg"))
        {
            WritePng(path, rgba, width, height);
            return;
        }
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, EncodeJpeg(rgba, width, height));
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
