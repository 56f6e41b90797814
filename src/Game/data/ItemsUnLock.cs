namespace Corvane;

/// <summary>The items one city unlocks.</summary>
public sealed class ItemsUnLock
{
    public COUNTRY Country;
    public List<ItemSO> ListItemSO = new();
}
