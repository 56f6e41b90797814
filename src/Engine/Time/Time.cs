/*
 * Forwards every read and write to the TimeState that World returns at that moment, keeping no
 * state itself.
 */
namespace Engine;

/// <summary>Static view of the current runtime's clock, for game code.</summary>
public static class Time
{
    private static TimeState State => World.Get<TimeState>();

    public static float DeltaTime => State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;
    public static float TimeSinceStart => (float)State.GameTime;
    /// <summary>
    /// Adds up clamped frame times, so a stall beyond MaximumDeltaTime leaves it behind.
    /// </summary>
    public static float RealtimeSinceStartup => (float)State.RealTime;
    public static int FrameCount => State.FrameCount;

    public static float TimeScale
    {
        get => State.TimeScale;
        // TimeState stores a negative scale as 0.
        set => State.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }
}
