/*
 * Holds a table that pairs an icon name with a delegate, so choosing a picture and drawing it are
 * separate steps: building the table draws nothing, and a shape is created only when its delegate
 * runs on a canvas. The delegates set no transform and clear nothing, so the caller must first map
 * the 100-unit square, y up, onto its bitmap. Within a delegate the calls run back to front, each
 * covering what came before, so their order is part of the picture. Bodies go through Fabric.Paint
 * with a finish from F, while flat details use Fabric.Fill or Fabric.Stroke with a plain colour.
 */
using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Ink;
using static ArtBake.Core.Spline;

namespace ArtBake.Ui;

/// <summary>Bold two-tone icons drawn on a 100-unit square (y up, centre at 50,50).</summary>
public static class Icons
{
    private static Finish F(SKColor c) => new() { Base = c, Line = 5f, Highlight = 0.45f, Shade = 0.2f, Gloss = true };

    /// <summary>Every icon by name.</summary>
    public static readonly (string Name, Action<SKCanvas> Draw)[] All =
    {
        ("coin", c => { using var o = Shapes.Oval(50, 50, 40, 40); Fabric.Paint(c, o, F(Hex("#FFC83D")) with { LineColor = Hex("#C98A00"), Line = 7 }); using var s = Shapes.Star(P(50, 50), 22, 10); Fabric.Fill(c, s, Hex("#FFF1B8")); }),
        ("lock", c => { using var sh = Open(new[] { P(30, 55), P(30, 75), P(50, 88), P(70, 75), P(70, 55) }); Fabric.Stroke(c, sh, Hex("#7A5AA8"), 10); using var b = Shapes.Round(50, 38, 62, 48, 10); Fabric.Paint(c, b, F(Hex("#FFC83D")) with { LineColor = Hex("#B07A00") }); Fabric.Fill(c, Shapes.Oval(50, 40, 6, 8), Hex("#7A4A00")); }),
        ("ads", c => { using var tv = Shapes.Round(50, 50, 80, 60, 14); Fabric.Paint(c, tv, F(Hex("#9B5DE5"))); using var pl = Shapes.Poly(P(42, 35), P(42, 65), P(66, 50)); Fabric.Fill(c, pl, SKColors.White); }),
        ("tick", c => { using var o = Shapes.Oval(50, 50, 40, 40); Fabric.Paint(c, o, F(Hex("#3DDC97"))); using var t = Open(new[] { P(30, 50), P(45, 35), P(72, 64) }); Fabric.Stroke(c, t, SKColors.White, 11); }),
        ("red_dot", c => { using var o = Shapes.Oval(50, 50, 36, 36); Fabric.Paint(c, o, F(Hex("#FF3B5C")) with { LineColor = SKColors.White, Line = 9 }); }),
        ("cup", c => { using var cup = Closed(new[] { P(25, 85), P(75, 85), P(68, 50), P(50, 40), P(32, 50) }, 0.4f); Fabric.Paint(c, cup, F(Hex("#FFC83D")) with { LineColor = Hex("#B07A00") }); using var st = Shapes.Round(50, 25, 40, 12, 4); Fabric.Paint(c, st, F(Hex("#E0A526"))); using var stem = Shapes.Round(50, 34, 10, 14, 2); Fabric.Fill(c, stem, Hex("#E0A526")); using var s = Shapes.Star(P(50, 66), 11, 5); Fabric.Fill(c, s, Hex("#FFF1B8")); }),
        ("star_on", c => { using var s = Shapes.SoftStar(P(50, 48), 44, 20); Fabric.Paint(c, s, F(Hex("#FFC83D")) with { LineColor = Hex("#C98A00") }); }),
        ("star_off", c => { using var s = Shapes.SoftStar(P(50, 48), 44, 20); Fabric.Paint(c, s, F(Hex("#D9CDEA")) with { LineColor = Hex("#A898C0") }); }),
        ("heart", c => { using var h = Shapes.Heart(P(50, 50), 36); Fabric.Paint(c, h, F(Hex("#FF4F8B"))); }),
        ("close", c => { using var o = Shapes.Oval(50, 50, 40, 40); Fabric.Paint(c, o, F(Hex("#FF3B5C"))); using var x1 = Open(new[] { P(36, 36), P(64, 64) }); using var x2 = Open(new[] { P(36, 64), P(64, 36) }); Fabric.Stroke(c, x1, SKColors.White, 10); Fabric.Stroke(c, x2, SKColors.White, 10); }),
        ("back", c => { using var o = Shapes.Oval(50, 50, 40, 40); Fabric.Paint(c, o, F(Hex("#9B5DE5"))); using var a = Open(new[] { P(58, 30), P(38, 50), P(58, 70) }); Fabric.Stroke(c, a, SKColors.White, 11); }),
        ("settings", c => { using var g = Shapes.SoftStar(P(50, 50), 42, 32, 8); Fabric.Paint(c, g, F(Hex("#9B5DE5"))); Fabric.Fill(c, Shapes.Oval(50, 50, 14, 14), SKColors.White); }),
        ("home", c => { using var h = Shapes.Poly(P(15, 50), P(50, 85), P(85, 50), P(75, 50), P(75, 18), P(25, 18), P(25, 50)); Fabric.Paint(c, h, F(Hex("#FF6FB5"))); using var d = Shapes.Round(50, 30, 18, 24, 4); Fabric.Fill(c, d, SKColors.White); }),
        ("camera", c => { using var b = Shapes.Round(50, 45, 80, 55, 12); Fabric.Paint(c, b, F(Hex("#5B8DEF"))); using var top = Shapes.Round(40, 76, 26, 12, 4); Fabric.Fill(c, top, Hex("#5B8DEF")); Fabric.Fill(c, Shapes.Oval(50, 45, 17, 17), SKColors.White); Fabric.Fill(c, Shapes.Oval(50, 45, 10, 10), Hex("#2B2B55")); }),
        ("shuffle", c => { using var a = Open(new[] { P(20, 30), P(45, 30), P(60, 70), P(80, 70) }); using var b = Open(new[] { P(20, 70), P(45, 70), P(60, 30), P(80, 30) }); Fabric.Stroke(c, a, Hex("#FF6FB5"), 11); Fabric.Stroke(c, b, Hex("#9B5DE5"), 11); }),
        ("music", c => { using var n = Open(new[] { P(40, 25), P(40, 80), P(72, 88), P(72, 35) }); Fabric.Stroke(c, n, Hex("#9B5DE5"), 9); Fabric.Fill(c, Shapes.Oval(32, 25, 12, 10), Hex("#9B5DE5")); Fabric.Fill(c, Shapes.Oval(64, 33, 12, 10), Hex("#9B5DE5")); }),
        ("sound", c => { using var sp = Shapes.Poly(P(18, 40), P(35, 40), P(55, 22), P(55, 78), P(35, 60), P(18, 60)); Fabric.Paint(c, sp, F(Hex("#9B5DE5"))); using var w = Open(new[] { P(66, 35), P(74, 50), P(66, 65) }); Fabric.Stroke(c, w, Hex("#9B5DE5"), 7); }),
        ("vibrate", c => { using var ph = Shapes.Round(50, 50, 36, 64, 8); Fabric.Paint(c, ph, F(Hex("#9B5DE5"))); foreach (var s in new[] { 1, -1 }) { using var w = Open(new[] { P(50 + s * 28, 35), P(50 + s * 34, 50), P(50 + s * 28, 65) }); Fabric.Stroke(c, w, Hex("#9B5DE5"), 6); } }),
        ("album", c => { using var b = Shapes.Round(50, 50, 70, 78, 8); Fabric.Paint(c, b, F(Hex("#FF6FB5"))); using var h = Shapes.Heart(P(50, 50), 16); Fabric.Fill(c, h, SKColors.White); }),
        ("calendar", c => { using var b = Shapes.Round(50, 45, 74, 64, 10); Fabric.Paint(c, b, F(Hex("#FFFFFF")) with { LineColor = Hex("#9B5DE5") }); using var top = Shapes.Round(50, 72, 74, 18, 6); Fabric.Fill(c, top, Hex("#FF6FB5")); using var g = Shapes.SoftStar(P(50, 42), 16, 8); Fabric.Fill(c, g, Hex("#FFC83D")); }),
        ("tasks", c => { using var b = Shapes.Round(50, 50, 64, 80, 10); Fabric.Paint(c, b, F(Hex("#FFFFFF")) with { LineColor = Hex("#9B5DE5") }); for (var i = 0; i < 3; i++) { using var l = Open(new[] { P(30, 68 - i * 18), P(70, 68 - i * 18) }); Fabric.Stroke(c, l, Hex("#C9B3F0"), 7); } using var t = Open(new[] { P(26, 32), P(34, 25), P(46, 38) }); Fabric.Stroke(c, t, Hex("#3DDC97"), 7); }),
        ("event", c => { using var s = Shapes.Star(P(50, 52), 44, 20); Fabric.Paint(c, s, F(Hex("#FF6FB5"))); Fabric.Sparkle(c, P(50, 52), 14); }),
        ("gift", c => { using var b = Shapes.Round(50, 40, 70, 50, 6); Fabric.Paint(c, b, F(Hex("#FF6FB5"))); using var lid = Shapes.Round(50, 68, 78, 14, 4); Fabric.Paint(c, lid, F(Hex("#FF8FC8"))); using var r = Shapes.Round(50, 45, 12, 64, 2); Fabric.Fill(c, r, Hex("#FFC83D")); using var bow = Shapes.Bow(P(50, 78), 14, 0); Fabric.Fill(c, bow, Hex("#FFC83D")); }),
        ("makeup", c => { using var l = Closed(new[] { P(38, 20), P(62, 20), P(62, 62), P(52, 80), P(38, 66) }, 0.3f); Fabric.Paint(c, l, F(Hex("#FF4F7B"))); using var b = Shapes.Round(50, 22, 30, 22, 4); Fabric.Fill(c, b, Hex("#2B1722")); }),
        ("dress", c =>
        {
            // Straps, a fitted bodice, a belted waist and a full skirt with a curved hem.
            using var d = Closed(new[] { P(37, 92), P(42, 92), P(44, 80), P(50, 77), P(56, 80), P(58, 92), P(63, 92), P(64, 72), P(58, 58), P(78, 22), P(64, 15), P(50, 13), P(36, 15), P(22, 22), P(42, 58), P(36, 72) }, 0.35f);
            // The silhouette goes down first because the belt and the fold lie on top of it. Its
            // points mirror about x = 50, each pair adding up to 100: the waist is 42 and 58 at y
            // = 58, the widest part of the skirt 22 and 78 at y = 22. When moving a point, move
            // its partner by the same amount the other way, or the dress leans to one side.
            Fabric.Paint(c, d, F(Hex("#9B5DE5")));
            // Centre, size and corner radius: the belt covers x from 40.5 to 59.5 and y from 55 to
            // 61. That is 1.5 units past the waist points on either side, so it wraps the waist
            // instead of stopping short of the edge. It shares y = 58 with those points, so a
            // change to the waist's height or width needs the same change here.
            using var belt = Shapes.Round(50, 58, 19, 6, 2);
            // Painted with the same finish as the dress, so the belt gets its own line and gloss
            // and reads as a separate piece. Painting it before the dress would leave little of it
            // visible, as nearly all of it lies within the silhouette.
            Fabric.Paint(c, belt, F(Hex("#FF6FB5")));
            // The fold's points stay inside the skirt: it starts at y = 54, one unit under the
            // belt's lower edge at 55, and ends at 16, three units above the hem's lowest point at
            // 13. The middle point sits at x = 48, so the line bows slightly to the left instead
            // of cutting the skirt in two straight halves.
            using var fold = Open(new[] { P(50, 54), P(48, 35), P(50, 16) });
            // At 0.45 opacity the violet beneath shows through, so the stroke reads as a crease
            // and not as another outline; its width of 2.5 is half the Line that F sets.
            Fabric.Stroke(c, fold, A(Hex("#5B2A86"), 0.45f), 2.5f);
        }),
        ("play", c => { using var o = Shapes.Oval(50, 50, 40, 40); Fabric.Paint(c, o, F(Hex("#3DDC97"))); using var p = Shapes.Poly(P(42, 32), P(42, 68), P(70, 50)); Fabric.Fill(c, p, SKColors.White); }),
        ("profile", c => { using var o = Shapes.Oval(50, 62, 18, 18); Fabric.Paint(c, o, F(Hex("#9B5DE5"))); using var b = Closed(new[] { P(22, 18), P(78, 18), P(70, 42), P(50, 48), P(30, 42) }, 0.5f); Fabric.Paint(c, b, F(Hex("#9B5DE5"))); }),
        ("download", c => { using var o = Shapes.Oval(50, 50, 40, 40); Fabric.Paint(c, o, F(Hex("#5B8DEF"))); using var a = Shapes.Poly(P(40, 72), P(60, 72), P(60, 50), P(70, 50), P(50, 28), P(30, 50), P(40, 50)); Fabric.Fill(c, a, SKColors.White); }),
        ("arrow_up", c => { using var a = Open(new[] { P(30, 40), P(50, 62), P(70, 40) }); Fabric.Stroke(c, a, Hex("#9B5DE5"), 11); }),
        ("arrow_down", c => { using var a = Open(new[] { P(30, 60), P(50, 38), P(70, 60) }); Fabric.Stroke(c, a, Hex("#9B5DE5"), 11); }),
        ("diamond", c => { using var d = Shapes.Poly(P(50, 85), P(82, 55), P(50, 15), P(18, 55)); Fabric.Paint(c, d, F(Hex("#4FD1FF"))); }),
    };
}
