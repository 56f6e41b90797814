using Engine;

namespace Engine.Tests.Assets.Fixtures;

/// <summary>Records the log lines written on the creating thread (tests of other classes run in parallel).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly IDisposable _sink;

    public LogCapture() => _sink = Log.AddSink((level, message) =>
    {
        if (Environment.CurrentManagedThreadId != _thread) return;
        lock (Lines) Lines.Add((level, message));
    });

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public void Dispose() => _sink.Dispose();
}
