/*
 * Draws a 600 px hero picture and a 160 px icon for each entry in one table of invented games. An
 * entry carries its colours and a delegate to the method that paints its emblem, so Hero and Icon
 * need not know which game they draw: both lay the shared background, then call the emblem with
 * the canvas side and the entry. Emblem sizes and positions are fractions of that side, which lets
 * one method serve both pictures. Here y grows upwards, so a larger y is higher in the picture.
 */
using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Ink;

namespace ArtBake.Ui;

/// <summary>
/// The pictures of the simulated ads: three invented games, each a square hero picture and an app icon,
/// drawn from shapes only (no text, nothing of any real product).
/// </summary>
public static class AdArt
{
    /// <summary>
    /// The emblem is handed its own entry when called, because the painting methods are static and
    /// read the accent colour from it.
    /// </summary>
    private sealed record Game(string Name, SKColor Top, SKColor Bottom, SKColor Accent, Action<SKCanvas, float, Game> Emblem);

    /// <summary>
    /// Name goes into both asset paths and into the seed of the hero's sparkles, so renaming an
    /// entry changes its files' names as well as its picture.
    /// </summary>
    private static readonly Game[] Games =
    [
        new("pond", Hex("#5EE7DF"), Hex("#2F80ED"), Hex("#7ED957"), Pond),
        new("bakery", Hex("#FFD3A5"), Hex("#FD6585"), Hex("#FFF4E0"), Cupcake),
        new("isles", Hex("#A1FFCE"), Hex("#3CA55C"), Hex("#FFE66D"), Isles),
    ];

    /// <summary>Every ad picture by asset path under "Sprites/Ads/".</summary>
    public static IEnumerable<(string Path, SKBitmap Bitmap)> All()
    {
        // Runs lazily: a picture is drawn when the caller reaches it, and enumerating twice draws
        // everything twice. The bitmaps are handed over undisposed.
        foreach (var g in Games)
        {
            yield return ($"Sprites/Ads/hero_{g.Name}", UiBake.Draw(600, 600, c => Hero(c, 600, g)));
            yield return ($"Sprites/Ads/icon_{g.Name}", UiBake.Draw(160, 160, c => Icon(c, g)));
        }
    }

