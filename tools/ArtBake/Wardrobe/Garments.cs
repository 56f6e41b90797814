/*
 * Turns clothing specs into drawing callbacks that paint a garment onto the doll's canvas. A top
 * or bottom builds its outline through Tailor, paints it with its fold lines through Fabric, then
 * adds stitching, and the trims go on last so they lie over the cloth. A dress runs the bottom
 * painter, then the top painter with an adjusted hem, then its own trims. Heights grow upward, so
 * a skirt's hem is its waist minus its length. Nothing is kept between calls; the paths a painter
 * builds are its own to dispose, and the scattered sparkles are seeded from the cloth colour.
 */
using ArtBake.Content;
using ArtBake.Core;
using ArtBake.Doll;
using SkiaSharp;
using static ArtBake.Core.Spline;
using static ArtBake.Doll.DollFrame;

namespace ArtBake.Wardrobe;

/// <summary>A top: neckline, sleeves, hem height, fabric, trims.</summary>
public sealed record TopSpec(Neck Neck, Sleeve Sleeve, float Hem, Finish Cloth, Trim Trims = Trim.None, SKColor? Accent = null, bool Straps = false, float Ease = 0.08f);

/// <summary>Skirt or trousers.</summary>
public sealed record BottomSpec(bool Trousers, float Waist, float Length, Finish Cloth, Trim Trims = Trim.None, SKColor? Accent = null,
    float HemHalf = 2.8f, float Flare = 0f, float Wave = 0f, float Ease = 0.1f);

/// <summary>A dress: bodice plus skirt (or trouser legs for a jumpsuit).</summary>
public sealed record DressSpec(TopSpec Bodice, BottomSpec Skirt, Trim Trims = Trim.None, SKColor? Accent = null);

/// <summary>Draws tops, bottoms and dresses from their specs.</summary>
public static class Garments
{
    /// <summary>The art of a top.</summary>
    public static Art Top(TopSpec t) => c => DrawTop(c, t);

    /// <summary>The art of a skirt or trousers.</summary>
    public static Art Bottom(BottomSpec b) => c => DrawBottom(c, b);

    /// <summary>The art of a dress: the skirt first, the bodice over its waist.</summary>
    public static Art Dress(DressSpec d) => c =>
    {
        DrawBottom(c, d.Skirt);
        // The bodice's own Hem is replaced here, so setting it in a dress spec has no effect. With
        // a waist at 7 the bodice ends at 6.65, level with the lower edge of the waistband that
        // DrawBottom has just painted.
        DrawTop(c, d.Bodice with { Hem = d.Skirt.Waist - 0.35f });
        // The dress's own trims are separate from those in the bodice and skirt specs, which the
        // two painters have already handled. Belt, Bow and Sparkles are the flags read at this
        // level.
        if (d.Trims.HasFlag(Trim.Belt)) Belt(c, d.Skirt.Waist, d.Accent ?? Ink.Dark(d.Bodice.Cloth.Base, 0.3f));
        if (d.Trims.HasFlag(Trim.Bow)) Bow(c, P(1.0f, d.Skirt.Waist + 0.05f), 0.42f, d.Accent ?? Ink.Light(d.Bodice.Cloth.Base, 0.3f));
        if (d.Trims.HasFlag(Trim.Sparkles)) Sparkles(c, d.Skirt, d.Bodice.Cloth.Base);
    };

