/*
 * Covers the tab column of the catalog panel: which tabs appear, what pressing one changes, and
 * its side effects on ads, tracking and the camera. Each test calls StartGame, which opens the
 * first tab without a press, then uses TapTab, which scrolls to the tab, presses it and by default
 * waits for the slide to end. Tests that look at the slide itself pass settle: false. Expected ids
 * come from the tables in CatalogContent, filtered by the college theme that StartGame uses by
 * default.
 */
using Engine;
using Corvane;
using TarnwickSDK;

namespace Game.Tests.Catalog;

[Collection("Game")]
public class TabTests : CatalogTestBase
{
    [Fact]
    public void A_game_opens_with_one_tab_per_dress_up_catalog_and_the_first_tab_open()
    {
        StartGame();

        Assert.Equal(CatalogContent.DressUpTabs, ShownTabs.Select(t => t.Catalog!.AssetName));
        Assert.Same(ShownTabs[0], Panel.SelectedTab);
        Assert.True(ShownTabs[0].IsMarkShown);
        Assert.All(ShownTabs.Skip(1), t => Assert.False(t.IsMarkShown));
        // HAIR is open: item 0 has no theme and item 1 is college, while item 2 is a summer item
        // and stays out.
        Assert.Equal([0, 1], ShownIds);
    }

    [Fact]
    public void Each_tab_is_named_after_its_catalog_and_each_filled_cell_holds_its_items_name()
    {
        StartGame();
        TapTab("HAT");

        Assert.Equal(ShownTabs.Select(t => TabItem.NAME_PREFIX + t.Catalog!.AssetName), ShownTabs.Select(t => t.Node.Name));
        foreach (var cell in ShownCells)
            Assert.Equal(cell.ItemData!.AssetName, cell._pictureHolder!.Name);
        // A script finds one item's cell by that name, and a press there chooses that item.
        var target = ShownCells[1];
        // The lookup goes by node name, so it relies on the picture holder being renamed whenever
        // its cell is filled.
        var holder = Engine.ScriptPlayer.FindActive(Runtime, target.ItemData!.AssetName)!;
        Pointer.Tap(holder.GetComponent<Engine.RectTransform>()!);
        Assert.Same(target.ItemData, Worn(SLOT_ID.HAT));

        var first = ShownCells[0];
        // Emptying a cell must give back the placeholder name, or a search for the old item would
        // find a cell that no longer shows it.
        first.ResetItem();
        Assert.Equal(ItemPreview.EMPTY_HOLDER_NAME, first._pictureHolder!.Name);
    }

    [Fact]
    public void Pressing_a_tab_opens_its_items_and_moves_the_mark()
    {
        StartGame();

        TapTab("SHOE");

        Assert.Same(Tab("SHOE"), Panel.SelectedTab);
        Assert.True(Tab("SHOE").IsSelected);
        Assert.False(Tab("HAIR").IsSelected);
        Assert.False(Tab("HAIR").IsMarkShown);
        // No shoe has a theme, so all six appear; locked items are listed as well.
        Assert.Equal([0, 1, 2, 3, 4, 5], ShownIds);
        Assert.All(ShownCells, c => Assert.Same(CatalogOf("SHOE"), c.ItemData!.Catalog));
    }

    [Fact]
    public void Pressing_the_selected_tab_again_does_nothing()
    {
        StartGame();
        TapTab("DRESS");
        var cells = ShownCells;
        // IndexTab is compared before and after, as a sign of whether the press was handled as a
        // new choice.
        int choices = Game.IndexTab;
        int interstitials = SDKManager.AttributionEvents.Count(e => e == KQ_Config.AF_INTER_ELIGIBLE);
        var view = Panel.ItemViewRect!;

        // Without the wait, a view that had dropped would still be away from 0 when it is checked
        // below.
        TapTab("DRESS", settle: false);

        Assert.Equal(choices, Game.IndexTab);
        Assert.Equal(interstitials, SDKManager.AttributionEvents.Count(e => e == KQ_Config.AF_INTER_ELIGIBLE));
        // The item view did not drop and refill.
        Assert.Equal(0f, view.AnchoredPosition.Y, 3);
        Assert.Equal(cells, ShownCells);
        Assert.True(Tab("DRESS").IsSelected);
    }

