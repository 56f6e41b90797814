/*
 * Builds closed SKPath outlines from a few numbers, in coordinates where larger y is higher.
 * Heart, Drop and Bow place Bézier curves at fixed fractions of their size, while the two star
 * methods compute a ring of points and either join them with straight edges or pass them to
 * Spline.Closed. Bow also uses Oval for its knot and merges its pieces through Fabric.Union. No
 * state is kept between calls, and the path returned belongs to the caller.
 */
using SkiaSharp;

namespace ArtBake.Core;

/// <summary>Stock shapes: hearts, stars, rounded rectangles, ellipses, teardrops, bows.</summary>
public static class Shapes
{
    /// <summary>A heart centred on a point (y up), size is roughly its half-width.</summary>
    public static SKPath Heart(SKPoint at, float size)
    {
        var p = new SKPath();
        var s = size;
        // Starts at the bottom tip and runs up the left side, over both lobes and down the right.
        // The curves stay inside their control points, so the lobes peak near 0.87 * s rather than
        // 1.0 * s: size 2 spans about 1.7 above the centre and 1.9 below.
        p.MoveTo(at.X, at.Y - s * 0.95f);
        p.CubicTo(at.X - s * 0.4f, at.Y - s * 0.5f, at.X - s * 1.1f, at.Y - s * 0.1f, at.X - s * 1.0f, at.Y + s * 0.45f);
        p.CubicTo(at.X - s * 0.9f, at.Y + s * 1.0f, at.X - s * 0.15f, at.Y + s * 1.0f, at.X, at.Y + s * 0.5f);
        p.CubicTo(at.X + s * 0.15f, at.Y + s * 1.0f, at.X + s * 0.9f, at.Y + s * 1.0f, at.X + s * 1.0f, at.Y + s * 0.45f);
        p.CubicTo(at.X + s * 1.1f, at.Y - s * 0.1f, at.X + s * 0.4f, at.Y - s * 0.5f, at.X, at.Y - s * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>A star with n points, rotation in degrees.</summary>
    public static SKPath Star(SKPoint at, float outer, float inner, int n = 5, float rot = 0)
    {
        var pts = new List<SKPoint>();
        for (var i = 0; i < n * 2; i++)
        {
            // Corners alternate outer and inner, 180 / n degrees apart. With n = 5 and rot = 0
            // they fall at 90, 126, 162 and so on, so the first tip points straight up.
            var a = (90 + rot + i * 180f / n) * MathF.PI / 180;
            var r = i % 2 == 0 ? outer : inner;
            pts.Add(new SKPoint(at.X + MathF.Cos(a) * r, at.Y + MathF.Sin(a) * r));
        }
        var p = new SKPath();
        p.AddPoly(pts.ToArray(), true);
        return p;
    }

    /// <summary>A soft star with rounded corners.</summary>
    public static SKPath SoftStar(SKPoint at, float outer, float inner, int n = 5, float rot = 0)
    {
        var pts = new List<SKPoint>();
        for (var i = 0; i < n * 2; i++)
        {
            var a = (90 + rot + i * 180f / n) * MathF.PI / 180;
            var r = i % 2 == 0 ? outer : inner;
            pts.Add(new SKPoint(at.X + MathF.Cos(a) * r, at.Y + MathF.Sin(a) * r));
        }
        // Low tension keeps the curve handles short, so the sides stay nearly straight and only
        // the corners soften. Spline.Closed reads the first point, so n must be at least 1.
        return Spline.Closed(pts, 0.35f);
    }

    /// <summary>Rounded rectangle from centre and size.</summary>
    public static SKPath Round(float cx, float cy, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2), r, r);
        return p;
    }

    /// <summary>Ellipse from centre and radii.</summary>
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>Ellipse rotated by degrees.</summary>
    public static SKPath Oval(float cx, float cy, float rx, float ry, float deg)
    {
        var p = Oval(cx, cy, rx, ry);
        // Turning about the ellipse's own centre keeps it in place; a positive angle is
        // counter-clockwise with y up.
        p.Transform(SKMatrix.CreateRotationDegrees(deg, cx, cy));
        return p;
    }

    /// <summary>A teardrop hanging from its top point.</summary>
    public static SKPath Drop(SKPoint top, float w, float h)
    {
        var p = new SKPath();
        p.MoveTo(top);
        // The control point at full w pulls the side out to only about 0.49 * w, so w is close to
        // the whole width, not half of it.
        p.CubicTo(top.X + w * 0.2f, top.Y - h * 0.3f, top.X + w, top.Y - h * 0.55f, top.X, top.Y - h);
        p.CubicTo(top.X - w, top.Y - h * 0.55f, top.X - w * 0.2f, top.Y - h * 0.3f, top.X, top.Y);
        p.Close();
        return p;
    }

    /// <summary>A bow: two loops and two tails around a knot.</summary>
    public static SKPath Bow(SKPoint at, float size, float tails = 1f)
    {
        var s = size;
        var p = new SKPath();
        p.MoveTo(at);
        p.CubicTo(at.X - s * 0.5f, at.Y + s * 0.9f, at.X - s * 1.3f, at.Y + s * 0.7f, at.X - s * 1.2f, at.Y);
        p.CubicTo(at.X - s * 1.3f, at.Y - s * 0.7f, at.X - s * 0.5f, at.Y - s * 0.7f, at.X, at.Y);
        p.CubicTo(at.X + s * 0.5f, at.Y + s * 0.9f, at.X + s * 1.3f, at.Y + s * 0.7f, at.X + s * 1.2f, at.Y);
        p.CubicTo(at.X + s * 1.3f, at.Y - s * 0.7f, at.X + s * 0.5f, at.Y - s * 0.7f, at.X, at.Y);
        p.Close();
        // Zero or negative tails leaves just the loops and knot; otherwise the value scales the
        // tail length, so 0.5 ends them 0.6 * s below the centre.
        if (tails > 0)
        {
            var t = new SKPath();
            t.MoveTo(at.X - s * 0.1f, at.Y);
            t.LineTo(at.X - s * 0.7f, at.Y - s * 1.2f * tails);
            t.LineTo(at.X - s * 0.35f, at.Y - s * 1.05f * tails);
            t.LineTo(at.X, at.Y - s * 0.1f);
            t.LineTo(at.X + s * 0.35f, at.Y - s * 1.05f * tails);
            t.LineTo(at.X + s * 0.7f, at.Y - s * 1.2f * tails);
            t.LineTo(at.X + s * 0.1f, at.Y);
            t.Close();
            var u = Fabric.Union(p, t);
            p.Dispose();
            t.Dispose();
            p = u;
        }
        // Wide enough to cover the tail roots at 0.1 * s either side and the point where the loops
        // meet.
        using var knot = Oval(at.X, at.Y, s * 0.24f, s * 0.26f);
        // Merging gives one outline, so a stroke does not cross the inside of the bow. The inputs
        // are disposed only after the union has been built.
        var all = Fabric.Union(p, knot);
        p.Dispose();
        return all;
    }

    /// <summary>A polygon through points.</summary>
    public static SKPath Poly(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }
}
