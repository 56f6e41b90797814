using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The catalog panel at the bottom of the gameplay screen: a column of tabs, one per catalog of the
/// current step of the game's sequence, and a scroll view of item cells for the open tab. Tabs and cells
/// are made once and reused for every step, tab and game. Behaviour lives in the partial files beside
/// this one: tabs, item cells, the layout button, the slides and the tutorial hooks.
/// </summary>
public sealed partial class TabCatalogController : Singleton<TabCatalogController>
{
    /// <summary>Height of the item view in the five-column grid.</summary>
    public const float MAX_POS_SCROLL = 500f;

    /// <summary>Height of the item view in the one-row layout.</summary>
    public const float MIN_POS_SCROLL = 325f;

    // Columns of the grid layout.
    private const int _row_Count = 5;

    // ---- wired by the panel's template ----
    internal ScrollRect? _previewContent;
    internal ScrollRect? _tabCatalogContent;
    internal Template? _templateItemPreview;
    internal Template? _templateTabCatalog;
    internal GridLayoutGroup? _gridLayoutGroup;
    internal ContentSizeFitter? _previewFitter;
    internal ButtonUpDownScroll? _buttonUpDown;
    internal ScrollRect? _scrollTutorial;

    // ---- state ----
    private SequenceSO? _currentSequence;
    private ItemPreview? _selectedPreview;
    private readonly List<ItemPreview> _listPreview = new();
    private readonly List<ItemSO> _listItemData = new();
    private TabItem? _selectedTab;
    private List<TabItem> _listTab = new();
    private Coroutine? _moveUp;
    private Coroutine? _moveDown;
    private TabItem? _tabTutorial;
    private TabItem? _tabInstantiate;

    /// <summary>The item scroll view's rectangle, whose height the layout button animates.</summary>
    internal RectTransform? rt;

    /// <summary>The item view's size being animated (width, height, 0).</summary>
    internal Vector3 temp = new(0f, MIN_POS_SCROLL, 0f);

    /// <summary>Catalog of the last item put on the player's doll or found worn.</summary>
    public CatalogSO? CatalogSelected;

    /// <summary>The tutorial's strip that shows one highlighted tab above its mask.</summary>
    public ScrollRect? ScrollTutorial => _scrollTutorial;

    /// <summary>The marked cell, or none.</summary>
    public ItemPreview? SelectedPreview => _selectedPreview;

    /// <summary>The open tab, or none.</summary>
    public TabItem? SelectedTab => _selectedTab;

    /// <summary>The tutorial strip's copy of the tab it points at.</summary>
    public TabItem? TabInstantiate => _tabInstantiate;

    /// <summary>The tab the tutorial points at: the second tab.</summary>
    public TabItem? TabTutorial => _tabTutorial;

    /// <summary>The game's tab sequence.</summary>
    public SequenceSO? CurrentSequence => _currentSequence;

    /// <summary>Every tab made so far, shown or hidden, in column order.</summary>
    public IReadOnlyList<TabItem> ListTab => _listTab;

    /// <summary>Every cell made so far, shown or hidden, in grid order.</summary>
    public IReadOnlyList<ItemPreview> ListPreview => _listPreview;

    /// <summary>The items of the open tab, in cell order.</summary>
    public IReadOnlyList<ItemSO> ListItemData => _listItemData;

    /// <summary>The scroll view of the item cells.</summary>
    public ScrollRect? PreviewContent => _previewContent;

    /// <summary>The scroll view of the tabs.</summary>
    public ScrollRect? TabCatalogContent => _tabCatalogContent;

    /// <summary>The icon of the layout button.</summary>
    public ButtonUpDownScroll? ButtonUpDown => _buttonUpDown;

    /// <summary>The grid that arranges the item cells.</summary>
    public GridLayoutGroup? GridLayout => _gridLayoutGroup;

    /// <summary>Does nothing; kept for the scene's hair-tab binding.</summary>
    public void SelecteTabHair() { }
}
