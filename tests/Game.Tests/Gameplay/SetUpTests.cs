/*
 * Checks how a game is set up and how its screen moves between dressing, makeup, preview and
 * battle. Each test enters through StartGame, presses buttons with Tap and lets game time run
 * until the slides and camera moves are over, because presses during a slide are ignored. Tests
 * that need several games in one run go back home first and start the next one through
 * ScriptedPlay, then wait for IsInGame and settle the UI. Results are read from the Game object,
 * the UI nodes and the recorded events.
 */
using System.Numerics;
using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.GameFlow;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the tests
/// work on shared state such as PlayerPrefs and the main camera.
/// </summary>
[Collection("Game")]
public class SetUpTests : GameplayTestBase
{
    [Fact]
    public void A_game_starts_with_the_doll_in_her_defaults_the_editing_layout_the_coins_and_the_themes_background()
    {
        // Stored before the game starts, so the coin text checked below has to come from the saved
        // amount during set-up.
        UserData.CurrentCoin = 1234;

        StartGame(THEME.PARTY);

        var doll = Game.Model!;
        Assert.Equal(Gameplay.PlayerDollPosition, doll.Node.Position);
        var defaults = Resources.Load<DollFrameAsset>(DollFrameAsset.ASSET_PATH)!;
        // Compared as sets: the doll wears exactly the three default items, whatever order the
        // slot cache lists them in.
        Assert.Equal(new[] { defaults.upperDefault, defaults.lowerDefault, defaults.hairDefault }.ToHashSet(),
                     doll.SlotCache.Values.Select(v => v.ItemData).ToHashSet());
        Assert.Equal(Gameplay.CameraHome, Camera.Main!.Node.Position);
        Assert.Equal(STEP_CATALOG.DRESS_UP, Game.StepCatalog);
        Assert.False(Game.IsMakeUp);
        Assert.True(Game.IsPlay && Game.IsInGame);
        Assert.True(Game._gameplay!.ActiveSelf);
        Assert.False(Objects.FindObjectOfType<Home>()!._listElement[0].ActiveSelf);
        Assert.Equal("1234", Active("TxtCoin").GetComponent<Text>()!.Value);
        // The button names the step it leads to, so it reads make-up while the game is in the
        // dress-up step.
        Assert.Equal(UIController.LABEL_MAKE_UP, Game.UIGameplay!._text!.Value);
        foreach (var shown in new[] { "BtnChangeStep", "BtnPreview", "BtnHome", "BtnSettings", "BtnShuffle", "ThemeChip" })
            Assert.True(IsShown(shown), shown);
        foreach (var hidden in new[] { "BtnBack", "BtnSubmit", "BtnCapture", "Mask" })
            Assert.False(IsShown(hidden), hidden);
        Assert.Equal("bg_theme_party", Game._bgController!.Current!.Name);
        // The tab sequences are indexed by the theme's enum value, so their order has to follow
        // the enum.
        Assert.Same(Game.Sequences[(int)THEME.PARTY], Game._tabController!.CurrentSequence);
    }

    [Fact]
    public void The_third_set_up_since_start_sends_Battle_Hook_once()
    {
        StartGame();
        // The first entry is the count after game 1. Each later entry is again the total so far,
        // not the events of that game alone.
        var hooks = new List<int> { Events().Count(e => e == Gameplay.EVENT_BATTLE_HOOK) };
        for (int game = 2; game <= 5; game++)
        {
            LeaveToHome();
            ScriptedPlay.StartGame(THEME.CASUAL);
            Assert.True(Host.RunUntil(() => Game.IsInGame, 10));
            SettleUi();
            hooks.Add(Events().Count(e => e == Gameplay.EVENT_BATTLE_HOOK));
        }

        // Games 1 and 2 send nothing, the third sends the event, and the total stays at 1 through
        // games 4 and 5.
        Assert.Equal(new[] { 0, 0, 1, 1, 1 }, hooks);
    }

    [Fact]
    public void The_change_step_button_switches_steps_and_names_the_step_it_goes_to()
    {
        StartGame();

        Tap("BtnChangeStep");
        // Taken straight after the press and kept, because the second press below changes the same
        // values back.
        var afterFirst = (Game.StepCatalog, Game.UIGameplay!._text!.Value, IsShown("BtnShuffle"));
        // Outlasts the slide of the tab column. A second press made too early would be ignored and
        // the game would stay in the makeup step.
        Host.RunGameSeconds(0.8);
        Tap("BtnChangeStep");
        Host.RunGameSeconds(0.8);

        Assert.Equal((STEP_CATALOG.MAKE_UP, UIController.LABEL_DRESS_UP, false), afterFirst);
        Assert.Equal(STEP_CATALOG.DRESS_UP, Game.StepCatalog);
        Assert.Equal(UIController.LABEL_MAKE_UP, Game.UIGameplay._text.Value);
        Assert.True(IsShown("BtnShuffle"));
        // Going back to dress-up does not reset this flag, which is false when a game starts. It
        // goes with the single makeup event expected below, so do not read it as the current step.
        Assert.True(Game.IsMakeUp);
        Assert.Single(Events(), Gameplay.EVENT_STEP_MAKE_UP);
    }

