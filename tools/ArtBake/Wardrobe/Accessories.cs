/*
 * Supplies the wearable extras as Look records, each pairing a theme and a name with a delegate
 * that paints the piece on the doll. The public methods are iterators: enumerating them builds the
 * looks, and painting happens only when a delegate is called with a canvas. Apart from Hats, which
 * is written out piece by piece, they walk a table whose row number picks the theme and whose
 * columns pick colour and shape. Coordinates are doll units with y up and x 0 on the body's middle
 * line, so mirrored parts are drawn in a loop over s = 1 and -1.
 */
using ArtBake.Content;
using ArtBake.Core;
using ArtBake.Doll;
using SkiaSharp;
using static ArtBake.Core.Ink;
using static ArtBake.Core.Spline;
using static ArtBake.Doll.DollFrame;

namespace ArtBake.Wardrobe;

/// <summary>Jackets, hats, glasses, jewellery, bags, held things, wings and pets: one or more per theme.</summary>
public static class Accessories
{
    /// <summary>
    /// Table rows are matched to themes by position in this array, so reordering it would hand
    /// pieces to other themes and also change the bow colours in Pet. HeadAccessories and
    /// HandAccessories read T[0] to T[7], so it needs at least eight entries.
    /// </summary>
    private static readonly THEME[] T = Palette.Themes;
    private static Palette P8(THEME t) => Palette.Of[t];

    /// <summary>
    /// Glossy finish shared by metal, pearls and gems. The line width is in doll units, so 0.05 is
    /// a thin edge here; tiny parts lower it further using a with expression.
    /// </summary>
    private static Finish Shiny(SKColor c) => new() { Base = c, Line = 0.05f, Highlight = 0.5f, Gloss = true, Shade = 0.2f };
    private static Finish Gold => Shiny(Hex("#E8C36A"));

    /// <summary>Jackets: open-front, with lapels.</summary>
    public static IEnumerable<Look> Jackets()
    {
        (string, SKColor, float, Pattern?)[] list =
        {
            ("denim jacket", Hex("#5B8DEF"), 3.8f, new Pattern(PatternKind.Denim, Hex("#FFFFFF"))), ("varsity jacket", Hex("#1D3557"), 4.2f, null),
            ("linen shirt jacket", Hex("#FFFFFF"), 3.2f, new Pattern(PatternKind.Stripes, Hex("#2EC4B6"), Scale: 1.4f, Alpha: 0.5f)), ("sequin blazer", Hex("#D4AF37"), 3.6f, new Pattern(PatternKind.Sequins, Hex("#FFF2B0"))),
            ("holo bomber", Hex("#C0C0C0"), 4.5f, new Pattern(PatternKind.Glitter, Hex("#FF4FA3"))), ("lace bolero", Hex("#FFF8F0"), 8.0f, new Pattern(PatternKind.Lace, Hex("#E8D5B7"))),
            ("track jacket", Hex("#00A6FB"), 4.3f, null), ("trench coat", Hex("#C8A27A"), -4.5f, null),
            ("starlight bolero", Hex("#B8A1FF"), 7.4f, new Pattern(PatternKind.Stars, Hex("#FFD700"), Scale: 0.8f)),
        };
        // The painting delegate captures i and may run long after this loop. A foreach variable is
        // new in each round, so every jacket keeps its own number; a plain for loop would share
        // one variable among all the delegates.
        foreach (var i in Enumerable.Range(0, list.Length))
        {
            var (name, col, hem, pat) = list[i];
            // Rows 0 to 6 follow the theme order. The trench coat in row 7 belongs to no theme and
            // the bolero in row 8 to COSPLAY.
            var theme = i switch { 7 => THEME.NONE, 8 => THEME.COSPLAY, _ => T[i] };
            yield return new(theme, name, c =>
            {
                var parts = new List<SKPath> { Torso(0.2f) };
                // Each sleeve runs from the shoulder to 0.93 of the arm, which stops it short of
                // the hand. The cap is a little looser (0.18 against 0.14) and bridges sleeve and
                // torso.
                foreach (var arm in Arms) { parts.Add(arm.Outline(0.14f, 0f, 0.93f, false)); parts.Add(ShoulderCap(arm, 0.18f)); }
                // The pieces are merged into one outline so that no seams are painted between
                // torso and sleeves. The separate paths are released right after, since only the
                // merged one is used from here on.
                using var all = Fabric.Union(parts.ToArray());
                foreach (var p in parts) p.Dispose();
                SKPath body;
                // A negative hem marks a long coat, which gets a skirt down to that height joined
                // on. The other branch copies the path, so that body can be disposed by itself
                // while all is released by its using.
                if (hem < 0)
                {
                    using var skirt = Tailor.Skirt(6.8f, hem, 3.2f, 0, 0.25f);
                    body = Fabric.Union(all, skirt);
                }
                else body = new SKPath(all);
                // The body is kept between the neckline, raised by 0.1, and the hem. A denim
                // jacket is cut at 3.8, whereas a coat uses -20, far below its skirt, so that the
                // skirt's own hem at -4.5 stays whole.
                using var band = Tailor.Band(Tailor.NeckEdge(Neck.Crew).Select(q => P(q.X, q.Y + 0.1f)).ToList(), Tailor.Across(hem < 0 ? -20 : hem));
                using var cut = Fabric.Meet(body, band);
                // A narrow spindle up to 1.8 wide that is taken out of the front to leave the
                // jacket open. It reaches down to -6, past even the coat's hem at -4.5, so the
                // front is open right through the hem.
                using var opening = Closed(new[] { P(0, 11.4f), P(0.55f, 11.1f), P(0.9f, 8.4f), P(0.8f, -6), P(-0.8f, -6), P(-0.9f, 8.4f), P(-0.55f, 11.1f) }, 0.4f);
                using var open = Fabric.Minus(cut, opening);
                var f = new Finish { Base = col, Pattern = pat, Line = 0.08f, Highlight = 0.3f };
                var folds = Arms.Select(a => Tailor.LimbFold(a, 1, 0.25f, 0.85f, 0.15f)).ToList();
                Fabric.Paint(c, open, f, folds);
                // Lapels go on after the body and lie along the edge of the opening. They drop the
                // pattern and use a darker shade, otherwise they would vanish into the cloth.
                foreach (var s in new[] { 1, -1 })
                    using (var lapel = Closed(new[] { P(s * 0.55f, 11.1f), P(s * 1.25f, 11.0f), P(s * 1.15f, 9.9f), P(s * 0.9f, 8.4f) }, 0.3f))
                        Fabric.Paint(c, lapel, f with { Base = Dark(col, 0.12f), Pattern = null });
                // Pale varsity sleeves painted over the jacket's own. They are slightly wider
                // (0.15 against 0.14) to cover them, and start at 0.1 of the arm so the shoulder
                // keeps the body colour.
                if (i == 1) foreach (var arm in Arms) using (var sl = arm.Outline(0.15f, 0.1f, 0.93f, false)) Fabric.Paint(c, sl, f with { Base = Hex("#F1FAEE") });
                if (i == 6) foreach (var arm in Arms) using (var st = Tailor.LimbFold(arm, -HandShape.Side(arm), 0.05f, 0.9f, 0.08f)) Fabric.Stroke(c, st, Hex("#FFFFFF"), 0.14f);
                // The lower limit keeps the buttons above the hem on short jackets and at chest
                // height on long ones: hem 8.0 gives 8.6, hem 3.8 gives 4.5 + 0.6 = 5.1, and the
                // coat's -4.5 gives 5.1 as well.
                Garments.Buttons(c, 1.05f, 9.8f, Math.Max(hem, 4.5f) + 0.6f, Light(col, 0.5f));
                // Released by hand because body is assigned in two branches and has no using of
                // its own; nothing may read it after this.
                body.Dispose();
            });
        }
    }

