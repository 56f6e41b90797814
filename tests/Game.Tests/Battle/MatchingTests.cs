/*
 * Opens the matchmaking popup and checks its show, the theme it picks and what pressing Play
 * starts. OpenMatching sets the saved state and steps two frames, which leaves the show at its
 * reset; RunToPlay then runs real time until the Play button is full size, and by then the rival
 * and the theme are stored in Game. The arguments of OpenMatching decide which rule picks the
 * theme: the tutorial's tile, a fixed tile for an early game, or a random one. Tests of the reel
 * alone first stop the popup's coroutines and tweens, then start the reel themselves.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Battle;

/// <summary>The matchmaking show, its theme pick and its Play button, opened as --play opens it.</summary>
[Collection("Game")]
public class MatchingTests : MatchingTestBase
{
    [Fact]
    public void The_show_ends_on_a_pulsing_Play_with_the_rival_of_the_stopping_picture_and_the_picked_theme()
    {
        OpenMatching(isReward: false);

        RunToPlay();

        var roll = Popup.Roll!;
        var stopped = roll.StoppedPicture!;
        Assert.InRange(roll.MovesAtStop, AvatarRoll.MIN_ROLLS, AvatarRoll.MAX_ROLLS);
        Assert.Equal(roll.nameBot, Game.BotInfo.BotName);
        Assert.Contains(Game.BotInfo.BotName, PlayerInfoManager.Instance._allBotInfo.Select(p => p.name));
        Assert.Equal(Game.BotInfo.BotName, roll._botNameText!.Value);
        Assert.NotNull(Game.BotInfo.SptBot);
        Assert.Same(Game.BotInfo.SptBot, stopped.GetComponent<Image>()!.Sprite);
        Assert.Equal(0f, stopped.AnchoredPosition.Y, 1);
        // The picked tile is highlighted alone, and its theme is the game's.
        Assert.True(Popup.IsRandomDone);
        Assert.Single(Popup.Tiles, t => t.IsChosen);
        Assert.Equal(Popup.CurrentItem!.GetThemeIndex(), Game.IDThemes);
        // The cards sit side by side over the theme panel, the badge small between them.
        Assert.Equal(new Vector3(-Popup._posFindThemes.X, Popup._posFindThemes.Y, 0f), Popup._player!.Node.LocalPosition);
        Assert.Equal(0.5f, Popup._Vs!.Node.LocalScale.X, 3);
        Assert.Equal(0f, Popup._bgMask!.Alpha, 3);
        Assert.Equal(1f, Popup._themesCanvas!.Alpha, 3);

        // RunToPlay returns as the pulse begins. Half a pulse, 0.75 s, shrinks the button to about
        // 0.9, and the other half brings it back to 1.
        Host.RunRealSeconds(0.75);
        Assert.InRange(Popup._btnPlay!.Node.LocalScale.X, 0.89f, 0.92f);
        Host.RunRealSeconds(0.75);
        Assert.InRange(Popup._btnPlay!.Node.LocalScale.X, 0.99f, 1.001f);
    }

    [Fact]
    public void The_show_runs_its_cards_badge_and_slash_in_order_on_real_time_while_the_game_is_paused()
    {
        OpenMatching();
        // With the time scale at 0 game time stands still, so a step of the show that waited on it
        // would never finish.
        Runtime.Time.TimeScale = 0f;
        var player = Popup._player!.Node;

        // Reset: the badge, slash and Play hidden, the rival's name hidden, the backdrop dark.
        Assert.False(Popup._Vs!.Node.ActiveSelf);
        Assert.False(Popup._slash!.Node.ActiveSelf);
        Assert.False(Popup._btnPlay!.Node.ActiveSelf);
        Assert.All(Popup._botName, n => Assert.False(n.ActiveSelf));
        Assert.Equal(1f, Popup._bgMask!.Alpha);

        // After the wait and the approach the cards meet at their impact points, shrunk.
        Host.RunRealSeconds(0.25 + 0.4 + 0.02);
        Assert.True(Popup._slash.Node.ActiveSelf);
        Assert.True(Popup._battleImpact!.IsPlaying);
        Assert.InRange(player.LocalScale.X, 0.6f, 0.8f);

        // The bounce apart, then the badge springs up with the rival's name.
        Host.RunRealSeconds(0.4);
        // The exact position shows that the bounce has ended by now, not merely begun.
        Assert.Equal(new Vector3(-150f, 400f, 0f), player.LocalPosition);
        Assert.True(Popup._Vs.Node.ActiveSelf);
        Assert.All(Popup._botName, n => Assert.True(n.ActiveSelf));

        RunToPlay();
        Assert.True(Popup.IsRandomDone);
    }

    [Fact]
    public void The_reel_moves_at_2500_units_a_second_and_drops_its_last_picture_with_an_elastic_bounce()
    {
        OpenMatching();
        var roll = Popup.Roll!;
        // The popup's own show would drive the same reel, so its coroutines and tweens are stopped
        // before the test starts the reel by hand.
        Popup.StopAllCoroutines();
        Tweening.KillAll();
        int landed = 0;

        roll.StartRoller(0f, () => landed++);
        var second = roll._listDefaultItem[1];
        // Six frames are taken as 0.1 s, so the picture should have moved down by a tenth of
        // SPEED.
        Host.StepFrames(6);
        // Picture 1 starts at the entry position and slides linearly down.
        Assert.Equal(roll._listDefaultPos[1] - AvatarRoll.SPEED * 0.1f, second.AnchoredPosition.Y, 0);

        Assert.True(Host.RunUntil(() => roll.StoppedPicture != null, 300));
        var stopped = roll.StoppedPicture!;
        float lowest = float.MaxValue;
        // The overshoot lasts only a few frames, so the condition itself records the lowest
        // position on each check, before it asks whether the reel has landed. Reading the position
        // only after landing would miss it.
        Assert.True(Host.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, stopped.AnchoredPosition.Y);
            return landed > 0;
        }, 120));
        // Out-elastic overshoots the rest position before it settles there.
        Assert.True(lowest < roll._listDefaultPos[0] - 1f, $"the drop never went past its rest ({lowest})");
        Assert.Equal(roll._listDefaultPos[0], stopped.AnchoredPosition.Y, 1);
        // Waits on after landing, so that a callback fired a second time would raise the count to
        // 2.
        Host.RunRealSeconds(0.5);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void The_reel_stops_after_10_to_14_moves_and_every_count_comes_up()
    {
        OpenMatching();
        var roll = Popup.Roll!;
        Popup.StopAllCoroutines();
        Tweening.KillAll();
        var counts = new HashSet<int>();
        // The stopping count is random, so the reel is run until the five counts have been seen,
        // 40 times at most. If they were equally likely, 40 runs would miss one of them about once
        // in 1,500 tries.
        for (int run = 0; run < 40 && counts.Count < 5; run++)
        {
            bool done = false;
            roll.StartRoller(0f, () => done = true);
            Assert.True(Host.RunUntil(() => done, 300));
            Assert.InRange(roll.MovesAtStop, AvatarRoll.MIN_ROLLS, AvatarRoll.MAX_ROLLS);
            Assert.Equal(Game.BotInfo.BotName, roll.nameBot);
            Assert.Same(Game.BotInfo.SptBot, roll.StoppedPicture!.GetComponent<Image>()!.Sprite);
            counts.Add(roll.MovesAtStop);
        }
        // A HashSet keeps no order, so the counts are sorted before the two sequences are
        // compared.
        Assert.Equal([10, 11, 12, 13, 14], counts.Order());
    }

    /// <summary>
    /// With is_reward on and one game played, a returning player would get tile 2; the tutorial's
    /// tile has to win over that rule as well.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tutorial_game_always_gets_the_second_tile(bool isReward)
    {
        OpenMatching(tutorialDone: false, isReward: isReward, totalGames: 1);

        RunToPlay();

        Assert.Equal(Matching.TUTORIAL_TILE, TileIndex(Popup.CurrentItem));
        Assert.Equal((int)Matching.TileOrder[Matching.TUTORIAL_TILE], Game.IDThemes);
    }

    /// <summary>
    /// Tiles are counted from 0, and the five games go through five different tiles: 2, 0, 4, 3, 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(3, 4)]
    [InlineData(4, 3)]
    [InlineData(5, 1)]
    public void With_is_reward_on_the_first_five_games_get_their_fixed_tiles(int totalGames, int tile)
    {
        OpenMatching(isReward: true, totalGames: totalGames);

        RunToPlay();

        Assert.Equal(tile, TileIndex(Popup.CurrentItem));
        // A tile's place in the row is not its theme number, so TileOrder translates one into the
        // other.
        Assert.Equal((int)Matching.TileOrder[tile], Game.IDThemes);
    }

    /// <summary>
    /// The fixed tiles stop applying in two ways: with is_reward on once six games are played, or
    /// with it off, here after a single game.
    /// </summary>
    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 1)]
    public void Otherwise_every_pick_is_random_and_never_the_theme_of_the_pick_before(bool isReward, int totalGames)
    {
        OpenMatching(isReward: isReward, totalGames: totalGames);
        var picks = new List<THEME>();
        for (int show = 0; show < 5; show++)
        {
            // OpenMatching has already begun the first show, so only the later rounds open the
            // popup again.
            if (show > 0) ShowAgain();
            RunToPlay();
            picks.Add(Popup.LastPickedTheme);
        }

        // The first random pick can never be the popup's starting theme (CASUAL).
        Assert.NotEqual(THEME.CASUAL, picks[0]);
        for (int i = 1; i < picks.Count; i++) Assert.NotEqual(picks[i - 1], picks[i]);
        // Unequal neighbours alone would also allow two themes taking turns; three different
        // themes in five picks rule that out.
        Assert.True(picks.Distinct().Count() >= 3, $"five random picks gave only {string.Join(", ", picks)}");
    }

    [Fact]
    public void The_debug_switch_overrides_the_picked_theme()
    {
        OpenMatching(isReward: true, totalGames: 1);
        // Set after the popup opens but before the pick. The highlighted tile stays the fixed one
        // for this game count, tile 2, while the theme stored in the game is the switch's.
        Game.IsCheat = true;
        Game.IndexTheme = (int)THEME.SPORT;

        RunToPlay();

        Assert.Equal(2, TileIndex(Popup.CurrentItem));
        Assert.Equal((int)THEME.SPORT, Game.IDThemes);
    }

    [Fact]
    public void Play_starts_a_normal_game_of_the_theme_against_the_rival_and_a_second_press_does_nothing()
    {
        // Two games played with is_reward on gives tile 0, which is CASUAL, so the theme and the
        // event name below are known in advance. The event counts the game being started, hence 3.
        OpenMatching(isReward: true, totalGames: 2);
        RunToPlay();
        // The three flags are turned off after the show, so finding them on later proves that Play
        // set them.
        Game.IsClickUI = false;
        Game.CanClickTab = false;
        Game.IsClickItem = false;

        // Two presses come in a row and a third after the popup has gone. One PlayerModel and one
        // start event show that only the first press counted.
        TapPlay();
        TapPlay();
        // The popup leaves once the curtain has covered the screen.
        Host.RunRealSeconds(Transition.DURATION + 0.6);
        TapPlay();

        Assert.True(Popup.IsPlayPressed);
        Assert.False(Popup.Node.ActiveSelf);
        Assert.True(Game.IsInGame);
        Assert.False(Game.IsEvent);
        Assert.Equal((int)THEME.CASUAL, Game.IDThemes);
        Assert.True(Game.IsClickUI && Game.CanClickTab && Game.IsClickItem);
        Assert.Single(Objects.FindObjectsOfType<ModelController>(), m => m.Node.Name == "PlayerModel");
        Assert.Equal(["Start_battle_3_CASUAL"], StartEvents());
    }

    [Fact]
    public void Coming_back_for_the_next_game_the_show_starts_over_from_its_reset()
    {
        OpenMatching(isReward: false);
        RunToPlay();
        var first = Popup.LastPickedTheme;
        // This is where the card stands at the end of the show, so the reset has to move it away
        // from here.
        var playerStart = Popup._player!.Node.LocalPosition;
        TapPlay();
        // The popup leaves once the curtain has covered the screen.
        Host.RunRealSeconds(Transition.DURATION + 0.6);
        Game.ChangeUIHome(true, false);

        ShowAgain();

        // The reset: cards back at their start, backdrop dark, badge, Play and highlight gone.
        Assert.NotEqual(playerStart, Popup._player.Node.LocalPosition);
        Assert.Equal(1f, Popup._bgMask!.Alpha);
        Assert.False(Popup._btnPlay!.Node.ActiveSelf);
        Assert.False(Popup._Vs!.Node.ActiveSelf);
        Assert.DoesNotContain(Popup.Tiles, t => t.IsChosen);
        Assert.False(Popup.IsPlayPressed);
        RunToPlay();
        // The rule against repeating a theme holds across the game played in between, since the
        // popup remembers its last pick.
        Assert.NotEqual(first, Popup.LastPickedTheme);
        TapPlay();
        // One event for each of the two games: the reset cleared the pressed state, so the second
        // Play counts again.
        Assert.Equal(2, StartEvents().Count);
    }

    /// <summary>
    /// The event carries the number of the game being started, one more than the games played: 99
    /// played sends 100, and 100 played would be game 101, which sends nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "Start_battle_1_")]
    [InlineData(99, "Start_battle_100_")]
    [InlineData(100, null)]
    [InlineData(250, null)]
    public void The_start_event_is_sent_for_games_1_to_100_only(int totalGames, string? prefix)
    {
        OpenMatching(isReward: false, totalGames: totalGames);
        RunToPlay();

        TapPlay();

        if (prefix == null) Assert.Empty(StartEvents());
        else Assert.Equal([prefix + Popup.LastPickedTheme], StartEvents());
    }

    [Fact]
    public void The_tutorial_game_leaves_the_input_locks_to_the_tutorial()
    {
        OpenMatching(tutorialDone: false);
        RunToPlay();
        // Turned off after the show, so it stays off only if pressing Play leaves it alone; in a
        // normal game Play turns it on.
        Game.IsClickUI = false;

        TapPlay();

        Assert.True(Game.IsInGame);
        Assert.False(Game.IsClickUI);
    }

    [Fact]
    public void Play_sits_above_the_bottom_banner_band()
    {
        OpenMatching();
        RunToPlay();
        Host.RunRealSeconds(0.75);

        var canvas = Popup.Node.GetComponentInParent<Canvas>()!.GetComponent<RectTransform>()!;
        // One buffer serves both rectangles, so the button's lowest edge must be taken before the
        // canvas corners overwrite it.
        Span<Vector2> corners = stackalloc Vector2[4];
        Popup._btnPlay!.GetCanvasCorners(corners);
        float bottom = Lowest(corners);
        canvas.GetCanvasCorners(corners);
        float screenBottom = Lowest(corners);
        Assert.True(bottom - screenBottom >= 100f, $"Play's bottom edge is {bottom - screenBottom} units above the screen's bottom");
    }

    /// <summary>
    /// Takes the smallest Y, so the order of the corners does not matter. An empty span gives
    /// float.MaxValue.
    /// </summary>
    private static float Lowest(ReadOnlySpan<Vector2> corners)
    {
        float lowest = float.MaxValue;
        foreach (var c in corners) lowest = MathF.Min(lowest, c.Y);
        return lowest;
    }
}
