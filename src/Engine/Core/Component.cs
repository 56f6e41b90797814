using System.Collections;
using System.Numerics;

namespace Engine;

/// <summary>
/// Behaviour attached to a node. Lifecycle: Awake and OnEnable when the node becomes active,
/// Start once before the first Update, Update then LateUpdate each frame, OnDisable when the
/// node or an ancestor is deactivated (or the component disabled), OnDestroy on destroy.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _awoken;
    private bool _enableCalled;

    /// <summary>The node this component belongs to.</summary>
    public Node Node { get; internal set; } = null!;

    public string Name => Node.Name;
    public bool IsDestroyed { get; private set; }
    internal bool Started { get; set; }
    internal bool Awoken => _awoken;

    /// <summary>Frame in which the component became enabled; Start waits for a later frame.</summary>
    internal int EnabledFrame { get; private set; } = -1;

    /// <summary>Enabled components on active nodes get Update and LateUpdate.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            if (Node == null || !Node.ActiveInHierarchy) return;
            if (value) CallEnable(); else CallDisable();
            World.Current?.MarkTreeChanged();
        }
    }

    /// <summary>Enabled and on a node that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Node != null && Node.ActiveInHierarchy;

    // ---- lifecycle hooks ----
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called once when added to a node, before Awake (for components that register themselves).</summary>
    internal virtual void OnAdded() { }

    /// <summary>Called once when destroyed, whether or not it ever woke (for components that hold resources).</summary>
    internal virtual void OnRemoved() { }

    internal void OnHierarchyActivated()
    {
        if (IsDestroyed) return;
        if (!_awoken)
        {
            _awoken = true;
            Awake();
            if (IsDestroyed || !Node.ActiveInHierarchy) return;
        }
        if (_enabled) CallEnable();
    }

    internal void OnHierarchyDeactivated()
    {
        if (_enableCalled) CallDisable();
    }

    private void CallEnable()
    {
        if (_enableCalled) return;
        _enableCalled = true;
        EnabledFrame = World.Current?.FrameCount ?? 0;
        OnEnable();
    }

    private void CallDisable()
    {
        if (!_enableCalled) return;
        _enableCalled = false;
        OnDisable();
    }

    internal void DestroyFromNode()
    {
        if (IsDestroyed) return;
        if (_enableCalled) CallDisable();
        // OnDestroy only runs for components that were ever awake, as an engine does.
        if (_awoken) OnDestroy();
        OnRemoved();
        IsDestroyed = true;
        World.Current?.Destroyed(this);
    }

    /// <summary>Removes and destroys just this component.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        var node = component.Node;
        component.DestroyFromNode();
        node?.RemoveComponent(component);
    }

    // ---- conveniences that read like the engine the game was designed against ----

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Node.GetComponentInParent<T>();
    public Vector3 Position { get => Node.Position; set => Node.Position = value; }

    // ---- coroutines ----

    /// <summary>Starts a coroutine owned by this component; it runs to its first yield at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var world = World.Current ?? throw new InvalidOperationException("no runtime");
        return world.StartCoroutine(this, routine);
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine != null) World.Current?.StopCoroutine(coroutine);
    }

    public void StopAllCoroutines() => World.Current?.StopCoroutines(this);

    public override string ToString() => $"{Node?.Name}:{GetType().Name}";
}
