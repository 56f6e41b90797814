/*
 * Opens the events hub from the home button and checks which events are live, what their
 * countdowns read and which rewards the player is owed as the clock passes the ends of periods.
 * Live flags are read through UserData, points and rewards sit in UserData.RankData, and the start
 * of Rising Stars is kept as text in PlayerPrefs. The first opening starts the periods, so each
 * test opens the hub once before it calls Later; the hours are counted from that opening.
 */
using Corvane;
using Engine;

namespace Game.Tests.Progression;

/// <summary>The events hub on a pinned clock: the first opening, countdowns, period flips open and closed, teasers.</summary>
public sealed class EventHubTests : ProgressionTestBase
{
    /// <summary>
    /// Positions in ListRankData. They must follow the order of that list, or a test would give its
    /// points to the wrong event.
    /// </summary>
    private const int RISING = 0, SOCIAL = 1;

    private EventPopup Open()
    {
        // Through the home screen's button, as the player opens it.
        Tap("BtnEvent");
        Settle();
        return Shown<EventPopup>();
    }

    private static EventUI Card(EventPopup hub, string name) => hub.Cards.First(c => c.Data!.NameEvent == name);

    private static Ranking Record(int index) => UserData.RankData.ListRankData[index];

    private static bool Live(string name) => UserData.CheckUnlockEvent(name);

    [Fact]
    public void The_first_opening_makes_exactly_the_real_events_authored_on_live()
    {
        Boot();
        var hub = Open();
        Assert.True(UserData.IsShowPopupEvent);
        Assert.True(UserData.IsCheckNotiEvent);
        Assert.Equal(["Rising Stars"], hub.Cards.Where(c => c.IsLive).Select(c => c.Data!.NameEvent));
        Assert.Equal(["Social Queen", "Fairy Tale Ball"], hub.Cards.Where(c => !c.IsLive).Select(c => c.Data!.NameEvent));
        // A section's height follows from its number of cards: one live card here, two upcoming
        // ones below, each with the same extra on top.
        Assert.Equal(1 * EventPopup.CARD_STEP + EventPopup.SECTION_EXTRA, hub._liveEvent!.SizeDelta.Y);
        Assert.Equal(2 * EventPopup.CARD_STEP + EventPopup.SECTION_EXTRA, hub._upComingEvent!.SizeDelta.Y);
        Assert.True(Card(hub, "Rising Stars")._buttonPlayEvent!.Node.ActiveSelf);
        Assert.False(Card(hub, "Social Queen")._buttonPlayEvent!.Node.ActiveSelf);
        Assert.True(Card(hub, "Social Queen")._timeEnd!.ActiveSelf);
        CloseWith(hub);
        Assert.False(IsShown("RedDotEvent"));
    }

    [Fact]
    public void Twenty_six_hours_left_read_26_00_00()
    {
        Boot();
        var hub = Open();
        CloseWith(hub);
        // Rising Stars runs 72 hours; 46 hours in, 26 are left.
        Later(46);
        hub = Open();
        Assert.Equal("26:00:00", Card(hub, "Rising Stars")._textTime!.Value);
        Assert.Equal("02:00:00", Card(hub, "Social Queen")._textTime!.Value);
    }

    [Fact]
    public void A_period_ending_while_open_collects_its_reward_clears_its_points_and_closes_the_hub()
    {
        Boot();
        var hub = Open();
        Record(RISING).PointRank = 500;
        Record(RISING).CountReward = 1000;
        int coins = UserData.CurrentCoin;
        // The clock jumps while the hub is open, so a card sees the end only at its next tick; the
        // wait covers one tick and then the hub's exit. Hour 72 is also past Social Queen's 48,
        // which is why that event is live afterwards.
        Later(72);
        Host.RunRealSeconds(EventUI.TICK + ENTRANCE);
        Assert.False(IsOpen<EventPopup>(), "the hub stayed open after the period ended");
        Assert.Equal((0, 0), (Record(RISING).PointRank, Record(RISING).CountReward));
        Assert.False(Live("Rising Stars"));
        Assert.True(Live("Social Queen"));
        Assert.False(UserData.IsCheckNotiEvent);
        // The reward popup comes after a delay in game time, so game seconds have to run here, not
        // real ones.
        Host.RunGameSeconds(Gameplay.REWARD_POPUP_DELAY + 0.2);
        Settle();
        var reward = Shown<RewardEventPopup>();
        Assert.Equal(1000, reward.CurReward);
        TapIn(reward.Node, "BtnClaim");
        Host.RunRealSeconds(0.5);
        Assert.Equal(coins + 1000, UserData.CurrentCoin);
        Assert.Equal((false, 0), (UserData.IsCheckRewardEvent, UserData.CurrentRewardEvent));
        // The home screen refreshed as the reward paid: its events dot is back.
        Assert.True(IsShown("RedDotEvent"));
    }

