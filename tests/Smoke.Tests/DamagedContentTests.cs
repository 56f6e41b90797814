using RunwayRivals.TestContent;

namespace Smoke.Tests;

// The game in a real window over content damaged on disk: one warning per file, stand-ins, a game played.
public class DamagedContentTests
{
    private static readonly byte[] Garbage = Enumerable.Range(0, 900).Select(i => (byte)(i * 41 % 253)).ToArray();

    // The game's folder again: its own files copied (the runtime finds its content beside the real path of the
    // game), the content linked file by file except the damaged files.
    private static string GameWith(Dictionary<string, byte[]?> damage)
    {
        var root = GameProcess.TempDir("damaged-game");
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory)) File.Copy(file, Path.Combine(root, Path.GetFileName(file)));
        File.CreateSymbolicLink(Path.Combine(root, "runtimes"), Path.Combine(AppContext.BaseDirectory, "runtimes"));
        ContentMirror.Write(Path.Combine(AppContext.BaseDirectory, "assets"), Path.Combine(root, "assets"), damage);
        return Path.Combine(root, Path.GetFileName(GameProcess.GameDll));
    }

    [DisplayFact]
    public void An_empty_display_font_a_missing_preview_a_garbage_picture_and_a_garbage_sound_still_give_a_playable_game()
    {
        var game = GameWith(new()
        {
            ["Fonts/Quicksand-Bold.ttf"] = [],
            ["Sprites/Previews/Dress/dress_001.png"] = null,
            ["Sprites/Previews/Dress/dress_003.png"] = Garbage,
            ["Sounds/sfx_00_button.wav"] = Garbage,
        });
        var dir = GameProcess.TempDir("damaged-run");
        var shot = Path.Combine(dir, "damaged.png");
        var script = GameProcess.PlayIntoTheBattle(dir, shot);
        var r = GameProcess.Run(["--data-dir", dir, "--window", "540x960", "--play", "CASUAL", "--script", script],
                                env: new Dictionary<string, string?> { ["LP_NUM_THREADS"] = "2" }, gameDll: game);

        Assert.True(r.ExitCode == 0, r.StdErr);
        var warnings = GameProcess.Messages(r.StdErr, "WARN");
        foreach (var file in new[] { "Quicksand-Bold", "dress_001", "dress_003", "sfx_00_button" })
            Assert.True(warnings.Count(w => w.Contains(file)) == 1, $"{file}: {string.Join('\n', warnings)}");
        Assert.Contains(warnings, w => w.Contains("Quicksand-Bold.ttf' is refused") && w.Contains("DejaVuSans-Bold.ttf' is used instead"));
        Assert.Contains("item chosen: dress_002", r.StdErr);
        Assert.Empty(GameProcess.Messages(r.StdErr, "ERROR"));
        // The cells of the missing and the garbage preview show the pink and white checker.
        var s = Screenshot.Load(shot);
        foreach (var x in new[] { 168, 370 })
        {
            var cell = Enumerable.Range(780, 60).SelectMany(y => Enumerable.Range(x - 30, 60).Select(px => s.At(px, y))).ToList();
            Assert.True(cell.Count(c => Screenshot.Near(c, "#FF40A0", 30)) > 100, $"no checker in the cell at x {x}");
        }
    }
}
