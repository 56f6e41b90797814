/*
 * Checks how the panel fills its cells for the open tab, and how mark, scroll position, lock icons
 * and makeup frame follow the worn item. The tests open tabs by catalog name and tap cells by item
 * id, then compare the cells with the doll, the game and the saved user data. Some change the doll
 * directly, which bypasses the cells, and then open a tab or call SelectItemPreviewShuffle so that
 * the panel catches up. Cells and tabs are reused between catalogs, so nothing of the earlier
 * content may remain on them.
 */
using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.Catalog;

[Collection("Game")]
public class PreviewTests : CatalogTestBase
{
    /// <summary>
    /// Ids 0 and 4 are expected in each case; 2 and 3 come only with COLLEGE, 5 only with SUMMER
    /// and 6 only with PARTY. The list must match in order as well as in content.
    /// </summary>
    [Theory]
    // A college game: college dresses and dresses of every theme.
    [InlineData(false, (int)THEME.COLLEGE, 0, new[] { 0, 2, 3, 4 })]
    [InlineData(false, (int)THEME.SUMMER, 0, new[] { 0, 4, 5 })]
    // An event game dresses for the event's theme, not for the event's index.
    [InlineData(true, 0, (int)THEME.PARTY, new[] { 0, 4, 6 })]
    [InlineData(true, 0, (int)THEME.COLLEGE, new[] { 0, 2, 3, 4 })]
    public void A_dress_up_tab_lists_the_items_of_the_games_theme_and_of_every_theme(bool isEvent, int theme, int eventTheme, int[] expected)
    {
        StartGame(theme, isEvent, eventTheme);

        TapTab("DRESS");

        // The shown cells, the panel's data list and the logged count are checked separately, so a
        // cell left over from another tab or a missing one is noticed.
        Assert.Equal(expected, ShownIds);
        Assert.Equal(expected, Panel.ListItemData.Select(i => i.ItemID));
        Assert.Contains(LogLines, l => l.Message == $"!DataEditor: Update preview content {expected.Length}");
    }

    [Fact]
    public void A_makeup_tab_lists_all_its_items_whatever_the_theme()
    {
        StartGame(COLLEGE);
        // The game opens on the dress-up tabs, so the step must change before LIP can be tapped.
        ChangeStep();

        TapTab("LIP");

        Assert.Equal([0, 1, 2, 3], ShownIds);
    }

    [Fact]
    public void Opening_a_tab_marks_the_worn_items_cell_only()
    {
        StartGame();
        // The HAIR tab is open from the start and hair 0 is already worn, so no tap is needed for
        // a mark.
        Assert.True(Cell(0).IsSelected);
        Assert.True(Cell(0).IsMarkShown);
        Assert.False(Cell(1).IsMarkShown);
        Assert.Same(Cell(0), Panel.SelectedPreview);
        Assert.Same(CatalogOf("HAIR"), Panel.CatalogSelected);
    }

    [Fact]
    public void A_worn_item_hidden_by_a_conflict_leaves_no_cell_marked()
    {
        StartGame();
        TapTab("DRESS");
        TapCell(2); // hides the top and the bottom
        // Confirms the premise that the dress emptied the slot. The mark must then follow what the
        // doll wears now, not what was worn before.
        Assert.Null(Worn(SLOT_ID.BODY_UPPER));

        TapTab("BODY_UPPER");

        Assert.All(ShownCells, c => Assert.False(c.IsMarkShown));
        Assert.Null(Panel.SelectedPreview);
    }

    [Fact]
    public void The_worn_items_cell_is_scrolled_to_along_the_row()
    {
        StartGame();
        // Put straight on the doll, with no cell pressed, so the mark and the scroll position can
        // only come from opening the tab.
        Doll.UpdateItem(Item("NECK", 30));

        TapTab("NECK");

        Assert.True(Cell(30).IsSelected);
        // The position is the index over the number of cells: 30 / 40 = 0.75. Dividing by the last
        // index, 39, would give 0.77 and fail at two decimals.
        Assert.Equal(30f / 40f, Panel.PreviewContent!.HorizontalNormalizedPosition, 2);
    }

