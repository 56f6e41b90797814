using Engine;

namespace Corvane;

/// <summary>The twinkle the game's sparkles are made of: a soft four-pointed star with a warm glow, drawn once in code.</summary>
public static class SparkleArt
{
    /// <summary>A white-gold twinkle of the given side in pixels, whose texture goes with <paramref name="owner"/>.</summary>
    public static Sprite Twinkle(Node owner, int size = 64)
    {
        var px = new byte[size * size * 4];
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = MathF.Abs(x - c) / c, dy = MathF.Abs(y - c) / c;
            // Two thin crossed rays that taper to points, over a round glow.
            float rays = MathF.Max(Ray(dx, dy), Ray(dy, dx));
            float glow = MathUtil.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy) * 1.6f);
            float a = MathUtil.Clamp01(rays + glow * glow * 0.8f);
            int i = (y * size + x) * 4;
            px[i] = 255;
            px[i + 1] = (byte)(235 + 20 * rays);
            px[i + 2] = (byte)(170 + 85 * rays);
            px[i + 3] = (byte)(a * 255);
        }
        return new Sprite(TextureOwner.Own(owner, new Texture2D(size, size, px, "twinkle")), name: "twinkle");
    }

    private static float Ray(float along, float across)
    {
        float width = 0.12f * (1f - along);
        return along >= 1f ? 0f : MathUtil.Clamp01(1f - across / MathF.Max(width, 1e-3f));
    }
}
