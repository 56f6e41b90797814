namespace RunwayRivals;

/// <summary>A screenshot to take after this many seconds of game run time.</summary>
public sealed record ScreenshotRequest(double AtSeconds, string File);

/// <summary>Everything the command line can set, validated.</summary>
public sealed record LaunchOptions
{
    public string DataDir { get; init; } = DefaultDataDir();
    public bool Reset { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public bool Fullscreen { get; init; }
    public int? Seed { get; init; }
    public string? ScriptFile { get; init; }
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = Array.Empty<ScreenshotRequest>();
    public int? Frames { get; init; }
    public double? QuitAfterSeconds { get; init; }
    public bool Bench { get; init; }

    /// <summary>The terminal shows every log line, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Name of the log file in the data folder.</summary>
    public const string LogFileName = "runway-rivals.log";

    /// <summary>When set, the free-space query answers this many megabytes (to see the full-disk path).</summary>
    public long? FreeDiskMegabytes { get; init; }

    /// <summary>Shows the backend's demo scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Starts a normal game of this theme at once, without the home screen.</summary>
    public Corvane.THEME? PlayTheme { get; init; }

    /// <summary>How the simulated ad networks answer.</summary>
    public TarnwickSDK.SIM_ADS Ads { get; init; }

    /// <summary>The simulated consent region.</summary>
    public TarnwickSDK.SIM_CONSENT Consent { get; init; }

    /// <summary>The remote console's JSON file, or null.</summary>
    public string? RemoteConfigFile { get; init; }

    /// <summary>The remote console's http(s) address, or null.</summary>
    public string? RemoteConfigUrl { get; init; }

    /// <summary>Opens matchmaking at once, without the home screen (--play without a theme).</summary>
    public bool PlayMatching { get; init; }

    /// <summary>Shows the average frame rate over the screens (--fps).</summary>
    public bool ShowFps { get; init; }

    /// <summary>Hours the game's wall clock runs ahead of the machine's (negative: behind).</summary>
    public double ClockOffsetHours { get; init; }

    /// <summary>The internet reachability check fails.</summary>
    public bool Offline { get; init; }

    /// <summary>Scripted, screenshot and frame-limited runs step fixed 1/60 s frames, so they replay the same way.</summary>
    public bool FixedStep => ScriptFile != null || Screenshots.Count > 0 || Frames != null || Bench;

    /// <summary>
    /// The XDG data folder of the game ($XDG_DATA_HOME/runway-rivals, else ~/.local/share/runway-rivals); on Windows
    /// and macOS the system's own per-user data folder (%LOCALAPPDATA%, ~/Library/Application Support).
    /// </summary>
    public static string DefaultDataDir()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "runway-rivals");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "runway-rivals");
    }
}
