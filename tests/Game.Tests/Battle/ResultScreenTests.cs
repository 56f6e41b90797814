/*
 * Takes games to the result screen and checks what its buttons pay, how a win moves the city
 * progress, which finish events are sent and what is left after going home. PlayToResult forces 90
 * against 80 for a win or 92 for a loss and returns once the entrance has ended and clicks are
 * allowed. A claim then goes through TapResult or ClaimX2WithAd, and RunHome waits until the game
 * has been left. Result finds the shown screen anew at each use and fails when there is none, so a
 * test that needs a screen after going home keeps its own reference.
 */
using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.Battle;

/// <summary>
/// Shares the "Game" collection with the other battle tests, so xUnit does not run them side by
/// side on the same static user data.
/// </summary>
[Collection("Game")]
public class ResultScreenTests : ResultScreenTestBase
{
    /// <summary>
    /// A win is worth 150 coins and a loss 50, and the ad doubles either one.
    /// </summary>
    [Theory]
    [InlineData(true, false, 150)]
    [InlineData(true, true, 300)]
    [InlineData(false, false, 50)]
    [InlineData(false, true, 100)]
    public void A_claim_pays_the_reward_of_the_verdict_doubled_by_the_ad_and_goes_home(bool win, bool x2, int paid)
    {
        StartGame();
        int coins = UserData.CurrentCoin;
        // Read before the game is judged, so that a rise at the verdict or at the claim is
        // included in the comparison.
        int wins = UserData.ToltalWinGames, winsToday = UserData.WinGamesDaily, progress = UserData.CurrentProcessCity;
        PlayToResult(win);
        Assert.Equal(win, Result._winGame!.ActiveSelf);
        Assert.Equal(!win, Result._lostGame!.ActiveSelf);
        Assert.Equal(win ? "+150" : "+50", Result._txtCoinReward!.Value);

        TapResult(x2 ? "BtnClaimX2" : "BtnClaim");
        RunHome();

        Assert.Equal(coins + paid, UserData.CurrentCoin);
        Assert.Equal(wins + (win ? 1 : 0), UserData.ToltalWinGames);
        Assert.Equal(winsToday + (win ? 1 : 0), UserData.WinGamesDaily);
        Assert.Equal(progress + (win ? 1 : 0), UserData.CurrentProcessCity);
        Assert.False(ResultShown);
    }

    [Fact]
    public void Back_home_the_home_coin_counter_shows_the_new_total()
    {
        StartGame();
        PlayToResult(win: true);
        TapResult("BtnClaim");
        RunHome();
        Host.RunRealSeconds(1.0);

        var counter = Active("TxtCoinHome").GetComponent<Text>()!;
        Assert.Equal(UserData.CurrentCoin.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.Value);
    }

    [Fact]
    public void Each_coin_pays_a_tenth_of_the_reward_as_it_lands_and_the_counter_follows()
    {
        StartGame();
        int coins = UserData.CurrentCoin;
        PlayToResult(win: true);

        TapResult("BtnClaim");
        var paidSeen = new HashSet<int>();
        // The loop reads Result on each frame, so it has to end before the screen goes away, and
        // yet last long enough for the whole 150 to arrive.
        for (int frame = 0; frame < 125; frame++)
        {
            Host.Step();
            int paid = UserData.CurrentCoin - coins;
            paidSeen.Add(paid);
            // Ten coins share 150, so each pays 15 and the amount paid so far is a multiple of 15
            // on each frame.
            Assert.Equal(0, paid % 15);
            Assert.Equal(UserData.CurrentCoin.ToString(System.Globalization.CultureInfo.InvariantCulture), Result.TxtCoin!.Value);
        }

        // Coins land one after another, so the total passes through amounts between none and all.
        Assert.Contains(0, paidSeen);
        Assert.Contains(150, paidSeen);
        // Coins landing together would give only 0 and 150; four different amounts need at least
        // two steps in between, such as 15 and 30.
        Assert.True(paidSeen.Count >= 4, $"the coins landed together: {string.Join(",", paidSeen)}");
    }

