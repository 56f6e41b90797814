/*
 * Computes small RGBA textures by formula. Each shape method walks the pixels row by row, measures
 * from the pixel's centre (hence the + 0.5) how far it lies from the shape's edge, and turns that
 * into a coverage from 0 to 1. Put then stores colour and coverage as four bytes at (y * width +
 * x) * 4. The shape lives in alpha alone: colour is not multiplied by it.
 */
using Engine;

namespace RunwayRivals.Demo;

/// <summary>Small pictures drawn in code for the backend demo scene.</summary>
internal static class ProceduralArt
{
    /// <summary>A filled ellipse with a soft edge and a vertical gradient from top to bottom colour.</summary>
    public static Texture2D Ellipse(int w, int h, Color top, Color bottom, float softness = 2f, string name = "ellipse")
    {
        var px = new byte[w * h * 4];
        float cx = w / 2f, cy = h / 2f;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float dx = (x + 0.5f - cx) / cx, dy = (y + 0.5f - cy) / cy;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            // Distance from the rim, roughly in pixels, over the softness. In a 500-pixel disc
            // with softness 4, a pixel 2 inside the rim has 1 - d = 0.008, and 0.008 * 250 / 4 =
            // 0.5.
            float edge = MathUtil.Clamp01((1f - d) * MathF.Min(cx, cy) / softness);
            // Dividing by h - 1 gives the last row exactly the bottom colour, so h must be at
            // least 2.
            var c = Color.LerpUnclamped(top, bottom, (float)y / (h - 1));
            Put(px, (y * w + x) * 4, c, c.A * edge);
        }
        return new Texture2D(w, h, px, name);
    }

    /// <summary>A rounded rectangle with a vertical gradient.</summary>
    public static Texture2D RoundedRect(int w, int h, int radius, Color top, Color bottom, string name = "panel")
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            // How far the pixel lies into a corner's columns, 0 between them. With w = 128 and
            // radius 40, x = 0 and x = 127 both give 39.5, and x = 60 gives 0.
            float qx = MathF.Max(MathF.Max(radius - x - 0.5f, x + 0.5f - (w - radius)), 0);
            float qy = MathF.Max(MathF.Max(radius - y - 0.5f, y + 0.5f - (h - radius)), 0);
            float d = MathF.Sqrt(qx * qx + qy * qy);
            // Fades over one pixel around the radius. On a straight side d is at most radius -
            // 0.5, so the side stays opaque.
            float edge = MathUtil.Clamp01(radius - d + 0.5f);
            var c = Color.LerpUnclamped(top, bottom, (float)y / (h - 1));
            Put(px, (y * w + x) * 4, c, c.A * edge);
        }
        return new Texture2D(w, h, px, name);
    }

    /// <summary>A soft round brush tip: opaque centre fading to nothing at the rim.</summary>
    public static Texture2D BrushTip(int size)
    {
        var px = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = MathF.Sqrt(MathF.Pow(x + 0.5f - r, 2) + MathF.Pow(y + 0.5f - r, 2)) / r;
            // The factor keeps the tip opaque up to d = 0.375 (1.6 * 0.625 = 1), then alpha falls
            // evenly to 0 at the rim.
            float a = MathUtil.Clamp01(1.6f * (1f - d));
            Put(px, (y * size + x) * 4, Color.White, a);
        }
        return new Texture2D(size, size, px, "brush-tip");
    }

    private static void Put(byte[] px, int i, Color c, float alpha)
    {
        // Clamped first because a value outside 0 to 1 would not fit the byte. The cast drops the
        // fraction, so 0.5 becomes 127.
        px[i] = (byte)(MathUtil.Clamp01(c.R) * 255);
        px[i + 1] = (byte)(MathUtil.Clamp01(c.G) * 255);
        px[i + 2] = (byte)(MathUtil.Clamp01(c.B) * 255);
        px[i + 3] = (byte)(MathUtil.Clamp01(alpha) * 255);
    }
}
