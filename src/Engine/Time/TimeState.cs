namespace Engine;

/// <summary>The frame clock of one runtime: game time (scaled) and real time (unscaled).</summary>
public sealed class TimeState
{
    private float _timeScale = 1f;

    /// <summary>Seconds of game time this frame (real frame time times the time scale).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of real time this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start; frozen while the time scale is 0.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; private set; }

    /// <summary>Number of frames stepped so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the host aims at; -1 means uncapped.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Frame times above this are clamped, as a long stall should not jump the game.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Multiplier of game time; 0 freezes game-time waits and tweens.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal void Advance(float realSeconds)
    {
        if (realSeconds < 0) realSeconds = 0;
        var clamped = MathF.Min(realSeconds, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = clamped;
        DeltaTime = clamped * _timeScale;
        RealTime += clamped;
        GameTime += DeltaTime;
    }
}
