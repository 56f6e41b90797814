using System.Text.Json;

namespace Smoke.Tests;

/// <summary>
/// A new player's first game in the window, from a fresh data folder: the doll chosen at the first launch, then
/// the walk-through played by its hands alone (every press lands where a hand points, through the mouse path),
/// from the home screen's Play to the result screen. Screenshots of three steps: the home screen's Play, the first item, the lip brush.
/// </summary>
public sealed class TutorialWindowShots
{
    private readonly Lazy<(Screenshot Home, Screenshot Item, Screenshot Brush, Screenshot Result, string Log, string Prefs)> _shots = new(Shoot);

    public Screenshot Home => _shots.Value.Home;
    public Screenshot Item => _shots.Value.Item;
    public Screenshot Brush => _shots.Value.Brush;
    public Screenshot Result => _shots.Value.Result;
    public string Log => _shots.Value.Log;
    public string Prefs => _shots.Value.Prefs;

    private static (Screenshot, Screenshot, Screenshot, Screenshot, string, string) Shoot()
    {
        var dir = GameProcess.TempDir("tutorial");
        var data = Path.Combine(dir, "data");
        string home = Path.Combine(dir, "home.png"), item = Path.Combine(dir, "item.png"), brush = Path.Combine(dir, "brush.png"),
               result = Path.Combine(dir, "result.png");
        var lip = LipZone.Load();
        string lipX = lip.WorldX.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string lipY = lip.WorldY.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var script = Path.Combine(dir, "tutorial.txt");
        // Each hand's node stands on the point it shows; a tap on it is a tap there, taken by whatever the
        // player would touch. Waits let each slide (item view, tab column, brush frame, submit) end first.
        File.WriteAllText(script, $"""
            wait-for Curtain 30
            wait-gone Curtain 15
            wait-for MaskChooseDoll 10
            wait 1.0
            tap SelectModel1
            wait 1.0
            tap BtnSave
            wait-gone ChooseDollPopup 5
            wait-for HandStartGame 5
            wait 1.0
            screenshot {home}
            tap HandStartGame
            wait-for HandMatchingPlay 20
            wait 0.6
            tap HandMatchingPlay
            wait-for BtnPreview 10
            wait-gone Curtain 5
            wait-for HandClickItem 5
            wait 1.2
            screenshot {item}
            tap HandClickItem
            wait-for HandClickTab 5
            wait 0.6
            tap HandClickTab
            wait-for HandClickItem 5
            wait 1.0
            tap HandClickItem
            wait-for HandClickMakeUp 5
            wait 0.6
            tap HandClickMakeUp
            wait-for HandClickItem 5
            wait 1.2
            tap HandClickItem
            wait-for HandClickTab 5
            wait 0.6
            tap HandClickTab
            wait-for HandClickItem 5
            wait 1.0
            tap HandClickItem
            wait-for HandClickBrush 5
            wait 1.0
            screenshot {brush}
            drag HandClickBrush world {lipX} {lipY} 1.0
            wait-for HandPreview 5
            wait 1.0
            tap HandPreview
            wait-for HandSubmit 5
            wait 1.3
            tap HandSubmit
            wait-for BtnClaim 40
            wait 1.5
            screenshot {result}
            quit
            """);
        var r = GameProcess.Run(new[] { "--data-dir", data, "--window", "540x960", "--seed", "7", "--ads", "nofill", "--script", script },
                                TimeSpan.FromMinutes(5));
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        Assert.True(new[] { home, item, brush, result }.All(File.Exists), $"the script's screenshots were not written: {r.StdErr}");
        var log = File.ReadAllText(Path.Combine(data, "runway-rivals.log"));
        return (Screenshot.Load(home), Screenshot.Load(item), Screenshot.Load(brush), Screenshot.Load(result), log,
                File.ReadAllText(Path.Combine(data, "prefs.json")));
    }
}

