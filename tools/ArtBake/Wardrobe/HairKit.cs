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
    /// <summary>The hair over the skull, down to the hairline and to the top of the ears.</summary>
    public static SKPath Cap(float volume = 0.3f)
    {
        using var head = Head(volume);
        using var above = Tailor.Band(new List<SKPoint> { P(-9, 25), P(9, 25) },
            new List<SKPoint> { P(-9, 15.6f), P(-2.6f, 15.7f), P(-2.15f, 16.2f), P(-1.45f, 17.55f), P(0, 17.95f), P(1.45f, 17.55f), P(2.15f, 16.2f), P(2.6f, 15.7f), P(9, 15.6f) });
        return Fabric.Meet(head, above);
    }

    /// <summary>A fringe over the forehead.</summary>
    public static SKPath? Fringe(Bangs b) => b switch
    {
        Bangs.Straight => Closed(new[]
        {
            P(-1.9f, 18.3f), P(1.9f, 18.3f), P(2.05f, 16.6f), P(1.55f, 16.95f), P(1.15f, 16.7f), P(0.75f, 17.0f), P(0.3f, 16.75f),
            P(-0.15f, 17.0f), P(-0.6f, 16.72f), P(-1.05f, 17.0f), P(-1.5f, 16.72f), P(-2.05f, 16.6f),
        }, 0.35f),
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

    /// <summary>The hair mass behind the head and shoulders, with straight, wavy or curly edges.</summary>
    public static SKPath BackMass(float toY, float halfWidth, float wave = 0f, float curl = 0f)
    {
        var right = new List<SKPoint> { P(0, Crown + 0.45f), P(1.6f, 19.1f), P(2.45f, 17.6f), P(2.6f, 15.8f) };
        var n = 8;
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var y = 15.8f + (toY - 15.8f) * t;
            var w = 2.6f + (halfWidth - 2.6f) * MathF.Sqrt(t);
            w += MathF.Sin(t * MathF.PI * 3) * wave + (i % 2 == 0 ? curl : -curl * 0.3f);
            right.Add(P(w, y));
        }
        right.Add(P(halfWidth * 0.55f, toY - 0.35f - wave));
        right.Add(P(0, toY - 0.1f));
        return Symmetric(right, 0.9f);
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
        return Fabric.Union(head, neck, torso);
    }
}
