using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>Input through the X server, as a player's mouse and keyboard send it (.ci/run installs xdotool).</summary>
public static class Xdotool
{
    /// <summary>Runs xdotool with the arguments and returns what it printed; fails the test when it fails.</summary>
    public static string Run(params string[] args) => On(null, args);

    /// <summary>Runs xdotool on an X display (null: the one the tests run on).</summary>
    public static string On(string? display, params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (display != null) psi.Environment["DISPLAY"] = display;
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("xdotool did not start (.ci/run installs it)");
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(20_000) && p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
        return output.Trim();
    }

    /// <summary>The game's window, once it is shown.</summary>
    public static string WindowOf(Process game, string? display = null) =>
        On(display, "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString()).Split('\n')[0];
}
