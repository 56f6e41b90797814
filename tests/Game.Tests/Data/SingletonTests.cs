/*
 * Pins down the life of a Singleton component: found in the scene or created on demand, kept while
 * alive, and not recreated after its node is destroyed. Two small managers serve as subjects, one
 * calling the base Awake and one replacing it. Static state outlives a single lookup, so the tests
 * depend on Restart and the harness for a fresh run.
 */
using Corvane;
using Engine;

namespace Game.Tests.Data;

public sealed class ProbeManager : Singleton<ProbeManager>
{
    /// <summary>
    /// Counts creation hooks, so a test can tell that creating the instance ran Awake once.
    /// </summary>
    public int AwakeCount;

    protected override void Awake()
    {
        base.Awake();
        AwakeCount++;
    }
}

// Replaces the creation hook without calling the base, as the boot manager does.
public sealed class OwnValidityManager : Singleton<OwnValidityManager>
{
    protected override void Awake() { }
}

[Collection("Game")]
public class SingletonTests : GameHarness
{
    [Fact]
    public void Instance_creates_a_node_named_after_the_type_when_the_scene_has_none()
    {
        Assert.False(ProbeManager.Exists());

        var instance = ProbeManager.Instance;

        Assert.NotNull(instance);
        Assert.Equal("ProbeManager", instance.Node.Name);
        Assert.Contains(instance.Node, Runtime.Scenes.ActiveScene.Roots);
        Assert.True(instance.IsValid);
        Assert.Equal(1, instance.AwakeCount);
        Assert.True(ProbeManager.Exists());
        Assert.Same(instance, ProbeManager.Instance);
    }

    [Fact]
    public void Instance_takes_the_first_object_in_the_scene()
    {
        var placed = new Node("Managers").AddComponent<ProbeManager>();
        new Node("More Managers").AddComponent<ProbeManager>();

        Assert.Same(placed, ProbeManager.Instance);
        // A created instance would sit on a node named after its type; finding none shows that the
        // placed one was used.
        Assert.Null(Runtime.Scenes.ActiveScene.Find("ProbeManager"));
    }

    [Fact]
    public void A_class_that_replaces_the_creation_hook_decides_its_validity_itself()
    {
        var instance = OwnValidityManager.Instance;
        // The base Awake is what marks an instance valid, so without it validity stays false until
        // SetValid is called.
        Assert.False(instance.IsValid);

        instance.SetValid(true);
        Assert.True(instance.IsValid);
    }

    [Fact]
    public void After_the_instance_is_destroyed_Instance_stays_empty()
    {
        var first = ProbeManager.Instance;

        Node.Destroy(first.Node);

        Assert.Null(ProbeManager.Instance);
        Assert.False(ProbeManager.Exists());
        // Even a live component added afterwards is not picked up, so callers must handle a null
        // Instance after destruction.
        new Node("Late").AddComponent<ProbeManager>();
        Assert.Null(ProbeManager.Instance);
    }

    [Fact]
    public void Destroying_a_stray_duplicate_keeps_the_live_instance()
    {
        var live = new Node("Managers").AddComponent<ProbeManager>();
        var stray = new Node("Copy").AddComponent<ProbeManager>();
        Assert.Same(live, ProbeManager.Instance);

        // Destroying a component that is not the current instance must not set the state that
        // keeps Instance empty.
        Node.Destroy(stray.Node);

        Assert.Same(live, ProbeManager.Instance);
    }

    [Fact]
    public void Reset_forgets_the_instance_and_the_next_use_finds_it_again()
    {
        var instance = ProbeManager.Instance;

        // Reset drops the reference but leaves the object in the scene, so the next lookup finds
        // the same one and creates no second.
        instance.Reset();

        Assert.False(ProbeManager.Exists());
        Assert.Same(instance, ProbeManager.Instance);
        Assert.Single(Objects.FindObjectsOfType<ProbeManager>());
    }

    [Fact]
    public void A_fresh_run_clears_the_quit_flag()
    {
        // Destroying the instance brings about the empty state, and the assertion below confirms
        // it before Restart clears it.
        Node.Destroy(ProbeManager.Instance.Node);
        Assert.Null(ProbeManager.Instance);

        Restart();

        var again = ProbeManager.Instance;
        Assert.NotNull(again);
        Assert.Same(again, Objects.FindObjectOfType<ProbeManager>());
    }
}
