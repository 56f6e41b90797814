using System.Diagnostics;
using System.Globalization;
using Corvane;
using Engine;
using Engine.Desktop;
using TarnwickSDK;

namespace RunwayRivals;

/// <summary>
/// The game's figures for the benchmark: the gameplay screen of a COLLEGE game, and how long opening a
/// catalog tab takes — the first time (its previews decode and upload) and again after another tab; the
/// matchmaking show, measured from its opening over its collision, reel and roulette; and a judged battle.
/// </summary>
public static class GameBench
{
    // Frames after the tap's release that count towards a tab opening: the click lands in the first,
    // cells lay out and draw in the next.
    private const int OpeningFrames = 3;

    /// <summary>Where "start to home" should stay, in seconds.</summary>
    public const double START_TO_HOME_TARGET = 2.5;

    /// <summary>
    /// The game's start-up as a player meets it, stepped at its real pace: from process start through the Load
    /// scene, the loading screen and the curtain, until the curtain has left the home screen and it takes input.
    /// </summary>
    public static IEnumerable<string> StartToHome(DesktopHost host, Runtime runtime)
    {
        if (!runtime.Scenes.IsRegistered(BootScene.INDEX)) BootScene.Register(runtime);
        runtime.Scenes.LoadScene(BootScene.INDEX);
        host.RealTimeSteps = true;
        var limit = Stopwatch.StartNew();
        bool reached = false;
        while (limit.Elapsed.TotalSeconds < 60 && host.RunFrame())
            if (reached = HomeTakesInput(runtime)) break;
        host.RealTimeSteps = false;
        double seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        var inv = CultureInfo.InvariantCulture;
        return new[]
        {
            reached
                ? string.Format(inv, "start to home {0:0.000} s (ads {1}; process start until the curtain has left the home screen and it takes input; target {2:0.0} s)",
                    seconds, SimSettings.Ads.ToString().ToLowerInvariant(), START_TO_HOME_TARGET)
                : "start to home: the home screen never took input within 60 s",
        };
    }

    private static bool HomeTakesInput(Runtime runtime) =>
        ScriptPlayer.FindActive(runtime, "BtnHomePlay") != null
        && ScriptPlayer.FindActive(runtime, "Curtain") == null
        && ScriptPlayer.FindActive(runtime, "Loading") == null;

    /// <summary>The home screen, the hub every game starts from.</summary>
    public static BenchRunner.BenchScene HomeScreen() => new("home screen", LoadHome);

    /// <summary>The loading screen as the game boots, its bar filling over the measured frames.</summary>
    public static BenchRunner.BenchScene Loading() => new("loading", BenchLoading.Load)
    {
        Warmup = BenchLoading.WARMUP_FRAMES,
        Finish = BenchLoading.Clear,
    };

    /// <summary>The gameplay screen's dress-up step, with the tab-open probe.</summary>
    public static BenchRunner.BenchScene GameplayScreen() => new("gameplay, dress-up", Load, ProbeTabs);

    /// <summary>The makeup step of a COLLEGE game with the lip brush dragged across the lips in every measured frame.</summary>
    public static BenchRunner.BenchScene MakeupStroke() => new("makeup, brush stroke", runtime =>
    {
        Load(runtime);
        new Node("BenchMakeup").AddComponent<BenchMakeup>();
    })
    {
        Ready = _ => Objects.FindObjectOfType<BenchMakeup>() is { } bench && (bench.IsStroking || bench.Failed != null),
        Probe = (_, _) => Objects.FindObjectOfType<BenchMakeup>() is { Failed: { } why }
            ? new[] { $"makeup, brush stroke: measured without a stroke, the set-up failed: {why}" }
            : [],
        Finish = _ => Objects.FindObjectOfType<BenchMakeup>()?.Release(),
    };

    /// <summary>The result screen after a judged COLLEGE game, its claim pressed and the coins flying again and again.</summary>
    public static BenchRunner.BenchScene ResultCoins() => new("result, coin flight", runtime =>
    {
        Load(runtime);
        new Node("BenchResult").AddComponent<BenchResult>();
    })
    {
        Ready = _ => Objects.FindObjectOfType<BenchResult>()?.IsClaimed == true,
    };

