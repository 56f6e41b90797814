/*
 * Checks scene loading: replacing the active scene, progress and activation, queued loads, and a
 * builder that fails. The constructor registers two scenes whose builders attach a Probe, and the
 * probes write their lifecycle calls to one shared log. A synchronous load of scene 0 usually sets
 * the starting point, then an asynchronous load is driven by stepping the host. Nothing advances
 * between steps, so the tests can state what holds after each frame.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Scenes;

public class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 1 });
    private readonly List<string> _log = new();

    public SceneLoadingTests()
    {
        _scenes.Register(0, "Load", scene => Attach(new Node("Boot"), "boot"));
        _scenes.Register(1, "Main", scene => Attach(new Node("Home"), "home"));
    }

    /// <summary>
    /// Reads through to the host's runtime, so the constructor can already use it once the field
    /// initialisers have run.
    /// </summary>
    private SceneManager _scenes => _host.Runtime.Scenes;

    public void Dispose() => _host.Dispose();

    private sealed class Probe : Component
    {
        /// <summary>
        /// Must be set before Awake runs, or Awake fails on a null list; Attach does so by filling
        /// the probe before adding it.
        /// </summary>
        public List<string> Log = null!;
        public string Id = "";
        protected internal override void Awake() => Log.Add($"{Id}.Awake");
        protected internal override void OnDestroy() => Log.Add($"{Id}.OnDestroy");
    }

    /// <summary>
    /// Yields the load operation from a coroutine and notes the state of the operation and the
    /// active scene at the moment it resumes.
    /// </summary>
    private sealed class Waiter : Component
    {
        public AsyncOperation Operation = null!;
        public List<string> Log = null!;
        public IEnumerator WaitForLoad()
        {
            Log.Add("waiting");
            yield return Operation;
            Log.Add($"resumed done={Operation.IsDone} scene={Runtime.Require.Scenes.ActiveScene.Name}");
        }
    }

    private Node Attach(Node node, string id)
    {
        node.AddComponent(new Probe { Log = _log, Id = id });
        return node;
    }

    [Fact]
    public void A_single_mode_load_replaces_the_scene_but_keeps_persistent_nodes()
    {
        _scenes.LoadScene(0);
        var keeper = Attach(new Node("GameManager"), "keeper");
        new Node("child", keeper);
        // The call is made on the child, yet the checks below find the root itself in the
        // persistent scene: the whole tree moves, not just the node passed in.
        Node.DontDestroyOnLoad(keeper.GetChild(0));
        var boot = _scenes.Find("Boot")!;
        // Drops the Awake entries of boot and keeper, so that the log shows only what the load
        // causes: the old scene is torn down before the new one wakes.
        _log.Clear();

        var op = _scenes.LoadSceneAsync(1);
        Assert.True(_host.RunUntil(() => op.IsDone, maxFrames: 10));

        Assert.Equal(new[] { "boot.OnDestroy", "home.Awake" }, _log);
        Assert.True(boot.IsDestroyed);
        Assert.Equal(("Main", 1), (_scenes.ActiveScene.Name, _scenes.ActiveScene.BuildIndex));
        Assert.Same(_scenes.ActiveScene.Find("Home"), _scenes.Find("Home"));
        Assert.False(keeper.IsDestroyed);
        Assert.Same(_scenes.Persistent, keeper.Scene);
        Assert.True(keeper.ActiveInHierarchy);
        Assert.Null(_scenes.Find("Boot"));
    }

    /// <summary>
    /// Over three load frames the progress rises by 0.9 / 3 = 0.3 per step, then holds at 0.9 for
    /// as long as activation is forbidden. The last 0.1 stands for activation, which happens in the
    /// first step after it is allowed.
    /// </summary>
    [Fact]
    public void Progress_climbs_to_point_nine_and_waits_there_until_activation_is_allowed()
    {
        _scenes.LoadScene(0);
        _scenes.LoadFrames = 3;
        var op = _scenes.LoadSceneAsync(1);
        op.AllowSceneActivation = false;
        int completions = 0;
        op.Completed += o => { Assert.Same(op, o); completions++; };

        var progress = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            _host.Step();
            progress.Add(op.Progress);
        }
        // Rounding hides the float error of the thirds.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f }, progress.Select(p => MathF.Round(p, 3)));
        Assert.False(op.IsDone);
        Assert.Equal("Load", _scenes.ActiveScene.Name);
        Assert.Equal(0, completions);

        op.AllowSceneActivation = true;
        _host.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Main", _scenes.ActiveScene.Name);
        Assert.Equal(1, completions);

        // A handler added after completion runs at once, and only once.
        op.Completed += _ => completions++;
        _host.StepFrames(2);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_coroutine_yielding_the_operation_resumes_once_the_new_scene_is_active()
    {
        _scenes.LoadScene(0);
        var manager = new Node("GameManager");
        // Without this the load would destroy the manager along with the old scene, and the
        // waiting coroutine would have no owner left.
        Node.DontDestroyOnLoad(manager);
        var op = _scenes.LoadSceneAsync(1);
        var steps = new List<string>();
        var waiter = manager.AddComponent(new Waiter { Operation = op, Log = steps });

        waiter.StartCoroutine(waiter.WaitForLoad());
        // Three frames are not enough to finish the load, and the fourth both completes it and
        // resumes the coroutine, with the new scene already active.
        _host.StepFrames(3);
        Assert.Equal(new[] { "waiting" }, steps);

        _host.Step();
        Assert.Equal(new[] { "waiting", "resumed done=True scene=Main" }, steps);
    }

    [Fact]
    public void Loads_asked_for_while_one_is_pending_run_after_it_in_order()
    {
        _scenes.LoadScene(0);
        var loaded = new List<string>();
        // Subscribed after the synchronous load, so that first scene is not recorded.
        _scenes.SceneLoaded += s => loaded.Add(s.Name);

        var first = _scenes.LoadSceneAsync(1);
        var second = _scenes.LoadSceneAsync(0);
        Assert.True(_host.RunUntil(() => second.IsDone, maxFrames: 20));

        Assert.True(first.IsDone);
        Assert.Equal(new[] { "Main", "Load" }, loaded);
        Assert.Equal("Load", _scenes.ActiveScene.Name);
        // A single root shows that nothing of Main, nor of the first Load scene, is left behind.
        Assert.Single(_scenes.ActiveScene.Roots);
    }

    /// <summary>
    /// A builder's exception does not leave the host's step. Code waiting for the operation
    /// therefore goes on instead of hanging.
    /// </summary>
    [Fact]
    public void A_failing_scene_builder_is_logged_and_its_operation_still_completes()
    {
        _scenes.Register(2, "Broken", _ => throw new InvalidOperationException("builder bug"));
        var errors = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        using var sink = Log.AddSink((level, message) =>
        {
            // Log sinks are not tied to a host, so errors that tests on other threads log at the
            // same time are filtered out by thread.
            if (level == LogLevel.Error && Environment.CurrentManagedThreadId == thread) errors.Add(message);
        });

        var op = _scenes.LoadSceneAsync(2);
        Assert.True(_host.RunUntil(() => op.IsDone, maxFrames: 10));

        Assert.Contains("builder bug", Assert.Single(errors));
        // An unregistered index is refused at the call itself, without an operation to wait for.
        Assert.Throws<ArgumentException>(() => _scenes.LoadSceneAsync(7));
    }
}
