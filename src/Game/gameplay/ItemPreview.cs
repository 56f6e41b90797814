using System.Numerics;
using Engine;
using TarnwickSDK;

namespace Corvane;

/// <summary>
/// One cell of the catalog's item grid: the item's picture, its lock icon (padlock, coin or video) and
/// the mark of the worn item. Tapping it puts the item on the doll, or starts the item's unlock.
/// Cells are made once and refilled for every tab.
/// </summary>
public sealed partial class ItemPreview : Component
{
    /// <summary>Name of an empty cell's picture holder; a filled cell's holder takes its item's asset name.</summary>
    public const string EMPTY_HOLDER_NAME = "PictureHolder";

    /// <summary>Largest side, in canvas units, a picture keeps before it is scaled down.</summary>
    public const float MAX_PICTURE_SIDE = 70f;

    /// <summary>Analytics event of the very first item tap, followed by the item's id.</summary>
    public const string EVENT_FIRST_ITEM_PREFIX = "Step_Choose_Dress_";

    internal Image? _imgPreview;
    internal Node? _pictureHolder;
    internal Node? _icLock;
    internal Node? _icCoin;
    internal Node? _iconAds;
    internal Node? _icSelected;
    private bool _isLock;
    private bool _isSelected;
    private ItemSO? _itemData;

    /// <summary>How a cell tells that its item was chosen; see <see cref="TabCatalogController.SelectPreview"/>.</summary>
    public delegate void ItemChosen(ItemPreview cell, bool rewardBurst);

    /// <summary>The cell's item was chosen: tapped, found unlocked, bought or unlocked by an ad. The panel listens.</summary>
    public event ItemChosen? Chosen;

    /// <summary>The item the cell shows.</summary>
    public ItemSO? ItemData => _itemData;

    /// <summary>The item is still locked for the player.</summary>
    public bool IsLock => _isLock;

    /// <summary>The cell is marked as the worn item's.</summary>
    public bool IsSelected => _isSelected;

    /// <summary>The item's picture.</summary>
    public Image? Picture => _imgPreview;

    /// <summary>The padlock of a bonus item is showing.</summary>
    public bool IsLockIconShown => _icLock?.ActiveSelf == true;

    /// <summary>The coin of a shop item is showing.</summary>
    public bool IsCoinIconShown => _icCoin?.ActiveSelf == true;

    /// <summary>The video icon of an ads item is showing.</summary>
    public bool IsAdsIconShown => _iconAds?.ActiveSelf == true;

    /// <summary>The selection mark is showing.</summary>
    public bool IsMarkShown => _icSelected?.ActiveSelf == true;

    /// <summary>The cell's rectangle.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>()!;

    /// <summary>Fills the cell with an item: unmarked, its picture fitted, its lock icon by the item's lock kind.</summary>
    public void InitItem(ItemSO item)
    {
        SelectPreview(false);
        var catalog = item.Catalog;
        if (catalog != null) Node.Name = string.IsNullOrEmpty(catalog.CatalogName) ? catalog.AssetName : catalog.CatalogName;
        _itemData = item;
        // The cells of a tab all share its catalog's name; the holder, centred on the cell, names the item,
        // so a script or a test can find the cell of one item.
        if (_pictureHolder != null) _pictureHolder.Name = item.AssetName;
        HideLockIcons();
        ShowPicture(item.CatalogPicture);
        ApplyLockState(item);
    }

    /// <summary>Marks or unmarks the cell; marking an unlocked cell clears its lock icons.</summary>
    public void SelectPreview(bool isSelected)
    {
        if (isSelected && !_isLock) HideLockIcons();
        _isSelected = isSelected;
        _icSelected?.SetActive(isSelected);
    }

    /// <summary>Empties the cell: no item, unmarked, no icons, no picture.</summary>
    public void ResetItem()
    {
        SelectPreview(false);
        _itemData = null;
        _isLock = false;
        if (_pictureHolder != null) _pictureHolder.Name = EMPTY_HOLDER_NAME;
        HideLockIcons();
        if (_imgPreview != null)
        {
            _imgPreview.Sprite = null;
            _imgPreview.Node.SetActive(false);
        }
    }

    /// <summary>The cell's button: puts the item on, or for a locked item starts its unlock.</summary>
    public void OnClickItem()
    {
        var game = Gameplay.Instance;
        if (game == null || !game.Gates.Allows(PressKind.Item) || _itemData == null) return;
        if (!UserData.IsFirstClickItem)
        {
            SDKManager.AddTrackingEvent(EVENT_FIRST_ITEM_PREFIX + _itemData.ItemID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            UserData.IsFirstClickItem = true;
        }
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        if (_isLock)
        {
            CheckUnlock();
            return;
        }
        if (_isSelected) return;
        Log.Info($"item chosen: {_itemData.AssetName}");
        Chosen?.Invoke(this, rewardBurst: false);
    }

    /// <summary>Offers the painting brush for a makeup item (and its lipstick for a lip item); hides the makeup frame for any other item.</summary>
    public void CheckShowExtendItemMakeUp()
    {
        var ui = Gameplay.Instance?.UIGameplay;
        var catalog = _itemData?.Catalog;
        if (_itemData != null && catalog != null && _itemData.ItemID != 0 && catalog.StepCatalog != STEP_CATALOG.DRESS_UP)
        {
            if (catalog.BrushType == BRUSH_TYPE.NONE) return;
            ui?.ActiveFrameMakeUp(true, (int)catalog.BrushType, _itemData.ItemID);
            if (catalog.SlotID == SLOT_ID.LIP) BrushManager.Instance?.UpdateSpriteLipStick(_itemData.ItemID);
            return;
        }
        ui?.ActiveFrameMakeUp(false, -1, -1);
    }

    /// <summary>For a hat: the doll's hair shows exactly when the hat is not the one that hides it.</summary>
    public void CheckSpecialItem()
    {
        if (_itemData?.Catalog?.SlotID != SLOT_ID.HAT) return;
        Gameplay.Instance?.Model?.ActiveHair(_itemData.ItemID != Configs.ID_HAT_CONFIGS);
    }

    private void ShowPicture(Sprite? sprite)
    {
        if (_imgPreview == null) return;
        _imgPreview.Sprite = sprite;
        _imgPreview.Node.SetActive(sprite != null);
        if (sprite == null) return;
        _imgPreview.SetNativeSize();
        var native = _imgPreview.NativeSize;
        float larger = MathF.Max(native.X, native.Y);
        float scale = larger <= MAX_PICTURE_SIDE ? 1f : MAX_PICTURE_SIDE / larger;
        _imgPreview.Node.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void ApplyLockState(ItemSO item)
    {
        if (item.LockType == ItemSO.LOCK_TYPE.NONE || UserData.CheckUnlockData(item))
        {
            _isLock = false;
            return;
        }
        _isLock = true;
        // The remote switch turns still-locked reward items into ads items, for this run only.
        if (item.IsReward && KQ_Data.GetBoolData(KQ_RemoteKeys.SEQUENCE_THEME))
        {
            item.LockType = ItemSO.LOCK_TYPE.ADS;
            _iconAds?.SetActive(true);
            return;
        }
        var icon = item.LockType switch
        {
            ItemSO.LOCK_TYPE.ADS => _iconAds,
            ItemSO.LOCK_TYPE.SHOP => _icCoin,
            ItemSO.LOCK_TYPE.BONUS => _icLock,
            _ => null,
        };
        icon?.SetActive(true);
    }

    private void HideLockIcons()
    {
        _icLock?.SetActive(false);
        _icCoin?.SetActive(false);
        _iconAds?.SetActive(false);
    }
}