    private static void Background(SKCanvas c, float w, float h, Game g)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // With y upwards, (0, h) is the top left corner and (w, 0) the bottom right, so the
        // colours run along that diagonal.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, h), new SKPoint(w, 0), new[] { g.Top, g.Bottom }, null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, paint);
        using var glow = new SKPaint { IsAntialias = true, Color = A(SKColors.White, 0.22f) };
        c.DrawCircle(w * 0.78f, h * 0.8f, w * 0.32f, glow);
        c.DrawCircle(w * 0.15f, h * 0.2f, w * 0.2f, glow);
    }

    private static void Hero(SKCanvas c, float s, Game g)
    {
        Background(c, s, s, g);
        g.Emblem(c, s, g);
        // The name is part of the seed, so each game gets its own scatter.
        var rng = new Rng(7, g.Name);
        // The margin of 20 exceeds the largest sparkle size, 14. Each sparkle takes x, y and size
        // from the generator in that order, so an extra draw shifts the ones after it.
        for (var i = 0; i < 14; i++) Fabric.Sparkle(c, new SKPoint(rng.F(20, s - 20), rng.F(20, s - 20)), rng.F(6, 14));
    }

    private static void Icon(SKCanvas c, Game g)
    {
        using var clip = new SKPath();
        clip.AddRoundRect(new SKRect(6, 6, 154, 154), 34, 34);
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        Background(c, 160, 160, g);
        g.Emblem(c, 160, g);
        c.Restore();
        // Stroked after Restore because the line is centred on the clip path: under the clip its
        // outer 2.5 px would be cut away.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = SKColors.White };
        c.DrawPath(clip, rim);
    }

    // A frog on a lily pad with a drop above it.
    private static void Pond(SKCanvas c, float s, Game g)
    {
        // Painted back to front: pad, body, eyes, drop. Outlines scale too: s / 120 is 5 px on the
        // hero and about 1.3 px on the icon.
        using var pad = Shapes.Oval(s * 0.5f, s * 0.3f, s * 0.36f, s * 0.12f);
        Fabric.Paint(c, pad, new Finish { Base = Hex("#3FA34D"), Line = s / 120, Highlight = 0.3f });
        using var body = Shapes.Oval(s * 0.5f, s * 0.44f, s * 0.22f, s * 0.17f);
        Fabric.Paint(c, body, new Finish { Base = g.Accent, Line = s / 110, Highlight = 0.45f });
        foreach (var x in new[] { 0.4f, 0.6f })
        {
            using var eye = Shapes.Oval(s * x, s * 0.6f, s * 0.075f, s * 0.075f);
            Fabric.Paint(c, eye, new Finish { Base = SKColors.White, Line = s / 140, LineColor = Hex("#2E7D32") });
            using var pupil = Shapes.Oval(s * x + s * 0.01f, s * 0.6f, s * 0.035f, s * 0.04f);
            Fabric.Fill(c, pupil, Hex("#1B2A3A"));
        }
        using var drop = Shapes.Drop(new SKPoint(s * 0.5f, s * 0.92f), s * 0.12f, s * 0.16f);
        Fabric.Paint(c, drop, new Finish { Base = Hex("#BDEFFF"), Line = s / 150, Gloss = true });
    }

    // A cupcake with a cherry.
    private static void Cupcake(SKCanvas c, float s, Game g)
    {
        using var cup = Shapes.Poly(new SKPoint(s * 0.3f, s * 0.45f), new SKPoint(s * 0.7f, s * 0.45f), new SKPoint(s * 0.62f, s * 0.15f), new SKPoint(s * 0.38f, s * 0.15f));
        Fabric.Paint(c, cup, new Finish { Base = Hex("#FF8FAB"), Line = s / 110, Pattern = new Pattern(PatternKind.Stripes, Hex("#E0557A"), Scale: s / 900f, Alpha: 0.6f) });
        // The lowest oval reaches down to 0.4 of the side, below the cup's top edge at 0.45, so
        // the cream hides that edge. It must be painted after the cup.
        using var cream = Fabric.Union(Shapes.Oval(s * 0.5f, s * 0.5f, s * 0.24f, s * 0.1f), Shapes.Oval(s * 0.5f, s * 0.6f, s * 0.17f, s * 0.1f), Shapes.Oval(s * 0.5f, s * 0.68f, s * 0.09f, s * 0.07f));
        Fabric.Paint(c, cream, new Finish { Base = g.Accent, Line = s / 110, LineColor = Hex("#E8B98A"), Highlight = 0.5f });
        using var cherry = Shapes.Oval(s * 0.5f, s * 0.78f, s * 0.06f, s * 0.06f);
        Fabric.Paint(c, cherry, new Finish { Base = Hex("#E63946"), Line = s / 140, Gloss = true });
    }

    // Two islands with a palm and a star above the sea.
    private static void Isles(SKCanvas c, float s, Game g)
    {
        // Wider than the canvas by 0.05 of the side at each end, the same as the corner radius, so
        // the rounded corners fall outside the picture.
        using var sea = Shapes.Round(s * 0.5f, s * 0.16f, s * 1.1f, s * 0.3f, s * 0.05f);
        Fabric.Paint(c, sea, new Finish { Base = Hex("#2EC4B6"), Line = 0, Highlight = 0.25f });
        using var big = Shapes.Oval(s * 0.4f, s * 0.3f, s * 0.26f, s * 0.11f);
        Fabric.Paint(c, big, new Finish { Base = Hex("#F6D58E"), Line = s / 120 });
        using var small = Shapes.Oval(s * 0.78f, s * 0.27f, s * 0.13f, s * 0.06f);
        Fabric.Paint(c, small, new Finish { Base = Hex("#F6D58E"), Line = s / 120 });
        using var trunk = Shapes.Poly(new SKPoint(s * 0.38f, s * 0.36f), new SKPoint(s * 0.43f, s * 0.36f), new SKPoint(s * 0.47f, s * 0.62f), new SKPoint(s * 0.43f, s * 0.62f));
        Fabric.Paint(c, trunk, new Finish { Base = Hex("#9C6644"), Line = s / 160 });
        // Centred over the trunk's top edge, which runs from 0.43 to 0.47 across at height 0.62;
        // move the two together.
        using var leaves = Shapes.SoftStar(new SKPoint(s * 0.45f, s * 0.64f), s * 0.17f, s * 0.05f, 6);
        Fabric.Paint(c, leaves, new Finish { Base = Hex("#3CA55C"), Line = s / 130, Highlight = 0.4f });
        using var star = Shapes.Star(new SKPoint(s * 0.74f, s * 0.72f), s * 0.11f, s * 0.05f);
        Fabric.Paint(c, star, new Finish { Base = g.Accent, Line = s / 130, LineColor = Hex("#E0A800"), Gloss = true });
    }
}
