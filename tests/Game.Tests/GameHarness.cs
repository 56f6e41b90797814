using Corvane;
using Engine;

namespace Game.Tests;

/// <summary>Game tests share the game's statics, so they run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection;

/// <summary>
/// Base of every game test: a headless runtime over a temporary data folder, with a pinned wall
/// clock and seed, and every static the game holds cleared before the test (and on each restart).
/// </summary>
public abstract partial class GameHarness : IDisposable
{
    /// <summary>The wall-clock moment every test starts at.</summary>
    public static readonly DateTime StartUtc = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Seed of the runtime's random source.</summary>
    public const int Seed = 20250310;

    /// <summary>The game's content folder in the source tree: tests read the real content in place.</summary>
    public static readonly string AssetsRoot = FindAssets();

    private readonly List<(LogLevel Level, string Message)> _logLines = new();
    private readonly IDisposable _logSink;
    private readonly string? _assetsRoot;

    protected GameHarness() : this(null) { }

    /// <summary>
    /// A harness whose runtime loads its assets from <paramref name="assetsRoot"/> (a content folder a test wrote),
    /// or from the repository's content folder when it is null.
    /// </summary>
    protected GameHarness(string? assetsRoot)
    {
        _assetsRoot = assetsRoot;
        DataFolder = Path.Combine(Path.GetTempPath(), "runway-rivals-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Clock = new ManualWallClock(StartUtc, TimeSpan.FromHours(2));
        _logSink = Log.AddSink((level, message) => _logLines.Add((level, message)));
        Host = StartHost();
    }

    /// <summary>The running host; replaced by <see cref="Restart"/>.</summary>
    public HeadlessHost Host { get; private set; }

    public Runtime Runtime => Host.Runtime;

    /// <summary>The pinned wall clock; move it with Advance.</summary>
    public ManualWallClock Clock { get; }

    /// <summary>The persistent data folder of this test.</summary>
    public string DataFolder { get; }

    /// <summary>Path of the preference store file.</summary>
    public string PrefsFile => Runtime.Prefs.FilePath;

    /// <summary>Every log line written during the test.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> LogLines => _logLines;

    /// <summary>
    /// Ends the run and starts a new one on the same data folder: by quitting as the player would,
    /// or, with <paramref name="quitFirst"/> false, as if the process had been killed.
    /// </summary>
    public void Restart(bool quitFirst = true)
    {
        if (quitFirst) Runtime.SendApplicationQuit();
        Host.Dispose();
        Host = StartHost();
    }

    private HeadlessHost StartHost()
    {
        GameStatics.ResetAll();
        var options = new RuntimeOptions { AssetsRoot = _assetsRoot ?? AssetsRoot, DataFolder = DataFolder, WallClock = Clock, Seed = Seed };
        return new HeadlessHost(options);
    }

    private static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "README.md")) && File.Exists(Path.Combine(dir.FullName, "RunwayRivals.sln")))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.ResetAll();
        _logSink.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
