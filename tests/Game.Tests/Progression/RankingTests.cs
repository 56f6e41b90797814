/*
 * Follows the path from the hub's play button into the Rising Stars ranking, and from there to the
 * download, the rewards tab or an event game paid with coins or an ad. OpenRanking walks the hub
 * and returns the shown popup; points, coins and the unlocked-assets flag are set before it is
 * called, so the popup opens on them. Two tests call UIManager directly instead: one for a ranking
 * whose period has run out, one for the popup that pays an event's reward.
 */
using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.Progression;

/// <summary>An event's ranking opened from the hub's play button: leaderboard placement, download, play buttons, reward popup.</summary>
public sealed class RankingTests : ProgressionTestBase
{
    /// <summary>
    /// Index 0 is the record of Rising Stars, the event OpenRanking picks by name; the two have to
    /// stay in step.
    /// </summary>
    private static Ranking Rising => UserData.RankData.ListRankData[0];

    private RankingRewardPopup OpenRanking()
    {
        // Through the home screen's button, as the player opens it.
        Tap("BtnEvent");
        Settle();
        var hub = Shown<EventPopup>();
        TapIn(hub.Cards.First(c => c.Data!.NameEvent == "Rising Stars").Node, "BtnPlayEvent");
        // Longer than one entrance because the hub has to leave as the ranking comes in; the next
        // line checks that it has gone.
        Host.RunRealSeconds(ENTRANCE + 0.3);
        Assert.False(IsOpen<EventPopup>());
        return Shown<RankingRewardPopup>();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(600)]
    [InlineData(1_000_000)]
    public void The_player_is_placed_by_points_and_points_fall_from_top_to_bottom(int points)
    {
        Boot();
        Rising.PointRank = points;
        // A marker value: a placed player's reward is overwritten by the tier's, while a player
        // without points must keep the 77.
        Rising.CountReward = 77;
        var popup = OpenRanking();
        var rows = popup.Rows.ToList();
        var player = Assert.Single(rows, r => r.IsPlayer);
        Assert.Same(popup.Target, player);
        // Ranks run from 1 without a gap or a repeat, the player's row included.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.Rank));
        for (int i = 1; i < rows.Count; i++) Assert.True(rows[i - 1].Points >= rows[i].Points, $"row {i + 1} has more points than row {i}");
        var rewards = popup.EvenSO!.RewardEventSO!.ListRewardEvent;
        if (points == 0)
        {
            // Without points the player is an extra row below the hundred, at rank 101, and the
            // label shows BEYOND instead of a number. With points the player takes one of the
            // hundred places, so the count stays 100.
            Assert.Equal((101, 101), (rows.Count, player.Rank));
            Assert.Equal(ItemRanking.BEYOND, player._txtRanking!.Value);
            Assert.Equal(77, Rising.CountReward);
        }
        else if (points == 1_000_000)
        {
            Assert.Equal((100, 1), (rows.Count, player.Rank));
            Assert.Equal(rewards[0].Rewards, Rising.CountReward);
            Assert.True(player._medal!.Node.ActiveSelf);
        }
        else
        {
            Assert.Equal(100, rows.Count);
            Assert.InRange(player.Rank, 2, 99);
            // The tier's index picks the reward: a player at rank 55, say, would get the entry at
            // index 5.
            Assert.Equal(rewards[RankTiers.Of(player.Rank)].Rewards, Rising.CountReward);
        }
        // Odd ranks carry the frame and even ranks do not. The player's row is left out of this
        // check.
        Assert.All(rows.Where(r => !r.IsPlayer), r => Assert.Equal(r.Rank % 2 == 1, r._frame!.Enabled));
    }

    /// <summary>
    /// The rows test tier edges: ranks 4 and 10 share tier 3, and 11 begins tier 4. Rank 101 gives
    /// -1, which is no index into the reward list, so callers must check before using it.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(10, 3)]
    [InlineData(11, 4)]
    [InlineData(55, 5)]
    [InlineData(70, 6)]
    [InlineData(100, 7)]
    [InlineData(101, -1)]
    public void Ranks_fall_in_their_tiers(int rank, int tier) => Assert.Equal(tier, RankTiers.Of(rank));