    /// <summary>Hats, including a masked beanie and the swim cap (id 63) that hides the hair.</summary>
    public static IEnumerable<Look> Hats()
    {
        // The mask is a second delegate that marks where hair may show, here with 18.2 as the
        // hat's line. A hat that passes no Mask leaves the hair to its other layers.
        yield return new(THEME.CASUAL, "baseball cap", c => Cap(c, P8(THEME.CASUAL).Main, P8(THEME.CASUAL).Accent), Mask: c => HatMask(c, 18.2f));
        yield return new(THEME.COLLEGE, "graduation cap", c =>
        {
            using var crown = Closed(new[] { P(-1.9f, 18.2f), P(1.9f, 18.2f), P(1.7f, 19.6f), P(-1.7f, 19.6f) }, 0.3f);
            Fabric.Paint(c, crown, Cloth.Cotton(Hex("#1D3557")));
            // A flat diamond, 6.4 wide and only 2 high, that reads as a square board seen from
            // slightly below. It covers the upper edge of the crown, and the tassel then starts
            // from its centre at (0, 19.9).
            using var board = Shapes.Poly(P(-3.2f, 19.9f), P(0, 20.9f), P(3.2f, 19.9f), P(0, 18.9f));
            Fabric.Paint(c, board, Cloth.Cotton(Hex("#24406A")));
            using var tassel = Open(new[] { P(0, 19.9f), P(1.9f, 19.6f), P(2.3f, 17.8f) });
            Fabric.Stroke(c, tassel, Hex("#FFD166"), 0.09f);
        });
        // One painter serves two layers: the first delegate draws the part before the head, the
        // second the full brim behind it. Both must get the same straw colour or the brim would
        // change shade at the join.
        yield return new(THEME.SUMMER, "straw sun hat", c => SunHat(c, Hex("#F2D08A"), P8(THEME.SUMMER).Main, front: true), c => SunHat(c, Hex("#F2D08A"), P8(THEME.SUMMER).Main, front: false));
        yield return new(THEME.STAGE, "sparkle top hat", c =>
        {
            using var brim = Shapes.Oval(0.2f, 18.7f, 2.6f, 0.45f, -6);
            Fabric.Paint(c, brim, Cloth.Leather(Hex("#111111")));
            // The crown leans with the brim: its left corners sit 0.2 higher than its right ones.
            // The ribbon below repeats that 0.2 step, so all three have to be moved together.
            using var crown = Closed(new[] { P(-1.3f, 18.8f), P(1.7f, 18.6f), P(1.6f, 21.6f), P(-1.1f, 21.8f) }, 0.2f);
            // The with expression swaps the cloth's own pattern for gold sequins and keeps the
            // rest of its finish.
            Fabric.Paint(c, crown, Cloth.Sequin(Hex("#1A1A1A")) with { Pattern = new Pattern(PatternKind.Sequins, Hex("#D4AF37"), Alpha: 0.7f) });
            using var ribbon = Closed(new[] { P(-1.3f, 18.9f), P(1.7f, 18.7f), P(1.7f, 19.3f), P(-1.25f, 19.5f) }, 0.1f);
            Fabric.Paint(c, ribbon, Shiny(Hex("#FF2E93")));
        });
        yield return new(THEME.PARTY, "party crown hat", c =>
        {
            // The tip leans to x 0.25, and the pompom is centred on the same x just above it.
            using var cone = Closed(new[] { P(-1.2f, 18.9f), P(1.2f, 18.9f), P(0.25f, 22.2f) }, 0.15f);
            Fabric.Paint(c, cone, Cloth.Print(P8(THEME.PARTY).Main2, PatternKind.Stars, Hex("#FFFFFF"), scale: 0.7f));
            Fabric.Fill(c, Shapes.Oval(0.25f, 22.3f, 0.3f, 0.3f), Hex("#FFD6F0"));
        });
        yield return new(THEME.WEDDING, "bridal veil", c =>
        {
            // A comb of pearls and small blossoms holding the veil on the crown.
            for (var k = -4; k <= 4; k++)
            {
                // Nine ornaments spread from x -1.08 to 1.08 on a shallow arc, 19.36 high in the
                // middle and about 19.23 at the ends. Even k gives five blossoms, odd k four
                // pearls; a negative odd k leaves remainder -1, which still counts as odd here.
                var at = P(k * 0.27f, 19.2f + 0.16f * MathF.Cos(k * 0.35f));
                if (k % 2 == 0) Pattern.Flower(c, at, 0.2f, Hex("#FFFFFF"), Hex("#F7CAD0"), 5);
                else Fabric.Paint(c, Shapes.Oval(at.X, at.Y, 0.11f, 0.11f), Shiny(Hex("#F4EDE2")));
            }
        }, c =>
        {
            // Shoulder length, its hem dipping softly at the back.
            using var veil = Closed(new[] { P(-2.6f, 19.2f), P(2.6f, 19.2f), P(3.9f, 11.5f), P(2.0f, 10.8f), P(0, 10.55f), P(-2.0f, 10.8f), P(-3.9f, 11.5f) }, 0.7f);
            // Base white at 0.55 opacity lets whatever lies behind the veil show through, and the
            // thin 0.03 line keeps its edge from looking like solid cloth.
            Fabric.Paint(c, veil, new Finish { Base = A(Hex("#FFFFFF"), 0.55f), Line = 0.03f, Pattern = new Pattern(PatternKind.Lace, Hex("#E8D5B7"), Alpha: 0.5f) });
        });
        yield return new(THEME.SPORT, "sport visor", c =>
        {
            // Only a band and a bill are painted, with no crown, so the hair on top of the head
            // stays visible.
            using var band = Closed(new[] { P(-2.3f, 17.6f), P(2.3f, 17.6f), P(2.3f, 18.2f), P(-2.3f, 18.2f) }, 0.4f);
            Fabric.Paint(c, band, Cloth.Cotton(P8(THEME.SPORT).Accent));
            using var bill = Closed(new[] { P(-1.7f, 17.7f), P(1.7f, 17.7f), P(1.2f, 17.0f), P(-1.2f, 17.0f) }, 0.5f);
            Fabric.Paint(c, bill, Cloth.Leather(P8(THEME.SPORT).Main));
        });
        yield return new(THEME.COSPLAY, "witch hat", c =>
        {
            using var brim = Shapes.Oval(0, 18.5f, 3.0f, 0.55f);
            Fabric.Paint(c, brim, Cloth.Satin(Hex("#3B2A6E")));
            // The points at (0.9, 21) and (2.2, 22.4) bend the tip to the right. The band is
            // painted afterwards, over the foot of the cone where it meets the brim.
            using var cone = Closed(new[] { P(-1.7f, 18.6f), P(1.7f, 18.6f), P(0.9f, 21), P(2.2f, 22.4f), P(-0.6f, 21.2f) }, 0.5f);
            Fabric.Paint(c, cone, Cloth.Print(Hex("#3B2A6E"), PatternKind.Stars, P8(THEME.COSPLAY).Accent2, scale: 0.8f));
            using var band = Closed(new[] { P(-1.65f, 18.7f), P(1.65f, 18.7f), P(1.55f, 19.2f), P(-1.55f, 19.2f) }, 0.2f);
            Fabric.Paint(c, band, Shiny(P8(THEME.COSPLAY).Accent));
        });
        yield return new(THEME.NONE, "red beret", c =>
        {
            using var beret = Closed(new[] { P(-2.5f, 18.5f), P(-1.5f, 19.9f), P(0.8f, 20.3f), P(2.6f, 19.4f), P(2.2f, 18.4f), P(0, 18.1f) }, 0.8f);
            Fabric.Paint(c, beret, Cloth.Knit(Hex("#D7263D")));
            Fabric.Fill(c, Shapes.Oval(0.4f, 20.4f, 0.12f, 0.16f), Dark(Hex("#D7263D"), 0.2f));
        }, Mask: c => HatMask(c, 18.9f));
        yield return new(THEME.SPORT, "swim cap", c =>
        {
            using var head = HairKit.Dome(0.12f);
            // The dome is kept only above a line that lies at 17.6 on the forehead and falls to
            // 16.2 at the sides, so the cap leaves the face free and comes down beside it.
            using var capCut = Fabric.Meet(head, Tailor.Band(Tailor.Across(25), new List<SKPoint> { P(-9, 16.2f), P(-2.4f, 16.2f), P(0, 17.6f), P(2.4f, 16.2f), P(9, 16.2f) }));
            Fabric.Paint(c, capCut, Cloth.Leather(Hex("#00A6FB")));
            Pattern.Flower(c, P(1.2f, 18.6f), 0.45f, Hex("#FFFFFF"), Hex("#FFD166"), 10);
        }, FixedId: 63);
    }

