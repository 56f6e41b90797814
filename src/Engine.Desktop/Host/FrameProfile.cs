using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Where a window frame's time goes, for the benchmark: wall time of each phase, what the draw submitted
/// (quads, texture changes, batch flushes, glyphs) and what the frame allocated. Summed until read.
/// With <see cref="WaitForGpu"/> each drawing phase also waits for the graphics driver, so a software
/// renderer's rasterising is charged to the phase that asked for it instead of to the swap.
/// </summary>
public sealed class FrameProfile
{
    /// <summary>The parts of a frame, in the order the host runs them.</summary>
    public enum Part { Update, Build, Draw, Present, EndFrame, Swap }

    private static readonly int PartCount = Enum.GetValues<Part>().Length;
    private readonly double[] _seconds = new double[PartCount];
    private readonly double[] _last = new double[PartCount];
    private long _mark;
    private long _allocMark;

    /// <summary>Frames summed since the last <see cref="Reset"/>.</summary>
    public int Frames { get; private set; }

    /// <summary>Bytes the game thread allocated over those frames.</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>Gen-0 collections over those frames.</summary>
    public int Collections { get; private set; }
    private int _collectionsAtReset;

    /// <summary>Finish the driver's work at the end of each drawing phase (changes the timing it measures).</summary>
    public bool WaitForGpu { get; set; }

    /// <summary>
    /// Time the phases by the game thread's processor time instead of the wall clock: steady on a loaded
    /// machine, and with a software renderer run on the calling thread (LP_NUM_THREADS=0) it includes the rasterising.
    /// </summary>
    public bool ThreadTime { get; set; }

    public DrawCounts Counts => DrawCounts.Total;

    /// <summary>Milliseconds of a part in the last frame.</summary>
    public double LastMs(Part part) => _last[(int)part] * 1000;

    /// <summary>Mean milliseconds of a part per frame.</summary>
    public double MeanMs(Part part) => Frames == 0 ? 0 : _seconds[(int)part] * 1000 / Frames;

    public void Reset()
    {
        Array.Clear(_seconds);
        Frames = 0;
        AllocatedBytes = 0;
        _collectionsAtReset = GC.CollectionCount(0);
        Collections = 0;
        DrawCounts.Total = default;
    }

    internal void BeginFrame()
    {
        _allocMark = GC.GetAllocatedBytesForCurrentThread();
        _mark = Now();
    }

    internal void End(Part part)
    {
        if (WaitForGpu && part is Part.Draw or Part.Present)
        {
            GpuFinish.Wait();
        }
        long now = Now();
        double seconds = (double)(now - _mark) / (ThreadTime ? 1e9 : Stopwatch.Frequency);
        _seconds[(int)part] += seconds;
        _last[(int)part] = seconds;
        _mark = now;
    }

    /// <summary>Size of the game surface in the last frame, in pixels.</summary>
    public long SurfacePixels { get; private set; }

    internal void EndFrame(long surfacePixels)
    {
        SurfacePixels = surfacePixels;
        Frames++;
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - _allocMark;
        Collections = GC.CollectionCount(0) - _collectionsAtReset;
    }

    private long Now()
    {
        if (!ThreadTime) return Stopwatch.GetTimestamp();
        ClockGetTime(ThreadCpuClock, out var ts);
        return ts.Seconds * 1_000_000_000L + ts.Nanoseconds;
    }

    private const int ThreadCpuClock = 3;

    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}

/// <summary>What the renderers submitted: counted by them, read through <see cref="FrameProfile"/>.</summary>
public struct DrawCounts
{
    internal static DrawCounts Total;
    private static uint _lastTexture;

    /// <summary>Quads and triangle fans given to the batch.</summary>
    public long Quads;
    /// <summary>Times the batch moved to another texture (each one a separate draw in the batch).</summary>
    public long TextureChanges;
    /// <summary>Times the batch was sent early: clip, shader or target changes.</summary>
    public long Flushes;
    /// <summary>Characters of text drawn.</summary>
    public long Glyphs;
    /// <summary>Pixels of the game surface repainted.</summary>
    public long RepaintedPixels;

    internal static void Repainted(long pixels) => Total.RepaintedPixels += pixels;

    internal static void Quad(uint texture)
    {
        Total.Quads++;
        if (texture == _lastTexture) return;
        _lastTexture = texture;
        Total.TextureChanges++;
    }

    internal static void Flush() => Total.Flushes++;

    internal static void Text(uint texture, int glyphs)
    {
        Total.Glyphs += glyphs;
        Total.Quads += glyphs;
        if (texture == _lastTexture) return;
        _lastTexture = texture;
        Total.TextureChanges++;
    }
}
