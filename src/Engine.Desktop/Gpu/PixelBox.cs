using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// Whole-pixel boxes (x, y down, width, height) on a target: what a draw can touch, with a pixel of margin
/// for rounding, cut to the target. An empty box touches nothing.
/// </summary>
internal readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The box around a float rectangle, one pixel larger each way, inside a target of the size given.</summary>
    public static PixelBox Around(float x0, float y0, float x1, float y1, int targetWidth, int targetHeight)
    {
        if (!(x1 >= x0) || !(y1 >= y0)) return default; // also refuses NaN
        int ix0 = Clamp(MathF.Floor(x0) - 1, targetWidth), iy0 = Clamp(MathF.Floor(y0) - 1, targetHeight);
        int ix1 = Clamp(MathF.Ceiling(x1) + 1, targetWidth), iy1 = Clamp(MathF.Ceiling(y1) + 1, targetHeight);
        return ix1 <= ix0 || iy1 <= iy0 ? default : new PixelBox(ix0, iy0, ix1 - ix0, iy1 - iy0);
    }

    private static int Clamp(float v, int max) => v <= 0 ? 0 : v >= max ? max : (int)v;

    /// <summary>The box around four corners.</summary>
    public static PixelBox Around(Vector2 a, Vector2 b, Vector2 c, Vector2 d, int targetWidth, int targetHeight) =>
        Around(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
               MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)),
               targetWidth, targetHeight);

    public bool Overlaps(PixelBox o) => !IsEmpty && !o.IsEmpty && o.X < XMax && X < o.XMax && o.Y < YMax && Y < o.YMax;

    public PixelBox Intersect(PixelBox o)
    {
        int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y), x1 = Math.Min(XMax, o.XMax), y1 = Math.Min(YMax, o.YMax);
        return x1 <= x0 || y1 <= y0 ? default : new PixelBox(x0, y0, x1 - x0, y1 - y0);
    }

    public PixelBox Union(PixelBox o)
    {
        if (IsEmpty) return o;
        if (o.IsEmpty) return this;
        int x0 = Math.Min(X, o.X), y0 = Math.Min(Y, o.Y), x1 = Math.Max(XMax, o.XMax), y1 = Math.Max(YMax, o.YMax);
        return new PixelBox(x0, y0, x1 - x0, y1 - y0);
    }
}