    [Fact]
    public void Presses_while_the_tab_column_slides_in_after_a_step_change_are_ignored()
    {
        StartGame();

        Tap("BtnChangeStep");
        Host.RunGameSeconds(0.2);
        // Only 0.2 s into the slide. Had this press counted, the step would be back at DRESS_UP.
        Tap("BtnChangeStep");

        Assert.Equal(STEP_CATALOG.MAKE_UP, Game.StepCatalog);
        // Brings the total to 0.8 s after the first press, by which time both click locks must be
        // open again.
        Host.RunGameSeconds(0.6);
        Assert.True(Game.IsClickUI && Game.CanClickTab);
    }

    [Fact]
    public void Preview_steps_the_camera_back_slides_the_panel_away_and_brings_back_and_submit()
    {
        StartGame();

        Tap("BtnPreview");
        // The camera, panel and button moves must have reached their end positions by now, since
        // the checks below compare with the final values.
        Host.RunGameSeconds(1.05);

        var camera = Camera.Main!;
        Assert.Equal(Gameplay.SIZE_FULL, camera.OrthographicSize, 3);
        Assert.Equal(Gameplay.CameraPreview, camera.Node.Position);
        var column = Game._tabController!._tabCatalogContent!.Node.GetComponent<RectTransform>()!;
        var view = Game._tabController._previewContent!.Node.GetComponent<RectTransform>()!;
        Assert.Equal(TabCatalogController.TAB_HIDDEN_X, column.AnchoredPosition.X, 3);
        // A first game opens the panel in its one-row layout, so the item view hides by the one-row depth.
        Assert.True(Game.IsExtend);
        Assert.Equal(TabCatalogController.ITEM_HIDDEN_Y_EXTEND, view.AnchoredPosition.Y, 3);
        Assert.Equal(UIController.BACK_SHOWN_X, Active("BtnBack").GetComponent<RectTransform>()!.AnchoredPosition.X, 3);
        Assert.Equal(UIController.SUBMIT_SHOWN_Y, Active("BtnSubmit").GetComponent<RectTransform>()!.AnchoredPosition.Y, 3);
        Assert.True(IsShown("BtnCapture"));
        Assert.False(IsShown("BtnPreview"));
    }

    [Fact]
    public void Over_many_battles_the_rival_only_ever_wears_the_first_four_outfits()
    {
        // Interstitials between the games would cover the buttons this test presses.
        PlayerPrefs.SetInt(KQ_RemoteKeys.ENABLE_INTER_ADS, 0);
        StartGame();
        var outfits = Game.DataBot!.ListDataBot[(int)THEME.CASUAL].ListItemData;
        var drawn = new List<int>();
        for (int battle = 0; battle < 16; battle++)
        {
            // Battle 0 uses the game started above. Later rounds go home directly, without the
            // result screen, and start a new one.
            if (battle > 0)
            {
                Game.ChangeUIHome(true, false);
                ScriptedPlay.StartGame(THEME.CASUAL);
                Assert.True(Host.RunUntil(() => Game.IsInGame, 10));
                SettleUi();
            }
            double start = SubmitReadyDoll();
            // Reads the rival 5.05 s after the submit, when it must already be wearing its drawn
            // outfit.
            RunUntilTime(start + 5.05);
            var worn = Game.bot!.SlotCache.Values.Select(v => v.ItemData).ToHashSet();
            // Finds the outfit whose items equal the worn set exactly. First throws when none
            // does, so a partly dressed rival fails here.
            drawn.Add(Enumerable.Range(0, outfits.Count).First(i => outfits[i].Items.ToHashSet().SetEquals(worn)));
        }

        Assert.All(drawn, i => Assert.InRange(i, 0, 3));
        // Comes before the stricter check below so that a poor spread fails with the drawn indices
        // in its message.
        Assert.True(drawn.Distinct().Count() >= 3, $"outfits drawn: {string.Join(", ", drawn)}");
        // The last outfit comes up too: the draw covers all four.
        Assert.Equal([0, 1, 2, 3], drawn.Distinct().Order());
    }

    /// <summary>
    /// Leaves through the buttons as a player would, with a pause for the question to open before
    /// yes is pressed. The closing assert makes sure the next game starts from home.
    /// </summary>
    private void LeaveToHome()
    {
        Tap("BtnHome");
        Host.RunGameSeconds(0.5);
        Tap("BtnHomeYes");
        Host.RunGameSeconds(0.6);
        Assert.False(Game.IsInGame);
    }
}