    private static void DrawTop(SKCanvas c, TopSpec t)
    {
        using var hem = new SKPath();
        var hemEdge = Tailor.Across(t.Hem, -0.12f);
        using var body = Tailor.Bodice(t.Neck, t.Sleeve, hemEdge, t.Ease);
        // This is a second name for whichever outline gets painted, not an owner. The body is
        // freed by its using, and the union with the straps is freed at the end of the method
        // because the stitching still clips to it.
        var shape = body;
        SKPath? withStraps = null;
        if (t.Straps || t.Neck is Neck.Sweetheart or Neck.Strapless && t.Straps)
        {
            using var straps = Tailor.Straps();
            withStraps = Fabric.Union(body, straps);
            shape = withStraps;
        }
        // The first two folds rise from just above the hem but are capped below the bust area's
        // upper part: a hem at 5 lets the first reach 7.2, while one at 7.5 would give 9.7 and is
        // held at 8.8.
        var folds = new List<SKPath>
        {
            Tailor.Fold(-1.0f, t.Hem + 0.2f, -0.7f, Math.Min(t.Hem + 2.2f, 8.8f), 0.1f),
            Tailor.Fold(0.9f, t.Hem + 0.2f, 1.15f, Math.Min(t.Hem + 1.6f, 8.6f), -0.12f),
            Tailor.Fold(-1.6f, 9.0f, -1.1f, 8.2f, 0.05f),
        };
        // Sleeve length is on the same scale as the positions LimbFold takes along the arm. The
        // 0.3 limit keeps the fold running forwards: it starts at 0.2 and ends at 0.9 of the
        // length, which is 0.27 at the limit. Stripes and cuffs use the same limit.
        var len = Tailor.SleeveLength(t.Sleeve);
        if (len > 0.3f)
            foreach (var arm in Arms) folds.Add(Tailor.LimbFold(arm, 1, 0.2f, len * 0.9f, 0.12f));
        Fabric.Paint(c, shape, t.Cloth, folds);
        foreach (var f in folds) f.Dispose();
        // Shaping seams from under the bust to the hem, and a topstitch along the hem.
        var seams = new List<SKPath>();
        // Cropped tops get no shaping seams, as there is too little cloth below the bust. Each
        // seam runs 0.2 past the hem, and the clip in Stitches trims the overrun.
        if (t.Hem < UnderBust - 0.6f)
            foreach (var s in new[] { 1, -1 }) seams.Add(Open(new[] { P(s * 0.8f, UnderBust + 0.1f), P(s * 0.7f, Waist), P(s * 0.82f, t.Hem - 0.2f) }));
        // The hem's topstitch runs across the body only, never over a sleeve beside it.
        var across = WidthAt(t.Hem) + t.Ease + 0.3f;
        // Clamping pulls the points beyond the body's edge onto the same x, and Distinct then
        // drops those that became identical before the curve is built.
        using (var hemStitch = Open(Tailor.Across(t.Hem + 0.24f, -0.12f).Select(p => P(Math.Clamp(p.X, -across, across), p.Y)).Distinct().ToList()))
            Stitches(c, shape, t.Cloth.Base, seams, hemStitch);
        foreach (var s in seams) s.Dispose();
        // The fallback accent is a lighter tone of the cloth. Knot and Ruffle use the cloth colour
        // itself, so an accent does not change them.
        var accent = t.Accent ?? Ink.Light(t.Cloth.Base, 0.5f);
        if (t.Trims.HasFlag(Trim.Collar)) Collar(c, accent);
        // The top button sits 0.3 below the neckline but no higher than 10.6: a V neck gives 8.8,
        // while a crew neck would give 10.9 and is held at 10.6.
        if (t.Trims.HasFlag(Trim.Buttons)) Buttons(c, 0f, Math.Min(10.6f, NeckTop(t.Neck) - 0.3f), t.Hem + 0.4f, accent);
        if (t.Trims.HasFlag(Trim.Zip)) Zip(c, NeckTop(t.Neck) - 0.1f, t.Hem + 0.1f, accent);
        if (t.Trims.HasFlag(Trim.Bow)) Bow(c, P(0, NeckTop(t.Neck) - 0.2f), 0.34f, accent);
        if (t.Trims.HasFlag(Trim.Tie)) Tie(c, accent);
        if (t.Trims.HasFlag(Trim.Emblem)) Emblem(c, P(-1.05f, 9.2f), accent);
        if (t.Trims.HasFlag(Trim.Knot)) Bow(c, P(0.4f, t.Hem + 0.25f), 0.3f, t.Cloth.Base, 0.6f);
        if (t.Trims.HasFlag(Trim.Ruffle)) HemRuffle(c, t.Hem, WidthAt(t.Hem) + t.Ease + 0.1f, t.Cloth.Base);
        if (t.Trims.HasFlag(Trim.Lace)) LaceEdge(c, NeckEdgeInner(t.Neck), accent);
        // The filter ignores the arm it is given; it switches the stripes off for both sleeves
        // when they are too short.
        if (t.Trims.HasFlag(Trim.SideStripe))
            // Racing stripes run down the outer side of each sleeve and trouser leg.
            foreach (var arm in Arms.Where(_ => len > 0.3f))
                using (var stripe = Tailor.LimbFold(arm, -HandShape.Side(arm), 0.05f, len * 0.95f, 0.1f))
                    Fabric.Stroke(c, stripe, accent, 0.14f);
        // A cuff covers the last 0.07 of the sleeve and is 0.06 looser than it, so the sleeve's
        // edge stays hidden beneath. Clearing the pattern leaves the accent plain while the rest
        // of the cloth's finish carries over.
        if (t.Trims.HasFlag(Trim.Cuffs) && len > 0.3f)
            foreach (var arm in Arms)
                using (var cuff = arm.Outline(t.Ease + 0.06f, len - 0.07f, len, false))
                    Fabric.Paint(c, cuff, t.Cloth with { Base = accent, Pattern = null });
        if (t.Trims.HasFlag(Trim.Sparkles))
        {
            // The seed depends on the cloth colour alone, so tops of one colour share it. Each
            // sparkle draws x, y and size in that order; adding or reordering draws shifts the
            // ones after it.
            var rng = new Rng(5, "top" + t.Cloth.Base);
            for (var i = 0; i < 7; i++) Fabric.Sparkle(c, P(rng.F(-1.6f, 1.6f), rng.F(t.Hem + 0.4f, 10f)), rng.F(0.1f, 0.18f));
        }
        withStraps?.Dispose();
    }

