/*
 * Tests the seven-day reward calendar by pressing its buttons and moving the clock on with Later.
 * Open brings up the popup from home, and ClaimAndClose takes a gift, waits out the effect and
 * closes it. UserData.DailyRewardCount says how many gifts were taken, and the moment stored in
 * UserData.TimeDailyReward matters for whether the next one is due. For the doubled gift an ad's
 * ending is prepared before the tap and played out after it.
 */
using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.Progression;

/// <summary>The reward calendar through its buttons, on a pinned clock: the first gift, the 24-hour wait, the end, X2 and Close.</summary>
public sealed class DailyRewardTests : ProgressionTestBase
{
    private DailyRewardPopup Open()
    {
        // Through the home screen's button, as the player opens it.
        Tap("BtnDailyReward");
        Settle();
        return Shown<DailyRewardPopup>();
    }

    private void ClaimAndClose(DailyRewardPopup popup)
    {
        TapIn(popup.Node, "BtnClaim");
        // The wait lets the coins finish and also passes the second after a claim in which Close
        // is ignored; a shorter one would leave the popup open.
        Host.RunRealSeconds(DailyRewardPopup.CLAIM_EFFECT_SECONDS + 1.2);
        CloseWith(popup);
    }

    private static bool[] Ticks(DailyRewardPopup popup) => popup.Days.Select(d => d.Node.FindDeep("DayTick")!.ActiveSelf).ToArray();