    [Theory]
    [InlineData(AD_ENDING.NOT_AVAILABLE)]
    [InlineData(AD_ENDING.CLOSED_EARLY)]
    [InlineData(AD_ENDING.SHOW_FAILED)]
    public void A_failed_ad_shows_the_toast_and_leaves_both_buttons_usable_so_claim_pays_the_single_reward(AD_ENDING ad)
    {
        StartGame();
        int coins = UserData.CurrentCoin;
        PlayToResult(win: false);

        ClaimX2WithAd(ad);
        Host.RunRealSeconds(1.2);

        Assert.Contains(Toasts, t => t.StartsWith(UIManager.TOAST_NO_ADS_RESULT, StringComparison.Ordinal));
        Assert.True(Usable("BtnClaim") && Usable("BtnClaimX2"));
        // The failed ad has paid nothing, neither the doubled reward nor the single one.
        Assert.Equal(coins, UserData.CurrentCoin);

        // The ad can be asked for again, and this time it pays double.
        SimSettings.Ads = SIM_ADS.FILL;
        ClaimX2WithAd(AD_ENDING.REWARDED);
        RunHome();
        // Measured from before the game: twice the 50 of a loss and nothing left over from the
        // failed try.
        Assert.Equal(coins + 100, UserData.CurrentCoin);
    }

    [Fact]
    public void A_plain_claim_after_an_ad_closed_early_wins_and_the_late_reward_pays_nothing_more()
    {
        StartGame();
        int coins = UserData.CurrentCoin;
        PlayToResult(win: true);
        ClaimX2WithAd(AD_ENDING.CLOSED_EARLY);
        Host.RunRealSeconds(1.0);

        TapResult("BtnClaim");
        // The network reports the reward of the ad closed early only now.
        MediationManager.Instance!.Sdk.Rewarded.RaiseRewarded();
        RunHome();

        // The single reward of 150 is the whole gain; a late reward that still counted would push
        // the total higher.
        Assert.Equal(coins + 150, UserData.CurrentCoin);
    }

    [Fact]
    public void The_fifth_win_completes_the_first_city_and_the_next_result_shows_6_of_25()
    {
        StartGame();
        // Four wins are stored beforehand, so this game's win is the fifth and fills the first
        // city's goal of 5.
        UserData.CurrentProcessCity = 4;
        PlayToResult(win: true);
        var first = Result;
        Assert.Equal("4/5", first._txtProcess!.Value);
        Assert.Equal(0.8f, first.PercentProcess, 3);

        // The bar starts at the old count and moves only after PROGRESS_DELAY, so the delay and
        // the movement both have to pass before the new count is read.
        Host.RunRealSeconds(WingamePopup.PROGRESS_DELAY + WingamePopup.PROGRESS_SECONDS);
        Assert.Equal("5/5", first._txtProcess.Value);
        Assert.Equal(1f, first._imgProcess!.FillAmount, 3);
        Assert.Equal(1, UserData.CurrentCity);
        Assert.True(Game.IsOpenNewItem);

        TapResult("BtnClaim");
        RunHome();
        Assert.True(first.IsDestroyed);
        // Home announces the new city; the player closes it before the next game.
        Host.RunRealSeconds(0.7);
        Assert.True(IsShown("OpenNewCityPopup"));
        Tap("BtnGreat");
        Host.RunRealSeconds(0.7);

        // The next game: a new result screen, on the second city's bar.
        Game.ChangeUIHome(false, false);
        SettleUi();
        PlayToResult(win: true);
        Assert.NotSame(first, Result);
        // Wins are not reset when a city is completed: the second bar opens at 5 of 25, and this
        // win takes it to 6 of 25, or 0.24.
        Assert.Equal("5/25", Result._txtProcess!.Value);
        Host.RunRealSeconds(WingamePopup.PROGRESS_DELAY + WingamePopup.PROGRESS_SECONDS);
        Assert.Equal("6/25", Result._txtProcess.Value);
        Assert.Equal(6f / 25f, Result._imgProcess!.FillAmount, 3);
        Assert.Equal(1, UserData.CurrentCity);
    }

    /// <summary>
    /// The goals are running totals of wins: the 25th, coming from 24, finishes city 1 and the 50th
    /// finishes city 2, where cities count from 0.
    /// </summary>
    [Theory]
    [InlineData(24, 1, 2)]
    [InlineData(49, 2, 3)]
    public void The_25th_and_50th_wins_complete_the_second_and_third_cities(int wonBefore, int city, int cityAfter)
    {
        StartGame();
        UserData.CurrentProcessCity = wonBefore;
        UserData.CurrentCity = city;
        PlayToResult(win: true);
        Host.RunRealSeconds(WingamePopup.PROGRESS_DELAY + WingamePopup.PROGRESS_SECONDS);

        Assert.Equal(cityAfter, UserData.CurrentCity);
        Assert.Equal(1f, Result._imgProcess!.FillAmount, 3);
    }

