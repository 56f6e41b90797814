using SkiaSharp;

namespace ArtBake.Core;

/// <summary>Smooth paths through points (Catmull-Rom turned into cubic Béziers), the base of every organic shape.</summary>
public static class Spline
{
    /// <summary>A closed smooth path through the points.</summary>
    public static SKPath Closed(IReadOnlyList<SKPoint> pts, float tension = 1f)
    {
        var path = new SKPath();
        var n = pts.Count;
        path.MoveTo(pts[0]);
        for (var i = 0; i < n; i++)
        {
            var p0 = pts[(i - 1 + n) % n];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[(i + 2) % n];
            AddSegment(path, p0, p1, p2, p3, tension);
        }
        path.Close();
        return path;
    }

    /// <summary>An open smooth path through the points.</summary>
    public static SKPath Open(IReadOnlyList<SKPoint> pts, float tension = 1f)
    {
        var path = new SKPath();
        AppendOpen(path, pts, tension, moveFirst: true);
        return path;
    }

    /// <summary>Appends a smooth run through the points to an existing path.</summary>
    public static void AppendOpen(SKPath path, IReadOnlyList<SKPoint> pts, float tension = 1f, bool moveFirst = false)
    {
        var n = pts.Count;
        if (moveFirst) path.MoveTo(pts[0]); else path.LineTo(pts[0]);
        for (var i = 0; i < n - 1; i++)
        {
            var p0 = pts[Math.Max(0, i - 1)];
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = pts[Math.Min(n - 1, i + 2)];
            AddSegment(path, p0, p1, p2, p3, tension);
        }
    }

    private static void AddSegment(SKPath path, SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float tension)
    {
        var k = tension / 6f;
        var c1 = new SKPoint(p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k);
        var c2 = new SKPoint(p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k);
        path.CubicTo(c1, c2, p2);
    }

    /// <summary>Point on a Catmull-Rom curve through the points, u in [0, 1] over the whole run.</summary>
    public static SKPoint At(IReadOnlyList<SKPoint> pts, float u)
    {
        var segs = pts.Count - 1;
        var f = Math.Clamp(u, 0f, 1f) * segs;
        var i = Math.Min(segs - 1, (int)f);
        var t = f - i;
        var p0 = pts[Math.Max(0, i - 1)];
        var p1 = pts[i];
        var p2 = pts[i + 1];
        var p3 = pts[Math.Min(segs, i + 2)];
        float t2 = t * t, t3 = t2 * t;
        float Cr(float a, float b, float c, float d) =>
            0.5f * (2 * b + (-a + c) * t + (2 * a - 5 * b + 4 * c - d) * t2 + (-a + 3 * b - 3 * c + d) * t3);
        return new SKPoint(Cr(p0.X, p1.X, p2.X, p3.X), Cr(p0.Y, p1.Y, p2.Y, p3.Y));
    }

    /// <summary>Mirrors points across the vertical axis x = 0 and reverses them (to close a symmetric outline).</summary>
    public static List<SKPoint> MirrorBack(IReadOnlyList<SKPoint> right)
    {
        var list = new List<SKPoint>();
        for (var i = right.Count - 1; i >= 0; i--) list.Add(new SKPoint(-right[i].X, right[i].Y));
        return list;
    }

    /// <summary>A symmetric closed outline from its right half (top to bottom, both ends on or near x = 0).</summary>
    public static SKPath Symmetric(IReadOnlyList<SKPoint> rightHalf, float tension = 1f)
    {
        var all = new List<SKPoint>(rightHalf);
        var back = MirrorBack(rightHalf);
        foreach (var p in back)
        {
            if (Math.Abs(p.X) < 1e-4f && all.Exists(q => Math.Abs(q.X) < 1e-4f && Math.Abs(q.Y - p.Y) < 1e-4f)) continue;
            all.Add(p);
        }
        return Closed(all, tension);
    }

    /// <summary>Shorthand for a point.</summary>
    public static SKPoint P(float x, float y) => new(x, y);
}
