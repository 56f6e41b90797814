namespace Corvane;

/// <summary>
/// The catalog panel at the bottom of the gameplay screen: tabs of catalogs and cells of their items.
/// So far it holds what the doll reads and writes: the catalog of the last item put on.
/// </summary>
public sealed partial class TabCatalogController : Singleton<TabCatalogController>
{
    /// <summary>Catalog of the last item put on the player's doll or found worn.</summary>
    public CatalogSO? CatalogSelected;
}
