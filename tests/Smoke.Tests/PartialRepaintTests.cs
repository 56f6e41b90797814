using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke.Tests;

/// <summary>
/// The window repaints only the parts of the game surface that changed. With the repaint check on, every frame
/// repainted in parts is drawn again whole and compared pixel for pixel; a walk through the screens (matchmaking,
/// dressing, a make-up stroke, the battle, the result, the curtain and home) must show no difference.
/// </summary>
public class PartialRepaintTests
{
    private static readonly Regex Summary = new(@"repaint check: (\d+) frames repainted in parts compared with a whole repaint, (\d+) differed");

    [DisplayFact]
    public void Every_frame_repainted_in_parts_matches_a_whole_repaint_pixel_for_pixel()
    {
        var dir = GameProcess.TempDir("repaint");
        var lip = LipZone.Load();
        var inv = CultureInfo.InvariantCulture;
        var script = Path.Combine(dir, "walk.txt");
        File.WriteAllText(script, $"""
            wait-for BtnPlay 20
            wait 0.6
            tap BtnPlay
            wait-for BtnPreview 10
            wait 1.0
            tap Tab_HAIR
            wait 1.2
            tap {BootShots.Outfit[0]}
            wait 0.8
            tap Tab_DRESS
            wait 1.2
            tap {BootShots.Outfit[2]}
            wait 0.8
            tap BtnChangeStep
            wait 1.2
            tap Tab_LIP
            wait 1.2
            tap {LipPaintingShots.LIP_ITEM}
            wait 1.0
            drag ItemMakeUpBRUSH_LIP world {lip.WorldX.ToString(inv)} {lip.WorldY.ToString(inv)} 1.0
            wait 1.0
            tap BtnPreview
            wait 1.2
            tap BtnSubmit
            wait-for BtnClaim 40
            wait 1.5
            tap BtnClaim
            wait-for HomeElements 10
            wait-gone Curtain 5
            wait 1.5
            quit
            """);
        var m = RunWithRepaintCheck(new[] { "--data-dir", Path.Combine(dir, "data"), "--window", "540x960", "--seed", "7", "--ads", "nofill", "--play", "--script", script },
            TimeSpan.FromMinutes(6));
        // Most frames of a walk change only a part of the screen (or nothing), so most are checked.
        Assert.True(int.Parse(m.Groups[1].Value, inv) > 300, $"only {m.Groups[1].Value} frames were repainted in parts");
    }
    // The boot's loading screen and curtain, then a returning player's home screen with popups over it (the
    // calendar, the events hub, a leaderboard dragged both ways): the frames split at a popup's still veil
    // repaint over a kept backdrop.
    [DisplayFact]
    public void The_boot_and_popups_over_the_home_screen_repainted_in_parts_match_a_whole_repaint()
    {
        var dir = GameProcess.TempDir("repaint-popups");
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        string hourAgo = DateTime.UtcNow.AddHours(-1).ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(data, "prefs.json"), $$$"""
            {"first_chooseModel":{"i":1},"isDoneTutorial":{"i":1},"isShowEvent":{"i":1},"Rising Stars":{"i":1},
             "time_Event_RisingStars":{"s":"{{{hourAgo}}}"},"time_Event_SocialQueen":{"s":"{{{hourAgo}}}"}}
            """);
        var script = Path.Combine(dir, "popups.txt");
        File.WriteAllText(script, """
            wait-for Curtain 30
            wait-gone Curtain 10
            wait-for BtnEvent 10
            wait 1.0
            tap BtnNextCity
            wait 1.0
            tap BtnDailyReward
            wait 1.0
            tap BtnClose
            wait 0.8
            tap BtnEvent
            wait 1.5
            tap BtnPlayEvent
            wait 1.2
            drag px 270 700 px 270 420 0.6
            wait 1.0
            drag px 270 420 px 270 700 0.4
            wait 1.0
            tap BtnClose
            wait 1.0
            quit
            """);
        var m = RunWithRepaintCheck(new[] { "--data-dir", data, "--window", "540x960", "--seed", "7", "--ads", "nofill", "--script", script },
            TimeSpan.FromMinutes(4));
        Assert.True(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) > 300, $"only {m.Groups[1].Value} frames were repainted in parts");
    }

    // A shuffle puts on make-up whose paint textures the window has not made yet; making them must not
    // cost the draws after them (the new hair) in the boxes repainted that frame.
    [DisplayTheory]
    [InlineData("CASUAL")]
    [InlineData("PARTY")]
    public void A_shuffled_outfit_repainted_in_parts_matches_a_whole_repaint(string theme)
    {
        var dir = GameProcess.TempDir("repaint-shuffle");
        var script = Path.Combine(dir, "shuffle.txt");
        File.WriteAllText(script, """
            wait-for BtnChangeStep 15
            wait 2
            tap BtnShuffle
            wait 2.5
            quit
            """);
        RunWithRepaintCheck(new[] { "--data-dir", Path.Combine(dir, "data"), "--reset", "--window", "720x1280", "--play", theme, "--script", script },
            TimeSpan.FromMinutes(3));
    }

    // Runs the game with every partly repainted frame compared against a whole repaint; no frame may differ.
    // Returns the run's summary (frames checked, frames that differed).
    private static Match RunWithRepaintCheck(string[] args, TimeSpan timeout)
    {
        var r = GameProcess.Run(args, timeout: timeout, env: new Dictionary<string, string?> { ["RUNWAY_RIVALS_CHECK_REPAINT"] = "1" });
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        var log = r.StdErr + r.StdOut;
        Assert.DoesNotContain("pixels differ from a whole repaint", log);
        var m = Summary.Match(log);
        Assert.True(m.Success, "the run did not report its repaint check");
        Assert.Equal("0", m.Groups[2].Value);
        return m;
    }
}