    [Fact]
    public void The_worn_items_cell_is_scrolled_to_its_row_in_the_grid()
    {
        StartGame();
        TapLayoutButton();
        Host.StepFrames(30);
        Doll.UpdateItem(Item("NECK", 30));

        TapTab("NECK");

        // Row 6 of rows 0..7.
        Assert.True(Cell(30).IsSelected);
        // Cell 30 is in row 30 / 5 = 6. The position runs from 1 at the first row to 0 at the
        // last, so 1 - 6/7 is about 0.14. Here the divisor is the last row's index, whereas the
        // one-row layout divides by the cell count.
        Assert.Equal(1f - 6f / 7f, Panel.PreviewContent!.VerticalNormalizedPosition, 2);
        // Shows that the computed position really brings the cell into view, which the number
        // alone would not prove.
        Assert.True(Panel.PreviewContent.Viewport!.ContainsScreenPoint(Cell(30).RectTransform.ScreenCenter));
    }

    [Fact]
    public void Without_a_worn_item_the_view_starts_at_its_beginning()
    {
        StartGame();
        Doll.UpdateItem(Item("NECK", 30));
        // Scrolls the view away from its beginning first, so a position left over from this visit
        // would show at the end. HAIR is opened in between because pressing the selected tab again
        // does nothing.
        TapTab("NECK");
        Doll.UpdateItem(Item("NECK", 0)); // empties the slot
        TapTab("HAIR");

        TapTab("NECK");

        Assert.Null(Panel.SelectedPreview);
        Assert.Equal(0f, Panel.PreviewContent!.HorizontalNormalizedPosition, 2);
    }

    [Theory]
    [InlineData("HAIR", 0, 0.5f)]      // 140 x 140: scaled to 70
    [InlineData("SHOE", 5, 1f)]        // its 60 x 40 preview fits as it is
    public void A_picture_keeps_its_native_size_scaled_to_at_most_70(string catalog, int id, float scale)
    {
        StartGame();
        TapTab(catalog);

        var picture = Cell(id).Picture!;
        Assert.Same(Item(catalog, id).CatalogPicture, picture.Sprite);
        // The rect keeps the picture's native size and only the node's scale shrinks it. The scale
        // is the same on both axes, so the proportions hold; 70 / 140 gives 0.5, and a smaller
        // picture is not enlarged.
        Assert.Equal(picture.NativeSize, picture.RectTransform.SizeDelta);
        Assert.Equal(scale, picture.Node.LocalScale.X, 3);
        Assert.Equal(scale, picture.Node.LocalScale.Y, 3);
    }

    [Fact]
    public void Cells_are_made_once_and_reused_for_every_tab()
    {
        StartGame();
        TapTab("NECK");
        // Copied into a separate list, as the checks below would otherwise compare the panel's
        // list with itself.
        var made = Panel.ListPreview.ToList();
        Assert.Equal(40, made.Count);

        TapTab("HAIR");
        // The pool keeps its 40 cells while two are shown, and those two are the first of the
        // pool, in order.
        Assert.Equal(40, Panel.ListPreview.Count);
        Assert.Equal(2, ShownCells.Count);
        Assert.Equal(made.Take(2), ShownCells);

        TapTab("NECK");
        Assert.Equal(made, Panel.ListPreview);
        Assert.Equal(made, ShownCells);
        Assert.Equal(Enumerable.Range(0, 40), ShownIds);
    }

    [Fact]
    public void Tabs_are_reused_for_the_other_step_and_the_next_game()
    {
        StartGame();
        // A copy again, to prove that the tab objects stay the same while the catalogs they hold
        // change.
        var tabs = Panel.ListTab.ToList();

        ChangeStep();
        Assert.Equal(tabs, Panel.ListTab);
        Assert.Equal(CatalogContent.MakeUpTabs, ShownTabs.Select(t => t.Catalog!.AssetName));
        Assert.Same(tabs[0], Panel.SelectedTab);

        ChangeStep();
        Assert.Equal(tabs, Panel.ListTab);
        Assert.Equal(CatalogContent.DressUpTabs, ShownTabs.Select(t => t.Catalog!.AssetName));

        StartGame();
        Assert.Equal(tabs, Panel.ListTab);
        Assert.Equal(CatalogContent.DressUpTabs, ShownTabs.Select(t => t.Catalog!.AssetName));
        Assert.Same(tabs[0], Panel.SelectedTab);
    }