    /// <summary>
    /// The crown is the head's dome, looser than the swim cap (0.32 against 0.12), cut off near y
    /// 17.9. The bill is painted over that cut and reaches further right (3.2) than left (-2.2),
    /// which turns the cap a little to the side.
    /// </summary>
    private static void Cap(SKCanvas c, SKColor col, SKColor accent)
    {
        using var head = HairKit.Dome(0.32f);
        using var dome = Fabric.Meet(head, Tailor.Band(Tailor.Across(25), Tailor.Across(17.9f, -0.3f)));
        Fabric.Paint(c, dome, Cloth.Cotton(col));
        using var bill = Closed(new[] { P(-2.1f, 18.0f), P(2.5f, 18.0f), P(3.2f, 17.35f), P(0.3f, 17.2f), P(-2.2f, 17.5f) }, 0.6f);
        Fabric.Paint(c, bill, Cloth.Cotton(Dark(col, 0.15f)));
        Garments.Emblem(c, P(0, 19.0f), accent);
    }

    /// <summary>
    /// Called twice for one hat. With front false it paints the whole brim and stops; with front
    /// true it paints crown, ribbon, the near part of the brim and the flower, so the head appears
    /// to sit inside the brim.
    /// </summary>
    private static void SunHat(SKCanvas c, SKColor straw, SKColor ribbon, bool front)
    {
        if (!front)
        {
            using var brim = Shapes.Oval(0, 18.4f, 4.3f, 1.3f);
            Fabric.Paint(c, brim, Cloth.Print(straw, PatternKind.Check, Dark(straw, 0.25f), scale: 0.6f));
            return;
        }
        using var crown = Closed(new[] { P(-2.2f, 18.1f), P(2.2f, 18.1f), P(2.0f, 20.2f), P(0, 20.7f), P(-2.0f, 20.2f) }, 0.8f);
        Fabric.Paint(c, crown, Cloth.Print(straw, PatternKind.Check, Dark(straw, 0.25f), scale: 0.6f));
        using var band = Closed(new[] { P(-2.2f, 18.1f), P(2.2f, 18.1f), P(2.15f, 18.7f), P(-2.15f, 18.7f) }, 0.2f);
        Fabric.Paint(c, band, Shiny(ribbon));
        // The same oval as the rear brim, which spans y 17.1 to 19.7, kept only below 18.2. That
        // strip passes in front of the head, so a change to the oval's centre or size has to be
        // made in both places.
        using var frontBrim = Fabric.Meet(Shapes.Oval(0, 18.4f, 4.3f, 1.3f), Tailor.Band(Tailor.Across(18.2f), Tailor.Across(10)));
        Fabric.Paint(c, frontBrim, Cloth.Print(straw, PatternKind.Check, Dark(straw, 0.25f), scale: 0.6f));
        Pattern.Flower(c, P(1.7f, 18.5f), 0.4f, Hex("#FFFFFF"), Hex("#FFE66D"));
    }

    /// <summary>A hat's hair mask: opaque everywhere below the hat's top line, so hair never pokes out above the hat.</summary>
    private static void HatMask(SKCanvas c, float topY)
    {
        // The line is highest in the middle: for a cap with topY 18.2 it is 19.0 at x 0, 18.8 at x
        // 2 and 18.4 far out. The limits of 20 to the sides and -30 below lie beyond the figure,
        // so long hair is not cut there.
        using var allowed = Tailor.Band(new List<SKPoint> { P(-20, topY + 0.2f), P(-2, topY + 0.6f), P(0, topY + 0.8f), P(2, topY + 0.6f), P(20, topY + 0.2f) }, Tailor.Across(-30));
        Fabric.Fill(c, allowed, SKColors.White);
    }

    /// <summary>Glasses, one per theme.</summary>
    public static IEnumerable<Look> Glasses()
    {
        (string, SKColor, SKColor, int)[] list =
        {
            ("round specs", Hex("#C0392B"), A(Hex("#BDE3F2"), 0.25f), 0), ("nerd glasses", Hex("#1D3557"), A(Hex("#FFFFFF"), 0.2f), 1),
            ("heart sunglasses", Hex("#FF4F7B"), A(Hex("#FF2E63"), 0.7f), 2), ("gold aviators", Hex("#D4AF37"), A(Hex("#3A2A20"), 0.75f), 3),
            ("star party shades", Hex("#C0C0C0"), A(Hex("#7B2CBF"), 0.65f), 4), ("pearl frames", Hex("#E8D5B7"), A(Hex("#FFFFFF"), 0.2f), 0),
            ("sport shield", Hex("#00A6FB"), A(Hex("#39FF14"), 0.55f), 5), ("cat-eye sunglasses", Hex("#111111"), A(Hex("#2A1A2A"), 0.8f), 6),
            ("fairy heart shades", Hex("#B8A1FF"), A(Hex("#7CF5C9"), 0.6f), 2),
        };
        // The last column chooses the shape and may repeat: rows 0 and 5 both use the round rim,
        // rows 2 and 8 the heart. Colours and theme still come from the row.
        foreach (var i in Enumerable.Range(0, list.Length))
        {
            var (name, frame, lens, kind) = list[i];
            yield return new(i switch { 7 => THEME.NONE, 8 => THEME.COSPLAY, _ => T[i] }, name, c =>
            {
                var y = EyeY + 0.02f;
                // The sport shield is a single lens across both eyes, so it paints its own side
                // pieces and returns before the rims and the bridge. Its frame colour appears as
                // the outline of the lens.
                if (kind == 5)
                {
                    using var shield = Closed(new[] { P(-2.1f, y + 0.55f), P(2.1f, y + 0.55f), P(1.9f, y - 0.5f), P(0, y - 0.25f), P(-1.9f, y - 0.5f) }, 0.5f);
                    Fabric.Paint(c, shield, new Finish { Base = lens, Line = 0.08f, LineColor = frame, Highlight = 0.6f, Gloss = true });
                    foreach (var side in new[] { 1, -1 })
                        using (var temple = Open(new[] { P(side * 2.0f, y + 0.35f), P(side * 2.3f, y + 0.3f) })) Fabric.Stroke(c, temple, frame, 0.1f);
                    return;
                }
                // Each shape is written for the positive side and mirrored by multiplying x by s,
                // so its larger offset from EyeX always points outward, as with the raised corner
                // of the cat-eye rim.
                foreach (var s in new[] { 1, -1 })
                {
                    using SKPath rim = kind switch
                    {
                        2 => Shapes.Heart(P(s * EyeX, y - 0.05f), 0.62f),
                        4 => Shapes.SoftStar(P(s * EyeX, y), 0.75f, 0.42f),
                        3 => Closed(new[] { P(s * (EyeX - 0.65f), y + 0.42f), P(s * (EyeX + 0.7f), y + 0.42f), P(s * (EyeX + 0.5f), y - 0.5f), P(s * (EyeX - 0.45f), y - 0.45f) }, 0.7f),
                        6 => Closed(new[] { P(s * (EyeX - 0.62f), y + 0.25f), P(s * (EyeX + 0.85f), y + 0.6f), P(s * (EyeX + 0.55f), y - 0.4f), P(s * (EyeX - 0.5f), y - 0.38f) }, 0.7f),
                        1 => Shapes.Round(s * EyeX, y, 1.35f, 0.95f, 0.25f),
                        _ => Shapes.Oval(s * EyeX, y, 0.66f, 0.62f),
                    };
                    Fabric.Fill(c, rim, lens);
                    // The offset of -0.22 is not multiplied by s: both lenses catch the light on
                    // the same side, as they would from one lamp. The rim comes afterwards and
                    // covers the lens edge.
                    Fabric.Fill(c, Shapes.Oval(s * EyeX - 0.22f, y + 0.18f, 0.16f, 0.08f, -30), A(SKColors.White, 0.55f));
                    Fabric.Stroke(c, rim, frame, 0.1f);
                    // The side piece runs from the outer edge of the lens to x 2.3 at the side of
                    // the head.
                    using var arm = Open(new[] { P(s * (EyeX + 0.62f), y + 0.2f), P(s * 2.3f, y + 0.15f) });
                    Fabric.Stroke(c, arm, frame, 0.09f);
                }
                using var bridge = Open(new[] { P(-0.38f, y + 0.12f), P(0, y + 0.22f), P(0.38f, y + 0.12f) });
                Fabric.Stroke(c, bridge, frame, 0.08f);
            });
        }
    }

