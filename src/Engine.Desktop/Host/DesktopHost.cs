using System.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs a runtime in a real window: one frame loop that feeds mouse and keyboard (or a script) into the
/// runtime's input, steps it, draws its cameras and canvases into the game surface, shows the surface
/// with bars, and turns window events into the application's pause, focus and quit messages.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private const float FixedFrameSeconds = 1f / 60f;

    private readonly Runtime _runtime;
    private readonly DesktopOptions _options;
    private readonly DesktopWindow _window;
    private readonly GpuTextures _textures = new();
    private readonly ShaderLibrary _shaders;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly SurfacePainter _painter;
    private readonly FontCache _fonts = new();
    private readonly PointerButton _button;
    private readonly GameSurface _surface = new();
    private readonly RaylibAudioBackend? _audio;
    private readonly Queue<(double At, string File)> _screenshots;
    private bool _focused = true;
    private bool _minimized;
    private volatile bool _quitRequested;
    private readonly Stopwatch _clock = new();
    private int _appliedFrameRate = -2;

    public DesktopHost(Runtime runtime, DesktopOptions options)
    {
        _runtime = runtime;
        _options = options;
        using (StartupTrace.Measure("window opened"))
            _window = new DesktopWindow(options.WindowWidth, options.WindowHeight, options.Fullscreen, options.Title, options.IconFile);
        _button = new PointerButton();
        using (StartupTrace.Measure("shaders compiled"))
            _shaders = new ShaderLibrary();
        _world = new WorldRenderer(_textures, _shaders);
        _ui = new UiRenderer(_textures, _fonts);
        _painter = new SurfacePainter(_world, _ui, _fonts, _textures);
        _fonts.FallbackFile = options.FallbackFont;
        runtime.FontMetrics = _fonts;
        using var audio = StartupTrace.Measure("sound device asked");
        if (SoundDevice.TryOpen())
        {
            _audio = new RaylibAudioBackend();
            runtime.Audio.Backend = _audio;
        }
        runtime.Platform.CaptureProvider = CaptureMainCamera;
        runtime.Time.TargetFrameRate = options.Uncapped ? -1 : 60;
        ApplyFrameRate();
        _screenshots = new Queue<(double, string)>(options.Screenshots.OrderBy(s => s.AtSeconds));
        ApplyArea();
    }

    /// <summary>Called before each frame is stepped (the scripted player feeds input here).</summary>
    public event Action<Runtime>? BeforeStep;

    /// <summary>Called after each frame with its wall-clock duration in seconds (the benchmark reads it).</summary>
    public event Action<double>? FrameEnded;

    /// <summary>True while a script feeds the pointer; the mouse is then ignored.</summary>
    public bool ScriptDrivesPointer { get; set; }

    /// <summary>
    /// While set, each frame steps by the wall-clock time the last one took, even where fixed steps were asked
    /// for: what is timed against the wall clock (the benchmark's start-up) then runs at its real pace.
    /// </summary>
    public bool RealTimeSteps { get; set; }

    /// <summary>When set, each frame's phases and draw counts are summed into it (the benchmark reads it).</summary>
    public FrameProfile? Profile { get; set; }

    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Asks the loop to end after the current frame; safe to call from a signal handler's thread.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Runs frames until the window closes or a limit is reached; sends the quit message at the end.</summary>
    public void Run()
    {
        using var current = _runtime.MakeCurrent();
        while (RunFrame()) { }
        _runtime.SendApplicationQuit();
        Log.Info($"input: {_button.Presses} presses in {FramesRun} frames ({_button.Source})");
        if (_painter.CheckSummary is { } check) Log.Info(check);
    }

    /// <summary>Runs one frame; false when the loop should end (window closed, quit asked, a limit reached).</summary>
    public bool RunFrame()
    {
        using var current = _runtime.MakeCurrent();
        // A quit asked for before the first frame waits for it, so the game's start always runs once.
        if ((_quitRequested && FramesRun > 0) || _window.CloseRequested) return false;
        _clock.Restart();
        HandleWindowKeys();
        ApplyArea();
        HandleFocusAndMinimise();
        if (_minimized)
        {
            // A minimised game is paused: no steps, just wait for the window to come back.
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            return true;
        }
        // While a script plays, the real mouse is ignored so it cannot disturb the run.
        DesktopInput.Feed(_runtime.Input, _window.Area, pointer: !ScriptDrivesPointer, _button);
        BeforeStep?.Invoke(_runtime);
        float dt = _options.FixedStep && !RealTimeSteps ? FixedFrameSeconds : Raylib.GetFrameTime();
        ApplyFrameRate();
        // The frame in the runtime's three calls: update, build the draw lists, draw them here, end the frame.
        long started = Stopwatch.GetTimestamp();
        var profile = Profile;
        profile?.BeginFrame();
        _runtime.Update(dt);
        profile?.End(FrameProfile.Part.Update);
        long updated = Stopwatch.GetTimestamp();
        _runtime.BuildFrame();
        profile?.End(FrameProfile.Part.Build);
        long built = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        _textures.Unload(_runtime.Textures.TakeUnloads());
        _painter.Paint(_runtime.Render.Frames, _runtime.EventSystem.Canvases, _surface.Target);
        profile?.End(FrameProfile.Part.Draw);
        long drawn = Stopwatch.GetTimestamp();
        _surface.Present(_window.Area);
        profile?.End(FrameProfile.Part.Present);
        TakeDueScreenshots();
        _runtime.EndFrame();
        _audio?.Update();
        profile?.End(FrameProfile.Part.EndFrame);
        Raylib.EndDrawing();
        profile?.End(FrameProfile.Part.Swap);
        profile?.EndFrame((long)_surface.Width * _surface.Height);
        if (FramesRun < TracedFrames) TraceFrame(started, updated, built, drawn);
        FramesRun++;
        FrameEnded?.Invoke(_clock.Elapsed.TotalSeconds);
        if (_options.MaxFrames is { } max && FramesRun >= max) return false;
        if (_options.QuitAfterSeconds is { } secs && _runtime.Time.RealTime >= secs - 1e-9) return false;
        if (_options.EndAfterLastScreenshot && _options.Screenshots.Count > 0 && _screenshots.Count == 0) return false;
        return !_quitRequested;
    }

    // The first frames carry the start's one-off work (scene builds, first uploads, font bakes): the log file
    // gets their phases.
    private const int TracedFrames = 5;

    private void TraceFrame(long started, long updated, long built, long drawn)
    {
        static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
        long ended = Stopwatch.GetTimestamp();
        StartupTrace.Mark(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"frame {FramesRun} ran (update {Ms(started, updated):0.0} ms, layout and lists {Ms(updated, built):0.0} ms, draw {Ms(built, drawn):0.0} ms, present {Ms(drawn, ended):0.0} ms)"));
    }

    // The game may ask for another frame rate at any time; the loop waits inside EndDrawing to keep it.
    private void ApplyFrameRate()
    {
        int fps = _options.Uncapped ? 0 : Math.Max(0, _runtime.Time.TargetFrameRate);
        if (fps == _appliedFrameRate) return;
        _appliedFrameRate = fps;
        Raylib.SetTargetFPS(fps);
    }

    private void ApplyArea()
    {
        _window.UpdateArea();
        var area = _window.Area;
        _surface.Ensure(area.Width, area.Height);
        _runtime.Screen.SetSize(area.Width, area.Height);
    }

    private void HandleWindowKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            _window.ToggleFullscreen();
    }

    private void HandleFocusAndMinimise()
    {
        bool focused = _window.IsFocused;
        if (focused != _focused)
        {
            _focused = focused;
            _runtime.SendApplicationFocus(focused);
        }
        bool minimized = _window.IsMinimized;
        if (minimized != _minimized)
        {
            _minimized = minimized;
            _runtime.SendApplicationPause(minimized);
        }
    }

    private void TakeDueScreenshots()
    {
        while (_screenshots.Count > 0 && _runtime.Time.RealTime + 1e-9 >= _screenshots.Peek().At)
            SaveScreenshot(_screenshots.Dequeue().File);
    }

    /// <summary>Saves the game area as it was last drawn (JPEG for .jpg names, else PNG); a file that cannot be written only warns.</summary>
    public void SaveScreenshot(string file)
    {
        try
        {
            ImageFiles.WriteImage(file, _surface.ReadPixels(), _surface.Width, _surface.Height);
            Log.Info($"screenshot saved: {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"screenshot not saved to {file}: {e.Message}");
        }
    }

    // A photo is the main camera alone rendered once into a picture of the screen's size.
    private Texture2D? CaptureMainCamera()
    {
        var main = Camera.Main;
        var frame = main != null ? _runtime.Render.FrameOf(main) : null;
        if (frame == null) return null;
        var target = Raylib.LoadRenderTexture(_surface.Width, _surface.Height);
        try
        {
            _world.DrawFrame(frame, target);
            return new Texture2D(_surface.Width, _surface.Height, GameSurface.ReadTarget(target), "capture");
        }
        finally { Raylib.UnloadRenderTexture(target); }
    }

    public void Dispose()
    {
        _runtime.Audio.Backend = null;
        _runtime.FontMetrics = new ApproximateFontMetrics();
        _runtime.Platform.CaptureProvider = null;
        _audio?.Dispose();
        _button.Dispose();
        SoundDevice.Close();
        _painter.Dispose();
        _world.Dispose();
        _shaders.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        _surface.Dispose();
        _window.Dispose();
    }
}
