/*
 * Offers shoes and legwear as lazy sequences of Look entries, each pairing a theme and label with
 * a delegate that does the drawing only when it is called with a canvas. Shoe entries go through S
 * to Shoe, and legwear entries go to Tights. Both painters take their geometry from the doll's
 * legs and feet, join or trim those outlines with Fabric and Tailor, and then paint the result.
 * The class keeps no state of its own, so layering depends on call order: whatever is painted
 * later covers what came before.
 */
using ArtBake.Content;
using ArtBake.Core;
using ArtBake.Doll;
using SkiaSharp;
using static ArtBake.Core.Ink;
using static ArtBake.Core.Spline;
using static ArtBake.Doll.DollFrame;

namespace ArtBake.Wardrobe;

/// <summary>Shoe kinds.</summary>
public enum ShoeKind { Sneaker, Pump, AnkleBoot, KneeBoot, Sandal, Flat, Platform }

/// <summary>Shoes and legwear, built around the shared feet and legs.</summary>
public static class Footwear
{
    /// <summary>
    /// The colours are evaluated before this call and captured by the lambda, so drawing a shoe
    /// later does no palette lookup.
    /// </summary>
    private static Look S(THEME th, string label, ShoeKind k, SKColor col, SKColor accent, bool glitter = false) => new(th, label, c => Shoe(c, k, col, accent, glitter));

    /// <summary>All shoes.</summary>
    public static IEnumerable<Look> Shoes()
    {
        var p = Palette.Of;
        yield return S(THEME.NONE, "white sneakers", ShoeKind.Sneaker, Hex("#FFFFFF"), Hex("#FF6FB5"));
        yield return S(THEME.NONE, "nude pumps", ShoeKind.Pump, Hex("#E9C2A6"), Hex("#FFFFFF"));
        yield return S(THEME.CASUAL, "canvas sneakers", ShoeKind.Sneaker, p[THEME.CASUAL].Main, Hex("#FFFFFF"));
        yield return S(THEME.CASUAL, "yellow flats", ShoeKind.Flat, p[THEME.CASUAL].Accent, p[THEME.CASUAL].Accent2);
        yield return S(THEME.COLLEGE, "mary janes", ShoeKind.Flat, Hex("#2A1E22"), Hex("#E63946"));
        yield return S(THEME.COLLEGE, "brown ankle boots", ShoeKind.AnkleBoot, Hex("#7A4A2A"), Hex("#D8C3A5"));
        yield return S(THEME.SUMMER, "coral sandals", ShoeKind.Sandal, p[THEME.SUMMER].Main, p[THEME.SUMMER].Accent);
        yield return S(THEME.SUMMER, "turquoise wedges", ShoeKind.Platform, p[THEME.SUMMER].Main2, Hex("#FFFFFF"));
        yield return S(THEME.STAGE, "gold platforms", ShoeKind.Platform, p[THEME.STAGE].Main2, Hex("#FFFFFF"), true);
        yield return S(THEME.STAGE, "black knee boots", ShoeKind.KneeBoot, p[THEME.STAGE].Main, p[THEME.STAGE].Main2);
        yield return S(THEME.PARTY, "glitter heels", ShoeKind.Pump, p[THEME.PARTY].Main2, Hex("#FFFFFF"), true);
        yield return S(THEME.PARTY, "silver ankle boots", ShoeKind.AnkleBoot, p[THEME.PARTY].Accent, p[THEME.PARTY].Main);
        yield return S(THEME.WEDDING, "pearl heels", ShoeKind.Pump, Hex("#FFF8F0"), p[THEME.WEDDING].Accent, true);
        yield return S(THEME.WEDDING, "red patent pumps", ShoeKind.Pump, Hex("#D7263D"), Hex("#FFFFFF"));
        yield return S(THEME.SPORT, "neon runners", ShoeKind.Sneaker, p[THEME.SPORT].Main, p[THEME.SPORT].Accent);
        yield return S(THEME.SPORT, "rain boots", ShoeKind.KneeBoot, Hex("#FFD166"), Hex("#FFFFFF"));
        yield return S(THEME.COSPLAY, "crystal slippers", ShoeKind.Pump, Hex("#BDEBFF"), Hex("#FFFFFF"), true);
        yield return S(THEME.COSPLAY, "lavender boots", ShoeKind.KneeBoot, p[THEME.COSPLAY].Main, p[THEME.COSPLAY].Accent2);
    }