    /// <summary>Earrings, hanging from both ear lobes.</summary>
    public static IEnumerable<Look> Earrings()
    {
        (string, SKColor, int)[] list =
        {
            ("gold hoops", Hex("#E8C36A"), 0), ("pearl studs", Hex("#FFF8F0"), 1), ("shell drops", Hex("#FFB3A7"), 2), ("star dangles", Hex("#FFD700"), 3),
            ("heart drops", Hex("#FF4FA3"), 4), ("crystal drops", Hex("#BDEBFF"), 2), ("sport studs", Hex("#39FF14"), 1), ("moon charms", Hex("#FFD700"), 5),
            ("pearl drops", Hex("#FFF8F0"), 2),
        };
        foreach (var i in Enumerable.Range(0, list.Length))
        {
            var (name, col, kind) = list[i];
            // Row 5 belongs to no theme and row 8 takes WEDDING; the others follow the theme
            // order.
            yield return new(i switch { 5 => THEME.NONE, 8 => THEME.WEDDING, _ => T[i] }, name, c =>
            {
                foreach (var s in new[] { 1, -1 })
                {
                    // All the shapes are placed relative to the lobe, so they follow it if the
                    // head's measures change.
                    var lobe = Lobe(s);
                    switch (kind)
                    {
                        // The centre lies 0.36 below the lobe and the half height is 0.36 too, so
                        // the top of the ring just touches the lobe. Changing one number means
                        // changing the other.
                        case 0: using (var hoop = Shapes.Oval(lobe.X, lobe.Y - 0.36f, 0.23f, 0.36f)) Fabric.Stroke(c, hoop, col, 0.09f); break;
                        case 1: using (var st = Shapes.Oval(lobe.X, lobe.Y, 0.13f, 0.13f)) Fabric.Paint(c, st, Shiny(col)); break;
                        case 2: using (var d = Shapes.Drop(P(lobe.X, lobe.Y - 0.1f), 0.22f, 0.65f)) Fabric.Paint(c, d, Shiny(col)); break;
                        case 3: using (var st = Shapes.Star(P(lobe.X, lobe.Y - 0.5f), 0.24f, 0.11f)) Fabric.Paint(c, st, Shiny(col)); break;
                        case 4: using (var h = Shapes.Heart(P(lobe.X, lobe.Y - 0.5f), 0.22f)) Fabric.Paint(c, h, Shiny(col)); break;
                        // A crescent: a disc of radius 0.24 minus one of 0.2 moved by 0.12 * s and
                        // slightly up. The sign makes the two moons open away from the face as a
                        // mirrored pair.
                        default: using (var m = Fabric.Minus(Shapes.Oval(lobe.X, lobe.Y - 0.45f, 0.24f, 0.24f), Shapes.Oval(lobe.X + 0.12f * s, lobe.Y - 0.38f, 0.2f, 0.2f))) Fabric.Paint(c, m, Shiny(col)); break;
                    }
                    // Hanging kinds get a short gold wire from the lobe; hoops (0) and studs (1)
                    // sit on the lobe itself and need none.
                    if (kind >= 2) using (var hook = Open(new[] { lobe, P(lobe.X, lobe.Y - 0.15f) })) Fabric.Stroke(c, hook, Hex("#E8C36A"), 0.04f);
                    Fabric.Sparkle(c, P(lobe.X - 0.08f, lobe.Y - 0.2f), 0.09f);
                }
            });
        }
    }

