/*
 * Checks how the canvas turns a screen size into a scale factor, and what that does to canvas size
 * and element positions. The pure calculation is tested with plain numbers; the other tests go
 * through a host whose screen is resized. Canvas units have Y pointing up, while the screen
 * rectangles compared here measure Y down from the top.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class CanvasScalingTests
{
    /// <summary>
    /// The shape is height / width. Above 1.7 the factor is width / 720, otherwise height / 1280.
    /// The row at exactly 1.7 pins the boundary: 1836 / 1280 = 1.434375, where the width rule would
    /// give 1.5.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1.0)]          // the reference size
    [InlineData(1080, 1920, 1.5)]         // taller than 1.7: width rule, 1080 / 720
    [InlineData(1280, 720, 0.5625)]       // wide: height rule, 720 / 1280
    [InlineData(720, 1600, 1.0)]          // 2.22: width rule
    [InlineData(1080, 1836, 1.434375)]    // exactly 1.7 still matches the height
    [InlineData(540, 960, 0.75)]
    [InlineData(1000, 1280, 1.0)]         // squat: height rule
    public void Scale_factor_follows_the_screen_shape_rule(int w, int h, double expected)
    {
        Assert.Equal(expected, Canvas.ComputeScaleFactor(w, h, Canvas.DefaultReferenceResolution), 5);
    }

    /// <summary>
    /// The size is the screen divided by the factor, so the side that sets the scale comes out at
    /// its reference length: 1280 x 720 has factor 0.5625 and becomes 2275.56 x 1280.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 720, 1280)]
    [InlineData(720, 1600, 720, 1600)]
    [InlineData(1280, 720, 2275.5557, 1280)]
    public void Canvas_size_is_the_screen_over_the_scale_and_a_stretched_rect_covers_the_screen(int w, int h, float cw, float ch)
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetSize(w, h);
        var canvas = new Node("Canvas").AddComponent<Canvas>();
        var full = RectTransform.Create("full", canvas.Node);
        full.Stretch();

        // No frame has run since the screen was resized, so size and rectangle have to be right
        // when read and not only after a step.
        Assert.Equal(cw, canvas.Size.X, 2);
        Assert.Equal(ch, canvas.Size.Y, 2);
        var r = full.GetScreenRect();
        Assert.Equal(0, r.X, 3);
        Assert.Equal(0, r.Y, 3);
        Assert.Equal(w, r.Width, 2);
        Assert.Equal(h, r.Height, 2);
    }

    [Fact]
    public void A_screen_resize_moves_corner_anchored_elements_with_the_screen()
    {
        using var host = new HeadlessHost();
        var canvas = new Node("Canvas").AddComponent<Canvas>();
        var badge = RectTransform.Create("badge", canvas.Node);
        // Anchors and pivot share the top-right corner, so the anchored position is the gap
        // between the two corners.
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
        badge.SizeDelta = new Vector2(100, 50);
        badge.AnchoredPosition = new Vector2(-10, -20);
        host.Step();
        // On the 720 x 1280 screen the left edge is 720 - 10 - 100 = 610. The top is 20, because
        // an offset of -20 upwards is 20 pixels down on the screen.
        Assert.Equal(new Rect(610, 20, 100, 50), badge.GetScreenRect());

        host.Runtime.Screen.SetSize(1080, 1920);
        host.Step();
        // Scale 1.5: 10 and 20 units from the top-right corner become 15 and 30 pixels.
        Assert.Equal(new Rect(1080 - 15 - 150, 30, 150, 75), badge.GetScreenRect());
        // A resize changes only the canvas node, which moves to the screen's centre and takes the
        // scale 1.5. The values set on the element stay as they were.
        Assert.Equal(new Vector2(-10, -20), badge.AnchoredPosition);
        Assert.Equal(new Vector3(540, 960, 0), canvas.Node.LocalPosition);
        Assert.Equal(1.5f, canvas.Node.LocalScale.X);
    }

    [Fact]
    public void A_match_value_blends_width_and_height_in_log_space()
    {
        var reference = Canvas.DefaultReferenceResolution;
        Assert.Equal(1.5, Canvas.ComputeScaleFactor(1080, 1280, reference, 0f), 5);
        Assert.Equal(1.0, Canvas.ComputeScaleFactor(1080, 1280, reference, 1f), 5);
        // Width alone gives 1.5 and height alone gives 1. Halfway in log space is the square root
        // of 1.5 * 1, about 1.225, whereas a plain average would be 1.25.
        Assert.Equal(Math.Sqrt(1.5), Canvas.ComputeScaleFactor(1080, 1280, reference, 0.5f), 4);
    }
}
