using System.Numerics;
using Engine;

namespace Corvane;

// The tab column: setting up for a game and a step, placing catalogs on the reused tabs, opening a tab.
public sealed partial class TabCatalogController
{
    /// <summary>Sets the panel up for a new game with entry <paramref name="indexSequence"/> of the game's (or the event's) sequences.</summary>
    public void Init(int indexSequence, bool isEvent)
    {
        var game = Gameplay.Instance;
        if (game == null) return;
        var sequences = isEvent ? game.SequencesEvent : game.Sequences;
        _currentSequence = indexSequence >= 0 && indexSequence < sequences.Length ? sequences[indexSequence] : null;
        if (_currentSequence == null) Log.Warning($"catalog panel: no {(isEvent ? "event " : "")}sequence {indexSequence}; the panel stays empty");

        rt = _previewContent?.GetComponent<RectTransform>();
        if (rt != null) temp = new Vector3(rt.Width, rt.Height, 0f);
        _selectedTab = null;

        if (_listTab.Count == 0)
        {
            InitTabCatalog();
            // From the created state this gives the one-row layout.
            ExtendCatalog();
            return;
        }
        SlideTabColumn(TAB_SHOWN_X, SLIDE_IN_SECONDS);
        SlideItemView(0f, SLIDE_IN_SECONDS);
        PlaceTabsOfStep();
    }

    /// <summary>Rebuilds the tabs for the step the game has just switched to, sliding the column in anew.</summary>
    public void ChangeTypeStep()
    {
        var game = Gameplay.Instance;
        if (game == null) return;
        if (_tabCatalogContent != null) _tabCatalogContent.VerticalNormalizedPosition = 1f;
        _selectedTab = null;
        game.Gates.Buttons = false;

        var column = TabColumnRect;
        if (column != null)
        {
            Tweening.Kill(column);
            column.AnchoredPosition = new Vector2(TAB_HIDDEN_X, column.AnchoredPosition.Y);
            SlideTabColumn(TAB_SHOWN_X, SLIDE_IN_SECONDS).OnComplete(() =>
            {
                // While the walk-through runs, its hints alone open the gates, one control at a time.
                if (!UserData.IsDoneTutorial) return;
                game.Gates.Tabs = true;
                game.Gates.Buttons = true;
            });
        }

        PlaceTabsOfStep();
        // Closed until the column has arrived.
        game.Gates.Tabs = false;
        _tabTutorial = _listTab.Count > 1 ? _listTab[1] : null;
        if (_tabTutorial?.Catalog != null) _tabTutorial.InitTab(_tabTutorial.Catalog);
    }

    /// <summary>Opens a tab: the previously open one is unmarked and the item view drops in with the tab's items.</summary>
    public void OnSelectCatalog(TabItem tab)
    {
        if (_selectedTab == tab) return;
        _selectedTab?.SelectedTab(false);
        _selectedTab = tab;
        MoveScrollDown(tab);
    }

    /// <summary>The item view jumps below the screen and slides back up while it is filled with the tab's items.</summary>
    public void MoveScrollDown(TabItem tab)
    {
        var view = ItemViewRect;
        if (view != null)
        {
            Tweening.Kill(view);
            view.AnchoredPosition = new Vector2(view.AnchoredPosition.X, ITEM_HIDDEN_Y_EXTEND);
            SlideItemView(0f, SLIDE_IN_SECONDS);
        }
        if (tab.Catalog != null) UpdatePreviewContent(tab.Catalog);
    }

    // First game of the run: a tab from the template for every catalog of the current step.
    private void InitTabCatalog()
    {
        foreach (var old in _listTab)
            if (!old.IsDestroyed) Node.Destroy(old.Node);
        _listTab = new List<TabItem>();
        int count = 0;
        foreach (var catalog in CatalogsOfStep()) AddTabContent(count++, catalog);
        if (!UserData.IsDoneTutorial) _tabTutorial = _listTab.Count > 1 ? _listTab[1] : null;
        if (count > 0) _listTab[0].ChosenTab();
    }

    // Later games and step changes: the catalogs go on the existing tabs, new tabs only when there are more.
    private void PlaceTabsOfStep()
    {
        int count = 0;
        foreach (var catalog in CatalogsOfStep()) AddTabContent(count++, catalog);
        for (int i = count; i < _listTab.Count; i++) _listTab[i].Node.SetActive(false);
        if (count > 0) _listTab[0].ChosenTab();
        else ClearPreviews();
    }

    private void AddTabContent(int index, CatalogSO catalog)
    {
        TabItem? tab = index < _listTab.Count ? _listTab[index] : null;
        if (tab == null || tab.IsDestroyed)
        {
            if (_templateTabCatalog == null) return;
            tab = _templateTabCatalog.Instantiate<TabItem>(_tabCatalogContent?.Content?.Node);
            if (index < _listTab.Count) _listTab[index] = tab;
            else _listTab.Add(tab);
        }
        tab.Node.SetActive(true);
        var content = _tabCatalogContent?.Content?.Node;
        if (content != null && tab.Node.Parent != content) tab.Node.SetParent(content, false);
        tab.Node.LocalScale = Vector3.One;
        tab.InitTab(catalog);
    }

    private IEnumerable<CatalogSO> CatalogsOfStep()
    {
        if (_currentSequence == null) yield break;
        var step = Gameplay.Instance?.StepCatalog ?? STEP_CATALOG.DRESS_UP;
        foreach (var catalog in _currentSequence.ListStep)
            if (catalog != null && catalog.StepCatalog == step) yield return catalog;
    }
}
