/*
 * Checks how simulated pointer actions become events on nodes: clicks, bubbling, hover, dragging
 * and handlers that throw. Each test places images at canvas coordinates, attaches buttons or
 * probes, and then drives Pointer with positions converted by Screen. Probes on different nodes
 * share one list, so an assertion covers both which node got an event and in what order. Logs are
 * cleared between steps where only the new events matter.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class PointerEventTests : UiFixture
{
    private Button MakeButton(string name, float x, float y, List<string>? log = null)
    {
        var img = ImageBox(name, null, x, y, 100, 100);
        var button = img.Node.AddComponent<Button>();
        // Without a list the click is simply not recorded, which suits a test that only needs a
        // working button.
        button.OnClick.AddListener(() => log?.Add($"{name} clicked"));
        return button;
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_button()
    {
        var log = new List<string>();
        MakeButton("a", 0, 0, log);
        MakeButton("b", 200, 0, log);

        Pointer.Press(Screen(50, 50));
        Pointer.MoveTo(Screen(250, 50));
        // Pressed over "a" and released over "b": neither button may click.
        Pointer.Release();
        Assert.Empty(log);

        Pointer.Tap(Screen(250, 50));
        Assert.Equal(new[] { "b clicked" }, log);

        // Leaving and coming back before the release still clicks.
        Pointer.Press(Screen(50, 50));
        Pointer.MoveTo(Screen(250, 50));
        Pointer.MoveTo(Screen(60, 60));
        Pointer.Release();
        Assert.Equal(new[] { "b clicked", "a clicked" }, log);
    }

    [Fact]
    public void Buttons_that_cannot_be_used_do_not_click()
    {
        var log = new List<string>();
        var button = MakeButton("a", 0, 0, log);
        button.Interactable = false;
        Pointer.Tap(Screen(50, 50));

        button.Interactable = true;
        // The group sits on the button's own node. The button is interactable again by now, so the
        // group alone must be able to block the click.
        var group = button.Node.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Pointer.Tap(Screen(50, 50));
        Assert.Empty(log);

        group.Interactable = true;
        Pointer.Tap(Screen(50, 50));
        Assert.Equal(new[] { "a clicked" }, log);
    }

    [Fact]
    public void Events_bubble_to_the_first_ancestor_with_a_handler()
    {
        var log = new List<string>();
        var panel = ImageBox("panel", null, 0, 0, 300, 300);
        panel.Node.AddComponent<EventProbe>().Log = log;
        var icon = ImageBox("icon", panel.Node, 10, 10, 50, 50);
        // Child positions are relative to the parent, so the label covers canvas 10 to 30 on both
        // axes and the tap at 15 lands on it.
        var label = ImageBox("label", icon.Node, 0, 0, 20, 20);

        Pointer.Tap(Screen(15, 15));   // over the label, which has no handler
        Assert.Equal(new[] { "panel:Enter", "panel:Down", "panel:Up", "panel:Click" }, log);

        // A handler lower down takes the events first and the panel gets none of them.
        log.Clear();
        var clicks = label.Node.AddComponent<ClickProbe>();
        Pointer.Tap(Screen(15, 15));
        Assert.Equal(1, clicks.Clicks);
        // Bubbling is decided separately for each event type. The click probe handles only the
        // click, so down and up still climb to the panel. There is no second Enter because the
        // pointer has not left the panel since the first tap.
        Assert.Equal(new[] { "panel:Down", "panel:Up" }, log);
    }

    [Fact]
    public void Hover_enters_and_exits_below_the_common_ancestor()
    {
        var log = new List<string>();
        var panel = ImageBox("panel", null, 0, 0, 300, 300);
        panel.Node.AddComponent<EventProbe>().Log = log;
        var a = ImageBox("a", panel.Node, 0, 0, 100, 100);
        a.Node.AddComponent<EventProbe>().Log = log;
        var b = ImageBox("b", panel.Node, 200, 0, 100, 100);
        b.Node.AddComponent<EventProbe>().Log = log;

        Pointer.MoveTo(Screen(50, 50));
        // Enter events run from the innermost node outwards.
        Assert.Equal(new[] { "a:Enter", "panel:Enter" }, log);
        log.Clear();
        Pointer.MoveTo(Screen(250, 50));
        // The panel is an ancestor of both nodes and stays hovered, so it gets no event; the old
        // node exits before the new one is entered.
        Assert.Equal(new[] { "a:Exit", "b:Enter" }, log);
        log.Clear();
        Pointer.MoveTo(Screen(600, 600));
        // With nothing under the pointer there is no common ancestor, so the whole chain exits,
        // innermost first.
        Assert.Equal(new[] { "b:Exit", "panel:Exit" }, log);
    }

    [Fact]
    public void Drag_events_follow_the_threshold_and_the_release()
    {
        var log = new List<string>();
        var pad = ImageBox("pad", null, 0, 0, 400, 400);
        pad.Node.AddComponent<EventProbe>().Log = log;

        Pointer.Press(Screen(100, 100));
        Pointer.MoveTo(Screen(105, 100));   // under the 10 pixel threshold
        Assert.DoesNotContain("pad:BeginDrag", log);
        // Now 30 pixels from the press, this one move raises both BeginDrag and the first Drag.
        // The move to 160 raises the second.
        Pointer.MoveTo(Screen(130, 100));
        Pointer.MoveTo(Screen(130, 100));   // no movement, no drag event
        Pointer.MoveTo(Screen(160, 100));
        Pointer.Release();

        // The pad is both pressed and dragged, so its click survives the drag.
        Assert.Equal(new[] { "pad:Enter", "pad:Down", "pad:BeginDrag", "pad:Drag", "pad:Drag", "pad:Up", "pad:Click", "pad:EndDrag" }, log);
        // Screen y runs down from the top, so canvas y 100 becomes 1280 - 100 = 1180. The press
        // position can still be read after the release.
        Assert.Equal(new Vector2(100, 1180), Events.PointerData.PressPosition);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        var button = MakeButton("a", 0, 0);
        // The probe shares the button's node, so both receive the click, and the listener that
        // throws must not keep it from the probe.
        var clicks = button.Node.AddComponent<ClickProbe>();
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        var errors = new List<string>();
        using var sink = Log.AddSink((level, line) => { if (level == LogLevel.Error) errors.Add(line); });

        Pointer.Tap(Screen(50, 50));
        Assert.Equal(1, clicks.Clicks);
        Assert.Contains(errors, e => e.Contains("boom"));
    }
}
