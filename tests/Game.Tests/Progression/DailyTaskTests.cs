/*
 * Boots the home scene for a returning player, opens the daily task popup by its button and checks
 * what presses and clock moves leave in UserData and on the popup's labels. Counters are written
 * straight into UserData before the popup opens, and Later moves the clock only while the popup is
 * closed, so each opening is where a new day is noticed. ClaimRow waits out the coin guard so that
 * claims can follow one another; tests about the guard itself press with TapIn and pick a shorter
 * wait.
 */
using Corvane;
using Engine;

namespace Game.Tests.Progression;

/// <summary>The daily tasks through their buttons, on a pinned clock: resets, claims, the coin guard and the bonus.</summary>
public sealed class DailyTaskTests : ProgressionTestBase
{
    private DailyTaskPopup Open()
    {
        // Through the home screen's button, as the player opens it.
        Tap("BtnDailyTask");
        Settle();
        return Shown<DailyTaskPopup>();
    }

    private static Node Row(DailyTaskPopup popup, int i) => popup.Missions[i].Node;

    /// <summary>
    /// Returns only once the coin guard has run out, with a tenth of a second to spare. Without
    /// that wait the next press on a claim or on close would be ignored.
    /// </summary>
    private void ClaimRow(DailyTaskPopup popup, int i)
    {
        TapIn(Row(popup, i), "BtnClaimMission");
        Host.RunRealSeconds(CoinShower.GUARD_SECONDS + 0.1);
    }

    private static void ReachEveryTarget()
    {
        // Exactly the three targets, in row order: 3 wins, 2 bought items, 5 games. Each row can
        // then be claimed, and the bonus follows once all three are.
        UserData.WinGamesDaily = 3;
        UserData.CountBuyItem = 2;
        UserData.TotalGameDailyTask = 5;
    }

    [Fact]
    public void The_first_opening_sets_the_reset_a_day_ahead_and_keeps_the_counters()
    {
        Boot();
        // Two wins exist before any reset moment is stored. An opening that took the missing
        // moment for a day gone by would wipe them, and the caption would read 0/3.
        UserData.WinGamesDaily = 2;
        var popup = Open();
        Assert.True(ProgressTime.TryRead(UserData.TimeDailyTask, out var reset));
        Assert.Equal(StartUtc.AddDays(1), reset);
        Assert.Equal(2, UserData.WinGamesDaily);
        Assert.Equal("2/3", Row(popup, 0).FindDeep("MissionBarCaption")!.GetComponent<Text>()!.Value);
        Assert.Equal("0/3", popup.Node.FindDeep("TaskBarCaption")!.GetComponent<Text>()!.Value);
        Assert.False(Pressable(popup.Node, "BtnClaimBonus"));
    }

