using ArtBake.Core;
using ArtBake.Doll;
using SkiaSharp;
using static ArtBake.Core.Spline;
using static ArtBake.Doll.DollFrame;

namespace ArtBake.Wardrobe;

/// <summary>Necklines of tops and dresses.</summary>
public enum Neck { Crew, Scoop, V, Square, Sweetheart, Strapless, OffShoulder, Halter, Turtle }

/// <summary>Sleeve lengths as a fraction of the arm.</summary>
public enum Sleeve { None, Cap, Short, Puff, Elbow, Long, Bell }

/// <summary>Cuts garment shapes out of the doll frame: bodices, sleeves, skirts, trouser legs.</summary>
public static class Tailor
{
    /// <summary>Region between a top edge and a bottom edge (each a left-to-right list of points), wide enough for any garment.</summary>
    public static SKPath Band(IReadOnlyList<SKPoint> top, IReadOnlyList<SKPoint> bottom)
    {
        var path = new SKPath();
        AppendOpen(path, top, 1f, moveFirst: true);
        var rev = bottom.Reverse().ToList();
        AppendOpen(path, rev, 1f);
        path.Close();
        return path;
    }

    /// <summary>A straight edge across the whole frame at height y (left to right), with an optional curve down in the middle.</summary>
    public static List<SKPoint> Across(float y, float dip = 0f) => new() { P(-9, y), P(-3, y - dip * 0.25f), P(0, y - dip), P(3, y - dip * 0.25f), P(9, y) };

    /// <summary>Top edge of a bodice for a neckline.</summary>
    public static List<SKPoint> NeckEdge(Neck n) => n switch
    {
        Neck.Crew => new() { P(-9, 13), P(-2.6f, 13), P(-0.75f, 11.55f), P(0, 11.2f), P(0.75f, 11.55f), P(2.6f, 13), P(9, 13) },
        Neck.Turtle => new() { P(-9, 13), P(-1, 13), P(-0.62f, 12.6f), P(0, 12.55f), P(0.62f, 12.6f), P(1, 13), P(9, 13) },
        Neck.Scoop => new() { P(-9, 13), P(-2.7f, 13), P(-1.05f, 11.2f), P(0, 10.1f), P(1.05f, 11.2f), P(2.7f, 13), P(9, 13) },
        Neck.V => new() { P(-9, 13), P(-2.7f, 13), P(-0.85f, 11.3f), P(0, 9.1f), P(0.85f, 11.3f), P(2.7f, 13), P(9, 13) },
        Neck.Square => new() { P(-9, 13), P(-2.7f, 13), P(-1.05f, 11.2f), P(-1.0f, 9.95f), P(1.0f, 9.95f), P(1.05f, 11.2f), P(2.7f, 13), P(9, 13) },
        Neck.Sweetheart => new() { P(-9, 9.35f), P(-1.95f, 9.4f), P(-1.0f, 9.7f), P(0, 9.05f), P(1.0f, 9.7f), P(1.95f, 9.4f), P(9, 9.35f) },
        Neck.Strapless => new() { P(-9, 9.45f), P(-1.9f, 9.55f), P(0, 9.35f), P(1.9f, 9.55f), P(9, 9.45f) },
        Neck.OffShoulder => new() { P(-9, 9.7f), P(-2.4f, 9.9f), P(0, 9.75f), P(2.4f, 9.9f), P(9, 9.7f) },
        Neck.Halter => new() { P(-9, 9.4f), P(-1.9f, 9.5f), P(-0.75f, 11.6f), P(0, 11.3f), P(0.75f, 11.6f), P(1.9f, 9.5f), P(9, 9.4f) },
        _ => throw new ArgumentOutOfRangeException(nameof(n)),
    };

    /// <summary>Arm fraction covered by a sleeve.</summary>
    public static float SleeveLength(Sleeve s) => s switch
    {
        Sleeve.None => 0, Sleeve.Cap => 0.1f, Sleeve.Short => 0.24f, Sleeve.Puff => 0.2f, Sleeve.Elbow => 0.5f,
        Sleeve.Long or Sleeve.Bell => 0.965f, _ => 0,
    };

    /// <summary>A bodice from the neckline down to a hem edge, with sleeves and straps as the neckline needs.</summary>
    public static SKPath Bodice(Neck neck, Sleeve sleeve, IReadOnlyList<SKPoint> hem, float ease = 0.08f)
    {
        var parts = new List<SKPath>();
        var len = SleeveLength(sleeve);
        var bareShoulders = neck is Neck.Strapless or Neck.Sweetheart or Neck.Halter;
        if (len > 0 && !bareShoulders)
            foreach (var arm in Arms)
            {
                var flare = sleeve == Sleeve.Bell ? 0.45f : 0f;
                var puff = sleeve == Sleeve.Puff ? 0.32f : 0f;
                parts.Add(arm.Outline(ease + 0.02f + puff * 0.4f, 0f, len, false, flare));
                parts.Add(ShoulderCap(arm, ease + 0.02f + puff));
            }
        else if (neck == Neck.OffShoulder)
            foreach (var arm in Arms) parts.Add(arm.Outline(ease, 0.05f, 0.2f, false));
        // The hem cuts the body only: sleeves run down the arms to their own length whatever the hem's height
        // (a dress's bodice ends at the waist, a crop top's above it, and neither cuts its long sleeves short).
        using var torso = Torso(ease);
        using var band = Band(NeckEdge(neck), hem);
        var cut = Fabric.Meet(torso, band);
        if (parts.Count > 0)
        {
            using var arms = Fabric.Union(parts.ToArray());
            using var below = Band(NeckEdge(neck), Across(-18));
            using var sleeves = Fabric.Meet(arms, below);
            var whole = Fabric.Union(cut, sleeves);
            cut.Dispose();
            cut = whole;
        }
        foreach (var p in parts) p.Dispose();
        if (neck is Neck.Scoop or Neck.V or Neck.Square && len == 0)
        {
            // Sleeveless tank: keep the straps narrow over the shoulder.
            using var armholes = new SKPath();
            foreach (var s in new[] { 1, -1 })
                armholes.AddPath(Closed(new[] { P(s * 1.55f, 11.3f), P(s * 2.9f, 11.3f), P(s * 2.9f, 8.7f), P(s * 1.95f, 9.0f), P(s * 1.6f, 10.2f) }, 0.6f));
            var trimmed = Fabric.Minus(cut, armholes);
            cut.Dispose();
            cut = trimmed;
        }
        return cut;
    }

