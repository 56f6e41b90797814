using ArtBake.Core;

namespace ArtBake.Content;

/// <summary>The timed events: two real ones in event-index order and a teaser after them.</summary>
public static class Events
{
    /// <summary>One authored event.</summary>
    public sealed record EventDef(string Asset, string Name, THEME Theme, EVENT_STATUS Status, float Period, bool Fake, string FakeText, int[] Rewards);

    /// <summary>The real events, indexed like the ranking records.</summary>
    public static readonly EventDef[] Real =
    {
        new("Event_RisingStars", "Rising Stars", THEME.STAGE, EVENT_STATUS.ON, 259200, false, "", new[] { 3000, 2000, 1500, 1000, 600, 400, 250, 120 }),
        new("Event_SocialQueen", "Social Queen", THEME.PARTY, EVENT_STATUS.OFF, 172800, false, "", new[] { 2500, 1800, 1200, 800, 500, 300, 200, 100 }),
    };

    /// <summary>The teaser shown after the real events.</summary>
    public static readonly EventDef Teaser = new("Event_FairyTale", "Fairy Tale Ball", THEME.COSPLAY, EVENT_STATUS.FAKE_OFF, 0, true, "Coming Soon", Array.Empty<int>());

    /// <summary>All events in hub order.</summary>
    public static IEnumerable<EventDef> All => Real.Append(Teaser);

    /// <summary>Writes the event and reward assets; pictures are named Sprites/Events/&lt;asset&gt;_card, _preview, _rank.</summary>
    public static void Write(string root)
    {
        foreach (var e in All)
        {
            string? reward = null;
            if (e.Rewards.Length > 0)
            {
                reward = $"Data/Event/{e.Asset}_Rewards";
                var tiers = e.Rewards.Select((r, i) => (object)Json.Obj(("Rank", i), ("Rewards", r))).ToList();
                Json.Write(Path.Combine(root, reward + ".json"), Json.Record("RewardEventSO", ("ListRewardEvent", tiers)));
            }
            Json.Write(Path.Combine(root, $"Data/Event/{e.Asset}.json"), Json.Record("EventSO",
                ("IsFake", e.Fake),
                ("TimeFake", e.FakeText),
                ("NameEvent", e.Name),
                ("EventStatus", e.Status.ToString()),
                ("EventType", e.Theme.ToString()),
                ("TimeResetEvent", e.Period),
                ("BG_Event", $"Sprites/Events/{e.Asset}_card"),
                ("Preview_Event", $"Sprites/Events/{e.Asset}_preview"),
                ("Bg_Event_Rank", $"Sprites/Events/{e.Asset}_rank"),
                ("keyTime", $"time_{e.Asset}"),
                ("RewardEventSO", reward)));
        }
        Json.Write(Path.Combine(root, "Data/Event/EventList.json"), Json.Record("EventList", ("_ListEventSO", All.Select(e => $"Data/Event/{e.Asset}").ToList())));
    }
}
