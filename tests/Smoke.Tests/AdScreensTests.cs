/*
 * Runs the real game in a window under scripts, then judges ads, the consent form and the toast by
 * the colours of pixels in the saved screenshots. AdShots is the shared fixture: each scenario is
 * a lazy run that writes a script, starts the process and loads the pictures from its data folder.
 * The tests read shots by the names used in the scripts, and also check the saved preferences and
 * the log. A change to a script's waits, shot names or window size therefore affects the tests
 * that read it.
 */
using System.Text.Json;

namespace Smoke.Tests;

/// <summary>
/// The simulated ads and the consent form in a real window: three runs of a CASUAL game (consent asked and ads
/// filling; no fill; a short interstitial interval fetched from a console file in a first run).
/// </summary>
public sealed class AdShots
{
    /// <summary>
    /// Each scenario runs on first use and is then shared by the tests that need it. Lazy also
    /// keeps an exception from its factory, so a failed run fails all its readers without being
    /// started again.
    /// </summary>
    private readonly Lazy<Dictionary<string, Screenshot>> _fill, _nofill, _inter, _launch;
    /// <summary>
    /// Each scenario has its own folder, so preferences, unlocks and pictures of one run do not
    /// leak into another.
    /// </summary>
    public string LaunchDir { get; } = GameProcess.TempDir("ads-launch");
    public string FillDir { get; } = GameProcess.TempDir("ads-fill");
    public string NoFillDir { get; } = GameProcess.TempDir("ads-nofill");
    public string InterDir { get; } = GameProcess.TempDir("ads-inter");
    /// <summary>
    /// Stays empty until NoFill has been read, because only that run fills it.
    /// </summary>
    public string NoFillLog { get; private set; } = "";

    public AdShots()
    {
        // The consent shots are 1.5 s apart to show the game is paused. The rewarded shots lie
        // either side of the countdown, and the last one follows the tap on AdClose.
        _fill = new(() => Play(FillDir, ["--consent", "required"], """
            wait-for ConsentAccept 15
            wait 1
            screenshot consent
            wait 1.5
            screenshot consent_later
            tap ConsentAccept
            wait-for BtnChangeStep 10
            wait 2
            tap BtnChangeStep
            wait 1.5
            tap BtnExtend
            wait 1
            screenshot banner
            tap lip_006
            wait 1.5
            screenshot rewarded
            wait 4
            screenshot rewarded_done
            tap AdClose
            wait 1.5
            screenshot unlocked
            quit
            """));
        _nofill = new(() =>
        {
            var shots = Play(NoFillDir, ["--ads", "nofill"], """
                wait-for BtnChangeStep 10
                wait 2
                tap BtnChangeStep
                wait 1.5
                tap BtnExtend
                wait 1
                tap lip_006
                wait 0.4
                screenshot toast
                wait 1
                quit
                """);
            return shots;
        });
        // Two launches from the loading screen: the first asks for consent; the second shows the app-open ad,
        // whose close ends the loading screen at once (its bar alone takes 10 s).
        _launch = new(() =>
        {
            // The result is dropped on purpose: the pictures stay in the folder, and the second
            // Play loads them together with its own.
            Play(LaunchDir, ["--consent", "required"], """
                wait-for ConsentAccept 15
                wait 1
                screenshot loading_form
                wait 1.5
                screenshot loading_form_later
                tap ConsentAccept
                wait 1.5
                screenshot loading_after
                wait-for HomeElements 20
                quit
                """, play: false);
            // Uses the same folder without the consent option, so it continues as a second launch.
            // The 5 s limit for the home screen is below the bar's 10 s, so it can only be met if
            // closing the ad ends the loading.
            return Play(LaunchDir, [], """
                wait-for AdCta 15
                wait 0.5
                screenshot app_open
                tap AdCta
                wait-for HomeElements 5
                quit
                """, play: false);
        });
        _inter = new(() =>
        {
            // The tutorial is behind this player, and a console file sets a 2 s interstitial interval without a cover.
            File.WriteAllText(Path.Combine(InterDir, "prefs.json"), """{"isDoneTutorial": {"i": 1}}""");
            var console = Path.Combine(InterDir, "console.json");
            File.WriteAllText(console, """
                {"enable_inter_ads": true, "ads_interval": 2, "inter_delay_time": 0, "inter_tab": 6, "is_reward": true,
                 "rating_popup": true, "rating_location": 3, "collap_time_count": 30, "collap_reload_time": 30}
                """);
            // A separate first run fetches the settings. The run below is given no console file,
            // so the 2 s interval has to come from what this one stored in the data folder.
            var fetch = GameProcess.Run(["--data-dir", InterDir, "--remote-config", console, "--frames", "150"]);
            Assert.True(fetch.ExitCode == 0, $"fetch run failed: {fetch.StdErr}");
            Assert.Contains("Remote Config fetch success! variable: ads_interval, value: 2, type Number", fetch.StdErr + fetch.StdOut);
            // The 3 s wait before the tab is tapped is longer than the 2 s interval, so an
            // interstitial is due. The second 3 s wait lets its countdown finish before AdClose is
            // tapped.
            return Play(InterDir, [], """
                wait-for Tab_HAIR 10
                wait 3
                tap Tab_HAIR
                wait 0.5
                screenshot inter
                wait 3
                screenshot inter_close
                tap AdClose
                wait 0.5
                screenshot inter_after
                quit
                """);
        });
    }

