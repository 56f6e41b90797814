/*
 * Runs the game as a child process and judges it only by its exit code and its two output streams.
 * A refused command line must give code 2 and a single line on standard error, while help must
 * give code 0 and its text on standard output.
 */
namespace Smoke.Tests;

// The command line is checked before any window opens, so these run without a display too.
public class CommandLineTests
{
    /// <summary>
    /// Each row is one whole argument list, gathered into the params array. The option under test
    /// must come first, because the body looks for args[0] in the error line. The seed 99999999999
    /// is all digits but does not fit in 32 bits, and "--play", "--demo" puts an option where a
    /// value belongs.
    /// </summary>
    [Theory]
    [InlineData("--window", "0x0")]
    [InlineData("--window", "wide")]
    [InlineData("--screenshot-at", "abc")]
    [InlineData("--screenshot-at", "-1:x.png")]
    [InlineData("--frames", "0")]
    [InlineData("--no-such-option")]
    [InlineData("--play", "BEACH")]
    [InlineData("--play", "NONE")]
    [InlineData("--play", "CASUAL", "--demo")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--frames", "1.5")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--screenshot-at", "1:shot.gif")]
    [InlineData("--screenshot-at", "1:shot")]
    [InlineData("--script", "/no/such/script.txt")]
    [InlineData("--play", "--demo")]
    [InlineData("--free-disk-mb", "-1")]
    [InlineData("--free-disk-mb", "lots")]
    [InlineData("--clock-offset", "soon")]
    [InlineData("--clock-offset", "NaN")]
    [InlineData("--clock-offset", "87601")]
    [InlineData("--clock-offset", "-1e9")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--ads", "1")]
    [InlineData("--consent", "maybe")]
    [InlineData("--remote-config-url", "file:///etc/passwd")]
    [InlineData("--remote-config-url", "not a url")]
    public void Bad_input_gives_one_error_line_and_exit_code_2(params string[] args)
    {
        var r = GameProcess.Run(args);
        Assert.Equal(2, r.ExitCode);
        // The line break that ends the message would otherwise leave an empty second entry and
        // fail the single-line check.
        var lines = r.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("RunwayRivals: ", lines[0]);
        // The line names the option and what it expects, never a type of the runtime.
        if (args[0] != "--no-such-option") Assert.Contains(args[0], lines[0]);
        Assert.DoesNotContain("System.", lines[0]);
    }

    [Fact]
    public void Help_lists_the_options_and_exits_cleanly()
    {
        var r = GameProcess.Run(new[] { "--help" }, quiet: true);
        Assert.Equal(0, r.ExitCode);
        foreach (var option in new[] { "--data-dir", "--reset", "--window", "--fullscreen", "--seed", "--script", "--screenshot-at", "--frames", "--quit-after", "--bench", "--demo", "--play", "--clock-offset", "--offline",
                                      "--ads", "--consent", "--remote-config", "--remote-config-url", "--free-disk-mb", "--verbose" })
            Assert.Contains(option, r.StdOut);
    }
}