    /// <summary>
    /// Length has two meanings here. For trousers it is a position along the leg, as LimbFold
    /// measures it; for skirts it is a drop in height from the waist.
    /// </summary>
    private static void DrawBottom(SKCanvas c, BottomSpec b)
    {
        SKPath shape;
        var folds = new List<SKPath>();
        if (b.Trousers)
        {
            shape = Tailor.Trousers(b.Waist, b.Length, b.Ease, b.Flare);
            foreach (var leg in Legs)
            {
                folds.Add(Tailor.LimbFold(leg, 1, 0.08f, b.Length * 0.8f, 0.25f));
                // The crease at the knee is left off legs that end at 0.4 or less, so shorts do
                // not get one.
                if (b.Length > 0.4f) folds.Add(Tailor.Fold(leg.Bone(0.5f).X - 0.3f, Knee + 0.3f, leg.Bone(0.5f).X + 0.25f, Knee - 0.1f, 0.08f));
            }
            folds.Add(Tailor.Fold(0, b.Waist - 0.3f, 0.05f, Crotch + 0.2f, 0.05f));
        }
        else
        {
            var hemY = b.Waist - b.Length;
            shape = Tailor.Skirt(b.Waist, hemY, b.HemHalf, b.Wave, b.Ease);
            // The folds are spread evenly and fan out from waist to hem. With five, t runs -0.8,
            // -0.4, 0, 0.4, 0.8; each fold starts at that share of the waist and ends at that
            // share of the wider hem, bending in alternate directions.
            var n = b.Trims.HasFlag(Trim.Pleats) ? 9 : 5;
            for (var i = 0; i < n; i++)
            {
                var t = (i + 0.5f) / n * 2 - 1;
                var top = WidthAt(b.Waist) * t * 0.8f;
                folds.Add(Tailor.Fold(top, b.Waist - 0.5f, b.HemHalf * t * 0.92f, hemY + 0.15f, 0.04f * (i % 2 == 0 ? 1 : -1)));
            }
        }
        // The underskirt has to be painted before the main shape, which then covers it except
        // where it is 0.35 longer and 6% wider.
        if (b.Trims.HasFlag(Trim.Tulle))
        {
            using var under = Tailor.Skirt(b.Waist, b.Waist - b.Length - 0.35f, b.HemHalf * 1.06f, 0.25f, b.Ease, 14);
            Fabric.Paint(c, under, b.Cloth with { Base = Ink.A(Ink.Light(b.Cloth.Base, 0.35f), 0.8f), Pattern = new Pattern(PatternKind.Glitter, SKColors.White, Alpha: 0.6f) });
        }
        Fabric.Paint(c, shape, b.Cloth, folds);
        foreach (var f in folds) f.Dispose();
        // This line is not clamped to the hem's width as a top's is; the clip in Stitches cuts it
        // to the skirt.
        if (!b.Trousers)
            using (var hemStitch = Open(Tailor.Across(b.Waist - b.Length + 0.26f)))
                Stitches(c, shape, b.Cloth.Base, Array.Empty<SKPath>(), hemStitch);
        // The accent colours the waistband when Belt is set, and also the pockets and the bow.
        // Side stripes and lace fall back to white instead when the spec gives no accent.
        var accent = b.Accent ?? Ink.Dark(b.Cloth.Base, 0.3f);
        // Waistband.
        using (var band = Fabric.Meet(shape, Tailor.Band(Tailor.Across(b.Waist + 0.5f), Tailor.Across(b.Waist - 0.35f))))
            Fabric.Paint(c, band, b.Cloth with { Base = b.Trims.HasFlag(Trim.Belt) ? accent : Ink.Dark(b.Cloth.Base, 0.06f), Pattern = null, Highlight = 0.2f });
        // With a count of 1 the button goes at the top height, so the bottom value does not
        // matter.
        if (b.Trims.HasFlag(Trim.Buttons)) Buttons(c, 0.05f, b.Waist - 0.12f, b.Waist - 0.2f, Ink.Hex("#E8C36A"), 1);
        if (b.Trims.HasFlag(Trim.Pocket) && b.Trousers)
            foreach (var s in new[] { 1, -1 })
                using (var pocket = Open(new[] { P(s * 0.9f, b.Waist - 0.35f), P(s * 1.35f, b.Waist - 1.1f), P(s * 1.95f, b.Waist - 1.2f) }))
                    Fabric.Stroke(c, pocket, Ink.A(accent, 0.8f), 0.05f);
        if (b.Trims.HasFlag(Trim.SideStripe) && b.Trousers)
            foreach (var leg in Legs)
                using (var stripe = Tailor.LimbFold(leg, leg.Bone(0).X > 0 ? -1 : 1, 0.02f, b.Length * 0.97f, 0.12f))
                    Fabric.Stroke(c, stripe, b.Accent ?? SKColors.White, 0.16f);
        // Ruffle and lace are for skirts, because the hem height and half-width they use do not
        // describe a trouser leg.
        if (b.Trims.HasFlag(Trim.Ruffle) && !b.Trousers) HemRuffle(c, b.Waist - b.Length + 0.1f, b.HemHalf + 0.1f, b.Cloth.Base);
        if (b.Trims.HasFlag(Trim.Lace) && !b.Trousers) LaceEdge(c, Tailor.Across(b.Waist - b.Length + 0.12f).Select(p => P(Math.Clamp(p.X, -b.HemHalf, b.HemHalf), p.Y)).Distinct().ToList(), b.Accent ?? SKColors.White);
        if (b.Trims.HasFlag(Trim.Bow) && !b.Trousers) Bow(c, P(-0.9f, b.Waist), 0.32f, accent);
        // Freed by hand because it is assigned in two branches, and last because the stitching and
        // waistband still need it.
        shape.Dispose();
    }

