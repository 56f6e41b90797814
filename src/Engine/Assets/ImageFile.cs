using StbImageSharp;

namespace Engine;

/// <summary>
/// Opens PNG and JPEG files as textures: the size comes from the header at once, the pixels
/// are decoded the first time someone asks for them, so headless runs never decode large art.
/// </summary>
internal static class ImageFile
{
    public static Texture2D OpenTexture(string filePath, string name)
    {
        ImageInfo? info;
        using (var stream = File.OpenRead(filePath)) info = ImageInfo.FromStream(stream);
        if (info is not { Width: > 0, Height: > 0 } header)
            throw new AssetLoadException($"'{filePath}' is not a readable PNG or JPEG image");
        return new Texture2D(header.Width, header.Height, filePath, () => Decode(filePath, header.Width, header.Height), name);
    }

    private static byte[] Decode(string filePath, int width, int height)
    {
        ImageResult image;
        try
        {
            using var stream = File.OpenRead(filePath);
            image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not IOException)
        {
            throw new AssetLoadException($"'{filePath}' could not be decoded: {e.Message}", e);
        }
        // The file may have been replaced since its header was read; a texture never changes size.
        if (image.Width != width || image.Height != height)
            throw new AssetLoadException($"'{filePath}' is now {image.Width}x{image.Height}, it was {width}x{height} when loaded");
        return image.Data;
    }
}
