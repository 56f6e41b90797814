using ArtBake.Core;

namespace ArtBake.Content;

/// <summary>Writes the catalog assets and their tab icons.</summary>
public static class CatalogWriter
{
    /// <summary>
    /// A tab is locked (and shows a padlock) only when every item it offers is locked the same way as the
    /// catalog says; a tab with free items inside is a free tab.
    /// </summary>
    public static LOCK_TYPE TabLock(CatalogDef cat, IReadOnlyList<RenderedItem> items)
    {
        if (cat.Lock == LOCK_TYPE.NONE) return LOCK_TYPE.NONE;
        var offered = items.Where(i => i.Def.Slot == cat.Slot && i.Main.Count > 0).ToList();
        return offered.Count > 0 && offered.All(i => (int)i.Def.Lock == (int)cat.Lock) ? cat.Lock : LOCK_TYPE.NONE;
    }

    /// <summary>Writes every catalog; a tab icon is the picture of the catalog's first real item.</summary>
    public static void Write(string root, IReadOnlyList<RenderedItem> items)
    {
        foreach (var cat in Catalogs.All.Values.OrderBy(c => c.Slot))
        {
            var icon = items.Where(i => i.Def.Slot == cat.Slot && i.Preview != null && i.Def.Id > 0).OrderBy(i => i.Def.Id).FirstOrDefault();
            string? iconPath = null;
            if (icon?.Preview != null)
            {
                iconPath = $"Sprites/Ui/Tabs/tab_{cat.Name.ToLowerInvariant()}";
                SpriteFile.Write(root, iconPath, icon.Preview);
            }
            var palette = Wardrobe.Palette.Themes.Select(t => Ink.ToFloats(Wardrobe.Palette.Of[t].Main)).ToList();
            Json.Write(Path.Combine(root, cat.AssetPath + ".json"), Json.Record("CatalogSO",
                ("_catalogID", cat.CatalogId),
                ("_catalogName", cat.DisplayName),
                ("_layerIndex", cat.LayerIndex),
                ("_colorPalette", palette),
                ("_slotID", cat.Slot.ToString()),
                ("_preview", iconPath),
                ("_stepCatalog", cat.Step.ToString()),
                ("_lockType", TabLock(cat, items).ToString()),
                ("_brushType", cat.Brush.ToString())));
        }
    }
}
