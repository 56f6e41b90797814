using ArtBake.Core;

namespace ArtBake.Content;

/// <summary>Writes the city unlock list (Data/City/ListItemUnLock).</summary>
public static class CityUnlockWriter
{
    /// <summary>Writes the entries for Paris and London from the bonus items.</summary>
    public static void Write(string root, IReadOnlyList<ItemDef> items)
    {
        object Entry(COUNTRY c, (SLOT_ID Slot, string Label)[] list) => Json.Obj(
            ("Country", c.ToString()),
            ("ListItemSO", list.Select(k => items.FirstOrDefault(i => i.Slot == k.Slot && i.Label == k.Label))
                .Where(i => i != null).Select(i => Catalogs.All[i!.Slot].ItemPath(i.Id)).ToList()));
        Json.Write(Path.Combine(root, "Data/City/ListItemUnLock.json"), Json.Record("ListItemUnLockSO", ("ListItemUnLock", new List<object>
        {
            Entry(COUNTRY.PARIS, CityUnlocks.Paris), Entry(COUNTRY.LONDON, CityUnlocks.London),
        })));
    }
}
