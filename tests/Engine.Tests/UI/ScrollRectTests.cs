/*
 * Exercises a ScrollRect through simulated pointer input and through its properties, over a column
 * that layout components size to 1000 units inside a 400-unit view. The constructor builds that
 * scene and runs one frame; each test then drags, scrolls or sets a position and reads ContentY,
 * the content's upward shift from its top position. That shift runs from 0 at the first cell to
 * 600 at the last. Movement starts out clamped and without inertia, so results are exact, and the
 * tests for elastic movement and gliding switch those on themselves. Button clicks land in
 * _clicks, which shows whether a press counted as a click or as a drag.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class ScrollRectTests : UiFixture
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly List<string> _clicks = new();

    // A 300 x 400 view at canvas (0, 100); its content is a column of ten 100-unit cells, each a button.
    public ScrollRectTests()
    {
        var view = Box("scroll", null, 0, 100, 300, 400);
        _scroll = view.Node.AddComponent<ScrollRect>();
        var viewport = RectTransform.Create("Viewport", view.Node);
        viewport.Stretch();
        _content = RectTransform.Create("Content", viewport.Node);
        // Anchored and pivoted at the top, the content grows downwards as cells are added, and a
        // positive anchored Y means it has scrolled towards later cells.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = Vector2.One;
        _content.Pivot = new Vector2(0, 1);
        _content.SizeDelta = Vector2.Zero;
        var column = _content.Node.AddComponent<VerticalLayoutGroup>();
        column.ChildForceExpandHeight = false;
        _content.Node.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 10; i++)
        {
            var cell = RectTransform.Create($"cell{i}", _content.Node);
            cell.Node.AddComponent<LayoutElement>().PreferredHeight = 100;
            cell.Node.AddComponent<Image>();
            // The loop variable is shared by all iterations, so without this copy every listener
            // would report cell10.
            int index = i;
            cell.Node.AddComponent<Button>().OnClick.AddListener(() => _clicks.Add($"cell{index}"));
        }
        _scroll.Content = _content;
        _scroll.Viewport = viewport;
        _scroll.Horizontal = false;
        _scroll.Movement = ScrollRect.MovementType.Clamped;
        _scroll.Inertia = false;
        // Some tests, such as the clipping one, read the draw list without stepping, so a frame
        // has to have run by now.
        Host.Step();
    }

    private float ContentY => _content.AnchoredPosition.Y;

    [Fact]
    public void Dragging_moves_the_content_and_the_pressed_button_gets_no_click()
    {
        // Up by 200 pixels over five frames; the drag starts after the first 40 (past the threshold).
        Pointer.Drag(Screen(150, 450), Screen(150, 650), frames: 5);
        Assert.Equal(160, ContentY, 3);
        Assert.Empty(_clicks);
        Assert.False(_scroll.IsDragging);
    }

    [Fact]
    public void A_press_that_moves_less_than_the_threshold_still_clicks()
    {
        Pointer.Drag(Screen(150, 450), Screen(154, 455), frames: 2);
        Assert.Equal(new[] { "cell0" }, _clicks);
        Assert.Equal(0, ContentY, 3);

        // Cell 2 sits 200 units below the top of the view.
        Pointer.Tap(Screen(150, 250));
        // The view's top is at canvas y 500, which puts cell 2 between 300 and 200; the tap at 250
        // hits its middle.
        Assert.Equal(new[] { "cell0", "cell2" }, _clicks);
    }

    [Fact]
    public void Clamped_movement_stops_at_the_last_cell()
    {
        // The range is 1000 - 400 = 600, and this drag alone covers 800 pixels; the second path
        // pushes further still, so only clamping can hold the content at 600.
        Pointer.Drag(Screen(150, 450), Screen(150, 1250), frames: 4, release: false);
        Pointer.DragPath(new[] { Screen(150, 150), Screen(150, 1250) });
        Assert.Equal(600, ContentY, 3);   // 1000 of content in a 400 view
        Assert.Equal(0, _scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void The_wheel_scrolls_down_and_back_up_within_the_edges()
    {
        Pointer.Scroll(Screen(150, 300), -2);
        Assert.Equal(2 * _scroll.ScrollSensitivity, ContentY, 3);
        // Five notches up outweigh the two down, so the content must stop at 0 instead of passing
        // the top.
        Pointer.Scroll(Screen(150, 300), 5);
        Assert.Equal(0, ContentY, 3);
        Pointer.Scroll(Screen(600, 300), -2);   // not over the view
        Assert.Equal(0, ContentY, 3);
    }

    /// <summary>
    /// Vertical position 1 is the top and 0 the bottom, so the offset is (1 - normalized) * 600.
    /// </summary>
    [Theory]
    [InlineData(0f, 600f)]
    [InlineData(0.5f, 300f)]
    [InlineData(1f, 0f)]
    public void Normalized_position_sets_and_reads_the_content_offset(float normalized, float contentY)
    {
        _scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(contentY, ContentY, 3);
        Assert.Equal(normalized, _scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(new Vector2(0, normalized), _scroll.NormalizedPosition);
    }

    [Fact]
    public void Normalized_position_sees_cells_added_in_the_same_frame()
    {
        for (int i = 0; i < 10; i++)
            RectTransform.Create($"more{i}", _content.Node).Node.AddComponent<LayoutElement>().PreferredHeight = 100;
        // No frame runs between adding the cells and this line, so the setter has to work with the
        // new height: 2000 - 400 = 1600. The old height would give 600.
        _scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(1600, ContentY, 3);
    }

    [Fact]
    public void Elastic_content_stretches_past_the_edge_and_springs_back()
    {
        _scroll.Movement = ScrollRect.MovementType.Elastic;
        Pointer.Drag(Screen(150, 450), Screen(150, 250), frames: 4);
        float released = ContentY;
        // Of the 200 pixels, the first 50-pixel step goes into starting the drag, leaving 150.
        // Content following the pointer one to one would reach -150, so a value between the two
        // bounds shows the pull is damped.
        Assert.True(released < -20, $"pulled past the top: {released}");
        Assert.True(released > -150, $"with resistance: {released}");
        Host.RunRealSeconds(1.5);
        Assert.Equal(0, ContentY, 1);
    }

    [Fact]
    public void Inertia_glides_on_after_release_and_slows_to_a_stop()
    {
        _scroll.Inertia = true;
        Pointer.Drag(Screen(150, 300), Screen(150, 500), frames: 4);
        float released = ContentY;
        Host.Step();
        // Speed here is the distance covered in one frame, sampled right after release and again
        // ten frames later.
        float speed1 = ContentY - released;
        Host.StepFrames(10);
        float before = ContentY;
        Host.Step();
        float speed2 = ContentY - before;
        Assert.True(speed1 > 0, $"still moving after release: {speed1}");
        Assert.True(speed2 < speed1, $"slowing down: {speed1} then {speed2}");
        Host.RunRealSeconds(10);
        // The comparison is exact, so the velocity has to end at zero and not merely become tiny.
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void Value_changed_reports_the_normalized_position_as_the_content_moves()
    {
        var reported = new List<Vector2>();
        _scroll.OnValueChanged.AddListener(reported.Add);
        Host.Step();
        // An idle frame must stay silent; otherwise the single report expected below could come
        // from the set-up and not from the change.
        Assert.Empty(reported);
        _scroll.VerticalNormalizedPosition = 0.5f;
        Host.Step();
        Assert.Single(reported);
        Assert.Equal(0.5f, reported[0].Y, 4);
    }

    [Fact]
    public void The_viewport_clips_drawing_and_hits()
    {
        var commands = Canvas.DrawList.ToList();
        // Single also fails when a second clip is pushed, so this pins the clip count to one.
        var push = commands.Single(c => c.Kind == UIDrawKind.ClipPush);
        Assert.Equal(new Rect(0, 1280 - 500, 300, 400), push.ClipRect);
        // Only the four cells inside the view are drawn.
        var drawn = commands.Where(c => c.Kind == UIDrawKind.Image).Select(c => c.Source!.Node.Name).ToArray();
        Assert.Equal(new[] { "cell0", "cell1", "cell2", "cell3" }, drawn);
        Assert.Equal(UIDrawKind.ClipPop, commands[^1].Kind);
        // The last command pops the clip and leaves none active, so nothing drawn afterwards is
        // cut to this viewport.
        Assert.False(commands[^1].HasClip);

        // Cell 5 lies below the view: a tap there hits nothing.
        Assert.Empty(Events.RaycastAll(Screen(150, -50)));
        // Canvas y 50 falls inside cell 4's span of 0 to 100, just under the view's bottom edge at
        // 100, so only the viewport's clipping keeps this tap from clicking it.
        Pointer.Tap(Screen(150, 50));
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_horizontal_strip_maps_the_wheel_to_its_axis()
    {
        _scroll.Horizontal = true;
        _scroll.Vertical = false;
        _content.Node.GetComponent<ContentSizeFitter>()!.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The column group is switched off before the row group is added, leaving one active
        // layout group to place the cells.
        _content.Node.GetComponent<VerticalLayoutGroup>()!.Enabled = false;
        var row = _content.Node.AddComponent<HorizontalLayoutGroup>();
        row.ChildForceExpandWidth = false;
        foreach (var e in _content.Node.GetComponentsInChildren<LayoutElement>()) e.PreferredWidth = 100;
        Host.Step();

        Assert.Equal(1000, _content.Rect.Width, 3);
        _scroll.HorizontalNormalizedPosition = 1;
        // Ten cells of 100 in a 300-wide view leave 700 to scroll. Moving towards the end shifts
        // the content left, so X goes negative where the vertical offset went positive.
        Assert.Equal(-700, _content.AnchoredPosition.X, 3);
        Pointer.Scroll(Screen(150, 450), 1);   // over a cell; wheel up goes back towards the start
        Assert.Equal(-700 + _scroll.ScrollSensitivity, _content.AnchoredPosition.X, 3);
    }
}
