/*
 * Checks that what a node derives from its ancestors, and the set of components a frame calls,
 * stay right when the tree changes. The activity and transform tests alternate a change with a
 * read and step no frame, so a new value has to be visible at once. The matrix theory compares
 * results exactly instead of within a tolerance. The last test does step frames and compares a
 * string log shared by the small component classes declared above it.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

// Activity, world stamps and local matrices are cached per node; the components that have Update and
// LateUpdate are listed per tree. These tests read a value first (filling the cache), change the tree,
// and check the value follows.
public class CachedStateTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Activity_read_earlier_follows_ancestors_reparenting_detaching_and_destruction()
    {
        var root = new Node("root");
        var middle = new Node("middle", root);
        var leaf = new Node("leaf", middle);
        var hidden = new Node("hidden");
        hidden.SetActive(false);
        // This read is part of the test: it fills the cache that the following changes must
        // invalidate.
        Assert.True(leaf.ActiveInHierarchy);

        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.False(middle.ActiveInHierarchy);
        root.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);

        // Only the parent changes here; the leaf's own active flag is untouched, so the result
        // must come from the new ancestor.
        leaf.SetParent(hidden);
        Assert.False(leaf.ActiveInHierarchy);
        hidden.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        leaf.SetParent(middle);

        Node detached;
        // A node created inside this scope is inactive although nothing switched it off. It
        // becomes active once it is attached to an active parent.
        using (Node.BeginDetached()) detached = new Node("template");
        Assert.False(detached.ActiveInHierarchy);
        detached.SetParent(leaf);
        Assert.True(detached.ActiveInHierarchy);

        var renderer = leaf.AddComponent<SpriteRenderer>();
        Assert.True(renderer.IsActiveAndEnabled);
        // Destroying middle takes the whole subtree with it: leaf, the formerly detached node
        // under it, and the renderer on leaf. The parent, root, is unaffected.
        Node.Destroy(middle);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.False(detached.ActiveInHierarchy);
        Assert.False(renderer.IsActiveAndEnabled);
        Assert.True(root.ActiveInHierarchy);
    }

    [Fact]
    public void World_values_read_earlier_follow_every_ancestor_and_a_new_parent()
    {
        var root = new Node("root") { LocalPosition = new Vector3(1f, 0f, 0f) };
        var arm = new Node("arm", root) { LocalPosition = new Vector3(0f, 2f, 0f), LocalScale = new Vector3(2f, 2f, 1f) };
        var hand = new Node("hand", arm) { LocalPosition = new Vector3(1f, 0f, 0f) };
        var other = new Node("other") { LocalPosition = new Vector3(-5f, -5f, 0f) };
        // The arm's scale doubles the hand's offset: 1 × 2 + 0 + 1 = 3 on X, and 2 from the arm on
        // Y.
        Assert.Equal(new Vector3(3f, 2f, 0f), hand.Position);

        root.LocalPosition = new Vector3(10f, 0f, 0f);
        Assert.Equal(new Vector3(12f, 2f, 0f), hand.Position);

        // The turn moves the scaled offset (2, 0) to (0, 2), so the hand ends at (10, 4). The sine
        // and cosine are not exact in floats, hence the comparison to 5 decimals.
        arm.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Assert.Equal(10f, hand.Position.X, 5);
        Assert.Equal(4f, hand.Position.Y, 5);

        // With worldPositionStays false the local offset (1, 0, 0) is kept, so the hand jumps to
        // -5 + 1 = -4 on X.
        hand.SetParent(other, worldPositionStays: false);
        Assert.Equal(new Vector3(-4f, -5f, 0f), hand.Position);
        // Scaling the new parent stretches the offset to 3: -5 + 3 = -2.
        other.LocalScale = new Vector3(3f, 1f, 1f);
        Assert.Equal(new Vector3(-2f, -5f, 0f), hand.Position);
        // System.Numerics uses row vectors, so the local matrix stands left of the parent's.
        Assert.Equal(Matrix4x4.CreateTranslation(1f, 0f, 0f) * other.WorldMatrix, hand.WorldMatrix);
    }

    /// <summary>
    /// The rows cover no change, a mirrored axis, angles beyond a full turn, very large and very
    /// small offsets, and rotation about all three axes. The comparison is exact, so a faster way
    /// to build the matrix must still round to the same floats.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0.45f, 0.45f, 0.45f, 0f, 0f, 33.3f, 1.25f, -2.2f, 0.1f)]
    [InlineData(-1f, 2.5f, 1f, 0f, 0f, 90f, -7f, 3f, -10f)]
    [InlineData(0.3f, 1.7f, 0.9f, 0f, 0f, -720.5f, 1e6f, -1e-6f, 0f)]
    [InlineData(1.2f, 0.8f, 1f, 15f, -40f, 200f, 0.5f, 0.5f, 2f)]
    public void Local_matrix_is_scale_then_rotations_then_translation_to_the_last_bit(
        float sx, float sy, float sz, float rx, float ry, float rz, float tx, float ty, float tz)
    {
        var node = new Node("n")
        {
            LocalScale = new Vector3(sx, sy, sz),
            LocalEulerAngles = new Vector3(rx, ry, rz),
            LocalPosition = new Vector3(tx, ty, tz),
        };
        // Degrees are converted with one float factor; a different rounding here could change the
        // last bit of the sines and cosines.
        const float toRad = MathF.PI / 180f;
        var expected = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationX(rx * toRad)
                       * Matrix4x4.CreateRotationY(ry * toRad) * Matrix4x4.CreateRotationZ(rz * toRad)
                       * Matrix4x4.CreateTranslation(tx, ty, tz);
        Assert.Equal(expected, node.LocalMatrix);

        // X and Y angles become zero as well, which is why the new expected product has no
        // rotation about them.
        node.LocalEulerAngles = new Vector3(0f, 0f, rz + 45f); // the cached matrix is replaced
        expected = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationZ((rz + 45f) * toRad)
                   * Matrix4x4.CreateTranslation(tx, ty, tz);
        Assert.Equal(expected, node.LocalMatrix);
    }

    /// <summary>
    /// Log has no usable default, so the object initialiser must set it before a frame runs the
    /// component.
    /// </summary>
    private abstract class Counting : Component
    {
        public List<string> Log = null!;
    }

    private class Ticker : Counting
    {
        protected internal override void Update() => Log.Add($"{Node.Name}.Update");
    }

    /// <summary>
    /// Declares no Update itself, to check that an inherited override is found too.
    /// </summary>
    private sealed class InheritedTicker : Ticker { }

    private sealed class LateOnly : Counting
    {
        protected internal override void LateUpdate() => Log.Add($"{Node.Name}.LateUpdate");
    }

    private sealed class Hiding : Counting
    {
        // Hides rather than overrides: the frame never calls it, as before.
        public new void Update() => Log.Add($"{Node.Name}.Hidden");
    }

    [Fact]
    public void Update_and_late_update_reach_exactly_the_components_that_have_them_in_tree_order()
    {
        var log = new List<string>();
        var root = new Node("root");
        new Node("a", root).AddComponent(new Ticker { Log = log });
        new Node("b", root).AddComponent<SpriteRenderer>();
        new Node("c", root).AddComponent(new LateOnly { Log = log });
        new Node("d", root).AddComponent(new Hiding { Log = log });
        new Node("e", root).AddComponent(new InheritedTicker { Log = log });
        // The first frame settles start-up and builds the component lists; clearing the log leaves
        // just the steady order to compare.
        _host.Step();
        log.Clear();

        _host.Step();
        // Every Update runs before the first LateUpdate, so c comes last although it stands before
        // e in the tree. The sprite renderer and the hiding component leave no line.
        Assert.Equal(new[] { "a.Update", "e.Update", "c.LateUpdate" }, log);

        // A node put in front between frames is updated first; a disabled one drops out.
        log.Clear();
        // Added as the last child and then moved to the front, so the update order must follow the
        // siblings and not the time of creation.
        var front = new Node("front", root).AddComponent(new InheritedTicker { Log = log });
        front.Node.SetAsFirstSibling();
        _host.Step();
        Assert.Equal(new[] { "front.Update", "a.Update", "e.Update", "c.LateUpdate" }, log);
        log.Clear();
        // front now holds index 0, which puts a at index 1.
        root.GetChild(1).SetActive(false); // a
        _host.Step();
        Assert.Equal(new[] { "front.Update", "e.Update", "c.LateUpdate" }, log);
    }
}
