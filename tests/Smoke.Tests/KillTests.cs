using System.Text.Json;
using Xunit.Abstractions;

namespace Smoke.Tests;

/// <summary>Tests that time real windows share one collection, so they never run at the same time as each other.</summary>
[CollectionDefinition("Timing")]
public sealed class TimingCollection;

// Killed at any moment of a purchase, the game starts again with a store whose coins and unlocks agree.
[Collection("Timing")]
public class KillTests(ITestOutputHelper output)
{
    private const int Runs = 20, Price = 400, Item = 4;

    private static (int Coins, bool Unlocked) Stored(string dir)
    {
        var file = Path.Combine(dir, "prefs.json");
        if (!File.Exists(file)) return (1000, false);
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var root = doc.RootElement;
        int coins = root.TryGetProperty("coin", out var c) ? c.GetProperty("i").GetInt32() : 1000;
        bool unlocked = root.TryGetProperty("Unlock_DRESS", out var u)
                        && JsonDocument.Parse(u.GetProperty("s").GetString()!).RootElement.GetProperty("Data").EnumerateArray().Any(e => e.GetInt32() == Item);
        return (coins, unlocked);
    }

    // The moments a run is killed at: each begins when the game shows it got there, and the kill falls a seeded
    // delay into it. Killing from the game's own signs, not from the start, keeps the moments where they belong
    // however slowly a busy machine runs the game.
    private enum Moment
    {
        Started,       // the game is up; the script taps the cell a second after it shows
        ChoosingItem,  // the cell was tapped and the buying popup opens; its coin button is tapped 0.6 s after it shows
        Buying,        // the coins are spent and the unlock noted; the store's file is written at the end of that frame
        Stored,        // the store's file holds the unlock
    }

    private static readonly (Moment Moment, int MaxDelayMs)[] Moments =
        [(Moment.Started, 1000), (Moment.ChoosingItem, 2500), (Moment.Buying, 60), (Moment.Stored, 2000)];

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    // Waits for the moment to begin; false when the game never got there.
    private static bool Reach(Moment moment, GameOutput output, string dir) => moment switch
    {
        Moment.Started => output.WaitFor("scripted play: CASUAL game", Patience),
        Moment.ChoosingItem => output.WaitFor($"log event Step_Choose_Dress_{Item}", Patience),
        Moment.Buying => output.WaitFor("Save Unlock Data", Patience),
        _ => output.WaitFor("Save Unlock Data", Patience) && Poll(() => Stored(dir).Unlocked, Patience),
    };

    private static bool Poll(Func<bool> done, TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        while (!done())
        {
            if (DateTime.UtcNow > end) return false;
            Thread.Sleep(5);
        }
        return true;
    }

    [DisplayFact]
    public void A_purchase_killed_at_seeded_random_moments_leaves_coins_and_unlocks_that_agree()
    {
        var random = new Random(1234);
        var kills = Enumerable.Range(0, Runs).Select(n => Moments[n % Moments.Length])
                              .Select(m => (m.Moment, Delay: random.Next(0, m.MaxDelayMs))).ToArray();
        var results = new (Moment Moment, int Delay, bool Bought, int Temps, string Check)[Runs];
        Parallel.For(0, Runs, new ParallelOptions { MaxDegreeOfParallelism = 5 }, n =>
        {
            var (moment, delay) = kills[n];
            var dir = GameProcess.TempDir("kill");
            var script = Path.Combine(dir, "buy.txt");
            File.WriteAllText(script, $"""
                wait-for dress_00{Item} 30
                wait 1
                tap dress_00{Item}
                wait-for BtnCoin 30
                wait 0.6
                tap BtnCoin
                wait 8
                quit
                """);
            var env = new Dictionary<string, string?> { ["LP_NUM_THREADS"] = "2" };
            string early = "";
            using (var game = GameProcess.Start(["--data-dir", dir, "--reset", "--window", "540x960", "--play", "CASUAL", "--script", script], env))
            {
                var output = new GameOutput(game);
                try
                {
                    if (!Reach(moment, output, dir)) early = $"the game never reached {moment}: {output.Text}";
                    else
                    {
                        Thread.Sleep(delay);
                        if (game.HasExited) early = $"the game ended before its kill at {moment} + {delay} ms: {output.Text}";
                    }
                }
                finally
                {
                    if (!game.HasExited) game.Kill(); // SIGKILL: no quit message, no flush
                    game.WaitForExit();
                }
            }
            int temps = Directory.GetFiles(dir, "*.tmp").Length;
            var stored = Stored(dir);
            var check = GameProcess.Run(["--data-dir", dir, "--frames", "5"], env: env);
            var after = Stored(dir);
            string problem = early.Length > 0 ? early
                : check.ExitCode != 0 ? $"exit {check.ExitCode}"
                : new[] { "damaged", "dropped", "recovered", "not readable" }.FirstOrDefault(w => check.StdErr.Contains(w)) is { } word ? $"'{word}' on restart"
                : stored != after ? $"restart changed {stored} to {after}"
                : stored != (1000, false) && stored != (1000 - Price, true) ? $"coins {stored.Coins} with the item {(stored.Unlocked ? "" : "not ")}unlocked"
                : moment == Moment.Stored && !stored.Unlocked ? "the unlock the store's file held was lost"
                : "";
            results[n] = (moment, delay, stored.Unlocked, temps, problem + (problem.Length > 0 && early.Length == 0 ? ": " + check.StdErr : ""));
        });

        int bought = results.Count(r => r.Bought);
        output.WriteLine($"{Runs} runs killed: {Runs - bought} before the purchase was stored, {bought} after; "
                         + $"{results.Sum(r => r.Temps)} temporary files left; kills "
                         + string.Join(", ", results.Select(r => $"{r.Moment}+{r.Delay}ms:{(r.Bought ? "bought" : "not")}")));
        Assert.All(results, r => Assert.True(r.Check.Length == 0, r.Check));
        // The moments must fall on both sides of the purchase, or the test proves nothing.
        Assert.InRange(bought, 1, Runs - 1);
    }
}
