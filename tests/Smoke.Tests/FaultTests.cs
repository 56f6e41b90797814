/*
 * Starts the real game under conditions it cannot control: no display, unusable data folders, a
 * malformed script, an unwritable screenshot path and a very fast click. Most tests run it to its
 * end through GameProcess.Run and then read the exit code and the log. The click test instead
 * starts it in the background, follows its log as it arrives and ends it itself. The read-only
 * tests wrap the game's command in a shell that first changes how the folder is mounted.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Smoke.Tests;

// Bad machines, folders and timing: the game says what is wrong in one line, or plays on.
[Collection("Timing")]
public class FaultTests
{
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// One row gives no DISPLAY value; the other names display 7777, and the test counts on no X
    /// server answering there.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":7777")]
    public void Without_a_display_the_game_exits_1_with_one_line_before_any_window(string? display)
    {
        var r = GameProcess.Run(["--frames", "5", "--data-dir", GameProcess.TempDir("nodisplay")],
                                env: new Dictionary<string, string?> { ["DISPLAY"] = display });
        Assert.Equal(1, r.ExitCode);
        var line = Assert.Single(Lines(r.StdErr));
        Assert.StartsWith("RunwayRivals: no display could be opened", line);
        Assert.Contains("xvfb-run", line);
    }

    /// <summary>
    /// Each entry pairs a label with a function that takes an empty temporary folder, prepares the
    /// fault in it and returns the path to pass. A folder cannot be made beneath a regular file,
    /// and the kernel's own tree refuses new folders even to root.
    /// </summary>
    public static TheoryData<string, Func<string, string>> BadDataDirs => new()
    {
        { "a file", dir => { File.WriteAllText(Path.Combine(dir, "f"), "x"); return Path.Combine(dir, "f"); } },
        { "under a file", dir => { File.WriteAllText(Path.Combine(dir, "f"), "x"); return Path.Combine(dir, "f", "data"); } },
        { "a kernel folder", _ => "/sys/kernel/runway-rivals" },
    };

    [Theory]
    [MemberData(nameof(BadDataDirs))]
    public void A_data_dir_that_cannot_be_written_exits_2_with_one_line(string what, Func<string, string> make)
    {
        // The fault is prepared only here, when make is called; the label serves just to tell the
        // rows apart in a failure.
        var r = GameProcess.Run(["--frames", "5", "--data-dir", make(GameProcess.TempDir("baddir"))]);
        Assert.True(r.ExitCode == 2, $"{what}: {r.StdErr}");
        Assert.StartsWith("RunwayRivals: --data-dir expects", Assert.Single(Lines(r.StdErr)));
    }

    [Fact]
    public void A_script_with_control_bytes_is_refused_with_the_line_quoted_as_printable_text()
    {
        var dir = GameProcess.TempDir("badscript");
        var script = Path.Combine(dir, "bad.txt");
        File.WriteAllBytes(script, [.. "wait 1\n"u8, .. "bogus \u0001\u001b[31m"u8, 0xFF, 0x00, (byte)'\n']);
        var r = GameProcess.Run(["--data-dir", dir, "--script", script]);
        Assert.Equal(2, r.ExitCode);
        var line = Assert.Single(Lines(r.StdErr));
        Assert.Contains("script line 2", line);
        Assert.Contains("\\x1B[31m", line);
        // U+FFFD is what a decoder puts in place of invalid UTF-8, so its absence shows that the
        // 0xFF byte was not simply decoded and echoed.
        Assert.DoesNotContain(line, c => char.IsControl(c) || c == '\uFFFD');
    }

    [DisplayFact]
    public void Screenshots_are_written_as_their_names_say_and_one_that_cannot_be_written_only_warns()
    {
        var dir = GameProcess.TempDir("shots");
        string jpg = Path.Combine(dir, "a.jpg"), png = Path.Combine(dir, "c.png");
        // The unwritable path comes between two good ones, so the PNG at 0.7 also shows that the
        // run went on after the failure at 0.6.
        var r = GameProcess.Run(["--data-dir", dir, "--window", "270x480", "--play", "CASUAL", "--screenshot-at", $"0.5:{jpg}",
                                 "--screenshot-at", "0.6:/proc/no-such/b.png", "--screenshot-at", $"0.7:{png}"]);
        Assert.True(r.ExitCode == 0, r.StdErr);
        // The first bytes identify the real format: FF D8 opens a JPEG, 89 and 'P' a PNG.
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(jpg)[..2]);
        Assert.Equal([0x89, (byte)'P'], File.ReadAllBytes(png)[..2]);
        Assert.Contains(GameProcess.Messages(r.StdErr, "WARN"), l => l.StartsWith("screenshot not saved to /proc/no-such/b.png"));
    }

    // Root ignores file modes, so a read-only folder is a read-only mount in a namespace of the test's own.
    private static string[] ReadOnlyMount(string dir) =>
        ["unshare", "-rm", "sh", "-c", $"mount --bind '{dir}' '{dir}' && mount -o remount,ro,bind '{dir}' && exec \"$0\" \"$@\""];

    [Fact]
    public void A_read_only_data_dir_exits_2_with_one_line()
    {
        var dir = GameProcess.TempDir("rodir");
        // The read-only mount exists only in the wrapped process's namespace. The shell replaces
        // itself with the game through exec, so the exit code read below is the game's own.
        var r = GameProcess.Run(["--frames", "5", "--data-dir", dir], wrapper: ReadOnlyMount(dir));
        Assert.True(r.ExitCode == 2, r.StdErr);
        Assert.Contains("Read-only file system", Assert.Single(Lines(r.StdErr)));
    }

    [DisplayFact]
    public void A_read_only_default_folder_plays_a_game_shows_the_notice_once_and_quits_cleanly()
    {
        var home = GameProcess.TempDir("rohome");
        // Made while the home is still writable, since the game could not create it once the mount
        // is read-only.
        Directory.CreateDirectory(Path.Combine(home, "runway-rivals"));
        var shot = Path.Combine(GameProcess.TempDir("roshots"), "notice.png");
        var script = GameProcess.PlayIntoTheBattle(Path.GetDirectoryName(shot)!, shot);
        // No --data-dir is passed, so the game falls back to its default folder, which
        // XDG_DATA_HOME places under the read-only home.
        var r = GameProcess.Run(["--window", "540x960", "--play", "CASUAL", "--script", script],
                                env: new Dictionary<string, string?> { ["XDG_DATA_HOME"] = home, ["LP_NUM_THREADS"] = "2" },
                                wrapper: ReadOnlyMount(home));
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Single(GameProcess.Messages(r.StdErr, "INFO"), l => l.StartsWith("notice shown: Progress cannot be saved"));
        Assert.Single(Lines(r.StdErr), l => l.Contains("preference store not saved"));
        // Nothing floods: the store, the folder check and each event file say so once.
        Assert.InRange(GameProcess.Messages(r.StdErr, "WARN").Count, 2, 5);
        Assert.Contains("item chosen: dress_002", r.StdErr);
        Assert.Contains("Read-only file system", r.StdErr);
        // The card is drawn at the top of the screen: the kit's white panel with the title in pink.
        var s = Screenshot.Load(shot);
        Assert.True(s.At(35, 150).R > 220 && s.At(35, 150).G > 220, $"notice card: {s.At(35, 150)}");
        // The search covers subfolders but counts files only, so the empty folder made above does
        // not fail it.
        Assert.Empty(Directory.GetFiles(home, "*", SearchOption.AllDirectories));
    }

    [DisplayFact]
    public void A_real_click_whose_press_and_release_fall_in_one_frame_chooses_a_cell_exactly_once()
    {
        var dir = GameProcess.TempDir("xclick");
        using var game = GameProcess.Start(["--data-dir", dir, "--reset", "--window", "540x960", "--play", "CASUAL"],
                                           new Dictionary<string, string?> { ["LP_NUM_THREADS"] = "2" });
        var err = new System.Text.StringBuilder();
        var started = new ManualResetEventSlim();
        var chosen = new ManualResetEventSlim();
        // The handler runs on another thread, hence the lock around the builder and the events
        // that wake the test. It is attached before reading begins so that no early line is
        // missed.
        game.ErrorDataReceived += (_, e) =>
        {
            // A null line marks the end of the stream.
            if (e.Data == null) return;
            lock (err) err.AppendLine(e.Data);
            if (e.Data.Contains("scripted play: CASUAL game")) started.Set();
            if (GameProcess.LogLines(e.Data).Any(l => l.Message.StartsWith("item chosen:"))) chosen.Set();
        };
        game.BeginErrorReadLine();
        // Nothing handles standard output, but it still has to be drained, or a full pipe could
        // block the game.
        game.BeginOutputReadLine();
        try
        {
            Assert.True(started.Wait(TimeSpan.FromSeconds(60)), "the game never started its game");
            Thread.Sleep(2500); // the panel's slide-in ends
            var window = Xdotool.WindowOf(game);
            // xdotool sends the press and the release back to back, well inside one 16 ms frame.
            Xdotool.Run("mousemove", "--window", window, "190", "812", "click", "1");
            // The result is ignored on purpose: if no choice is logged, the count at the end fails
            // with the whole log at hand.
            chosen.Wait(TimeSpan.FromSeconds(10));
            // Leaves time for a wrongly repeated choice to reach the log, which the exact count
            // below would then catch.
            Thread.Sleep(1000);
        }
        finally
        {
            // In the finally block, so a failed wait or click does not leave the game running.
            GameProcess.Terminate(game);
            Assert.True(game.WaitForExit(60_000), "the game did not end");
            // The overload with a timeout can return before the last output events are handled;
            // this one waits for them, so the log is complete when it is read.
            game.WaitForExit();
        }
        string log;
        lock (err) log = err.ToString();
        Assert.True(game.ExitCode == 0, log);
        // Exactly one choice: none would mean the click was lost between frames, two that the
        // press and the release each counted.
        Assert.Single(GameProcess.LogLines(log), l => l.Message.StartsWith("item chosen: dress_"));
        Assert.Contains("input: 1 presses in", log);
        Assert.Contains("(X raw events)", log);
    }
}