    [Fact]
    public void The_item_view_drops_below_and_slides_back_when_a_tab_opens()
    {
        StartGame();
        var view = Panel.ItemViewRect!;

        TapTab("DRESS", settle: false);

        // Three moments of one slide: just after the press the view is near its hidden position,
        // at 0.4 s it is partway up, and at 0.8 s it rests at 0.
        Assert.InRange(view.AnchoredPosition.Y, TabCatalogController.ITEM_HIDDEN_Y_EXTEND, -300f);
        Host.RunRealSeconds(0.4);
        Assert.InRange(view.AnchoredPosition.Y, -300f, -1f);
        Host.RunRealSeconds(0.4);
        Assert.Equal(0f, view.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_tab_press_asks_for_an_interstitial_once_the_tutorial_is_done_and_the_automatic_first_choice_does_not()
    {
        // No pacing and no fill: every request that reaches the network is counted and none covers the panel.
        PlayerPrefs.SetInt(KQ_RemoteKeys.ADS_INTERVAL, 0);
        SimSettings.Ads = SIM_ADS.NOFILL;
        StartGame();
        // StartGame has already opened HAIR by itself, and that choice must not count as a press.
        Assert.DoesNotContain(KQ_Config.AF_INTER_ELIGIBLE, SDKManager.AttributionEvents);

        TapTab("DRESS");
        Assert.Single(SDKManager.AttributionEvents, KQ_Config.AF_INTER_ELIGIBLE);

        // With the tutorial marked unfinished the next press adds no request, so the count stays
        // at one.
        UserData.IsDoneTutorial = false;
        TapTab("SHOE");
        Assert.Single(SDKManager.AttributionEvents, KQ_Config.AF_INTER_ELIGIBLE);
    }

    [Fact]
    public void The_first_tab_choice_ever_is_reported_once()
    {
        StartGame();
        TapTab("DRESS");
        TapTab("SHOE");

        // Two tabs were pressed but only the first sends the event; the saved flag checked below
        // records that it happened.
        Assert.Single(SDKManager.TrackedEvents, TabItem.EVENT_FIRST_TAB);
        Assert.True(UserData.IsClickFirstTab);
    }

    [Fact]
    public void Tabs_ignore_presses_while_tab_presses_are_locked()
    {
        StartGame();
        // Locked only after the start, so HAIR opens normally and the ignored press leaves its
        // cells in place.
        Game.CanClickTab = false;

        TapTab("DRESS");

        Assert.Same(Tab("HAIR"), Panel.SelectedTab);
        Assert.Equal([0, 1], ShownIds);
    }

    [Fact]
    public void A_locked_shop_tab_shows_its_padlock_and_still_opens()
    {
        StartGame();
        // BAG is the only test catalog with a tab lock. The padlock is only a sign: the press
        // below still opens the tab and lists both bags.
        Assert.True(Tab("BAG").IsLock);
        Assert.True(Tab("BAG").IsLockShown);
        Assert.False(Tab("DRESS").IsLockShown);

        TapTab("BAG");

        Assert.Same(Tab("BAG"), Panel.SelectedTab);
        Assert.Equal([0, 1], ShownIds);
    }

    [Fact]
    public void A_shop_tab_whose_catalog_is_unlocked_shows_no_padlock()
    {
        // Saved before the game starts, so the unlock is already known when the tabs are filled.
        UserData.SaveUnlockData(CatalogOf("BAG"));

        StartGame();

        Assert.False(Tab("BAG").IsLock);
        Assert.False(Tab("BAG").IsLockShown);
    }

    [Fact]
    public void Choosing_a_tab_zooms_the_camera_to_the_whole_doll_when_dressing_and_close_on_the_ears()
    {
        StartGame();
        var camera = Game.MainCamera!;

        TapTab("DRESS");
        // Gives the camera time beyond the panel's slide to finish its move.
        Host.RunRealSeconds(0.3);
        Assert.Equal(20f, camera.OrthographicSize, 2);

        TapTab("EARS");
        Host.RunRealSeconds(0.3);
        // Orthographic size is half the visible height, so going from 20 to 5 shows a quarter of
        // the height, centred on the position checked next.
        Assert.Equal(5f, camera.OrthographicSize, 2);
        Assert.Equal(-0.2f, camera.Node.Position.X, 2);
        Assert.Equal(14f, camera.Node.Position.Y, 2);
    }
}
