using System.Text.Json;
using System.Text.RegularExpressions;

namespace Smoke.Tests;

/// <summary>
/// One scripted CASUAL game played to its end in the window: three pieces put on, submit, the judged battle,
/// the result screen, Claim, and home. Screenshots twice during the player's first count-up and once of the
/// result screen.
/// </summary>
public sealed class JudgedGameShots
{
    /// <summary>The three CASUAL pieces put on, by their cells' names: hair, a jacket (the third phase) and a dress.</summary>
    public static readonly string[] Outfit = ["hair_003", "jacket_001", "dress_002"];

    private readonly Lazy<(Screenshot CountA, Screenshot CountB, Screenshot Result, string Log, int StoredCoins)> _shots = new(Shoot);

    public Screenshot CountA => _shots.Value.CountA;
    public Screenshot CountB => _shots.Value.CountB;
    public Screenshot Result => _shots.Value.Result;
    public string Log => _shots.Value.Log;
    public int StoredCoins => _shots.Value.StoredCoins;

    private static (Screenshot, Screenshot, Screenshot, string, int) Shoot()
    {
        var dir = GameProcess.TempDir("judged");
        string a = Path.Combine(dir, "count_a.png"), b = Path.Combine(dir, "count_b.png"), result = Path.Combine(dir, "result.png");
        var script = Path.Combine(dir, "judged.txt");
        // Submit's click lands 0.05 s after its tap starts; the scoreboard comes 1 s later and the player's
        // first count-up runs from 7.75 to 8.25 s after that: both shots fall inside it.
        File.WriteAllText(script, $"""
            wait-for BtnChangeStep 10
            wait 1.5
            {PlayerScript.PutOn(Outfit)}
            wait 1.0
            {PlayerScript.Submit}
            wait 8.85
            screenshot {a}
            wait 0.2
            screenshot {b}
            wait-for BtnClaim 30
            wait 2.0
            screenshot {result}
            tap BtnClaim
            wait-for HomeElements 10
            wait 1.0
            quit
            """);
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--window", "540x960", "--seed", "7", "--play", "CASUAL", "--script", script });
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        Assert.True(new[] { a, b, result }.All(File.Exists), "the script's screenshots were not written");
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
        int coins = prefs.RootElement.GetProperty("coin").GetProperty("i").GetInt32();
        return (Screenshot.Load(a), Screenshot.Load(b), Screenshot.Load(result), r.StdErr + r.StdOut, coins);
    }
}

// The scoreboard and the result screen drawn in a real window (540 x 960: 0.75 pixels per canvas unit, the
// canvas centre at pixel (270, 480)).
public class JudgedGameTests(JudgedGameShots shots) : IClassFixture<JudgedGameShots>
{
    // The player's score plate: 210 units from the left edge, 260 up from the bottom; the rival's 170 from the right.
    private const float PlayerPlateX = 210 - 360, RivalPlateX = 360 - 170, PlateY = 260 - 640;

    private static (int X, int Y) Px(float canvasX, float canvasY) => ((int)(270 + canvasX * 0.75f), (int)(480 - canvasY * 0.75f));

    private static (byte R, byte G, byte B) At(Screenshot s, float canvasX, float canvasY)
    {
        var (x, y) = Px(canvasX, canvasY);
        return s.At(x, y);
    }

    private static bool IsGold((byte R, byte G, byte B) c) => c.R > 200 && c.G > 140 && c.B < 120;

    private static bool IsPinkViolet((byte R, byte G, byte B) c) => c.R > 130 && c.B > 170 && c.G < 150;

    // How many pixels differ between two shots inside a canvas rectangle around a point.
    private static int Changed(Screenshot a, Screenshot b, float cx, float cy, float halfW, float halfH)
    {
        var (x0, y0) = Px(cx - halfW, cy + halfH);
        var (x1, y1) = Px(cx + halfW, cy - halfH);
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (a.At(x, y) != b.At(x, y)) n++;
        return n;
    }

    [DisplayFact]
    public void Both_score_plates_are_in_place_with_their_stars_and_the_cards_below()
    {
        var s = shots.CountA;
        foreach (var x in new[] { PlayerPlateX, RivalPlateX })
        {
            Assert.True(IsGold(At(s, x - 84, PlateY)), $"plate star at {x}: {At(s, x - 84, PlateY)}");
            Assert.True(IsPinkViolet(At(s, x + 95, PlateY)), $"plate at {x}: {At(s, x + 95, PlateY)}");
            // Under the name's line, so the white of the card shows whatever the name's length.
            var card = At(s, x + 100, PlateY - 148);
            Assert.True(card.R > 235 && card.G > 230 && card.B > 235, $"name card at {x}: {card}");
        }
    }

    [DisplayFact]
    public void The_players_score_is_counting_up_while_the_rivals_stays()
    {
        int player = Changed(shots.CountA, shots.CountB, PlayerPlateX + 26, PlateY, 80, 50);
        int rival = Changed(shots.CountA, shots.CountB, RivalPlateX + 26, PlateY, 80, 50);
        Assert.True(player > 50, $"the player's number did not move between the shots ({player} pixels)");
        Assert.True(rival < 10, $"the rival's number moved ({rival} pixels)");
    }

    [DisplayFact]
    public void The_result_screen_shows_the_verdicts_ribbon_and_cup_and_both_claim_buttons()
    {
        var s = shots.Result;
        bool won = Regex.IsMatch(shots.Log, @"result: won game 1,");
        var ribbon = At(s, 200, 420);
        if (won) Assert.True(IsPinkViolet(ribbon) || ribbon.R > 200 && ribbon.B > 150, $"win ribbon: {ribbon}");
        else Assert.True(ribbon.R > 235 && ribbon.B > 235, $"loss ribbon: {ribbon}");
        var cup = At(s, 40, 64);
        if (won) Assert.True(IsGold(cup), $"gold cup: {cup}");
        else Assert.True(cup.R > 170 && cup.B > 190 && Math.Abs(cup.R - cup.G) < 40, $"silver cup: {cup}");
        var claim = At(s, -155 - 100, -430);
        Assert.True(claim.R > 235 && claim.G > 225 && claim.B > 235, $"claim button: {claim}");
        var x2 = At(s, 155 + 100, -430);
        Assert.True(x2.G > x2.R + 40 && x2.G > x2.B, $"claim x2 button: {x2}");
        // Both buttons end above the 100-unit band a banner takes: under them lies the dimmed scene.
        foreach (var x in new[] { -155f, 155f })
        {
            var below = At(s, x, -640 + 120);
            Assert.True(below.R < 200 || below.G < 200, $"a claim button reaches into the banner band at {x}: {below}");
        }
    }

    [DisplayFact]
    public void The_claim_stores_the_coins_before_plus_the_reward_and_the_game_comes_home()
    {
        var opened = Regex.Match(shots.Log, @"result: (won|lost) game 1, reward (\d+), coins (\d+)");
        Assert.True(opened.Success, "the result screen never opened: " + shots.Log);
        int reward = int.Parse(opened.Groups[2].Value), before = int.Parse(opened.Groups[3].Value);
        Assert.Equal(opened.Groups[1].Value == "won" ? 150 : 50, reward);
        Assert.Contains($"result: claimed {reward} coins", shots.Log);
        Assert.Equal(before + reward, shots.StoredCoins);
        Assert.Matches(@"judging: \d+ against \d+, (won|lost)", shots.Log);
    }
}
