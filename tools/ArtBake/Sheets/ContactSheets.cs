using ArtBake.Content;
using ArtBake.Core;
using ArtBake.Doll;
using SkiaSharp;

namespace ArtBake.Sheets;

/// <summary>Review sheets: every item of a catalog worn on doll 0 with its id.</summary>
public static class ContactSheets
{
    private static readonly SKRect FullView = new(-7.5f, -17f, 7.5f, 21.5f);
    private static readonly SKRect FaceView = new(-2.8f, 12.3f, 2.8f, 18.6f);
    private static readonly SKRect HeadView = new(-4.2f, 9.5f, 4.2f, 22f);
    // Both feet, large enough to judge straps, heels and toes.
    private static readonly SKRect FeetView = new(-2.6f, -16.6f, 2.6f, -11.4f);
    // The right hand and wrist, large enough to judge fingers and nails.
    private static readonly SKRect HandView = new(2.0f, 1.2f, 4.4f, 5.4f);

    /// <summary>Writes one sheet per catalog that has items.</summary>
    public static void WriteCatalogs(string dir, SheetWriter writer, List<RenderedItem> items, BodySprites body, IReadOnlyList<RenderedItem> all)
    {
        var comp = new Compositor(all, body.Body, body.Hand);
        foreach (var group in items.GroupBy(i => i.Def.Slot))
        {
            var cat = Catalogs.All[group.Key];
            var view = cat.FaceView ? FaceView : group.Key is SLOT_ID.HAIR or SLOT_ID.HAT or SLOT_ID.ACC_HEAD or SLOT_ID.EARS or SLOT_ID.GLASSES ? HeadView
                : group.Key == SLOT_ID.SHOE ? FeetView : FullView;
            var cells = group.OrderBy(i => i.Def.Id).Select(i => new SheetWriter.Cell(
                $"{i.Def.Id} {i.Def.Theme} {LockNote(i.Def)}",
                c => Compositor.Draw(c, comp.Dress(i)), view)).ToList();
            var (w, h) = view == FullView ? (240, 600) : (300, 380);
            writer.Write(Path.Combine(dir, $"{cat.Name}.png"), $"{cat.DisplayName} ({cat.Name}) — {group.Count()} items", cells, w, h, 6, Ink.Hex("#F3E8FF"));
        }
    }

    /// <summary>Writes the doll models side by side in their starting look: full length, the face close up, then a hand.</summary>
    public static void WriteModels(string dir, SheetWriter writer, IReadOnlyList<BodySprites> bodies, IReadOnlyList<RenderedItem> items)
    {
        var hair = items.First(i => i.Def.Slot == SLOT_ID.HAIR && i.Def.Id == 0);
        var cells = new List<SheetWriter.Cell>();
        foreach (var view in new[] { FullView, FaceView, HandView })
            foreach (var b in bodies)
            {
                var comp = new Compositor(items, b.Body, b.Hand);
                var layers = comp.Dress().Select(l => l.Cut == hair.Main[0] && hair.Main.Count > b.Model.Id ? l with { Cut = hair.Main[b.Model.Id] } : l).ToList();
                cells.Add(new SheetWriter.Cell($"{b.Model.Id} {b.Model.Name}", c => Compositor.Draw(c, layers), view));
            }
        writer.Write(Path.Combine(dir, "models.png"), "Doll models", cells, 300, 520, 3, Ink.Hex("#F3E8FF"));
        // The faces again at the sprites' own density, as the face close-up shows them.
        var faces = cells.Skip(bodies.Count).Take(bodies.Count).ToList();
        writer.Write(Path.Combine(dir, "faces.png"), "Doll faces", faces, (int)(FaceView.Width * BodySprites.Ppu), (int)(FaceView.Height * BodySprites.Ppu), 3, Ink.Hex("#F3E8FF"));
    }

    /// <summary>Writes one sheet of every catalog's cell pictures, each on a white card as the catalog panel shows it.</summary>
    public static void WriteCells(string dir, SheetWriter writer, IReadOnlyList<RenderedItem> items)
    {
        var cells = items.Where(i => i.Preview != null).OrderBy(i => i.Def.Slot).ThenBy(i => i.Def.Id).Select(i => new SheetWriter.Cell(
            $"{i.Def.Slot} {i.Def.Id}", c =>
            {
                using var card = new SKPaint { IsAntialias = true, Color = SKColors.White };
                c.DrawRoundRect(new SKRect(4, 4, 140, 140), 18, 18, card);
                using var img = SKImage.FromBitmap(i.Preview!);
                c.DrawImage(img, new SKRect(0, 0, 144, 144), new SKSamplingOptions(SKCubicResampler.Mitchell));
            }, new SKRect(0, 0, 144, 144))).ToList();
        writer.Write(Path.Combine(dir, "cells.png"), $"Catalog cells — {cells.Count}", cells, 120, 150, 16, Ink.Hex("#E9DDF7"), yUp: false);
    }

    /// <summary>Writes one sheet per gallery group (UI kit, backgrounds, avatars, tiles, events).</summary>
    public static void WriteGallery(string dir, SheetWriter writer, Ui.Gallery gallery)
    {
        foreach (var (group, list) in gallery.Groups)
        {
            var big = list.Max(i => Math.Max(i.Bitmap.Width, i.Bitmap.Height));
            // The largest side in the group sets one size for all its cells: 600 gives 200, 601
            // gives 240.
            var cell = big > 600 ? 240 : big > 250 ? 200 : 140;
            var cells = list.Select(i => new SheetWriter.Cell(i.Name, c =>
            {
                using var img = SKImage.FromBitmap(i.Bitmap);
                c.DrawImage(img, new SKRect(0, 0, i.Bitmap.Width, i.Bitmap.Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
            }, Centred(i.Bitmap.Width, i.Bitmap.Height))).ToList();
            writer.Write(Path.Combine(dir, $"{group.Replace(' ', '_')}.png"), $"{group} — {list.Count}", cells, cell, (int)(cell / 0.75f), 6, Ink.Hex("#E9DDF7"), yUp: false);
        }
    }

    // A 3:4 view with the picture in its middle.
    private static SKRect Centred(float w, float h)
    {
        // Grows one side until the view is 3:4, never cropping: a 400 × 200 picture gets a view
        // about 400 × 533.
        var vw = Math.Max(w, h * 0.75f);
        var vh = Math.Max(h, w / 0.75f);
        return new SKRect(w / 2 - vw / 2, h / 2 - vh / 2, w / 2 + vw / 2, h / 2 + vh / 2);
    }

    private static string LockNote(ItemDef d) => d.Lock switch
    {
        ITEM_LOCK.SHOP => $"${d.Coin}" + (d.IsReward ? " R" : ""),
        ITEM_LOCK.ADS => "ad",
        ITEM_LOCK.BONUS => "city",
        _ => "",
    };
}
