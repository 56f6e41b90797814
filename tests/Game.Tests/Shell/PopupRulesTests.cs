/*
 * Opens popups through UIManager and checks what happens when show and close calls overlap, when a
 * template is wrong, and when an ad or the connection fails. Most tests show a popup, let real
 * time pass to a chosen point of its entrance or exit, act again, and then read IsAllowClick, the
 * panel, the mask and the active flag. UIManager caches each popup in a field, and the tests read
 * these fields directly. They are empty until a popup has first been shown.
 */
using System.Numerics;
using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.Shell;

/// <summary>The popup base's state rules, through the warning, the claim-coins and the no-connection popups.</summary>
[Collection("Game")]
public class PopupRulesTests : GameHarness
{
    private UIManager Popups => UIManager.Instance;

    /// <summary>
    /// The cache is empty before the first show, so reading this too early fails with a clear
    /// message.
    /// </summary>
    private WarningPopup Warning => Popups._warningPopup ?? throw new Xunit.Sdk.XunitException("the warning never opened");

    [Fact]
    public void Showing_the_same_popup_twice_within_0_3_s_runs_one_entrance_and_its_set_up_twice()
    {
        BootMainScene();
        Assert.True(Popups.ShowWarningPopup(false));
        Host.RunRealSeconds(0.2);
        Assert.True(Popups.ShowWarningPopup(true));

        // The second set-up took effect at once ...
        Assert.True(Warning.ShowsMakeUpChoice);
        Assert.False(Warning.ShowsOk);
        // ... and the first entrance runs on: it ends 0.3 s after the first show, not 0.3 s after the second.
        Host.RunRealSeconds(0.12);
        // 0.32 s have passed since the first show and 0.12 s since the second, so clicks are
        // allowed only if the entrance was not restarted.
        Assert.True(Warning.IsAllowClick);
        Assert.Equal(Vector3.One, Warning.Panel!.Node.LocalScale);
    }

    [Fact]
    public void Showing_a_popup_that_is_up_replays_its_entrance_from_the_hidden_state()
    {
        BootMainScene();
        Popups.ShowWarningPopup(false);
        // Twice the entrance time, so the popup is fully up and the next show counts as a new one.
        Host.RunRealSeconds(0.6);
        Assert.True(Warning.IsAllowClick);

        Popups.ShowWarningPopup(false);

        // No time is run after the show, so this reads the starting state of the entrance: small
        // panel, clear mask, no clicks.
        Assert.False(Warning.IsAllowClick);
        Assert.Equal(Popup.FADE_SCALE, Warning.Panel!.Node.LocalScale.X, 3);
        Assert.Equal(0f, Warning.Mask!.Color.A, 3);
    }

    [Fact]
    public void A_popup_shown_again_while_it_leaves_comes_to_the_front_set_up_and_still_goes_when_its_exit_ends()
    {
        BootMainScene();
        Popups.ShowWarningPopup(false);
        // Opened second, so it lies in front of the warning; otherwise coming to the front could
        // not be seen.
        Popups.ShowClaimDiamondPopup();
        Host.RunRealSeconds(0.6);
        Warning.OnClickHide(false);
        Host.RunRealSeconds(0.1);

        Popups.ShowWarningPopup(true);

        // The last child of the popup parent is the one in front.
        Assert.Same(Warning.Node, Popups._popupParent!.Children[^1]);
        Assert.True(Warning.ShowsMakeUpChoice);
        Host.RunRealSeconds(0.5);
        // Showing it again does not cancel the exit under way, so a caller that wants the popup to
        // stay must wait for the exit to end.
        Assert.False(Warning.Node.ActiveSelf);
        Assert.True(Warning.IsAllowClick);
    }