    [Fact]
    public void The_download_needs_a_connection_and_then_shows_its_progress_and_the_play_buttons()
    {
        Boot();
        var popup = OpenRanking();
        Assert.True(popup._tutDownLoad!.ActiveSelf);
        // Offline, the press must lead to the connection popup and leave the assets locked, so
        // that the download can be tried again.
        Runtime.Platform.InternetReachable = false;
        TapIn(popup.Node, "BtnDownload");
        Settle();
        Assert.True(IsOpen<CheckInternet>());
        Assert.False(Rising.UnlockAssets);
        Assert.True(UserData.IsCheckFirstShowEvent);
        Assert.Contains(LogLines, l => l.Message.Contains(RankingRewardPopup.LOG_NO_NETWORK));
        // Hidden directly rather than through its button, so that it does not cover the download
        // button for the next tap.
        Shown<CheckInternet>().Node.SetActive(false);

        Runtime.Platform.InternetReachable = true;
        TapIn(popup.Node, "BtnDownload");
        // Part of the way through the download, when closing is locked.
        Host.RunRealSeconds(0.3);
        Assert.False(popup.BtnClose!.Interactable);
        Host.RunRealSeconds(0.9);
        // The target differs between runs within 70 to 89, so the caption is compared with the
        // popup's own value. It ends as, for example, 75/75.
        int target = popup.DownLoadAssets!.Target;
        Assert.InRange(target, 70, 89);
        Assert.Equal($"{target}/{target}", popup.DownLoadAssets._txtLoading!.Value);
        Assert.True(Rising.UnlockAssets);
        // The assets are already unlocked at this point, but the close button is freed only later,
        // hence the further wait.
        Host.RunRealSeconds(1.5);
        Assert.True(popup.BtnClose.Interactable);
        TapIn(popup.Node, "BtnPlayEvent");
        Host.RunRealSeconds(0.1);
        Assert.True(Pressable(popup.Node, "BtnPlayCoins") && Pressable(popup.Node, "BtnPlayAds"));
    }

    [Fact]
    public void Coins_pressed_twice_start_one_event_game_of_the_events_theme()
    {
        Boot();
        Rising.UnlockAssets = true;
        UserData.CurrentCoin = 1000;
        var popup = OpenRanking();
        TapIn(popup.Node, "BtnPlayCoins");
        // The first press may already have hidden the popup, and TapIn fails on a hidden element,
        // so the second press is made only while it can land.
        if (popup.Node.ActiveInHierarchy) TapIn(popup.Node, "BtnPlayCoins");
        Host.RunRealSeconds(1);
        // The price is taken once. A second press that counted would take it twice.
        Assert.Equal(1000 - RankingRewardPopup.GAME_PRICE, UserData.CurrentCoin);
        Assert.True(Game.IsInGame);
        Assert.True(Game.IsEvent);
        Assert.Equal((int)THEME.STAGE, Game.IDEventConvert);
        Assert.Equal(0, Game.IDThemes);
        Assert.False(IsOpen<RankingRewardPopup>());
    }

    [Fact]
    public void Short_of_300_coins_the_toast_says_so_and_nothing_starts()
    {
        Boot();
        Rising.UnlockAssets = true;
        // One coin below the price, the closest balance that must be refused.
        UserData.CurrentCoin = 299;
        var popup = OpenRanking();
        TapIn(popup.Node, "BtnPlayCoins");
        Host.RunRealSeconds(0.2);
        // The whole interface tree is searched; nodes without a Toast give null, which OfType
        // drops.
        Assert.Contains(UIManager.Instance.Node.SelfAndDescendants().Select(n => n.GetComponent<Toast>()).OfType<Toast>(),
                        t => t.Message == RankingRewardPopup.TOAST_NOT_ENOUGH);
        Assert.Equal(299, UserData.CurrentCoin);
        Assert.False(Game.IsInGame);
    }