    /// <summary>Necklaces and neckwear.</summary>
    public static IEnumerable<Look> Necklaces()
    {
        (string, SKColor, int)[] list =
        {
            ("heart pendant", Hex("#EF476F"), 0), ("bow tie", Hex("#E63946"), 1), ("flower lei", Hex("#FF7F6B"), 2), ("gold chains", Hex("#E8C36A"), 3),
            ("velvet choker", Hex("#7B2CBF"), 4), ("pearl necklace", Hex("#FFF8F0"), 5), ("gold medal", Hex("#E8C36A"), 6), ("crystal amulet", Hex("#7CF5C9"), 0),
            ("bridal diamond drop", Hex("#E8F4FF"), 7),
        };
        foreach (var i in Enumerable.Range(0, list.Length))
        {
            var (name, col, kind) = list[i];
            yield return new(i switch { 5 => THEME.NONE, 8 => THEME.WEDDING, _ => T[i] }, name, c =>
            {
                // A chain from one side of the neck to the other whose lowest point is 11.0 - dip,
                // so a dip of 1.0 hangs to y 10.0. It returns a new path on each call, and the
                // caller has to dispose it.
                SKPath Chain(float dip) => Open(new[] { P(-0.62f, 11.6f), P(-0.75f, 10.9f), P(0, 11.0f - dip), P(0.75f, 10.9f), P(0.62f, 11.6f) });
                switch (kind)
                {
                    case 0:
                        using (var ch = Chain(1.0f)) Fabric.Stroke(c, ch, Hex("#E8C36A"), 0.05f);
                        using (var h = Shapes.Heart(P(0, 9.75f), 0.26f)) Fabric.Paint(c, h, Shiny(col));
                        break;
                    case 1:
                        Garments.Bow(c, P(0, 11.35f), 0.35f, col, 0);
                        break;
                    case 2:
                        for (var k = 0; k < 9; k++)
                        {
                            // The angle goes from 1.05 to 1.85 times pi, where the sine is
                            // negative, so the nine flowers hang below y 11.2, the lowest near
                            // 10.1. The factor -1 on x lays them from right to left.
                            var a = MathF.PI * (1.05f + k * 0.1f);
                            Pattern.Flower(c, P(MathF.Cos(a) * 1.2f * -1, 11.2f + MathF.Sin(a) * 1.1f), 0.3f, k % 2 == 0 ? col : Hex("#FFE66D"), Hex("#FFFFFF"), k * 20);
                        }
                        break;
                    case 3:
                        // Dips of 0.4, 0.9 and 1.4 put the three chains at y 10.6, 10.1 and 9.6,
                        // and the coin at 9.45 hangs from the lowest.
                        for (var k = 0; k < 3; k++) using (var ch = Chain(0.4f + k * 0.5f)) Fabric.Stroke(c, ch, col, 0.06f);
                        using (var coin = Shapes.Oval(0, 9.45f, 0.22f, 0.22f)) Fabric.Paint(c, coin, Gold);
                        break;
                    case 4:
                        // The band sits at 11.9 to 12.25, higher than the other necklaces, so it
                        // goes round the throat. The gem is painted second and starts just inside
                        // its lower edge.
                        using (var band = Closed(new[] { P(-0.58f, 12.25f), P(0.58f, 12.25f), P(0.6f, 11.9f), P(-0.6f, 11.9f) }, 0.2f)) Fabric.Paint(c, band, Cloth.Satin(col));
                        using (var gem = Shapes.Drop(P(0, 11.95f), 0.16f, 0.4f)) Fabric.Paint(c, gem, Shiny(Hex("#FFD6F0")));
                        break;
                    case 5:
                        for (var k = 0; k <= 16; k++)
                        {
                            // Steps of 1/16 from 0 to 1, both ends included, place 17 pearls along
                            // the curve. The loop must keep its <= or the last one at the neck
                            // would be missing.
                            var q = At(new[] { P(-0.62f, 11.5f), P(-0.72f, 10.8f), P(0, 10.35f), P(0.72f, 10.8f), P(0.62f, 11.5f) }, k / 16f);
                            using var pearl = Shapes.Oval(q.X, q.Y, 0.09f, 0.09f);
                            // Each pearl has a radius of only 0.09, so the usual line of 0.05
                            // would cover much of it; 0.02 leaves the colour visible.
                            Fabric.Paint(c, pearl, Shiny(col) with { Line = 0.02f });
                        }
                        break;
                    case 6:
                        // One polygon forms both ribbon strips: they start at the sides of the
                        // neck, meet at y 9.6, and the inner points leave the gap of the V. The
                        // medal at 9.35 then hides the joint.
                        using (var rib = Shapes.Poly(P(-0.6f, 11.5f), P(-0.15f, 9.6f), P(0.15f, 9.6f), P(0.6f, 11.5f), P(0.3f, 11.5f), P(0, 10.2f), P(-0.3f, 11.5f))) Fabric.Paint(c, rib, Cloth.Cotton(Hex("#00A6FB")));
                        using (var medal = Shapes.Oval(0, 9.35f, 0.38f, 0.38f)) Fabric.Paint(c, medal, Gold);
                        using (var st = Shapes.Star(P(0, 9.35f), 0.22f, 0.1f)) Fabric.Fill(c, st, Hex("#FFF2B0"));
                        break;
                    case 7:
                        // The dip of 0.75 brings the chain down to 10.25, just above the stone's
                        // starting point at 10.22, so the two have to be moved together.
                        using (var ch = Chain(0.75f)) Fabric.Stroke(c, ch, Hex("#D8DCE6"), 0.045f);
                        using (var drop = Shapes.Drop(P(0, 10.22f), 0.26f, 0.7f)) Fabric.Paint(c, drop, Shiny(col) with { LineColor = Hex("#9FB6D6") });
                        Fabric.Sparkle(c, P(-0.08f, 9.8f), 0.16f);
                        break;
                }
            });
        }
    }

    /// <summary>Bracelets on both wrists.</summary>
    public static IEnumerable<Look> Bracelets()
    {
        (string, SKColor, bool)[] list =
        {
            ("friendship bands", Hex("#EF476F"), false), ("school watch", Hex("#1D3557"), true), ("shell bangle", Hex("#2EC4B6"), false), ("gold cuffs", Hex("#E8C36A"), false),
            ("neon bangles", Hex("#FF4FA3"), false), ("pearl bracelet", Hex("#FFF8F0"), false), ("sweatbands", Hex("#39FF14"), false), ("charm bracelet", Hex("#FFD700"), false),
            ("lace pearl cuffs", Hex("#FFFFFF"), false),
        };
        foreach (var i in Enumerable.Range(0, list.Length))
        {
            var (name, col, watch) = list[i];
            yield return new(i switch { 5 => THEME.NONE, 8 => THEME.WEDDING, _ => T[i] }, name, c =>
            {
                foreach (var arm in Arms)
                {
                    // Sweatbands (row 6) and lace cuffs (row 8) are thick cloth and stand 0.12 off
                    // the arm, while metal and beads stay close at 0.05.
                    var w = i is 6 or 8 ? 0.12f : 0.05f;
                    // The band covers 0.9 to 0.96 of the arm. Its middle, 0.93, is the point where
                    // the pearls, the watch face and the sparkle below are placed.
                    using var band = arm.Outline(w, 0.9f, 0.96f, false);
                    Fabric.Paint(c, band, i == 6 ? Cloth.Knit(col) : i == 8 ? new Finish { Base = col, Pattern = new Pattern(PatternKind.Lace, Hex("#E8D5B7")), Line = 0.04f } : Shiny(col));
                    if (i == 8)
                        for (var k = -1; k <= 1; k++)
                        {
                            var q = arm.Bone(0.93f);
                            // Three pearls side by side at -0.13, 0 and 0.13 from the arm's centre
                            // line. With a radius of 0.075 they slightly overlap, which makes them
                            // read as a row.
                            using var pearl = Shapes.Oval(q.X + k * 0.13f, q.Y + 0.02f, 0.075f, 0.075f);
                            Fabric.Paint(c, pearl, Shiny(Hex("#F4EDE2")) with { Line = 0.015f });
                        }
                    if (watch)
                    {
                        var q = arm.Bone(0.93f);
                        using var face = Shapes.Oval(q.X, q.Y, 0.2f, 0.2f);
                        Fabric.Paint(c, face, Shiny(Hex("#FFFFFF")) with { LineColor = Hex("#E8C36A"), Line = 0.05f });
                    }
                    Fabric.Sparkle(c, arm.Edge(0.93f, -1), 0.1f);
                }
            });
        }
    }

