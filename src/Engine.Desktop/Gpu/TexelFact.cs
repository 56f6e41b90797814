using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Reads what a picture's texels say, from their RGBA bytes.</summary>
internal delegate T TexelReader<T>(ReadOnlySpan<byte> rgba, int width, int height);

/// <summary>
/// Something learnt from a picture's texels, kept per picture and learnt again only when its content changes
/// (its content version moves on). Reading texels back from the GPU is slow, so each picture pays it once.
/// </summary>
internal sealed class TexelFact<T>
{
    private sealed record Entry(int Version, T Value);

    private readonly Func<Texture2D, T> _measure;
    private readonly ConditionalWeakTable<Texture2D, Entry> _known = new();

    public TexelFact(Func<Texture2D, T> measure) => _measure = measure;

    /// <summary>The fact for the picture's current content.</summary>
    public T Of(Texture2D texture)
    {
        if (_known.TryGetValue(texture, out var seen) && seen.Version == texture.ContentVersion) return seen.Value;
        var found = _measure(texture);
        _known.AddOrUpdate(texture, new Entry(texture.ContentVersion, found));
        return found;
    }

    /// <summary>Reads the GPU copy's texels back as RGBA bytes and hands them to the reader.</summary>
    public static unsafe T ReadBack(Raylib_cs.Texture2D gpu, TexelReader<T> read)
    {
        var image = Raylib.LoadImageFromTexture(gpu);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return read(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
        }
        finally { Raylib.UnloadImage(image); }
    }
}