    [Fact]
    public void An_ad_pressed_twice_starts_one_game_and_an_ad_without_reward_frees_the_buttons()
    {
        Boot();
        Rising.UnlockAssets = true;
        int coins = UserData.CurrentCoin;
        var popup = OpenRanking();
        // The ad's ending is prepared before the press that shows it. This first one ends without
        // a reward, so no game may start, yet the same button must work again for the next ad.
        PrepareRewardedAd(AD_ENDING.CLOSED_EARLY);
        TapIn(popup.Node, "BtnPlayAds");
        FinishRewardedAd(AD_ENDING.CLOSED_EARLY);
        Host.RunRealSeconds(0.5);
        Assert.False(Game.IsInGame);
        PrepareRewardedAd(AD_ENDING.REWARDED);
        // The second press comes through the code path a quick double tap takes, before the ad covers the screen.
        TapIn(popup.Node, "BtnPlayAds");
        popup.OnClickGameByAds();
        FinishRewardedAd(AD_ENDING.REWARDED);
        Host.RunRealSeconds(1.5);
        Assert.True(Game.IsInGame && Game.IsEvent);
        // The ad pays for the game, so the balance must not move.
        Assert.Equal(coins, UserData.CurrentCoin);
        Assert.Equal(1, Game.indexBattle);
    }

    [Fact]
    public void The_rewards_tab_slides_the_tiers_in_with_each_tiers_reward()
    {
        Boot();
        var popup = OpenRanking();
        TapIn(popup.Node, "BtnRewards");
        Host.RunRealSeconds(0.6);
        Assert.False(popup.IsRankingTab);
        // The content sits one page width to the left while the rewards show, and returns to 0
        // with the ranking tab.
        Assert.Equal(-RankingRewardPopup.PAGE_WIDTH, popup._rectInforGame!.AnchoredPosition.X, 1);
        var rewards = popup.EvenSO!.RewardEventSO!.ListRewardEvent;
        Assert.Equal(rewards.Select(r => "+" + r.Rewards), popup.itemRewardEvents.Select(r => r._txtGem!.Value));
        Assert.Equal("Rank 4-10", popup.itemRewardEvents[3]._txtRanks!.Value);
        TapIn(popup.Node, "BtnRanking");
        Host.RunRealSeconds(0.6);
        Assert.Equal(0f, popup._rectInforGame.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_ranking_opened_after_its_period_ran_out_hides_itself()
    {
        Boot();
        CloseWith(OpenRanking());
        // The first opening gave the event a live period. Its start is now put 80 hours back, 8
        // more than the period lasts, without the hub getting a chance to flip it.
        PlayerPrefs.SetString("time_Event_RisingStars", ProgressTime.Write(Clock.UtcNow.AddHours(-80)));
        // The call still reports success: the popup does open, then hides itself during the wait
        // below.
        Assert.True(UIManager.Instance.ShowRankRewardPopup(0, Resources.Load<EventSO>("Data/Event/Event_RisingStars")!));
        Host.RunRealSeconds(ENTRANCE + 1.2);
        Assert.False(IsOpen<RankingRewardPopup>());
    }

    [Theory]
    [InlineData("BtnClaim", 500)]
    [InlineData("BtnClaimX2", 1000)]
    [InlineData("BtnClose", 0)]
    public void The_event_reward_is_claimed_doubled_or_given_up(string button, int paid)
    {
        Boot();
        int coins = UserData.CurrentCoin;
        UserData.CurrentRewardEvent = 500;
        UserData.IsCheckRewardEvent = true;
        Assert.True(UIManager.Instance.ShowRewardEvent(500));
        Settle();
        bool ad = button == "BtnClaimX2";
        // The doubled claim runs through an ad, which must be ready before the press; 500 then
        // pays 1000.
        if (ad) PrepareRewardedAd(AD_ENDING.REWARDED);
        TapIn(Shown<RewardEventPopup>().Node, button);
        if (ad) FinishRewardedAd(AD_ENDING.REWARDED);
        Host.RunRealSeconds(1.5);
        Assert.Equal(coins + paid, UserData.CurrentCoin);
        // Both values are cleared for each button. Closing pays nothing, and the reward is not
        // kept for later.
        Assert.Equal((0, false), (UserData.CurrentRewardEvent, UserData.IsCheckRewardEvent));
        Assert.False(IsOpen<RewardEventPopup>());
    }
}
