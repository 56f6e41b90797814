using System.Text.Json;

namespace Smoke.Tests;

/// <summary>
/// A new player's first launch in the window, from a fresh data folder: the doll choice over everything with its
/// mask and pointing hand, a doll picked and saved by taps, the first game's hint on Play after it; then, on the
/// same folder past the first game, the profile's name typed on the keyboard through the X server (Backspace and
/// an accented letter among the keys).
/// </summary>
public sealed class NewPlayerShots
{
    public sealed record Shots(Screenshot First, Screenshot Picked, Screenshot Hint, Screenshot Profile, string DataDir, string Log);

    private readonly Lazy<Shots> _shots = new(Shoot);

    public Shots All => _shots.Value;

    private static Shots Shoot()
    {
        var dir = GameProcess.TempDir("newplayer");
        var data = Path.Combine(dir, "data");
        string first = Path.Combine(dir, "first.png"), picked = Path.Combine(dir, "picked.png"), hint = Path.Combine(dir, "hint.png"),
               profile = Path.Combine(dir, "profile.png");

        // 1. The first launch: the choice by taps, then the first game's hint on Play.
        var choice = Path.Combine(dir, "choice.txt");
        File.WriteAllText(choice, $"""
            wait-for Curtain 30
            wait-gone Curtain 15
            wait-for MaskChooseDoll 10
            wait 1.0
            screenshot {first}
            tap SelectModel1
            wait 1.0
            screenshot {picked}
            tap BtnSave
            wait-gone ChooseDollPopup 5
            wait-for HandStartGame 5
            wait 1.0
            screenshot {hint}
            quit
            """);
        var chosen = GameProcess.Run(["--data-dir", data, "--window", "540x960", "--seed", "7", "--ads", "nofill", "--script", choice],
                                     timeout: TimeSpan.FromMinutes(3));
        Assert.True(chosen.ExitCode == 0, $"game failed: {chosen.StdErr}");

        // 2. Past the first game (its walk-through is played in its own test): the profile's name typed on the keyboard.
        // Taps come from the script; the keys come from the X server while the script waits for the name to show.
        GameProcess.StoreFlags(data, GameProcess.TUTORIAL_DONE);
        var script = Path.Combine(dir, "name.txt");
        File.WriteAllText(script, $"""
            wait-for Curtain 30
            wait-gone Curtain 15
            wait-for BtnProfile 5
            wait 1.0
            tap BtnProfile
            wait-for BtnEditName 5
            wait 1.0
            tap BtnEditName
            wait-text TxtNamePlayer 90 Zoé
            wait 0.5
            screenshot {profile}
            quit
            """);
        // The game has an X server of its own, so the keys reach it and no window of another test.
        using var display = new PrivateDisplay();
        using var game = GameProcess.Start(["--data-dir", data, "--window", "540x960", "--seed", "7", "--ads", "nofill", "--script", script], display.Env);
        var err = new System.Text.StringBuilder();
        var typing = new ManualResetEventSlim();
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (err) err.AppendLine(e.Data);
            if (e.Data.Contains("name field open for typing", StringComparison.Ordinal)) typing.Set();
        };
        game.BeginErrorReadLine();
        var stdout = game.StandardOutput.ReadToEndAsync();
        try
        {
            Assert.True(typing.Wait(TimeSpan.FromMinutes(3)), "the name field never opened");
            var window = Xdotool.WindowOf(game, display.Name);
            Xdotool.On(display.Name, "windowfocus", "--sync", window);
            // "Player" goes, "Zoex" comes, two Backspaces take "ex" back, and "é" with Enter ends the name.
            Xdotool.On(display.Name, ["key", "--delay", "80", .. Enumerable.Repeat("BackSpace", 6)]);
            Xdotool.On(display.Name, "type", "--delay", "80", "Zoex");
            Xdotool.On(display.Name, "key", "--delay", "80", "BackSpace", "BackSpace");
            Xdotool.On(display.Name, "key", "--delay", "200", "eacute");
            // The accent's key is mapped for the moment it is sent; Enter follows once the letter is in.
            Thread.Sleep(500);
            Xdotool.On(display.Name, "key", "Return");
            Assert.True(game.WaitForExit(120_000), "the game did not finish its script");
            game.WaitForExit();
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        string log;
        lock (err) log = err.ToString();
        Assert.True(game.ExitCode == 0, $"game failed: {log}");
        return new Shots(Screenshot.Load(first), Screenshot.Load(picked), Screenshot.Load(hint), Screenshot.Load(profile), data,
                         chosen.StdErr + chosen.StdOut + log + stdout.Result);
    }
}