    /// <summary>Draws a pair of shoes.</summary>
    public static void Shoe(SKCanvas c, ShoeKind k, SKColor col, SKColor accent, bool glitter)
    {
        // Each leg is finished completely, from sole to sparkle, before the next begins, so the
        // layers described below apply within one shoe.
        foreach (var leg in Legs)
        {
            // Heights below are set either from this end point of the leg, through a.Y, or from
            // the fixed Sole level. Larger Y is higher up the doll.
            var a = leg.Bone(1f);
            // The sign mirrors sideways offsets between the two feet: 0.05f * s shifts right for a
            // positive X and left otherwise.
            var s = a.X > 0 ? 1 : -1;
            var finish = k is ShoeKind.Pump or ShoeKind.KneeBoot or ShoeKind.Platform ? Cloth.Leather(col) : Cloth.Cotton(col);
            // Only the pattern is replaced; line, gloss and gradient stay those of the leather or
            // cotton chosen above. Glitter pumps therefore remain shiny.
            if (glitter) finish = finish with { Pattern = new Pattern(PatternKind.Glitter, Light(col, 0.5f), Scale: 0.6f) };
            using var foot = Foot(leg, k == ShoeKind.Sneaker ? 0.14f : 0.06f);
            // Every case must assign this path, because it is disposed once at the end of the loop
            // body whichever kind was drawn.
            SKPath shape;
            switch (k)
            {
                // The shaft starts at 0.5 along the leg for a knee boot and at 0.82 for an ankle
                // boot, and both run to 1. Joining it to the foot before painting gives the boot
                // one outline with no seam at the ankle.
                case ShoeKind.KneeBoot:
                case ShoeKind.AnkleBoot:
                    using (var shaft = leg.Outline(0.09f, k == ShoeKind.KneeBoot ? 0.5f : 0.82f, 1f, false))
                        shape = Fabric.Union(foot, shaft);
                    break;
                case ShoeKind.Sandal:
                    // A sandal has no upper. The empty path just satisfies the shared Dispose, and
                    // painting it is skipped below.
                    shape = new SKPath();
                    break;
                // The upper is the part of the foot under the Throat curve. For a pump that edge
                // falls from Sole + 1.02 at the sides through Sole + 0.76 to Sole + 0.62 in the
                // middle; a flat bottoms out at Sole + 0.72. The curve runs 3 units past the ankle
                // both ways so that its ends lie well outside the foot.
                case ShoeKind.Pump:
                case ShoeKind.Flat:
                    // Cut low at the throat so the instep shows above the toe box, as a pump or a ballet flat does.
                    using (var low = Tailor.Band(Throat(a, s, k == ShoeKind.Pump ? 0.62f : 0.72f), Tailor.Across(-18)))
                        shape = Fabric.Meet(foot, low);
                    break;
                // Sneakers and platforms get a straight top edge, just above the ankle point for a
                // sneaker and 0.55 below it for a platform. A new ShoeKind without its own case
                // would land here and be cut like a platform.
                default:
                    using (var low = Tailor.Band(Tailor.Across(k == ShoeKind.Sneaker ? a.Y + 0.05f : a.Y - 0.55f), Tailor.Across(-18)))
                        shape = Fabric.Meet(foot, low);
                    break;
            }
            // Painted before the upper, so the shoe covers the top of the block and appears to
            // stand on it.
            if (k == ShoeKind.Platform)
            {
                using var sole = Shapes.Round(a.X + 0.1f * s, Sole - 0.05f, 0.8f, 0.42f, 0.12f);
                Fabric.Paint(c, sole, Cloth.Cotton(accent));
            }
            if (k != ShoeKind.Sandal) Fabric.Paint(c, shape, finish);
            // The white sole is the lowest 0.3 of the same foot outline, so it follows the shoe's
            // contour, and it must come after the upper to show.
            if (k == ShoeKind.Sneaker)
            {
                using var sole = Fabric.Meet(foot, Tailor.Band(Tailor.Across(Sole + 0.3f), Tailor.Across(-18)));
                Fabric.Paint(c, sole, Cloth.Cotton(Hex("#FFFFFF")));
                // Three laces step down the instep at 0.5, 0.75 and 1.0 below the ankle point,
                // each with its right end 0.08 higher.
                for (var i = 0; i < 3; i++)
                    using (var lace = Open(new[] { P(a.X - 0.2f, a.Y - 0.5f - i * 0.25f), P(a.X + 0.22f, a.Y - 0.42f - i * 0.25f) }))
                        Fabric.Stroke(c, lace, accent, 0.06f);
            }
            if (k is ShoeKind.Sandal or ShoeKind.Flat)
            {
                // The flat's strap crosses the instep just over the shoe's edge; the sandal's straps hang from a
                // side strap that runs down to the sole, so none of them floats apart from the shoe.
                var y0 = k == ShoeKind.Sandal ? a.Y - 0.4f : Sole + 1.0f;
                // Sandal straps sit 0.4, 0.85 and 1.3 below the ankle point, each sagging 0.08 in
                // the middle. A flat gets only the first pass, at Sole + 1.0.
                for (var i = 0; i < (k == ShoeKind.Sandal ? 3 : 1); i++)
                    using (var strap = Open(new[] { P(a.X - 0.3f, y0 - i * 0.45f), P(a.X + 0.05f * s, y0 - i * 0.45f - 0.08f), P(a.X + 0.32f, y0 - i * 0.45f) }))
                        Fabric.Stroke(c, strap, col, 0.13f);
                if (k == ShoeKind.Sandal)
                    foreach (var side in new[] { -1, 1 })
                        using (var upright = Open(new[] { P(a.X + side * 0.3f, y0 + 0.05f), P(a.X + side * 0.33f + 0.04f * s, Sole + 0.55f), P(a.X + side * 0.3f + 0.08f * s, Sole + 0.2f) }))
                            Fabric.Stroke(c, upright, col, 0.1f);
                // A thin strip 0.2 high in a darker shade of the strap colour. It comes after the
                // uprights, which end at that height, so it covers their lower tips.
                using var sole = Fabric.Meet(foot, Tailor.Band(Tailor.Across(Sole + 0.2f), Tailor.Across(-18)));
                Fabric.Paint(c, sole, Cloth.Cotton(Dark(col, 0.15f)));
            }
            // The bow sits 0.02 below the lowest point of the throat (0.6 against 0.62, 0.7
            // against 0.72) with the same sideways shift. Change these numbers together with those
            // passed to Throat.
            if (k is ShoeKind.Pump or ShoeKind.Flat) Garments.Bow(c, P(a.X + 0.05f * s, Sole + (k == ShoeKind.Pump ? 0.6f : 0.7f)), 0.16f, accent, 0.5f);
            if (glitter || k == ShoeKind.Pump) Fabric.Sparkle(c, P(a.X - 0.14f, Sole + 0.35f), 0.14f);
            shape.Dispose();
        }
    }

