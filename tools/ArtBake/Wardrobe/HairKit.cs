using ArtBake.Core;
using ArtBake.Doll;
using SkiaSharp;
using static ArtBake.Core.Spline;
using static ArtBake.Doll.DollFrame;

namespace ArtBake.Wardrobe;

/// <summary>Fringe styles.</summary>
public enum Bangs { None, Straight, Side, Curtain, Wispy }

/// <summary>Building blocks of hairstyles, all fitted to the shared head.</summary>
public static class HairKit
{
    /// <summary>
    /// The hair over the skull down to the hairline. Over the ears it either tapers away behind them (updos, short
    /// and tied styles), or, for styles with locks beside the face, falls over them down to where the locks end.
    /// </summary>
    public static SKPath Cap(float volume = 0.3f, float? earsTo = null)
    {
        using var head = Dome(volume);
        var low = earsTo is { } to ? Math.Clamp(to, 13.7f, 15.3f) : 15.05f;
        var side = earsTo != null
            ? new[] { P(2.74f, low), P(2.62f, (low + 15.9f) / 2), P(2.45f, 15.9f) }
            : new[] { P(2.9f, low), P(2.6f, 15.35f), P(2.4f, 15.95f) };
        var line = new List<SKPoint> { P(-9, low - 0.1f) };
        line.AddRange(side.Select(q => P(-q.X, q.Y)));
        line.AddRange(new[] { P(-2.15f, 16.2f), P(-1.45f, 17.55f), P(0, 17.95f), P(1.45f, 17.55f), P(2.15f, 16.2f) });
        line.AddRange(side.Reverse());
        line.Add(P(9, low - 0.1f));
        using var above = Tailor.Band(new List<SKPoint> { P(-9, 25), P(9, 25) }, line);
        using var cap = Fabric.Meet(head, above);
        // The smooth hairline can swing below its lowest point beside the jaw; nothing of the cap stays there.
        using var jaw = Fabric.Union(Shapes.Round(-6.2f, low - 5f, 8f, 9.9f, 0), Shapes.Round(6.2f, low - 5f, 8f, 9.9f, 0));
        return Fabric.Minus(cap, jaw);
    }

    /// <summary>
    /// The outline hair takes over the skull: rounder and a little higher than the head itself, so the crown
    /// reads as a soft dome rather than following the head's broad temples.
    /// </summary>
    public static SKPath Dome(float volume)
    {
        var v = volume;
        return Symmetric(new List<SKPoint>
        {
            P(0, Crown + 0.25f + v),
            P(1.05f + v * 0.6f, Crown + 0.02f + v * 0.85f),
            P(1.8f + v * 0.9f, 18.45f + v * 0.55f),
            P(2.22f + v, 17.45f + v * 0.2f),
            P(2.34f + v, 16.3f),
            P(2.3f + v, 15.0f),
            P(2.0f + v, 13.9f),
            P(0, 13.2f),
        }, 1f);
    }

    /// <summary>A fringe over the forehead.</summary>
    public static SKPath? Fringe(Bangs b) => b switch
    {
        Bangs.Straight => Clumps(new[] { P(-1.9f, 18.3f), P(1.9f, 18.3f) }, StraightEdge),
        Bangs.Side => Closed(new[]
        {
            P(-1.2f, 18.7f), P(1.6f, 18.5f), P(2.2f, 17.2f), P(2.05f, 15.9f), P(1.6f, 16.6f), P(0.9f, 17.15f), P(0.1f, 17.5f), P(-0.8f, 17.75f), P(-1.6f, 18.1f),
        }, 0.8f),
        Bangs.Curtain => Fabric.Union(
            Closed(new[] { P(0.05f, 18.6f), P(1.6f, 18.2f), P(2.2f, 16.4f), P(2.0f, 15.3f), P(1.55f, 16.4f), P(0.7f, 17.35f), P(0.1f, 17.7f) }, 0.8f),
            Closed(new[] { P(-0.05f, 18.6f), P(-1.6f, 18.2f), P(-2.2f, 16.4f), P(-2.0f, 15.3f), P(-1.55f, 16.4f), P(-0.7f, 17.35f), P(-0.1f, 17.7f) }, 0.8f)),
        Bangs.Wispy => Closed(new[]
        {
            P(-1.8f, 18.4f), P(1.8f, 18.4f), P(2.1f, 16.9f), P(1.6f, 17.35f), P(1.25f, 16.9f), P(0.6f, 17.4f), P(0.15f, 17.05f),
            P(-0.45f, 17.45f), P(-0.95f, 17.0f), P(-1.5f, 17.4f), P(-2.1f, 16.9f),
        }, 0.5f),
        _ => null,
    };