    [Fact]
    public void A_reused_tab_drops_the_padlock_of_the_catalog_it_held()
    {
        StartGame();
        // Kept by reference, since after the step change this tab holds another catalog and can no
        // longer be found as BAG.
        var bagTab = Tab("BAG");
        Assert.True(bagTab.IsLockShown);

        ChangeStep();

        // The third makeup tab is the tab that held the locked bags.
        Assert.Same(bagTab, ShownTabs[2]);
        Assert.Equal("BLUSH", bagTab.Catalog!.AssetName);
        Assert.False(bagTab.IsLockShown);
    }

    [Fact]
    public void An_empty_item_folder_gives_an_empty_grid_with_the_makeup_frame_hidden()
    {
        StartGame();
        ChangeStep();
        TapTab("LIP");
        TapCell(1);
        // The frame must be showing first, or finding it hidden after the empty tab would prove
        // nothing.
        Assert.True(Controls.IsFrameMakeUpShown);

        TapTab("BLUSH");

        Assert.Empty(ShownCells);
        Assert.Empty(Panel.ListItemData);
        Assert.False(Controls.IsFrameMakeUpShown);
    }

    [Fact]
    public void Lock_icons_follow_the_items_lock_kind()
    {
        StartGame();
        TapTab("SHOE");

        Assert.False(Cell(0).IsLock);
        Assert.True(Cell(1).IsCoinIconShown);
        Assert.True(Cell(2).IsAdsIconShown);
        Assert.True(Cell(3).IsLockIconShown);
        Assert.True(Cell(4).IsCoinIconShown);
        // IsLock holds for each kind of lock, whichever icon is shown; the lines below check that
        // an item shows no second icon.
        Assert.All(new[] { 1, 2, 3, 4 }, id => Assert.True(Cell(id).IsLock));
        Assert.False(Cell(2).IsCoinIconShown || Cell(2).IsLockIconShown);
        Assert.False(Cell(0).IsCoinIconShown || Cell(0).IsAdsIconShown || Cell(0).IsLockIconShown);
    }

    [Fact]
    public void An_item_already_unlocked_shows_no_lock_icon()
    {
        // Saved before the game starts, so the unlock is already there when the tab's cells are
        // filled.
        UserData.SaveUnlockData(Item("SHOE", 1));
        StartGame();

        TapTab("SHOE");

        Assert.False(Cell(1).IsLock);
        Assert.False(Cell(1).IsCoinIconShown);
    }

    [Fact]
    public void With_the_reward_switch_on_a_locked_reward_item_becomes_an_ads_item()
    {
        // Set before the game starts. Without the switch, shoe 4 shows the coin icon, as the lock
        // icon test expects.
        PlayerPrefs.SetInt("sequence_theme", 1);
        StartGame();

        TapTab("SHOE");

        Assert.True(Cell(4).IsAdsIconShown);
        Assert.False(Cell(4).IsCoinIconShown);
        // The item's own lock type has changed too, not just the icon on its cell.
        Assert.Equal(ItemSO.LOCK_TYPE.ADS, Item("SHOE", 4).LockType);
        // Not a reward item: it keeps its coin price.
        Assert.True(Cell(1).IsCoinIconShown);
    }

    [Fact]
    public void Putting_an_item_on_marks_its_cell_instead_of_the_previous_one()
    {
        StartGame();
        TapTab("DRESS");
        TapCell(3);
        Assert.True(Cell(3).IsSelected);

        TapCell(4);

        Assert.False(Cell(3).IsSelected);
        Assert.True(Cell(4).IsSelected);
        Assert.Same(Item("DRESS", 4), Worn(SLOT_ID.DRESS));
        Assert.Same(Cell(4), Panel.SelectedPreview);
    }

