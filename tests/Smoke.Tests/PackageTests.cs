using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>
/// The desktop package: what the folder and its archive hold, the packaged game started from another working
/// folder reaching the home screen with its own icon, and the desktop entry installed from a folder with awkward
/// characters starting the packaged binary.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class PackageTests(PublishedPackage package) : IClassFixture<PublishedPackage>
{
    [Fact]
    public void The_package_holds_the_self_contained_game_its_content_its_icon_and_a_desktop_entry()
    {
        var dir = package.Folder;
        Assert.True(File.GetUnixFileMode(package.Binary).HasFlag(UnixFileMode.UserExecute), "the binary is not executable");
        // Self-contained: the runtime travels with the game, and the window library with it.
        foreach (var file in new[] { "libcoreclr.so", "libraylib.so", "RunwayRivals.dll", "assets/Data/Doll/DollFrame.json", "assets/Fonts/Quicksand-Bold.ttf" })
            Assert.True(File.Exists(Path.Combine(dir, file)), $"{file} is missing from the package");
        Assert.False(File.Exists(Path.Combine(dir, "RunwayRivals.pdb")), "debug symbols were packaged");

        var icon = Screenshot.Load(Path.Combine(dir, "runway-rivals.png"));
        Assert.Equal((256, 256), (icon.Width, icon.Height));
        // A rounded tile: clear corners, the doll's face opaque in the middle.
        Assert.Equal(0, icon.Alpha(1, 1));
        Assert.Equal(0, icon.Alpha(254, 254));
        Assert.Equal(255, icon.Alpha(128, 128));

        var entry = DesktopEntry.Load(Path.Combine(dir, "runway-rivals.desktop"));
        Assert.Equal("Application", entry["Type"]);
        Assert.Equal("Runway Rivals", entry["Name"]);
        Assert.Equal("runway-rivals", entry["Icon"]);
        Assert.Equal(["RunwayRivals"], entry.Command());
        Assert.Contains("Game", (entry["Categories"] ?? "").Split(';'));

        var listing = Run("tar", "-tzf", package.Archive).StdOut.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(listing, e => Assert.StartsWith(PublishedPackage.Name + "/", e));
        foreach (var file in new[] { "RunwayRivals", "libraylib.so", "runway-rivals.desktop", "install-desktop-entry.sh", "assets/Icon/runway-rivals.png" })
            Assert.Contains($"{PublishedPackage.Name}/{file}", listing);
    }

    [DisplayFact]
    public void The_packaged_game_started_from_another_folder_reaches_the_home_screen_with_its_window_icon()
    {
        var elsewhere = GameProcess.TempDir("package-run");
        var shot = Path.Combine(elsewhere, "home.png");
        // A player who has chosen her doll and played the first game: the home screen is what she meets.
        GameProcess.StoreFlags(Path.Combine(elsewhere, "data"), GameProcess.DOLL_CHOSEN, GameProcess.TUTORIAL_DONE);
        File.WriteAllText(Path.Combine(elsewhere, "home.txt"), $"""
            wait-for Curtain 20
            wait-gone Curtain 20
            wait-for BtnHomePlay 10
            wait 0.5
            screenshot {shot}
            """);
        // The script is named relative to the working folder, as a player on a terminal would name it.
        using var game = GameProcess.Start(["--data-dir", Path.Combine(elsewhere, "data"), "--window", "540x960", "--ads", "nofill", "--script", "home.txt"],
                                           new Dictionary<string, string?> { ["LP_NUM_THREADS"] = "2" },
                                           executable: package.Binary, workingDirectory: elsewhere);
        var err = new System.Text.StringBuilder();
        var saved = new ManualResetEventSlim();
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (err) err.AppendLine(e.Data);
            if (e.Data.Contains("screenshot saved:")) saved.Set();
        };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        string iconProperty;
        try
        {
            Assert.True(saved.Wait(TimeSpan.FromMinutes(2)), $"the home screen was never shot: {Logged()}");
            var window = Xdotool.WindowOf(game).Trim();
            // The property is the width, the height, then one ARGB number per pixel: here the centre one.
            iconProperty = Run("xprop", "-id", window, "-f", "_NET_WM_ICON", "32c", $"=$0 $1 ${2 + 128 * 256 + 128}\n", "_NET_WM_ICON").StdOut;
        }
        finally
        {
            GameProcess.Terminate(game);
            Assert.True(game.WaitForExit(60_000), "the game did not end");
            game.WaitForExit();
        }
        Assert.True(game.ExitCode == 0, Logged());

        var s = Screenshot.Load(shot);
        var play = s.At(200, 830);
        Assert.True(play.R > 140 && play.B > 170 && play.G < 150, $"Play: {play}");
        Assert.True(s.At(470, 40) is { R: > 235, G: > 235, B: > 235 }, $"coin panel: {s.At(470, 40)}");
        var face = s.At(270, 432);
        Assert.True(face.R > 200 && face.G > 150 && face.R > face.B, $"doll face: {face}");
        // Every picture, font and sound was found beside the binary, none stood in.
        var warnings = GameProcess.Messages(Logged(), "WARN");
        Assert.DoesNotContain(warnings, w => w.Contains("stand-in") || w.Contains("not found") || w.Contains("missing") || w.Contains("could not be decoded"));
        var icon = iconProperty[(iconProperty.IndexOf('=') + 1)..].Split(' ', StringSplitOptions.TrimEntries);
        Assert.True(icon.Length == 3 && icon[0] == "256" && icon[1] == "256", $"window icon: {iconProperty}");
        uint centre = uint.Parse(icon[2]);
        var expected = Screenshot.Load(Path.Combine(package.Folder, "runway-rivals.png")).At(128, 128);
        Assert.Equal(255u, centre >> 24);
        Assert.True(Math.Abs((int)(centre >> 16 & 255) - expected.R) <= 2 && Math.Abs((int)(centre >> 8 & 255) - expected.G) <= 2
                    && Math.Abs((int)(centre & 255) - expected.B) <= 2, $"window icon centre {centre:X8}, the icon file's {expected}");

        string Logged() { lock (err) return err.ToString(); }
    }

    [Fact]
    public void The_desktop_entry_installed_from_a_folder_with_spaces_and_quotes_starts_the_packaged_binary()
    {
        var root = GameProcess.TempDir("package-install");
        // The package as unpacked under an awkward folder name (a link to it, so nothing is copied).
        var unpacked = Path.Combine(root, "My \"Games\" $HOME 100%");
        Directory.CreateSymbolicLink(unpacked, package.Folder);
        var data = Path.Combine(root, "share");
        var installed = Run("bash", [Path.Combine(unpacked, "install-desktop-entry.sh")], new() { ["XDG_DATA_HOME"] = data });
        var file = Path.Combine(data, "applications", "runway-rivals.desktop");
        Assert.Contains(file, installed.StdOut);
        Run("desktop-file-validate", file);

        var entry = DesktopEntry.Load(file);
        var command = entry.Command();
        Assert.Equal([Path.Combine(unpacked, "RunwayRivals")], command);
        Assert.Equal(command[0], entry["TryExec"]);
        Assert.Equal(File.ReadAllBytes(Path.Combine(package.Folder, "runway-rivals.png")), File.ReadAllBytes(entry["Icon"]!));
        // What the launcher would start is the packaged game itself.
        var help = Run(command[0], "--help");
        Assert.Contains("--data-dir", help.StdOut);
    }

    private static GameProcess.Result Run(string program, params string[] args) => Run(program, args, new());

    private static GameProcess.Result Run(string program, string[] args, Dictionary<string, string> env)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in env) psi.Environment[k] = v;
        Process? started;
        try { started = Process.Start(psi); }
        catch (System.ComponentModel.Win32Exception e) { throw new InvalidOperationException($"{program} did not start (.ci/run installs it): {e.Message}"); }
        using var p = started ?? throw new InvalidOperationException($"{program} did not start");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), $"{program} did not finish");
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{program} {string.Join(' ', args)} exited {p.ExitCode}: {stdout.Result}{stderr.Result}");
        return new GameProcess.Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