    // The top edge of a low shoe, left to right: high at the sides of the foot, dipping to the throat over the toes.
    private static List<SKPoint> Throat(SKPoint ankle, int side, float throat) => new()
    {
        P(ankle.X - 3f, Sole + 1.05f), P(ankle.X - 0.45f, Sole + 1.02f), P(ankle.X - 0.22f + 0.05f * side, Sole + throat + 0.14f),
        P(ankle.X + 0.05f * side, Sole + throat), P(ankle.X + 0.3f + 0.05f * side, Sole + throat + 0.14f), P(ankle.X + 0.5f, Sole + 1.02f),
        P(ankle.X + 3f, Sole + 1.05f),
    };

    /// <summary>All legwear.</summary>
    public static IEnumerable<Look> Legwear()
    {
        // Unlike the shoe list, these lambdas capture the palette itself, so theme colours are
        // looked up each time an item is drawn.
        var p = Palette.Of;
        yield return new(THEME.NONE, "sheer tights", c => Tights(c, A(Hex("#3A2A3A"), 0.45f), 0f, null));
        yield return new(THEME.CASUAL, "striped knee socks", c => Tights(c, Hex("#FFFFFF"), 0.52f, new Pattern(PatternKind.Stripes, p[THEME.CASUAL].Accent2, Scale: 1.2f)));
        yield return new(THEME.COLLEGE, "navy knee socks", c => Tights(c, p[THEME.COLLEGE].Main, 0.5f, null));
        // Passing a chain colour selects the anklet branch of Tights, so the transparent fabric
        // colour and the 0.95 start have no effect on the drawing.
        yield return new(THEME.SUMMER, "anklet chain", c => Tights(c, A(Hex("#FFE66D"), 0f), 0.95f, null, Hex("#FFD700")));
        yield return new(THEME.STAGE, "fishnet tights", c => Tights(c, A(Hex("#111111"), 0.15f), 0f, new Pattern(PatternKind.Check, Hex("#111111"), Scale: 0.5f)));
        yield return new(THEME.PARTY, "glitter tights", c => Tights(c, A(p[THEME.PARTY].Main2, 0.5f), 0f, new Pattern(PatternKind.Glitter, Hex("#FFFFFF"), Scale: 0.5f)));
        yield return new(THEME.WEDDING, "lace stockings", c => Tights(c, A(Hex("#FFFFFF"), 0.55f), 0.08f, new Pattern(PatternKind.Lace, Hex("#E8D5B7"))));
        yield return new(THEME.SPORT, "leg warmers", c => Tights(c, p[THEME.SPORT].Accent2, 0.62f, new Pattern(PatternKind.Knit, Hex("#FFFFFF"))));
        yield return new(THEME.COSPLAY, "starry stockings", c => Tights(c, Hex("#2B1B5A"), 0.12f, new Pattern(PatternKind.Stars, p[THEME.COSPLAY].Accent2, Scale: 0.8f)));
    }

