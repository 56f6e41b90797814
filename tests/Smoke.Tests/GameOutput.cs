using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>
/// Collects what a started game writes on stderr, line by line, so a test can wait for the moment a line shows
/// (the game's own word that it reached a state) instead of guessing it with a sleep.
/// </summary>
public sealed class GameOutput
{
    private readonly List<string> _lines = [];

    /// <summary>Starts reading the process's stderr (and draining its stdout).</summary>
    public GameOutput(Process game)
    {
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (_lines)
            {
                _lines.Add(e.Data);
                Monitor.PulseAll(_lines);
            }
        };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
    }

    /// <summary>Everything written so far.</summary>
    public string Text { get { lock (_lines) return string.Join('\n', _lines); } }

    /// <summary>Waits until a line containing <paramref name="text"/> has been written; false when the time ran out first.</summary>
    public bool WaitFor(string text, TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        int next = 0;
        lock (_lines)
        {
            while (true)
            {
                for (; next < _lines.Count; next++)
                    if (_lines[next].Contains(text, StringComparison.Ordinal)) return true;
                var left = end - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_lines, left);
            }
        }
    }
}