    /// <summary>Bags hanging from the right shoulder or held in the left hand.</summary>
    public static IEnumerable<Look> Bags()
    {
        (string, SKColor, int)[] list =
        {
            ("denim tote", Hex("#5B8DEF"), 0), ("school satchel", Hex("#7A4A2A"), 1), ("beach basket", Hex("#E9C46A"), 0), ("star clutch", Hex("#D4AF37"), 2),
            ("heart purse", Hex("#FF4FA3"), 3), ("pearl pouch", Hex("#FFF8F0"), 2), ("gym duffel", Hex("#00A6FB"), 1), ("quilted chain bag", Hex("#111111"), 1),
            ("moon star clutch", Hex("#B8A1FF"), 2),
        };
        foreach (var i in Enumerable.Range(0, list.Length))
        {
            var (name, col, kind) = list[i];
            yield return new(i switch { 7 => THEME.NONE, 8 => THEME.COSPLAY, _ => T[i] }, name, c =>
            {
                // Leather is the default. The beach basket (row 2) gets a woven check instead, and
                // the quilted bag (row 7) keeps leather but replaces its pattern with a check for
                // the stitching.
                var f = kind == 0 && i == 2 ? Cloth.Print(col, PatternKind.Check, Dark(col, 0.3f), scale: 0.5f) : i == 7 ? Cloth.Leather(col) with { Pattern = new Pattern(PatternKind.Check, Hex("#3A3A48"), Scale: 0.8f) } : Cloth.Leather(col);
                if (kind is 0 or 1)
                {
                    // The strap crosses the chest from x -1.6 to the hip at 2.6. It is painted
                    // before the bag, so the bag lies on top wherever they meet.
                    using var strap = Open(new[] { P(-1.6f, 10.9f), P(0.5f, 7.5f), P(2.6f, 4.2f) });
                    Fabric.Stroke(c, strap, Dark(col, 0.25f), 0.16f);
                    var at = kind == 0 ? P(3.5f, 2.2f) : P(3.3f, 3.2f);
                    // A tote is 2.2 wide at the top and 2.6 at the bottom, so it looks loaded; a
                    // satchel is a plain rounded box. Both are built around the point at, as are
                    // the flap and the clasp.
                    using var bag = kind == 0 ? Closed(new[] { P(at.X - 1.1f, at.Y + 1.1f), P(at.X + 1.1f, at.Y + 1.1f), P(at.X + 1.3f, at.Y - 1.0f), P(at.X - 1.3f, at.Y - 1.0f) }, 0.35f) : Shapes.Round(at.X, at.Y, 2.0f, 1.5f, 0.3f);
                    Fabric.Paint(c, bag, f);
                    if (kind == 1) using (var flap = Shapes.Round(at.X, at.Y + 0.35f, 2.0f, 0.8f, 0.3f)) Fabric.Paint(c, flap, f with { Base = Dark(col, 0.1f) });
                    Fabric.Fill(c, Shapes.Oval(at.X, at.Y + 0.2f, 0.14f, 0.14f), Hex("#E8C36A"));
                }
                else
                {
                    // A point in the hand's own space is carried into doll space by the placement
                    // of the left arm, so a clutch or purse follows the hand when the pose
                    // changes.
                    var hand = HandShape.Place(LeftArm).MapPoint(P(0, -0.75f));
                    using var bag = kind == 3 ? Shapes.Heart(P(hand.X - 0.1f, hand.Y - 0.5f), 0.75f) : Shapes.Round(hand.X, hand.Y - 0.2f, 1.8f, 1.0f, 0.3f);
                    Fabric.Paint(c, bag, f);
                    if (kind == 2) using (var st = Shapes.Star(P(hand.X, hand.Y - 0.2f), 0.3f, 0.13f)) Fabric.Fill(c, st, Hex("#FFFFFF"));
                    Fabric.Sparkle(c, P(hand.X - 0.5f, hand.Y + 0.1f), 0.14f);
                }
            });
        }
    }

    /// <summary>Hair accessories.</summary>
    public static IEnumerable<Look> HeadAccessories()
    {
        (string, SKColor, int)[] list =
        {
            ("bow clip", Hex("#EF476F"), 0), ("plaid headband", Hex("#E63946"), 1), ("hibiscus flower", Hex("#FF7F6B"), 2), ("star tiara", Hex("#D4AF37"), 3),
            ("glow cat ears", Hex("#FF4FA3"), 4), ("flower crown", Hex("#F7CAD0"), 5), ("sweat headband", Hex("#39FF14"), 1), ("bunny ears", Hex("#FFFFFF"), 6),
            ("royal tiara", Hex("#E8E8F0"), 3),
        };
        foreach (var i in Enumerable.Range(0, list.Length))
        {
            var (name, col, kind) = list[i];
            // Row 8 belongs to no theme; the rows before it follow the theme order without a gap.
            yield return new(i == 8 ? THEME.NONE : T[i], name, c =>
            {
                switch (kind)
                {
                    case 0: Garments.Bow(c, P(1.6f, 18.9f), 0.55f, col, 0.6f); break;
                    case 1:
                        // One thick open stroke from temple to temple over the top of the head. It
                        // serves both the plaid and the sweat headband, which differ only in
                        // colour.
                        using (var band = Open(new[] { P(-2.35f, 16.6f), P(-1.7f, 18.9f), P(0, 19.75f), P(1.7f, 18.9f), P(2.35f, 16.6f) }))
                            Fabric.Stroke(c, band, col, 0.3f);
                        break;
                    case 2:
                        Pattern.Flower(c, P(-1.9f, 18.0f), 0.75f, col, Hex("#FFE66D"), 15);
                        break;
                    case 3:
                        // Five points rise from the base, the middle one highest at 20.6, where
                        // the sparkle is set. The stone goes on afterwards: blue for the royal
                        // tiara in row 8, pink for the other.
                        using (var t = Closed(new[] { P(-1.5f, 19.1f), P(-0.9f, 19.9f), P(-0.5f, 19.5f), P(0, 20.6f), P(0.5f, 19.5f), P(0.9f, 19.9f), P(1.5f, 19.1f), P(0, 19.3f) }, 0.15f))
                            Fabric.Paint(c, t, Shiny(col));
                        Fabric.Fill(c, Shapes.Oval(0, 19.75f, 0.16f, 0.2f), i == 8 ? Hex("#4FB3FF") : Hex("#FF2E93"));
                        Fabric.Sparkle(c, P(0, 20.6f), 0.25f);
                        break;
                    case 4:
                    case 6:
                        foreach (var s in new[] { 1, -1 })
                        {
                            // Cat ears are triangles and bunny ears long ovals tilted outward by
                            // 18 degrees. Mirroring an oval needs the tilt multiplied by s as well
                            // as the x position, or both ears would lean the same way.
                            using var ear = kind == 4 ? Shapes.Poly(P(s * 0.7f, 19.3f), P(s * 1.9f, 21.3f), P(s * 2.2f, 18.6f)) : Shapes.Oval(s * 1.0f, 21.0f, 0.44f, 1.25f, s * -18);
                            Fabric.Paint(c, ear, kind == 4 ? Cloth.Glitter(col) : Cloth.Cotton(col));
                            using var inner = kind == 4 ? Shapes.Poly(P(s * 1.0f, 19.45f), P(s * 1.8f, 20.8f), P(s * 1.95f, 19.0f)) : Shapes.Oval(s * 1.0f, 20.9f, 0.21f, 0.9f, s * -18);
                            Fabric.Fill(c, inner, Hex("#FFB3DA"));
                        }
                        break;
                    case 5:
                        for (var k = 0; k < 9; k++)
                        {
                            // Angles from 0.1 to 0.9 times pi give an arch over the hair: the ends
                            // lie near x 2.0 and -2.0 at y 18.4, and the middle flower (k = 4) at
                            // y 19.5. The last argument changes with k so the blossoms do not look
                            // stamped.
                            var a = MathF.PI * (0.1f + k * 0.1f);
                            Pattern.Flower(c, P(MathF.Cos(a) * 2.1f, 17.9f + MathF.Sin(a) * 1.6f), 0.34f, k % 2 == 0 ? col : Hex("#FFFFFF"), Hex("#FFE66D"), k * 30);
                        }
                        break;
                }
            });
        }
    }

