/*
 * Paints the game's full-screen backdrops, and themed scenes at other sizes, from shapes on a 720
 * × 1280 layout whose y grows upwards from the bottom edge. Scene does most of the work: it fits
 * that layout to the requested size, paints the sky, hands over to one painter per theme, then
 * adds the shared terrace and optional glow and dimming on top. Painters work back to front, so
 * the order of calls decides what covers what. One random generator, seeded by theme, runs through
 * a whole scene, so adding or removing a draw shifts the random details that follow it.
 */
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
        // The file number is the event's position in Events.Real, so reordering that list changes
        // which picture a number stands for. Events reuse their theme's scene, slightly darkened
        // and with the extra glow.
        for (var e = 0; e < Events.Real.Length; e++) yield return ($"bg_event_{e}", Scene(Events.Real[e].Theme, 720, 1280, 0.85f, true));
        yield return ("bg_home", Soft(Hex("#FFD1EC"), Hex("#C9B6FF"), "home"));
        yield return ("bg_gameplay", Soft(Hex("#FFF0F8"), Hex("#E6DAFF"), "gameplay"));
        yield return ("bg_choose_model", ChooseModel());
    }

    /// <summary>
    /// The backdrop shared by the home and gameplay screens. The key seeds the generator, so the
    /// two differ in their scatter as well as in their colours. The light patches and the sparkles
    /// draw from the same generator: changing the number of patches also moves the sparkles.
    /// </summary>
    private static SKBitmap Soft(SKColor top, SKColor bottom, string key) => UiBake.Draw(720, 1280, c =>
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(P(0, 1280), P(0, 0), new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 720, 1280, p);
        var rng = new Rng(8, key);
        for (var i = 0; i < 24; i++) Fabric.Fill(c, Shapes.Oval(rng.F(0, 720), rng.F(0, 1280), rng.F(30, 120), rng.F(30, 120)), A(SKColors.White, rng.F(0.08f, 0.25f)), 18);
        // A runway stage at the bottom with a soft spotlight.
        using var stage = Shapes.Oval(360, 170, 420, 110);
        // The oval is 840 wide on a 720 screen, so its ends run off both sides and it reads as a
        // broad stage front. Its top is at 170 + 110 = 280, and the sparkles below start at 300 to
        // stay clear of it.
        Fabric.Paint(c, stage, new Finish { Base = Hex("#FFFFFF"), Line = 6, LineColor = Hex("#E5CCF7"), Highlight = 0.3f });
        Fabric.Fill(c, Shapes.Oval(360, 600, 260, 520), A(SKColors.White, 0.25f), 60);
        for (var i = 0; i < 14; i++) Fabric.Sparkle(c, P(rng.F(20, 700), rng.F(300, 1260)), rng.F(6, 14));
    });

    // The doll choice's stage: the soft backdrop, with a round podium raised to where the chosen doll stands
    // (her feet 830 px from the top, above the tray of cards) under a spotlight.
    private static SKBitmap ChooseModel() => UiBake.Draw(720, 1280, c =>
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(P(0, 1280), P(0, 0), new[] { Hex("#FFE3F1"), Hex("#BFE3FF") }, null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 720, 1280, p);
        var rng = new Rng(8, "choose");
        for (var i = 0; i < 24; i++) Fabric.Fill(c, Shapes.Oval(rng.F(0, 720), rng.F(0, 1280), rng.F(30, 120), rng.F(30, 120)), A(SKColors.White, rng.F(0.08f, 0.25f)), 18);
        // The beam's foot is 500 wide at height 440, matching the podium's width and its top.
        // These numbers are written out here, so they must follow if the podium moves.
        using (var beam = Shapes.Poly(P(250, 1280), P(470, 1280), P(610, 440), P(110, 440)))
            Fabric.Fill(c, beam, A(SKColors.White, 0.22f), 40);
        // Centre height of the podium's upper face. The doll's feet, 830 px from the top, are at
        // 1280 - 830 = 450, inside the face, which spans 440 ± 56.
        const float top = 440;
        using var side = Shapes.Round(360, top - 34, 500, 68, 10);
        using var bottom = Shapes.Oval(360, top - 68, 250, 52);
        // The straight side and the lower oval are joined before painting so that they get one
        // outline. Painted separately, a line would cross the podium where they meet. The face
        // goes on afterwards and covers the flat upper edge of the side.
        using var sideRound = Fabric.Union(side, bottom);
        Fabric.Paint(c, sideRound, new Finish { Base = Hex("#E9D6FA"), Line = 5, LineColor = Hex("#C7A8EE"), Highlight = 0.3f });
        using var face = Shapes.Oval(360, top, 250, 56);
        Fabric.Paint(c, face, new Finish { Base = Hex("#FFFFFF"), Line = 5, LineColor = Hex("#D9C2F5"), Highlight = 0.35f });
        using var rim = Shapes.Oval(360, top, 212, 42);
        Fabric.Stroke(c, rim, A(Hex("#F7B6DA"), 0.8f), 4);
        Fabric.Fill(c, Shapes.Oval(360, top + 4, 150, 26), A(Hex("#F3E6FF"), 0.9f), 8);
        for (var i = 0; i < 14; i++) Fabric.Sparkle(c, P(rng.F(20, 700), rng.F(480, 1260)), rng.F(6, 14));
    });

    /// <summary>A themed scene at a size; dim darkens it (event and card variants).</summary>
    public static SKBitmap Scene(THEME t, int w, int h, float dim, bool eventBanner = false) => UiBake.Draw(w, h, c =>
    {
        var pal = Palette.Of[t];
        // The scene is laid out on a 720 × 1280 screen; other shapes show it at one scale, cropped around
        // the scene's heart (a banner keeps the upper middle, where the arch, ball or towers are).
        var s = Math.Max(w / 720f, h / 1280f);
        // Shapes within 0.01 of the screen's width-to-height ratio, 0.5625, show the whole layout
        // and are centred on its middle, 640. Others lose a part, and Focus picks the height to
        // keep in view.
        var focusY = Math.Abs((float)w / h - 720f / 1280f) < 0.01f ? 640f : Focus(t);
        c.Translate(w / 2f, h / 2f);
        c.Scale(s);
        // The last transform applies first: the focus point moves to the origin, is scaled, then
        // lands in the middle of the bitmap. The clamp stops the view from leaving the layout,
        // where nothing is painted. For a 720 × 360 banner the scale is 1 and half the view is
        // 180, so PARTY's focus of 1150 is held to 1100 and heights 920 to 1280 show.
        c.Translate(-360, -Math.Clamp(focusY, h / 2f / s, 1280 - h / 2f / s));
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(P(0, 1280), P(0, 0), new[] { pal.SkyTop, pal.SkyBottom }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 720, 1280, sky);
        }
        // Seeded by theme alone, not by size or event, so a theme's screen, its events and its
        // smaller versions show the same stars, buildings and flowers.
        var rng = new Rng(6, t.ToString());
        // Night themes get stars in place of the sun and clouds, and NearGround uses the same flag
        // to weaken its white haze and lights, which would look harsh on a dark scene.
        var night = t is THEME.STAGE or THEME.PARTY or THEME.COSPLAY;
        if (night) for (var i = 0; i < 60; i++) Fabric.Fill(c, Shapes.Oval(rng.F(0, 720), rng.F(500, 1280), 2.5f, 2.5f), A(SKColors.White, rng.F(0.4f, 1f)));
        else
        {
            Fabric.Fill(c, Shapes.Oval(560, 1120, 80, 80), A(Hex("#FFF6C2"), 0.95f), 10);
            for (var i = 0; i < 4; i++) Cloud(c, P(rng.F(60, 660), rng.F(850, 1200)), rng.F(50, 90));
        }
        // A theme without a case gets only the sky and the near ground. A new theme needs a
        // painter here, and also a look at Focus, NearGround and Motif, whose default arms would
        // otherwise choose for it.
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
        // Comes after the theme's painter so that the terrace covers the lower part of the scene,
        // up to 8 px above FeetLine. What a painter draws below that height ends up behind the
        // terrace.
        NearGround(c, t, night);
        if (eventBanner) Fabric.Fill(c, Shapes.Oval(360, 640, 320, 520), A(SKColors.White, 0.18f), 70);
        // Last of all, so that it darkens the terrace and the glow too. The veil's opacity is 1 -
        // dim: events pass 0.85 and get 15 % of dark violet, while 1 skips the step.
        if (dim < 1) using (var d = new SKPaint { Color = A(Hex("#1A0B2E"), 1 - dim) }) c.DrawRect(0, 0, 720, 1280, d);
    });

    // Height of the part of a theme's scene that tells the theme at a glance (the ball, the arch, the towers).
    private static float Focus(THEME t) => t switch
    {
        THEME.PARTY => 1150,
        THEME.STAGE => 760,
        THEME.WEDDING => 820,
        THEME.COSPLAY => 900,
        THEME.COLLEGE => 760,
        THEME.SUMMER => 700,
        _ => 640,
    };

    /// <summary>Height (from the bottom of the 720 × 1280 screen) of the dolls' soles in the full view and the battle.</summary>
    public const float FeetLine = 470f;

    // The near ground every scene shares: a soft haze behind the doll so her outline reads against the scene, and a
    // terrace of the theme's own floor up to her feet, paved in perspective and lit along its front edge.
    private static void NearGround(SKCanvas c, THEME t, bool night)
    {
        // Painted before the terrace, which then hides the haze's lower end; the oval starts at
        // 370, the terrace's edge is at 478.
        Fabric.Fill(c, Shapes.Oval(360, 800, 230, 430), A(SKColors.White, night ? 0.09f : 0.16f), 90);
        // The default arm is COSPLAY's floor, and also serves any theme not named here.
        var col = t switch
        {
            THEME.CASUAL => Hex("#E2D5F3"), THEME.COLLEGE => Hex("#E2D6C6"), THEME.SUMMER => Hex("#F3D79C"),
            THEME.STAGE => Hex("#3B2C47"), THEME.PARTY => Hex("#4A1C7A"), THEME.WEDDING => Hex("#F4ECE6"),
            THEME.SPORT => Hex("#DE7A56"), _ => Hex("#7A62C4"),
        };
        // The terrace begins 8 px above the soles, so the dolls stand on the floor and not on its
        // very edge.
        var top = FeetLine + 8;
        // Reaches 40 px past both sides and 10 px below the screen, which keeps its smoothed outer
        // edges out of the picture.
        using var deck = Shapes.Poly(P(-40, top), P(760, top), P(760, -10), P(-40, -10));
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(P(0, top), P(0, 0), new[] { Ink.Mix(col, SKColors.White, night ? 0.1f : 0.3f), Ink.Dark(col, 0.18f) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(deck, p);
        }
        c.Save();
        c.ClipPath(deck, SKClipOperation.Intersect, true);
        var seam = A(Ink.Dark(col, 0.3f), night ? 0.5f : 0.3f);
        // Rows grow wider towards the viewer; joints run to a vanishing point far behind the doll.
        var down = 0f;
        for (var k = 1; k <= 6; k++)
        {
            // Each gap is 1.55 times the one before: about 28, 43, 67, 104 and 161 px, which puts
            // the seams near heights 450, 407, 340, 236 and 75. The sixth step passes the bottom
            // of the screen, so the rows fill the whole terrace.
            down += 18f * MathF.Pow(1.55f, k);
            using var row = Shapes.Poly(P(-40, top - down), P(760, top - down), P(760, top - down - 2), P(-40, top - down - 2));
            Fabric.Fill(c, row, seam);
        }
        var vanish = P(360, 1100);
        for (var i = -7; i <= 7; i++)
        {
            var x = 360 + i * 64f;
            // Continues the line from the vanishing point through (x, top) down to height 0. By
            // similar triangles the distance from the centre grows by top / (1100 - top), here 478
            // / 622, so the joint at x = 424 arrives at about 473.
            var foot = x + (x - 360) * top / (vanish.Y - top);
            // Both ends overshoot the terrace by 10 px, and the clip trims them to a clean edge.
            using var joint = Open(new[] { P(x, top + 10), P(foot, -10) });
            Fabric.Stroke(c, joint, seam, 2f);
        }
        // Light pooled where the dolls stand, and the lit front edge of the terrace.
        Fabric.Fill(c, Shapes.Oval(360, top - 30, 420, 60), A(SKColors.White, night ? 0.14f : 0.22f), 26);
        c.Restore();
        // Drawn after Restore, since the clip would cut off the upper half of a line lying right
        // on the terrace's edge.
        using var edge = Open(new[] { P(-40, top), P(760, top) });
        Fabric.Stroke(c, edge, A(SKColors.White, night ? 0.35f : 0.6f), 4f);
    }

    /// <summary>
    /// The three puffs are merged into one path before filling. The white is slightly transparent,
    /// so separate fills would show brighter patches where they overlap. Sizes and offsets are
    /// multiples of r.
    /// </summary>
    private static void Cloud(SKCanvas c, SKPoint at, float r)
    {
        using var cl = Fabric.Union(Shapes.Oval(at.X, at.Y, r * 1.4f, r * 0.6f), Shapes.Oval(at.X - r * 0.5f, at.Y + r * 0.3f, r * 0.6f, r * 0.55f), Shapes.Oval(at.X + r * 0.3f, at.Y + r * 0.45f, r * 0.75f, r * 0.65f));
        Fabric.Fill(c, cl, A(SKColors.White, 0.9f));
    }

    /// <summary>
    /// A gentle mound whose edge is at y on both sides and rises towards y + 30 in the middle. It
    /// extends past the screen's sides and bottom, and covers the feet of what was painted before
    /// it, so painters call it after their distant shapes.
    /// </summary>
    private static void Ground(SKCanvas c, SKColor col, float y)
    {
        using var g = Closed(new[] { P(-50, y), P(360, y + 30), P(770, y), P(770, -10), P(-50, -10) }, 0.5f);
        Fabric.Paint(c, g, new Finish { Base = col, Line = 0, Highlight = 0.15f, Shade = 0.1f });
    }

    /// <summary>
    /// Nine houses, 78 wide at steps of 85, which leaves 7 px of sky between neighbours; the last
    /// one runs off the right edge. Each house takes its height and then its tint from the
    /// generator.
    /// </summary>
    private static void Skyline(SKCanvas c, SKColor building, SKColor window, Rng rng)
    {
        for (var i = 0; i < 9; i++)
        {
            var x = i * 85f;
            var h = rng.F(300, 620);
            using var b = Shapes.Round(x + 40, 300 + h / 2, 78, h, 8);
            Fabric.Paint(c, b, new Finish { Base = Ink.Mix(building, SKColors.White, rng.F(0, 0.3f)), Line = 3, Highlight = 0.2f });
            // Windows stop short of the roof because their centres must stay under 280 + h, while
            // the house ends at 300 + h. The lowest house, h = 300, gets rows at 340, 388, 436,
            // 484 and 532. The inner loop always gives three columns, at x + 19, x + 41 and x +
            // 63, close to centred on the wall.
            for (var wy = 340f; wy < 280 + h; wy += 48)
                for (var wx = x + 14; wx < x + 68; wx += 22)
                    Fabric.Fill(c, Shapes.Round(wx + 5, wy, 12, 22, 3), A(window, 0.7f));
        }
        Ground(c, Hex("#D9C7F2"), 300);
        Fabric.Fill(c, Shapes.Round(360, 120, 720, 40, 0), A(SKColors.White, 0.4f));
    }

    /// <summary>
    /// Built from the back: wing, roof, tower, spire, and then the details on their faces. Each
    /// part starts a little below the top of the one it stands on, such as the spire at 1005 on a
    /// tower ending at 1010, so no sky shows through the joins.
    /// </summary>
    private static void Campus(SKCanvas c, Rng rng)
    {
        // A red-brick hall with a clock tower, white-framed windows, steps and trees on the lawn.
        var brick = new Finish { Base = Hex("#B5443A"), Line = 4, LineColor = Hex("#6E2420"), Pattern = new Pattern(PatternKind.Check, Hex("#8E2F28"), Scale: 22, Alpha: 0.35f), Highlight = 0.2f };
        using (var wing = Shapes.Round(360, 560, 640, 360, 6)) Fabric.Paint(c, wing, brick);
        using (var roof = Shapes.Poly(P(20, 740), P(700, 740), P(640, 820), P(80, 820))) Fabric.Paint(c, roof, new Finish { Base = Hex("#1D3557"), Line = 4, Highlight = 0.2f });
        using (var tower = Shapes.Round(360, 860, 170, 300, 4)) Fabric.Paint(c, tower, brick);
        using (var spire = Shapes.Poly(P(265, 1005), P(360, 1150), P(455, 1005))) Fabric.Paint(c, spire, new Finish { Base = Hex("#1D3557"), Line = 4, Highlight = 0.25f });
        using (var clock = Shapes.Oval(360, 900, 52, 52)) Fabric.Paint(c, clock, new Finish { Base = Hex("#F1FAEE"), Line = 5, LineColor = Hex("#D4AF37") });
        using (var hands = Open(new[] { P(360, 935), P(360, 900), P(385, 885) })) Fabric.Stroke(c, hands, Hex("#1D3557"), 5);
        var glass = new Finish { Base = Hex("#A8DADC"), Line = 4, LineColor = Hex("#F1FAEE"), Highlight = 0.5f, Gloss = true };
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < 6; i++)
            {
                var x = 90 + i * 108f;
                // Keeps the middle free for the tower and the door. The six columns are at 90,
                // 198, 306, 414, 522 and 630; 306 and 414 are 54 from the centre and are skipped,
                // leaving two on each side.
                if (Math.Abs(x - 360) < 60) continue;
                using var win = Closed(new[] { P(x - 26, 470 + row * 150), P(x + 26, 470 + row * 150), P(x + 26, 550 + row * 150), P(x, 575 + row * 150), P(x - 26, 550 + row * 150) }, 0.3f);
                Fabric.Paint(c, win, glass);
            }
        using (var door = Closed(new[] { P(310, 400), P(410, 400), P(410, 520), P(360, 570), P(310, 520) }, 0.3f)) Fabric.Paint(c, door, new Finish { Base = Hex("#1D3557"), Line = 4, LineColor = Hex("#F1FAEE") });
        for (var k = 0; k < 3; k++) using (var step = Shapes.Round(360, 395 - k * 14, 180 + k * 40, 14, 3)) Fabric.Paint(c, step, new Finish { Base = Hex("#E9E4DA"), Line = 2 });
        Ground(c, Hex("#7BC86C"), 360);
        using (var path = Shapes.Poly(P(320, 355), P(400, 355), P(520, -10), P(200, -10))) Fabric.Paint(c, path, new Finish { Base = Hex("#E9DCC4"), Line = 3, Highlight = 0.15f });
        // Each entry is a tree's crown centre and radius. The trunk hangs from the crown, running
        // from 0.3 r to 1.5 r below its centre, and is painted first so that the leaves hide its
        // upper end.
        foreach (var (x, y, r) in new[] { (60f, 430f, 95f), (660f, 440f, 100f), (170f, 380f, 70f), (560f, 380f, 75f) })
        {
            using var trunk = Shapes.Round(x, y - r * 0.9f, r * 0.22f, r * 1.2f, 6);
            Fabric.Paint(c, trunk, new Finish { Base = Hex("#8A5A3B"), Line = 3 });
            using var crown = Fabric.Union(Shapes.Oval(x, y, r, r * 0.85f), Shapes.Oval(x - r * 0.55f, y - r * 0.25f, r * 0.6f, r * 0.55f), Shapes.Oval(x + r * 0.55f, y - r * 0.2f, r * 0.65f, r * 0.55f));
            Fabric.Paint(c, crown, new Finish { Base = Ink.Mix(Hex("#4FA35A"), Hex("#2E7D3C"), rng.F(0, 0.4f)), Line = 3, Highlight = 0.35f });
        }
        for (var i = 0; i < 10; i++) Pattern.Flower(c, P(rng.F(20, 700), rng.F(60, 330)), rng.F(8, 12), i % 2 == 0 ? Hex("#FFFFFF") : Hex("#FFD166"), Hex("#E63946"), i * 30);
    }

    /// <summary>
    /// The sea is laid first, then the sand covers its lower edge, then the palms and the umbrella
    /// stand in front. The water, the umbrella and its stripes take their look from the palette and
    /// fixed white, so no generator is needed.
    /// </summary>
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
                // Leaf centres lie on a flattened ring, 110 wide and 40 high to each side of (x -
                // 10, 900), which is the trunk's tip. Moving the tip means changing it here too.
                using var leaf = Shapes.Oval(x - 10 + MathF.Cos(k) * 110, 900 + MathF.Sin(k) * 40, 130, 28, k * 60);
                Fabric.Paint(c, leaf, new Finish { Base = Hex("#3BB273"), Line = 3 });
            }
        }
        using var umbrella = Closed(new[] { P(420, 520), P(540, 600), P(660, 520) }, 0.5f);
        Fabric.Paint(c, umbrella, new Finish { Base = pal.Main, Line = 4, Pattern = new Pattern(PatternKind.Stripes, Hex("#FFFFFF"), Scale: 60) });
    }

    /// <summary>
    /// The curtains come after the light beams and so hide the beams' outer parts. They mirror each
    /// other about x = 360: 150 answers to 570 and 60 to 660, so a change to one needs the same
    /// change in the other.
    /// </summary>
    private static void Stage(SKCanvas c, Palette pal, Rng rng)
    {
        for (var i = 0; i < 4; i++)
        {
            // A triangle from a lamp at the top edge down to height 200. Its left foot moves by
            // 200 per beam and its right foot by 150, so the beams narrow from 220 px at the left
            // to 70 px at the right.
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

    /// <summary>
    /// The rays fan out from the ball's centre and are painted before it, so the ball hides the
    /// point where they meet. The position (360, 1222) is repeated for the rays and the ball, and
    /// the two must move together.
    /// </summary>
    private static void Disco(SKCanvas c, Palette pal, Rng rng)
    {
        for (var i = 0; i < 10; i++)
        {
            using var ray = Shapes.Poly(P(360, 1222), P(rng.F(0, 720), 200), P(rng.F(0, 720), 200));
            Fabric.Fill(c, ray, A(i % 2 == 0 ? pal.Main2 : pal.Accent, 0.18f), 12);
        }
        // The ball hangs high, above the dolls' heads, where the top bar leaves it room.
        using (var cord = Open(new[] { P(360, 1280), P(360, 1270) })) Fabric.Stroke(c, cord, Hex("#C0C0C0"), 5);
        // With radius 56 the ball's top is at 1278, just inside the screen, and it covers the
        // lower end of the cord.
        DiscoBall(c, P(360, 1222), 56);
        Ground(c, Hex("#3A1466"), 300);
        using var floor = Shapes.Round(360, 150, 720, 300, 0);
        new Pattern(PatternKind.Check, A(pal.Main2, 0.5f), Scale: 80).Draw(c, floor.Bounds);
    }

    /// <summary>A mirror ball: rows of small mirror tiles that shrink towards the rim, lit from the top left.</summary>
    private static void DiscoBall(SKCanvas c, SKPoint at, float r)
    {
        using var ball = Shapes.Oval(at.X, at.Y, r, r);
        using (var p = new SKPaint { IsAntialias = true })
        {
            // The bright centre is offset to the left and upwards (y grows upwards), which gives
            // the ball its shading; the tiles laid over it are translucent white, so the shading
            // shows through.
            p.Shader = SKShader.CreateRadialGradient(P(at.X - r * 0.35f, at.Y + r * 0.4f), r * 1.5f, new[] { Hex("#FFFFFF"), Hex("#C9C9D6"), Hex("#6E6A86") }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(ball, p);
        }
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        var rows = 9;
        for (var row = 0; row < rows; row++)
        {
            // Rows are equal steps of latitude from the bottom pole to the top one, 20° each, so
            // their heights shrink towards the poles as on a real sphere. The end rows are only
            // about 0.06 r high, and the tiles lose 3 px to the gaps, so a radius under about 50
            // would make their edges cross.
            var lat0 = -MathF.PI / 2 + MathF.PI * row / rows;
            var lat1 = -MathF.PI / 2 + MathF.PI * (row + 1) / rows;
            var y0 = at.Y + MathF.Sin(lat0) * r;
            var y1 = at.Y + MathF.Sin(lat1) * r;
            var cols = 10;
            for (var k = 0; k < cols; k++)
            {
                // Ten steps of 18° across the visible half. Sine turns them into widths, so tiles
                // in the middle row are about 17 px wide at the centre and under 3 px at the rim
                // for r = 56.
                var lon0 = -MathF.PI / 2 + MathF.PI * k / cols;
                var lon1 = -MathF.PI / 2 + MathF.PI * (k + 1) / cols;
                // Half the row's width, taken at its middle latitude: full radius for the centre
                // row, about 0.17 r for the end rows. Tiles are rectangles, so some corners pass
                // the circle, and the clip removes them.
                var w = MathF.Cos((lat0 + lat1) / 2) * r;
                using var tile = Shapes.Poly(P(at.X + MathF.Sin(lon0) * w, y0 + 1.5f), P(at.X + MathF.Sin(lon1) * w, y0 + 1.5f), P(at.X + MathF.Sin(lon1) * w, y1 - 1.5f), P(at.X + MathF.Sin(lon0) * w, y1 - 1.5f));
                // A fixed pattern instead of random light, so the ball looks the same wherever it
                // is drawn. In row 0, tile 0 gets 0.55, tile 5 gets 0.35 and tile 1 gets 0.12;
                // where both tests match, the first wins.
                var lit = (row + k) % 4 == 0 ? 0.55f : (row * 3 + k) % 5 == 0 ? 0.35f : 0.12f;
                Fabric.Fill(c, tile, A(SKColors.White, lit));
                Fabric.Stroke(c, tile, A(Hex("#4A4660"), 0.35f), 1.4f);
            }
        }
        c.Restore();
        Fabric.Stroke(c, ball, Hex("#5C5874"), 4);
        Fabric.Sparkle(c, P(at.X - r * 0.4f, at.Y + r * 0.45f), r * 0.28f);
        Fabric.Sparkle(c, P(at.X + r * 0.55f, at.Y - r * 0.2f), r * 0.16f);
    }

    /// <summary>
    /// Layers run from the hills and the chapel, through lawn and aisle, to the arch, its leaves
    /// and blossoms, and last the bushes that hide the feet of the posts.
    /// </summary>
    private static void Chapel(SKCanvas c, Palette pal, Rng rng)
    {
        // A garden ceremony: the white chapel behind, a lawn with the aisle runner, and a flower arch on two posts framing the doll.
        using (var hills = Closed(new[] { P(-50, 520), P(180, 600), P(420, 560), P(770, 620), P(770, 300), P(-50, 300) }, 0.6f))
            Fabric.Paint(c, hills, new Finish { Base = Hex("#BFDDB0"), Line = 0, Highlight = 0.15f, Shade = 0.1f });
        ChapelBuilding(c, pal);
        Ground(c, Hex("#A9D39A"), 420);
        using (var aisle = Shapes.Poly(P(300, 420), P(420, 420), P(560, -10), P(160, -10)))
            Fabric.Paint(c, aisle, new Finish { Base = Hex("#FFF8F0"), Line = 3, LineColor = Hex("#E8D5B7"), Highlight = 0.2f, Shade = 0.08f });
        for (var i = 0; i < 18; i++)
        {
            var y = rng.F(0, 400);
            // Half the width in which petals may fall at this height. It is 60 at the aisle's far
            // end, the same as the runner, and about 260 at the bottom, where the runner is under
            // 200, so some petals land on the grass.
            var half = 60 + (420 - y) * 0.48f;
            Fabric.Fill(c, Shapes.Oval(360 + rng.F(-half, half), y, 7, 4.5f, rng.F(0, 180)), A(i % 2 == 0 ? Hex("#F29CB4") : Hex("#FFFFFF"), 0.9f));
        }

        // The arch: two posts rising from flower bushes, joined by a round top, wrapped in leaves and blossoms.
        var garland = new List<SKPoint>();
        // The points are listed in walking order, up the left post, over the top and down the
        // right, because the frame is drawn through them in turn. Leaves and flowers then hang on
        // the same points.
        for (var i = 0; i <= 12; i++) garland.Add(P(110, 250 + i * 60f));
        for (var i = 1; i < 24; i++)
        {
            // Runs from just under π down to just over 0, left to right. The ends, i = 0 and i =
            // 24, are left out because they are the posts' top points, (110, 970) and (610, 970),
            // which would otherwise appear twice. At i = 12 the arch peaks at 1220.
            var a = MathF.PI * (1 - i / 24f);
            garland.Add(P(360 + MathF.Cos(a) * 250, 970 + MathF.Sin(a) * 250));
        }
        for (var i = 12; i >= 0; i--) garland.Add(P(610, 250 + i * 60f));
        using (var frame = Open(garland, 0.5f))
        {
            // Two strokes of one path make a bordered beam: the narrower one on top leaves 5 px of
            // brown on each side.
            Fabric.Stroke(c, frame, Hex("#B08968"), 30);
            Fabric.Stroke(c, frame, Hex("#FFF8F0"), 20);
        }
        var leaf = Hex("#6FAF6A");
        var blooms = new[] { Hex("#F29CB4"), Hex("#FFFFFF"), Hex("#FFC4A8"), Hex("#F7CAD0"), Hex("#E86F95") };
        for (var i = 0; i < garland.Count; i++)
        {
            var q = garland[i];
            for (var k = 0; k < 2; k++)
            {
                using var l = Shapes.Oval(q.X + rng.F(-22, 22), q.Y + rng.F(-18, 18), 24, 10, rng.F(0, 180));
                Fabric.Paint(c, l, new Finish { Base = Ink.Mix(leaf, Hex("#2F6B3A"), rng.F(0, 0.4f)), Line = 2, Highlight = 0.25f });
            }
        }
        // A second pass over the same points, so that every blossom lies over all the leaves. In
        // one shared loop, the leaves of the next point would cover the flower before them.
        for (var i = 0; i < garland.Count; i++)
        {
            var q = garland[i];
            // Every third flower is large. The five colours cycle separately, so the combination
            // of size and colour repeats only after 15 points.
            var size = i % 3 == 0 ? 30f : 20f;
            Pattern.Flower(c, P(q.X + rng.F(-14, 14), q.Y + rng.F(-12, 12)), size, blooms[i % blooms.Length], Hex("#F2C75C"), i * 23);
        }
        foreach (var x in new[] { 110f, 610f })
        {
            using var bush = Fabric.Union(Shapes.Oval(x, 270, 95, 60), Shapes.Oval(x - 55, 240, 60, 45), Shapes.Oval(x + 55, 240, 60, 45));
            Fabric.Paint(c, bush, new Finish { Base = Hex("#5E9E5A"), Line = 3, Highlight = 0.3f });
            for (var k = 0; k < 7; k++)
                Pattern.Flower(c, P(x + rng.F(-85, 85), rng.F(220, 320)), rng.F(16, 24), blooms[k % blooms.Length], Hex("#F2C75C"), k * 40);
        }
        for (var i = 0; i < 16; i++) Fabric.Sparkle(c, P(rng.F(0, 720), rng.F(500, 1260)), rng.F(6, 12), Hex("#FFFFFF"));
    }

    /// <summary>
    /// Stacked upwards with overlaps: the walls end at 790 and the roof starts at 780, the tower's
    /// foot is hidden in front of the roof at 860, and the spire starts 5 px below the tower's top.
    /// </summary>
    private static void ChapelBuilding(SKCanvas c, Palette pal)
    {
        var wall = new Finish { Base = Hex("#FFF8F0"), Line = 4, LineColor = Hex("#C9A98A"), Highlight = 0.2f, Shade = 0.15f };
        using (var body = Shapes.Round(360, 640, 330, 300, 6)) Fabric.Paint(c, body, wall);
        using (var roof = Shapes.Poly(P(170, 780), P(360, 920), P(550, 780))) Fabric.Paint(c, roof, new Finish { Base = Hex("#D9A7B0"), Line = 4, LineColor = Hex("#9E6B75") });
        using (var tower = Shapes.Round(360, 960, 90, 200, 4)) Fabric.Paint(c, tower, wall);
        using (var spire = Shapes.Poly(P(300, 1055), P(360, 1190), P(420, 1055))) Fabric.Paint(c, spire, new Finish { Base = Hex("#D9A7B0"), Line = 4, LineColor = Hex("#9E6B75") });
        using (var cross = Fabric.Union(Shapes.Round(360, 1215, 8, 46, 2), Shapes.Round(360, 1222, 30, 8, 2))) Fabric.Fill(c, cross, Hex("#D4AF37"));
        using (var bell = Shapes.Oval(360, 985, 26, 26)) Fabric.Paint(c, bell, new Finish { Base = Hex("#F2C75C"), Line = 3, Gloss = true, Highlight = 0.5f });
        using (var rose = Shapes.Oval(360, 715, 48, 48))
        {
            Fabric.Paint(c, rose, new Finish { Base = Hex("#F7CAD0"), Line = 4, LineColor = Hex("#C9A98A"), Highlight = 0.4f, Gloss = true });
            for (var k = 0; k < 8; k++)
            {
                // Eight spokes, 45° apart. They are 46 long in a window of radius 48, so their
                // ends meet its outline without crossing it.
                var a = k * MathF.PI / 4;
                using var spoke = Open(new[] { P(360, 715), P(360 + MathF.Cos(a) * 46, 715 + MathF.Sin(a) * 46) });
                Fabric.Stroke(c, spoke, Hex("#C9A98A"), 3);
            }
        }
        foreach (var x in new[] { 250f, 470f })
            using (var win = Closed(new[] { P(x - 24, 560), P(x + 24, 560), P(x + 24, 640), P(x, 670), P(x - 24, 640) }, 0.3f))
                Fabric.Paint(c, win, new Finish { Base = Hex("#BFE3FF"), Line = 3, LineColor = Hex("#C9A98A"), Highlight = 0.5f, Gloss = true });
        using (var door = Closed(new[] { P(320, 490), P(400, 490), P(400, 580), P(360, 625), P(320, 580) }, 0.3f))
            Fabric.Paint(c, door, new Finish { Base = Hex("#B08968"), Line = 3, Highlight = 0.2f });
    }

    /// <summary>
    /// The grass covers the lower edge of the stands at 520, and the track lies on the grass. The
    /// track is 1040 wide, so the screen shows only the middle of its curve.
    /// </summary>
    private static void Stadium(SKCanvas c, Palette pal)
    {
        using var stands = Shapes.Round(360, 700, 760, 360, 0);
        Fabric.Paint(c, stands, new Finish { Base = Hex("#5B6C8F"), Line = 0, Pattern = new Pattern(PatternKind.Dots, Hex("#FFFFFF"), Scale: 40, Alpha: 0.4f) });
        Ground(c, Hex("#4CAF50"), 520);
        using var track = Shapes.Oval(360, 200, 520, 200);
        Fabric.Paint(c, track, new Finish { Base = pal.Accent2, Line = 4 });
        // Each line lies 40 px further in at the sides but only 30 px at top and bottom, which
        // keeps the ovals flat as they shrink.
        for (var i = 1; i < 4; i++) using (var lane = Shapes.Oval(360, 200, 520 - i * 40, 200 - i * 30)) Fabric.Stroke(c, lane, Hex("#FFFFFF"), 4);
        // The lamp is filled after its pole and covers the top 15 px of it: the pole ends at 1250,
        // the lamp starts at 1235.
        foreach (var x in new[] { 80f, 640f }) { using var pole = Shapes.Round(x, 1000, 14, 500, 4); Fabric.Fill(c, pole, Hex("#D9D9E3")); Fabric.Fill(c, Shapes.Round(x, 1260, 110, 50, 10), Hex("#FFFDE0"), 6); }
    }

    private static void Castle(SKCanvas c, Palette pal, Rng rng)
    {
        // A moon of this scene's own, since night themes get no disc in the sky from Scene.
        Fabric.Fill(c, Shapes.Oval(560, 1100, 70, 70), A(Hex("#FFF6C2"), 0.9f), 8);
        var stone = new Finish { Base = pal.Main, Line = 4, LineColor = Dark(pal.Main, 0.45f), Highlight = 0.3f, Pattern = new Pattern(PatternKind.Check, Dark(pal.Main, 0.2f), Scale: 26, Alpha: 0.25f) };
        var roofF = new Finish { Base = pal.Accent, Line = 4, LineColor = Dark(pal.Accent, 0.4f), Highlight = 0.35f };
        // Curtain wall with battlements and a gate, then the towers in front of it.
        using (var wall = Shapes.Round(360, 470, 560, 300, 4)) Fabric.Paint(c, wall, stone);
        // Nine teeth at 62.5 px steps run from 110 to 610, in line with the outer towers. They
        // start at 618, just below the wall's top at 620, so no gap opens.
        for (var k = 0; k < 9; k++) using (var merlon = Shapes.Round(110 + k * 62.5f, 635, 36, 34, 3)) Fabric.Paint(c, merlon, stone);
        using (var gate = Closed(new[] { P(300, 320), P(420, 320), P(420, 440), P(360, 500), P(300, 440) }, 0.3f))
            Fabric.Paint(c, gate, new Finish { Base = Hex("#3B2A6E"), Line = 4, LineColor = Hex("#FFD700") });
        // Each entry is centre, height of the wall top and width. The order is the depth: outer
        // pair, inner pair, then the tall middle tower, each painted over those before it.
        foreach (var (x, h, w) in new[] { (110f, 760f, 120f), (610f, 760f, 120f), (250f, 880f, 100f), (470f, 880f, 100f), (360f, 1010f, 130f) })
        {
            using var tower = Shapes.Round(x, 320 + (h - 320) / 2, w, h - 320, 4);
            Fabric.Paint(c, tower, stone);
            // The eaves reach 0.68 of the width to each side, beyond the wall's 0.5, and the peak
            // is 1.5 widths up. The middle tower's peak is at 1010 + 195 = 1205 and its flagpole
            // ends at 1255, so little room is left under the screen's top.
            using var roof = Shapes.Poly(P(x - w * 0.68f, h), P(x, h + w * 1.5f), P(x + w * 0.68f, h));
            Fabric.Paint(c, roof, roofF);
            using var pole = Open(new[] { P(x, h + w * 1.5f), P(x, h + w * 1.5f + 50) });
            Fabric.Stroke(c, pole, Hex("#E8E0FF"), 4);
            using var flag = Shapes.Poly(P(x, h + w * 1.5f + 50), P(x + 40, h + w * 1.5f + 38), P(x, h + w * 1.5f + 26));
            Fabric.Fill(c, flag, pal.Accent2);
            for (var k = 0; k < 2; k++)
                using (var win = Closed(new[] { P(x - 13, h - 140 - k * 150), P(x + 13, h - 140 - k * 150), P(x + 13, h - 95 - k * 150), P(x, h - 80 - k * 150), P(x - 13, h - 95 - k * 150) }, 0.3f))
                    Fabric.Paint(c, win, new Finish { Base = Hex("#FFE9A8"), Line = 3, LineColor = Dark(pal.Main, 0.45f), Highlight = 0.5f });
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
        THEME.PARTY => Fabric.Union(
            Shapes.Poly(P(at.X - r * 0.75f, at.Y + r * 0.75f), P(at.X + r * 0.75f, at.Y + r * 0.75f), P(at.X + r * 0.08f, at.Y - r * 0.05f), P(at.X - r * 0.08f, at.Y - r * 0.05f)),
            Shapes.Round(at.X, at.Y - r * 0.45f, r * 0.16f, r * 0.8f, r * 0.05f),
            Shapes.Oval(at.X, at.Y - r * 0.85f, r * 0.5f, r * 0.12f),
            Shapes.Oval(at.X + r * 0.42f, at.Y + r * 0.95f, r * 0.2f, r * 0.2f)),
        THEME.WEDDING => Fabric.Union(
            Fabric.Minus(Shapes.Oval(at.X, at.Y - r * 0.25f, r * 0.7f, r * 0.7f), Shapes.Oval(at.X, at.Y - r * 0.25f, r * 0.5f, r * 0.5f)),
            Shapes.Poly(P(at.X - r * 0.4f, at.Y + r * 0.6f), P(at.X, at.Y + r * 1.0f), P(at.X + r * 0.4f, at.Y + r * 0.6f), P(at.X, at.Y + r * 0.3f))),
        THEME.SPORT => Shapes.Poly(P(at.X - r * 0.3f, at.Y + r), P(at.X + r * 0.5f, at.Y + r * 0.1f), P(at.X, at.Y + r * 0.1f), P(at.X + r * 0.3f, at.Y - r), P(at.X - r * 0.5f, at.Y - r * 0.1f), P(at.X, at.Y - r * 0.1f)),
        _ => Shapes.Star(at, r, r * 0.5f, 4),
    };
}
