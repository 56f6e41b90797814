namespace Engine.Desktop;

/// <summary>How the desktop host runs a game.</summary>
public sealed record DesktopOptions
{
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public bool Fullscreen { get; init; }
    public string Title { get; init; } = "Runway Rivals";

    /// <summary>PNG the window manager shows for the window (taskbar, switcher); null leaves the system's default.</summary>
    public string? IconFile { get; init; }

    /// <summary>Step fixed 1/60 s frames instead of the measured frame time (scripted and test runs replay the same way).</summary>
    public bool FixedStep { get; init; }

    /// <summary>Draw as fast as possible (benchmarks) instead of pacing to the target frame rate.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Quit after this many seconds of run time.</summary>
    public double? QuitAfterSeconds { get; init; }

    /// <summary>Screenshots of the game area to save at given run times.</summary>
    public IReadOnlyList<(double AtSeconds, string File)> Screenshots { get; init; } = Array.Empty<(double, string)>();

    /// <summary>End the run once the last screenshot is saved (runs that exist only to take them).</summary>
    public bool EndAfterLastScreenshot { get; init; }

    /// <summary>Font used by texts that name none (a TTF path).</summary>
    public string? FallbackFont { get; init; }
}
