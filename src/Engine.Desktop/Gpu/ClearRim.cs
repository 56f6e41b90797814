using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// For each uploaded picture, the distance from its centre, in texels, past which every texel is fully
/// see-through (alpha 0): a turning picture whose content is round then touches only the circle of that
/// radius, not the circle through its corners. Found once per content version from the GPU copy.
/// </summary>
internal sealed class ClearRim
{
    private sealed record Entry(int Version, float Radius);

    private readonly Func<Texture2D, float> _measure;
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Texture2D, Entry> _known = new();

    public ClearRim(GpuTextures textures) => _measure = t =>
    {
        var gpu = textures.Get(t);
        return gpu.Width > 0 ? Measure(gpu) * t.Width / gpu.Width : float.PositiveInfinity;
    };

    /// <summary>With another way to find a picture's radius (tests give it directly).</summary>
    internal ClearRim(Func<Texture2D, float> measure) => _measure = measure;

    /// <summary>The radius from the picture's centre that holds every texel with any alpha.</summary>
    public float Of(Texture2D texture)
    {
        if (_known.TryGetValue(texture, out var seen) && seen.Version == texture.ContentVersion) return seen.Radius;
        var found = _measure(texture);
        _known.AddOrUpdate(texture, new Entry(texture.ContentVersion, found));
        return found;
    }

    private static unsafe float Measure(Raylib_cs.Texture2D gpu)
    {
        var image = Raylib.LoadImageFromTexture(gpu);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return Radius(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>The farthest reach from the centre of any texel with alpha above 0, to its outer corner.</summary>
    internal static float Radius(ReadOnlySpan<byte> rgba, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, most = 0;
        for (int y = 0; y < h; y++)
        {
            float dy = MathF.Abs(y + 0.5f - cy) + 0.5f;
            for (int x = 0; x < w; x++)
            {
                if (rgba[(y * w + x) * 4 + 3] == 0) continue;
                float dx = MathF.Abs(x + 0.5f - cx) + 0.5f;
                most = MathF.Max(most, dx * dx + dy * dy);
            }
        }
        return MathF.Sqrt(most);
    }
}
