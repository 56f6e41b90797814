using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Ink;
using static ArtBake.Core.Spline;

namespace ArtBake.Ui;

/// <summary>The judging's score plate and the result screen's light rays and cups (y up, pixel units).</summary>
public static class ResultArt
{
    /// <summary>Every picture of the judging and the result screen, by file name under Sprites/Ui/.</summary>
    public static IEnumerable<(string Name, SKBitmap Bitmap)> All()
    {
        yield return ("light_rays", LightRays());
        yield return ("cup_win", Cup(Hex("#FFC83D"), Hex("#C98A00"), Hex("#FF6FB5"), win: true));
        yield return ("cup_lose", Cup(Hex("#D9D3E8"), Hex("#8E86A8"), Hex("#9B5DE5"), win: false));
        yield return ("score_frame", ScoreFrame());
        yield return ("avatar_ring", AvatarRing());
    }

    // Soft golden rays round a glowing centre, fading out to the edge, so the turning rays never show a rim.
    private static SKBitmap LightRays() => UiBake.Draw(512, 512, c =>
    {
        var centre = P(256, 256);
        const int rays = 16;
        for (var i = 0; i < rays; i++)
        {
            var a0 = (float)(i * 2 * Math.PI / rays);
            var a1 = a0 + (float)(Math.PI / rays * 0.8);
            using var ray = Shapes.Poly(centre, P(256 + 300 * MathF.Cos(a0), 256 + 300 * MathF.Sin(a0)), P(256 + 300 * MathF.Cos(a1), 256 + 300 * MathF.Sin(a1)));
            using var paint = new SKPaint { IsAntialias = true };
            var tint = i % 2 == 0 ? Hex("#FFF3B0") : Hex("#FFD1EC");
            paint.Shader = SKShader.CreateRadialGradient(centre, 256, new[] { A(tint, 0.9f), A(tint, 0.45f), A(tint, 0f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(ray, paint);
        }
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(centre, 150, new[] { A(SKColors.White, 0.95f), A(Hex("#FFF3B0"), 0.5f), A(Hex("#FFF3B0"), 0f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(centre, 150, glow);
    });

    // A trophy: bowl with a rim, two handles, stem and a two-step base, with a star (win) or a heart (loss) on the bowl.
    private static SKBitmap Cup(SKColor metal, SKColor rim, SKColor badge, bool win) => UiBake.Draw(300, 320, c =>
    {
        var finish = new Finish { Base = metal, Line = 5, LineColor = rim, Highlight = 0.5f, Shade = 0.28f, Gloss = true };
        using (var shadow = Shapes.Oval(150, 24, 96, 14)) Fabric.Fill(c, shadow, A(Hex("#5B2A86"), 0.25f), 6);
        using (var handles = new SKPath())
        {
            handles.AddPath(Open(new[] { P(78, 262), P(34, 258), P(30, 212), P(70, 178), P(96, 168) }));
            handles.AddPath(Open(new[] { P(222, 262), P(266, 258), P(270, 212), P(230, 178), P(204, 168) }));
            Fabric.Stroke(c, handles, rim, 20);
            Fabric.Stroke(c, handles, metal, 12);
        }
        using (var baseLow = Shapes.Round(150, 44, 170, 34, 12)) Fabric.Paint(c, baseLow, finish with { Base = Dark(metal, 0.12f) });
        using (var baseHigh = Shapes.Round(150, 74, 120, 30, 10)) Fabric.Paint(c, baseHigh, finish);
        using (var stem = Shapes.Poly(P(132, 88), P(168, 88), P(160, 150), P(140, 150))) Fabric.Paint(c, stem, finish);
        using (var bowl = Closed(new[] { P(62, 292), P(238, 292), P(228, 212), P(196, 164), P(150, 146), P(104, 164), P(72, 212) }, 0.6f)) Fabric.Paint(c, bowl, finish);
        using (var lip = Shapes.Round(150, 292, 190, 22, 11)) Fabric.Paint(c, lip, finish with { Base = Light(metal, 0.15f) });
        using var disc = Shapes.Oval(150, 222, 40, 40);
        Fabric.Paint(c, disc, new Finish { Base = badge, Line = 5, LineColor = SKColors.White, Highlight = 0.45f, Gloss = true });
        using var mark = win ? Shapes.Star(P(150, 221), 26, 11) : Shapes.Heart(P(150, 216), 34);
        Fabric.Fill(c, mark, SKColors.White);
        if (!win) return;
        Fabric.Sparkle(c, P(92, 262), 16);
        Fabric.Sparkle(c, P(238, 178), 12);
        Fabric.Sparkle(c, P(196, 104), 9);
    });

    // The plate a score number sits on: a glossy pink-to-violet pill with a gold rim and a star at its left end.
    private static SKBitmap ScoreFrame() => UiBake.Draw(260, 120, c =>
    {
        using (var shadow = Shapes.Round(130, 54, 240, 92, 46)) Fabric.Fill(c, shadow, A(Hex("#5B2A86"), 0.3f), 5);
        using var pill = Shapes.Round(130, 62, 240, 92, 46);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(P(0, 0), P(260, 0), new[] { Hex("#FF6FB5"), Hex("#9B5DE5") }, null, SKShaderTileMode.Clamp);
            c.DrawPath(pill, fill);
        }
        using (var gloss = Shapes.Round(130, 84, 200, 30, 15)) Fabric.Fill(c, gloss, A(SKColors.White, 0.28f));
        Fabric.Stroke(c, pill, Hex("#FFC83D"), 7);
        using var star = Shapes.Star(P(46, 62), 30, 13);
        Fabric.Paint(c, star, new Finish { Base = Hex("#FFD866"), Line = 4, LineColor = Hex("#C98A00"), Highlight = 0.5f });
    });

    // A white ring with a violet rim that frames a round avatar.
    private static SKBitmap AvatarRing() => UiBake.Draw(160, 160, c =>
    {
        using var ring = Shapes.Oval(80, 80, 70, 70);
        Fabric.Stroke(c, ring, A(Hex("#5B2A86"), 0.3f), 16, 4);
        Fabric.Stroke(c, ring, Hex("#9B5DE5"), 14);
        Fabric.Stroke(c, ring, SKColors.White, 8);
    });
}
