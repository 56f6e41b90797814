/*
 * Changes UserData under a booted home screen, calls one of Home's refresh methods and reads the
 * resulting dots, labels and sprites. Home does not watch the data: a changed value stays unseen
 * until a refresh is asked for, and the tests rely on that order. The coin counter differs in that
 * it runs over time, so its test has to advance the game clock.
 */
using System.Globalization;
using Corvane;
using Engine;

namespace Game.Tests.Shell;

/// <summary>The home screen: its red dots and labels come from the player data whenever it is asked to refresh.</summary>
[Collection("Game")]
public sealed class HomeTests : GameHarness
{
    /// <summary>
    /// Looked up at each use, so a test must boot a scene before it touches this.
    /// </summary>
    private static Home Home => Objects.FindObjectOfType<Home>()!;

    // Seconds from now to the stored next claim (null: none stored), claims so far, whether the dot shows.
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(null, 6, true)]
    [InlineData(null, 7, false)]
    [InlineData(1.0, 0, false)]
    [InlineData(-1.0, 0, true)]
    [InlineData(-1.0, 7, false)]
    [InlineData(3600.0, 3, false)]
    public void The_daily_reward_dot(double? nextClaimInSeconds, int claims, bool shown)
    {
        BootMainScene();
        // The text carries whole seconds. A claim 1 s ahead of 12:00:00.4 is stored as 12:00:01,
        // which is still in the future, so the dot stays hidden as expected.
        UserData.TimeDailyReward = nextClaimInSeconds is { } s
            ? Clock.UtcNow.AddSeconds(s).ToString(CultureInfo.InvariantCulture)
            : "";
        // Seven claims end the rewards: the dot then stays off even with no time stored or with
        // the time already past.
        UserData.DailyRewardCount = claims;
        Home.SetDailyReward();
        Assert.Equal(shown, IsShown("RedDotDailyReward"));
    }

    [Fact]
    public void An_unreadable_next_claim_time_hides_the_daily_reward_dot()
    {
        BootMainScene();
        // The dot has to be on first, or its absence below would prove nothing about the
        // unreadable text.
        Assert.True(IsShown("RedDotDailyReward"));
        UserData.TimeDailyReward = "not a time";
        Home.SetDailyReward();
        Assert.False(IsShown("RedDotDailyReward"));
    }

    [Fact]
    public void Hiding_the_elements_does_not_refresh_them_and_showing_them_refreshes_first()
    {
        BootMainScene();
        Assert.Equal("1000", Active("TxtCoinHome").GetComponent<Text>()!.Value);
        // Four values change with no refresh call, so the labels are now out of date on purpose.
        UserData.CurrentCoin = 1234;
        UserData.UserName = "Mira";
        UserData.CurrentProcessCity = 4;
        UserData.IsCheckNotiEvent = true;
        Home.ActiveElement(false);
        Assert.False(IsShown("BtnHomePlay"));
        // The label is inactive at this point, so the search has to include inactive nodes.
        var coins = Objects.FindObjectsOfType<Text>(includeInactive: true).First(t => t.Node.Name == "TxtCoinHome");
        Assert.Equal("1000", coins.Value);
        Home.ActiveElement(true);
        Assert.True(IsShown("BtnHomePlay"));
        Assert.Equal("1234", coins.Value);
        Assert.Equal("Mira", Active("TxtNamePlayer").GetComponent<Text>()!.Value);
        Assert.Equal("4", Active("TxtCups").GetComponent<Text>()!.Value);
        // The dot marks an event hub not yet opened; a true flag therefore hides it.
        Assert.False(IsShown("RedDotEvent"), "the events dot shows though the hub was opened");
    }

    [Fact]
    public void The_coin_counter_counts_up_to_the_new_balance_in_three_tenths_of_a_second()
    {
        BootMainScene();
        // The balance is raised before the call, which is given the amount added and not the new
        // total.
        UserData.CurrentCoin += 100;
        Home.UpdateCoin(100);
        var label = Active("TxtCoinHome").GetComponent<Text>()!;
        Host.RunGameSeconds(0.15);
        int midway = int.Parse(label.Value, CultureInfo.InvariantCulture);
        // Half of the 0.3 s has passed, so an even count from 1000 to 1100 stands near 1050; the
        // range leaves room for frame steps.
        Assert.InRange(midway, 1030, 1070);
        Host.RunGameSeconds(0.2);
        Assert.Equal("1100", label.Value);
    }

    [Fact]
    public void The_avatar_follows_the_choice_and_an_index_outside_the_list_leaves_it()
    {
        BootMainScene();
        var avatar = Active("Avatar").GetComponent<Image>()!;
        UserData.IdAvatar = 3;
        Home.UpdateAvatar();
        var chosen = avatar.Sprite;
        Assert.Same(Game.ListAvatarPreview[3], chosen);
        // An index past the end must neither throw nor clear the picture, so the sprite chosen
        // before has to remain.
        UserData.IdAvatar = 999;
        Home.UpdateAvatar();
        Assert.Same(chosen, avatar.Sprite);
    }

    /// <summary>
    /// Stands in for a daily task whose readiness is fixed by the test.
    /// </summary>
    private sealed class Mission(bool ready) : IMissionNoti
    {
        public bool CheckMissionNoti() => ready;
    }

    /// <summary>
    /// The cases cover an empty list, none ready, one ready in the middle and a single ready task.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], false)]
    [InlineData(new[] { false, false }, false)]
    [InlineData(new[] { false, true, false }, true)]
    [InlineData(new[] { true }, true)]
    public void The_daily_tasks_dot_lights_for_the_first_task_ready(bool[] ready, bool shown)
    {
        BootMainScene();
        UIManager.Instance.ListMisionDailyTask = ready.Select(r => (IMissionNoti)new Mission(r)).ToList();
        Home.ShowNotiTask();
        Assert.Equal(shown, IsShown("RedDotTask"));
    }

    [Fact]
    public void The_home_buttons_are_drawn_with_their_names()
    {
        BootMainScene();
        // The name doubles as the failure message, so a missing button is named.
        foreach (var name in new[] { "BtnProfile", "BtnClaimCoin", "BtnEvent", "BtnDailyTask", "BtnDailyReward", "BtnModel", "BtnRating", "BtnAlbum", "BtnHomePlay", "CityMap" })
            Assert.True(IsShown(name), name);
    }
}