    [Fact]
    public void Opening_a_day_after_the_last_claim_resets_counters_marks_and_bonus_without_every_claim()
    {
        Boot();
        ReachEveryTarget();
        var popup = Open();
        // One claim of three is enough here: the reset must not depend on the day's missions being
        // complete.
        ClaimRow(popup, 0);
        Assert.Equal("100", UserData.DailyUnlockData);
        CloseWith(popup);

        // The claim set the reset to 24 hours after itself and the pinned clock has not moved
        // since, so this lands exactly on the reset moment, which has to count as reached.
        Later(24);
        popup = Open();
        Assert.Equal(Configs.DEFAULT_DAILY_DATA, UserData.DailyUnlockData);
        Assert.Equal((0, 0, 0), (UserData.WinGamesDaily, UserData.CountBuyItem, UserData.TotalGameDailyTask));
        Assert.False(UserData.IsHaveDailyTask);
        Assert.True(Row(popup, 0).FindDeep("BtnClaimMission")!.ActiveInHierarchy);
        Assert.False(Row(popup, 0).FindDeep("LayerCompleted")!.ActiveInHierarchy);
        Assert.Equal("0/3", popup.Node.FindDeep("TaskBarCaption")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_claim_an_hour_before_the_reset_moves_the_reset_to_a_day_after_the_claim()
    {
        Boot();
        var popup = Open();
        CloseWith(popup);
        // The opening at hour 0 put the reset at hour 24. The claim at hour 23 moves it to hour
        // 47, which is the 23 + 24 checked below.
        Later(23);
        ReachEveryTarget();
        popup = Open();
        ClaimRow(popup, 1);
        Assert.True(ProgressTime.TryRead(UserData.TimeDailyTask, out var reset));
        Assert.Equal(StartUtc.AddHours(23 + 24), reset);
        CloseWith(popup);

        // Now at hour 25, past the first reset but before hour 47, so the mark of row 1 and the
        // three wins must both survive this opening.
        Later(2);
        popup = Open();
        Assert.Equal("010", UserData.DailyUnlockData);
        Assert.Equal(3, UserData.WinGamesDaily);
    }

    [Theory]
    [InlineData(7, "5/5", true)]
    [InlineData(5, "5/5", true)]
    [InlineData(4, "4/5", false)]
    [InlineData(0, "0/5", false)]
    public void A_counter_shows_against_its_target_and_the_claim_is_live_only_once_reached(int played, string caption, bool claimable)
    {
        Boot();
        // Row 2 has a target of 5. Seven games played must still read 5/5 with a full bar, while
        // four give 4/5 and a fill of 0.8.
        UserData.TotalGameDailyTask = played;
        var popup = Open();
        var row = Row(popup, 2);
        Assert.Equal(caption, row.FindDeep("MissionBarCaption")!.GetComponent<Text>()!.Value);
        Assert.Equal(claimable, Pressable(row, "BtnClaimMission"));
        Assert.Equal(claimable ? 1f : played / 5f, row.FindDeep("MissionBarFill")!.GetComponent<Image>()!.FillAmount, 3);
        var face = row.FindDeep("BtnClaimMission")!.GetComponent<Image>()!.Sprite;
        Assert.Same(claimable ? UiKit.Ui("button_green") : ProgressKit.Art("button_disabled"), face);
        // The mission's own notice check has to agree with the button, or a dot could light for a
        // reward that cannot be claimed.
        Assert.Equal(claimable, UIManager.Instance.ListMisionDailyTask[2].CheckMissionNoti());
    }

    [Fact]
    public void Claims_and_close_wait_for_the_coins_but_the_bonus_does_not_and_every_coin_is_paid()
    {
        Boot();
        ReachEveryTarget();
        int start = UserData.CurrentCoin;
        var popup = Open();
        ClaimRow(popup, 0);
        ClaimRow(popup, 1);

        TapIn(Row(popup, 2), "BtnClaimMission");
        // A tenth of a second is still inside the guard that the third claim started, so IsClick
        // is up and the close button must do nothing.
        Host.RunRealSeconds(0.1);
        Assert.True(popup.IsClick);
        TapIn(popup.Node, "BtnClose");
        Host.RunRealSeconds(0.1);
        Assert.True(IsOpen<DailyTaskPopup>(), "Close acted during the coin flight");
        // The bonus has no guard: it pays while the last mission's coins still fly.
        Assert.True(Pressable(popup.Node, "BtnClaimBonus"));
        TapIn(popup.Node, "BtnClaimBonus");
        Assert.True(UserData.IsHaveDailyTask);
        // Long enough for the last mission's coins and the bonus coins to finish together. The sum
        // proves that neither payment replaced the other: 100 + 100 + 150 + 300 makes 650.
        Host.RunRealSeconds(2.5);
        Assert.Equal(start + 100 + 100 + 150 + 300, UserData.CurrentCoin);
        Assert.True(popup.Node.FindDeep("TickTask")!.ActiveInHierarchy);
        Assert.False(popup.Node.FindDeep("BtnClaimBonus")!.ActiveInHierarchy);
    }

    [Fact]
    public void A_second_claim_during_the_coin_flight_is_ignored()
    {
        Boot();
        ReachEveryTarget();
        int start = UserData.CurrentCoin;
        var popup = Open();
        TapIn(Row(popup, 0), "BtnClaimMission");
        Host.RunRealSeconds(0.2);
        // Row 1 is claimable, so only the guard from row 0's claim can stop this press.
        TapIn(Row(popup, 1), "BtnClaimMission");
        Host.RunRealSeconds(2);
        Assert.Equal("100", UserData.DailyUnlockData);
        Assert.Equal(start + 100, UserData.CurrentCoin);
        // The ignored press must not have used up the mission: once the guard is over, the same
        // row is claimed and its mark turns 110.
        ClaimRow(popup, 1);
        Assert.Equal("110", UserData.DailyUnlockData);
    }

    [Fact]
    public void The_bonus_pays_once_per_day_and_only_after_all_three_claims()
    {
        Boot();
        ReachEveryTarget();
        var popup = Open();
        ClaimRow(popup, 0);
        ClaimRow(popup, 1);
        Assert.False(Pressable(popup.Node, "BtnClaimBonus"));
        ClaimRow(popup, 2);
        Assert.Equal("3/3", popup.Node.FindDeep("TaskBarCaption")!.GetComponent<Text>()!.Value);
        // Read after the third mission has been paid, so the difference below is the bonus alone.
        int before = UserData.CurrentCoin;
        TapIn(popup.Node, "BtnClaimBonus");
        Host.RunRealSeconds(2);
        Assert.Equal(before + popup.CurrentGem, UserData.CurrentCoin);
        CloseWith(popup);

        // Same day: the bonus button stays hidden. A day later it is shown again but cannot be
        // pressed, because the three claims behind it were reset too.
        popup = Open();
        Assert.False(popup.Node.FindDeep("BtnClaimBonus")!.ActiveInHierarchy);
        CloseWith(popup);
        Later(24);
        popup = Open();
        Assert.True(popup.Node.FindDeep("BtnClaimBonus")!.ActiveInHierarchy);
        Assert.False(Pressable(popup.Node, "BtnClaimBonus"));
    }

    [Fact]
    public void An_unreadable_reset_moment_starts_a_new_day_instead_of_never_resetting()
    {
        Boot();
        // This text fails to parse. The opening must replace it with a moment a day ahead, and the
        // one win must stay, since nothing shows that a day has passed.
        UserData.TimeDailyTask = "not a date";
        UserData.WinGamesDaily = 1;
        Open();
        Assert.True(ProgressTime.TryRead(UserData.TimeDailyTask, out var reset));
        Assert.Equal(StartUtc.AddDays(1), reset);
        Assert.Equal(1, UserData.WinGamesDaily);
    }

    [Fact]
    public void The_home_dot_lights_while_a_reached_mission_waits_and_goes_once_it_is_claimed()
    {
        Boot();
        // Only the first mission reaches its target. Once it is claimed nothing else is waiting,
        // so the dot has no other reason to stay lit.
        UserData.WinGamesDaily = 3;
        var popup = Open();
        CloseWith(popup);
        Assert.True(IsShown("RedDotTask"));
        popup = Open();
        ClaimRow(popup, 0);
        CloseWith(popup);
        Assert.False(IsShown("RedDotTask"));
    }
}
