using Engine;

namespace Corvane;

/// <summary>The items each city unlocks when it opens.</summary>
public sealed class ListItemUnLockSO : DataAsset
{
    public List<ItemsUnLock> ListItemUnLock = new();

    /// <summary>The first entry of the city, or null when the list has none.</summary>
    public ItemsUnLock? ForCountry(COUNTRY country) =>
        ListItemUnLock?.FirstOrDefault(e => e != null && e.Country == country);
}