    /// <summary>The matchmaking popup's show, from its opening: the measured frames cover the cards, the reel and the roulette.</summary>
    public static BenchRunner.BenchScene MatchmakingShow() => new("matchmaking show", runtime =>
    {
        FreshMainScene.Load(runtime);
        ScriptedPlay.OpenMatching();
    });

    /// <summary>
    /// A judged battle of a COLLEGE game: the doll in a dress and a jacket, the battle started, and the warm-up run
    /// fast to the judging, so the measured frames have both dolls, the score panel, its count-ups and particles.
    /// </summary>
    public static BenchRunner.BenchScene Battle() => new("battle, score panel", runtime =>
    {
        Load(runtime);
        new Node("BenchBattle").AddComponent<BenchBattle>();
    });

    /// <summary>The home screen under an event ranking whose 101 leaderboard rows scroll without end.</summary>
    public static BenchRunner.BenchScene Leaderboard() => new("leaderboard", runtime =>
    {
        // A fresh Main: after the scenes before it, a plain load would find the home's controllers shut down.
        LoadHome(runtime);
        new Node("BenchLeaderboard").AddComponent<BenchLeaderboard>();
    });

    // The home screen as a returning player meets it: the bench's fresh data folder would otherwise open the
    // first-launch doll choice over it (and the walk-through's veil after that), and measure those instead.
    private static void LoadHome(Runtime runtime)
    {
        FreshMainScene.Load(runtime);
        UserData.IsFirstRunSkipped = true;
    }

    private static void Load(Runtime runtime)
    {
        FreshMainScene.Load(runtime);
        ScriptedPlay.StartGame(THEME.COLLEGE);
    }

    private static IEnumerable<string> ProbeTabs(DesktopHost host, Runtime runtime)
    {
        var lines = new List<string>();
        var largest = LargestTab(runtime);
        if (largest == null) return new[] { "tab-open latency: no tab to open" };
        var other = OtherTab(runtime, largest);
        double first = OpenTab(host, runtime, largest);
        if (other != null) OpenTab(host, runtime, other);
        double again = OpenTab(host, runtime, largest);
        int items = TabCatalogController.Instance?.ListPreview.Count(c => c.Node.ActiveSelf) ?? 0;
        var inv = CultureInfo.InvariantCulture;
        lines.Add(string.Format(inv, "tab-open latency ({0}, {1} items, the {2} frames from the tap): first opening {3:0.0} ms, after the first {4:0.0} ms",
            largest.Name["Tab_".Length..], items, OpeningFrames, first, again));
        return lines;
    }

    // Hair has as many items per theme as any dress-up tab and is not the tab a game opens on, so its first
    // opening is a real one.
    private static Node? LargestTab(Runtime runtime) => ScriptPlayer.FindActive(runtime, "Tab_HAIR") ?? ScriptPlayer.FindActive(runtime, "Tab_DRESS");

    private static Node? OtherTab(Runtime runtime, Node not) =>
        new[] { "Tab_DRESS", "Tab_BODY_LOWER", "Tab_JACKET" }.Select(n => ScriptPlayer.FindActive(runtime, n)).FirstOrDefault(n => n != null && n != not);

    // Taps the tab through the pointer, as a player would, and times the frames that open it.
    private static double OpenTab(DesktopHost host, Runtime runtime, Node tab)
    {
        var at = tab.GetComponent<RectTransform>()!.ScreenCenter;
        runtime.Input.SetPointer(at, true);
        host.RunFrame();
        runtime.Input.SetPointer(at, false);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < OpeningFrames; i++) host.RunFrame();
        double ms = clock.Elapsed.TotalMilliseconds;
        // Let the tab's slide settle before the next measurement.
        for (int i = 0; i < 60; i++) host.RunFrame();
        return ms;
    }
}