public class NewPlayerTests(NewPlayerShots shots) : IClassFixture<NewPlayerShots>
{
    private static bool IsGreen((byte R, byte G, byte B) c) => c.G > 110 && c.G > c.R + 40 && c.G > c.B + 20;

    private static bool IsPrimary((byte R, byte G, byte B) c) => c.R > 140 && c.B > 170 && c.G < 150;

    private JsonElement Stored(string key) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(shots.All.DataDir, "prefs.json"))).RootElement.GetProperty(key);

    [DisplayFact]
    public void At_the_first_launch_the_choice_dims_all_but_the_cards_under_a_bright_title_and_shows_no_save()
    {
        var s = shots.All.First;
        // The stage behind the mask is dark; the title ribbon over it keeps the kit's bright primary face.
        var stage = s.At(120, 300);
        Assert.True(stage.R < 110 && stage.G < 110 && stage.B < 120, $"stage under the mask: {stage}");
        Assert.True(IsPrimary(s.At(110, 62)), $"title ribbon: {s.At(110, 62)}");
        // The tray's white panel and the cards on it are not dimmed.
        Assert.True(s.At(30, 860) is { R: > 220, G: > 220, B: > 220 }, $"tray: {s.At(30, 860)}");
        // No green save button where it will come.
        Assert.DoesNotContain(Enumerable.Range(200, 140).Select(x => s.At(x, 679)), IsGreen);
        // The pointing hand's skin at the first card's foot, over the tray.
        Assert.Contains(Enumerable.Range(100, 70).SelectMany(x => Enumerable.Range(830, 70).Select(y => s.At(x, y))),
                        c => Screenshot.Near(c, "#FFE0CC", 30));
    }

    [DisplayFact]
    public void A_picked_doll_stands_on_the_stage_her_card_raised_and_the_save_button_comes()
    {
        var s = shots.All.Picked;
        // The save button's green face under the doll.
        Assert.True(IsGreen(s.At(200, 679)), $"save: {s.At(200, 679)}");
        // The picked card stands raised above the tray in the pink chosen frame; the others stay down.
        Assert.Contains(Enumerable.Range(215, 110).Select(x => s.At(x, 738)), c => c.R > 200 && c.G < 170 && c.B > 120);
        Assert.True(s.At(120, 745) is { R: > 190, G: > 190, B: > 200 }, $"above the first card: {s.At(120, 745)}");
        // The second doll's auburn hair at the top of the stage, out of the mask.
        var hair = s.At(248, 200);
        Assert.True(hair.R > 120 && hair.R > hair.G + 40 && hair.G > hair.B, $"hair: {hair}");
        Assert.Equal(1, Stored("modelId").GetProperty("i").GetInt32());
        Assert.Equal(1, Stored("first_chooseModel").GetProperty("i").GetInt32());
        Assert.Single(GameProcess.Messages(shots.All.Log, "INFO"), m => m == "doll chosen: 1");
    }

    [DisplayFact]
    public void After_the_save_the_first_games_hint_dims_the_home_screen_but_Play()
    {
        var s = shots.All.Hint;
        // The veil over the counters and the edge buttons (their white panels go grey); Play, in its clear hole, keeps its bright face.
        var coins = s.At(470, 40);
        Assert.True(coins.R < 150 && coins.G < 150 && coins.B < 150, $"coin panel under the veil: {coins}");
        Assert.True(IsPrimary(s.At(200, 830)), $"Play: {s.At(200, 830)}");
    }

    [DisplayFact]
    public void The_name_typed_on_the_keyboard_with_a_backspace_and_an_accent_is_kept_and_shown_in_the_profile()
    {
        Assert.Equal("Zoé", Stored("userName_vorn10").GetProperty("s").GetString());
        var s = shots.All.Profile;
        Assert.True(s.At(150, 78) is { R: > 180, G: < 160, B: > 150 }, $"header: {s.At(150, 78)}");
        bool ink = false;
        for (int x = 300; x < 400 && !ink; x++) ink = s.At(x, 183) is { R: < 120, G: < 120, B: < 140 };
        Assert.True(ink, "no letters in the name field");
    }
}
