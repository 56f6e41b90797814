using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Spline;

namespace ArtBake.Doll;

/// <summary>
/// The relaxed hands at the end of each arm: a soft palm, four slim fingers gently curled and fanned (the little
/// finger shortest), the thumb resting along the front. Bags hang under them, bracelets sit on their wrists.
/// </summary>
public static class HandShape
{
    /// <summary>Transform from hand space (wrist at origin, fingers toward -y) to the doll frame.</summary>
    public static SKMatrix Place(Limb arm)
    {
        var w = arm.Bone(1f);
        var d = arm.Bone(1f) - arm.Bone(0.9f);
        var ang = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI + 90;
        var m = SKMatrix.CreateRotationDegrees(ang);
        return m.PostConcat(SKMatrix.CreateTranslation(w.X, w.Y));
    }

    /// <summary>Side of the arm: +1 right, -1 left.</summary>
    public static int Side(Limb arm) => arm.Bone(1f).X > 0 ? 1 : -1;

    // Fingers in hand space for the right hand (x toward the outside of the body), from the index to the little
    // finger: knuckle, middle joint, tip and the half-width at each. Each curls a little more than the one before.
    private static readonly (SKPoint[] Joints, float[] Widths)[] Fingers =
    {
        (new[] { P(-0.16f, -0.6f), P(-0.19f, -0.93f), P(-0.15f, -1.2f) }, new[] { 0.078f, 0.066f, 0.05f }),
        (new[] { P(-0.03f, -0.63f), P(-0.04f, -1.0f), P(0.0f, -1.3f) }, new[] { 0.08f, 0.068f, 0.052f }),
        (new[] { P(0.1f, -0.61f), P(0.12f, -0.95f), P(0.15f, -1.21f) }, new[] { 0.076f, 0.064f, 0.049f }),
        (new[] { P(0.22f, -0.56f), P(0.26f, -0.81f), P(0.27f, -1.02f) }, new[] { 0.066f, 0.055f, 0.043f }),
    };

    private static readonly (SKPoint[] Joints, float[] Widths) Thumb =
        (new[] { P(-0.17f, -0.12f), P(-0.31f, -0.38f), P(-0.34f, -0.66f) }, new[] { 0.105f, 0.08f, 0.058f });

    private static SKPath Palm(float i) => Closed(new[]
    {
        P(-0.235f - i, 0.1f), P(0.24f + i, 0.1f), P(0.3f + i, -0.15f), P(0.3f + i, -0.5f), P(0.12f, -0.7f - i),
        P(-0.1f, -0.72f - i), P(-0.25f - i, -0.58f), P(-0.29f - i, -0.2f),
    }, 0.8f);

    private static SKMatrix Local(Limb arm)
    {
        var s = Side(arm);
        return SKMatrix.CreateScale(s, 1).PostConcat(Place(arm));
    }

    /// <summary>Outline of the hand in the doll frame.</summary>
    public static SKPath Outline(Limb arm, float inflate = 0f)
    {
        var parts = new List<SKPath> { Palm(inflate), new Limb(Thumb.Joints, Thumb.Widths).Outline(inflate) };
        parts.AddRange(Fingers.Select(f => new Limb(f.Joints, f.Widths).Outline(inflate)));
        var path = Fabric.Union(parts.ToArray());
        foreach (var p in parts) p.Dispose();
        path.Transform(Local(arm));
        return path;
    }

    /// <summary>The lines that part the fingers, the knuckle creases and the thumb's edge over the palm.</summary>
    public static IEnumerable<SKPath> Details(Limb arm)
    {
        var m = Local(arm);
        var lines = new List<SKPath>();
        for (var k = 0; k < Fingers.Length - 1; k++)
        {
            var a = Fingers[k].Joints;
            var b = Fingers[k + 1].Joints;
            lines.Add(Open(new[] { Mid(a[0], b[0], 0.1f), Mid(a[1], b[1], 0f), Mid(a[2], b[2], -0.06f) }));
        }
        lines.Add(Open(new[] { P(-0.12f, -0.1f), P(-0.2f, -0.3f), P(-0.25f, -0.48f) }));
        foreach (var l in lines) l.Transform(m);
        return lines;
    }

    /// <summary>Where each fingertip's nail sits, in the doll frame.</summary>
    public static IEnumerable<SKPoint> Nails(Limb arm)
    {
        var m = Local(arm);
        foreach (var f in Fingers.Append(Thumb))
        {
            var tip = f.Joints[^1];
            var before = f.Joints[^2];
            var d = new SKPoint(tip.X - before.X, tip.Y - before.Y);
            var len = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
            yield return m.MapPoint(new SKPoint(tip.X - d.X / len * 0.02f, tip.Y - d.Y / len * 0.02f));
        }
    }

    // A point between two joints of neighbouring fingers, pulled back along the finger by back.
    private static SKPoint Mid(SKPoint a, SKPoint b, float back) => P((a.X + b.X) / 2, (a.Y + b.Y) / 2 - back);

    /// <summary>Point on the wrist, for bracelets: u from 0 (arm end) toward the hand.</summary>
    public static SKPoint Wrist(Limb arm) => arm.Bone(0.97f);
}
