using System.Diagnostics;

namespace Engine;

/// <summary>
/// Scenes registered by index, loaded one at a time (single mode). Loading is asynchronous:
/// it takes a few frames, then the old scene's nodes are destroyed (persistent ones kept) and
/// the new scene's builder runs. Loads asked for while one is pending run after it, in order.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _builders = new();
    private readonly Queue<AsyncOperation> _pending = new();

    internal SceneManager()
    {
        ActiveScene = new Scene("Untitled", -1);
        Persistent = new Scene("DontDestroyOnLoad", -1);
    }

    /// <summary>Frames an asynchronous load takes before it can activate.</summary>
    public int LoadFrames { get; set; } = 3;

    /// <summary>The scene new root nodes join.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Nodes kept across loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a scene's builder has run, synchronous and asynchronous loads alike.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers the builder of scene <paramref name="index"/>; it creates the scene's root nodes.</summary>
    public void Register(int index, string name, Action<Scene> build) => _builders[index] = (name, build);

    /// <summary>Whether a builder is registered at the index.</summary>
    public bool IsRegistered(int index) => _builders.ContainsKey(index);

    /// <summary>Loads a scene at once (used to start the first scene).</summary>
    public Scene LoadScene(int index)
    {
        if (!_builders.TryGetValue(index, out var entry))
            throw new ArgumentException($"no scene registered at index {index}");
        var old = ActiveScene;
        // A destroyed node's OnDestroy may create another root in the old scene: it goes too.
        while (old.RootList.FirstOrDefault(n => !n.IsDestroyed) is { } root) Node.Destroy(root);
        old.RootList.Clear();
        var scene = new Scene(entry.Name, index);
        ActiveScene = scene;
        long started = Stopwatch.GetTimestamp();
        entry.Build(scene);
        Log.Info($"scene '{entry.Name}' loaded in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms");
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Starts a single-mode asynchronous load; the runtime polls it each frame.</summary>
    public AsyncOperation LoadSceneAsync(int index)
    {
        if (!_builders.ContainsKey(index))
            throw new ArgumentException($"no scene registered at index {index}");
        var op = new AsyncOperation(index, LoadFrames);
        _pending.Enqueue(op);
        return op;
    }

    /// <summary>Advances the first pending load by one frame; it activates once its frames are done and activation is allowed.</summary>
    internal void Poll()
    {
        if (!_pending.TryPeek(out var op)) return;
        if (op.FramesDone < op.FramesNeeded) { op.FramesDone++; return; }
        if (!op.AllowSceneActivation) return;
        _pending.Dequeue();
        // A failing builder is logged like a failing component; the operation still completes
        // so nothing waits on it forever.
        try { LoadScene(op.SceneIndex); }
        catch (Exception e) { Log.Error($"scene {op.SceneIndex} failed to build: {e}"); }
        op.Complete();
    }

    internal void MakePersistent(Node root)
    {
        if (root.Scene == Persistent) return;
        root.Scene?.RemoveRoot(root);
        Persistent.AddRoot(root);
    }

    /// <summary>Every root of the persistent scene, then of the active scene, in order.</summary>
    internal IEnumerable<Node> AllRoots()
    {
        foreach (var r in Persistent.RootList) yield return r;
        foreach (var r in ActiveScene.RootList) yield return r;
    }

    /// <summary>First node by name in the persistent or active scene.</summary>
    public Node? Find(string name) => Persistent.Find(name) ?? ActiveScene.Find(name);
}
