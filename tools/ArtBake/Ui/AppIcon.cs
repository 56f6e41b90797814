using ArtBake.Content;
using ArtBake.Core;
using ArtBake.Doll;
using ArtBake.Sheets;
using SkiaSharp;
using static ArtBake.Core.Ink;

namespace ArtBake.Ui;

/// <summary>The picture a desktop shows for the game: a made-up doll's head on the kit's pink-to-violet tile.</summary>
public static class AppIcon
{
    /// <summary>Where the icon lands under the output folder; the packaging script copies it from there.</summary>
    public const string AssetPath = "Icon/runway-rivals.png";

    /// <summary>Side of the square icon in pixels.</summary>
    public const int Size = 256;

    // The tile leaves a margin, as desktop icon themes expect, so it lines up with its neighbours in a launcher.
    private static readonly SKRect Tile = new(10, 10, Size - 10, Size - 10);
    private const float Corner = 54;

    /// <summary>Draws the icon from the first doll model in a glamorous hairstyle, lipstick and earrings.</summary>
    public static SKBitmap Render(IReadOnlyList<BodySprites> bodies, IReadOnlyList<RenderedItem> items)
    {
        var bmp = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.Erase(SKColors.Transparent);
        using var c = new SKCanvas(bmp);
        using var tile = new SKPath();
        tile.AddRoundRect(Tile, Corner, Corner);

        DropShadow(c, tile, 0, 4, 4);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(Tile.Left, Tile.Top), new SKPoint(Tile.Right, Tile.Bottom),
                new[] { Hex("#FF8FC8"), Hex("#FF6FB5"), Hex("#9B5DE5") }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(tile, fill);
        }

        c.Save();
        c.ClipPath(tile, SKClipOperation.Intersect, true);
        new Pattern(PatternKind.Hearts, A(SKColors.White, 0.13f), Scale: 34).Draw(c, Tile);
        // A spotlight behind the head, as on the runway.
        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 112), 112, new[] { A(SKColors.White, 0.75f), A(SKColors.White, 0) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(128, 112, 112, glow);
        }
        DrawDoll(c, bodies[0], items);
        c.Restore();

        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = A(SKColors.White, 0.9f) })
            c.DrawRoundRect(Inset(Tile, 3), Corner - 3, Corner - 3, rim);
        Crown(c, new SKPoint(196, 62));
        Fabric.Sparkle(c, new SKPoint(52, 58), 13);
        Fabric.Sparkle(c, new SKPoint(70, 88), 7);
        Fabric.Sparkle(c, new SKPoint(214, 128), 8);
        c.Flush();
        return bmp;
    }

    // Head and shoulders, a little larger than the avatars, so the face reads at 48 px.
    private static void DrawDoll(SKCanvas c, BodySprites body, IReadOnlyList<RenderedItem> items)
    {
        // By label, so a new item in a catalog does not change the icon; the first of the slot if a label goes.
        RenderedItem Pick(SLOT_ID slot, string label)
        {
            var list = items.Where(i => i.Def.Slot == slot && i.Def.Id > 0).OrderBy(i => i.Def.Id).ToList();
            return list.FirstOrDefault(i => i.Def.Label.Contains(label, StringComparison.OrdinalIgnoreCase)) ?? list[0];
        }
        var worn = new[] { Pick(SLOT_ID.HAIR, "big glam curls"), Pick(SLOT_ID.LIP, ""), Pick(SLOT_ID.BODY_UPPER, ""), Pick(SLOT_ID.EARS, "") };
        var layers = new Compositor(items, body.Body, body.Hand).Dress(worn);
        var view = new SKRect(-6.2f, 8.2f, 6.2f, 20.6f);
        var s = Size / view.Width;
        c.Save();
        c.Translate(Size / 2f, Size / 2f + 10);
        c.Scale(s, -s);
        c.Translate(-view.MidX, -view.MidY);
        Compositor.Draw(c, layers);
        c.Restore();
    }

    // A small gold crown tilted on the corner: the winner of the battle.
    private static void Crown(SKCanvas c, SKPoint at)
    {
        c.Save();
        c.Translate(at.X, at.Y);
        c.RotateDegrees(18);
        using var crown = Shapes.Poly(new SKPoint(-30, 18), new SKPoint(-34, -16), new SKPoint(-15, 0), new SKPoint(0, -24),
            new SKPoint(15, 0), new SKPoint(34, -16), new SKPoint(30, 18));
        DropShadow(c, crown, 2, 4, 3);
        using (var gold = new SKPaint { IsAntialias = true })
        {
            gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -24), new SKPoint(0, 18), new[] { Hex("#FFE58A"), Hex("#FFC83D"), Hex("#E39B00") }, null, SKShaderTileMode.Clamp);
            c.DrawPath(crown, gold);
        }
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, StrokeJoin = SKStrokeJoin.Round, Color = Hex("#C98A00") })
            c.DrawPath(crown, rim);
        using (var jewel = new SKPaint { IsAntialias = true, Color = Hex("#FF3B8D") })
            c.DrawCircle(0, 6, 5.5f, jewel);
        using (var pearl = new SKPaint { IsAntialias = true, Color = SKColors.White })
            foreach (var x in new[] { -34f, 0f, 34f }) c.DrawCircle(x, x == 0 ? -24 : -16, 4, pearl);
        c.Restore();
    }

    // The kit's soft violet shadow, offset down (y grows downwards here).
    private static void DropShadow(SKCanvas c, SKPath shape, float dx, float dy, float blur)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = A(Hex("#5B2A86"), 0.35f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(shape, shadow);
        c.Restore();
    }

    private static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
