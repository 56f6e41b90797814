namespace Corvane;

/// <summary>The items of one catalog in a doll model's description.</summary>
public sealed class InventoryData
{
    public CatalogSO? Catalog;
    public ItemSO[] ListItem = [];
}
