/*
 * Paints the game's interface pictures in code and stores them under a root folder, all in one run
 * of Write. Its local Put sends a bitmap to disk and into the Gallery that Write returns, so the
 * review sheets show the same bitmaps that were saved. Card and the private painters go through
 * Draw, which hands them a canvas with y growing upward, so the Top of their rectangles is the
 * lower edge in the picture. Doll bodies are rendered once, late in the run, and shared by the
 * avatars, the loading figures and the app icon.
 */
using ArtBake.Content;
using ArtBake.Core;
using ArtBake.Doll;
using ArtBake.Sheets;
using ArtBake.Wardrobe;
using SkiaSharp;
using static ArtBake.Core.Ink;
using static ArtBake.Core.Spline;

namespace ArtBake.Ui;

/// <summary>Writes the UI kit, backgrounds, event pictures, theme tiles, cities, flags and avatars.</summary>
public static class UiBake
{
    // The primary and green button faces: the kit's pink-to-violet and claim green, a shade deeper so their white
    // bold labels keep 3:1 contrast everywhere on the face.
    private static readonly SKColor PrimaryTop = Hex("#EE4F9B"), PrimaryBottom = Hex("#9050DC");
    private static readonly SKColor GreenTop = Hex("#1A9A66"), GreenBottom = Hex("#11804F");

