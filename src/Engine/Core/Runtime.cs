namespace Engine;

/// <summary>Settings a runtime is created with.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Folder the asset database reads from.</summary>
    public string AssetsRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The persistent data folder (preference store, photos, logs).</summary>
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "runway-rivals");

    public IWallClock WallClock { get; init; } = new SystemWallClock();
    public int Seed { get; init; } = Environment.TickCount;
}

/// <summary>
/// One running game world: the scenes, the frame clock and every per-frame system.
/// One runtime is current per thread; static helpers (Time, Rng, Resources...) read it.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? _current;

    private readonly List<Component> _frameList = new();
    private bool _treeChanged = true;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        var previous = _current;
        _current = this;
        try
        {
            WallClock = Options.WallClock;
            Random = new RandomSource(Options.Seed);
            Time = new TimeState();
            Screen = new ScreenState();
            Scenes = new SceneManager();
            Coroutines = new CoroutineScheduler(this);
            Tweens = new TweenEngine(this);
            Input = new InputState();
            EventSystem = new EventSystem(this);
            Physics = new Physics2DWorld(this);
            Audio = new AudioSystem(this);
            Render = new RenderWorld(this);
            Templates = new TemplateRegistry();
            Assets = new AssetDatabase(this, Options.AssetsRoot);
            Prefs = new PreferenceStore(Path.Combine(Options.DataFolder, "prefs.json"));
            Platform = new PlatformServices(Options.DataFolder);
        }
        finally { _current = previous; }
    }

    /// <summary>The runtime of this thread, or null.</summary>
    public static Runtime? Current => _current;

    /// <summary>The runtime of this thread; throws when there is none.</summary>
    public static Runtime Require => _current ?? throw new InvalidOperationException("no runtime is current on this thread");

    public RuntimeOptions Options { get; }
    public IWallClock WallClock { get; }
    public RandomSource Random { get; }
    public TimeState Time { get; }
    public ScreenState Screen { get; }
    public SceneManager Scenes { get; }
    public CoroutineScheduler Coroutines { get; }
    public TweenEngine Tweens { get; }
    public InputState Input { get; }
    public EventSystem EventSystem { get; }
    public Physics2DWorld Physics { get; }
    public AudioSystem Audio { get; }
    public RenderWorld Render { get; }
    public TemplateRegistry Templates { get; }
    public AssetDatabase Assets { get; }
    public PreferenceStore Prefs { get; }
    public PlatformServices Platform { get; }

    /// <summary>Called once per frame after the render lists are built; the backend draws here.</summary>
    public event Action? Rendering;

    /// <summary>Makes this runtime the current one of the calling thread.</summary>
    public IDisposable MakeCurrent()
    {
        var previous = _current;
        _current = this;
        return new Restore(previous);
    }

    internal void MarkTreeChanged() => _treeChanged = true;

    /// <summary>Runs one frame of <paramref name="realSeconds"/> real time.</summary>
    public void Step(float realSeconds)
    {
        using var _ = MakeCurrent();
        Time.Advance(realSeconds);
        Scenes.Poll();
        Input.BeginFrame();
        EventSystem.Process();
        Physics.Step();

        var list = FrameList();
        var updates = _updateSnapshot;
        int frame = Time.FrameCount;
        foreach (var c in list)
        {
            if (c.Started || !c.IsActiveAndEnabled || c.EnabledFrame >= frame) continue;
            c.Started = true;
            Invoke(c, static x => x.Start());
        }
        foreach (var c in updates)
            if (c.Started && c.IsActiveAndEnabled) Invoke(c, static x => x.Update());
        Coroutines.RunFrame();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        FrameList();
        foreach (var c in _lateUpdateSnapshot)
            if (c.Started && c.IsActiveAndEnabled) Invoke(c, static x => x.LateUpdate());

        EventSystem.Layout();
        Render.BuildLists();
        Rendering?.Invoke();
        Coroutines.RunEndOfFrame();
        Input.EndFrame();
        SaveStore();
    }

    // Values are written to disk at most once per frame, after the frame that changed them.
    private void SaveStore()
    {
        try { Prefs.SaveIfDirty(); }
        catch (IOException e) { Log.Warning($"preference store not saved: {e.Message}"); }
    }

    // A failing component logs and the frame goes on, as an engine keeps running past a script error.
    private static void Invoke(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Log.Error($"{c}: {e}"); }
    }

    /// <summary>Components of active nodes in tree order; rebuilt only when the tree changed, together with
    /// the lists of those that override Update and LateUpdate (the others would be called for nothing).</summary>
    internal IReadOnlyList<Component> FrameList()
    {
        if (!_treeChanged) return _frameListSnapshot;
        _treeChanged = false;
        _frameList.Clear();
        foreach (var root in Scenes.AllRoots()) Gather(root);
        _frameListSnapshot = _frameList.ToArray();
        _updateSnapshot = Array.FindAll(_frameListSnapshot, ComponentHooks.HasUpdate);
        _lateUpdateSnapshot = Array.FindAll(_frameListSnapshot, ComponentHooks.HasLateUpdate);
        return _frameListSnapshot;
    }

    private Component[] _frameListSnapshot = Array.Empty<Component>();
    private Component[] _updateSnapshot = Array.Empty<Component>();
    private Component[] _lateUpdateSnapshot = Array.Empty<Component>();

    private void Gather(Node n)
    {
        if (!n.ActiveSelf) return;
        foreach (var c in n.Components) _frameList.Add(c);
        foreach (var child in n.Children) Gather(child);
    }

    /// <summary>Sends the pause message to every active component.</summary>
    public void SendApplicationPause(bool paused) => Broadcast(c => c.OnApplicationPause(paused));

    public void SendApplicationFocus(bool focused) => Broadcast(c => c.OnApplicationFocus(focused));

    /// <summary>Sends the quit message and flushes the preference store.</summary>
    public void SendApplicationQuit()
    {
        Broadcast(c => c.OnApplicationQuit());
        Prefs.Save();
    }

    private void Broadcast(Action<Component> message)
    {
        using var _ = MakeCurrent();
        foreach (var c in FrameList())
            if (c.IsActiveAndEnabled) Invoke(c, message);
    }

    public void Dispose()
    {
        if (_current == this) _current = null;
    }

    private sealed class Restore(Runtime? previous) : IDisposable
    {
        public void Dispose() => _current = previous;
    }
}
