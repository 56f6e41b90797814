namespace Engine;

/// <summary>
/// Runs a runtime without a window: frames of a fixed or given length, no GPU.
/// The host makes its runtime current on the creating thread until disposed.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly IDisposable _current;

    public HeadlessHost(RuntimeOptions? options = null, float frameSeconds = 1f / 60f)
    {
        Runtime = new Runtime(options);
        FrameSeconds = frameSeconds;
        _current = Runtime.MakeCurrent();
    }

    public Runtime Runtime { get; }

    /// <summary>Real seconds one <see cref="Step()"/> advances.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>
    /// Raised in each frame between building the draw lists and ending the frame, where a window would
    /// draw: what the cameras see this frame can be read here.
    /// </summary>
    public event Action<Runtime>? FrameBuilt;

    /// <summary>Runs one frame of the default length.</summary>
    public void Step() => Step(FrameSeconds);

    /// <summary>Runs one frame of the given real length: the runtime's three frame calls, in order.</summary>
    public void Step(float realSeconds)
    {
        Runtime.Update(realSeconds);
        Runtime.BuildFrame();
        FrameBuilt?.Invoke(Runtime);
        Runtime.EndFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until this much real time has passed.</summary>
    public void RunRealSeconds(double seconds)
    {
        var end = Runtime.Time.RealTime + seconds - 1e-9;
        while (Runtime.Time.RealTime < end) Step();
    }

    /// <summary>Runs frames until this much game time has passed (never returns while the time scale is 0).</summary>
    public void RunGameSeconds(double seconds, int maxFrames = 1_000_000)
    {
        var end = Runtime.Time.GameTime + seconds - 1e-9;
        for (int i = 0; i < maxFrames && Runtime.Time.GameTime < end; i++) Step();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        _current.Dispose();
        Runtime.Dispose();
    }
}
