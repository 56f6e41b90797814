/*
 * Checks tweens started from a node: moves, scales, rotations, punches and shakes. Each test
 * starts them under a host with a fixed frame length, steps past the duration and compares the
 * node's transform with the exact end. Moves and scales use 0.25 s frames, while punch and shake
 * use 1/60 s so that OnUpdate samples the swing finely enough to check its limits.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

public class NodeTweenTests
{
    [Fact]
    public void World_moves_go_through_the_parent_and_axis_moves_keep_the_other_axes()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var parent = new Node("panel") { Position = new Vector3(10f, 0f, 0f), LocalScale = new Vector3(2f) };
        var child = new Node("tab", parent) { LocalPosition = new Vector3(0f, 3f, -5f) };
        var strip = new Node("strip") { LocalPosition = new Vector3(-75f, 0f, 1f) };
        var move = child.DoMove(new Vector3(20f, 4f, -6f), 1f);
        var axis = strip.DoLocalMoveY(-400f, 1f);
        Assert.Same(child, move.Target);
        Assert.Same(strip, axis.Target);
        host.StepFrames(4);
        Assert.Equal(new Vector3(20f, 4f, -6f), child.Position);
        // The local value undoes the parent: (20, 4, -6) minus (10, 0, 0) is (10, 4, -6), and
        // dividing by the scale of 2 gives (5, 2, -3).
        Assert.Equal(new Vector3(5f, 2f, -3f), child.LocalPosition);
        Assert.Equal(new Vector3(-75f, -400f, 1f), strip.LocalPosition);
    }

    [Fact]
    public void Scale_and_rotate_tweens_reach_their_end_values()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var node = new Node("badge");
        node.DoScale(1.5f, 1f);
        node.DoLocalRotate(new Vector3(0f, 0f, 360f), 1f).SetEase(Ease.Linear);
        host.StepFrames(2);
        // Half of 360 is 180. Blending orientations instead would show no turn at all, because 0
        // and 360 degrees are the same orientation.
        Assert.Equal(180f, node.LocalEulerAngles.Z, 3); // a full turn runs through the Euler values
        host.StepFrames(2);
        Assert.Equal(new Vector3(1.5f), node.LocalScale);
        Assert.Equal(360f, node.LocalEulerAngles.Z);

        node.DoScaleX(2f, 0.25f);
        node.DoMoveX(-3f, 0.25f);
        host.Step();
        // One frame is the whole 0.25 s duration. Y and Z keep the 1.5 left by the earlier uniform
        // scale.
        Assert.Equal(new Vector3(2f, 1.5f, 1.5f), node.LocalScale);
        Assert.Equal(new Vector3(-3f, 0f, 0f), node.Position);
    }

    [Fact]
    public void Punch_swings_past_the_start_and_ends_exactly_where_it_began()
    {
        using var host = new HeadlessHost(frameSeconds: 1f / 60f);
        var button = new Node("button") { LocalScale = new Vector3(0.9f) };
        var samples = new List<Vector3>();
        button.DoPunchScale(new Vector3(0.2f), 0.5f, vibrato: 6).OnUpdate(() => samples.Add(button.LocalScale));
        // The 0.5 s punch takes 30 frames; the extra one keeps rounding in the summed frame times
        // from leaving it unfinished.
        host.StepFrames(31);
        Assert.Contains(samples, s => s.X > 1.0f);   // towards the punch
        Assert.Contains(samples, s => s.X < 0.85f);  // and past the start the other way
        Assert.All(samples, s => Assert.InRange(s.X, 0.9f - 0.2f, 0.9f + 0.2f));
        Assert.Equal(new Vector3(0.9f), button.LocalScale);
    }

    [Fact]
    public void Punch_without_elasticity_never_goes_below_the_start()
    {
        using var host = new HeadlessHost(frameSeconds: 1f / 60f);
        var button = new Node("button");
        var samples = new List<float>();
        button.DoPunchScale(new Vector3(0.3f), 0.5f, vibrato: 8, elasticity: 0f).OnUpdate(() => samples.Add(button.LocalScale.X));
        host.StepFrames(31);
        // The 1e-6 allows for float rounding only. The check after it needs a peak above 1.1, so a
        // punch that never moved would fail.
        Assert.All(samples, s => Assert.True(s >= 1f - 1e-6f, $"{s} below the start"));
        Assert.Contains(samples, s => s > 1.1f);
    }

    [Fact]
    public void Shake_stays_within_its_strength_in_x_and_y_and_puts_the_node_back()
    {
        // The fixed seed is there to keep the shake repeatable, since the checks below depend on
        // how far it happens to swing.
        using var host = new HeadlessHost(new RuntimeOptions { Seed = 7 }, frameSeconds: 1f / 60f);
        var origin = new Vector3(1f, 2f, -3f);
        var camera = new Node("camera") { LocalPosition = origin };
        var offsets = new List<Vector3>();
        camera.DoShakePosition(0.5f, 0.4f, vibrato: 12).OnUpdate(() => offsets.Add(camera.LocalPosition - origin));
        host.StepFrames(31);
        Assert.All(offsets, o =>
        {
            Assert.Equal(0f, o.Z);
            // Strength limits the length of the XY offset, not each axis: (0.3, 0.3) has length
            // 0.42 and would fail, although both parts are below 0.4.
            Assert.True(new Vector2(o.X, o.Y).Length() <= 0.4f + 1e-5f, $"{o} is beyond the strength");
        });
        Assert.Contains(offsets, o => o.Length() > 0.15f);
        Assert.Equal(origin, camera.LocalPosition);
    }
}
