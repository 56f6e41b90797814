namespace Corvane;

/// <summary>
/// What the player's doll needs of the screen it is dressed on when an item goes on through its plain entry
/// points (<see cref="ModelController.UpdateItem(ItemSO)"/>, <see cref="ModelController.CheckSpawnVFX"/>, the
/// shuffle and reward particles): whether the player is choosing from the item's catalog, whether an outfit
/// change is under way, and where a worn item's catalog is reported. Declared here so the doll never reaches
/// up into the gameplay screen; the gameplay controller answers it.
/// </summary>
public interface IDressingScreen
{
    /// <summary>The player's doll of the current game, or none.</summary>
    ModelController? PlayerDoll { get; }

    /// <summary>The player is choosing from this catalog now (its items are repainted as they change).</summary>
    bool IsChoosingFrom(CatalogSO catalog);

    /// <summary>An outfit change by shuffle or unlock is under way: items go on without their sparkle.</summary>
    bool IsOutfitChange { get; }

    /// <summary>An item of this catalog has just been put on the player's doll.</summary>
    void OnItemWorn(CatalogSO catalog);
}
