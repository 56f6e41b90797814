using ArtBake.Core;
using SkiaSharp;

namespace ArtBake.Content;

/// <summary>
/// The catalog cell's picture of an item: the item alone, cropped to its own bounds and enlarged to fill the cell,
/// redrawn from its recipe at the cell's size so it is sharp. A pair (earrings, bracelets, brows, makeup for both eyes or
/// cheeks) shows its right piece only, so a small earring reads as well as a dress; sheer makeup is drawn twice
/// as strong, and every picture stands on a soft shadow so white pieces read on the white cell.
/// </summary>
public static class CellPicture
{
    /// <summary>Side of a cell picture in pixels.</summary>
    public const int Size = 144;

    /// <summary>Pixels between the picture's bounds and the cell's edge.</summary>
    public const int Margin = 8;

    /// <summary>Slots whose items are two mirrored pieces either side of the doll's axis.</summary>
    public static readonly HashSet<SLOT_ID> Pairs = new()
    {
        SLOT_ID.EARS, SLOT_ID.BRACELET, SLOT_ID.EYES, SLOT_ID.EYE_BROW, SLOT_ID.EYE_SHADOW, SLOT_ID.EYE_LASH, SLOT_ID.MASSCARA, SLOT_ID.BLUSH,
    };

    /// <summary>Makeup painted see-through on the face; its picture is drawn twice over so it shows on white.</summary>
    public static readonly HashSet<SLOT_ID> Sheer = new() { SLOT_ID.BLUSH, SLOT_ID.EYE_SHADOW };

    /// <summary>Draws an item's cell picture from its recipes; <paramref name="main"/> is the item's cut worn sprite (for its bounds).</summary>
    public static SKBitmap Render(ItemDef def, Art mainArt, Art? backArt, Cut main, Cut? back)
    {
        var pair = Pairs.Contains(def.Slot);
        var box = pair ? RightHalf(main) : ItemRenderer.Bounds(back == null ? new[] { main } : new[] { back, main });
        var scale = (Size - 2 * Margin) / Math.Max(box.Width, box.Height);
        var bmp = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.Erase(SKColors.Transparent);
        using var c = new SKCanvas(bmp);
        // The soft shadow below and to the right of the whole picture, from its own outline.
        using var shadow = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateDropShadow(1.5f, 2.5f, 2.2f, 2.2f, Ink.A(Ink.Hex("#3A1F4A"), 0.35f)),
        };
        c.SaveLayer(shadow);
        c.Translate(Size / 2f, Size / 2f);
        c.Scale(scale, -scale);
        c.Translate(-box.MidX, -box.MidY);
        if (pair) c.ClipRect(new SKRect(0, box.Top - 1, box.Right + 1, box.Bottom + 1));
        var times = Sheer.Contains(def.Slot) ? 2 : 1;
        for (var i = 0; i < times; i++)
        {
            backArt?.Invoke(c);
            mainArt(c);
        }
        c.Restore();
        c.Flush();
        return bmp;
    }

    /// <summary>The "remove" picture of a tab's empty first cell: a bold no-entry ring over an empty hanger.</summary>
    public static SKBitmap Remove()
    {
        var bmp = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.Erase(SKColors.Transparent);
        using var c = new SKCanvas(bmp);
        // Drawn on a 100-unit square, y up, like the kit's icons.
        c.Translate(Size / 2f, Size / 2f);
        c.Scale(Size / 100f * 0.92f, -Size / 100f * 0.92f);
        c.Translate(-50, -50);
        var ink = Ink.Hex("#9B5DE5");
        using (var hook = Spline.Open(new[] { Spline.P(44, 66), Spline.P(44, 73), Spline.P(50, 77), Spline.P(56, 72), Spline.P(50, 64) }, 0.8f))
            Fabric.Stroke(c, hook, Ink.A(ink, 0.55f), 4.5f);
        using (var hanger = Spline.Open(new[] { Spline.P(22, 40), Spline.P(50, 62), Spline.P(78, 40), Spline.P(22, 40) }, 0f))
            Fabric.Stroke(c, hanger, Ink.A(ink, 0.55f), 5f);
        using var ring = new SKPath();
        ring.AddCircle(50, 50, 38);
        Fabric.Stroke(c, ring, Ink.Hex("#FF4F8B"), 9f);
        using var bar = Spline.Open(new[] { Spline.P(23, 77), Spline.P(77, 23) }, 0f);
        Fabric.Stroke(c, bar, Ink.Hex("#FF4F8B"), 9f);
        c.Flush();
        return bmp;
    }

    // Bounds in doll units of the drawn pixels of a cut right of the doll's axis (x >= 0).
    private static SKRect RightHalf(Cut cut)
    {
        var left = cut.Centre.X - cut.UnitWidth / 2;
        var top = cut.Centre.Y + cut.UnitHeight / 2;
        var firstColumn = Math.Clamp((int)MathF.Ceiling((0 - left) * cut.Ppu), 0, cut.Bitmap.Width - 1);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        var span = cut.Bitmap.GetPixelSpan();
        var w = cut.Bitmap.Width;
        for (var y = 0; y < cut.Bitmap.Height; y++)
            for (var x = firstColumn; x < w; x++)
            {
                if (span[(y * w + x) * 4 + 3] <= 8) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        if (maxX < 0) return ItemRenderer.Bounds(new[] { cut });
        // SKRect with Top as the lowest y, as ItemRenderer.Bounds gives.
        return new SKRect(left + minX / cut.Ppu, top - (maxY + 1) / cut.Ppu, left + (maxX + 1) / cut.Ppu, top - minY / cut.Ppu);
    }
}
