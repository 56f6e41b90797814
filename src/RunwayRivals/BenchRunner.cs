using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Desktop;

namespace RunwayRivals;

/// <summary>
/// The benchmark run: frames of a fixed scene drawn uncapped in the window, and the same number of
/// frames of an empty scene as the floor, in one run; prints mean and 99th-percentile frame times and
/// the process's peak memory.
/// </summary>
public static class BenchRunner
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 600;

    // Most frames a scene may take to become ready before it is measured all the same.
    private const int ReadyFrameLimit = 60 * 60;

    /// <summary>
    /// A named scene to measure: <paramref name="Load"/> makes it the running scene; <paramref name="Probe"/>,
    /// when given, runs after the frame measurement and returns extra figures to print.
    /// </summary>
    public sealed record BenchScene(string Name, Action<Runtime> Load, Func<DesktopHost, Runtime, IEnumerable<string>>? Probe = null)
    {
        /// <summary>When given, frames run until it holds (the scene has reached what is to be measured) before the warm-up.</summary>
        public Func<Runtime, bool>? Ready { get; init; }

        /// <summary>Frames run after the scene is ready and before the measurement.</summary>
        public int Warmup { get; init; } = WarmupFrames;

        /// <summary>When given, runs after the measurement and the probe: what the scene left behind is cleared.</summary>
        public Action<Runtime>? Finish { get; init; }
    }

    /// <summary>A scene made by a builder under a bench-only index.</summary>
    public static BenchScene Built(string name, int index, Action<Scene> build) => new(name, rt =>
    {
        if (!rt.Scenes.IsRegistered(index)) rt.Scenes.Register(index, name, build);
        rt.Scenes.LoadScene(index);
    });

    /// <summary>
    /// Measures the scenes after the empty frame; <paramref name="startup"/>, when given, runs first in the same
    /// window (the game's start-up, timed from process start) and returns figures to print. The scenes wait for
    /// <paramref name="warmup"/> (the code compiled in the background), so it never competes with a measurement.
    /// </summary>
    public static int Run(Runtime runtime, DesktopOptions desktop, IReadOnlyList<BenchScene> scenes, TextWriter output,
                          Func<DesktopHost, Runtime, IEnumerable<string>>? startup = null, Task? warmup = null)
    {
        var all = new List<BenchScene> { EmptyFrame() };
        all.AddRange(Chosen(scenes));

        using var host = new DesktopHost(runtime, desktop with { Uncapped = true, FixedStep = true, MaxFrames = null, QuitAfterSeconds = null });
        // The bench's input comes from its scenes alone (a brush stroke, a tap); the real mouse never disturbs it.
        host.ScriptDrivesPointer = true;
        var times = new List<double>(MeasuredFrames);
        var results = new List<(string Name, double Mean, double P99)>();
        var extra = new List<string>();
        var phases = new BenchPhases(host);
        var frames = BenchFrameLog.IfRequested();
        host.FrameEnded += t =>
        {
            times.Add(t);
            frames?.Frame(t, phases.Repainted, phases.LastFrame);
        };
        if (startup != null) extra.AddRange(startup(host, runtime));
        warmup?.Wait();
        foreach (var scene in all)
        {
            scene.Load(runtime);
            for (int f = 0; scene.Ready != null && !scene.Ready(runtime); f++)
            {
                if (!host.RunFrame()) return 1;
                if (f < ReadyFrameLimit) continue;
                extra.Add($"{scene.Name}: not ready after {ReadyFrameLimit} frames; measured as it stands");
                break;
            }
            for (int f = 0; f < scene.Warmup; f++) if (!host.RunFrame()) return 1;
            times.Clear();
            phases.Reset();
            frames?.Begin(scene.Name);
            for (int f = 0; f < MeasuredFrames; f++) if (!host.RunFrame()) return 1;
            frames?.End();
            results.Add((scene.Name, times.Average() * 1000, Percentile(times, 0.99) * 1000));
            extra.Add(phases.Summary(scene.Name));
            if (scene.Probe != null) extra.AddRange(scene.Probe(host, runtime));
            scene.Finish?.Invoke(runtime);
        }
        runtime.SendApplicationQuit();

        var inv = CultureInfo.InvariantCulture;
        output.WriteLine($"bench: {MeasuredFrames} frames per scene after {WarmupFrames} warm-up frames, uncapped, window {desktop.WindowWidth}x{desktop.WindowHeight}");
        foreach (var (name, mean, p99) in results)
            output.WriteLine(string.Format(inv, "bench: {0,-22} frame time mean {1,7:0.000} ms   p99 {2,7:0.000} ms", name, mean, p99));
        var floor = results[0];
        foreach (var (name, _, p99) in results.Skip(1))
            output.WriteLine(string.Format(inv, "bench: {0,-22} p99 is {1:0.00} x the empty frame's", name, p99 / floor.P99));
        foreach (var line in extra) output.WriteLine("bench: " + line);
        output.WriteLine(string.Format(inv, "bench: peak memory {0:0.0} MB", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0)));
        return 0;
    }

    // BENCH_ONLY=NAME[,NAME...] measures only the scenes whose names hold one of the words (the empty frame always).
    private static IEnumerable<BenchScene> Chosen(IReadOnlyList<BenchScene> scenes)
    {
        var only = Environment.GetEnvironmentVariable("BENCH_ONLY")?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return only is not { Length: > 0 } ? scenes : scenes.Where(s => only.Any(w => s.Name.Contains(w, StringComparison.OrdinalIgnoreCase)));
    }

    // Nothing but a camera: what start-up kept across scenes (services, the ad layer and any card open on it) goes too.
    private static BenchScene EmptyFrame() => new("empty frame", rt =>
    {
        var kept = rt.Scenes.Persistent;
        while (kept.Roots.FirstOrDefault(n => !n.IsDestroyed) is { } root) Node.Destroy(root);
        Built("empty frame", 100, BuildEmpty).Load(rt);
    });

    private static void BuildEmpty(Scene scene)
    {
        var cam = new Node("Main Camera") { Tag = Camera.MainCameraTag, LocalPosition = new System.Numerics.Vector3(0, 1, -10) };
        cam.AddComponent<Camera>().OrthographicSize = 20;
    }

    /// <summary>The value below which the given share of the samples fall (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> samples, double share)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.OrderBy(x => x).ToArray();
        int rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
