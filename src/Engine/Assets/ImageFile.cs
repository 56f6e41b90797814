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
        bool whole;
        using (var stream = File.OpenRead(filePath))
        {
            info = ImageInfo.FromStream(stream);
            whole = EndsWhole(stream);
        }
        if (info is not { Width: > 0, Height: > 0 } header)
            throw new AssetLoadException($"'{filePath}' is not a readable PNG or JPEG image");
        if (!whole) throw new AssetLoadException($"'{filePath}' is cut short: its image data does not end");
        return new Texture2D(header.Width, header.Height, filePath, () => Decode(filePath, header.Width, header.Height), name);
    }

    // A PNG ends with its IEND chunk, a JPEG with the end-of-image marker (some writers pad after it).
    private static bool EndsWhole(Stream stream)
    {
        stream.Position = 0;
        Span<byte> head = stackalloc byte[2];
        if (stream.ReadAtLeast(head, 2, throwOnEndOfStream: false) < 2) return false;
        var tail = new byte[(int)Math.Min(64, stream.Length)];
        stream.Position = stream.Length - tail.Length;
        stream.ReadExactly(tail);
        if (head[0] == 0x89 && head[1] == (byte)'P')
            return tail.AsSpan().EndsWith(new byte[] { 0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82 });
        return tail.AsSpan().IndexOf(new byte[] { 0xFF, 0xD9 }) >= 0;
    }

    // Decoding happens while a frame draws: a file that fails there shows the checker stand-in, with one warning.
    private static byte[] Decode(string filePath, int width, int height)
    {
        try { return DecodeStrict(filePath, width, height); }
        catch (Exception e) when (e is AssetLoadException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"picture '{filePath}' shows a stand-in: {e.Message}");
            return StandIns.CheckerPixels(width, height);
        }
    }

    private static byte[] DecodeStrict(string filePath, int width, int height)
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
