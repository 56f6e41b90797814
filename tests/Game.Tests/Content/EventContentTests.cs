/*
 * Checks the event list against the `Configs.EVENT_TYPE` enum, whose numeric values serve as
 * positions in that list. `HubOrder` reads the list from JSON and loads each entry in file order;
 * one test then looks up a real event by its index, and the other takes what follows the real
 * events as teasers. Adding an enum value therefore adds a test row, moves the start of the
 * teasers by one, and calls for a matching sequence asset.
 */
using System.Text.Json;
using Corvane;

namespace Game.Tests.Content;

/// <summary>The events of the hub: the two real ones in event-index order, the teaser, and their rank rewards.</summary>
[Collection("Content")]
public class EventContentTests(ShippedContent content)
{
    /// <summary>Rank tiers of the event leaderboard: ranks 1, 2, 3, 4–10, 11–25, 26–55, 56–70, 71–100.</summary>
    private const int RankTiers = 8;

    public static TheoryData<Configs.EVENT_TYPE> RealEvents() => new(Enum.GetValues<Configs.EVENT_TYPE>());

    /// <summary>
    /// Keeps the order of the file, on which the index checks depend. `Require` throws for a path
    /// that does not load, so the result holds no nulls.
    /// </summary>
    private List<EventSO> HubOrder()
    {
        using var doc = content.Json("Data/Event/EventList.json");
        Assert.True(doc.RootElement.TryGetProperty("_ListEventSO", out var list) && list.ValueKind == JsonValueKind.Array,
            "Data/Event/EventList has no _ListEventSO array");
        return list.EnumerateArray().Select(e => content.Require<EventSO>(e.GetString()!)).ToList();
    }

    [Theory]
    [MemberData(nameof(RealEvents))]
    public void A_real_event_sits_at_its_index_with_eight_reward_tiers(Configs.EVENT_TYPE kind)
    {
        var hub = HubOrder();
        Assert.True(hub.Count > (int)kind, $"the hub lists {hub.Count} events; {kind} is index {(int)kind}");
        var ev = hub[(int)kind];

        // Compares letters only, ignoring case, so a display name with spaces can match an enum
        // name with underscores.
        Assert.True(Squash(ev.NameEvent) == Squash(kind.ToString()), $"event {(int)kind} is {ev.AssetPath} '{ev.NameEvent}', expected {kind}");
        Assert.False(ev.IsFake, $"{ev.AssetPath} is a teaser");
        Assert.True(ev.EventStatus == Configs.EVENT_STATUS.ON || ev.EventStatus == Configs.EVENT_STATUS.OFF, $"{ev.AssetPath}: a real event is ON or OFF, not {ev.EventStatus}");
        Assert.True(ev.EventType != THEME.NONE, $"{ev.AssetPath} plays no theme");
        Assert.True(ev.TimeResetEvent >= 3600, $"{ev.AssetPath}: a period of {ev.TimeResetEvent} s");
        Assert.False(string.IsNullOrWhiteSpace(ev.keyTime), $"{ev.AssetPath} has no time key");
        Assert.True(ev.BG_Event != null && ev.Preview_Event != null && ev.Bg_Event_Rank != null, $"{ev.AssetPath} lacks a picture");

        var rewards = ev.RewardEventSO?.ListRewardEvent;
        Assert.True(rewards != null, $"{ev.AssetPath} has no rank rewards");
        Assert.True(rewards.Count == RankTiers, $"{ev.RewardEventSO!.AssetPath}: {rewards.Count} tiers, the leaderboard has {RankTiers}");
        for (int i = 0; i < rewards.Count; i++)
        {
            Assert.True(rewards[i].Rewards > 0, $"{ev.RewardEventSO!.AssetPath}: tier {i} pays {rewards[i].Rewards}");
            // Rewards must fall strictly from tier to tier: 500 after 500 fails as well as 600
            // after 500. Tier 0 has nothing to compare with.
            if (i > 0) Assert.True(rewards[i].Rewards < rewards[i - 1].Rewards, $"{ev.RewardEventSO!.AssetPath}: tier {i} pays no less than tier {i - 1}");
        }
        // The result is dropped because only loading matters here; `Require` throws when the
        // sequence is missing.
        content.Require<SequenceSO>($"Data/Sequence/SequenceEvent_{(int)kind}");
    }

    [Fact]
    public void The_hub_shows_a_teaser_after_the_real_events_and_no_two_events_share_a_key()
    {
        var hub = HubOrder();
        int real = Enum.GetValues<Configs.EVENT_TYPE>().Length;

        // If the list is shorter than the enum, `Skip` gives an empty list and the next assertion
        // fails.
        var teasers = hub.Skip(real).ToList();
        Assert.True(teasers.Count >= 1, "the hub has no teaser event");
        Assert.All(teasers, t => Assert.True(t.IsFake && !string.IsNullOrWhiteSpace(t.TimeFake), $"{t.AssetPath} after the real events must be a teaser with a text"));
        Assert.All(teasers, t => Assert.True(t.BG_Event != null, $"{t.AssetPath} has no card picture"));
        // Teasers count too, so a teaser may not reuse the time key or name of a real event. Two
        // events without a key would also collide.
        Assert.Equal(hub.Count, hub.Select(e => e.keyTime).Distinct().Count());
        Assert.Equal(hub.Count, hub.Select(e => e.NameEvent).Distinct().Count());
        // Catches an event asset that sits in the folder but was left out of the list.
        var unlisted = content.Db.LoadAll<EventSO>("Data/Event").Except(hub).Select(e => e.AssetPath).ToList();
        Assert.True(unlisted.Count == 0, $"events the hub does not list: {string.Join(", ", unlisted)}");
    }

    /// <summary>
    /// Drops spaces, underscores and digits, so "Ab c_1" becomes "ABC". Names that differ only in
    /// digits count as equal.
    /// </summary>
    private static string Squash(string s) => new(s.Where(char.IsLetter).Select(char.ToUpperInvariant).ToArray());
}
