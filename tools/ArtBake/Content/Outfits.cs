using ArtBake.Core;
using ArtBake.Wardrobe;

namespace ArtBake.Content;

/// <summary>
/// Outfit tables: for every theme, complete themed looks (clothes, hair, shoes, accessories and makeup) for the rivals
/// and for the shuffle button. Built from the theme's own items so every outfit matches its theme.
/// </summary>
public static class Outfits
{
    /// <summary>Writes Data/Outfit/DataBot and Data/Outfit/DataPlayer.</summary>
    public static void Write(string root, IReadOnlyList<ItemDef> items)
    {
        Json.Write(Path.Combine(root, "Data/Outfit/DataBot.json"), Table(items, 0));
        Json.Write(Path.Combine(root, "Data/Outfit/DataPlayer.json"), Table(items, 1));
    }

    /// <summary>The outfits of one theme; variant shifts the choices so the two tables differ.</summary>
    public static List<List<ItemDef>> ForTheme(IReadOnlyList<ItemDef> items, THEME theme, int variant)
    {
        var outfits = new List<List<ItemDef>>();
        for (var k = 0; k < 5; k++)
        {
            var n = k + variant * 2;
            var outfit = new List<ItemDef>();
            void Add(SLOT_ID slot, bool themed = true)
            {
                var pool = items.Where(i => i.Slot == slot && i.Id > 0 && (themed ? i.Theme == theme : i.Theme == theme || i.Theme == THEME.NONE)).OrderBy(i => i.Id).ToList();
                if (pool.Count == 0) pool = items.Where(i => i.Slot == slot && i.Id > 0 && i.Theme == THEME.NONE).OrderBy(i => i.Id).ToList();
                if (pool.Count > 0) outfit.Add(pool[n % pool.Count]);
            }
            if (n % 2 == 0) Add(SLOT_ID.DRESS);
            else { Add(SLOT_ID.BODY_UPPER); Add(SLOT_ID.BODY_LOWER); }
            Add(SLOT_ID.HAIR);
            Add(SLOT_ID.SHOE);
            var extras = new[] { SLOT_ID.NECK, SLOT_ID.EARS, SLOT_ID.BAG, SLOT_ID.HAT, SLOT_ID.BRACELET, SLOT_ID.GLASSES, SLOT_ID.ACC_HEAD, SLOT_ID.LEG, SLOT_ID.JACKET };
            for (var e = 0; e < 3; e++) Add(extras[(n * 2 + e * 3) % extras.Length]);
            if (n % 3 == 0) Add(SLOT_ID.ACC_HAND);
            foreach (var m in new[] { SLOT_ID.LIP, SLOT_ID.EYE_SHADOW, SLOT_ID.BLUSH, SLOT_ID.EYE_LASH, SLOT_ID.EYES })
            {
                var pool = items.Where(i => i.Slot == m && i.Id > 0).OrderBy(i => i.Id).ToList();
                if (pool.Count > 0) outfit.Add(pool[((int)theme * 3 + n + (int)m) % pool.Count]);
            }
            outfits.Add(outfit);
        }
        return outfits;
    }

    private static Dictionary<string, object?> Table(IReadOnlyList<ItemDef> items, int variant)
    {
        var themes = Palette.Themes.Select(t => (object)Json.Obj(
            ("Theme", t.ToString()),
            ("ListItemData", ForTheme(items, t, variant).Select(o => (object)Json.Obj(("Items", o.Select(AssetOf).ToList()))).ToList()))).ToList();
        return Json.Record("DataBotSO", ("ListDataBot", themes));
    }

    private static string AssetOf(ItemDef d) => Catalogs.All[d.Slot].ItemPath(d.Id);
}
