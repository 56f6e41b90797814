using System.Numerics;

namespace Engine;

/// <summary>World rectangles of sprite quads under a node's world matrix.</summary>
internal static class SpriteBounds
{
    /// <summary>The local quad of a sprite, mirrored about the pivot by the flips.</summary>
    public static Rect Local(Sprite sprite, bool flipX, bool flipY)
    {
        var r = sprite.LocalBounds;
        float x = flipX ? -r.XMax : r.X;
        float y = flipY ? -r.YMax : r.Y;
        return new Rect(x, y, r.Width, r.Height);
    }

    /// <summary>The axis-aligned world rectangle around a local rectangle under a matrix (x and y only).</summary>
    public static Rect Transform(Rect local, in Matrix4x4 m)
    {
        float x0 = local.X, y0 = local.Y, x1 = local.XMax, y1 = local.YMax;
        // Row-vector convention: x' = x·M11 + y·M21 + M41, y' = x·M12 + y·M22 + M42.
        float ax = x0 * m.M11, bx = x1 * m.M11, cx = y0 * m.M21, dx = y1 * m.M21;
        float ay = x0 * m.M12, by = x1 * m.M12, cy = y0 * m.M22, dy = y1 * m.M22;
        // This runs for every visible renderer every frame. The native min and max (one instruction each)
        // give the same rectangle as MathF's for every finite matrix: they differ only on a NaN operand
        // (a broken transform) and on zeros of opposite sign, which compare equal.
        float minX = float.MinNative(ax, bx) + float.MinNative(cx, dx) + m.M41;
        float maxX = float.MaxNative(ax, bx) + float.MaxNative(cx, dx) + m.M41;
        float minY = float.MinNative(ay, by) + float.MinNative(cy, dy) + m.M42;
        float maxY = float.MaxNative(ay, by) + float.MaxNative(cy, dy) + m.M42;
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
