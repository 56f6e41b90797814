using System.Text.Json;

namespace Smoke.Tests;

// A whole scripted game in the window, from matchmaking to the claim and home: the event files in the data
// folder hold the game's events once each and in order.
[Collection("Timing")]
public class FullGameEventsTests
{
    private static List<string> Events(string dir, string file) =>
        File.ReadAllLines(Path.Combine(dir, file)).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!).ToList();

    [DisplayFact]
    public void A_played_game_leaves_its_start_finish_and_level_events_once_each_in_order()
    {
        var dir = GameProcess.TempDir("events");
        // A returning player: the tutorial is behind her, so the game is played freely.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), """{"isDoneTutorial": {"i": 1}}""");
        var script = Path.Combine(dir, "game.txt");
        File.WriteAllText(script, $"""
            wait-for BtnPlay 20
            wait 0.6
            tap BtnPlay
            wait-for dress_001 10
            wait 1.5
            tap dress_001
            wait 1.5
            {PlayerScript.Submit}
            wait-for BtnClaim 40
            wait 2.0
            tap BtnClaim
            wait-for HomeElements 15
            wait 1.0
            quit
            """);
        var r = GameProcess.Run(["--data-dir", dir, "--window", "540x960", "--seed", "7", "--play", "--script", script]);
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");

        var analytics = Events(dir, "analytics-events.jsonl");
        var start = analytics.FindIndex(e => e.StartsWith("Start_battle_1_", StringComparison.Ordinal));
        var finish = analytics.FindIndex(e => e.StartsWith("Finish_battle_1_", StringComparison.Ordinal));
        Assert.True(start >= 0 && finish > start, $"events: {string.Join(", ", analytics)}");
        Assert.Single(analytics, e => e.StartsWith("Start_battle_", StringComparison.Ordinal));
        Assert.Single(analytics, e => e.StartsWith("Finish_battle_", StringComparison.Ordinal));
        // The theme the roulette picked is named the same way in both.
        Assert.Equal(analytics[start]["Start_battle_1_".Length..], analytics[finish]["Finish_battle_1_".Length..]);
        Assert.Single(analytics, "Step_Done");
        Assert.Single(Events(dir, "attribution-events.jsonl"), "completed_level_1");
    }
}
