/*
 * Writes one JSON asset per catalog, in slot order, from the static definitions in Catalogs. The
 * rendered items serve only to find a tab icon, which is saved as a sprite first so that the JSON
 * can name its path.
 */
using ArtBake.Core;

namespace ArtBake.Content;

/// <summary>Writes the catalog assets and their tab icons.</summary>
public static class CatalogWriter
{
    /// <summary>Writes every catalog; a tab icon is the picture of the catalog's first real item.</summary>
    public static void Write(string root, IReadOnlyList<RenderedItem> items)
    {
        foreach (var cat in Catalogs.All.Values.OrderBy(c => c.Slot))
        {
            // Id 0 is the empty or default choice, so the lowest id above it that has a preview
            // wins. Back-part catalogs and others without such an item keep a null icon path.
            var icon = items.Where(i => i.Def.Slot == cat.Slot && i.Preview != null && i.Def.Id > 0).OrderBy(i => i.Def.Id).FirstOrDefault();
            string? iconPath = null;
            if (icon?.Preview != null)
            {
                iconPath = $"Sprites/Ui/Tabs/tab_{cat.Name.ToLowerInvariant()}";
                SpriteFile.Write(root, iconPath, icon.Preview);
            }
            // Every catalog gets the same palette, one main colour per theme in theme order.
            var palette = Wardrobe.Palette.Themes.Select(t => Ink.ToFloats(Wardrobe.Palette.Of[t].Main)).ToList();
            Json.Write(Path.Combine(root, cat.AssetPath + ".json"), Json.Record("CatalogSO",
                ("_catalogID", cat.CatalogId),
                ("_catalogName", cat.DisplayName),
                ("_layerIndex", cat.LayerIndex),
                ("_colorPalette", palette),
                ("_slotID", cat.Slot.ToString()),
                ("_preview", iconPath),
                ("_stepCatalog", cat.Step.ToString()),
                ("_lockType", cat.Lock.ToString()),
                ("_brushType", cat.Brush.ToString())));
        }
    }
}
