using System.Globalization;

namespace RunwayRivals;

/// <summary>
/// The benchmark's measured frames one by one, for finding which frames make a scene's 99th percentile:
/// with BENCH_FRAMES=DIR each scene gets DIR/NAME.csv with each frame's milliseconds, those of its phases and the
/// pixels it repainted.
/// </summary>
public sealed class BenchFrameLog
{
    private readonly string _dir;
    private StreamWriter? _file;
    private long _repaintedBefore;
    private TimeSpan _jitBefore;

    private BenchFrameLog(string dir) => _dir = dir;

    public static BenchFrameLog? IfRequested() =>
        Environment.GetEnvironmentVariable("BENCH_FRAMES") is { Length: > 0 } dir ? new BenchFrameLog(dir) : null;

    public void Begin(string scene)
    {
        Directory.CreateDirectory(_dir);
        var name = string.Concat(scene.Select(c => char.IsLetterOrDigit(c) ? c : '-'));
        _file = new StreamWriter(Path.Combine(_dir, name + ".csv"));
        _file.WriteLine("frame,ms,repainted_pixels," + string.Join(",", Enum.GetNames<Engine.Desktop.FrameProfile.Part>()).ToLowerInvariant() + ",jit_ms");
        _jitBefore = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        _repaintedBefore = 0;
    }

    public void Frame(double seconds, long repaintedSoFar, IEnumerable<double> phases)
    {
        if (_file == null) return;
        var inv = CultureInfo.InvariantCulture;
        var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        _file.WriteLine(string.Create(inv, $"{_count++},{seconds * 1000:0.000},{repaintedSoFar - _repaintedBefore},")
                        + string.Join(",", phases.Select(ms => ms.ToString("0.000", inv))) + string.Create(inv, $",{(jit - _jitBefore).TotalMilliseconds:0.000}"));
        _jitBefore = jit;
        _repaintedBefore = repaintedSoFar;
    }

    private int _count;

    public void End()
    {
        _file?.Dispose();
        _file = null;
        _count = 0;
    }
}
