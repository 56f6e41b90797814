using ArtBake.Content;
using ArtBake.Core;
using ArtBake.Wardrobe;
using SkiaSharp;
using static ArtBake.Core.Ink;
using static ArtBake.Core.Spline;

namespace ArtBake.Ui;

/// <summary>Screen backgrounds: one per theme, one per event, home, gameplay and doll choice.</summary>
public static class Backgrounds
{
    /// <summary>All backgrounds by file name (720 × 1280).</summary>
    public static IEnumerable<(string, SKBitmap)> All()
    {
        foreach (var t in Palette.Themes) yield return ($"bg_theme_{t.ToString().ToLowerInvariant()}", Scene(t, 720, 1280, 1));
        for (var e = 0; e < Events.Real.Length; e++) yield return ($"bg_event_{e}", Scene(Events.Real[e].Theme, 720, 1280, 0.85f, true));
        yield return ("bg_home", Soft(Hex("#FFD1EC"), Hex("#C9B6FF"), "home"));
        yield return ("bg_gameplay", Soft(Hex("#FFF0F8"), Hex("#E6DAFF"), "gameplay"));
        yield return ("bg_choose_model", Soft(Hex("#FFE3F1"), Hex("#BFE3FF"), "choose"));
    }

    private static SKBitmap Soft(SKColor top, SKColor bottom, string key) => UiBake.Draw(720, 1280, c =>
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(P(0, 1280), P(0, 0), new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 720, 1280, p);
        var rng = new Rng(8, key);
        for (var i = 0; i < 24; i++) Fabric.Fill(c, Shapes.Oval(rng.F(0, 720), rng.F(0, 1280), rng.F(30, 120), rng.F(30, 120)), A(SKColors.White, rng.F(0.08f, 0.25f)), 18);
        // A runway stage at the bottom with a soft spotlight.
        using var stage = Shapes.Oval(360, 170, 420, 110);
        Fabric.Paint(c, stage, new Finish { Base = Hex("#FFFFFF"), Line = 6, LineColor = Hex("#E5CCF7"), Highlight = 0.3f });
        Fabric.Fill(c, Shapes.Oval(360, 600, 260, 520), A(SKColors.White, 0.25f), 60);
        for (var i = 0; i < 14; i++) Fabric.Sparkle(c, P(rng.F(20, 700), rng.F(300, 1260)), rng.F(6, 14));
    });

    /// <summary>A themed scene at a size; dim darkens it (event and card variants).</summary>
    public static SKBitmap Scene(THEME t, int w, int h, float dim, bool eventBanner = false) => UiBake.Draw(w, h, c =>
    {
        var pal = Palette.Of[t];
        c.Scale(w / 720f, h / 1280f);
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(P(0, 1280), P(0, 0), new[] { pal.SkyTop, pal.SkyBottom }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 720, 1280, sky);
        }
        var rng = new Rng(6, t.ToString());
        var night = t is THEME.STAGE or THEME.PARTY or THEME.COSPLAY;
        if (night) for (var i = 0; i < 60; i++) Fabric.Fill(c, Shapes.Oval(rng.F(0, 720), rng.F(500, 1280), 2.5f, 2.5f), A(SKColors.White, rng.F(0.4f, 1f)));
        else
        {
            Fabric.Fill(c, Shapes.Oval(560, 1120, 80, 80), A(Hex("#FFF6C2"), 0.95f), 10);
            for (var i = 0; i < 4; i++) Cloud(c, P(rng.F(60, 660), rng.F(850, 1200)), rng.F(50, 90));
        }
        switch (t)
        {
            case THEME.CASUAL: Skyline(c, Hex("#8FA8E8"), Hex("#FFD166"), rng); break;
            case THEME.COLLEGE: Campus(c, rng); break;
            case THEME.SUMMER: Beach(c, pal); break;
            case THEME.STAGE: Stage(c, pal, rng); break;
            case THEME.PARTY: Disco(c, pal, rng); break;
            case THEME.WEDDING: Chapel(c, pal, rng); break;
            case THEME.SPORT: Stadium(c, pal); break;
            case THEME.COSPLAY: Castle(c, pal, rng); break;
        }
        if (eventBanner) Fabric.Fill(c, Shapes.Oval(360, 640, 320, 520), A(SKColors.White, 0.18f), 70);
        if (dim < 1) using (var d = new SKPaint { Color = A(Hex("#1A0B2E"), 1 - dim) }) c.DrawRect(0, 0, 720, 1280, d);
    });

    private static void Cloud(SKCanvas c, SKPoint at, float r)
    {
        using var cl = Fabric.Union(Shapes.Oval(at.X, at.Y, r * 1.4f, r * 0.6f), Shapes.Oval(at.X - r * 0.5f, at.Y + r * 0.3f, r * 0.6f, r * 0.55f), Shapes.Oval(at.X + r * 0.3f, at.Y + r * 0.45f, r * 0.75f, r * 0.65f));
        Fabric.Fill(c, cl, A(SKColors.White, 0.9f));
    }

    private static void Ground(SKCanvas c, SKColor col, float y)
    {
        using var g = Closed(new[] { P(-50, y), P(360, y + 30), P(770, y), P(770, -10), P(-50, -10) }, 0.5f);
        Fabric.Paint(c, g, new Finish { Base = col, Line = 0, Highlight = 0.15f, Shade = 0.1f });
    }

    private static void Skyline(SKCanvas c, SKColor building, SKColor window, Rng rng)
    {
        for (var i = 0; i < 9; i++)
        {
            var x = i * 85f;
            var h = rng.F(300, 620);
            using var b = Shapes.Round(x + 40, 300 + h / 2, 78, h, 8);
            Fabric.Paint(c, b, new Finish { Base = Ink.Mix(building, SKColors.White, rng.F(0, 0.3f)), Line = 3, Highlight = 0.2f });
            for (var wy = 340f; wy < 280 + h; wy += 48)
                for (var wx = x + 14; wx < x + 68; wx += 22)
                    Fabric.Fill(c, Shapes.Round(wx + 5, wy, 12, 22, 3), A(window, 0.7f));
        }
        Ground(c, Hex("#D9C7F2"), 300);
        Fabric.Fill(c, Shapes.Round(360, 120, 720, 40, 0), A(SKColors.White, 0.4f));
    }

    private static void Campus(SKCanvas c, Rng rng)
    {
        using var hall = Shapes.Round(360, 560, 560, 420, 10);
        Fabric.Paint(c, hall, new Finish { Base = Hex("#B5443A"), Line = 4, Pattern = new Pattern(PatternKind.Check, Hex("#8E2F28"), Scale: 30, Alpha: 0.4f) });
        using var roof = Shapes.Poly(P(60, 770), P(360, 930), P(660, 770));
        Fabric.Paint(c, roof, new Finish { Base = Hex("#1D3557"), Line = 4 });
        for (var i = 0; i < 5; i++) Fabric.Fill(c, Shapes.Round(150 + i * 105, 600, 50, 90, 20), Hex("#F1FAEE"));
        using var clock = Shapes.Oval(360, 830, 40, 40);
        Fabric.Paint(c, clock, new Finish { Base = Hex("#F1FAEE"), Line = 4 });
        Ground(c, Hex("#7BC86C"), 360);
        for (var i = 0; i < 6; i++) { using var tree = Shapes.Oval(rng.F(20, 700), 380, 70, 90); Fabric.Paint(c, tree, new Finish { Base = Hex("#4FA35A"), Line = 3, Highlight = 0.3f }); }
    }

    private static void Beach(SKCanvas c, Palette pal)
    {
        using var sea = Shapes.Round(360, 520, 760, 260, 0);
        Fabric.Paint(c, sea, new Finish { Base = pal.Main2, Line = 0, Pattern = new Pattern(PatternKind.Stripes, A(SKColors.White, 0.3f), Scale: 60) });
        Ground(c, Hex("#FFE3A3"), 420);
        foreach (var x in new[] { 90f, 640f })
        {
            using var trunk = Open(new[] { P(x, 300), P(x + 20, 600), P(x - 10, 900) });
            Fabric.Stroke(c, trunk, Hex("#A0703C"), 28);
            for (var k = 0; k < 6; k++)
            {
                using var leaf = Shapes.Oval(x - 10 + MathF.Cos(k) * 110, 900 + MathF.Sin(k) * 40, 130, 28, k * 60);
                Fabric.Paint(c, leaf, new Finish { Base = Hex("#3BB273"), Line = 3 });
            }
        }
        using var umbrella = Closed(new[] { P(420, 520), P(540, 600), P(660, 520) }, 0.5f);
        Fabric.Paint(c, umbrella, new Finish { Base = pal.Main, Line = 4, Pattern = new Pattern(PatternKind.Stripes, Hex("#FFFFFF"), Scale: 60) });
    }

    private static void Stage(SKCanvas c, Palette pal, Rng rng)
    {
        for (var i = 0; i < 4; i++)
        {
            using var beam = Shapes.Poly(P(100 + i * 170, 1280), P(40 + i * 200, 200), P(260 + i * 150, 200));
            Fabric.Fill(c, beam, A(i % 2 == 0 ? pal.Accent : pal.Main2, 0.28f), 20);
        }
        using var curtainL = Shapes.Poly(P(0, 1280), P(150, 1280), P(60, 300), P(0, 300));
        using var curtainR = Shapes.Poly(P(720, 1280), P(570, 1280), P(660, 300), P(720, 300));
        Fabric.Paint(c, curtainL, new Finish { Base = Hex("#8E1B3A"), Line = 3, Pattern = new Pattern(PatternKind.Stripes, Hex("#5E0F25"), Scale: 40, Alpha: 0.5f) });
        Fabric.Paint(c, curtainR, new Finish { Base = Hex("#8E1B3A"), Line = 3, Pattern = new Pattern(PatternKind.Stripes, Hex("#5E0F25"), Scale: 40, Alpha: 0.5f) });
        Ground(c, Hex("#2A1F33"), 300);
        for (var i = 0; i < 20; i++) Fabric.Sparkle(c, P(rng.F(0, 720), rng.F(320, 1200)), rng.F(6, 14), pal.Main2);
    }

    private static void Disco(SKCanvas c, Palette pal, Rng rng)
    {
        using var ball = Shapes.Oval(360, 1050, 110, 110);
        Fabric.Paint(c, ball, new Finish { Base = Hex("#C0C0C0"), Line = 4, Pattern = new Pattern(PatternKind.Check, Hex("#FFFFFF"), Scale: 40), Gloss = true });
        for (var i = 0; i < 10; i++)
        {
            using var ray = Shapes.Poly(P(360, 1050), P(rng.F(0, 720), 200), P(rng.F(0, 720), 200));
            Fabric.Fill(c, ray, A(i % 2 == 0 ? pal.Main2 : pal.Accent, 0.18f), 12);
        }
        Ground(c, Hex("#3A1466"), 300);
        using var floor = Shapes.Round(360, 150, 720, 300, 0);
        new Pattern(PatternKind.Check, A(pal.Main2, 0.5f), Scale: 80).Draw(c, floor.Bounds);
    }

    private static void Chapel(SKCanvas c, Palette pal, Rng rng)
    {
        Ground(c, Hex("#F7E7EA"), 320);
        using var arch = Fabric.Minus(Closed(new[] { P(140, 320), P(140, 800), P(360, 1050), P(580, 800), P(580, 320) }, 0.7f), Closed(new[] { P(200, 320), P(200, 780), P(360, 980), P(520, 780), P(520, 320) }, 0.7f));
        Fabric.Paint(c, arch, new Finish { Base = Hex("#FFFFFF"), Line = 4, LineColor = pal.Accent });
        for (var i = 0; i < 40; i++)
        {
            var a = MathF.PI * (i / 40f);
            Pattern.Flower(c, P(360 - MathF.Cos(a) * 230, 560 + MathF.Sin(a) * 460), rng.F(18, 30), i % 2 == 0 ? pal.Main2 : Hex("#FFFFFF"), pal.Accent, i * 10);
        }
    }

    private static void Stadium(SKCanvas c, Palette pal)
    {
        using var stands = Shapes.Round(360, 700, 760, 360, 0);
        Fabric.Paint(c, stands, new Finish { Base = Hex("#5B6C8F"), Line = 0, Pattern = new Pattern(PatternKind.Dots, Hex("#FFFFFF"), Scale: 40, Alpha: 0.4f) });
        Ground(c, Hex("#4CAF50"), 520);
        using var track = Shapes.Oval(360, 200, 520, 200);
        Fabric.Paint(c, track, new Finish { Base = pal.Accent2, Line = 4 });
        for (var i = 1; i < 4; i++) using (var lane = Shapes.Oval(360, 200, 520 - i * 40, 200 - i * 30)) Fabric.Stroke(c, lane, Hex("#FFFFFF"), 4);
        foreach (var x in new[] { 80f, 640f }) { using var pole = Shapes.Round(x, 1000, 14, 500, 4); Fabric.Fill(c, pole, Hex("#D9D9E3")); Fabric.Fill(c, Shapes.Round(x, 1260, 110, 50, 10), Hex("#FFFDE0"), 6); }
    }

    private static void Castle(SKCanvas c, Palette pal, Rng rng)
    {
        Fabric.Fill(c, Shapes.Oval(560, 1100, 70, 70), A(Hex("#FFF6C2"), 0.9f), 8);
        foreach (var (x, h) in new[] { (200f, 700f), (360f, 860f), (520f, 700f) })
        {
            using var tower = Shapes.Round(x, 300 + h / 2 - 150, 110, h - 300, 6);
            Fabric.Paint(c, tower, new Finish { Base = pal.Main, Line = 4, Highlight = 0.3f });
            using var roof = Shapes.Poly(P(x - 75, 300 + h - 300), P(x, 300 + h - 80), P(x + 75, 300 + h - 300));
            Fabric.Paint(c, roof, new Finish { Base = pal.Accent, Line = 4 });
        }
        Ground(c, Hex("#6A4FB5"), 330);
        for (var i = 0; i < 25; i++) Fabric.Sparkle(c, P(rng.F(0, 720), rng.F(700, 1260)), rng.F(5, 12), pal.Accent2);
    }

    /// <summary>A theme's symbol for its tile.</summary>
    public static SKPath Motif(THEME t, SKPoint at, float r) => t switch
    {
        THEME.CASUAL => Shapes.Heart(at, r * 0.8f),
        THEME.COLLEGE => Shapes.Poly(P(at.X - r, at.Y), P(at.X, at.Y + r * 0.5f), P(at.X + r, at.Y), P(at.X, at.Y - r * 0.5f)),
        THEME.SUMMER => Shapes.SoftStar(at, r, r * 0.75f, 10),
        THEME.STAGE => Shapes.Star(at, r, r * 0.42f),
        THEME.PARTY => Shapes.Oval(at.X, at.Y, r * 0.8f, r * 0.8f),
        THEME.WEDDING => Shapes.Heart(at, r * 0.7f),
        THEME.SPORT => Shapes.Poly(P(at.X - r * 0.3f, at.Y + r), P(at.X + r * 0.5f, at.Y + r * 0.1f), P(at.X, at.Y + r * 0.1f), P(at.X + r * 0.3f, at.Y - r), P(at.X - r * 0.5f, at.Y - r * 0.1f), P(at.X, at.Y - r * 0.1f)),
        _ => Shapes.Star(at, r, r * 0.5f, 4),
    };
}
