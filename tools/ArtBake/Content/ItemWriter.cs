/*
 * Saves one rendered item as sprites and an ItemSO record, and its back part as a second item in a
 * back catalog. Sprites are saved while their paths are collected, then Record builds the JSON
 * from those paths, once for the back part if there is one and once for the item itself. An
 * attachment entry in the front item links the two.
 */
using ArtBake.Core;
using ArtBake.Doll;

namespace ArtBake.Content;

/// <summary>Writes an item's sprites and its data asset (plus the back-part item it attaches).</summary>
public static class ItemWriter
{
    /// <summary>Writes everything of one rendered item under the assets root.</summary>
    public static void Write(string root, RenderedItem r)
    {
        var d = r.Def;
        var cat = r.Catalog;
        var sprites = new List<string>();
        // Several pictures are saved with the suffixes _m0, _m1 and so on, in the order of Main; a
        // single picture has no suffix.
        if (r.Main.Count > 1)
            for (var m = 0; m < r.Main.Count; m++)
            {
                var path = cat.SpritePath(d.Id, $"_m{m}");
                SpriteFile.Write(root, path, r.Main[m].Bitmap, DollPlacement.GamePpu(r.Main[m]));
                sprites.Add(path);
            }
        else if (r.Main.Count == 1)
        {
            var path = cat.SpritePath(d.Id);
            SpriteFile.Write(root, path, r.Main[0].Bitmap, DollPlacement.GamePpu(r.Main[0]));
            sprites.Add(path);
        }
        if (r.Mask != null)
        {
            var path = cat.SpritePath(d.Id, "_mask");
            SpriteFile.Write(root, path, r.Mask.Bitmap, DollPlacement.GamePpu(r.Mask));
            // The mask joins the same list as the worn pictures, after them; _hasMask in the
            // record tells that it is there.
            sprites.Add(path);
        }
        string? preview = null;
        if (r.Preview != null)
        {
            preview = cat.PreviewPath(d.Id);
            SpriteFile.Write(root, preview, r.Preview);
        }
        var attachments = new List<object>();
        if (r.Back != null && r.Main.Count > 0)
        {
            // The back item reuses the front item's Id, so front items that share a back catalog
            // need different Ids to keep their files apart.
            var back = Catalogs.All[d.BackSlot];
            var backSprite = back.SpritePath(d.Id);
            SpriteFile.Write(root, backSprite, r.Back.Bitmap, DollPlacement.GamePpu(r.Back));
            Json.Write(Path.Combine(root, back.ItemPath(d.Id) + ".json"),
                Record(d.Id, back, null, new List<string> { backSprite }, 0, r.Back.Centre.X, r.Back.Centre.Y, new List<object>(), new List<string>(), d));
            // The attachment is placed relative to the front picture: a front centre at y = 15 and
            // a back centre at y = 14 give -1 before Length.
            var c = r.Main[0].Centre;
            attachments.Add(Json.Obj(
                ("ItemData", back.ItemPath(d.Id)),
                ("Position", Json.V3(DollPlacement.Length(r.Back.Centre.X - c.X), DollPlacement.Length(r.Back.Centre.Y - c.Y))),
                ("Rotation", Json.V3(0, 0)),
                ("Scale", Json.V3(1, 1, 1))));
        }
        var centre = r.Main.Count > 0 ? r.Main[0].Centre : new SkiaSharp.SKPoint(0, 0);
        var conflicts = d.Conflicts.Select(s => Catalogs.All[s].AssetPath).ToList();
        Json.Write(Path.Combine(root, cat.ItemPath(d.Id) + ".json"),
            Record(d.Id, cat, preview, sprites, d.LayerOffset, centre.X, centre.Y, attachments, conflicts, d));
    }

    private static Dictionary<string, object?> Record(int id, CatalogDef cat, string? preview, List<string> sprites, int offset,
        float x, float y, List<object> attachments, List<string> conflicts, ItemDef d)
    {
        // False for a back part, whose catalog differs from the definition's slot. A jacket sold
        // for 300 thus keeps SHOP and 300 on the front record, while its back record gets NONE and
        // 0; the theme is copied to both.
        var isOwner = cat.Slot == d.Slot;
        return Json.Record("ItemSO",
            ("_itemID", id),
            ("_catalog", cat.AssetPath),
            ("_previewTexture", preview),
            ("_mainTexture", sprites),
            ("_renderType", "SPRITE"),
            ("_layerOffset", offset),
            ("_position", DollPlacement.V3(x, y)),
            ("_rotation", Json.V3(0, 0)),
            ("_scale", Json.V3(1, 1, 1)),
            ("_itemColor", new[] { 1f, 1f, 1f, 1f }),
            ("_attachment", attachments),
            ("_conflict", conflicts),
            ("_lockType", isOwner ? d.Lock.ToString() : "NONE"),
            ("_themeItem", d.Theme.ToString()),
            ("_extraData", ""),
            ("_hasMask", isOwner && d.Mask != null),
            ("_coin", isOwner ? d.Coin : 0),
            ("_isReward", isOwner && d.IsReward));
    }
}
