using System.Numerics;
using Engine;

namespace Corvane;

// The item cells: filling them with the open tab's items, marking the worn one, choosing a cell.
public sealed partial class TabCatalogController
{
    /// <summary>
    /// The one sequence of an item chosen from a cell (tapped, found unlocked since the cell was filled, bought or
    /// unlocked by an ad): the cell is marked instead of the previous one, the doll puts the item on, the brush is
    /// offered for a makeup item, the tutorial hears of the choice, and a hat shows or hides the hair.
    /// </summary>
    /// <param name="cell">The chosen cell.</param>
    /// <param name="rewardBurst">
    /// An item just paid for bursts with the doll's reward particles, which stand in for its put-on sparkle.
    /// </param>
    public void SelectPreview(ItemPreview cell, bool rewardBurst = false)
    {
        var game = Gameplay.Instance;
        var item = cell.ItemData;
        var doll = game?.Model;
        if (rewardBurst) doll?.PlayRewardBurst();
        _selectedPreview?.SelectPreview(false);
        if (game != null) game.IndexTab++;
        _selectedPreview = cell;
        cell.SelectPreview(true);
        if (item == null) return;
        bool inOpenCatalog = item.Catalog != null && ReferenceEquals(item.Catalog, CatalogSelected);
        bool withSparkle = !rewardBurst && game?.IsShuffle != true;
        doll?.UpdateItem(item, inOpenCatalog, withSparkle);
        cell.CheckShowExtendItemMakeUp();
        TutorialManager.Instance?.CheckTutorial(item);
        cell.CheckSpecialItem();
    }

    /// <summary>After a shuffle: the cell of the item now worn in the open tab's slot is marked and scrolled to.</summary>
    public void SelectItemPreviewShuffle()
    {
        var worn = WornItemOfOpenTab();
        _selectedPreview?.SelectPreview(false);
        _selectedPreview = null;
        if (worn == null) return;
        for (int i = 0; i < _listItemData.Count && i < _listPreview.Count; i++)
        {
            if (!ReferenceEquals(_listItemData[i], worn)) continue;
            var cell = _listPreview[i];
            cell.SelectPreview(true);
            _selectedPreview = cell;
            ScrollToCell(cell);
            return;
        }
    }

    /// <summary>Fills the grid with the catalog's items (dress-up items of the game's theme and of every theme), marking the worn one.</summary>
    private void UpdatePreviewContent(CatalogSO catalog)
    {
        _selectedPreview?.SelectPreview(false);
        _selectedPreview = null;

        var items = catalog.LoadItems();
        _listItemData.Clear();
        if (catalog.StepCatalog == STEP_CATALOG.DRESS_UP)
        {
            int theme = GameTheme();
            foreach (var item in items)
                if (item.ThemeItem == THEME.NONE || (int)item.ThemeItem == theme) _listItemData.Add(item);
        }
        else
        {
            _listItemData.AddRange(items);
        }
        Log.Debug(string.Format("!DataEditor: Update preview content {0}", _listItemData.Count));

        var worn = Gameplay.Instance?.Model?.GetActiveItemAtSlot(catalog.SlotID)?.ItemData;
        ItemPreview? wornCell = null;
        for (int i = 0; i < _listItemData.Count; i++)
        {
            var cell = AddPreviewContent(i, _listItemData[i]);
            if (cell == null || worn == null || !ReferenceEquals(_listItemData[i], worn)) continue;
            cell.SelectPreview(true);
            cell.CheckShowExtendItemMakeUp();
            _selectedPreview = cell;
            wornCell = cell;
            CatalogSelected = catalog;
        }
        for (int i = _listItemData.Count; i < _listPreview.Count; i++) HidePreview(_listPreview[i]);

        if (wornCell != null)
        {
            ScrollToCell(wornCell);
            return;
        }
        Gameplay.Instance?.UIGameplay?.ActiveFrameMakeUp(false, -1, -1);
        ScrollToStart();
    }

    private ItemPreview? AddPreviewContent(int index, ItemSO item)
    {
        var content = _previewContent?.Content?.Node;
        ItemPreview? cell = index < _listPreview.Count ? _listPreview[index] : null;
        if (cell == null || cell.IsDestroyed)
        {
            if (_templateItemPreview == null) return null;
            cell = _templateItemPreview.Instantiate<ItemPreview>(content);
            cell.Chosen += (chosen, rewardBurst) => SelectPreview(chosen, rewardBurst: rewardBurst);
            if (index < _listPreview.Count) _listPreview[index] = cell;
            else _listPreview.Add(cell);
        }
        cell.Node.SetActive(true);
        if (content != null && cell.Node.Parent != content) cell.Node.SetParent(content, false);
        cell.Node.LocalScale = Vector3.One;
        cell.InitItem(item);
        return cell;
    }

    private static void HidePreview(ItemPreview cell)
    {
        if (cell.IsDestroyed) return;
        cell.ResetItem();
        cell.Node.SetActive(false);
    }

    // A step without catalogs leaves no tab open, so no cell may stay up from the last one.
    private void ClearPreviews()
    {
        _selectedPreview = null;
        _listItemData.Clear();
        foreach (var cell in _listPreview) HidePreview(cell);
    }

    // Brings a cell into view: along the row in the one-row layout, to its row in the grid.
    private void ScrollToCell(ItemPreview cell)
    {
        if (_previewContent == null || _listItemData.Count == 0) return;
        int index = cell.Node.SiblingIndex;
        if (Gameplay.Instance?.IsExtend != false)
        {
            _previewContent.HorizontalNormalizedPosition = index / (float)_listItemData.Count;
            return;
        }
        int rows = (_listItemData.Count + _row_Count - 1) / _row_Count;
        int row = index / _row_Count;
        _previewContent.VerticalNormalizedPosition = rows <= 1 ? 1f : 1f - row / (float)(rows - 1);
    }

    private void ScrollToStart()
    {
        if (_previewContent == null) return;
        _previewContent.HorizontalNormalizedPosition = 0f;
        _previewContent.VerticalNormalizedPosition = 1f;
    }

    private ItemSO? WornItemOfOpenTab()
    {
        var catalog = _selectedTab?.Catalog;
        if (catalog == null) return null;
        return Gameplay.Instance?.Model?.GetActiveItemAtSlot(catalog.SlotID)?.ItemData;
    }

    // An event game dresses for its event's theme; a normal game for the roulette's.
    private static int GameTheme()
    {
        var game = Gameplay.Instance;
        if (game == null) return (int)THEME.NONE;
        return game.IsEvent ? game.IDEventConvert : game.IDThemes;
    }
}
