/*
 * Plays the catalog panel with the tutorial still unfinished and checks the points where tutorial
 * and panel meet: the offered second tab, its pressable copy, the mark-only selection and the item
 * hand. The constructor clears the done flag, then each test calls StartGame itself, so values a
 * test needs at start go in before that call. The copy appears only after a short stretch of game
 * time, so the tests run the host between offering it and looking at it.
 */
using Corvane;
using Engine;

namespace Game.Tests.Catalog;

[Collection("Game")]
public class TutorialHookTests : CatalogTestBase
{
    public TutorialHookTests()
    {
        // The base class constructor has already run here, so this value wins over one set there,
        // and the game has not started yet.
        UserData.IsDoneTutorial = false;
    }

    [Fact]
    public void The_tutorial_points_at_the_second_tab()
    {
        StartGame();

        Assert.Same(ShownTabs[1], Panel.TabTutorial);
        Assert.False(Panel.ScrollTutorial!.Node.ActiveSelf);
    }

    [Fact]
    public void Offering_the_tutorial_tab_shows_a_copy_of_the_second_tab_after_a_moment()
    {
        StartGame();
        // Turned off first so that the check for true below proves the offer itself gives tab
        // clicks back.
        Game.CanClickTab = false;

        Panel.InitTabTutorial();
        Assert.False(Panel.ScrollTutorial!.Node.ActiveSelf);
        Host.RunGameSeconds(0.15);

        Assert.True(Panel.ScrollTutorial.Node.ActiveSelf);
        var copy = Panel.TabInstantiate!;
        Assert.NotSame(ShownTabs[1], copy);
        Assert.Same(ShownTabs[1].Catalog, copy.Catalog);
        Assert.True(copy.Node.ActiveInHierarchy);
        Assert.Same(ShownTabs[1], Panel.SelectedTab);
        Assert.True(Game.CanClickTab);
        // Items stay blocked while the copy waits for its press; pressing it lifts the block, as
        // the next test checks.
        Assert.False(Game.IsClickItem);
        // The copy lies over the tab it stands for.
        Assert.Equal(ShownTabs[1].RectTransform.ScreenCenter.Y, copy.RectTransform.ScreenCenter.Y, 1);
    }

    [Fact]
    public void Pressing_the_copy_marks_the_second_tab_and_keeps_the_items_shown()
    {
        StartGame();
        // ToList takes the snapshot now. A lazy query would run after the press and compare the
        // new cells with themselves.
        var itemsShown = ShownCells.Select(c => c.ItemData).ToList();
        Panel.InitTabTutorial();
        Host.RunGameSeconds(0.15);
        var copy = Panel.TabInstantiate!;

        Pointer.Tap(copy.RectTransform);
        Host.Step();

        var first = ShownTabs[0];
        var second = ShownTabs[1];
        Assert.True(second.IsSelected);
        Assert.True(second.IsMarkShown);
        Assert.False(first.IsMarkShown);
        Assert.Same(second, Panel.SelectedTab);
        Assert.Equal(itemsShown, ShownCells.Select(c => c.ItemData));
        Assert.False(copy.Node.ActiveSelf);
        Assert.True(copy.IsTutorial);
        // The item hint lets items take presses again.
        Assert.True(Game.IsClickItem);
    }

    [Fact]
    public void A_later_offer_after_the_copy_was_destroyed_makes_a_new_copy_for_the_new_step()
    {
        StartGame();
        Panel.InitTabTutorial();
        Host.RunGameSeconds(0.15);
        // Leaves the panel holding a reference to a destroyed copy, which the second offer must
        // replace instead of showing again.
        Node.Destroy(Panel.TabInstantiate!.Node);
        Panel.ScrollTutorial!.Node.SetActive(false);
        Host.Step();
        ChangeStep();

        Panel.InitTabTutorial();
        Host.RunGameSeconds(0.15);

        Assert.False(Panel.TabInstantiate!.IsDestroyed);
        Assert.Equal("LIP", Panel.TabInstantiate.Catalog!.AssetName);
    }

    [Fact]
    public void Fake_selection_moves_only_the_marks()
    {
        StartGame();

        // Only IsMarkShown moves to the second tab; IsSelected and SelectedTab stay with the
        // first.
        Panel.FakeSelected();

        Assert.False(ShownTabs[0].IsMarkShown);
        Assert.True(ShownTabs[1].IsMarkShown);
        Assert.True(ShownTabs[0].IsSelected);
        Assert.False(ShownTabs[1].IsSelected);
        Assert.Same(ShownTabs[0], Panel.SelectedTab);
    }

    [Fact]
    public void A_coin_item_in_the_tutorial_hides_the_item_hand_and_back_shows_it_again()
    {
        var hand = new Node("HandClickItem");
        // Put in place before StartGame; the test then watches just the node's own active flag.
        TutorialManager.Instance._handClickItem234 = hand;
        StartGame();
        TapTab("SHOE");

        TapCell(1);
        Host.RunRealSeconds(0.6);
        Assert.False(hand.ActiveSelf);
        // The confirmation's own hand shows on the tutorial's first buy.
        Assert.True(Confirm._handTut!.ActiveSelf);

        TapConfirm("BtnBack");
        Assert.True(hand.ActiveSelf);
    }

    [Fact]
    public void No_interstitial_is_asked_for_while_the_tutorial_runs()
    {
        StartGame();

        TapTab("DRESS");

        // The tab tap must leave no eligibility event behind, which is how a request would show
        // here.
        Assert.DoesNotContain(TarnwickSDK.KQ_Config.AF_INTER_ELIGIBLE, TarnwickSDK.SDKManager.AttributionEvents);
    }
}
