using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Spline;

namespace ArtBake.Doll;

/// <summary>
/// The one body frame every doll model shares, in doll units (y up, origin at the doll's root).
/// Feet stand at y = -16, the crown is near y = 19.6; the face sits around y = 16 so the makeup
/// zoom (size 4 around world y 14.5 with the doll at world y -2) frames the whole head.
/// Garments are cut from these same shapes, which is why they fit every model.
/// </summary>
public static class DollFrame
{
    /// <summary>Vertical axis of the head and body.</summary>
    public const float Axis = 0f;

    /// <summary>Key heights.</summary>
    public const float Sole = -16f, Ankle = -14.3f, Knee = -6.1f, Crotch = 1.25f, Hip = 3.3f, Waist = 6.55f,
        UnderBust = 7.9f, Bust = 8.75f, Shoulder = 10.75f, NeckBase = 11.4f, Chin = 12.6f, Crown = 19.15f;

    /// <summary>Face features.</summary>
    // High-set eyes and cheeks and a long lower face: the face close-up's grid panel reaches to just under the eyes
    // and cheeks, the one-row panel to just under the lips; the face stays narrow for tall windows.
    public const float EyeY = 15.7f, EyeX = 0.92f, BrowY = 16.77f, NoseY = 14.62f, LipY = 13.6f, CheekY = 15.3f, CheekX = 1.25f;

    /// <summary>Right arm (x &gt; 0) from the shoulder joint to the wrist; the left arm is its mirror with a small change of pose.</summary>
    public static readonly Limb RightArm = new(
        new[] { P(1.95f, 10.35f), P(2.48f, 8.3f), P(2.78f, 6.45f), P(3.05f, 4.9f), P(3.22f, 3.45f) },
        new[] { 0.6f, 0.46f, 0.3f, 0.37f, 0.23f });

    /// <summary>Left arm, slightly further from the body for a relaxed stance.</summary>
    public static readonly Limb LeftArm = new(
        new[] { P(-1.95f, 10.35f), P(-2.52f, 8.3f), P(-2.9f, 6.45f), P(-3.25f, 4.95f), P(-3.5f, 3.55f) },
        new[] { 0.6f, 0.46f, 0.3f, 0.37f, 0.23f });

    /// <summary>Right leg (weight leg) from the hip joint to the ankle.</summary>
    public static readonly Limb RightLeg = new(
        new[] { P(1.12f, 2.6f), P(1.08f, -1.8f), P(0.98f, Knee), P(0.98f, -10.2f), P(0.95f, Ankle) },
        new[] { 1.22f, 0.92f, 0.45f, 0.69f, 0.24f });

    /// <summary>Left leg, a little relaxed with the knee turned in.</summary>
    public static readonly Limb LeftLeg = new(
        new[] { P(-1.12f, 2.6f), P(-1.0f, -1.8f), P(-0.82f, Knee), P(-0.86f, -10.2f), P(-0.92f, Ankle) },
        new[] { 1.22f, 0.92f, 0.45f, 0.69f, 0.24f });

    /// <summary>Both arms.</summary>
    public static IEnumerable<Limb> Arms => new[] { RightArm, LeftArm };

    /// <summary>Both legs.</summary>
    public static IEnumerable<Limb> Legs => new[] { RightLeg, LeftLeg };

    /// <summary>Right half of the torso outline from the neck top down to the crotch, pushed out by inflate.</summary>
    public static List<SKPoint> TorsoRight(float inflate = 0f)
    {
        var i = inflate;
        return new List<SKPoint>
        {
            P(0, NeckBase + 0.2f + i),
            P(0.62f + i * 0.6f, NeckBase + 0.02f + i),
            P(1.3f + i * 0.8f, 11.0f + i),
            P(1.95f + i * 0.9f, 10.82f + i),
            P(2.3f + i, 10.35f + i * 0.4f),
            P(2.25f + i, 9.5f),
            P(1.9f + i, 8.95f),
            P(1.86f + i, 8.35f),
            P(1.55f + i, 7.6f),
            P(1.33f + i, Waist),
            P(1.55f + i, 5.6f),
            P(2.05f + i, 4.3f),
            P(2.3f + i, Hip),
            P(2.32f + i, 2.2f),
            P(1.6f + i, Crotch + 0.1f - i * 0.5f),
            P(0, Crotch - i * 0.6f),
        };
    }

    /// <summary>The torso outline (neck base to crotch), inflated.</summary>
    public static SKPath Torso(float inflate = 0f) => Symmetric(TorsoRight(inflate), 0.9f);

    /// <summary>The neck column from the base into the head.</summary>
    public static SKPath Neck(float inflate = 0f)
    {
        var w = 0.52f + inflate;
        return Closed(new[] { P(-w, NeckBase - 0.1f), P(-w * 0.92f, 12.2f), P(-w * 0.96f, 13.3f), P(w * 0.96f, 13.3f), P(w * 0.92f, 12.2f), P(w, NeckBase - 0.1f) }, 0.4f);
    }

