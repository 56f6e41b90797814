using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Ink;
using static ArtBake.Core.Spline;

namespace ArtBake.Ui;

/// <summary>
/// The matchmaking screen's own art: the two halves of the split background (the player's pink top, the
/// rival's violet bottom, meeting on a diagonal), the two player cards and the roulette's highlight frame.
/// </summary>
public static class MatchingArt
{
    /// <summary>Side of a half (720 wide, 760 tall: the halves overlap along the diagonal).</summary>
    public const int HalfHeight = 760;

    /// <summary>Every picture by asset path under Sprites/Ui/Matching.</summary>
    public static IEnumerable<(string Name, SKBitmap Bitmap)> All()
    {
        yield return ("bg_split_top", Half(top: true));
        yield return ("bg_split_bottom", Half(top: false));
        yield return ("card_player", PlayerCard(Hex("#FF6FB5"), Hex("#FF9ECF")));
        yield return ("card_rival", PlayerCard(Hex("#7B5CFA"), Hex("#A98BFF")));
        yield return ("theme_frame", Frame());
    }

    // A half: a strong gradient with speed lines fanning from the centre of the screen and a white edge on the diagonal.
    private static SKBitmap Half(bool top) => UiBake.Draw(720, HalfHeight, c =>
    {
        // Canvas y of the diagonal: +100 at the left, -120 at the right for the top half (mirrored for the bottom).
        using var shape = top
            ? Shapes.Poly(P(0, 220), P(720, 0), P(720, HalfHeight), P(0, HalfHeight))
            : Shapes.Poly(P(0, 0), P(720, 0), P(720, HalfHeight - 220), P(0, HalfHeight));
        var (a, b) = top ? (Hex("#FF4FA3"), Hex("#FFB3D9")) : (Hex("#5B3FE0"), Hex("#9D7BFF"));
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = top
                ? SKShader.CreateLinearGradient(P(0, 0), P(720, HalfHeight), new[] { a, b }, null, SKShaderTileMode.Clamp)
                : SKShader.CreateLinearGradient(P(720, HalfHeight), P(0, 0), new[] { b, a }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 720, HalfHeight, fill);
        }
        // Speed lines from the screen's centre, the point where the cards collide.
        var centre = top ? P(360, 0) : P(360, HalfHeight);
        var rng = new Rng(12, top ? "split-top" : "split-bottom");
        for (var i = 0; i < 26; i++)
        {
            float angle = rng.F(0, MathF.PI * 2), spread = rng.F(0.015f, 0.045f), len = 1300;
            using var ray = Shapes.Poly(centre,
                P(centre.X + MathF.Cos(angle - spread) * len, centre.Y + MathF.Sin(angle - spread) * len),
                P(centre.X + MathF.Cos(angle + spread) * len, centre.Y + MathF.Sin(angle + spread) * len));
            Fabric.Fill(c, ray, A(SKColors.White, rng.F(0.06f, 0.16f)));
        }
        new Pattern(PatternKind.Dots, A(SKColors.White, 0.10f), Scale: 40).Draw(c, new SKRect(0, 0, 720, HalfHeight));
        for (var i = 0; i < 12; i++) Fabric.Sparkle(c, P(rng.F(30, 690), top ? rng.F(300, 740) : rng.F(20, 460)), rng.F(6, 14));
        c.Restore();
        using var edge = top ? Open(new[] { P(0, 220), P(720, 0) }, 0) : Open(new[] { P(0, HalfHeight), P(720, HalfHeight - 220) }, 0);
        Fabric.Stroke(c, edge, A(SKColors.White, 0.9f), 10);
        Fabric.Stroke(c, edge, A(SKColors.White, 0.35f), 26, 8);
    });

    // A player card: a rounded gradient frame with a white rim, a light window for the avatar and a darker name band.
    private static SKBitmap PlayerCard(SKColor main, SKColor light) => UiBake.Draw(280, 360, c =>
    {
        using (var shadow = new SKPaint { IsAntialias = true, Color = A(Hex("#3A1A5C"), 0.35f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) })
            c.DrawRoundRect(new SKRect(12, 4, 268, 346), 32, 32, shadow);
        var body = new SKRect(10, 12, 270, 352);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(P(0, body.Top), P(0, body.Bottom), new[] { Dark(main, 0.15f), light }, null, SKShaderTileMode.Clamp);
            c.DrawRoundRect(body, 32, 32, fill);
        }
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = SKColors.White })
            c.DrawRoundRect(body, 32, 32, rim);
        // The avatar window (the reel runs in it on the rival's card).
        using (var window = new SKPaint { IsAntialias = true })
        {
            window.Shader = SKShader.CreateLinearGradient(P(0, 90), P(0, 334), new[] { Hex("#F6EEFF"), SKColors.White }, null, SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(30, 92, 250, 334), 24, 24, window);
        }
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = A(Dark(main, 0.3f), 0.6f) })
            c.DrawRoundRect(new SKRect(30, 92, 250, 334), 24, 24, inner);
        // The name band.
        using (var band = new SKPaint { IsAntialias = true, Color = A(Dark(main, 0.35f), 0.85f) })
            c.DrawRoundRect(new SKRect(26, 24, 254, 80), 22, 22, band);
        using (var gloss = new SKPaint { IsAntialias = true, Color = A(SKColors.White, 0.22f) })
            c.DrawRoundRect(new SKRect(22, 300, 258, 344), 20, 20, gloss);
        Fabric.Sparkle(c, P(246, 334), 14);
        Fabric.Sparkle(c, P(34, 104), 9);
    });

    // The roulette's highlight: a glowing gold ring with sparkles at two corners, larger than a tile.
    private static SKBitmap Frame() => UiBake.Draw(200, 200, c =>
    {
        var r = new SKRect(14, 14, 186, 186);
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, Color = A(Hex("#FFE066"), 0.7f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7) })
            c.DrawRoundRect(r, 34, 34, glow);
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10 })
        {
            ring.Shader = SKShader.CreateLinearGradient(P(0, 0), P(200, 200), new[] { Hex("#FFC83D"), Hex("#FFF3B0"), Hex("#F5A623") }, null, SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 34, 34, ring);
        }
        using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = SKColors.White })
            c.DrawRoundRect(new SKRect(20, 20, 180, 180), 28, 28, line);
        Fabric.Sparkle(c, P(178, 178), 20);
        Fabric.Sparkle(c, P(22, 24), 14);
    });
}
