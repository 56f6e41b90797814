namespace Smoke.Tests;

/// <summary>
/// The game from process start on a fresh data folder (of a player past the first game's walk-through, which
/// <see cref="TutorialWindowTests"/> plays): the loading screen, the curtain half-way across, the doll choice once the
/// curtain has gone, the home screen once a doll is saved, Play into matchmaking and its Play into the first game, three pieces put on,
/// submit, the judged battle, the result screen, Claim, and home again with the coins counted up.
/// </summary>
public sealed class BootShots
{
    /// <summary>The three COLLEGE pieces the first game puts on, by their cells' names: hair, a jacket and a dress.</summary>
    public static readonly string[] Outfit = PlayerScript.CollegeOutfit;

    public sealed record Shots(Screenshot Loading, Screenshot Curtain, Screenshot Home, Screenshot Game, Screenshot Result,
                               Screenshot Back, string Log, int StoredCoins);

    private readonly Lazy<Shots> _shots = new(Shoot);

    public Shots All => _shots.Value;

    private static Shots Shoot()
    {
        var dir = GameProcess.TempDir("boot");
        var data = Path.Combine(dir, "data");
        // Past the walk-through, whose veils would dim the screens shot here; seed 7 still draws COLLEGE.
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"isDoneTutorial": {"i": 1}}""");
        string loading = Path.Combine(dir, "loading.png"), curtain = Path.Combine(dir, "curtain.png"),
               home = Path.Combine(dir, "home.png"), game = Path.Combine(dir, "game.png"),
               result = Path.Combine(dir, "result.png"), back = Path.Combine(dir, "back.png");
        var script = Path.Combine(dir, "boot.txt");
        // With no ad fill the launch ad fails once the direct network has started, and the bar fills the rest in
        // half a second; the curtain then takes 0.5 s to cover: a quarter second in, it is half-way.
        File.WriteAllText(script, $"""
            wait 0.6
            screenshot {loading}
            wait-for Curtain 5
            wait 0.25
            screenshot {curtain}
            wait-gone Curtain 5
            wait-for MaskChooseDoll 5
            wait 0.5
            tap SelectModel0
            wait 0.6
            tap BtnSave
            wait-gone ChooseDollPopup 5
            wait-for BtnHomePlay 5
            screenshot {home}
            tap BtnHomePlay
            wait-for BtnPlay 20
            wait 0.6
            tap BtnPlay
            wait-for BtnPreview 10
            wait-gone Curtain 5
            screenshot {game}
            wait 1.0
            {PlayerScript.PutOn(Outfit)}
            wait 1.0
            {PlayerScript.Submit}
            wait-for BtnClaim 40
            wait 2.0
            screenshot {result}
            tap BtnClaim
            wait-for HomeElements 10
            wait-gone Curtain 5
            wait 1.5
            screenshot {back}
            quit
            """);
        // A whole game from process start: on a machine busy with other games it can take well over two minutes.
        var r = GameProcess.Run(new[] { "--data-dir", data, "--window", "540x960", "--seed", "7", "--ads", "nofill", "--script", script },
            timeout: TimeSpan.FromMinutes(5));
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        int coins = prefs.RootElement.GetProperty("coin").GetProperty("i").GetInt32();
        return new Shots(Screenshot.Load(loading), Screenshot.Load(curtain), Screenshot.Load(home), Screenshot.Load(game),
                         Screenshot.Load(result), Screenshot.Load(back), r.StdErr + r.StdOut, coins);
    }
}

public class BootAndHomeTests(BootShots fixture) : IClassFixture<BootShots>
{
    private BootShots.Shots shots => fixture.All;

    private static bool IsPrimary((byte R, byte G, byte B) c) => c.R > 140 && c.B > 170 && c.G < 150;

    [DisplayFact]
    public void The_game_starts_on_the_loading_screen_with_its_bar_filling()
    {
        var s = shots.Loading;
        // The bar's left part is filled pink to violet; its right end is still the pale track.
        Assert.True(IsPrimary(s.At(110, 847)), $"bar fill: {s.At(110, 847)}");
        var track = s.At(455, 847);
        Assert.True(track.R > 200 && track.G > 190 && track.B > 220, $"bar track: {track}");
        // The title in the kit's violet above the dolls.
        Assert.Contains(Enumerable.Range(80, 380).Select(x => s.At(x, 145)), IsPrimary);
        Assert.Contains("app open ad failed to load", shots.Log);
    }

    [DisplayFact]
    public void Half_way_the_curtain_covers_the_right_half_of_the_screen()
    {
        var s = shots.Curtain;
        foreach (var y in new[] { 200, 480, 800 })
        {
            var right = s.At(470, y);
            Assert.True(right.B > 200 && right.R > 120 && right.G < 190, $"curtain at (470, {y}): {right}");
            var left = s.At(60, y);
            Assert.False(left.B > 200 && left.G < 150 && left.R < 230, $"left half covered already at (60, {y}): {left}");
        }
    }

    [DisplayFact]
    public void Home_shows_the_counters_the_buttons_with_their_dots_the_doll_and_Play()
    {
        var s = shots.Home;
        // Play: the primary face across the bottom, above the band a banner takes.
        Assert.True(IsPrimary(s.At(200, 830)), $"Play: {s.At(200, 830)}");
        // The coin counter's white panel beside its gold coin, top right.
        Assert.True(s.At(470, 40) is { R: > 235, G: > 235, B: > 235 }, $"coin panel: {s.At(470, 40)}");
        var coin = s.At(363, 55);
        Assert.True(coin.R > 200 && coin.B < 200 && coin.R - coin.B > 50, $"coin: {coin}");
        // A fresh player's events and daily reward dots are lit: the kit's red.
        Assert.True(Screenshot.Near(s.At(103, 268), "#FF3B5C", 40), $"events dot: {s.At(103, 268)}");
        Assert.True(Screenshot.Near(s.At(103, 517), "#FF3B5C", 40), $"daily reward dot: {s.At(103, 517)}");
        // The doll's face in the middle, skin toned.
        var face = s.At(270, 432);
        Assert.True(face.R > 200 && face.G > 150 && face.R > face.B, $"doll face: {face}");
    }

    [DisplayFact]
    public void Play_leads_through_matchmaking_into_a_game()
    {
        var s = shots.Game;
        // The catalog's white item view along the bottom of the gameplay screen.
        Assert.True(s.At(270, 900) is { R: > 228, G: > 228, B: > 228 }, $"item view: {s.At(270, 900)}");
        Assert.Contains("scene 'Main' loaded", shots.Log);
        Assert.Contains("matchmaking: a ", shots.Log);
    }

    [DisplayFact]
    public void The_first_game_is_judged_claimed_and_home_shows_the_new_coins()
    {
        var opened = System.Text.RegularExpressions.Regex.Match(shots.Log, @"result: (won|lost) game 1, reward (\d+), coins (\d+)");
        Assert.True(opened.Success, "the result screen did not open");
        int reward = int.Parse(opened.Groups[2].Value), before = int.Parse(opened.Groups[3].Value);
        Assert.Contains($"result: claimed {reward} coins", shots.Log);
        Assert.Equal(before + reward, shots.StoredCoins);
        // Home again: Play across the bottom and the coin counter's panel, with no curtain left over it.
        Assert.True(IsPrimary(shots.Back.At(200, 830)), $"Play after the claim: {shots.Back.At(200, 830)}");
        Assert.True(shots.Back.At(470, 40) is { R: > 235, G: > 235, B: > 235 }, $"coin panel after the claim: {shots.Back.At(470, 40)}");
    }
}
