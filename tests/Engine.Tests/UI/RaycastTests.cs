/*
 * Checks which graphics a pointer ray hits and in what order, topmost first. Most tests build
 * overlapping images and compare the node names HitNames returns for a canvas point. They cover
 * draw order, canvas sorting, canvas groups, masks, rotation and graphics that cannot be hit. The
 * last test moves the pointer instead, to show that ordinary pointer handling updates the same hit
 * count.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class RaycastTests : UiFixture
{
    /// <summary>
    /// Keeps the order of the raycast, so the first name is the topmost hit.
    /// </summary>
    private string[] HitNames(float x, float y) => Events.RaycastAll(Screen(x, y)).Select(h => h.Node!.Name).ToArray();

    [Fact]
    public void Overlapping_images_are_hit_topmost_first_and_counted()
    {
        var back = ImageBox("back", null, 0, 0, 400, 400);
        ImageBox("middle", null, 100, 100, 200, 200);
        ImageBox("front", null, 150, 150, 100, 100);
        ImageBox("onBack", back.Node, 10, 10, 30, 30);   // a child is drawn after its parent

        // Later siblings lie on top. The point (175, 175) is inside all three large images but
        // outside "onBack", which covers only 10 to 40.
        Assert.Equal(new[] { "front", "middle", "back" }, HitNames(175, 175));
        Assert.Equal(3, Events.LastRaycastHitCount);
        Assert.Equal(new[] { "onBack", "back" }, HitNames(20, 20));
        Assert.Empty(HitNames(500, 500));
        // A cast that hits nothing must reset the count and not leave the earlier value.
        Assert.Equal(0, Events.LastRaycastHitCount);
    }

    [Fact]
    public void A_higher_sorting_order_canvas_is_hit_first_and_drawn_last()
    {
        var top = new Node("TopCanvas").AddComponent<Canvas>();
        top.SortingOrder = 5;
        // The popup is created before the screen image, so only the canvas sorting order can put
        // it first.
        ImageBox("popup", top.Node, 0, 0, 100, 100);
        ImageBox("screen", null, 0, 0, 100, 100);

        Assert.Equal(new[] { "popup", "screen" }, HitNames(50, 50));
        // Canvases are listed from lowest to highest sorting order, the reverse of the hit order.
        Assert.Equal(new[] { Canvas, top }, Events.Canvases);

        top.SortingOrder = -1;
        Assert.Equal(new[] { "screen", "popup" }, HitNames(50, 50));
    }

    [Fact]
    public void Groups_that_do_not_block_raycasts_let_the_ray_through_their_subtree()
    {
        ImageBox("back", null, 0, 0, 400, 400);
        var overlay = Box("overlay", null, 0, 0, 400, 400);
        overlay.Node.AddComponent<Image>();
        var group = overlay.Node.AddComponent<CanvasGroup>();
        ImageBox("inside", overlay.Node, 0, 0, 100, 100);
        var island = Box("island", overlay.Node, 0, 0, 100, 100);
        // Ignoring parent groups cuts this node off from the overlay's group, so it stays hittable
        // when that group stops blocking. "inside" has no group of its own and follows the
        // overlay.
        island.Node.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        island.Node.AddComponent<Image>();

        Assert.Equal(new[] { "island", "inside", "overlay", "back" }, HitNames(50, 50));
        group.BlocksRaycasts = false;
        Assert.Equal(new[] { "island", "back" }, HitNames(50, 50));
        // A disabled group has no effect even with its flag still off, so all four images are hit
        // again.
        group.Enabled = false;
        Assert.Equal(4, HitNames(50, 50).Length);
    }

    [Fact]
    public void Non_targets_disabled_graphics_and_inactive_nodes_are_not_hit_but_invisible_targets_are()
    {
        ImageBox("noTarget", null, 0, 0, 100, 100).RaycastTarget = false;
        ImageBox("disabled", null, 0, 0, 100, 100).Enabled = false;
        ImageBox("inactive", null, 0, 0, 100, 100).Node.SetActive(false);
        ImageBox("clear", null, 0, 0, 100, 100).Color = Color.Clear;
        // Has no graphic, so there is nothing to hit.
        Box("bare", null, 0, 0, 100, 100);

        Assert.Equal(new[] { "clear" }, HitNames(50, 50));
    }

    [Fact]
    public void Masks_exclude_hits_outside_their_rectangle()
    {
        var viewport = Box("viewport", null, 100, 100, 200, 200);
        viewport.Node.AddComponent<RectMask2D>();
        // Placed relative to the viewport, the cell covers canvas 150 to 450, while the viewport
        // ends at 300.
        ImageBox("cell", viewport.Node, 50, 50, 300, 300);

        Assert.Equal(new[] { "cell" }, HitNames(200, 200));
        Assert.Empty(HitNames(350, 350));   // inside the cell, outside the viewport
    }

    [Fact]
    public void Rotated_targets_are_hit_by_their_turned_rectangle()
    {
        var bar = ImageBox("bar", null, 300, 300, 200, 20);
        bar.Node.LocalEulerAngles = new Vector3(0, 0, 90);   // now points up from (300, 300)
        // Turned about its lower-left corner, the bar covers x 280 to 300 and y 300 to 500. The
        // second point, (450, 310), lies only in the unturned rectangle.
        Assert.Equal(new[] { "bar" }, HitNames(290, 450));
        Assert.Empty(HitNames(450, 310));
    }

    [Fact]
    public void The_frame_pointer_cast_sets_the_hit_count_and_over_ui()
    {
        for (int i = 0; i < 11; i++) ImageBox($"layer{i}", null, 0, 0, 100, 100);
        // No explicit raycast is made here; moving the pointer must itself refresh the count and
        // the over-UI flag.
        Pointer.MoveTo(Screen(50, 50));
        Assert.Equal(11, Events.LastRaycastHitCount);
        Assert.True(Events.IsPointerOverUI);

        Pointer.MoveTo(Screen(500, 500));
        Assert.Equal(0, Events.LastRaycastHitCount);
        Assert.False(Events.IsPointerOverUI);
    }
}
