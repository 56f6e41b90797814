using System.Collections;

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
/// One runtime is current per thread; static helpers (Time, Rng, Resources...) read it through
/// <see cref="World"/>, the runtime as the layers below this one see it.
/// </summary>
public sealed class Runtime : World, IDisposable
{
    private readonly List<Component> _frameList = new();
    private bool _treeChanged = true;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        var previous = Exchange(this);
        try
        {
            WallClock = Add(Options.WallClock);
            Random = Add(new RandomSource(Options.Seed));
            // First among the systems that make textures, so every one of them is counted.
            Textures = Add(new TextureStore());
            Time = Add(new TimeState());
            Screen = Add(new ScreenState());
            Scenes = Add(new SceneManager());
            Coroutines = Add(new CoroutineScheduler(Time));
            Tweens = Add(new TweenEngine(Random));
            Input = Add(new InputState());
            EventSystem = Add(new EventSystem(Input, Screen));
            Physics = Add(new Physics2DWorld());
            Audio = Add(new AudioSystem(Time));
            Render = Add(new RenderWorld(this, Time, Screen, Random));
            Templates = Add(new TemplateRegistry());
            // A running game never stops for one bad picture, sound or font.
            Assets = Add(new AssetDatabase(Options.AssetsRoot, Templates) { FailSoft = true });
            Prefs = Add(new PreferenceStore(Path.Combine(Options.DataFolder, "prefs.json")));
            Platform = Add(new PlatformServices(Options.DataFolder));
            FontMetrics = new ApproximateFontMetrics();
        }
        finally { Exchange(previous); }
    }

    private T Add<T>(T system) where T : class
    {
        SetSystem(system);
        return system;
    }

    /// <summary>The runtime of this thread, or null.</summary>
    public static new Runtime? Current => World.Current as Runtime;

    /// <summary>The runtime of this thread; throws when there is none.</summary>
    public static new Runtime Require => Current ?? throw new InvalidOperationException("no runtime is current on this thread");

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

    /// <summary>The live textures: what screens that come and go must not pile up.</summary>
    public TextureStore Textures { get; }
    public TemplateRegistry Templates { get; }
    public AssetDatabase Assets { get; }
    public PreferenceStore Prefs { get; }
    public PlatformServices Platform { get; }

    /// <summary>Measures text for layout; the desktop host puts real TrueType metrics here when it opens its window.</summary>
    public IFontMetrics FontMetrics
    {
        get => _fontMetrics;
        set => SetSystem(_fontMetrics = value ?? throw new ArgumentNullException(nameof(value)));
    }

    private IFontMetrics _fontMetrics = null!;

    /// <summary>Makes this runtime the current one of the calling thread.</summary>
    public IDisposable MakeCurrent() => new Restore(Exchange(this));

    // The frame calls make the runtime current without allocating a restorer each time.
    private CurrentScope Enter() => new(Exchange(this));

    private readonly ref struct CurrentScope(World? previous)
    {
        public void Dispose() => Exchange(previous);
    }

    // ---- what nodes and components tell their world ----

    internal override int FrameCount => Time.FrameCount;
    internal override Scene ActiveScene => Scenes.ActiveScene;
    internal override IEnumerable<Node> AllRoots() => Scenes.AllRoots();
    internal override void MarkTreeChanged() => _treeChanged = true;
    internal override void MakePersistent(Node root) => Scenes.MakePersistent(root);
    internal override Coroutine StartCoroutine(Component owner, IEnumerator routine) => Coroutines.Start(owner, routine);
    internal override void StopCoroutine(Coroutine coroutine) => Coroutines.Stop(coroutine);
    internal override void StopCoroutines(Component owner) => Coroutines.StopAllOwnedBy(owner);
    internal override void NodeDeactivated(Node node) => Coroutines.StopAllOnNode(node);

    internal override void Destroyed(Component component)
    {
        Coroutines.StopAllOwnedBy(component);
        Tweens.KillBoundTo(component);
    }

    internal override void Destroyed(Node node)
    {
        Coroutines.StopAllOnNode(node);
        Tweens.KillBoundTo(node);
    }

    /// <summary>Where the runtime stands in its frame; the three frame calls must come in order.</summary>
    public FramePhase Phase { get; private set; } = FramePhase.Ended;

    /// <summary>
    /// The first of a frame's three calls: advances the clock by <paramref name="realSeconds"/> of real time,
    /// then runs input, UI events, triggers, Start, Update, coroutines, tweens and LateUpdate.
    /// </summary>
    public void Update(float realSeconds)
    {
        Expect(FramePhase.Ended, nameof(Update));
        using var _ = Enter();
        Phase = FramePhase.Updated;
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
    }

    /// <summary>
    /// The second call: lays out the canvases and builds what each camera draws (<see cref="RenderWorld.Frames"/>).
    /// A backend draws after it and before <see cref="EndFrame"/>.
    /// </summary>
    public void BuildFrame()
    {
        Expect(FramePhase.Updated, nameof(BuildFrame));
        using var _ = Enter();
        Phase = FramePhase.Built;
        EventSystem.Layout();
        Render.BuildLists();
    }

    /// <summary>The third call, after drawing: end-of-frame coroutines, the input of the frame is let go, changed preferences are saved.</summary>
    public void EndFrame()
    {
        Expect(FramePhase.Built, nameof(EndFrame));
        using var _ = Enter();
        Phase = FramePhase.Ended;
        Coroutines.RunEndOfFrame();
        Input.EndFrame();
        SaveStore();
    }

    private void Expect(FramePhase phase, string call)
    {
        if (Phase != phase)
            throw new InvalidOperationException($"{call} called out of order: the frame is {Phase}, expected {phase}");
    }

    // Values are written to disk at most once per frame, after the frame that changed them.
    private void SaveStore() => Prefs.SaveIfDirty();

    // A failing component logs and the frame goes on, as an engine keeps running past a script error.
    private static void Invoke(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Log.Error($"{c}: {e}"); }
    }

    /// <summary>Components of active nodes in tree order; rebuilt only when the tree changed, together with
    /// the lists of those that override Update and LateUpdate (the others would be called for nothing).</summary>
    internal override IReadOnlyList<Component> FrameList()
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
        if (World.Current == this) Exchange(null);
    }

    private sealed class Restore(World? previous) : IDisposable
    {
        public void Dispose() => Exchange(previous);
    }
}