    public Dictionary<string, Screenshot> Launch => _launch.Value;
    public Dictionary<string, Screenshot> Fill => _fill.Value;
    public Dictionary<string, Screenshot> NoFill => _nofill.Value;
    public Dictionary<string, Screenshot> Inter => _inter.Value;

    /// <summary>
    /// Writes the script into the folder, runs the game to its end and returns every picture there
    /// by file name without extension. A non-zero exit code fails the scenario with the game's
    /// error output.
    /// </summary>
    private Dictionary<string, Screenshot> Play(string dir, string[] extra, string steps, bool play = true)
    {
        // Trims the indentation and turns a short name into a full path: "screenshot consent"
        // becomes the folder's consent.png. The prefix is 11 characters long, hence the slice.
        var lines = steps.Split('\n').Select(l => l.Trim()).Select(l => l.StartsWith("screenshot ", StringComparison.Ordinal)
            ? $"screenshot {Path.Combine(dir, l[11..] + ".png")}" : l);
        var script = Path.Combine(dir, "play.txt");
        File.WriteAllText(script, string.Join('\n', lines) + "\n");
        // With play set the run goes straight into a CASUAL game; without it the game starts from
        // its loading screen.
        string[] start = play ? ["--play", "CASUAL"] : [];
        // The window size is fixed because the tests read pixels at fixed coordinates.
        var r = GameProcess.Run(["--data-dir", dir, "--window", "540x960", .. start, "--script", script, .. extra]);
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        if (dir == NoFillDir) NoFillLog = r.StdErr + r.StdOut;
        return Directory.GetFiles(dir, "*.png").ToDictionary(f => Path.GetFileNameWithoutExtension(f), Screenshot.Load);
    }

    /// <summary>The lipstick ids the player owns in the data folder.</summary>
    public static IReadOnlyList<int> OwnedLips(string dir)
    {
        // The list is JSON inside JSON: the entry's "s" is a string that must be parsed again. For
        // example, {"Unlock_LIP": {"s": "{\"Data\":[6]}"}} gives [6]. No file or no entry counts
        // as owning nothing.
        var file = Path.Combine(dir, "prefs.json");
        if (!File.Exists(file)) return [];
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        if (!doc.RootElement.TryGetProperty("Unlock_LIP", out var u)) return [];
        return JsonDocument.Parse(u.GetProperty("s").GetString()!).RootElement.GetProperty("Data").EnumerateArray().Select(e => e.GetInt32()).ToList();
    }
}

// The shots fall inside the ads' countdowns, so the runs share the timing collection.
[Collection("Timing")]
public class AdScreensTests(AdShots shots) : IClassFixture<AdShots>
{
    /// <summary>
    /// These helpers test ranges rather than exact colours. For example, (40, 180, 90) is Green:
    /// above 110, more than 50 over red and more than 20 over blue.
    /// </summary>
    private static bool Dark((byte R, byte G, byte B) c) => c.R < 60 && c.G < 50 && c.B < 80;
    private static bool White((byte R, byte G, byte B) c) => c.R > 225 && c.G > 225 && c.B > 225;
    private static bool Green((byte R, byte G, byte B) c) => c.G > 110 && c.G > c.R + 50 && c.G > c.B + 20;

    // A full-screen ad card: the dark backdrop around a white card with the advertised game's colourful picture.
    private static void AssertCard(Screenshot s, string what)
    {
        // Both side edges are sampled at mid-height, so a dark patch on one side alone does not
        // pass as a backdrop.
        Assert.True(Dark(s.At(10, 480)) && Dark(s.At(530, 480)), $"{what}: backdrop {s.At(10, 480)}");
        Assert.True(White(s.At(270, 860)), $"{what}: card {s.At(270, 860)}");
        // A wide spread between the strongest and weakest channel means a colourful pixel: (200,
        // 120, 90) has a spread of 110, while any grey has 0.
        var hero = s.At(80, 505);
        Assert.True(Math.Max(hero.R, Math.Max(hero.G, hero.B)) - Math.Min(hero.R, Math.Min(hero.G, hero.B)) > 60, $"{what}: picture {hero}");
    }

