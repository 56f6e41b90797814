using Engine;

namespace Corvane;

/// <summary>
/// One tab of the catalog panel, bound to a doll slot. Its asset name names the folder of its items
/// and the key of its unlock list, so renaming a catalog asset orphans the player's unlocks.
/// </summary>
public sealed class CatalogSO : DataAsset
{
    /// <summary>Folder under the loadable assets that holds every item folder.</summary>
    public const string ITEM_ROOT = "Data/ItemData/";

    // Authored fields; the asset file names its members after them.
    public int _catalogID;
    public string _catalogName = "";
    public int _layerIndex;
    public Color[] _colorPalette = [];
    public SLOT_ID _slotID;
    public Sprite? _preview;
    public STEP_CATALOG _stepCatalog;
    public LOCK_TYPE _lockType;
    public BRUSH_TYPE _brushType = BRUSH_TYPE.NONE;

    /// <summary>Id of the catalog; in the unlock list it marks the whole tab unlocked.</summary>
    public int CatalogID => _catalogID;

    /// <summary>Display name.</summary>
    public string CatalogName => _catalogName;

    /// <summary>Base sorting order of this catalog's items on the doll.</summary>
    public int LayerIndex => _layerIndex;

    /// <summary>Authored palette; kept for the art tools.</summary>
    public Color[] ColorPalette => _colorPalette ??= [];

    /// <summary>The doll slot its items go to.</summary>
    public SLOT_ID SlotID => _slotID;

    /// <summary>Icon of the tab.</summary>
    public Sprite? Preview => _preview;

    /// <summary>The step in which the tab is offered.</summary>
    public STEP_CATALOG StepCatalog => _stepCatalog;

    /// <summary>How the tab is locked; NONE for a free tab.</summary>
    public LOCK_TYPE LockType => _lockType;

    /// <summary>The brush that paints its items; NONE when they are simply worn.</summary>
    public BRUSH_TYPE BrushType => _brushType;

    /// <summary>Folder of this catalog's items: a catalog named EYE_SHADOW keeps them in "Data/ItemData/Eye_shadow".</summary>
    public string ItemFolder => ITEM_ROOT + Utils.FormatPath(AssetName.ToLowerInvariant());

    /// <summary>Preference key of the unlock list shared by the catalog and all its items.</summary>
    public string UnlockKey => Configs.PREFIX_DATA_UNLOCK + AssetName;

    /// <summary>Sets the display name (item editing tools).</summary>
    public void OnCreate(string name) => _catalogName = name;

    /// <summary>Every item of the catalog, in the loader's stable order (by asset name).</summary>
    public ItemSO[] LoadItems() => Resources.LoadAll<ItemSO>(ItemFolder);
}
