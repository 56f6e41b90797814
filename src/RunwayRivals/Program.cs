using Engine;
using Engine.Desktop;
using RunwayRivals.Demo;

namespace RunwayRivals;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out int exitCode);
        if (options == null) return exitCode;
        return Run(options);
    }

    private static int Run(LaunchOptions options)
    {
        Directory.CreateDirectory(options.DataDir);
        var runtime = new Runtime(new RuntimeOptions
        {
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
            DataFolder = options.DataDir,
            Seed = options.Seed ?? Environment.TickCount,
        });
        using var current = runtime.MakeCurrent();
        if (options.Reset)
        {
            runtime.Prefs.DeleteAll();
            runtime.Prefs.Save();
        }
        runtime.Scenes.Register(0, "Demo", DemoScene.Build);
        runtime.Scenes.LoadScene(0);
        using var host = new DesktopHost(runtime, new DesktopOptions
        {
            WindowWidth = options.WindowWidth,
            WindowHeight = options.WindowHeight,
            Fullscreen = options.Fullscreen,
            FixedStep = options.FixedStep,
            Uncapped = options.Bench,
            MaxFrames = options.Frames,
            QuitAfterSeconds = options.QuitAfterSeconds,
            Screenshots = options.Screenshots.Select(s => (s.AtSeconds, s.File)).ToList(),
        });
        host.Run();
        return 0;
    }
}