    /// <summary>Writes everything and returns the gallery for the review sheets.</summary>
    public static Gallery Write(string root, IReadOnlyList<RenderedItem> items)
    {
        var g = new Gallery();
        void Put(string group, string path, SKBitmap bmp, int[]? border = null)
        {
            // The same bitmap goes to the file and then to the gallery, which is why it is not
            // disposed in between. The gallery label is just the last part of the path:
            // "Sprites/Ui/panel" is listed as "panel".
            SpriteFile.Write(root, path, bmp, 100, null, border);
            g.Add(group, Path.GetFileName(path), bmp);
        }
        // The scale maps 100 units onto the 96 pixels of the picture (100 * 0.96 = 96), so an icon
        // painter can reach to 100 without being cut off.
        foreach (var (name, draw) in Icons.All) Put("UI kit", $"Sprites/Ui/Icons/{name}", Draw(96, 96, c => { c.Scale(0.96f); draw(c); }));
        // The borders mark off ends that stay unstretched: 44 on each side leaves 300 - 88 = 212
        // pixels of width and 110 - 88 = 22 of height that can grow.
        Put("UI kit", "Sprites/Ui/button_primary", Card(300, 110, 40, PrimaryTop, PrimaryBottom, null), new[] { 44, 44, 44, 44 });
        Put("UI kit", "Sprites/Ui/button_secondary", Card(300, 110, 40, Hex("#FFFFFF"), Hex("#F4ECFF"), Hex("#9B5DE5")), new[] { 44, 44, 44, 44 });
        Put("UI kit", "Sprites/Ui/button_green", Card(300, 110, 40, GreenTop, GreenBottom, null), new[] { 44, 44, 44, 44 });
        Put("UI kit", "Sprites/Ui/button_gold", Card(300, 110, 40, Hex("#FFD866"), Hex("#F5A623"), Hex("#C98A00")), new[] { 44, 44, 44, 44 });
        Put("UI kit", "Sprites/Ui/panel", Card(200, 200, 30, Hex("#FFFFFF"), Hex("#FBF6FF"), null), new[] { 40, 40, 40, 40 });
        // The 130 border takes in the whole title ribbon, which Popup paints from y 400 to 490:
        // the band starts at 500 - 130 = 370. A taller popup therefore stretches the white card
        // and not the ribbon.
        Put("UI kit", "Sprites/Ui/popup_frame", Popup(), new[] { 48, 48, 48, 130 });
        Put("UI kit", "Sprites/Ui/tab", Card(120, 120, 26, Hex("#F4ECFF"), Hex("#E6D6FF"), Hex("#C7A8F5")), new[] { 30, 30, 30, 30 });
        Put("UI kit", "Sprites/Ui/tab_selected", Card(120, 120, 26, Hex("#FF8FC8"), Hex("#C77DFF"), Hex("#FFFFFF")), new[] { 30, 30, 30, 30 });
        Put("UI kit", "Sprites/Ui/cell", Card(140, 140, 24, Hex("#FFFFFF"), Hex("#F7F0FF"), Hex("#E3D3FA")), new[] { 30, 30, 30, 30 });
        Put("UI kit", "Sprites/Ui/cell_selected", Card(140, 140, 24, Hex("#FFF3FA"), Hex("#FFE0F2"), Hex("#FF6FB5")), new[] { 30, 30, 30, 30 });
        // The card inside is only 44 - 14 = 30 high, so Skia shrinks the radius of 22 to 15 and
        // the bar becomes a pill. Borders of 22 and 22 use up the full height, which leaves only
        // the width to stretch.
        Put("UI kit", "Sprites/Ui/progress_bg", Card(400, 44, 22, Hex("#E9DDF7"), Hex("#DCCBF2"), null), new[] { 22, 22, 22, 22 });
        Put("UI kit", "Sprites/Ui/progress_fill", Card(400, 44, 22, Hex("#FF8FC8"), Hex("#9B5DE5"), null), new[] { 22, 22, 22, 22 });
        Put("UI kit", "Sprites/Ui/toast", Card(400, 90, 45, A(Hex("#2B1B4A"), 0.85f), A(Hex("#2B1B4A"), 0.85f), null), new[] { 45, 45, 45, 45 });
        Put("UI kit", "Sprites/Ui/vs_badge", Vs());
        Put("UI kit", "Sprites/Ui/slash", Slash());
        Put("UI kit", "Sprites/Ui/curtain", Curtain());
        foreach (var (name, bmp) in ResultArt.All()) Put("Judging and result", $"Sprites/Ui/{name}", bmp);
        Put("UI kit", "Sprites/Ui/mask_dim", Draw(8, 8, c => c.Clear(SKColors.Black)));
        foreach (var (name, bmp, border) in TutorialArt.All()) Put("Tutorial", $"Sprites/Ui/Tutorial/{name}", bmp, border);
        foreach (var (name, bmp, border) in ProgressArt.All()) Put("Progression", $"Sprites/Ui/Progress/{name}", bmp, border);
        foreach (var (path, bmp) in AdArt.All()) Put("Simulated ads", path, bmp);
        foreach (var (name, bmp) in MatchingArt.All()) Put("Matchmaking", $"Sprites/Ui/Matching/{name}", bmp);
        foreach (var t in Palette.Themes) Put("Theme tiles and cities", $"Sprites/Ui/Themes/theme_{t.ToString().ToLowerInvariant()}", ThemeTile(t));
        // Each country gets two files named after its enum value, such as city_paris_locked for
        // open = 0 and city_paris_unlocked for open = 1. Renaming an enum value renames the files.
        foreach (var city in Enum.GetValues<COUNTRY>())
            for (var open = 0; open < 2; open++)
                Put("Theme tiles and cities", $"Sprites/Ui/Cities/city_{city.ToString().ToLowerInvariant()}_{(open == 1 ? "unlocked" : "locked")}", City(city, open == 1));
        foreach (var (code, draw) in Flags.All) Put("Theme tiles and cities", $"Sprites/Ui/Flags/flag_{code}", Draw(120, 80, draw));
        foreach (var (name, bg) in Backgrounds.All()) Put("Backgrounds", $"Sprites/Backgrounds/{name}", bg);
        // An event yields three pictures that share its theme: a wide card, a square preview
        // identical to the theme's own tile, and a tall rank backdrop. Fake events pass 0.55
        // instead of 1 to the card's scene.
        foreach (var e in Events.All)
        {
            var theme = e.Theme;
            Put("Events", $"Sprites/Events/{e.Asset}_card", Backgrounds.Scene(theme, 680, 260, e.Fake ? 0.55f : 1f));
            Put("Events", $"Sprites/Events/{e.Asset}_preview", ThemeTile(theme));
            Put("Events", $"Sprites/Events/{e.Asset}_rank", Backgrounds.Scene(theme, 720, 1280, 0.8f));
        }
        // ToList renders the bodies now and once; left as a lazy query, each later reader would
        // render them again. The avatars, loading figures and icon below all read this list.
        var bodies = DollModel.All.Select(BodySprites.Render).ToList();
        var avatars = Avatars.Render(bodies, items);
        for (var i = 0; i < avatars.Count; i++) Put("Avatars", $"Avatar/avatar_{i:00}", avatars[i]);
        // Takes the first three bodies by index, so the doll model must hold at least three or
        // this throws.
        for (var i = 0; i < 3; i++) Put("UI kit", $"Sprites/Ui/Loading/loading_figure_{i}", DollWriter.Portrait(bodies[i], items, 14f));
        // The desktop's icon is no sprite of the game: a plain PNG the packaging script puts beside the binary.
        var icon = AppIcon.Render(bodies, items);
        PngFile.Write(Path.Combine(root, AppIcon.AssetPath), icon);
        g.Add("UI kit", "app icon", icon);
        return g;
    }

