using System.Collections;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The running world as the lowest layer sees it. The runtime (in Hosting) derives from it, so nodes,
/// components and every system below Hosting reach the current world without naming the runtime:
/// nodes and components tell it what happens to them, and a system finds its own instance among the
/// world's systems by type. One world is current per thread.
/// </summary>
public abstract class World
{
    [ThreadStatic] private static World? _current;

    private object?[] _systems = new object?[16];

    /// <summary>The world of this thread, or null.</summary>
    public static World? Current => _current;

    /// <summary>The world of this thread; throws when there is none.</summary>
    public static World Require => _current ?? throw new InvalidOperationException("no runtime is current on this thread");

    /// <summary>Makes <paramref name="world"/> current on this thread and gives back the one it replaces.</summary>
    private protected static World? Exchange(World? world)
    {
        var previous = _current;
        _current = world;
        return previous;
    }

    /// <summary>The current world's system of the type; throws when no world is current or it has none.</summary>
    public static T Get<T>() where T : class =>
        Require.System<T>() ?? throw new InvalidOperationException($"the runtime has no {typeof(T).Name}");

    /// <summary>The current world's system of the type, or null when no world is current.</summary>
    public static T? Find<T>() where T : class => _current?.System<T>();

    /// <summary>This world's system of the type (its clock, its render lists...), or null.</summary>
    public T? System<T>() where T : class
    {
        // Only SetSystem<T> fills a slot of T, so the cast needs no check (helpers read this every frame).
        int slot = SystemSlot<T>.Index;
        return slot < _systems.Length ? Unsafe.As<T?>(_systems[slot]) : null;
    }

    /// <summary>Sets (or replaces) this world's system of the type.</summary>
    private protected void SetSystem<T>(T? system) where T : class
    {
        int slot = SystemSlot<T>.Index;
        if (slot >= _systems.Length) Array.Resize(ref _systems, Math.Max(slot + 1, _systems.Length * 2));
        _systems[slot] = system;
    }

    // ---- what nodes and components need of their world ----

    /// <summary>Number of the frame under way.</summary>
    internal abstract int FrameCount { get; }

    /// <summary>The scene new root nodes join.</summary>
    internal abstract Scene ActiveScene { get; }

    /// <summary>Root nodes of every loaded scene, the persistent scene first.</summary>
    internal abstract IEnumerable<Node> AllRoots();

    /// <summary>Components of active nodes in tree order, as of the last change to the tree.</summary>
    internal abstract IReadOnlyList<Component> FrameList();

    /// <summary>The tree changed: the per-frame lists are rebuilt before they are next used.</summary>
    internal abstract void MarkTreeChanged();

    /// <summary>Moves a root node into the scene that survives scene loads.</summary>
    internal abstract void MakePersistent(Node root);

    internal abstract Coroutine StartCoroutine(Component owner, IEnumerator routine);
    internal abstract void StopCoroutine(Coroutine coroutine);
    internal abstract void StopCoroutines(Component owner);

    /// <summary>A node went inactive: the coroutines of its components stop.</summary>
    internal abstract void NodeDeactivated(Node node);

    /// <summary>A component or node was destroyed: its coroutines stop and the tweens bound to it are killed.</summary>
    internal abstract void Destroyed(Component component);

    /// <inheritdoc cref="Destroyed(Component)"/>
    internal abstract void Destroyed(Node node);

    // Each system type gets its own slot the first time it is named.
    private static int _slots;

    private static class SystemSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slots) - 1;
    }
}
