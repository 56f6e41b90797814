using ArtBake.Core;
using ArtBake.Doll;
using SkiaSharp;

namespace ArtBake.Content;

/// <summary>Turns item recipes into cut sprites and catalog pictures.</summary>
public static class ItemRenderer
{
    /// <summary>Renders every sprite of one item.</summary>
    public static RenderedItem Render(ItemDef def)
    {
        var cat = Catalogs.All[def.Slot];
        var result = new RenderedItem { Def = def, Catalog = cat };
        var region = def.Region ?? cat.Region;
        var onHead = Catalogs.HeadSlots.Contains(def.Slot);
        if (def.PerModel != null)
            foreach (var art in def.PerModel) result.Main.Add(Draw(Placed(art, onHead), region, DollPlacement.PaperPpu(cat.Ppu)));
        else if (def.Main != null)
            result.Main.Add(Draw(Placed(def.Main, onHead), region, DollPlacement.PaperPpu(cat.Ppu)));
        if (def.Back != null)
        {
            var back = Catalogs.All[def.BackSlot];
            result.Back = Draw(Placed(def.Back, onHead), back.Region, DollPlacement.PaperPpu(back.Ppu));
        }
        if (def.Mask != null && result.Main.Count > 0)
        {
            var hair = Catalogs.All[SLOT_ID.HAIR].Region;
            var c = result.Main[0].Centre;
            var hw = Math.Max(c.X - hair.Left, hair.Right - c.X);
            var hh = Math.Max(c.Y - hair.Top, hair.Bottom - c.Y);
            using var paper = new Paper(c.X - hw, c.Y - hh, c.X + hw, c.Y + hh, DollPlacement.PaperPpu(50));
            Placed(def.Mask, onHead)(paper.Canvas);
            result.Mask = paper.Whole();
        }
        if (result.Main.Count > 0) result.Preview = CellPicture.Render(def, Placed(def.PerModel?[0] ?? def.Main!, onHead),
            def.Back == null ? null : Placed(def.Back, onHead), result.Main[0], result.Back);
        // A tab's empty first choice takes the item off: its cell says so.
        else if (!Catalogs.BackParts.Contains(def.Slot)) result.Preview = CellPicture.Remove();
        return result;
    }

    // Head and face items are drawn on the head's shapes and grow with the head.
    private static Art Placed(Art art, bool onHead) => !onHead ? art : c =>
    {
        c.Save();
        c.Concat(DollFrame.HeadMatrix);
        art(c);
        c.Restore();
    };

    /// <summary>Draws one recipe over a region and cuts it to its bounds.</summary>
    public static Cut Draw(Art art, SKRect region, float ppu)
    {
        using var paper = new Paper(region.Left, region.Top, region.Right, region.Bottom, ppu);
        art(paper.Canvas);
        return paper.Crop();
    }

    /// <summary>Draws a cut at its place on a canvas mapped to doll units (y up).</summary>
    public static void DrawCut(SKCanvas c, Cut cut, SKPaint? paint = null)
    {
        var w = cut.UnitWidth;
        var h = cut.UnitHeight;
        c.Save();
        c.Translate(cut.Centre.X - w / 2, cut.Centre.Y + h / 2);
        c.Scale(1 / cut.Ppu, -1 / cut.Ppu);
        using var img = SKImage.FromBitmap(cut.Bitmap);
        c.DrawImage(img, new SKRect(0, 0, cut.Bitmap.Width, cut.Bitmap.Height), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        c.Restore();
    }

    /// <summary>Bounds in doll units of some cuts (SKRect with Top as the lowest y).</summary>
    public static SKRect Bounds(IEnumerable<Cut> cuts)
    {
        var r = SKRect.Empty;
        var first = true;
        foreach (var k in cuts)
        {
            var b = new SKRect(k.Centre.X - k.UnitWidth / 2, k.Centre.Y - k.UnitHeight / 2, k.Centre.X + k.UnitWidth / 2, k.Centre.Y + k.UnitHeight / 2);
            if (first) { r = b; first = false; } else r.Union(b);
        }
        return r;
    }
}