    /// <summary>
    /// fromU is the fraction along the leg where the fabric begins: 0 is the top and 1 the ankle
    /// end. A chain takes precedence over it; otherwise values up to 0.05 give full tights and
    /// larger ones give separate stockings.
    /// </summary>
    private static void Tights(SKCanvas c, SKColor col, float fromU, Pattern? pattern, SKColor? chain = null)
    {
        var f = new Finish { Base = col, Pattern = pattern, Line = 0.04f, Highlight = 0.25f, Shade = 0.15f };
        if (chain is { } gold)
        {
            foreach (var leg in Legs)
            {
                var a = leg.Bone(0.97f);
                using var loop = Shapes.Oval(a.X, a.Y, 0.36f, 0.12f);
                // The wider dark stroke goes first, leaving a rim of 0.02 on each side of the 0.07
                // gold line.
                Fabric.Stroke(c, loop, Dark(gold, 0.25f), 0.11f);
                Fabric.Stroke(c, loop, gold, 0.07f);
                using var charm = Shapes.Star(P(a.X + 0.05f, a.Y - 0.27f), 0.17f, 0.075f);
                Fabric.Paint(c, charm, new Finish { Base = gold, Line = 0.02f, Highlight = 0.5f, Gloss = true });
                Fabric.Sparkle(c, P(a.X + 0.18f, a.Y - 0.05f), 0.14f);
            }
            return;
        }
        if (fromU <= 0.05f)
        {
            // Tights run up to the waist as one garment, so no edge shows under a short skirt or between the legs.
            var parts = new List<SKPath> { Fabric.Meet(Torso(0.02f), Tailor.Band(Tailor.Across(Hip + 0.9f), Tailor.Across(-20))) };
            foreach (var leg in Legs) { parts.Add(leg.Outline(0.02f, 0f, 1f, false)); parts.Add(Foot(leg, 0.02f)); }
            // Everything is merged and painted once because several of these colours are
            // translucent; painting torso, legs and feet separately would show darker patches
            // where they overlap.
            using var all = Fabric.Union(parts.ToArray());
            foreach (var p in parts) p.Dispose();
            Fabric.Paint(c, all, f);
            return;
        }
        foreach (var leg in Legs)
        {
            using var part = leg.Outline(0.02f, fromU, 1f, false);
            using var foot = Foot(leg, 0.02f);
            using var shape = Fabric.Union(part, foot);
            Fabric.Paint(c, shape, f);
            // The cuff covers the first 0.035 of the leg's length, for example 0.52 to 0.555 on
            // the striped socks. Alpha is forced to 255 so that even sheer lace stockings end in a
            // solid, plain edge, and it is painted last to lie over the fabric.
            using (var top = leg.Outline(0.04f, fromU, fromU + 0.035f, false))
                Fabric.Paint(c, top, f with { Base = Dark(col.WithAlpha(255), 0.1f), Pattern = null });
        }
    }
}
