using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Ink;

namespace ArtBake.Ui;

/// <summary>
/// The progression's pictures: task and leaderboard rows, the eight tier medals, the calendar's day cards,
/// the event card frame and the greyed face of a button that cannot be pressed yet (y up, pixel units).
/// </summary>
public static class ProgressArt
{
    /// <summary>Medal colours by tier: gold, silver, bronze, then violet, pink, blue, teal, green.</summary>
    private static readonly string[] MedalTints = ["#FFC83D", "#CFD6E6", "#E0995E", "#9B5DE5", "#FF6FB5", "#5AA9FF", "#2EC4B6", "#5BD88E"];

    /// <summary>Every picture with its nine-slice border (null for none), by file name under Sprites/Ui/Progress/.</summary>
    public static IEnumerable<(string Name, SKBitmap Bitmap, int[]? Border)> All()
    {
        yield return ("row_mission", UiBake.Card(560, 170, 30, Hex("#FFFFFF"), Hex("#F6EEFF"), Hex("#E3D3FA")), [40, 40, 40, 40]);
        yield return ("row_rank", UiBake.Card(600, 110, 24, Hex("#FFFFFF"), Hex("#FBF7FF"), Hex("#EDE2FB")), [30, 30, 30, 30]);
        yield return ("row_rank_striped", UiBake.Card(600, 110, 24, Hex("#F1E7FF"), Hex("#E8DBFB"), Hex("#DCC9F7")), [30, 30, 30, 30]);
        yield return ("row_rank_player", UiBake.Card(600, 110, 24, Hex("#FFE6A6"), Hex("#FFB8DC"), Hex("#FF6FB5")), [30, 30, 30, 30]);
        yield return ("day_card", UiBake.Card(150, 190, 24, Hex("#FFFFFF"), Hex("#F4ECFF"), Hex("#D9C6F5")), [30, 30, 30, 30]);
        yield return ("day_card_next", UiBake.Card(150, 190, 24, Hex("#FFE08A"), Hex("#FF9CCB"), Hex("#FF6FB5")), [30, 30, 30, 30]);
        yield return ("day_mask", UiBake.Card(150, 190, 24, A(Hex("#3A2352"), 0.45f), A(Hex("#3A2352"), 0.45f), null), [30, 30, 30, 30]);
        yield return ("event_frame", EventFrame(), [60, 60, 60, 60]);
        yield return ("button_disabled", UiBake.Card(300, 110, 40, Hex("#D9D4E3"), Hex("#B9B2C8"), Hex("#A39CB3")), [44, 44, 44, 44]);
        yield return ("chest", Chest(), null);
        for (var k = 0; k < MedalTints.Length; k++) yield return ($"medal_{k}", Medal(Hex(MedalTints[k]), k), null);
    }

    // A glossy gold-and-pink rim round a clear middle, laid over an event's picture.
    private static SKBitmap EventFrame() => UiBake.Draw(300, 200, c =>
    {
        using var outer = Shapes.Round(150, 100, 288, 188, 34);
        using var inner = Shapes.Round(150, 100, 264, 164, 24);
        using var ring = Fabric.Minus(outer, inner);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(300, 200),
                [Hex("#FFD866"), Hex("#FF6FB5"), Hex("#9B5DE5")], null, SKShaderTileMode.Clamp);
            c.DrawPath(ring, fill);
        }
        Fabric.Stroke(c, outer, A(SKColors.White, 0.8f), 3);
        Fabric.Stroke(c, inner, A(Hex("#5B2A86"), 0.4f), 2);
        Fabric.Sparkle(c, new SKPoint(30, 172), 12);
        Fabric.Sparkle(c, new SKPoint(272, 28), 10);
    });

    // A medal: two ribbon tails, a rimmed disc, and a star (the first three tiers also a laurel of dots).
    private static SKBitmap Medal(SKColor tint, int tier) => UiBake.Draw(120, 140, c =>
    {
        var ribbon = tier < 3 ? Hex("#FF6FB5") : Hex("#9B5DE5");
        using (var left = Shapes.Poly(new SKPoint(38, 70), new SKPoint(58, 70), new SKPoint(46, 8), new SKPoint(36, 22), new SKPoint(24, 12)))
            Fabric.Paint(c, left, new Finish { Base = ribbon, Line = 3, LineColor = Dark(ribbon, 0.3f), Highlight = 0.3f });
        using (var right = Shapes.Poly(new SKPoint(62, 70), new SKPoint(82, 70), new SKPoint(96, 12), new SKPoint(84, 22), new SKPoint(74, 8)))
            Fabric.Paint(c, right, new Finish { Base = Dark(ribbon, 0.1f), Line = 3, LineColor = Dark(ribbon, 0.3f), Highlight = 0.3f });
        using var disc = Shapes.Oval(60, 88, 44, 44);
        Fabric.Paint(c, disc, new Finish { Base = tint, Line = 5, LineColor = Dark(tint, 0.35f), Highlight = 0.5f, Shade = 0.25f, Gloss = true });
        using var face = Shapes.Oval(60, 88, 32, 32);
        Fabric.Stroke(c, face, A(SKColors.White, 0.7f), 3);
        if (tier < 3)
        {
            // A laurel of dots round the lower half of the disc marks the podium tiers.
            using var dot = new SKPaint { IsAntialias = true, Color = A(SKColors.White, 0.85f) };
            for (var i = 0; i < 9; i++)
            {
                var a = MathF.PI * (1.1f + 0.8f * i / 8f);
                c.DrawCircle(60 + 38 * MathF.Cos(a), 88 + 38 * MathF.Sin(a), 3.5f, dot);
            }
        }
        using var star = Shapes.Star(new SKPoint(60, 87), 18, 8);
        Fabric.Fill(c, star, A(SKColors.White, 0.95f));
    });

    // The bonus chest: a rounded box with a gold band and lock, lid slightly raised, a glow of sparkles.
    private static SKBitmap Chest() => UiBake.Draw(160, 140, c =>
    {
        var wood = Hex("#C7702E");
        var gold = Hex("#FFC83D");
        using (var shadow = Shapes.Oval(80, 16, 62, 10)) Fabric.Fill(c, shadow, A(Hex("#5B2A86"), 0.25f), 5);
        using (var body = Shapes.Round(80, 52, 124, 64, 12))
            Fabric.Paint(c, body, new Finish { Base = wood, Line = 4, LineColor = Dark(wood, 0.4f), Highlight = 0.3f, Shade = 0.3f });
        using (var lid = Shapes.Round(80, 98, 132, 40, 18))
            Fabric.Paint(c, lid, new Finish { Base = Light(wood, 0.1f), Line = 4, LineColor = Dark(wood, 0.4f), Highlight = 0.4f, Gloss = true });
        using (var band = Shapes.Round(80, 76, 136, 12, 5))
            Fabric.Paint(c, band, new Finish { Base = gold, Line = 2, LineColor = Dark(gold, 0.35f), Highlight = 0.5f });
        using (var lockPlate = Shapes.Round(80, 70, 26, 30, 6))
            Fabric.Paint(c, lockPlate, new Finish { Base = gold, Line = 3, LineColor = Dark(gold, 0.35f), Highlight = 0.5f, Gloss = true });
        // Sparkles beside the lid, never over it.
        Fabric.Sparkle(c, new SKPoint(10, 128), 8);
        Fabric.Sparkle(c, new SKPoint(152, 124), 7);
    });
}
