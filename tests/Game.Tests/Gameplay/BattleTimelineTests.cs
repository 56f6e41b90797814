/*
 * Follows a battle from the submit tap to the result popup, checking camera, countdown, rival,
 * mask and verdict at set moments. SubmitReadyDoll gives the game time of the submit, and
 * RunUntilTime then runs to times counted from it, so small delays in one check do not add up in
 * the next. The verdict tests first let the battle end, then call MovePlayerWin themselves and
 * measure from there. The rival's outfit is judged by comparing the items in its slots with the
 * theme's outfit list.
 */
using TarnwickSDK;
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.GameFlow;

[Collection("Game")]
public class BattleTimelineTests : GameplayTestBase
{
    private static bool MaskShown => Game.UIGameplay!._mask!.ActiveSelf;

    private static int CountdownFrames => Objects.FindObjectsOfType<WaitBotPopup>().Count;

    [Fact]
    public void The_battle_steps_come_at_one_two_five_six_and_seven_seconds()
    {
        StartGame();
        double start = SubmitReadyDoll();
        var camera = Camera.Main!;
        float previewX = camera.Node.Position.X;

        // The steps are checked 0.05 seconds before or after the second they belong to, so moving
        // a step in the game by more than that fails here.
        RunUntilTime(start + 0.95);
        Assert.Null(Game.UIGameplay!.UIScore);
        Assert.Equal(previewX, camera.Node.Position.X, 3);

        RunUntilTime(start + 1.05);
        Assert.True(Game.UIGameplay.UIScore is { IsStarted: true });
        // Just after one second the pan must have begun but not finished: the camera has left the
        // preview position and is still at least 0.5 short of the battle position, which it
        // reaches by the check at 2.05.
        Assert.InRange(camera.Node.Position.X, previewX + 0.01f, Gameplay.CAMERA_BATTLE_X - 0.5f);
        Assert.Equal(0, CountdownFrames);

        RunUntilTime(start + 2.05);
        Assert.Equal(Gameplay.CAMERA_BATTLE_X, camera.Node.Position.X, 3);
        Assert.Equal(1, CountdownFrames);

        RunUntilTime(start + 4.95);
        Assert.Null(Game.bot);

        RunUntilTime(start + 5.05);
        Assert.NotNull(Game.bot);
        Assert.Equal(Gameplay.RivalDollPosition, Game.bot.Node.Position);
        Assert.False(MaskShown);

        RunUntilTime(start + 6.05);
        Assert.True(MaskShown);
        Assert.True(Game.IsBattleRunning);

        RunUntilTime(start + 7.05);
        Assert.False(Game.IsBattleRunning);
    }

    [Fact]
    public void The_countdown_shows_two_one_zero_and_goes_three_seconds_after_it_opened()
    {
        StartGame();
        double start = SubmitReadyDoll();
        RunUntilTime(start + 2.05);
        var countdown = Objects.FindObjectOfType<WaitBotPopup>()!;
        // The popup opens at about two seconds, so its first text is read here and the other two
        // at one-second intervals. The reference is kept because IsDestroyed is read from it after
        // the popup has gone.
        var shown = new List<string> { countdown._txtCountDown!.Value };

        RunUntilTime(start + 3.05);
        shown.Add(countdown._txtCountDown.Value);
        RunUntilTime(start + 4.05);
        shown.Add(countdown._txtCountDown.Value);

        Assert.Equal(new[] { "00:02", "00:01", "00:00" }, shown);
        RunUntilTime(start + 5.05);
        Assert.True(countdown.IsDestroyed);
    }

    [Theory]
    [InlineData(THEME.CASUAL)]
    [InlineData(THEME.WEDDING)]
    [InlineData(THEME.COSPLAY)]
    public void The_rival_wears_one_of_the_first_four_outfits_of_the_theme(THEME theme)
    {
        // Interstitials between the games would cover the buttons this test presses.
        PlayerPrefs.SetInt(KQ_RemoteKeys.ENABLE_INTER_ADS, 0);
        StartGame(theme);
        // Holds the distinct outfit indexes met so far. If the four are equally likely, the chance
        // that one is still missing after 40 games is at most 4 x 0.75^40, about 0.00004.
        var seen = new HashSet<int>();
        // Games are played until each of the four outfits has come up, the last one included.
        for (int battle = 0; battle < MAX_BATTLES_FOR_EVERY_OUTFIT && seen.Count < 4; battle++)
        {
            if (battle > 0)
            {
                // The first battle uses the game started above; later ones must go home and start
                // anew, then wait for the game and its UI before buttons can be tapped.
                Game.ChangeUIHome(true, false);
                ScriptedPlay.StartGame(theme);
                Assert.True(Host.RunUntil(() => Game.IsInGame, 10));
                SettleUi();
            }
            double start = SubmitReadyDoll();

            RunUntilTime(start + 5.05);

            seen.Add(AssertWearsOneOfFirstFour(Game.bot!, theme));
        }
        // The set fills in whatever order the outfits came up, so it is sorted before the
        // comparison.
        Assert.Equal([0, 1, 2, 3], seen.Order());
    }

