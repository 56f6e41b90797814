/*
 * Follows the submit button from preview to one of three outcomes: a warning about missing
 * clothes, a choice between makeup and battle, or the battle itself. The doll's clothes are
 * checked first, then whether the makeup step was visited. IsFlag is set while a submit or back
 * press is being dealt with and cleared once editing is back, which is how repeated presses are
 * held off. Submit is hidden while editing, so the tests open the preview before tapping it.
 */
using Corvane;
using Engine;

namespace Game.Tests.GameFlow;

[Collection("Game")]
public class SubmitTests : GameplayTestBase
{
    [Fact]
    public void Submit_without_clothes_opens_the_warning_with_only_its_OK()
    {
        StartGame();
        Preview();

        Tap("BtnSubmit");

        var warning = ShownWarning();
        Assert.NotNull(warning);
        Assert.True(warning.ShowsOk);
        Assert.False(warning.ShowsMakeUpChoice);
        Assert.Equal(WarningPopup.TEXT_NO_CLOTHES, warning._text!.Value);
        Assert.False(Game.IsBattleRunning);
        // The flag stays set while the warning is open; it is cleared only when the player returns
        // to editing.
        Assert.True(Game.IsFlag);
    }

    [Fact]
    public void Submit_in_a_dress_without_a_step_change_offers_makeup_or_battle()
    {
        StartGame();
        // Dressed but never in the makeup step, so the clothes check passes and the makeup
        // question comes up instead.
        WearDress();
        Preview();

        Tap("BtnSubmit");

        var warning = ShownWarning();
        Assert.NotNull(warning);
        Assert.True(warning.ShowsMakeUpChoice);
        Assert.False(warning.ShowsOk);
        Assert.Equal(WarningPopup.TEXT_NO_MAKE_UP, warning._text!.Value);
        Assert.False(Game.IsBattleRunning);
    }

    [Fact]
    public void Submit_in_a_dress_after_a_step_change_starts_the_battle_without_a_warning()
    {
        StartGame();

        SubmitReadyDoll();

        Assert.Null(ShownWarning());
        Assert.True(Game.IsBattleRunning);
        // SubmitReadyDoll left the game in the makeup step, so submitting must have put it back to
        // dress-up.
        Assert.Equal(STEP_CATALOG.DRESS_UP, Game.StepCatalog);
        // The first game opens its first tab by itself, which counts as the first tab press ever.
        Assert.Equal(new[] { TabItem.EVENT_FIRST_TAB, Gameplay.EVENT_STEP_MAKE_UP, Gameplay.EVENT_STEP_DONE }, Events());
    }

    [Fact]
    public void A_second_submit_press_while_the_warning_is_up_does_nothing()
    {
        StartGame();
        Preview();
        Tap("BtnSubmit");
        // The second press goes to this screen point and not to a button by name, so it meets
        // whatever lies there while the warning is up.
        var submitAt = Game.UIGameplay!._btnSubmit!.Node.GetComponent<RectTransform>()!.ScreenCenter;

        Pointer.Tap(submitAt);
        // Longer than the roughly five seconds a battle needs to bring in its rival, so a battle
        // started by mistake would show up as a bot.
        Host.RunGameSeconds(6);

        Assert.Single(Objects.FindObjectsOfType<WarningPopup>());
        Assert.NotNull(ShownWarning());
        Assert.True(Game.IsFlag);
        Assert.Null(Game.bot);
        // The event belongs to the first press; a second entry would mean that the ignored press
        // got through.
        Assert.Single(Events(), Gameplay.EVENT_STEP_DONE);
    }

    [Fact]
    public void A_second_submit_press_during_the_battle_start_starts_no_second_battle()
    {
        StartGame();
        SubmitReadyDoll();
        var submitAt = Game.UIGameplay!._btnSubmit!.Node.GetComponent<RectTransform>()!.ScreenCenter;

        // The second press falls 0.2 s into the battle start, before the rival exists, so a second
        // start would leave two rivals or two score controllers.
        Host.RunGameSeconds(0.2);
        Pointer.Tap(submitAt);
        Host.RunGameSeconds(6);

        Assert.Single(Objects.FindObjectsOfType<ModelController>(), d => d.Node.Name == "BotModel");
        Assert.Single(Objects.FindObjectsOfType<ScoreController>());
    }

    [Fact]
    public void The_warnings_OK_goes_back_to_editing_and_opens_submit_again()
    {
        StartGame();
        Preview();
        Tap("BtnSubmit");
        Host.RunGameSeconds(0.5);

        Tap("BtnWarningOk");
        Host.RunGameSeconds(1.1);

        Assert.Null(ShownWarning());
        Assert.True(IsShown("BtnPreview"));
        Assert.False(IsShown("BtnSubmit"));
        Assert.False(Game.IsFlag);
        // In the dress-up step the way back ends on the full view at the home position, not on the
        // face as in the makeup step.
        Assert.Equal(Gameplay.SIZE_FULL, Camera.Main!.OrthographicSize, 3);
        Assert.Equal(Gameplay.CameraHome, Camera.Main.Node.Position);
    }

    [Fact]
    public void The_warnings_battle_choice_starts_the_battle_as_the_doll_is()
    {
        StartGame();
        WearDress();
        Preview();
        Tap("BtnSubmit");
        Host.RunGameSeconds(0.5);

        Tap("BtnWarningBattle");
        // The battle counts from this press, so the rival is looked for just over five seconds
        // later.
        Host.RunGameSeconds(5.2);

        Assert.NotNull(Game.bot);
        Assert.Null(ShownWarning());
    }

    [Fact]
    public void The_warnings_makeup_choice_switches_to_the_makeup_step_with_the_editing_buttons()
    {
        StartGame();
        WearDress();
        Preview();
        Tap("BtnSubmit");
        Host.RunGameSeconds(0.5);

        Tap("BtnWarningMakeUp");
        Host.RunGameSeconds(1);

        Assert.Equal(STEP_CATALOG.MAKE_UP, Game.StepCatalog);
        // Choosing makeup in the warning counts as a visit to the step, just as the change-step
        // button does, so the next submit has no reason to ask again.
        Assert.True(Game.IsMakeUp);
        Assert.True(IsShown("BtnChangeStep"));
        Assert.Equal(UIController.LABEL_DRESS_UP, Game.UIGameplay!._text!.Value);
        Assert.False(Game.IsFlag);
    }

    [Fact]
    public void A_second_back_press_before_the_first_has_finished_does_nothing()
    {
        StartGame();
        Preview();
        Tap("BtnBack");
        double firstAt = Now;
        Host.RunGameSeconds(0.4);
        // The button is sliding at this moment, so its place is read now and not before the first
        // press.
        var backAt = Game.UIGameplay!._btnBack!.Node.GetComponent<RectTransform>()!.ScreenCenter;

        Pointer.Tap(backAt);
        // The deadline is counted from the first press, leaving only 0.05 s beyond one slide.
        RunUntilTime(firstAt + UIController.SLIDE_SECONDS + 0.05);

        // Had the second press restarted the slides, the editing layout would come 0.4 s later.
        Assert.True(IsShown("BtnPreview"));
        Assert.False(Game.IsFlag);
    }
}
