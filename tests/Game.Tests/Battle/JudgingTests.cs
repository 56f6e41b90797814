/*
 * Plays games through submit and checks the scoreboard against the game clock: when each phase
 * counts up, when the frames move, when the verdict falls, and what it does to the camera, the
 * best score and the event points. Most tests start a game, take the set-up time from
 * SubmitAndReachTheBoard and place their later checks as offsets from it. ForceScores has to come
 * before RunToVerdict, because it overwrites both scores at 17.1 s and the verdict compares them
 * at 18.5 s. RunToVerdict needs the board still standing when it is called and fails unless the
 * board is destroyed by 18.55 s.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Battle;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because they change
/// static state such as UserData and PlayerPrefs.
/// </summary>
[Collection("Game")]
public class JudgingTests : JudgingTestBase
{
    /// <summary>
    /// The last column is the side's running total, not the gain of the phase: the player's rows go
    /// 30, 60, 90 and the rival's 35, 55, 80. Phases start 1.75 s apart, the player's three first.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 7.75, 30)]
    [InlineData(true, 1, 9.5, 60)]
    [InlineData(true, 2, 11.25, 90)]
    [InlineData(false, 0, 13.0, 35)]
    [InlineData(false, 1, 14.75, 55)]
    [InlineData(false, 2, 16.5, 80)]
    public void Each_phase_counts_its_side_up_at_its_time_to_the_table_score_plus_an_offset(bool isPlayer, int phase, double at, int table)
    {
        StartGame();
        double setUp = SubmitAndReachTheBoard();
        int Score() => isPlayer ? Board.PlayerScore : Board.BotScore;

        // The two readings stand 0.05 s either side of the phase's moment, 7.70 s and 7.80 s for
        // the first row. A count-up that starts later than that leaves them equal and fails.
        RunUntilTime(setUp + at - 0.05);
        int before = Score();
        RunUntilTime(setUp + at + 0.05);
        Assert.NotEqual(before, Score());
        // Only a side's first phase starts from zero; the later ones start from the total already
        // reached.
        if (phase == 0) Assert.Equal(0, before);
        // Half a second more lets the count-up finish, as a total read halfway could still lie
        // below the range.
        RunUntilTime(setUp + at + 0.55);

        Assert.InRange(Score(), table + ScoreController.OFFSET_MIN, table + ScoreController.OFFSET_MAX);
        var text = isPlayer ? Board._txtScorePlayer! : Board._txtScoreBot!;
        Assert.Equal(Score().ToString(System.Globalization.CultureInfo.InvariantCulture), text.Value);
    }

    [Fact]
    public void The_frames_slide_in_at_5_s_out_at_18_s_and_the_verdict_comes_at_18_5_s()
    {
        StartGame();
        double setUp = SubmitAndReachTheBoard();
        var board = Board;
        var plate = board._famePlayer!.GetComponent<RectTransform>()!;

        RunUntilTime(setUp + 4.95);
        Assert.False(board._famePlayer.ActiveSelf);
        Assert.False(board._fameBot!.ActiveSelf);
        Assert.Equal("0", board._txtScorePlayer!.Value);

        RunUntilTime(setUp + 5.3);
        Assert.True(board._famePlayer.ActiveSelf && board._fameBot.ActiveSelf);
        Assert.Equal(ScoreController.PLAYER_X, plate.AnchoredPosition.X, 1);

        // The side frame still rests at 0 just before 18 s, and 0.3 s past that moment it has to
        // be fully off screen.
        RunUntilTime(setUp + 17.95);
        var side = board._frameScore[0]!.Node.GetComponent<RectTransform>()!;
        Assert.Equal(0f, side.AnchoredPosition.X, 1);
        RunUntilTime(setUp + 18.3);
        Assert.Equal(-ScoreController.OFF_SCREEN, side.AnchoredPosition.X, 1);

        // The board is still up at 18.45 s, and RunToVerdict asserts that it is gone by 18.55 s,
        // which pins the verdict to a tenth of a second.
        RunUntilTime(setUp + 18.45);
        Assert.False(board.IsDestroyed);
        Assert.True(RunToVerdict(setUp) == board.IsPlayerWin);
    }

    /// <summary>
    /// A draw goes to the rival, as 85 to 85 and 86 to 86 show; one point more, 86 to 85, is enough
    /// to win.
    /// </summary>
    [Theory]
    [InlineData(85, 85, false)]
    [InlineData(86, 86, false)]
    [InlineData(85, 86, false)]
    [InlineData(86, 85, true)]
    [InlineData(96, 75, true)]
    public void The_player_wins_only_with_a_strictly_higher_score(int player, int bot, bool wins)
    {
        StartGame();
        double setUp = SubmitAndReachTheBoard();
        ForceScores(setUp, player, bot);

        Assert.Equal(wins, RunToVerdict(setUp));
        // The verdict reached the game: the camera goes to the winner's side.
        Host.RunGameSeconds(1.1);
        Assert.Equal(wins ? Gameplay.CAMERA_PLAYER_WIN_X : Gameplay.CAMERA_RIVAL_WIN_X, Camera.Main!.Node.Position.X, 2);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    public void A_doll_in_clothes_only_or_in_her_defaults_is_judged_in_two_phases_and_loses(int seed, bool inADress)
    {
        // Reseeding before the game starts makes the draws from Runtime.Random repeatable for each
        // row.
        Runtime.Random.Reseed(seed);
        StartGame();
        double setUp;
        if (inADress) setUp = SubmitAndReachTheBoard(withShoes: false);
        else
        {
            // Submit refuses a doll in her defaults, so her battle is started as the warning's battle choice does.
            Game.Battle();
            // This path skips SubmitAndReachTheBoard, so the set-up time is worked out here in the
            // same way, from the moment the battle starts.
            setUp = Now + Gameplay.BATTLE_SCORE_AT;
            RunUntilTime(setUp + 0.01);
        }

        // At 11.2 s the player's second phase, at 9.5 s, is over and a third, at 11.25 s, would
        // not have begun. The reading is therefore the two-phase total, 60 in the table before its
        // offset, while the rival goes on to about 80.
        RunUntilTime(setUp + 11.2);
        int afterTwo = Board.PlayerScore;
        bool wins = RunToVerdict(setUp);

        Assert.InRange(afterTwo, 55, 66);
        Assert.False(wins);
    }

    /// <summary>
    /// The player scores 90 in each row: a best of 0 rises to 90 even in a 90 to 95 loss, and a
    /// best of 99 stays even in a win.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, true)]
    [InlineData(99, false, false)]
    [InlineData(99, true, false)]
    public void The_best_score_rises_only_when_beaten_in_a_win_or_a_loss(int bestBefore, bool lose, bool rises)
    {
        StartGame();
        UserData.BestScore = bestBefore;
        double setUp = SubmitAndReachTheBoard();
        int player = 90;
        ForceScores(setUp, player, lose ? 95 : 80);

        Assert.Equal(!lose, RunToVerdict(setUp));
        Assert.Equal(rises ? player : bestBefore, UserData.BestScore);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_event_game_adds_the_final_score_to_the_events_points_and_stores_them_win_or_lose(bool lose)
    {
        // The first argument is the event's index, so the points belong to entry 1; entry 0 is
        // read as well, to show that the other event is left alone.
        StartEventGame(1, THEME.SUMMER);
        int before = UserData.RankData.ListRankData[1].PointRank;
        int other = UserData.RankData.ListRankData[0].PointRank;
        double setUp = SubmitAndReachTheBoard();
        ForceScores(setUp, 88, lose ? 90 : 70);

        Assert.Equal(!lose, RunToVerdict(setUp));

        Assert.Equal(before + 88, UserData.RankData.ListRankData[1].PointRank);
        Assert.Equal(other, UserData.RankData.ListRankData[0].PointRank);
        // Looks into the saved text too, so points that were changed only in memory would fail.
        Assert.Contains("\"PointRank\":" + (before + 88), PlayerPrefs.GetString(UserData.RANK_DATA_KEY, ""));
    }

    [Fact]
    public void A_normal_game_adds_no_event_points()
    {
        StartGame();
        // ToList takes a copy now. A lazy Select would read the entries again after the game and
        // compare them with themselves.
        var before = UserData.RankData.ListRankData.Select(r => r.PointRank).ToList();
        double setUp = SubmitAndReachTheBoard();
        RunToVerdict(setUp);

        Assert.Equal(before, UserData.RankData.ListRankData.Select(r => r.PointRank));
    }

    [Fact]
    public void The_cards_show_both_players_and_an_event_rival_comes_from_the_roster()
    {
        StartEventGame(0, THEME.CASUAL);
        UserData.UserName = "Mira";
        SubmitAndReachTheBoard();

        Assert.Equal("Mira", Board._namePlayer!.Value);
        Assert.Same(Game.GetAvatarPlayer(), Board._imgPlayer!.Sprite);
        var roster = PlayerInfoManager.Instance._allBotInfo.Select(p => p.name).ToList();
        // The rival's name may be any in the roster but the last, which Take leaves out.
        Assert.Contains(Board._nameBot!.Value, roster.Take(roster.Count - 1));
        Assert.Contains(Board._imgBot!.Sprite, Game.ListAvatarPreview);
    }

    [Fact]
    public void A_normal_game_shows_the_rival_matchmaking_drew()
    {
        StartGame();
        var avatar = Game.ListAvatarPreview[3];
        // Set before submit, so that the scoreboard finds this rival when it is set up.
        Game.BotInfo = new BotInfo { BotName = "StellaRose", SptBot = avatar };
        SubmitAndReachTheBoard();

        Assert.Equal("StellaRose", Board._nameBot!.Value);
        Assert.Same(avatar, Board._imgBot!.Sprite);
    }

    [Fact]
    public void The_scoreboard_sits_under_the_gameplay_screen_and_is_gone_after_its_verdict()
    {
        StartGame();
        double setUp = SubmitAndReachTheBoard();
        Assert.Same(Game._gameplay, Board.Node.Parent);
        Assert.Single(Objects.FindObjectsOfType<ScoreController>());

        RunToVerdict(setUp);

        Assert.Empty(Objects.FindObjectsOfType<ScoreController>());
    }

    [Fact]
    public void Going_home_before_the_verdict_takes_the_scoreboard_away_and_no_verdict_follows()
    {
        StartGame();
        SubmitAndReachTheBoard();
        RunUntilTime(Now + 1.5);

        Game.ChangeUIHome(true, false);
        // Leaving came about 1.5 s after set-up, so 20 more seconds run well past 18.5 s, and a
        // verdict still pending would show itself.
        Host.RunGameSeconds(20);

        Assert.False(Game.IsInGame);
        Assert.Empty(Objects.FindObjectsOfType<ScoreController>());
        Assert.DoesNotContain(Objects.FindObjectsOfType<WingamePopup>(), p => p.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_first_phase_particle_starts_above_the_head_and_flies_to_the_players_score_plate()
    {
        StartGame();
        double setUp = SubmitAndReachTheBoard();
        RunUntilTime(setUp + 6.05);
        var doll = Game.Model!;
        // Single also fails when a second live particle hangs under the doll.
        var particle = doll.Node.SelfAndDescendants().Single(n => n.Name == "Partical" && !n.IsDestroyed);
        Assert.Same(doll.ListPosScoreNodes[0], particle.Parent);
        Assert.True(particle.Position.Y > doll.Node.Position.Y + DollAnchors.Head.Y);

        // 7.8 s is just after the player's first count-up at 7.75 s, when the particle should have
        // reached the plate.
        RunUntilTime(setUp + 7.8);
        var plate = Board._posScorePlayer!.GetComponent<RectTransform>()!.ScreenCenter;
        // The sparkles are scene roots with world positions, so they are projected through the
        // camera before being compared with the plate's screen centre.
        var landed = Runtime.Scenes.ActiveScene.Roots.Where(n => n.Name == "BlinkEff").Select(n => Camera.Main!.WorldToScreenPoint(n.Position)).ToList();
        Assert.True(landed.Any(p => Vector2.Distance(new Vector2(p.X, p.Y), plate) < 4f), $"plate {plate}, sparkles at {string.Join(", ", landed)}; roots {string.Join(",", Runtime.Scenes.ActiveScene.Roots.Select(r => r.Name))}");
    }
}