    /// <summary>Things held in the right hand, drawn just under the hand so the fingers hold them.</summary>
    public static IEnumerable<Look> HandAccessories()
    {
        (string, int)[] list = { ("iced coffee", 0), ("books", 1), ("ice cream", 2), ("microphone", 3), ("balloon", 4), ("bouquet", 5), ("tennis racket", 6), ("magic wand", 7), ("umbrella", 8) };
        foreach (var i in Enumerable.Range(0, list.Length))
        {
            var (name, kind) = list[i];
            yield return new(i == 8 ? THEME.NONE : T[i], name, c =>
            {
                // The grip point of the right hand in doll space. Everything below is an offset
                // from h, so the pieces move along with the arm.
                var h = HandShape.Place(RightArm).MapPoint(P(0, -0.7f));
                switch (kind)
                {
                    case 0:
                        using (var cup = Closed(new[] { P(h.X - 0.45f, h.Y + 0.9f), P(h.X + 0.45f, h.Y + 0.9f), P(h.X + 0.32f, h.Y - 0.8f), P(h.X - 0.32f, h.Y - 0.8f) }, 0.2f)) Fabric.Paint(c, cup, Shiny(A(Hex("#C89F7A"), 0.9f)));
                        using (var straw = Open(new[] { P(h.X + 0.1f, h.Y + 0.9f), P(h.X + 0.3f, h.Y + 1.7f) })) Fabric.Stroke(c, straw, Hex("#FF6FB5"), 0.12f);
                        break;
                    case 1:
                        // Books are 0.4 high at steps of 0.45, which leaves a narrow gap between
                        // them. They are laid from the top down, and k also picks the colour, so
                        // the colour array needs one entry per book.
                        for (var k = 0; k < 3; k++) using (var b = Shapes.Round(h.X, h.Y + 0.6f - k * 0.45f, 1.6f, 0.4f, 0.08f)) Fabric.Paint(c, b, Cloth.Cotton(new[] { Hex("#E63946"), Hex("#1D3557"), Hex("#A8DADC") }[k]));
                        break;
                    case 2:
                        using (var cone = Shapes.Poly(P(h.X - 0.4f, h.Y + 0.6f), P(h.X + 0.4f, h.Y + 0.6f), P(h.X, h.Y - 0.9f))) Fabric.Paint(c, cone, Cloth.Print(Hex("#E0A96D"), PatternKind.Check, Hex("#B5793F"), scale: 0.4f));
                        // The scoop comes after the cone and dips below its rim at h.Y + 0.6, so
                        // it seems to sit in the cone.
                        using (var scoop = Shapes.Oval(h.X, h.Y + 0.95f, 0.5f, 0.45f)) Fabric.Paint(c, scoop, Cloth.Cotton(Hex("#FFB3DA")));
                        break;
                    case 3:
                        using (var stick = Shapes.Round(h.X, h.Y, 0.22f, 1.6f, 0.1f)) Fabric.Paint(c, stick, Shiny(Hex("#2B2B36")));
                        using (var head = Shapes.Oval(h.X, h.Y + 1.0f, 0.38f, 0.38f)) Fabric.Paint(c, head, Cloth.Glitter(Hex("#D4AF37")));
                        break;
                    case 4:
                        // The string is painted first and ends at h.Y + 5.5, where the lower part
                        // of the heart covers it.
                        using (var str = Open(new[] { P(h.X, h.Y), P(h.X + 0.3f, h.Y + 3), P(h.X + 0.1f, h.Y + 5.5f) })) Fabric.Stroke(c, str, Hex("#C0C0C0"), 0.04f);
                        using (var bal = Shapes.Heart(P(h.X + 0.1f, h.Y + 6.6f), 1.0f)) Fabric.Paint(c, bal, Shiny(Hex("#FF4FA3")));
                        break;
                    case 5:
                        using (var stems = Shapes.Poly(P(h.X - 0.2f, h.Y + 0.6f), P(h.X + 0.2f, h.Y + 0.6f), P(h.X + 0.1f, h.Y - 1.1f), P(h.X - 0.1f, h.Y - 1.1f))) Fabric.Paint(c, stems, Cloth.Cotton(Hex("#6BBF59")));
                        // Here k is an angle in radians: 0 to 6 goes almost once round (a full
                        // turn is about 6.28), so seven flowers form an uneven ring 1.1 wide and
                        // 0.8 high above the stems.
                        for (var k = 0; k < 7; k++) Pattern.Flower(c, P(h.X + MathF.Cos(k) * 0.55f, h.Y + 1.0f + MathF.Sin(k) * 0.4f), 0.35f, k % 2 == 0 ? Hex("#FFFFFF") : Hex("#F7CAD0"), Hex("#FFE66D"), k * 25);
                        break;
                    case 6:
                        using (var grip = Shapes.Round(h.X, h.Y, 0.22f, 1.8f, 0.1f)) Fabric.Paint(c, grip, Cloth.Cotton(Hex("#FFFFFF")));
                        // The order is pale face, strings, then rim, so the rim lies over the ends
                        // of the strings.
                        using (var frame = Shapes.Oval(h.X, h.Y + 2.1f, 0.9f, 1.2f)) { Fabric.Fill(c, frame, A(Hex("#FFFFFF"), 0.3f)); new Pattern(PatternKind.Check, Hex("#FFFFFF"), Scale: 0.5f).Draw(c, frame.Bounds); Fabric.Stroke(c, frame, Hex("#00A6FB"), 0.16f); }
                        break;
                    case 7:
                        using (var stick = Open(new[] { P(h.X - 0.1f, h.Y - 0.8f), P(h.X + 0.3f, h.Y + 2.0f) })) Fabric.Stroke(c, stick, Hex("#FFFFFF"), 0.12f);
                        using (var star = Shapes.SoftStar(P(h.X + 0.35f, h.Y + 2.4f), 0.7f, 0.32f)) Fabric.Paint(c, star, Shiny(Hex("#FFD700")));
                        Fabric.Sparkle(c, P(h.X + 1.0f, h.Y + 3.0f), 0.25f);
                        break;
                    case 8:
                        // The shaft reaches h.Y + 4.5, above the canopy's lower edge at 4.2, and
                        // the canopy painted afterwards hides its tip.
                        using (var shaft = Open(new[] { P(h.X, h.Y - 0.6f), P(h.X, h.Y + 4.5f) })) Fabric.Stroke(c, shaft, Hex("#3A2A20"), 0.1f);
                        using (var canopy = Closed(new[] { P(h.X - 2.6f, h.Y + 4.2f), P(h.X, h.Y + 6.0f), P(h.X + 2.6f, h.Y + 4.2f), P(h.X + 1.3f, h.Y + 4.5f), P(h.X, h.Y + 4.2f), P(h.X - 1.3f, h.Y + 4.5f) }, 0.5f))
                            Fabric.Paint(c, canopy, Cloth.Print(Hex("#1D3557"), PatternKind.Dots, Hex("#FFFFFF")));
                        break;
                }
            }, LayerOffset: -5);
        }
    }

