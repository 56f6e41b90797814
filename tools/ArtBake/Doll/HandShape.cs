using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Spline;

namespace ArtBake.Doll;

/// <summary>The relaxed hands at the end of each arm; bags hang under them, bracelets sit on their wrists.</summary>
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

    /// <summary>Outline of the hand in the doll frame.</summary>
    public static SKPath Outline(Limb arm, float inflate = 0f)
    {
        var s = Side(arm);
        var i = inflate;
        var pts = new[]
        {
            P(-0.25f * s - i * s, 0.3f), P(0.26f * s + i * s, 0.3f), P(0.32f * s + i * s, -0.35f), P(0.3f * s + i * s, -0.95f),
            P(0.15f * s, -1.42f - i), P(-0.05f * s, -1.48f - i), P(-0.18f * s, -1.25f), P(-0.24f * s, -0.85f),
            P(-0.4f * s - i * s, -0.78f), P(-0.46f * s - i * s, -0.52f), P(-0.32f * s - i * s, -0.12f),
        };
        var path = Closed(pts, 0.85f);
        path.Transform(Place(arm));
        return path;
    }

    /// <summary>Finger separation lines and the thumb crease.</summary>
    public static IEnumerable<SKPath> Details(Limb arm)
    {
        var s = Side(arm);
        var m = Place(arm);
        var lines = new[]
        {
            Open(new[] { P(0.02f * s, -0.75f), P(0.05f * s, -1.15f), P(0.03f * s, -1.35f) }),
            Open(new[] { P(0.16f * s, -0.72f), P(0.17f * s, -1.1f), P(0.14f * s, -1.28f) }),
            Open(new[] { P(-0.22f * s, -0.35f), P(-0.16f * s, -0.6f), P(-0.2f * s, -0.75f) }),
        };
        foreach (var l in lines) l.Transform(m);
        return lines;
    }

    /// <summary>Point on the wrist, for bracelets: u from 0 (arm end) toward the hand.</summary>
    public static SKPoint Wrist(Limb arm) => arm.Bone(0.97f);
}
