namespace Engine.Desktop;

/// <summary>
/// For each uploaded picture, the distance from its centre, in texels, past which every texel is fully
/// see-through (alpha 0): a turning picture whose content is round then touches only the circle of that
/// radius, not the circle through its corners. Found once per content version from the GPU copy.
/// </summary>
internal sealed class ClearRim
{
    private readonly TexelFact<float> _radius;

    public ClearRim(GpuTextures textures) => _radius = new(t =>
    {
        var gpu = textures.Get(t);
        return gpu.Width > 0 ? TexelFact<float>.ReadBack(gpu, Radius) * t.Width / gpu.Width : float.PositiveInfinity;
    });

    /// <summary>With another way to find a picture's radius (tests give it directly).</summary>
    internal ClearRim(Func<Texture2D, float> measure) => _radius = new(measure);

    /// <summary>The radius from the picture's centre that holds every texel with any alpha.</summary>
    public float Of(Texture2D texture) => _radius.Of(texture);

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