    [Fact]
    public void Periods_that_ended_while_closed_flip_once_and_the_new_period_starts_at_the_opening()
    {
        Boot();
        CloseWith(Open());
        Record(RISING).CountReward = 300;
        // Hour 221 is several periods on, yet the event flips just once, from live to waiting. The
        // new period counts from this opening, so the countdown reads a full 72 hours and not a
        // remainder.
        Later(72 * 3 + 5);
        var hub = Open();
        Assert.False(Live("Rising Stars"));
        Assert.True(ProgressTime.TryRead(PlayerPrefs.GetString("time_Event_RisingStars", ""), out var start));
        Assert.Equal(Clock.UtcNow, start, TimeSpan.FromSeconds(1));
        Assert.Equal("72:00:00", Card(hub, "Rising Stars")._textTime!.Value);
        Assert.Equal(0, Record(RISING).CountReward);
        // Unlike a period that ends under an open hub, one that ended earlier leaves the hub open,
        // and the reward popup still follows.
        Assert.True(IsOpen<EventPopup>());
        Host.RunGameSeconds(Gameplay.REWARD_POPUP_DELAY + 0.2);
        Assert.Equal(300, Shown<RewardEventPopup>().CurReward);
    }

    [Fact]
    public void Only_the_ended_event_pays_its_reward_and_a_running_event_keeps_its_own()
    {
        Boot();
        CloseWith(Open());
        Record(RISING).PointRank = 300;
        Record(RISING).CountReward = 600;
        Record(SOCIAL).CountReward = 250;
        // Hour 49 is one past Social Queen's 48-hour wait, while Rising Stars has 23 hours to run.
        // Only the record of the event that flipped may be emptied into CurrentRewardEvent.
        Later(49);
        Open();
        Assert.True(Live("Social Queen"));
        Assert.True(Live("Rising Stars"));
        Assert.Equal((300, 600), (Record(RISING).PointRank, Record(RISING).CountReward));
        Assert.Equal(250, UserData.CurrentRewardEvent);
    }

    [Fact]
    public void A_teaser_shows_its_text_never_a_countdown_or_play_and_stays_upcoming()
    {
        Boot();
        var hub = Open();
        var fake = Card(hub, "Fairy Tale Ball");
        Assert.True(fake._TxtFake!.ActiveSelf);
        Assert.False(fake._TxtEvent!.ActiveSelf);
        Assert.False(fake._buttonPlayEvent!.Node.ActiveSelf);
        Assert.Equal("Coming Soon", fake._txtFakeName!.Value);
        CloseWith(hub);
        // At 480 hours a real event would have flipped. A teaser has no period, so it must stay
        // upcoming.
        Later(24 * 20);
        hub = Open();
        Assert.False(Live("Fairy Tale Ball"));
        Assert.False(Card(hub, "Fairy Tale Ball").IsLive);
    }

    [Fact]
    public void An_unreadable_stored_start_starts_a_new_period_instead_of_flipping()
    {
        Boot();
        CloseWith(Open());
        PlayerPrefs.SetString("time_Event_RisingStars", "yesterday-ish");
        // Had the start been readable, 62 hours would be left. The full 72 shows that a new period
        // began, and the event stays live.
        Later(10);
        var hub = Open();
        Assert.True(Live("Rising Stars"));
        Assert.Equal("72:00:00", Card(hub, "Rising Stars")._textTime!.Value);
    }
}
