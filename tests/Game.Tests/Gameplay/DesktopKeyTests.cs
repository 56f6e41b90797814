/*
 * Drives the game with key presses and the mouse wheel and checks the popups, the game state or
 * the catalog's scroll position afterwards. Press sends a key and steps one frame; the tests then
 * run 0.6 game seconds where a popup has to open or close before it is looked up. Popups are found
 * among the live objects and count only while active in the hierarchy.
 */
using Corvane;
using Engine;

namespace Game.Tests.GameFlow;

/// <summary>The desktop's keys and wheel: Escape, Enter and the mouse wheel act as the taps they stand for.</summary>
[Collection("Game")]
public sealed class DesktopKeyTests : GameplayTestBase
{
    /// <summary>
    /// The step gives the game a frame in which to see the key; without it the press would still be
    /// waiting when the test goes on.
    /// </summary>
    private void Press(Key key)
    {
        Runtime.Input.PressKey(key);
        Host.Step();
    }

    private static BackToHomePopup? ShownLeavePopup() =>
        Objects.FindObjectsOfType<BackToHomePopup>().FirstOrDefault(p => p.Node.ActiveInHierarchy);

    [Fact]
    public void Escape_in_a_game_asks_to_leave_and_again_stays_as_the_stay_button_would()
    {
        StartGame();
        Press(Key.Escape);
        Host.RunGameSeconds(0.6);
        Assert.NotNull(ShownLeavePopup());
        Press(Key.Escape);
        Host.RunGameSeconds(0.6);
        Assert.Null(ShownLeavePopup());
        Assert.True(Game.IsInGame);
    }

    [Fact]
    public void Enter_presses_the_main_button_of_the_topmost_popup()
    {
        StartGame();
        Press(Key.Escape);
        Host.RunGameSeconds(0.6);
        Press(Key.Enter);
        // Leaving takes two waits, because the game can be over before the home screen accepts
        // input.
        Assert.True(Host.RunUntil(() => !Game.IsInGame, 120), "Enter did not leave the game");
        Assert.True(Host.RunUntil(() => HomeTakesInput, 200));
    }

    [Fact]
    public void Enter_on_the_no_clothes_warning_presses_its_OK()
    {
        StartGame();
        // Undressing the doll is what makes submit raise the warning instead of starting a battle.
        Game.Model!.ClearData();
        Preview();
        Tap("BtnSubmit");
        Host.RunGameSeconds(0.6);
        Assert.NotNull(ShownWarning());
        Press(Key.Enter);
        Host.RunGameSeconds(0.6);
        Assert.Null(ShownWarning());
        Assert.True(Game.IsInGame);
    }

    [Fact]
    public void Escape_at_home_with_nothing_open_does_nothing()
    {
        BootMainScene();
        Press(Key.Escape);
        Host.RunGameSeconds(0.6);
        // Checks both that no popup opened and that the play button is still there, so Escape
        // neither asked anything nor left home.
        Assert.Null(DesktopKeys.TopmostPopup());
        Assert.True(IsShown("BtnHomePlay"));
    }

    [Fact]
    public void Escape_is_ignored_while_the_curtain_is_in_use()
    {
        StartGame();
        UIManager.Instance.ShowTransition(0.2f, null, false);
        // One frame passes with the transition started before Escape arrives, so the key meets a
        // curtain already in use.
        Host.Step();
        Press(Key.Escape);
        Host.RunGameSeconds(0.6);
        Assert.Null(ShownLeavePopup());
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_catalog_over_its_cells()
    {
        StartGame(THEME.SUMMER);
        var content = Active("ItemView").GetComponentInChildren<ScrollRect>()!.Content!;
        float before = content.AnchoredPosition.X;
        // An active cell is chosen so that the wheel turns over a visible cell, which must pass
        // the scroll on to the list around it.
        var cell = TabCatalogController.Instance!.ListPreview.First(c => c.Node.ActiveInHierarchy);
        Pointer.Scroll(cell.Node.GetComponent<RectTransform>()!.ScreenCenter, -2f);
        // A wheel step of -2 must move the content left by more than one unit, so tiny drift does
        // not count as scrolling.
        Assert.True(content.AnchoredPosition.X < before - 1f, $"the catalog did not move ({before} -> {content.AnchoredPosition.X})");
    }
}
