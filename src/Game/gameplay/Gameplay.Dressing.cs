namespace Corvane;

// The gameplay screen as the player's doll sees it: the open catalog lives on the panel, the outfit change here.
public sealed partial class Gameplay : IDressingScreen
{
    bool IDressingScreen.IsChoosingFrom(CatalogSO catalog) => ReferenceEquals(Catalog?.CatalogSelected, catalog);

    bool IDressingScreen.IsOutfitChange => IsShuffle;

    void IDressingScreen.OnItemWorn(CatalogSO catalog)
    {
        var panel = Catalog;
        if (panel != null) panel.CatalogSelected = catalog;
    }
}