    /// <summary>A bitmap drawn with y up in pixel units.</summary>
    public static SKBitmap Draw(int w, int h, Action<SKCanvas> draw)
    {
        // The paper is disposed as the method returns, after Whole has produced the picture, so
        // the caller gets a bitmap that has to outlive the paper it came from.
        using var p = new Paper(0, 0, w, h, 1);
        draw(p.Canvas);
        return p.Whole().Bitmap;
    }

    /// <summary>A rounded card with a vertical gradient, optional outline and a soft drop shadow.</summary>
    public static SKBitmap Card(int w, int h, float r, SKColor top, SKColor bottom, SKColor? outline) => Draw(w, h, c =>
    {
        // Leaves 6 pixels at the sides, 4 above and 10 below, the wider gap being room for the
        // shadow. A 300 by 110 card fills x 6 to 294 and y 10 to 106; its shadow, moved down by 5,
        // covers y 5 to 101 before the blur.
        var rect = new SKRect(6, 10, w - 6, h - 4);
        using (var sh = new SKPaint { IsAntialias = true, Color = A(Hex("#5B2A86"), 0.25f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            c.DrawRoundRect(new SKRect(rect.Left, rect.Top - 5, rect.Right, rect.Bottom - 5), r, r, sh);
        using var fill = new SKPaint { IsAntialias = true };
        // The gradient starts at rect.Bottom because that is the upper edge with y up; swapping
        // the two points would put the top colour at the foot of the card.
        fill.Shader = SKShader.CreateLinearGradient(P(0, rect.Bottom), P(0, rect.Top), new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(rect, r, r, fill);
        // The gloss stays above the label band, so white labels keep their contrast.
        using (var gloss = new SKPaint { IsAntialias = true, Color = A(SKColors.White, 0.28f) })
            c.DrawRoundRect(new SKRect(rect.Left + 8, rect.Bottom - rect.Height * 0.3f, rect.Right - 8, rect.Bottom - 6), r * 0.5f, r * 0.5f, gloss);
        // A null outline skips the stroke. Otherwise half of its 5 pixels falls outside the card,
        // 2.5 against the 4 pixel margin above, so it is not cut at the picture's edge.
        if (outline is { } o)
            using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = o })
                c.DrawRoundRect(rect, r, r, line);
    });

    /// <summary>
    /// A white card with a title ribbon across its upper edge. The card ends at y 446 and the
    /// ribbon runs from 400 to 490, so it overlaps the card by 46 and stands 44 above it; it has to
    /// be painted after the card.
    /// </summary>
    private static SKBitmap Popup() => Draw(400, 500, c =>
    {
        using (var sh = new SKPaint { IsAntialias = true, Color = A(Hex("#5B2A86"), 0.3f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) })
            c.DrawRoundRect(new SKRect(10, 6, 390, 440), 30, 30, sh);
        using (var card = new SKPaint { IsAntialias = true, Color = SKColors.White }) c.DrawRoundRect(new SKRect(10, 14, 390, 446), 30, 30, card);
        using var rib = new SKPaint { IsAntialias = true };
        rib.Shader = SKShader.CreateLinearGradient(P(0, 0), P(400, 0), new[] { Hex("#FF6FB5"), Hex("#9B5DE5") }, null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(30, 400, 370, 490), 36, 36, rib);
        using var gl = new SKPaint { IsAntialias = true, Color = A(SKColors.White, 0.3f) };
        c.DrawRoundRect(new SKRect(46, 448, 354, 480), 16, 16, gl);
    });

    /// <summary>
    /// Layers run from back to front: gold burst, pink disc, then the letters. The letters span x
    /// 68 to 150, well inside the disc's 48 to 172.
    /// </summary>
    private static SKBitmap Vs() => Draw(220, 220, c =>
    {
        using var burst = Shapes.Star(P(110, 110), 105, 70, 12);
        Fabric.Paint(c, burst, new Finish { Base = Hex("#FFC83D"), Line = 6, LineColor = Hex("#C98A00"), Highlight = 0.4f });
        using var disc = Shapes.Oval(110, 110, 62, 62);
        Fabric.Paint(c, disc, new Finish { Base = Hex("#FF4F8B"), Line = 6, LineColor = SKColors.White, Gloss = true, Highlight = 0.5f });
        // The letters V and S as bold strokes (shapes, not a font), so the badge reads without text rendering.
        using var v = Open(new[] { P(68, 138), P(84, 86), P(100, 138) });
        Fabric.Stroke(c, v, SKColors.White, 14);
        // The S is one open curve from its upper right end, through the centre at (134, 110), to
        // its lower left end.
        using var s = Open(new[] { P(150, 132), P(128, 138), P(116, 124), P(134, 110), P(150, 96), P(138, 82), P(116, 88) });
        Fabric.Stroke(c, s, SKColors.White, 13);
    });

    /// <summary>
    /// A streak 15 pixels thick that climbs 40 pixels from left to right. Its gradient ends are
    /// white with zero alpha, so only the opacity changes and both tips fade out.
    /// </summary>
    private static SKBitmap Slash() => Draw(800, 90, c =>
    {
        using var p = Shapes.Poly(P(0, 20), P(800, 60), P(800, 75), P(0, 35));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(P(0, 0), P(800, 0), new[] { A(SKColors.White, 0), SKColors.White, A(SKColors.White, 0) }, null, SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    });

    private static SKBitmap Curtain() => Draw(720, 1280, c =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(P(0, 1280), P(720, 0), new[] { Hex("#FF8FC8"), Hex("#C77DFF"), Hex("#7B5CFA") }, null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 720, 1280, paint);
        new Pattern(PatternKind.Hearts, A(SKColors.White, 0.12f), Scale: 90).Draw(c, new SKRect(0, 0, 720, 1280));
        // The seed is fixed and each sparkle takes its x, y and size in that order, so an extra
        // draw inside the loop would move the sparkles after it.
        var rng = new Rng(2, "curtain");
        for (var i = 0; i < 30; i++) Fabric.Sparkle(c, P(rng.F(0, 720), rng.F(0, 1280)), rng.F(6, 16));
    });

    private static SKBitmap ThemeTile(THEME t) => Draw(220, 220, c =>
    {
        var p = Palette.Of[t];
        // This outline is used twice, first to clip the scene and then as the path of the white
        // ring, so the two always match.
        using var clip = new SKPath();
        clip.AddRoundRect(new SKRect(8, 8, 212, 212), 30, 30);
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using var scene = Backgrounds.Scene(t, 204, 204, 1f);
        using (var img = SKImage.FromBitmap(scene))
        {
            c.Save();
            // Image rows run downward while this canvas has y up. Moving to y 212 and flipping
            // puts row 0 at the top and row 204 at y 8; without the flip the scene would stand on
            // its head.
            c.Translate(8, 212);
            c.Scale(1, -1);
            c.DrawImage(img, 0, 0);
            c.Restore();
        }
        // The clip has to end before the ring is drawn, or the outer 4 of its 8 pixels would be
        // cut away.
        c.Restore();
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = SKColors.White };
        c.DrawPath(clip, ring);
        using var motif = Backgrounds.Motif(t, P(110, 100), 52);
        // The motif takes the theme's accent, except where the accent would melt into the scene.
        var ink = t switch { THEME.WEDDING => Hex("#F2C75C"), THEME.PARTY => p.Main2, _ => p.Accent };
        Fabric.Paint(c, motif, new Finish { Base = ink, Line = 5, LineColor = SKColors.White, Highlight = 0.5f, Gloss = true });
    });

    /// <summary>
    /// Draws sky, skyline, landmark and then either a veil or sparkles, all inside one rounded
    /// clip, with the ring last. A country without its own case gets the last sky and landmark, but
    /// the lit clock face is for LONDON alone.
    /// </summary>
    private static SKBitmap City(COUNTRY city, bool open) => Draw(480, 300, c =>
    {
        using var clip = new SKPath();
        clip.AddRoundRect(new SKRect(8, 8, 472, 292), 32, 32);
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using var sky = new SKPaint { IsAntialias = true };
        var (top, bottom) = city switch
        {
            COUNTRY.NEWYORK => (Hex("#7FB2FF"), Hex("#FFD6E8")),
            COUNTRY.PARIS => (Hex("#FFB3C6"), Hex("#FFE8C2")),
            _ => (Hex("#9FA8DA"), Hex("#E1E6FA")),
        };
        sky.Shader = SKShader.CreateLinearGradient(P(0, 300), P(0, 0), new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 480, 300, sky);
        var ink = open ? Hex("#5B3A8A") : Hex("#5B5B6E");
        // The seed uses the city and not the open flag, so the locked and unlocked pictures show
        // the same skyline. Sparkles draw from it only after the nine building heights, which
        // keeps those equal.
        var rng = new Rng(4, city.ToString());
        for (var i = 0; i < 9; i++)
        {
            var x = 20 + i * 52;
            var h = rng.F(60, 130);
            // The centre is raised by half the height so that each building stands on y 40: a
            // height of 60 covers 40 to 100. Buildings are 44 wide at steps of 52, leaving gaps of
            // 8.
            using var b = Shapes.Round(x + 20, 40 + h / 2, 44, h, 6);
            Fabric.Fill(c, b, A(ink, 0.55f));
        }
        using SKPath landmark = city switch
        {
            COUNTRY.NEWYORK => Shapes.Poly(P(230, 40), P(250, 40), P(250, 190), P(262, 205), P(240, 250), P(218, 205), P(230, 190)),
            COUNTRY.PARIS => Shapes.Poly(P(180, 40), P(210, 40), P(232, 140), P(240, 250), P(248, 140), P(270, 40), P(300, 40), P(262, 150), P(246, 262), P(234, 262), P(218, 150)),
            _ => Fabric.Union(Shapes.Round(240, 130, 60, 190, 6), Shapes.Poly(P(210, 225), P(270, 225), P(240, 270))),
        };
        Fabric.Paint(c, landmark, new Finish { Base = ink, Line = 4, LineColor = Dark(ink, 0.3f), Highlight = 0.3f });
        if (city == COUNTRY.LONDON) Fabric.Fill(c, Shapes.Oval(240, 180, 18, 18), Hex("#FFF1B8"));
        if (!open)
        {
            // The veil is painted while the clip is still active, so it dims the tile without
            // filling the clear corners around it.
            using var veil = new SKPaint { Color = A(Hex("#3A3550"), 0.45f) };
            c.DrawRect(0, 0, 480, 300, veil);
        }
        else for (var i = 0; i < 6; i++) Fabric.Sparkle(c, P(rng.F(40, 440), rng.F(150, 280)), rng.F(8, 16));
        c.Restore();
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = SKColors.White };
        c.DrawPath(clip, ring);
    });
}