    /// <summary>The head: large, soft cheeks and a small rounded chin.</summary>
    public static SKPath Head(float inflate = 0f)
    {
        var i = inflate;
        return Symmetric(new List<SKPoint>
        {
            P(0, Crown + i),
            P(1.3f + i, 18.85f + i),
            P(1.93f + i, 17.85f),
            P(2.05f + i, 16.5f),
            P(1.98f + i, 15.2f),
            P(1.74f + i, 14.1f),
            P(1.22f + i * 0.8f, 13.2f - i * 0.5f),
            P(0.58f, Chin + 0.14f - i),
            P(0, Chin - i),
        }, 1f);
    }

    /// <summary>
    /// The head, ears, face and everything worn on them are drawn on the shapes above and then grown by this much:
    /// the larger head of the genre's proportions.
    /// </summary>
    public const float HeadScale = 1.06f;

    /// <summary>
    /// What stays put as the head grows: the mouth's height (the lips stay clear of the panel in the face close-up,
    /// the crown rises a little) and the outer edge of the right ear (it stays clear of the tab column in the ears
    /// close-up), so the head grows toward the doll's left: a gentle turn of the head.
    /// </summary>
    public static readonly SKPoint HeadPivot = new(EarX + 0.3f, LipY);

    /// <summary>Maps the drawn head onto the doll.</summary>
    public static SKMatrix HeadMatrix => SKMatrix.CreateScale(HeadScale, HeadScale, HeadPivot.X, HeadPivot.Y);

    /// <summary>Where a point drawn on the head lands on the doll.</summary>
    public static SKPoint OnHead(SKPoint drawn) => HeadMatrix.MapPoint(drawn);

    /// <summary>A head shape as it lands on the doll.</summary>
    public static SKPath OnHead(SKPath drawn)
    {
        var p = new SKPath(drawn);
        p.Transform(HeadMatrix);
        return p;
    }

    /// <summary>Where an ear meets the head (x of the right ear); the lobe, where earrings hang, is just outside it.</summary>
    public const float EarX = 1.86f;

    /// <summary>The ear lobe on side +1 (right) or -1.</summary>
    public static SKPoint Lobe(int side) => P(side * (EarX + 0.1f), 14.82f);

    /// <summary>An ear on side +1 (right) or -1.</summary>
    public static SKPath Ear(int side)
    {
        var x = EarX * side;
        return Closed(new[] { P(x, 16.05f), P(x + 0.3f * side, 16.0f), P(x + 0.38f * side, 15.3f), P(x + 0.18f * side, 14.7f), P(x - 0.05f * side, 14.75f) }, 1f);
    }

    /// <summary>
    /// A bare foot below the ankle of a leg, seen from the front on a raised heel: the instep narrows under the ankle,
    /// then the foot widens to a rounded toe turned a little out, so shoes have a toe box to show.
    /// </summary>
    public static SKPath Foot(Limb leg, float inflate = 0f)
    {
        var a = leg.Bone(1f);
        var sd = a.X > 0 ? 1 : -1;
        var i = inflate;
        return Closed(new[]
        {
            P(a.X - 0.27f - i, a.Y + 0.2f), P(a.X + 0.27f + i, a.Y + 0.2f), P(a.X + 0.3f + i + 0.03f * sd, a.Y - 0.5f),
            P(a.X + 0.37f + i + 0.08f * sd, Sole + 0.55f), P(a.X + 0.3f + i + 0.1f * sd, Sole + 0.13f - i * 0.3f),
            P(a.X + 0.07f * sd, Sole - i * 0.6f),
            P(a.X - 0.28f - i + 0.1f * sd, Sole + 0.13f - i * 0.3f), P(a.X - 0.36f - i + 0.07f * sd, Sole + 0.55f),
            P(a.X - 0.3f - i + 0.03f * sd, a.Y - 0.5f),
        }, 0.85f);
    }

    /// <summary>The rounded top of an arm, so the shoulder line flows into the sleeve.</summary>
    public static SKPath ShoulderCap(Limb arm, float inflate = 0f)
    {
        var c = arm.Bone(0f);
        var r = arm.Width(0f) + inflate;
        return Shapes.Oval(c.X, c.Y, r, r);
    }

    /// <summary>The whole skin silhouette except the hands (the hands are their own sprite).</summary>
    public static SKPath Silhouette(float inflate = 0f)
    {
        using var head = Head(inflate);
        var parts = new List<SKPath> { Torso(inflate), Neck(inflate), OnHead(head) };
        foreach (var a in Arms) { parts.Add(a.Outline(inflate)); parts.Add(ShoulderCap(a, inflate)); }
        foreach (var l in Legs) { parts.Add(l.Outline(inflate)); parts.Add(Foot(l, inflate)); }
        foreach (var side in new[] { 1, -1 }) { using var ear = Ear(side); parts.Add(OnHead(ear)); }
        var u = Fabric.Union(parts.ToArray());
        foreach (var p in parts) p.Dispose();
        return u;
    }
}