    [Fact]
    public void With_every_city_done_a_win_moves_no_progress_and_the_bar_keeps_its_start()
    {
        StartGame();
        // Fifty wins and city 3 stand for a player with nothing left to complete, so the win must
        // change neither number.
        UserData.CurrentProcessCity = 50;
        UserData.CurrentCity = 3;
        PlayToResult(win: true);
        Host.RunRealSeconds(WingamePopup.PROGRESS_DELAY + WingamePopup.PROGRESS_SECONDS);

        Assert.Equal(50, UserData.CurrentProcessCity);
        Assert.Equal(3, UserData.CurrentCity);
        Assert.Equal(0f, Result._imgProcess!.FillAmount, 3);
        Assert.Equal("0/5", Result._txtProcess!.Value);
    }

    /// <summary>
    /// The rows sit on both sides of each limit: game 20 sends both events, game 21 only the
    /// analytics one, game 100 still sends that, and game 101 sends neither.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(19, true, true)]
    [InlineData(20, true, false)]
    [InlineData(99, true, false)]
    [InlineData(100, false, false)]
    public void Finished_games_send_the_analytics_event_up_to_game_100_and_the_attribution_event_up_to_game_20(int playedBefore, bool analytics, bool attribution)
    {
        StartGame(THEME.WEDDING);
        UserData.TotalGames = playedBefore;
        int daily = UserData.TotalGameDailyTask;
        PlayToResult(win: false);
        // Events carry the number of the game just finished, so 19 played before gives 20.
        int n = playedBefore + 1;

        Assert.Equal(n, UserData.TotalGames);
        Assert.Equal(daily + 1, UserData.TotalGameDailyTask);
        Assert.Equal(analytics, SDKManager.TrackedEvents.Contains($"Finish_battle_{n}_WEDDING"));
        Assert.Equal(attribution, SDKManager.AttributionEvents.Contains($"completed_level_{n}"));
    }

    [Fact]
    public void An_event_game_names_the_events_theme_in_its_finish_event()
    {
        StartEventGame(1, THEME.SUMMER);
        PlayToResult(win: true);

        // The theme in the name is the one given to StartEventGame, and the number 1 marks the
        // first finished game.
        Assert.Contains("Finish_battle_1_SUMMER", SDKManager.TrackedEvents);
    }

    [Fact]
    public void The_light_rays_turn_a_full_circle_in_ten_seconds_until_the_player_goes_home()
    {
        StartGame();
        PlayToResult(win: true);
        var light = Result._light!;
        Assert.True(Tweening.IsTweening(WingamePopup.LIGHT_TWEEN_ID));
        float from = light.LocalEulerAngles.Z;

        Host.RunRealSeconds(2.5);
        // Brings the difference into 0 to 360, and the next line takes the shorter way round, so
        // either direction passes. From 10 to 280 degrees gives 270, then 90, the quarter turn
        // expected in 2.5 of 10 seconds.
        float turned = Math.Abs(((light.LocalEulerAngles.Z - from) % 360f + 360f) % 360f);
        Assert.InRange(Math.Min(turned, 360f - turned), 85f, 95f);

        TapResult("BtnClaim");
        RunHome();
        // The rays turn without end, so the tween has to be stopped on the way home or it would
        // outlive its screen.
        Assert.False(Tweening.IsTweening(WingamePopup.LIGHT_TWEEN_ID));
    }

    [Fact]
    public void After_a_claim_the_screen_is_destroyed_and_the_next_game_gets_a_fresh_one()
    {
        StartGame();
        PlayToResult(win: false);
        var first = Result;
        // The first screen is claimed with the doubled reward, so that a flag carried over into
        // the next game's screen would be noticed.
        ClaimX2WithAd(AD_ENDING.REWARDED);
        RunHome();
        Assert.True(first.IsDestroyed);

        Game.ChangeUIHome(false, false);
        SettleUi();
        PlayToResult(win: true);

        Assert.NotSame(first, Result);
        // The new screen starts undoubled, with both buttons usable and the coin frame hidden,
        // although the last claim used all of these.
        Assert.False(Result.IsX2);
        Assert.True(Usable("BtnClaim") && Usable("BtnClaimX2"));
        Assert.False(Result._fameCoin!.ActiveSelf);
    }
}
