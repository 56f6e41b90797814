/*
 * Checks how a RectTransform turns anchors, pivot, size delta and anchored position into a
 * rectangle, and how that placement reacts to resizing, reparenting, moving, scaling and rotating.
 * Each test builds elements under the fixture's 720 x 1280 canvas, changes one input, then
 * compares the result with numbers worked out by hand. Two y directions meet here: anchored
 * positions and canvas corners count up from the bottom, while screen rects count down from the
 * top, hence the many 1280 - n terms. Except in one reparenting test, values are read straight
 * after being set, with no frame run in between.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class RectTransformTests : UiFixture
{
    /// <summary>
    /// Compares field by field, rounded to three decimals by default, because the rects come out of
    /// float arithmetic.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual, int precision = 3)
    {
        Assert.Equal(expected.X, actual.X, precision);
        Assert.Equal(expected.Y, actual.Y, precision);
        Assert.Equal(expected.Width, actual.Width, precision);
        Assert.Equal(expected.Height, actual.Height, precision);
    }

    /// <summary>
    /// On an axis whose anchors differ, the size is the anchor span plus the size delta: the last
    /// row gives 720 - 40 = 680 wide. Where the anchors coincide the size delta is the size itself:
    /// the first row centres 100 x 50 on (360, 640), so its top edge lies at 1280 - 665 = 615 on
    /// screen.
    /// </summary>
    [Theory]
    // anchors, pivot, anchored position, size delta -> screen rect (y down) in a 720 x 1280 canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 310f, 615f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 1210f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 610f, 20f, 100f, 50f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 50f, 0f, 0f, 720f, 50f)]            // top strip
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -60f, 20f, 30f, 680f, 1220f)]      // stretched with margins
    public void Anchors_pivot_position_and_size_give_the_screen_rect(float aMinX, float aMinY, float aMaxX, float aMaxY,
        float px, float py, float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        var rt = RectTransform.Create("r", Canvas.Node);
        rt.AnchorMin = new(aMinX, aMinY);
        rt.AnchorMax = new(aMaxX, aMaxY);
        rt.Pivot = new(px, py);
        rt.SizeDelta = new(w, h);
        rt.AnchoredPosition = new(x, y);

        AssertRect(new Rect(ex, ey, ew, eh), rt.GetScreenRect());
        Assert.Equal(new Vector2(ew, eh), rt.Rect.Size);
        // The local rect is measured from the pivot, so its lower-left corner is minus pivot times
        // size, here (-50, -25) for the first row.
        Assert.Equal(new Vector2(-px * ew, -py * eh), new Vector2(rt.Rect.X, rt.Rect.Y));
    }

    [Theory]
    [InlineData(0.5f, 1f)]   // hung from the top
    [InlineData(0.5f, 0f)]   // standing on the bottom
    [InlineData(0f, 0.5f)]
    public void A_new_child_given_only_anchors_sits_on_them_whatever_the_parent_pivot(float parentPivotX, float parentPivotY)
    {
        var parent = RectTransform.Create("card", Canvas.Node);
        parent.Pivot = new Vector2(parentPivotX, parentPivotY);
        parent.SizeDelta = new Vector2(400, 200);
        parent.AnchoredPosition = Vector2.Zero;
        var p = parent.GetScreenRect();

        var child = RectTransform.Create("label", parent.Node);
        child.AnchorMin = new Vector2(0, 0.5f);
        child.AnchorMax = new Vector2(1, 1);
        child.SizeDelta = Vector2.Zero;

        // The child's pivot is never set and its anchored position must still read zero. Its
        // anchors cover the upper half of the 400 x 200 card, giving 400 x 100 with the same
        // top-left corner as the card.
        Assert.Equal(Vector2.Zero, child.AnchoredPosition);
        AssertRect(new Rect(p.X, p.Y, 400, 100), child.GetScreenRect());
    }

    [Fact]
    public void Offsets_set_the_edges_of_a_stretched_rect()
    {
        var rt = RectTransform.Create("panel", Canvas.Node);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);
        // Offsets are distances from the anchor corners: width 720 - 10 - 30 = 680, height 1280 -
        // 20 - 40 = 1220. The screen rect's Y is 40 because it comes from the top offset, not the
        // bottom one.
        AssertRect(new Rect(10, 40, 680, 1220), rt.GetScreenRect());
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
    }

    [Fact]
    public void A_child_keeps_its_anchored_position_when_its_parent_resizes_or_it_is_reparented()
    {
        var parent = Box("parent", null, 100, 100, 200, 200);
        var child = RectTransform.Create("child", parent.Node);
        child.AnchorMin = child.AnchorMax = child.Pivot = new Vector2(0, 1);
        child.SizeDelta = new Vector2(20, 20);
        child.AnchoredPosition = new Vector2(5, -5);
        // The parent spans canvas y 100 to 300 and the child hangs from its top-left corner, five
        // units in and five down.
        AssertRect(new Rect(105, 1280 - 300 + 5, 20, 20), child.GetScreenRect());

        parent.SizeDelta = new Vector2(200, 400);
        Assert.Equal(new Vector2(5, -5), child.AnchoredPosition);
        // The parent's pivot is at its bottom, so the extra 200 units push its top edge from 300
        // to 500 and the child follows.
        AssertRect(new Rect(105, 1280 - 500 + 5, 20, 20), child.GetScreenRect());

        var other = Box("other", null, 400, 0, 100, 100);
        // Passing false keeps the local placement, so the child jumps to the same spot inside the
        // new parent; the next test covers the call without that argument, which keeps the world
        // position.
        child.Node.SetParent(other.Node, false);
        Assert.Equal(new Vector2(5, -5), child.AnchoredPosition);
        AssertRect(new Rect(405, 1280 - 100 + 5, 20, 20), child.GetScreenRect());
    }

    [Fact]
    public void Reparenting_that_keeps_the_world_position_keeps_the_element_in_place()
    {
        var a = Box("a", null, 100, 100, 200, 200);
        var b = Box("b", null, 400, 600, 200, 200);
        var coin = RectTransform.Create("coin", a.Node);
        coin.SizeDelta = new Vector2(20, 20);
        coin.AnchoredPosition = new Vector2(30, 40);
        Host.Step();
        var before = coin.GetScreenRect();

        coin.Node.SetParent(b.Node);
        AssertRect(before, coin.GetScreenRect());
        // Both parents are 200 x 200, so the coin's anchor point sits equally deep in each and the
        // anchored position shifts by exactly the distance between them, (300, 500).
        Assert.Equal(new Vector2(30 - 300, 40 - 500), coin.AnchoredPosition);
    }

    [Fact]
    public void Moving_the_node_moves_the_anchored_position()
    {
        var rt = Box("b", null, 50, 60, 10, 10);
        rt.Node.LocalPosition += new Vector3(7, -3, 0);
        Assert.Equal(new Vector2(57, 57), rt.AnchoredPosition);

        // World space of a canvas subtree is screen pixels with y up.
        rt.Node.Position = new Vector3(300, 400, 0);
        // World and anchored position agree only because the box has its anchors and pivot at the
        // lower-left corner of the canvas.
        Assert.Equal(new Vector2(300, 400), rt.AnchoredPosition);
    }

    [Fact]
    public void Scale_and_rotation_of_the_node_and_its_parents_apply_to_the_corners()
    {
        var parent = Box("parent", null, 300, 500, 100, 100);
        parent.Node.LocalScale = new Vector3(2, 2, 1);
        var child = Box("child", parent.Node, 10, 0, 20, 10);
        child.Node.LocalEulerAngles = new Vector3(0, 0, 90);

        // Corner 0 is the lower left and corner 2 the upper right of the unrotated rect; they keep
        // those indices after rotation.
        Span<Vector2> c = stackalloc Vector2[4];
        child.GetCanvasCorners(c);
        // Child pivot at parent-local (10, 0) -> canvas (320, 500); rotated 90 degrees its width points up.
        Assert.Equal(320, c[0].X, 3);
        Assert.Equal(500, c[0].Y, 3);
        Assert.Equal(300, c[2].X, 3);   // upper right corner: local (20, 10) -> (-10, 20) * 2
        Assert.Equal(540, c[2].Y, 3);
        // The screen rect encloses the turned corners: the 20 x 10 child becomes 10 x 20 and the
        // parent's scale doubles it to 20 x 40.
        AssertRect(new Rect(300, 1280 - 540, 20, 40), child.GetScreenRect());
    }

    [Fact]
    public void Set_size_with_current_anchors_sets_the_size_of_a_stretched_axis()
    {
        var parent = Box("parent", null, 0, 0, 300, 200);
        var rt = RectTransform.Create("r", parent.Node);
        rt.AnchorMin = new Vector2(0, 0.5f);
        rt.AnchorMax = new Vector2(1, 0.5f);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 120);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 40);
        Assert.Equal(new Vector2(120, 40), rt.Rect.Size);
        // The horizontal anchors span the 300-unit parent, so a width of 120 needs a delta of 120
        // - 300 = -180. The vertical anchors coincide, so there the delta equals the height.
        Assert.Equal(new Vector2(-180, 40), rt.SizeDelta);
    }

    [Fact]
    public void Screen_point_to_local_inverts_the_placement()
    {
        var rt = Box("b", null, 100, 200, 50, 50);
        rt.Node.LocalEulerAngles = new Vector3(0, 0, 30);
        var center = rt.ScreenCenter;
        // Local points are measured from the pivot, which is the lower-left corner here, so the
        // centre of a 50 x 50 box reads (25, 25) whatever its rotation.
        Assert.True(rt.ScreenPointToLocal(center, out var local));
        Assert.Equal(25, local.X, 3);
        Assert.Equal(25, local.Y, 3);
        Assert.True(rt.ContainsScreenPoint(center));
        Assert.False(rt.ContainsScreenPoint(Screen(99, 199)));
    }
}