    /// <summary>
    /// Height at which the neckline sits in the middle, used to place buttons, zip and bow.
    /// Sweetheart and strapless necks take the default of 9.4, as would any new neck not listed.
    /// Lace follows Tailor.NeckEdge instead, so the two should agree.
    /// </summary>
    private static float NeckTop(Neck n) => n switch
    {
        Neck.Crew => 11.2f, Neck.Turtle => 12.5f, Neck.Scoop => 10.1f, Neck.V => 9.1f, Neck.Square => 9.95f,
        Neck.Halter => 11.3f, _ => 9.4f,
    };

    /// <summary>
    /// Drops the outer points of the neckline, keeping lace to the middle of the chest. If fewer
    /// than two remain, LaceEdge draws nothing.
    /// </summary>
    private static List<SKPoint> NeckEdgeInner(Neck n) => Tailor.NeckEdge(n).Where(p => Math.Abs(p.X) < 2.3f).ToList();

    /// <summary>Half-width of the torso at a height.</summary>
    public static float WidthAt(float y) => Tailor.WaistHalf(y);

    // Sewn details inside a garment: seams as thin darker lines, and a dashed topstitch in a thread that shows
    // on the fabric (lighter on dark cloth, darker on light cloth).
    private static void Stitches(SKCanvas c, SKPath shape, SKColor cloth, IEnumerable<SKPath> seams, SKPath topstitch)
    {
        // The clip lets seams and topstitch overrun the garment without showing. Restore must
        // follow, or later trims that reach past the outline would be cut off too.
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        foreach (var s in seams) Fabric.Stroke(c, s, Ink.A(Ink.Dark(cloth, 0.35f), 0.5f), 0.03f);
        // Weighted brightness on a 0 to 255 scale. Pure red gives about 76 and counts as dark, so
        // its thread is light; a grey of 160 counts as light and gets a dark thread.
        var light = cloth.Red * 0.3f + cloth.Green * 0.59f + cloth.Blue * 0.11f > 150;
        using var thread = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.035f, StrokeCap = SKStrokeCap.Round,
            Color = light ? Ink.A(Ink.Dark(cloth, 0.3f), 0.7f) : Ink.A(Ink.Light(cloth, 0.45f), 0.8f),
            PathEffect = SKPathEffect.CreateDash(new[] { 0.1f, 0.08f }, 0),
        };
        c.DrawPath(topstitch, thread);
        c.Restore();
    }

    /// <summary>A rounded shirt collar.</summary>
    public static void Collar(SKCanvas c, SKColor col)
    {
        // The wings are at fixed heights and mirrored through s, so the collar does not move with
        // the neckline.
        var f = new Finish { Base = col, Line = 0.05f, Highlight = 0.2f, Shade = 0.1f };
        foreach (var s in new[] { 1, -1 })
            using (var wing = Closed(new[] { P(0.02f * s, 11.1f), P(s * 0.7f, 11.75f), P(s * 1.25f, 11.15f), P(s * 0.75f, 10.35f), P(s * 0.15f, 10.85f) }, 0.7f))
                Fabric.Paint(c, wing, f);
    }

    /// <summary>A column of buttons.</summary>
    public static void Buttons(SKCanvas c, float x, float top, float bottom, SKColor col, int count = 0)
    {
        // Without a count there is one button per 0.9 of height, rounded down, and at least two.
        // From 10.6 to 5.4 that makes five, set 1.3 apart.
        var n = count > 0 ? count : Math.Max(2, (int)((top - bottom) / 0.9f));
        for (var i = 0; i < n; i++)
        {
            // A single button needs its own case, since dividing by n - 1 would be zero over zero
            // and give no usable height.
            var y = n == 1 ? top : top - (top - bottom) * i / (n - 1);
            using var b = Shapes.Oval(x, y, 0.09f, 0.09f);
            Fabric.Paint(c, b, new Finish { Base = col, Line = 0.025f, Highlight = 0.5f, Shade = 0.2f });
        }
    }

    /// <summary>A zip line with a pull.</summary>
    public static void Zip(SKCanvas c, float top, float bottom, SKColor col)
    {
        using var line = Open(new[] { P(0, top), P(0, bottom) });
        Fabric.Stroke(c, line, Ink.Dark(col, 0.2f), 0.06f);
        using var pull = Shapes.Round(0.08f, top - 0.35f, 0.12f, 0.32f, 0.05f);
        Fabric.Paint(c, pull, new Finish { Base = Ink.Hex("#D9D9E3"), Line = 0.02f });
    }

    /// <summary>A bow.</summary>
    public static void Bow(SKCanvas c, SKPoint at, float size, SKColor col, float tails = 1f)
    {
        using var bow = Shapes.Bow(at, size, tails);
        Fabric.Paint(c, bow, new Finish { Base = col, Line = 0.04f, Highlight = 0.4f, Shade = 0.2f, Gloss = true });
    }

    /// <summary>A school tie under the collar.</summary>
    public static void Tie(SKCanvas c, SKColor col)
    {
        using var tie = Closed(new[] { P(-0.15f, 11.05f), P(0.15f, 11.05f), P(0.25f, 8.6f), P(0, 8.2f), P(-0.25f, 8.6f) }, 0.3f);
        Fabric.Paint(c, tie, new Finish { Base = col, Line = 0.04f, Pattern = new Pattern(PatternKind.Stripes, Ink.Light(col, 0.5f), Scale: 0.8f, Alpha: 0.6f) });
        // Painted after the tie's body to hide its upper end. DrawTop draws the tie after the
        // collar, so the knot also overlaps the inner points of the wings.
        using var knot = Shapes.Round(0, 11.0f, 0.36f, 0.3f, 0.1f);
        Fabric.Paint(c, knot, new Finish { Base = col, Line = 0.04f });
    }

    /// <summary>A small heart-and-star badge.</summary>
    public static void Emblem(SKCanvas c, SKPoint at, SKColor col)
    {
        using var star = Shapes.SoftStar(at, 0.36f, 0.17f);
        Fabric.Paint(c, star, new Finish { Base = col, Line = 0.04f, Gloss = true });
    }

    /// <summary>A ruffle along a hem.</summary>
    public static void HemRuffle(SKCanvas c, float y, float half, SKColor col)
    {
        var pts = new List<SKPoint>();
        using var path = new SKPath();
        path.MoveTo(-half, y + 0.15f);
        path.LineTo(half, y + 0.15f);
        // Gives scallops about 0.5 wide: a half-width of 2.5 makes ten. The half-width must be at
        // least 0.25, because n divides below.
        var n = (int)(half * 4);
        for (var i = 0; i <= n; i++)
        {
            var x = half - 2 * half * i / n;
            // The first pass has x at the right edge and only closes that end; the rest work
            // leftwards, one scallop each. The control point lies midway and 0.3 lower, so a
            // scallop dips 0.15 below its ends.
            path.QuadTo(x + half / n, y - 0.45f, x, y - 0.15f);
        }
        path.Close();
        Fabric.Paint(c, path, new Finish { Base = Ink.Light(col, 0.15f), Line = 0.05f, Highlight = 0.25f });
    }

    /// <summary>A scalloped lace trim along an edge.</summary>
    public static void LaceEdge(SKCanvas c, List<SKPoint> edge, SKColor col)
    {
        if (edge.Count < 2) return;
        using var line = Open(edge);
        // The lace look comes from two strokes on one line: a wide dashed band, then a thin
        // unbroken darker line along its middle.
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.16f, Color = Ink.A(col, 0.9f), PathEffect = SKPathEffect.CreateDash(new[] { 0.14f, 0.06f }, 0) };
        c.DrawPath(line, p);
        using var dots = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.05f, Color = Ink.A(Ink.Dark(col, 0.2f), 0.7f) };
        c.DrawPath(line, dots);
    }

    /// <summary>A belt with a gold buckle.</summary>
    public static void Belt(SKCanvas c, float y, SKColor col)
    {
        // The belt overhangs the torso by 0.14 on each side and dips by 0.02 in the middle, which
        // suggests it wrapping round the body.
        var half = WidthAt(y) + 0.14f;
        using var belt = Closed(new[] { P(-half, y + 0.22f), P(0, y + 0.2f), P(half, y + 0.22f), P(half, y - 0.2f), P(0, y - 0.22f), P(-half, y - 0.2f) }, 0.2f);
        Fabric.Paint(c, belt, new Finish { Base = col, Line = 0.04f, Gloss = true });
        using var buckle = Shapes.Round(0, y, 0.5f, 0.42f, 0.08f);
        Fabric.Stroke(c, buckle, Ink.Hex("#E8C36A"), 0.09f);
    }

    private static void Sparkles(SKCanvas c, BottomSpec b, SKColor col)
    {
        var rng = new Rng(9, "dress" + col);
        for (var i = 0; i < 12; i++)
        {
            // The height is drawn first because the sideways range depends on it.
            var y = rng.F(b.Waist - b.Length + 0.4f, b.Waist - 0.5f);
            var t = (b.Waist - y) / b.Length;
            // Estimates the skirt's half-width by a straight line from waist to hem. Halfway down,
            // a waist of 1.6 and a hem of 2.8 give 2.2, and the 0.85 factor then keeps the
            // sparkle's centre within 1.87 of the middle.
            var half = WidthAt(b.Waist) + (b.HemHalf - WidthAt(b.Waist)) * t;
            Fabric.Sparkle(c, P(rng.F(-half * 0.85f, half * 0.85f), y), rng.F(0.12f, 0.24f));
        }
    }
}