    [Fact]
    public void The_first_opening_offers_day_one_highlighted_with_no_day_ticked()
    {
        Boot();
        var popup = Open();
        Assert.True(popup.CanReceive);
        Assert.True(Pressable(popup.Node, "BtnClaim"));
        Assert.False(popup.Node.FindDeep("TxtSeeYou")!.ActiveSelf);
        Assert.Same(ProgressKit.Art("day_card_next"), popup.Days[0].Node.GetComponent<Image>()!.Sprite);
        // Only the next day's card is highlighted, so the other six must carry the plain picture.
        Assert.All(popup.Days.Skip(1), d => Assert.Same(ProgressKit.Art("day_card"), d.Node.GetComponent<Image>()!.Sprite));
        Assert.DoesNotContain(true, Ticks(popup));
        Assert.Equal("+100", popup.Days[0].Node.FindDeep("TxtCoinDay")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The wait ends at exactly 24 hours, not after it: 23.99 still waits and 24.0 is already
    /// offered. At 60 hours, more than two days, it is still just the next gift that is on offer.
    /// </summary>
    [Theory]
    [InlineData(23.0, false)]
    [InlineData(23.99, false)]
    [InlineData(24.0, true)]
    [InlineData(60.0, true)]
    public void After_a_claim_the_next_gift_waits_a_full_day(double hours, bool waiting)
    {
        Boot();
        var popup = Open();
        ClaimAndClose(popup);
        Later(hours);
        popup = Open();
        Assert.Equal(waiting, popup.CanReceive);
        Assert.Equal(waiting, popup.Node.FindDeep("ClaimHolder")!.ActiveSelf);
        Assert.Equal(!waiting, popup.Node.FindDeep("TxtSeeYou")!.ActiveSelf);
        // One claim gives one tick whatever time has passed, so missed days are not ticked.
        Assert.Equal([true, false, false, false, false, false, false], Ticks(popup));
        if (!waiting)
        {
            // Gives the countdown time to write its text. After 23 hours, (24 - 23) * 3600 = 3600
            // seconds are left, shown as "01:00:00".
            Host.RunRealSeconds(0.6);
            Assert.Equal("Next gift in " + ProgressTime.Countdown((24 - hours) * 3600), popup.Node.FindDeep("TxtNextGift")!.GetComponent<Text>()!.Value);
        }
    }

    [Fact]
    public void After_the_seventh_gift_the_calendar_stays_closed_with_every_day_ticked()
    {
        Boot();
        int start = UserData.CurrentCoin;
        for (int day = 0; day < 7; day++)
        {
            var open = Open();
            Assert.True(open.CanReceive, $"day {day + 1} was not offered");
            ClaimAndClose(open);
            Later(24);
        }
        Assert.Equal(start + DailyRewardPopup.Gifts.Sum(), UserData.CurrentCoin);
        // A month later the calendar must still be finished and not start over with day one.
        Later(24 * 30);
        var popup = Open();
        Assert.False(popup.CanReceive);
        Assert.All(Ticks(popup), Assert.True);
        Assert.Equal("All gifts claimed!", popup.Node.FindDeep("TxtNextGift")!.GetComponent<Text>()!.Value);
        // The text stands where the claim button was; a tap on it must not count as an eighth
        // claim.
        TapIn(popup.Node, "TxtSeeYou");
        Assert.Equal(7, UserData.DailyRewardCount);
    }

    [Fact]
    public void A_doubled_gift_of_100_pays_200_in_ten_landings_of_20()
    {
        Boot();
        int start = UserData.CurrentCoin;
        var popup = Open();
        PrepareRewardedAd(AD_ENDING.REWARDED);
        TapIn(popup.Node, "BtnClaimX2");
        FinishRewardedAd(AD_ENDING.REWARDED);
        // The end of the ad pays nothing by itself: the coins come in as they land.
        Assert.Equal(start, UserData.CurrentCoin);
        // Vibrations of the coins' own length are counted, so those of another length stay out.
        // The count so far is the baseline.
        int buzzes = Runtime.Platform.Vibrations.Count(ms => ms == CoinShower.COIN_VIBRATE_MS);
        // Each landing buzzes once and pays its tenth in the same frame: the paid total over the buzzes is 20 every frame.
        int last = UserData.CurrentCoin, lastBuzzes = buzzes;
        // 360 frames are six seconds at 60 frames a second, enough for the ten landings.
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            Host.Step();
            int landed = Runtime.Platform.Vibrations.Count(ms => ms == CoinShower.COIN_VIBRATE_MS) - lastBuzzes;
            // Holds in every frame, also when several coins land together: two landings must pay
            // 40, none must pay 0.
            Assert.Equal(20 * landed, UserData.CurrentCoin - last);
            last = UserData.CurrentCoin;
            lastBuzzes += landed;
        }
        Assert.Equal(10, lastBuzzes - buzzes);
        // Ten landings of 20 make 200, twice the first day's 100, and still count as one claimed
        // day.
        Assert.Equal(start + 200, UserData.CurrentCoin);
        Assert.Equal(1, UserData.DailyRewardCount);
    }

    [Fact]
    public void An_ad_without_its_reward_claims_nothing_and_the_buttons_work_again()
    {
        Boot();
        var popup = Open();
        PrepareRewardedAd(AD_ENDING.CLOSED_EARLY);
        TapIn(popup.Node, "BtnClaimX2");
        FinishRewardedAd(AD_ENDING.CLOSED_EARLY);
        Host.RunRealSeconds(1);
        Assert.Equal(0, UserData.DailyRewardCount);
        Assert.True(popup.CanReceive);
        // A working button after the failed ad shows that whatever the X2 tap had locked was
        // released.
        TapIn(popup.Node, "BtnClaim");
        Host.RunRealSeconds(0.2);
        Assert.Equal(1, UserData.DailyRewardCount);
    }

    [Fact]
    public void Close_within_a_second_of_a_claim_does_nothing_and_works_after()
    {
        Boot();
        var popup = Open();
        TapIn(popup.Node, "BtnClaim");
        // Timed from the claim, Close is pressed at about 0.5 seconds and the popup is still there
        // at 0.8; the next press comes at about 1.3, when the second is over.
        Host.RunRealSeconds(0.5);
        TapIn(popup.Node, "BtnClose");
        Host.RunRealSeconds(0.3);
        Assert.True(IsOpen<DailyRewardPopup>(), "Close acted within a second of the claim");
        Host.RunRealSeconds(0.5);
        CloseWith(popup);
        Assert.False(IsOpen<DailyRewardPopup>());
    }

    [Fact]
    public void An_unreadable_stored_moment_offers_nothing_and_says_so()
    {
        Boot();
        // No calendar has a month 31 and no clock an hour 99, so the text cannot be read as a
        // time. The popup must then hold the gift back and log it, not treat it as due.
        UserData.TimeDailyReward = "31/31/2025 99:00";
        var popup = Open();
        Assert.False(popup.CanReceive);
        Assert.Contains(LogLines, l => l.Message.Contains(DailyRewardPopup.LOG_NOT_TIME));
    }

    /// <summary>
    /// Hours are not carried over into days: 90061 seconds are 25 * 3600 + 61, shown as "25:01:01".
    /// A part of a second is dropped, so 3599.9 gives "00:59:59", and a time already past shows
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600.0, "26:00:00")]
    [InlineData(3599.9, "00:59:59")]
    [InlineData(90061.0, "25:01:01")]
    [InlineData(-5.0, "00:00:00")]
    public void Remaining_times_show_their_total_hours(double seconds, string shown) => Assert.Equal(shown, ProgressTime.Countdown(seconds));

    [Fact]
    public void The_home_dot_shows_while_a_gift_waits_and_goes_after_the_claim()
    {
        Boot();
        Assert.True(IsShown("RedDotDailyReward"));
        // The dot is checked after the popup has closed, so it must have been refreshed by the
        // claim without a new start of the game.
        ClaimAndClose(Open());
        Assert.False(IsShown("RedDotDailyReward"));
    }
}