    /// <summary>Wings, behind the body.</summary>
    public static IEnumerable<Look> Wings()
    {
        (string, SKColor, SKColor)[] list =
        {
            ("butterfly wings", Hex("#FFD166"), Hex("#EF476F")), ("angel study wings", Hex("#FFFFFF"), Hex("#A8DADC")), ("tropical wings", Hex("#2EC4B6"), Hex("#FF7F6B")), ("gold star wings", Hex("#D4AF37"), Hex("#FF2E93")),
            ("neon fairy wings", Hex("#FF4FA3"), Hex("#7B2CBF")), ("pearl angel wings", Hex("#FFF8F0"), Hex("#E8D5B7")), ("speed wings", Hex("#39FF14"), Hex("#00A6FB")), ("moon fairy wings", Hex("#B8A1FF"), Hex("#7CF5C9")),
            ("crystal fairy wings", Hex("#E3F2FF"), Hex("#FFB3DA")),
        };
        foreach (var i in Enumerable.Range(0, list.Length))
        {
            var (name, a, b) = list[i];
            // Rows 1 and 5 are the angel wings: they get the scalloped upper outline and a lace
            // pattern, the others a smooth outline with glitter.
            var feathered = i is 1 or 5;
            // Themes are taken while the array lasts, and rows past its end belong to none. The
            // test also keeps T[i] from running out of range when the table is longer than the
            // theme list.
            yield return new(i < T.Length ? T[i] : THEME.NONE, name, c =>
            {
                foreach (var s in new[] { 1, -1 })
                {
                    using var upper = feathered
                        ? Closed(new[] { P(s * 0.5f, 9.5f), P(s * 3.5f, 14.5f), P(s * 7.5f, 13.5f), P(s * 6.8f, 10.5f), P(s * 7.0f, 7.5f), P(s * 5.2f, 6.0f), P(s * 1.0f, 7.5f) }, 0.7f)
                        : Closed(new[] { P(s * 0.5f, 9.2f), P(s * 3.0f, 14.8f), P(s * 7.2f, 14.2f), P(s * 6.0f, 9.0f), P(s * 1.0f, 8.2f) }, 0.8f);
                    using var lower = Closed(new[] { P(s * 0.8f, 8.2f), P(s * 5.2f, 7.2f), P(s * 4.8f, 2.8f), P(s * 1.2f, 5.8f) }, 0.8f);
                    var f = new Finish { Base = A(a, 0.85f), Line = 0.1f, LineColor = Dark(b, 0.2f), Highlight = 0.5f, Pattern = feathered ? new Pattern(PatternKind.Lace, b, Alpha: 0.5f) : new Pattern(PatternKind.Glitter, b, Scale: 0.8f) };
                    // The lower wing is painted first, in the second colour, so that the upper one
                    // overlaps it near the body. Both are partly transparent, so the overlap shows
                    // through.
                    Fabric.Paint(c, lower, f with { Base = A(b, 0.8f) });
                    Fabric.Paint(c, upper, f);
                }
            });
        }
    }

    /// <summary>Pets beside the feet.</summary>
    public static IEnumerable<Look> Pets()
    {
        (string, SKColor, int)[] list =
        {
            ("ginger kitten", Hex("#F4A259"), 0), ("puppy scholar", Hex("#C8A27A"), 1), ("beach chick", Hex("#FFE066"), 2), ("star poodle", Hex("#FFFFFF"), 1),
            ("party bunny", Hex("#FFD6F0"), 3), ("lovebird", Hex("#F7CAD0"), 2), ("sporty pup", Hex("#8B5A34"), 1), ("baby unicorn", Hex("#FFFFFF"), 4),
            ("snowy kitten", Hex("#F4F1F8"), 0),
        };
        foreach (var i in Enumerable.Range(0, list.Length))
        {
            var (name, col, kind) = list[i];
            // The row number is passed along as the variant, which Pet uses only for the colour of
            // the bow.
            yield return new(i < T.Length ? T[i] : THEME.NONE, name, c => Pet(c, col, kind, i));
        }
    }

    /// <summary>
    /// Builds one animal from ovals, back to front: ground shadow, body, ears, head, then the face
    /// and a bow. kind picks the species: 0 kitten, 1 dog, 2 bird, 3 bunny, 4 unicorn. Everything
    /// but the shadow's height follows from x and y, so moving the pet up or down also means
    /// changing that height.
    /// </summary>
    private static void Pet(SKCanvas c, SKColor col, int kind, int variant)
    {
        var x = 4.6f;
        var y = -14.2f;
        var f = new Finish { Base = col, Line = 0.1f, Highlight = 0.35f, Shade = 0.25f };
        // Laid down first so that the body covers its middle; the last argument softens its edge.
        Fabric.Fill(c, Shapes.Oval(x, -15.9f, 1.8f, 0.3f), A(Hex("#3A1F4A"), 0.25f), 0.15f);
        // A bird's body is nearly round and centred. The four-legged kinds get a wider one,
        // shifted right and down, which leaves the head at the left as if the animal were sitting.
        using var body = kind == 2 ? Shapes.Oval(x, y, 1.3f, 1.2f) : Shapes.Oval(x + 0.2f, y - 0.3f, 1.5f, 1.2f);
        Fabric.Paint(c, body, f);
        var hx = x - 0.3f;
        var hy = y + 1.3f;
        // Birds have no ears. For the others they are painted before the head, so the head hides
        // their roots; drawn later they would look stuck on.
        if (kind != 2)
            foreach (var s in new[] { 1, -1 })
            {
                using SKPath ear = kind switch
                {
                    0 => Shapes.Poly(P(hx + s * 0.35f, hy + 0.6f), P(hx + s * 0.95f, hy + 1.5f), P(hx + s * 1.05f, hy + 0.3f)),
                    3 => Shapes.Oval(hx + s * 0.45f, hy + 1.6f, 0.3f, 1.0f, s * -8),
                    4 => Shapes.Poly(P(hx + s * 0.4f, hy + 0.7f), P(hx + s * 0.7f, hy + 1.4f), P(hx + s * 0.95f, hy + 0.5f)),
                    _ => Shapes.Oval(hx + s * 1.0f, hy - 0.1f, 0.35f, 0.7f, s * 20),
                };
                // Only dogs get darker ears, because theirs hang over the side of the head and
                // would otherwise be hard to tell from it.
                Fabric.Paint(c, ear, f with { Base = kind == 1 ? Dark(col, 0.2f) : col });
            }
        using var head = Shapes.Oval(hx, hy, 1.1f, 1.0f);
        Fabric.Paint(c, head, f);
        // The horn and mane come after the head and overlap it: the horn starts at hy + 0.8, below
        // the top of the head at hy + 1.0. The mane is on the right side only, toward the body.
        if (kind == 4)
        {
            using var horn = Shapes.Poly(P(hx - 0.2f, hy + 0.8f), P(hx + 0.2f, hy + 0.8f), P(hx, hy + 2.0f));
            Fabric.Paint(c, horn, Shiny(Hex("#FFD700")));
            using var mane = Shapes.Oval(hx + 0.9f, hy + 0.2f, 0.35f, 0.9f, -20);
            Fabric.Paint(c, mane, Cloth.Cotton(Hex("#B8A1FF")));
        }
        if (kind == 2)
        {
            using var beak = Shapes.Poly(P(hx - 0.2f, hy - 0.1f), P(hx + 0.2f, hy - 0.1f), P(hx, hy - 0.45f));
            Fabric.Fill(c, beak, Hex("#FF9F1C"));
        }
        foreach (var s in new[] { 1, -1 })
        {
            Fabric.Fill(c, Shapes.Oval(hx + s * 0.42f, hy + 0.1f, 0.17f, 0.22f), Hex("#2B1722"));
            // The glint is shifted by -0.05 for both eyes and is not mirrored, so the light falls
            // from one side. It has to follow the dark eye, which would cover it.
            Fabric.Fill(c, Shapes.Oval(hx + s * 0.42f - 0.05f, hy + 0.18f, 0.06f, 0.07f), SKColors.White);
            Fabric.Fill(c, Shapes.Oval(hx + s * 0.65f, hy - 0.3f, 0.18f, 0.1f), A(Hex("#FF7A9A"), 0.6f), 0.05f);
        }
        // The beak takes the nose's place on birds, so they are left out here.
        if (kind != 2) Fabric.Fill(c, Shapes.Oval(hx, hy - 0.25f, 0.14f, 0.1f), Hex("#3A2026"));
        // The remainder wraps the variant round the theme list, so a number past its end starts
        // again at the first theme and cannot run out of range. The bow is painted last because it
        // lies over both chin and chest.
        Garments.Bow(c, P(hx + 0.05f, hy - 0.9f), 0.28f, Palette.Of[Palette.Themes[variant % Palette.Themes.Length]].Accent, 0.4f);
    }
}
