namespace Corvane;

/// <summary>One complete outfit, put on item by item in list order.</summary>
public sealed class ListItemSO
{
    public List<ItemSO> Items = new();
}
