/*
 * Tests when components receive their lifecycle callbacks and in what order. Probe components
 * write "id.Callback" lines into the test's single _log; a test usually builds a tree, steps a
 * frame to get past start-up, clears the log, makes one change and compares the complete list.
 * Comparing whole lists also catches callbacks that should not have run. The last test uses no log
 * and checks world positions under a transformed parent.
 */
using Engine;

namespace Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 1 });
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    private sealed class Probe : Component
    {
        public List<string> Log = null!;
        public string Id = "";
        /// <summary>
        /// Lets a test act in the middle of a frame. It runs after the Update line is logged, so
        /// whatever it causes appears later in the log.
        /// </summary>
        public Action? OnUpdate;
        protected internal override void Awake() => Log.Add($"{Id}.Awake");
        protected internal override void OnEnable() => Log.Add($"{Id}.OnEnable");
        protected internal override void Start() => Log.Add($"{Id}.Start");
        protected internal override void Update() { Log.Add($"{Id}.Update"); OnUpdate?.Invoke(); }
        protected internal override void LateUpdate() => Log.Add($"{Id}.LateUpdate");
        protected internal override void OnDisable() => Log.Add($"{Id}.OnDisable");
        protected internal override void OnDestroy() => Log.Add($"{Id}.OnDestroy");
    }

    /// <summary>
    /// The probe is built complete and then added, because Awake may run during AddComponent and
    /// already needs Log and Id.
    /// </summary>
    private Probe Attach(Node n, string id)
    {
        var p = new Probe { Log = _log, Id = id };
        return n.AddComponent(p);
    }

    [Fact]
    public void Template_tree_wakes_after_wiring_then_starts_updates_in_tree_order()
    {
        var template = _host.Runtime.Templates.Register("Test/Tree", () =>
        {
            var root = new Node("root");
            Attach(root, "root");
            var a = new Node("a", root);
            Attach(a, "a");
            var b = new Node("b", root);
            Attach(b, "b");
            _log.Add("built");
            return root;
        });

        template.Instantiate();
        // "built" comes first: nothing wakes while the tree is being wired, so Awake can rely on
        // finished children. Awake and OnEnable then run as a pair per component, parent before
        // child.
        Assert.Equal(new[] { "built", "root.Awake", "root.OnEnable", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, _log);

        _log.Clear();
        _host.Step();
        // Each phase covers the whole tree before the next begins. Start is missing from the
        // second frame because it runs once.
        Assert.Equal(new[] { "root.Start", "a.Start", "b.Start", "root.Update", "a.Update", "b.Update",
                             "root.LateUpdate", "a.LateUpdate", "b.LateUpdate" }, _log);

        _log.Clear();
        _host.Step();
        Assert.Equal(new[] { "root.Update", "a.Update", "b.Update", "root.LateUpdate", "a.LateUpdate", "b.LateUpdate" }, _log);
    }

    [Fact]
    public void Deactivating_an_ancestor_disables_descendants_and_reactivating_does_not_awake_again()
    {
        var root = new Node("root");
        var child = new Node("child", root);
        Attach(child, "c");
        _host.Step();
        _log.Clear();

        root.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(new[] { "c.OnDisable" }, _log);
        _host.Step();
        // The frame adds nothing: an inactive subtree gets no Update or LateUpdate.
        Assert.Equal(new[] { "c.OnDisable" }, _log);

        _log.Clear();
        root.SetActive(true);
        _host.Step();
        // Reactivation repeats OnEnable but neither Awake nor Start.
        Assert.Equal(new[] { "c.OnEnable", "c.Update", "c.LateUpdate" }, _log);
    }

    [Fact]
    public void Components_created_during_a_frame_start_in_the_next_frame()
    {
        var host = new Node("host");
        var spawner = Attach(host, "s");
        spawner.OnUpdate = () =>
        {
            // The check on the frame count limits the spawning to the first step; without it every
            // frame would add another probe.
            if (_host.Runtime.Time.FrameCount == 1) Attach(new Node("late"), "late");
        };
        _host.Step();
        Assert.DoesNotContain("late.Start", _log);
        Assert.DoesNotContain("late.Update", _log);
        // Awake runs within the frame that creates the component; Start and the updates wait for
        // the next one.
        Assert.Contains("late.Awake", _log);

        _log.Clear();
        _host.Step();
        // Start of every not-yet-started component runs before any Update of the frame.
        Assert.Equal(new[] { "late.Start", "s.Update", "late.Update", "s.LateUpdate", "late.LateUpdate" }, _log);
    }

    [Fact]
    public void Destroy_runs_disable_then_destroy_children_first_and_removes_from_parent()
    {
        var root = new Node("root");
        Attach(root, "r");
        var child = new Node("child", root);
        Attach(child, "c");
        _host.Step();
        _log.Clear();

        Node.Destroy(root);
        // Disabling goes from parent to child, while OnDestroy goes from child to parent, so a
        // parent's OnDestroy runs after its children's.
        Assert.Equal(new[] { "r.OnDisable", "c.OnDisable", "c.OnDestroy", "r.OnDestroy" }, _log);
        Assert.True(child.IsDestroyed);
        // The node leaves the scene's roots during the Destroy call itself, with no frame in
        // between.
        Assert.Empty(_host.Runtime.Scenes.ActiveScene.Roots);

        _log.Clear();
        _host.Step();
        Assert.Empty(_log);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_not_its_siblings()
    {
        var n = new Node("n");
        var a = Attach(n, "a");
        Attach(n, "b");
        _host.Step();
        _log.Clear();
        a.Enabled = false;
        _host.Step();
        // OnDisable comes from setting Enabled, before the step. The sibling b on the same node
        // keeps updating.
        Assert.Equal(new[] { "a.OnDisable", "b.Update", "b.LateUpdate" }, _log);
    }

    [Fact]
    public void World_position_follows_parent_scale_rotation_and_translation()
    {
        var parent = new Node("p") { LocalPosition = new(10, 0, 0), LocalScale = new(2, 2, 1), LocalEulerAngles = new(0, 0, 90) };
        var child = new Node("c", parent) { LocalPosition = new(1, 0, 0) };
        var p = child.Position;
        // The offset (1, 0) is doubled to (2, 0), turned by 90° to (0, 2) and moved by 10, giving
        // (10, 2).
        Assert.Equal(10f, p.X, 4);
        Assert.Equal(2f, p.Y, 4);

        parent.LocalPosition = new(0, 0, 0);
        Assert.Equal(0f, child.Position.X, 4);
        // Setting the world position works backwards through the parent, now at the origin:
        // undoing the turn makes (0, 4) into (4, 0), and dividing by the scale of 2 gives a local
        // X of 2.
        child.Position = new(0, 4, 0);
        Assert.Equal(2f, child.LocalPosition.X, 4);
    }
}
