/*
 * Checks which clock, game or real, drives tweens and coroutines when nodes above them set a
 * TimeSource. Most tests build their nodes with Tree, set TimeScale to 0 so that game time stands
 * still, and step the headless host: whatever still moves must be on real time. The host is a
 * field, so it exists before a test body makes its first node, and Dispose ends it after the test.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

/// <summary>A node may set the clock of its subtree; tweens and coroutines started under it run on that clock.</summary>
public class TimeSourceTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary, so two frames add up to 0.5 s and four to 1 s without
    /// rounding.
    /// </summary>
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 1 }, frameSeconds: 0.25f);

    public void Dispose() => _host.Dispose();

    private sealed class Owner : Component;

    // A popup-like layer on real time, one child that goes back to game time, and a plain game-time root.
    private (Node Layer, Node Inner, Node Paused, Node World) Tree()
    {
        var layer = new Node("Popups") { TimeSource = TimeSource.Real };
        var popup = new Node("Popup", layer);
        // Neither popup nor inner sets a clock, so both depend on the layer; only paused overrides
        // it.
        var inner = new Node("Panel", popup);
        var paused = new Node("GameClockInside", popup) { TimeSource = TimeSource.Game };
        var world = new Node("World");
        return (layer, inner, paused, world);
    }

    [Fact]
    public void A_subtree_takes_the_clock_of_the_nearest_node_above_that_sets_one()
    {
        var (layer, inner, paused, world) = Tree();
        var underPaused = new Node("Deeper", paused);

        Assert.True(layer.RunsOnRealTime);
        Assert.True(inner.RunsOnRealTime);
        Assert.False(paused.RunsOnRealTime);
        Assert.False(underPaused.RunsOnRealTime);
        Assert.False(world.RunsOnRealTime);

        // The answer follows the present parents: under world, which sets nothing, inner falls
        // back to game time, and it turns real again once world itself is set.
        inner.SetParent(world);
        Assert.False(inner.RunsOnRealTime);
        world.TimeSource = TimeSource.Real;
        Assert.True(inner.RunsOnRealTime);
    }

    [Fact]
    public void At_time_scale_zero_tweens_under_a_real_time_node_finish_and_the_others_wait()
    {
        var (_, inner, paused, world) = Tree();
        var ownerOfInner = inner.AddComponent<Owner>();
        float byNode = 0, byComponent = 0, byLink = 0, inSequence = 0, gameInside = 0, game = 0;
        // The first four tweens reach inner by different routes: its own move, a component as
        // target, a link, and a target inside a sequence. The sequence has no target itself, so
        // its clock has to come from the tween appended to it.
        var tweens = new List<Tween>
        {
            inner.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear).OnUpdate(() => byNode = inner.LocalPosition.X),
            Tweening.To(() => byComponent, v => byComponent = v, 1f, 1f).SetEase(Ease.Linear).SetTarget(ownerOfInner),
            Tweening.To(() => byLink, v => byLink = v, 1f, 1f).SetEase(Ease.Linear).SetLink(inner),
            Tweening.Sequence().Append(Tweening.To(() => inSequence, v => inSequence = v, 1f, 1f).SetEase(Ease.Linear).SetTarget(inner)),
            Tweening.To(() => gameInside, v => gameInside = v, 1f, 1f).SetEase(Ease.Linear).SetTarget(paused),
            Tweening.To(() => game, v => game = v, 1f, 1f).SetEase(Ease.Linear).SetTarget(world),
        };
        _host.Runtime.Time.TimeScale = 0f;
        // Five frames make 1.25 s of real time, enough for the 1 s tweens to finish, while game
        // time gains nothing.
        _host.StepFrames(5);

        Assert.Equal([1f, 1f, 1f, 1f, 0f, 0f], [byNode, byComponent, byLink, inSequence, gameInside, game]);
        Assert.Equal([true, true, true, true, false, false], tweens.Select(t => t.IsUnscaled));
    }

    [Fact]
    public void The_clock_is_taken_from_where_the_node_is_when_the_tween_first_runs()
    {
        var (layer, _, _, world) = Tree();
        var popup = new Node("LatePopup", world);
        float value = 0;
        // The popup is still under world here, so a clock read at creation would be game time and
        // the value would stay at 0.
        var tween = Tweening.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLink(popup);
        popup.SetParent(layer); // made elsewhere, shown under the layer before the next update

        _host.Runtime.Time.TimeScale = 0f;
        _host.StepFrames(2);
        Assert.Equal(0.5f, value, 5);

        // Once running, the tween keeps its clock wherever the node goes.
        popup.SetParent(world);
        // TimeScale is still 0, so a tween that switched to world's clock would stop at 0.5; two
        // more real frames bring it to 1 s.
        _host.StepFrames(2);
        Assert.True(tween.IsComplete);
    }

    private static IEnumerator Wait(float seconds, List<string> log, string name)
    {
        // The name is logged only when the wait is over, so the log shows the order in which waits
        // end.
        yield return new WaitForSeconds(seconds);
        log.Add(name);
    }

    [Fact]
    public void At_time_scale_zero_a_coroutine_on_a_real_time_node_waits_real_seconds_and_the_others_wait_on()
    {
        var (_, inner, paused, world) = Tree();
        var log = new List<string>();
        inner.AddComponent<Owner>().StartCoroutine(Wait(0.5f, log, "popup"));
        paused.AddComponent<Owner>().StartCoroutine(Wait(0.5f, log, "game inside"));
        world.AddComponent<Owner>().StartCoroutine(Wait(0.5f, log, "world"));
        _host.Runtime.Time.TimeScale = 0f;

        // One frame is 0.25 s of the 0.5 s wait, so even the real-time coroutine is not due; the
        // next step brings it to 0.5 s.
        _host.Step();
        Assert.Empty(log);
        _host.Step();
        Assert.Equal(["popup"], log);

        // The game-time waits have counted nothing so far, so they need two full frames from here,
        // and both end in the second.
        _host.Runtime.Time.TimeScale = 1f;
        _host.StepFrames(2);
        Assert.Equal(["popup", "game inside", "world"], log);
    }
}
