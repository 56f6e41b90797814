using System.Diagnostics;
using System.Globalization;

namespace Engine;

/// <summary>
/// Debug log lines that say where the start of the process goes: each names a step, how long it took and how far
/// from process start it ended, so the log file shows the start-up's timeline.
/// </summary>
public static class StartupTrace
{
    private static readonly DateTime ProcessStart = ReadProcessStart();

    /// <summary>Seconds since the process started.</summary>
    public static double SinceProcessStart => (DateTime.UtcNow - ProcessStart).TotalSeconds;

    /// <summary>Logs that a moment of the start has been reached.</summary>
    public static void Mark(string what) =>
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "start-up: {0} at {1:0.000} s{2}", what, SinceProcessStart, Jit()));

    // How much of the time so far went to compiling methods.
    private static string Jit() => string.Format(CultureInfo.InvariantCulture, " (jit {0:0} ms, {1} methods)",
        System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds, System.Runtime.JitInfo.GetCompiledMethodCount());

    /// <summary>Times a step; disposing the result logs its length.</summary>
    public static Step Measure(string what) => new(what);

    /// <summary>A step being timed.</summary>
    public readonly struct Step : IDisposable
    {
        private readonly string _what;
        private readonly long _started;

        internal Step(string what)
        {
            _what = what;
            _started = Stopwatch.GetTimestamp();
        }

        public void Dispose() => Log.Debug(string.Format(CultureInfo.InvariantCulture, "start-up: {0} took {1:0.0} ms, done at {2:0.000} s{3}",
            _what, Stopwatch.GetElapsedTime(_started).TotalMilliseconds, SinceProcessStart, Jit()));
    }

    private static DateTime ReadProcessStart()
    {
        try { return Process.GetCurrentProcess().StartTime.ToUniversalTime(); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return DateTime.UtcNow;
        }
    }
}