    /// <summary>Thin straps from the bust line over the shoulders.</summary>
    public static SKPath Straps(float width = 0.14f, float spread = 1.15f)
    {
        var p = new SKPath();
        foreach (var s in new[] { 1, -1 })
            using (var strap = Open(new[] { P(s * spread, 9.3f), P(s * (spread + 0.05f), 10.4f), P(s * (spread - 0.05f), 11.05f) }))
            using (var stroked = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round }.GetFillPath(strap))
                p.AddPath(stroked);
        var u = Fabric.Union(p);
        p.Dispose();
        return u;
    }

    /// <summary>A skirt from a waist height to a hem height with a hem half-width; wave adds ruffles to the hem.</summary>
    public static SKPath Skirt(float waistY, float hemY, float hemHalf, float wave = 0f, float hipEase = 0.12f, int waves = 9)
    {
        var w = WaistHalf(waistY) + 0.06f;
        var hipY = Math.Min(Hip, waistY - 0.8f);
        var hip = Math.Max(2.3f + hipEase, w + 0.2f);
        var right = new List<SKPoint> { P(0, waistY + 0.02f), P(w, waistY) };
        if (hemY < hipY - 0.5f) right.Add(P(hip, hipY));
        var mid = (hipY + hemY) / 2;
        if (hemY < hipY - 2.5f) right.Add(P(hip + (hemHalf - hip) * 0.45f, mid));
        right.Add(P(hemHalf, hemY));
        var path = new SKPath();
        AppendOpen(path, right, 0.9f, moveFirst: true);
        // Hem from right to left, scalloped when waved; a flared skirt's plain hem swings softly over its folds.
        var n = waves * 2;
        var drape = wave > 0 ? 0f : Math.Clamp((hemHalf - 2.2f) * 0.06f, 0f, 0.12f);
        for (var i = 1; i <= n; i++)
        {
            var x = hemHalf - 2 * hemHalf * i / n;
            var y = hemY - (MathF.Cos((float)i / n * MathF.PI * 2 - MathF.PI) + 1) * 0.08f * hemHalf * 0.25f;
            if (wave > 0 && i % 2 == 1)
                path.QuadTo(x + hemHalf / n, y - wave, x, y);
            else
                path.QuadTo(x + hemHalf / n, y - 0.02f - (i % 2 == 1 ? drape : -drape * 0.3f), x, y);
        }
        var left = right.Select(q => P(-q.X, q.Y)).Reverse().ToList();
        AppendOpen(path, left, 0.9f);
        path.Close();
        return path;
    }

    /// <summary>Half-width of the body at a height between the crotch and the bust.</summary>
    public static float WaistHalf(float y)
    {
        var pts = TorsoRight().Where(p => p.X > 0).OrderBy(p => p.Y).ToList();
        for (var i = 0; i < pts.Count - 1; i++)
            if (y >= pts[i].Y && y <= pts[i + 1].Y)
            {
                var t = (y - pts[i].Y) / (pts[i + 1].Y - pts[i].Y);
                return pts[i].X + (pts[i + 1].X - pts[i].X) * t;
            }
        return 1.4f;
    }

    /// <summary>Trousers from a waist height: hips plus each leg down to a fraction of its length.</summary>
    public static SKPath Trousers(float waistY, float legLength, float ease = 0.1f, float flare = 0f)
    {
        var parts = new List<SKPath> { Torso(ease) };
        foreach (var leg in Legs) parts.Add(leg.Outline(ease, 0f, legLength, false, flare));
        using var all = Fabric.Union(parts.ToArray());
        foreach (var p in parts) p.Dispose();
        using var band = Band(Across(waistY), Across(-17));
        return Fabric.Meet(all, band);
    }

    /// <summary>A fold line following a limb, inset from its edge, between two fractions.</summary>
    public static SKPath LimbFold(Limb limb, int side, float u0, float u1, float inset)
    {
        var pts = new List<SKPoint>();
        for (var i = 0; i <= 6; i++)
        {
            var u = u0 + (u1 - u0) * i / 6;
            pts.Add(limb.Edge(u, side, -inset));
        }
        return Open(pts);
    }

    /// <summary>A short curved fold from a to b bowing by bend.</summary>
    public static SKPath Fold(float x0, float y0, float x1, float y1, float bend = 0.15f)
    {
        var p = new SKPath();
        p.MoveTo(x0, y0);
        p.QuadTo((x0 + x1) / 2 + bend, (y0 + y1) / 2, x1, y1);
        return p;
    }
}
