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

    [DisplayFact]
    public void A_purchase_killed_at_seeded_random_moments_leaves_coins_and_unlocks_that_agree()
    {
        var random = new Random(1234);
        var delays = Enumerable.Range(0, Runs).Select(_ => random.Next(300, 8000)).ToArray();
        var results = new (int Delay, bool Bought, int Temps, string Check)[Runs];
        Parallel.For(0, Runs, new ParallelOptions { MaxDegreeOfParallelism = 5 }, n =>
        {
            var dir = GameProcess.TempDir("kill");
            var script = Path.Combine(dir, "buy.txt");
            File.WriteAllText(script, $"""
                wait-for dress_00{Item} 10
                wait 1
                tap dress_00{Item}
                wait-for BtnCoin 5
                wait 0.6
                tap BtnCoin
                wait 8
                quit
                """);
            var env = new Dictionary<string, string?> { ["LP_NUM_THREADS"] = "2" };
            using (var game = GameProcess.Start(["--data-dir", dir, "--reset", "--window", "540x960", "--play", "CASUAL", "--script", script], env))
            {
                var started = new ManualResetEventSlim();
                game.ErrorDataReceived += (_, e) => { if (e.Data?.Contains("scripted play: CASUAL game") == true) started.Set(); };
                game.BeginErrorReadLine();
                game.BeginOutputReadLine();
                Assert.True(started.Wait(TimeSpan.FromSeconds(60)), $"run {n}: the game never started its scripted game");
                Thread.Sleep(delays[n]);
                game.Kill(); // SIGKILL: no quit message, no flush
                game.WaitForExit();
            }
            int temps = Directory.GetFiles(dir, "*.tmp").Length;
            var stored = Stored(dir);
            var check = GameProcess.Run(["--data-dir", dir, "--frames", "5"], env: env);
            var after = Stored(dir);
            string problem = check.ExitCode != 0 ? $"exit {check.ExitCode}"
                : new[] { "damaged", "dropped", "recovered", "not readable" }.FirstOrDefault(w => check.StdErr.Contains(w)) is { } word ? $"'{word}' on restart"
                : stored != after ? $"restart changed {stored} to {after}"
                : stored != (1000, false) && stored != (1000 - Price, true) ? $"coins {stored.Coins} with the item {(stored.Unlocked ? "" : "not ")}unlocked"
                : "";
            results[n] = (delays[n], stored.Unlocked, temps, problem + (problem.Length > 0 ? ": " + check.StdErr : ""));
        });

        int bought = results.Count(r => r.Bought);
        output.WriteLine($"{Runs} runs killed: {Runs - bought} before the purchase was stored, {bought} after; "
                         + $"{results.Sum(r => r.Temps)} temporary files left; delays {string.Join(",", results.Select(r => r.Delay))} ms");
        Assert.All(results, r => Assert.True(r.Check.Length == 0, r.Check));
        // The seeded moments must fall on both sides of the purchase, or the test proves nothing.
        Assert.InRange(bought, 1, Runs - 1);
    }
}
