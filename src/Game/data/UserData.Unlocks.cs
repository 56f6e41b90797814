using Engine;

namespace Corvane;

// Unlock lists: one list per catalog under "Unlock_" + catalog asset name, holding the ids of its
// unlocked items and, once the tab itself is unlocked, the catalog's own id.
public sealed partial class UserData
{
    private const string EmptyUnlockText = "{}";

    // One-list cache; it answers only for the catalog it was read for, and only while the stored text is unchanged.
    private CatalogSO? _checkingCatalog;
    private string? _cacheRaw;
    private List<int> _cacheUnlock = new();

    /// <summary>Whether the item's id is in its catalog's unlock list.</summary>
    public static bool CheckUnlockData(ItemSO item)
    {
        if (item?.Catalog == null) return false;
        return UnlockList(item.Catalog).Contains(item.ItemID);
    }

    /// <summary>Whether the catalog's id is in its own unlock list.</summary>
    public static bool CheckUnlockData(CatalogSO catalog)
    {
        if (catalog == null) return false;
        return UnlockList(catalog).Contains(catalog.CatalogID);
    }

    /// <summary>Adds the item's id to its catalog's unlock list and stores the list.</summary>
    public static void SaveUnlockData(ItemSO item)
    {
        if (item?.Catalog == null)
        {
            Log.Warning($"unlock of {item} skipped: the item has no catalog");
            return;
        }
        SaveId(item.Catalog, item.ItemID);
    }

    /// <summary>Adds the catalog's id to its own unlock list and stores the list.</summary>
    public static void SaveUnlockData(CatalogSO catalog)
    {
        if (catalog == null) return;
        SaveId(catalog, catalog.CatalogID);
    }

    /// <summary>The stored unlock ids of a catalog (a copy).</summary>
    public static List<int> GetUnlockIds(CatalogSO catalog) => new(UnlockList(catalog));

    private static void SaveId(CatalogSO catalog, int id)
    {
        var list = new List<int>(UnlockList(catalog));
        // The list is a set of unlocked ids; buying twice must not grow it.
        if (!list.Contains(id)) list.Add(id);
        var json = RecordJson.Write(new UnlockData { Data = list.ToArray() });
        PlayerPrefs.SetString(catalog.UnlockKey, json);
        Log.Info("Save Unlock Data " + json);
        Instance?.Remember(catalog, json, list);
    }

    private static List<int> UnlockList(CatalogSO catalog)
    {
        var raw = PlayerPrefs.GetString(catalog.UnlockKey, EmptyUnlockText);
        var self = Instance;
        if (self != null && ReferenceEquals(self._checkingCatalog, catalog) && self._cacheRaw == raw) return self._cacheUnlock;
        var list = ParseUnlock(catalog, raw);
        Log.Debug(string.Format("Checking data {0} raw data {1}", list.Count, raw));
        self?.Remember(catalog, raw, list);
        return list;
    }

    private void Remember(CatalogSO catalog, string raw, List<int> list)
    {
        _checkingCatalog = catalog;
        _cacheRaw = raw;
        _cacheUnlock = list;
    }

    // Two characters or fewer ("{}") is the empty list.
    private static List<int> ParseUnlock(CatalogSO catalog, string raw)
    {
        if (raw.Length <= 2) return new List<int>();
        var data = RecordJson.Read<UnlockData>(raw);
        if (data == null)
        {
            Log.Warning($"unlock list {catalog.UnlockKey} is not readable, treated as empty: {raw}");
            return new List<int>();
        }
        return new List<int>(data.Data ?? []);
    }
}
