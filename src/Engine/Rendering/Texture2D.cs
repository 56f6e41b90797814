namespace Engine;

/// <summary>
/// A picture: either an image file (size known from its header, pixels decoded on demand)
/// or pixels made in code (brush tips, the blank reveal mask, photos).
/// </summary>
public sealed class Texture2D : Texture
{
    private byte[]? _rgba;
    private readonly Func<byte[]>? _decode;

    /// <summary>A texture of RGBA8 pixels, top row first.</summary>
    public Texture2D(int width, int height, byte[]? rgba = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Width = width;
        Height = height;
        Name = name;
        _rgba = rgba ?? new byte[width * height * 4];
        if (_rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
    }

    /// <summary>A texture backed by a file whose pixels are decoded the first time they are needed.</summary>
    internal Texture2D(int width, int height, string filePath, Func<byte[]> decode, string name)
    {
        Width = width;
        Height = height;
        FilePath = filePath;
        Name = name;
        _decode = decode;
    }

    /// <summary>The image file on disk, when the texture came from one.</summary>
    public string? FilePath { get; }

    /// <summary>Whether pixels are in memory (file textures decode lazily).</summary>
    public bool IsDecoded => _rgba != null;

    /// <summary>RGBA8 pixels, top row first.</summary>
    public byte[] GetPixels() => _rgba ??= _decode!();

    /// <summary>Replaces all pixels.</summary>
    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4) throw new ArgumentException("pixel buffer does not match the size");
        _rgba = rgba;
        ContentVersion++;
    }

    /// <summary>Colour of one pixel (x from the left, y from the top).</summary>
    public Color GetPixel(int x, int y)
    {
        var p = GetPixels();
        int i = (y * Width + x) * 4;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    /// <summary>A texture filled with one colour.</summary>
    public static Texture2D Solid(int width, int height, Color c, string name = "")
    {
        var px = new byte[width * height * 4];
        byte r = (byte)(c.R * 255), g = (byte)(c.G * 255), b = (byte)(c.B * 255), a = (byte)(c.A * 255);
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
        return new Texture2D(width, height, px, name);
    }
}