    [DisplayFact]
    public void The_consent_form_shows_over_the_paused_game_until_it_is_accepted()
    {
        var s = shots.Fill["consent"];
        Assert.True(White(s.At(270, 525)), $"card: {s.At(270, 525)}");
        var ribbon = s.At(270, 230);
        Assert.True(ribbon.R > 150 && ribbon.B > 170 && ribbon.G < 150, $"title ribbon: {ribbon}");
        // Nothing of the game moves while the form is up: the two shots 1.5 s apart are the same picture.
        var later = shots.Fill["consent_later"];
        int changed = 0;
        // Samples every fourth pixel both ways, about 32,400 points in a 540x960 picture. A single
        // difference fails the test.
        for (int y = 0; y < s.Height; y += 4)
            for (int x = 0; x < s.Width; x += 4)
                if (s.At(x, y) != later.At(x, y)) changed++;
        Assert.True(changed == 0, $"{changed} pixels changed while the game was paused");
    }

    // The loading bar's row, from its left end to its right end.
    private static int BarFill(Screenshot s) => Enumerable.Range(70, 400).Count(x => s.At(x, 846) is var c && c.R > 180 && c.B > 150 && c.G < 150);

    [DisplayFact]
    public void At_launch_the_loading_bar_stands_still_under_the_consent_form_until_accept()
    {
        var form = shots.Launch["loading_form"];
        var later = shots.Launch["loading_form_later"];
        Assert.True(White(form.At(270, 525)), $"consent card: {form.At(270, 525)}");
        // Compares the bar's row pixel by pixel from x = 66 to 475, so even a one-pixel advance
        // under the form is noticed.
        Assert.All(Enumerable.Range(66, 410), x => Assert.Equal(form.At(x, 846), later.At(x, 846)));
        // More than half of the 400 columns counted must be filled, which shows that the bar runs
        // again once consent is given.
        Assert.True(BarFill(shots.Launch["loading_after"]) > 200, $"bar after accept: {BarFill(shots.Launch["loading_after"])} pixels filled");
    }

    [DisplayFact]
    public void On_the_second_launch_the_app_open_card_shows_and_its_close_ends_the_loading()
    {
        var s = shots.Launch["app_open"];
        AssertCard(s, "app-open");
        var cta = s.At(120, 780);
        Assert.True(cta.R > 150 && cta.B > 150 && cta.G < 150, $"continue button: {cta}");
    }

    [DisplayFact]
    public void With_fill_a_rewarded_card_plays_and_unlocks_the_ads_lipstick_after_it()
    {
        AssertCard(shots.Fill["rewarded"], "rewarded");
        // The card is still up after the reward is earned: it waits for the player's tap on
        // AdClose.
        AssertCard(shots.Fill["rewarded_done"], "rewarded, reward earned");
        Assert.True(Green(shots.Fill["rewarded"].At(270, 780)), $"call to action: {shots.Fill["rewarded"].At(270, 780)}");
        // This point lies on the dark backdrop while an ad is up, so a lighter colour means the
        // card has gone.
        Assert.False(Dark(shots.Fill["unlocked"].At(10, 480)), "the card stayed after its close");
        // The script tapped lip_006, so id 6 must now be in the saved list; the picture alone
        // would not show that the unlock was stored.
        Assert.Contains(6, AdShots.OwnedLips(shots.FillDir));
    }

    [DisplayFact]
    public void The_banner_strip_sits_at_the_bottom_with_its_call_to_action()
    {
        var s = shots.Fill["banner"];
        // The sample is 8 pixels above the bottom edge of the 960-pixel window, so a strip placed
        // higher would miss it.
        Assert.True(Screenshot.Near(s.At(200, 952), "#FFF4FA", 20), $"strip: {s.At(200, 952)}");
        Assert.True(Green(s.At(432, 930)), $"GET button: {s.At(432, 930)}");
    }

    [DisplayFact]
    public void With_no_fill_the_toast_shows_and_nothing_unlocks()
    {
        var s = shots.NoFill["toast"];
        Assert.False(Dark(s.At(10, 480)), "an ad card showed");
        // The toast is a dark violet pill over the middle of the screen.
        int toast = 0;
        // Every second pixel is read both ways, 37,500 samples in all. The limit of 1500 is about
        // 4% of them, enough to rule out a few stray pixels of a similar colour.
        for (int y = 250; y < 750; y += 2)
            for (int x = 120; x < 420; x += 2)
                if (Screenshot.Near(s.At(x, y), "#3A2850", 28)) toast++;
        Assert.True(toast > 1500, $"toast pixels: {toast}");
        // Reading NoFill above has already run the game, so the log is filled by now; read first,
        // it would be empty.
        Assert.Contains("Rewarded Ad not ready", shots.NoFillLog);
        Assert.DoesNotContain(6, AdShots.OwnedLips(shots.NoFillDir));
    }

    [DisplayFact]
    public void Once_its_interval_has_passed_a_tab_click_shows_an_interstitial_that_closes_after_its_countdown()
    {
        AssertCard(shots.Inter["inter"], "interstitial");
        // Taken about 3 s after the first shot, this shows that the card does not close by itself
        // when its countdown ends.
        AssertCard(shots.Inter["inter_close"], "interstitial, closable");
        Assert.False(Dark(shots.Inter["inter_after"].At(10, 480)), "the interstitial stayed after its close");
    }
}
