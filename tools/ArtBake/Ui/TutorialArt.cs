using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Ink;
using static ArtBake.Core.Spline;

namespace ArtBake.Ui;

/// <summary>
/// The first game's guide: the tapping hand, the game's one pointing hand wherever something asks to be pressed
/// (index finger up and to the left, the other fingers curled, a pink cuff), and the rounded hole a hint veil leaves over the control to press (dark corners that round
/// the hole off, and its bright edge).
/// </summary>
public static class TutorialArt
{
    /// <summary>Size of the hand picture; the game puts its fingertip at (0.27, 0.95) of it.</summary>
    public const int HandW = 264, HandH = 300;

    /// <summary>Side of the hole pictures and their nine-slice border.</summary>
    public const int HoleSide = 96, HoleBorder = 40;

    private const float HoleRadius = 30f;

    private static readonly SKColor Skin = Hex("#FFDCC7"), SkinLine = Hex("#C27B63");

    /// <summary>Every picture with its path under Sprites/Ui/Tutorial and its nine-slice border, if any.</summary>
    public static IEnumerable<(string Name, SKBitmap Bitmap, int[]? Border)> All()
    {
        yield return ("hand_tap", Hand(), null);
        yield return ("hole_corners", HoleCorners(), Slice());
        yield return ("hole_ring", HoleRing(), Slice());
    }

    private static int[] Slice() => new[] { HoleBorder, HoleBorder, HoleBorder, HoleBorder };

    private static SKBitmap Hand() => UiBake.Draw(HandW, HandH, c =>
    {
        var skin = new Finish { Base = Skin, Line = 6f, LineColor = SkinLine, Highlight = 0.5f, Shade = 0.22f };
        // A soft shadow under the whole hand, so it reads over dark veils and light panels alike.
        using (var shadowShape = Shapes.Round(150, 120, 170, 190, 70))
            Fabric.Fill(c, shadowShape, A(Hex("#3A1850"), 0.28f), 12);

        // The cuff of a pink sleeve, cut off by the picture's edge.
        using (var cuff = Shapes.Oval(190, 26, 80, 44, -28))
            Fabric.Paint(c, cuff, new Finish { Base = Hex("#FF6FB5"), Line = 6f, LineColor = Hex("#B8327A"), Highlight = 0.45f });
        using (var band = Open(new[] { P(120, 44), P(170, 70), P(246, 30) }))
            Fabric.Stroke(c, band, A(SKColors.White, 0.85f), 7);

        // The back of the hand with the curled fingers as knuckles down its right side.
        using var palm = Closed(new[] { P(96, 60), P(78, 118), P(84, 176), P(124, 196), P(186, 186), P(222, 150), P(226, 104), P(196, 62), P(146, 46) }, 0.55f);
        using var k1 = Shapes.Oval(138, 182, 28, 24, -8);
        using var k2 = Shapes.Oval(180, 170, 27, 24, -22);
        using var k3 = Shapes.Oval(210, 140, 24, 23, -40);
        using var back = Fabric.Union(palm, k1, k2, k3);
        Fabric.Paint(c, back, skin);
        // Creases between the curled fingers.
        foreach (var crease in new[] { Open(new[] { P(156, 198), P(160, 176), P(152, 160) }), Open(new[] { P(200, 178), P(196, 158), P(186, 148) }) })
            using (crease) Fabric.Stroke(c, crease, A(SkinLine, 0.7f), 4);

        // The thumb folded across the palm's left side.
        using (var thumb = Closed(new[] { P(74, 120), P(70, 92), P(96, 74), P(132, 84), P(142, 104), P(118, 114), P(92, 128) }, 0.6f))
            Fabric.Paint(c, thumb, skin with { Highlight = 0.6f });

        // The index finger, up and to the left, its tip at the pointing spot.
        using var finger = Closed(new[] { P(50, 270), P(70, 292), P(96, 282), P(118, 190), P(122, 160), P(84, 152), P(74, 184) }, 0.55f);
        Fabric.Paint(c, finger, skin with { Highlight = 0.65f });
        using (var nail = Shapes.Oval(74, 268, 13, 17, -14))
            Fabric.Paint(c, nail, new Finish { Base = Hex("#FFC2D8"), Line = 3f, LineColor = Hex("#E38BAE"), Highlight = 0.7f, Gloss = true });
        using (var joint = Open(new[] { P(82, 222), P(96, 226), P(108, 222) }))
            Fabric.Stroke(c, joint, A(SkinLine, 0.6f), 3.5f);
        Fabric.Sparkle(c, P(66, 278), 7);
    });

    // Opaque black outside a rounded square, clear inside: laid over a hole's corners it rounds them off.
    private static SKBitmap HoleCorners() => UiBake.Draw(HoleSide, HoleSide, c =>
    {
        c.Clear(SKColors.Black);
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawRoundRect(new SKRect(0, 0, HoleSide, HoleSide), HoleRadius, HoleRadius, clear);
    });

    // The hole's bright edge: a white rounded stroke with a pink glow inside it.
    private static SKBitmap HoleRing() => UiBake.Draw(HoleSide, HoleSide, c =>
    {
        var r = new SKRect(5, 5, HoleSide - 5, HoleSide - 5);
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = A(Hex("#FF6FB5"), 0.8f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            c.DrawRoundRect(new SKRect(r.Left + 3, r.Top + 3, r.Right - 3, r.Bottom - 3), HoleRadius - 6, HoleRadius - 6, glow);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = SKColors.White };
        c.DrawRoundRect(r, HoleRadius - 4, HoleRadius - 4, line);
    });
}
