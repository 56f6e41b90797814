using Engine;
using TarnwickSDK;

namespace Corvane;

/// <summary>
/// One tab of the catalog panel, bound to a catalog. Pressing it opens the catalog's items in the grid,
/// zooms the camera to its slot and marks it. A locked tab shows its padlock and still opens.
/// </summary>
public sealed partial class TabItem : Component
{
    /// <summary>Analytics event of the very first tab choice.</summary>
    public const string EVENT_FIRST_TAB = "Step_Choose_Category";

    /// <summary>A tab's node is named this followed by its catalog's asset name ("Tab_LIP").</summary>
    public const string NAME_PREFIX = "Tab_";

    internal Node? _selected;
    internal Node? _lock;
    private CatalogSO? _catalog;
    internal Image? _imgPreviewTab;
    internal Button? _button;
    private bool _isLock;
    private bool _isSelected;
    private bool _isTutorial;

    /// <summary>The catalog the tab opens.</summary>
    public CatalogSO? Catalog => _catalog;

    /// <summary>The catalog is locked for the player.</summary>
    public bool IsLock => _isLock;

    /// <summary>The tab is marked as the open one.</summary>
    public bool IsSelected => _isSelected;

    /// <summary>This is the tutorial's copy and it was pressed.</summary>
    public bool IsTutorial => _isTutorial;

    /// <summary>The selection mark is showing (it may differ from <see cref="IsSelected"/> in the tutorial).</summary>
    public bool IsMarkShown => _selected?.ActiveSelf == true;

    /// <summary>The padlock is showing.</summary>
    public bool IsLockShown => _lock?.ActiveSelf == true;

    /// <summary>The tab's rectangle.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>()!;

    /// <summary>Binds the tab to a catalog: its icon, unmarked, and its lock state.</summary>
    public void InitTab(CatalogSO catalog)
    {
        _catalog = catalog;
        // Named after its catalog, so a script or a test can find the tab of one catalog.
        Node.Name = NAME_PREFIX + catalog.AssetName;
        if (_imgPreviewTab != null) _imgPreviewTab.Sprite = catalog.Preview;
        SelectedTab(false);
        _isLock = catalog.LockType != LOCK_TYPE.NONE && !UserData.CheckUnlockData(catalog);
        // A reused tab may have shown a padlock for the catalog it held before.
        _lock?.SetActive(_isLock && catalog.LockType is LOCK_TYPE.SHOP or LOCK_TYPE.BONUS);
    }

    /// <summary>The tab's button: chooses the tab, with an interstitial once the tutorial is done.</summary>
    public void OnClickTab() => Choose(withInterstitial: true);

    /// <summary>Chooses the tab as its button does, without the interstitial.</summary>
    public void ChosenTab() => Choose(withInterstitial: false);

    /// <summary>Marks or unmarks the tab as the open one.</summary>
    public void SelectedTab(bool isSelected)
    {
        _isSelected = isSelected;
        _selected?.SetActive(isSelected);
    }

    /// <summary>Shows or hides the mark only, leaving the selection as it is.</summary>
    public void SelectedFake(bool isSelected) => _selected?.SetActive(isSelected);

    /// <summary>Makes this tab the tutorial's copy: its press opens the panel's tab and hands over to the item hint.</summary>
    public void AddListenerTutorial()
    {
        if (_button == null) return;
        // The copy stands for the panel's tab; it must not open a catalog of its own.
        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(OnClickTutorial);
    }

    private void OnClickTutorial()
    {
        var panel = TabCatalogController.Instance;
        panel?.SelectedTab?.OnClickTab();
        TutorialManager.Instance?.SetTutorialClickItem(true);
        _isTutorial = true;
        Node.SetActive(false);
        panel?.FakeSelected();
    }

    private void Choose(bool withInterstitial)
    {
        var game = Gameplay.Instance;
        if (game == null || !game.Gates.Allows(PressKind.Tab)) return;
        if (_isSelected && !_isTutorial) return;

        if (!UserData.IsClickFirstTab)
        {
            SDKManager.AddTrackingEvent(EVENT_FIRST_TAB);
            UserData.IsClickFirstTab = true;
        }
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        game.IndexTab++;
        if (withInterstitial && UserData.IsDoneTutorial) MediationManager.Instance?.ShowInterstitials(false, null);
        if (_catalog != null) game.CheckCameraZoom(_catalog.SlotID);
        TabCatalogController.Instance?.OnSelectCatalog(this);
        SelectedTab(true);
        if (_catalog == null || _catalog.BrushType == BRUSH_TYPE.NONE) game.UIGameplay?.ActiveFrameMakeUp(false, -1, -1);
        TutorialManager.Instance?.CheckTutorial(null);
    }
}
