using System.Numerics;

namespace Engine;

/// <summary>
/// A node of the scene tree: name, tag, layer, activity, a transform relative to its parent,
/// ordered children and the components that give it behaviour.
/// </summary>
public sealed partial class Node
{
    [ThreadStatic] private static int _detachedDepth;

    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private Node? _parent;
    private bool _activeSelf = true;
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    /// <summary>Creates a node. Outside a template build it joins the active scene as a root.</summary>
    public Node(string name = "Node", Node? parent = null)
    {
        Name = name;
        if (parent != null)
        {
            Layer = parent.Layer;
            SetParent(parent, false);
        }
        else if (_detachedDepth == 0)
        {
            World.Current?.ActiveScene.AddRoot(this);
        }
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Render layer 0..31, used by camera culling masks.</summary>
    public int Layer { get; set; }

    /// <summary>The scene this node lives in; null while detached (template being built).</summary>
    public Scene? Scene
    {
        get => _scene;
        internal set { _scene = value; ActivityChanged(); }
    }

    public bool IsDestroyed { get; private set; }
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all ancestors, and inside a scene.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            // Asked for every component several times a frame; the answer only changes when some node's
            // activity, parent, scene or destruction does, and every such change moves the epoch.
            long epoch = Volatile.Read(ref _activityEpoch);
            if (_activeCacheEpoch == epoch) return _activeCache;
            bool active = _activeSelf && _scene != null && !IsDestroyed && (_parent == null || _parent.ActiveInHierarchy);
            _activeCache = active;
            _activeCacheEpoch = epoch;
            return active;
        }
    }

    // One counter for all nodes (runtimes on other threads only cost this cache a recomputation). A cached
    // answer is stored with the epoch read before working it out, so a change made meanwhile invalidates it.
    private static long _activityEpoch;
    private long _activeCacheEpoch = -1;
    private bool _activeCache;
    private Scene? _scene;

    private static void ActivityChanged() => Interlocked.Increment(ref _activityEpoch);

    public Node? Parent => _parent;
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;
    public Node GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;

    // ---- hierarchy ----

    /// <summary>Re-parents the node. With worldPositionStays the world position is kept.</summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"cannot parent '{Name}' under its own descendant");
        var world = Position;
        bool wasActive = ActiveInHierarchy;
        if (_parent != null) _parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        _parent = parent;
        ActivityChanged();
        if (parent != null)
        {
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else
        {
            var scene = Scene ?? (_detachedDepth == 0 ? World.Current?.ActiveScene : null);
            SetSceneRecursive(null);
            scene?.AddRoot(this);
        }
        if (worldPositionStays) Position = world; else MarkTransformDirty();
        ApplyActivityChange(wasActive);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    /// <summary>Index among the parent's children (or the scene's roots).</summary>
    public int SiblingIndex
    {
        get => _parent != null ? _parent._children.IndexOf(this) : Scene?.IndexOfRoot(this) ?? 0;
        set
        {
            var list = _parent != null ? _parent._children : Scene?.RootList;
            if (list == null) return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            World.Current?.MarkTreeChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Finds a descendant by a "a/b/c" path of child names.</summary>
    public Node? Find(string path)
    {
        Node? cur = this;
        foreach (var part in path.Split('/'))
        {
            cur = cur._children.FirstOrDefault(c => c.Name == part);
            if (cur == null) return null;
        }
        return cur;
    }

    /// <summary>First descendant (depth first, any depth) with the name, active or not.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var hit = c.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>This node and its descendants in tree order (pre-order).</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    public bool IsChildOf(Node ancestor)
    {
        for (var p = this; p != null; p = p._parent)
            if (p == ancestor) return true;
        return false;
    }

    // ---- activity ----

    /// <summary>Activates or deactivates the node; components get OnEnable/OnDisable as the hierarchy changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        ActivityChanged();
        ApplyActivityChange(wasActive);
    }

    private void ApplyActivityChange(bool wasActive)
    {
        bool isActive = ActiveInHierarchy;
        World.Current?.MarkTreeChanged();
        if (wasActive == isActive) return;
        if (isActive) Activate(); else Deactivate();
    }

    internal void ActivateFromScene() => Activate();

    // Awake and OnEnable run per component, node by node in tree order.
    private void Activate()
    {
        if (!ActiveInHierarchy) return;
        foreach (var c in _components.ToArray())
        {
            if (IsDestroyed || !ActiveInHierarchy) return;
            c.OnHierarchyActivated();
        }
        foreach (var child in _children.ToArray())
            if (child._activeSelf) child.Activate();
    }

    private void Deactivate()
    {
        foreach (var c in _components.ToArray()) c.OnHierarchyDeactivated();
        foreach (var child in _children.ToArray())
            if (child._activeSelf) child.Deactivate();
        World.Current?.NodeDeactivated(this);
    }

    // ---- components ----

    /// <summary>Adds a component. On an active node Awake and OnEnable run at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds an already constructed component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException("component already belongs to a node");
        component.Node = this;
        _components.Add(component);
        component.OnAdded();
        World.Current?.MarkTreeChanged();
        if (ActiveInHierarchy) component.OnHierarchyActivated();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>().ToList();

    /// <summary>First component of the type on this node or a descendant, in tree order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var n in SelfAndDescendants())
        {
            if (!includeInactive && !n.ActiveInHierarchy && n != this) continue;
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        Collect(this, result, includeInactive);
        return result;
    }

    private static void Collect<T>(Node n, List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !n._activeSelf) return;
        foreach (var c in n._components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in n._children) Collect(child, into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var p = this; p != null; p = p._parent)
        {
            var c = p.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        World.Current?.MarkTreeChanged();
    }

    // ---- destruction ----

    /// <summary>Destroys the node and its subtree: OnDisable, OnDestroy, coroutines stopped, bound tweens killed.</summary>
    public static void Destroy(Node? node)
    {
        if (node == null || node.IsDestroyed) return;
        if (node.ActiveInHierarchy) node.Deactivate();
        node.DestroyTree();
        if (node._parent != null) node._parent._children.Remove(node);
        else node.Scene?.RemoveRoot(node);
        node._parent = null;
        ActivityChanged();
        World.Current?.MarkTreeChanged();
    }

    private void DestroyTree()
    {
        foreach (var child in _children.ToArray()) child.DestroyTree();
        foreach (var c in _components.ToArray()) c.DestroyFromNode();
        IsDestroyed = true;
        ActivityChanged();
        World.Current?.Destroyed(this);
    }

    /// <summary>Destroys every child of the node.</summary>
    public void DestroyChildren()
    {
        foreach (var c in _children.ToArray()) Destroy(c);
    }

    /// <summary>Keeps a root node alive across scene loads.</summary>
    public static void DontDestroyOnLoad(Node node)
    {
        var root = node;
        while (root._parent != null) root = root._parent;
        World.Current?.MakePersistent(root);
    }

    // ---- templates ----

    /// <summary>While the returned scope lives, new parentless nodes stay detached (used to build templates).</summary>
    public static IDisposable BeginDetached()
    {
        _detachedDepth++;
        return new DetachedScope();
    }

    private sealed class DetachedScope : IDisposable
    {
        private bool _done;
        public void Dispose()
        {
            if (_done) return;
            _done = true;
            _detachedDepth--;
        }
    }

    public override string ToString() => Name;
}
