using System.Text.Json;

namespace Smoke.Tests;

public class StoreFlushTests
{
    private static int Stored(string dataDir, string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
        return doc.RootElement.TryGetProperty(key, out var v) ? v.GetProperty("i").GetInt32() : 0;
    }

    [DisplayFact]
    public void Closing_the_game_flushes_what_was_written_on_quit_and_a_reopen_reads_it()
    {
        var dir = GameProcess.TempDir("flush");
        // First run: closed from outside, the way a desktop closes a window.
        var first = GameProcess.RunAndTerminate(new[] { "--demo", "--data-dir", dir }, "scene 'Demo' loaded");
        Assert.True(first.ExitCode == 0, first.StdErr);
        Assert.Equal(1, Stored(dir, "demo_closes"));

        // Second run reads the value back and counts its own launch and close on top.
        var second = GameProcess.Run(new[] { "--demo", "--data-dir", dir, "--frames", "5" });
        Assert.True(second.ExitCode == 0, second.StdErr);
        Assert.Equal(2, Stored(dir, "demo_launches"));
        Assert.Equal(2, Stored(dir, "demo_closes"));
    }
}