    [Fact]
    public void Popups_enter_and_leave_on_real_time_while_the_game_is_paused()
    {
        BootMainScene();
        // With game time stopped, anything that moves from here on must run on real time.
        Runtime.Time.TimeScale = 0f;

        Popups.ShowClaimDiamondPopup();
        var popup = Popups._claimDiamondPopup!;
        Host.RunRealSeconds(0.6);
        Assert.True(popup.IsAllowClick);
        Assert.Equal(0.7f, popup.Mask!.Color.A, 3);
        Assert.Equal(1f, popup.Panel!.Alpha, 3);

        Tap("BtnClose");
        Host.RunRealSeconds(0.6);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void Closing_twice_quickly_runs_one_exit_and_the_popup_can_open_again()
    {
        BootMainScene();
        Popups.ShowWarningInternet();
        var popup = Popups._checkInternet!;
        Host.RunRealSeconds(0.6);

        Tap("BtnClose");
        Host.RunRealSeconds(0.25);
        Assert.True(popup.Node.ActiveSelf);
        // Called directly in the middle of the exit; the popup must still be gone 0.55 s after the
        // first close.
        popup.OnClickHide(true);
        Host.RunRealSeconds(0.3);

        Assert.False(popup.Node.ActiveSelf);
        Assert.False(Popups.IsShowPopup);
        Assert.True(Popups.ShowWarningInternet());
        // The closed popup is kept and used again, not built anew.
        Assert.Same(popup, Popups._checkInternet);
        Assert.True(popup.Node.ActiveSelf);
    }

    [Fact]
    public void A_template_of_another_class_leaves_the_cache_empty_and_reports_that_nothing_came_up()
    {
        BootMainScene();
        // Registers a plain node under the popup's path, so the template loads but has no popup
        // class on it.
        Runtime.Templates.Register("Popups/RatingPopup", () => new Node("NotAPopup"));

        Assert.False(Popups.ShowRatingPopup());
        Assert.Null(Popups._ratingPopup);
        Assert.Contains(LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("Popups/RatingPopup"));
    }

    [Fact]
    public void The_way_home_spends_the_rating_and_new_city_flags_only_when_their_popups_come_up()
    {
        BootMainScene();
        // Neither popup can come up: their templates are not popups.
        Runtime.Templates.Register("Popups/RatingPopup", () => new Node("NotAPopup"));
        Runtime.Templates.Register("Popups/OpenNewCityPopup", () => new Node("NotAPopup"));
        UserData.TotalGames = 10;
        Game.IsOpenNewItem = true;

        Game.ChangeUIHome(true, false);

        // Setting either flag without its popup on screen would lose that popup for the player, so
        // both must keep their values.
        Assert.False(UserData.IsRate);
        Assert.True(Game.IsOpenNewItem);
    }

    /// <summary>
    /// The columns are how the ad ends, whether the popup closes, and the balance expected from
    /// 1000 coins.
    /// </summary>
    [Theory]
    [InlineData(AD_ENDING.REWARDED, true, 1100)]
    [InlineData(AD_ENDING.CLOSED_EARLY, false, 1000)]
    [InlineData(AD_ENDING.SHOW_FAILED, false, 1000)]
    public void Claim_coins_pays_100_only_for_a_watched_ad(AD_ENDING ending, bool closes, int coins)
    {
        BootMainScene();
        UserData.CurrentCoin = 1000;
        PrepareRewardedAd(ending);
        Popups.ShowClaimDiamondPopup();
        Host.RunRealSeconds(0.6);

        Tap("BtnWatch");
        // The reward depends on how the ad ends, so nothing is paid for the press itself.
        FinishRewardedAd(ending);
        Host.RunRealSeconds(1.0);

        Assert.Equal(coins, UserData.CurrentCoin);
        // The popup stays open after an ad that was not watched, so the player can try again.
        Assert.Equal(!closes, Popups._claimDiamondPopup!.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Retry_on_no_connection_leaves_and_fetches_the_remote_values_again_only_when_online(bool online, int fetches)
    {
        // A player who has chosen her doll: the first launch's doll choice does not open over the notice.
        UserData.IsFirstChooseModel = true;
        BootMainScene();
        // Reading the instance and then waiting lets a fetch from start-up reach the log before
        // the baseline is counted.
        _ = FirebaseManager.Instance;
        Host.RunRealSeconds(1.0);
        int before = Fetches();
        Runtime.Platform.InternetReachable = online;
        Popups.ShowWarningInternet();

        // Pressed during the entrance: ignored.
        Tap("BtnRetry");
        Host.RunRealSeconds(0.6);
        Assert.True(Popups._checkInternet!.Node.ActiveSelf);

        Tap("BtnRetry");
        // A second press in the same moment must not lead to a second fetch.
        Tap("BtnRetry");
        // Nothing is fetched at the press; the count is expected to rise by the time the popup has
        // left.
        Assert.Equal(before, Fetches());
        Host.RunRealSeconds(0.6);

        // The popup closes online and offline alike; the connection decides about the fetch alone.
        Assert.False(Popups._checkInternet.Node.ActiveSelf);
        Assert.Equal(before + fetches, Fetches());
    }

    private int Fetches() => LogLines.Count(l => l.Message.Contains("Fetching data..."));
}