// The walk-through drawn in a real window (540 x 960: 0.75 pixels per canvas unit, the canvas centre at
// pixel (270, 480)); places are canvas units from the centre, y up, as the layouts put them.
public class TutorialWindowTests(TutorialWindowShots shots) : IClassFixture<TutorialWindowShots>
{
    private static (int X, int Y) Px(float canvasX, float canvasY) => ((int)(270 + canvasX * 0.75f), (int)(480 - canvasY * 0.75f));

    private static (byte R, byte G, byte B) At(Screenshot s, float canvasX, float canvasY)
    {
        var (x, y) = Px(canvasX, canvasY);
        return s.At(x, y);
    }

    // Under the veil: what lay there at three tenths of its light.
    private static bool Veiled((byte R, byte G, byte B) c) => Math.Max(c.R, Math.Max(c.G, c.B)) < 110;

    private static bool Skin((byte R, byte G, byte B) c) => c.R > 225 && c.G > 185 && c.B is > 150 and < 220 && c.R - c.B > 25;

    // Pixels of the hand's skin in a canvas box below and to the right of the point it shows.
    private static int SkinBelowRightOf(Screenshot s, float canvasX, float canvasY)
    {
        var (x0, y0) = Px(canvasX, canvasY);
        var (x1, y1) = Px(canvasX + 110, canvasY - 130);
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (Skin(s.At(x, y))) n++;
        return n;
    }

    // The three steps: where the hand points, a point inside the hole on the control, and points the veil covers.
    public static TheoryData<string, float, float, float, float, float[]> Steps => new()
    {
        // Home's Play (400 x 132, its centre 180 up from the bottom); the veil on the events button and the doll.
        { "home", 0, -460, -150, -460, [-276, 220, 0, 0, 240, -100] },
        // The first real item, the second cell of the one-row panel; the veil on the fourth cell and the doll.
        { "item", -136, -493, -182, -446, [132, -493, 40, 240, -40, 0] },
        // The lip brush's button on the makeup frame at the left edge; the veil on the lips, the tab column and the hair.
        { "brush", -300, -90, -333, -53, [0, -107, 267, 240, 0, 200] },
    };

    private Screenshot Shot(string name) => name switch { "home" => shots.Home, "item" => shots.Item, _ => shots.Brush };

    [DisplayTheory]
    [MemberData(nameof(Steps))]
    public void Each_step_dims_the_screen_and_leaves_its_control_clear_with_a_hand_on_it(string step, float pointX, float pointY,
                                                                                          float holeX, float holeY, float[] veiled)
    {
        var s = Shot(step);
        var clear = At(s, holeX, holeY);
        Assert.True(Math.Max(clear.R, Math.Max(clear.G, clear.B)) > 180, $"{step}: the control is not clear of the veil: {clear}");
        for (int i = 0; i < veiled.Length; i += 2)
            Assert.True(Veiled(At(s, veiled[i], veiled[i + 1])), $"{step}: ({veiled[i]}, {veiled[i + 1]}) is not under the veil: {At(s, veiled[i], veiled[i + 1])}");
        int skin = SkinBelowRightOf(s, pointX, pointY);
        Assert.True(skin > 800, $"{step}: only {skin} pixels of the hand beside the point");
    }

    [DisplayFact]
    public void The_whole_first_game_is_played_by_the_hands_to_the_result_screen_and_stored_as_done()
    {
        Assert.DoesNotContain(" ERROR ", shots.Log);
        Assert.Contains("tutorial done", shots.Log);
        using var prefs = JsonDocument.Parse(shots.Prefs);
        Assert.Equal(1, prefs.RootElement.GetProperty("isDoneTutorial").GetProperty("i").GetInt32());
        // The result screen's claim buttons: the light one on the left and the green one on the right.
        var claim = shots.Result.At(150, 800);
        var claimX2 = shots.Result.At(400, 800);
        Assert.True(claim.R > 200 && claim.B > 215, $"claim button: {claim}");
        Assert.True(claimX2.G > claimX2.R + 25 && claimX2.G > claimX2.B, $"claim x2 button: {claimX2}");
    }
}