    [Fact]
    public void A_marked_cell_pressed_again_changes_nothing()
    {
        StartGame();
        TapTab("DRESS");
        TapCell(3);
        // Serves as a counter of choices. Together with the unchanged visual object it shows that
        // the second press was neither counted nor dressed again.
        int choices = Game.IndexTab;
        var visual = Doll.GetActiveItemAtSlot(SLOT_ID.DRESS);

        TapCell(3);

        Assert.Equal(choices, Game.IndexTab);
        Assert.Same(visual, Doll.GetActiveItemAtSlot(SLOT_ID.DRESS));
    }

    [Fact]
    public void Cells_ignore_presses_while_item_presses_are_locked()
    {
        StartGame();
        TapTab("DRESS");
        // Locked only after the tab is open, so the tab fills as usual and just the cell press is
        // refused.
        Game.IsClickItem = false;

        TapCell(3);

        Assert.Null(Worn(SLOT_ID.DRESS));
        Assert.False(Cell(3).IsSelected);
    }

    [Fact]
    public void The_first_item_tap_ever_is_reported_with_the_items_id()
    {
        StartGame();
        TapTab("DRESS");
        TapCell(3);
        TapCell(4);

        // Two taps but one event, and its name ends in 3, the id of the first item tapped.
        Assert.Single(SDKManager.TrackedEvents, e => e.StartsWith(ItemPreview.EVENT_FIRST_ITEM_PREFIX, StringComparison.Ordinal));
        Assert.Contains("Step_Choose_Dress_3", SDKManager.TrackedEvents);
        Assert.True(UserData.IsFirstClickItem);
    }

    [Theory]
    [InlineData(new[] { 63 }, false)]
    [InlineData(new[] { 63, 5 }, true)]
    [InlineData(new[] { 63, 0 }, true)]
    [InlineData(new[] { 5 }, true)]
    public void The_hat_63_hides_the_hair_and_any_other_hat_or_no_hat_shows_it(int[] hats, bool hairShown)
    {
        StartGame();
        TapTab("HAT");

        // Taps follow the array's order, so the last hat decides. { 63, 0 } ends with no hat,
        // because item 0 empties the slot, and the hair must return.
        foreach (var hat in hats) TapCell(hat);

        Assert.Equal(hairShown, Doll.Hair!.ActiveSelf);
    }

    [Fact]
    public void A_lip_item_shows_the_makeup_frame_with_its_brush_and_lipstick_and_a_dress_hides_it()
    {
        StartGame();
        ChangeStep();
        TapTab("LIP");

        TapCell(2);
        Host.RunRealSeconds(0.6);

        Assert.True(Controls.IsFrameMakeUpShown);
        Assert.Equal(0f, Controls._frameMakeUp!.AnchoredPosition.X, 2);
        // The brush manager must receive the id of the tapped lip item, here 2.
        Assert.Equal(2, BrushManager.Instance.IdLipTickSelected);

        ChangeStep();
        TapTab("DRESS");
        TapCell(3);
        Host.RunRealSeconds(0.6);

        Assert.False(Controls.IsFrameMakeUpShown);
        Assert.Equal(UIController.FRAME_HIDDEN_X, Controls._frameMakeUp.AnchoredPosition.X, 2);
    }

    [Fact]
    public void After_a_shuffle_the_newly_worn_items_cell_is_marked()
    {
        StartGame();
        TapTab("DRESS");
        TapCell(3);

        // Changes the doll without a tap, as a shuffle would, so cell 3 keeps its mark until the
        // panel is told to look again.
        Doll.UpdateItem(Item("DRESS", 4));
        Panel.SelectItemPreviewShuffle();

        Assert.False(Cell(3).IsSelected);
        Assert.True(Cell(4).IsSelected);
        Assert.Same(Cell(4), Panel.SelectedPreview);

        Doll.UpdateItem(Item("DRESS", 0)); // takes the dress off
        // With nothing worn the call must clear the old mark and SelectedPreview, not leave cell 4
        // selected.
        Panel.SelectItemPreviewShuffle();

        Assert.All(ShownCells, c => Assert.False(c.IsSelected));
        Assert.Null(Panel.SelectedPreview);
    }
}
