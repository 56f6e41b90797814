using System.Runtime.InteropServices;
using Corvane;
using Engine;
using Engine.Desktop;
using RunwayRivals.Demo;

namespace RunwayRivals;

public static class Program
{
    public static int Main(string[] args)
    {
        double entered = StartupTrace.SinceProcessStart;
        // The loading and home screens' font is rasterised while the rest of the start runs.
        FontPrebake.Start(Path.Combine(AppContext.BaseDirectory, "assets", UiKit.DISPLAY_FONT_PATH + ".ttf"));
        var options = CommandLine.Parse(args, out int exitCode);
        if (options == null) return exitCode;
        Log.ConsoleLevel = options.Verbose ? LogLevel.Debug : LogLevel.Warning;
        try { return Run(options, entered); }
        finally { Log.CloseFile(); }
    }

    // The game from its Load scene, or the backend's demo scene on request; the testing aids skip the loading and
    // home screens: a theme to play opens that game, --play alone opens matchmaking.
    private static void StartScene(Runtime runtime, LaunchOptions options)
    {
        if (options.Demo)
        {
            runtime.Scenes.Register(0, "Demo", DemoScene.Build);
            runtime.Scenes.LoadScene(0);
            return;
        }
        BootScene.Register(runtime);
        MainScene.ShowsFrameRate = options.ShowFps;
        if (options.PlayTheme is null && !options.PlayMatching)
        {
            runtime.Scenes.LoadScene(BootScene.INDEX);
            return;
        }
        runtime.Scenes.LoadScene(MainScene.INDEX);
        if (options.PlayTheme is { } theme) ScriptedPlay.StartGame(theme);
        else ScriptedPlay.OpenMatching();
    }

    // The content sits beside the binary (the build and the package put it there), so the game runs from any
    // working folder and from a desktop launcher.
    private static string AssetsRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Exit code when the game cannot run on this machine (no display).</summary>
    public const int NoDisplay = 1;

    private static int Run(LaunchOptions options, double entered)
    {
        if (DisplayProbe.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"RunwayRivals: {noDisplay}");
            return NoDisplay;
        }
        // A script that cannot be read is refused before anything of the game starts.
        ScriptPlayer? script = null;
        if (options.ScriptFile != null)
        {
            try { script = new ScriptPlayer(InputScript.Load(options.ScriptFile)); }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"RunwayRivals: --script {Printable.Quote(options.ScriptFile, 120)}: {e.Message}");
                return CommandLine.UsageError;
            }
        }
        // A default folder that cannot be made still plays: the store says once that progress cannot be saved.
        if (DataFolder.Problem(options.DataDir) is { } why) Log.Warning($"data folder {options.DataDir} is not writable: {why}");
        else if (!Log.OpenFile(Path.Combine(options.DataDir, LaunchOptions.LogFileName))) Log.Warning($"no log file in {options.DataDir}: it cannot be written");
        StartupTrace.Mark(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"log file open (Main entered at {entered:0.000} s)"));
        var runtime = new Runtime(new RuntimeOptions
        {
            AssetsRoot = AssetsRoot,
            DataFolder = options.DataDir,
            Seed = options.Seed ?? Environment.TickCount,
            WallClock = options.ClockOffsetHours == 0 ? new SystemWallClock() : new OffsetWallClock(TimeSpan.FromHours(options.ClockOffsetHours)),
        });
        StartupTrace.Mark("runtime made");
        // A frame that changes a value never waits for the disk; quitting waits for the last write.
        runtime.Prefs.WritesInBackground = true;
        if (options.Offline) runtime.Platform.InternetReachable = false;
        using var current = runtime.MakeCurrent();
        runtime.Platform.FreeDiskMegabytesOverride = options.FreeDiskMegabytes;
        if (options.Reset)
        {
            runtime.Prefs.DeleteAll();
            runtime.Prefs.Save();
        }
        var desktop = new DesktopOptions
        {
            WindowWidth = options.WindowWidth,
            WindowHeight = options.WindowHeight,
            Fullscreen = options.Fullscreen,
            IconFile = Path.Combine(AssetsRoot, "Icon", "runway-rivals.png"),
            FixedStep = options.FixedStep,
            Uncapped = options.Bench,
            MaxFrames = options.Frames,
            QuitAfterSeconds = options.QuitAfterSeconds,
            Screenshots = options.Screenshots.Select(s => (s.AtSeconds, s.File)).ToList(),
            EndAfterLastScreenshot = options.ScriptFile == null && options.Frames == null && options.QuitAfterSeconds == null,
        };
        // The simulated services answer the bench's start-up as they would a player's.
        TarnwickSDK.SimSettings.Ads = options.Ads;
        TarnwickSDK.SimSettings.Consent = options.Consent;
        TarnwickSDK.SimSettings.RemoteConfigFile = options.RemoteConfigFile;
        TarnwickSDK.SimSettings.RemoteConfigUrl = options.RemoteConfigUrl;
        // The screens after the home screen are compiled while it shows.
        var warmup = CodeWarmup.Start([typeof(Gameplay).Assembly, typeof(Runtime).Assembly, typeof(DesktopHost).Assembly, typeof(TarnwickSDK.SimSettings).Assembly]);
        if (options.Bench)
            return BenchRunner.Run(runtime, desktop, new[]
            {
                BenchRunner.Built("demo scene", 101, DemoScene.Build),
                GameBench.Loading(),
                GameBench.HomeScreen(),
                GameBench.MatchmakingShow(),
                GameBench.GameplayScreen(),
                GameBench.MakeupStroke(),
                GameBench.Battle(),
                GameBench.ResultCoins(),
                GameBench.Leaderboard(),
            }, Console.Out, GameBench.StartToHome, warmup);

        // A terminate or interrupt signal closes the game the way the window's close button does; one that
        // comes while the scene and window are still being made is kept until the host exists.
        DesktopHost? running = null;
        bool quitAsked = false;
        void AskQuit(PosixSignalContext c)
        {
            c.Cancel = true;
            quitAsked = true;
            running?.RequestQuit();
        }
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskQuit);

        StartScene(runtime, options);
        using var host = new DesktopHost(runtime, desktop);
        running = host;
        if (quitAsked) host.RequestQuit();
        if (script != null)
        {
            script.Screenshot = host.SaveScreenshot;
            host.ScriptDrivesPointer = true;
            host.BeforeStep += rt =>
            {
                script.Tick(rt);
                if (script.Failed != null || script.QuitRequested) host.RequestQuit();
            };
        }
        host.Run();
        return script?.Failed != null ? 1 : 0;
    }
}