    // The lower edge of the straight fringe, from the right temple to the left: pointed clump tips with sharp
    // partings between them, the notches where the parting lines end.
    private static readonly SKPoint[] StraightEdge =
    {
        P(2.05f, 16.6f), P(1.55f, 17.0f), P(1.25f, 16.7f), P(0.95f, 17.05f), P(0.65f, 16.72f), P(0.35f, 17.02f), P(0.05f, 16.66f),
        P(-0.25f, 17.05f), P(-0.55f, 16.72f), P(-0.85f, 17.02f), P(-1.15f, 16.74f), P(-1.45f, 17.0f), P(-2.05f, 16.6f),
    };

    private static readonly float[] StraightNotches = { 1.55f, 0.95f, 0.35f, -0.25f, -0.85f, -1.45f };

    /// <summary>
    /// A hair piece whose top runs through <paramref name="top"/> (left to right) and whose lower edge runs through
    /// <paramref name="edge"/> (right to left) in gently swelling arcs, so each clump ends in a point.
    /// </summary>
    public static SKPath Clumps(SKPoint[] top, SKPoint[] edge)
    {
        var path = new SKPath();
        AppendOpen(path, top, 1f, moveFirst: true);
        path.LineTo(edge[0]);
        for (var i = 1; i < edge.Length; i++)
        {
            var a = edge[i - 1];
            var b = edge[i];
            var n = P(b.Y - a.Y, a.X - b.X);
            if (n.Y > 0) n = P(-n.X, -n.Y);
            var len = MathF.Sqrt(n.X * n.X + n.Y * n.Y);
            var bulge = 0.18f * len;
            path.QuadTo(P((a.X + b.X) / 2 + n.X / len * bulge, (a.Y + b.Y) / 2 + n.Y / len * bulge), b);
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// Strand partings drawn inside the hair mass: where the fringe's clumps separate, where a side part runs,
    /// and where a side lock falls away from the crown.
    /// </summary>
    public static List<SKPath> Partings(Bangs b, float? sideTo)
    {
        var lines = new List<SKPath>();
        void Line(params SKPoint[] pts) => lines.Add(Open(pts, 0.8f));
        switch (b)
        {
            case Bangs.Straight:
                foreach (var x in StraightNotches)
                    Line(P(x * 0.7f, 18.7f), P(x * 0.92f, 17.7f), P(x, 17.0f));
                break;
            case Bangs.Side:
                Line(P(-1.25f, 19.35f), P(-1.2f, 18.75f));
                var k = 0;
                foreach (var (x, y) in new[] { (-0.8f, 17.75f), (0.1f, 17.5f), (0.9f, 17.15f), (1.6f, 16.6f), (2.05f, 15.95f) })
                {
                    var start = P(-1.05f + k++ * 0.3f, 18.75f);
                    Line(start, P(start.X + (x - start.X) * 0.55f, y + (start.Y - y) * 0.62f), P(x, y + 0.08f));
                }
                break;
            case Bangs.Curtain:
                Line(P(0, 19.3f), P(0, 18.5f), P(0.05f, 17.75f));
                foreach (var s in new[] { 1, -1 })
                    Line(P(s * 0.35f, 18.45f), P(s * 1.2f, 17.6f), P(s * 1.75f, 16.2f));
                break;
            case Bangs.Wispy:
                foreach (var x in new[] { -1.5f, -0.95f, -0.45f, 0.15f, 0.6f, 1.25f, 1.6f })
                    Line(P(x * 0.6f, 18.7f), P(x * 0.9f, 17.9f), P(x, 17.25f));
                break;
            default:
                Line(P(0, 19.3f), P(0, 18.4f));
                break;
        }
        if (sideTo is { } to)
            foreach (var s in new[] { 1, -1 })
                Line(P(s * 1.95f, 17.5f), P(s * 2.05f, (17.5f + to) / 2 + 0.6f), P(s * 2.0f, to + 0.9f));
        return lines;
    }

    /// <summary>A lock in front of the face edge on one side, from the temple down to a height.</summary>
    public static SKPath SideLock(int s, float toY, float width = 0.42f, float swing = 0.2f)
    {
        var x = s * 2.0f;
        return Closed(new[]
        {
            P(x - s * 0.15f, 17.6f), P(x + s * 0.38f, 17.2f), P(x + s * (0.1f + width * 0.4f + swing), (17 + toY) / 2),
            P(x + s * (swing + 0.05f), toY), P(x - s * (width * 0.5f - swing * 0.5f), toY + 0.5f), P(x - s * width * 0.6f, (17 + toY) / 2 + 0.3f),
        }, 0.85f);
    }

    /// <summary>The hair mass behind the head and shoulders, with straight or wavy edges; curly hair gets round curls along its edge.</summary>
    public static SKPath BackMass(float toY, float halfWidth, float wave = 0f, float curl = 0f)
    {
        var right = new List<SKPoint> { P(0, Crown + 0.45f), P(1.6f, 19.1f), P(2.45f, 17.6f), P(2.6f, 15.8f) };
        var edge = new List<SKPoint>();
        var n = 8;
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var y = 15.8f + (toY - 15.8f) * t;
            var w = 2.6f + (halfWidth - 2.6f) * MathF.Sqrt(t) + MathF.Sin(t * MathF.PI * 3) * wave;
            right.Add(P(w, y));
            edge.Add(P(w, y));
        }
        right.Add(P(halfWidth * 0.55f, toY - 0.35f - wave));
        right.Add(P(0, toY - 0.1f));
        var mass = Symmetric(right, 0.9f);
        if (curl <= 0) return mass;
        // Curls: overlapping rounds along the sides and the ends, each a little smaller towards the tips.
        var parts = new List<SKPath> { mass };
        var r = 0.3f + curl * 1.3f;
        for (var i = 0; i < edge.Count; i++)
            foreach (var s in new[] { 1, -1 })
                parts.Add(Shapes.Oval(s * (edge[i].X - r * 0.35f), edge[i].Y + (i % 2) * r * 0.3f, r * (1.05f - 0.03f * i), r * (1.05f - 0.03f * i)));
        for (var k = -2; k <= 2; k++)
            parts.Add(Shapes.Oval(k * halfWidth * 0.24f, toY + r * 0.35f - MathF.Abs(k) * 0.15f, r * 0.95f, r * 0.95f));
        var curly = Fabric.Union(parts.ToArray());
        foreach (var p in parts) p.Dispose();
        return curly;
    }

    /// <summary>A tail hanging from a point, swinging out then down.</summary>
    public static SKPath Tail(SKPoint root, float length, float width, float swing, float wave = 0.15f)
    {
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (var i = 0; i <= 10; i++)
        {
            var t = i / 10f;
            var cx = root.X + swing * MathF.Sin(t * MathF.PI * 0.8f) + MathF.Sin(t * 9) * wave * t;
            var cy = root.Y - length * t;
            var w = width * (0.6f + 0.6f * MathF.Sin(MathF.PI * Math.Min(1, t * 1.3f + 0.1f))) * (1 - t * 0.55f);
            left.Add(P(cx - w, cy));
            right.Add(P(cx + w, cy));
        }
        right.Reverse();
        left.AddRange(right);
        return Closed(left, 0.9f);
    }

    /// <summary>A round bun.</summary>
    public static SKPath Bun(float x, float y, float r) => Shapes.Oval(x, y, r, r * 0.92f);

    /// <summary>A braid: overlapping plaits from a root downward.</summary>
    public static SKPath Braid(SKPoint root, float length, float width, float swing)
    {
        var parts = new List<SKPath>();
        var n = (int)(length / (width * 1.1f));
        for (var i = 0; i <= n; i++)
        {
            var t = (float)i / n;
            var cx = root.X + swing * t + (i % 2 == 0 ? width * 0.18f : -width * 0.18f);
            var w = width * (1 - t * 0.35f);
            parts.Add(Shapes.Oval(cx, root.Y - length * t, w, w * 0.75f, i % 2 == 0 ? 25 : -25));
        }
        var u = Fabric.Union(parts.ToArray());
        foreach (var p in parts) p.Dispose();
        return u;
    }

    /// <summary>The body shapes that back hair drawn in front must not cover (for front-only styles).</summary>
    public static SKPath BodyBlock()
    {
        using var head = Head(0.02f);
        using var neck = Neck(0.02f);
        using var torso = Torso(0.02f);
        // Hair is drawn on the head's shapes and grown with the head; the neck and torso are not, so they are
        // shrunk back into the hair's drawing to block where the body really is.
        var unscale = DollFrame.HeadMatrix.Invert();
        neck.Transform(unscale);
        torso.Transform(unscale);
        using var right = Ear(1);
        using var left = Ear(-1);
        return Fabric.Union(head, neck, torso, right, left);
    }
}
