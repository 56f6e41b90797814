/*
 * Runs the game twice from the same launch arguments, once with `quiet: true` and once without,
 * and compares what reaches standard error with what lands in the data folder's log file,
 * splitting both into level, area and message through `GameProcess.LogLines`.
 */
namespace Smoke.Tests;

// The terminal of a normal run stays quiet; the data folder's log file keeps the game's own diagnostic lines.
public class LogTests
{
    [DisplayFact]
    public void A_normal_run_shows_only_warnings_and_the_log_file_holds_every_line_in_one_form()
    {
        var dir = GameProcess.TempDir("log");
        var r = GameProcess.Run(["--data-dir", dir, "--window", "270x480", "--play", "CASUAL", "--quit-after", "1.5"], quiet: true);
        Assert.True(r.ExitCode == 0, r.StdErr);
        var terminal = r.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // An empty terminal passes, but a line that `LogLines` cannot parse yields no record and
        // fails just as an INFO line would.
        Assert.All(terminal, l => Assert.Contains(GameProcess.LogLines(l), p => p.Level is "WARN" or "ERROR"));

        var fileText = File.ReadAllText(Path.Combine(dir, "runway-rivals.log"));
        var lines = fileText.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var parsed = GameProcess.LogLines(fileText);
        // Blank lines are dropped before counting, so ten written lines must give ten records; a
        // message broken over two lines would upset the match.
        Assert.True(lines.Length == parsed.Count, "a line of the log file is not of the one form:\n" + fileText);
        // The catalog's trace, the store's check and the scene loads are all there, each with its area.
        Assert.Contains(parsed, l => l.Level == "DEBUG" && l.Area == "TabCatalogController" && l.Message.StartsWith("!DataEditor: Update preview content"));
        Assert.Contains(parsed, l => l.Level == "DEBUG" && l.Message.StartsWith("Checking data"));
        Assert.Contains(parsed, l => l.Level == "INFO" && l.Message.Contains("scene 'Main' loaded"));
        // Matches raw text whatever the level, so one of these messages raised to WARN would still
        // fail here.
        Assert.DoesNotContain(terminal, l => l.Contains("!DataEditor") || l.Contains("Checking data") || l.Contains("scene 'Main' loaded"));
    }

    [DisplayFact]
    public void Verbose_shows_the_debug_lines_in_the_terminal_too()
    {
        var dir = GameProcess.TempDir("log-verbose");
        var r = GameProcess.Run(["--data-dir", dir, "--window", "270x480", "--play", "CASUAL", "--quit-after", "1.5"]);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Contains(GameProcess.LogLines(r.StdErr), l => l.Level == "DEBUG" && l.Message.StartsWith("!DataEditor"));
    }
}
