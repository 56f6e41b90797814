using System.Globalization;
using Engine.Desktop;

namespace RunwayRivals;

/// <summary>
/// The benchmark's breakdown of a scene's frames: mean milliseconds of each phase, the draw counts and the
/// allocations per frame. BENCH_WAIT_GPU=1 makes each drawing phase wait for the driver, so the software
/// renderer's rasterising shows in the phase that asked for it (the frame times then include those waits);
/// BENCH_THREAD_TIME=1 times the phases in the game thread's processor time, steady on a busy machine.
/// </summary>
public sealed class BenchPhases
{
    private readonly FrameProfile _profile = new()
    {
        WaitForGpu = Environment.GetEnvironmentVariable("BENCH_WAIT_GPU") == "1",
        ThreadTime = Environment.GetEnvironmentVariable("BENCH_THREAD_TIME") == "1",
    };

    public BenchPhases(DesktopHost host) => host.Profile = _profile;

    /// <summary>The last frame's phases in milliseconds, in the order of <see cref="FrameProfile.Part"/>.</summary>
    public IEnumerable<double> LastFrame => Enum.GetValues<FrameProfile.Part>().Select(_profile.LastMs);

    /// <summary>Pixels repainted since the last reset.</summary>
    public long Repainted => _profile.Counts.RepaintedPixels;

    /// <summary>Starts summing afresh (at the start of a scene's measured frames).</summary>
    public void Reset() => _profile.Reset();

    /// <summary>One line for the frames summed since the last reset.</summary>
    public string Summary(string scene)
    {
        var p = _profile;
        int n = Math.Max(1, p.Frames);
        var c = p.Counts;
        var inv = CultureInfo.InvariantCulture;
        string parts = string.Join(" ", Enum.GetValues<FrameProfile.Part>().Select(part => string.Format(inv, "{0} {1:0.000}", part, p.MeanMs(part))));
        return string.Format(inv, "phases {0,-20} ms/frame: {1}{2}; per frame {3} quads, {4} texture changes, {5} flushes, {6} glyphs, {9:0.0} % of the surface repainted, {7:0} B allocated; {8} gen-0 GCs",
            scene, parts, (p.WaitForGpu ? " waiting for the GPU" : "") + (p.ThreadTime ? " in thread time" : ""), c.Quads / n, c.TextureChanges / n, c.Flushes / n, c.Glyphs / n,
            (double)p.AllocatedBytes / n, p.Collections, 100.0 * c.RepaintedPixels / n / Math.Max(1, p.SurfacePixels));
    }
}