    // Enough games for four equally likely outfits to all come up but with a tiny chance.
    private const int MAX_BATTLES_FOR_EVERY_OUTFIT = 40;

    [Fact]
    public void In_an_event_game_the_rival_dresses_for_the_events_theme_and_the_event_index_picks_sequence_and_background()
    {
        // The index and the theme are separate inputs: index 1 must select SequencesEvent[1] and
        // "bg_event_1", while SUMMER alone decides the rival's outfits.
        StartEventGame(1, THEME.SUMMER);
        double start = SubmitReadyDoll();

        RunUntilTime(start + 5.05);

        AssertWearsOneOfFirstFour(Game.bot!, THEME.SUMMER);
        Assert.Same(Game.SequencesEvent[1], Game._tabController!.CurrentSequence);
        Assert.Equal("bg_event_1", Game._bgController!.Current!.Name);
    }

    [Fact]
    public void The_verdict_pans_to_the_winner_shrinks_the_loser_away_and_opens_the_result_after_one_and_a_half_seconds()
    {
        StartGame();
        double start = SubmitReadyDoll();
        // The battle stops running at seven seconds, so the verdict is given only after that.
        RunUntilTime(start + 7.05);
        var rival = Game.bot!;

        // The scoring hands its verdict over; here the player wins.
        Game.MovePlayerWin(true);
        double verdict = Now;
        RunUntilTime(verdict + 0.5);
        // Halfway through, the loser must be visibly smaller yet still active; it is switched off
        // only by the check at 1.05 seconds.
        Assert.InRange(rival.Node.LocalScale.X, 0.86f, 0.99f);
        Assert.True(rival.Node.ActiveSelf);

        RunUntilTime(verdict + 1.05);
        Assert.Equal(Gameplay.CAMERA_PLAYER_WIN_X, Camera.Main!.Node.Position.X, 3);
        Assert.False(rival.Node.ActiveSelf);
        Assert.True(Game.Model!.Node.ActiveSelf);
        Assert.Null(ShownResult());

        RunUntilTime(verdict + 1.55);
        Assert.True(ShownResult() is { IsPlayerWin: true });
    }

    [Fact]
    public void A_lost_verdict_pans_to_the_rival_and_hides_the_players_doll()
    {
        StartGame();
        double start = SubmitReadyDoll();
        RunUntilTime(start + 7.05);

        Game.MovePlayerWin(false);
        // 1.6 seconds cover both the pan, done after about one second, and the result popup, due
        // after one and a half.
        Host.RunGameSeconds(1.6);

        Assert.Equal(Gameplay.CAMERA_RIVAL_WIN_X, Camera.Main!.Node.Position.X, 3);
        Assert.False(Game.Model!.Node.ActiveSelf);
        Assert.True(Game.bot!.Node.ActiveSelf);
        Assert.True(ShownResult() is { IsPlayerWin: false });
    }

    /// <summary>
    /// Inactive popups are filtered out, so null means that no result is visible, not that no popup
    /// object exists.
    /// </summary>
    private static WingamePopup? ShownResult() =>
        Objects.FindObjectsOfType<WingamePopup>().FirstOrDefault(p => p.Node.ActiveInHierarchy);

    /// <summary>
    /// Compares the worn items with each outfit as sets, so order does not matter but one extra or
    /// missing item rules an outfit out. Every match must have an index from 0 to 3, and the first
    /// is returned. Worn items equal to outfit 2 alone give 2; if outfits 1 and 5 held the same
    /// items, the match on 5 would fail the test.
    /// </summary>
    private static int AssertWearsOneOfFirstFour(ModelController rival, THEME theme)
    {
        var worn = rival.SlotCache.Values.Select(v => v.ItemData).ToHashSet();
        var outfits = Game.DataBot!.ListDataBot[(int)theme].ListItemData;
        Assert.True(outfits.Count > 4, "the content should offer more outfits than the rival may wear");
        var matches = Enumerable.Range(0, outfits.Count).Where(i => outfits[i].Items.ToHashSet().SetEquals(worn)).ToList();
        Assert.NotEmpty(matches);
        Assert.All(matches, i => Assert.InRange(i, 0, 3));
        return matches[0];
    }
}
