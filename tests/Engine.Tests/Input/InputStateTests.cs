/*
 * Checks how input fed between frames is handed out to game code frame by frame. Tests feed the
 * runtime's InputState, step the host, and compare the lines that a Watcher component writes from
 * the static facade, one per frame. The constructor adds that watcher and uses up its first frame,
 * so a test's list starts with the first frame it steps itself.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public class InputStateTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _frames = new();

    private InputState State => _host.Runtime.Input;

    public InputStateTests()
    {
        // A component records what game code sees through the static facade each frame.
        new Node("watcher").AddComponent(new Watcher(_frames));
        _host.Step();
        _frames.Clear();
    }

    public void Dispose() => _host.Dispose();

    private sealed class Watcher(List<string> frames) : Component
    {
        protected internal override void Update()
        {
            // The parts are added in a fixed order, so a line shows what happened in a frame but
            // not in which order it was fed.
            var parts = new List<string>();
            if (Engine.Input.GetMouseButtonDown(0)) parts.Add("down");
            if (Engine.Input.GetMouseButton(0)) parts.Add("held");
            if (Engine.Input.GetMouseButtonUp(0)) parts.Add("up");
            if (Engine.Input.ScrollDelta != 0) parts.Add($"scroll {Engine.Input.ScrollDelta}");
            if (Engine.Input.InputString != "") parts.Add($"text {Engine.Input.InputString}");
            if (Engine.Input.GetKeyDown(Key.Enter)) parts.Add("enter");
            // An idle frame adds an empty string, which lets tests prove that an edge or a text
            // did not last into the next frame.
            frames.Add(string.Join(",", parts));
        }
    }

    [Fact]
    public void Press_hold_and_release_give_one_edge_each()
    {
        State.SetPointer(new Vector2(10, 20), true);
        _host.Step();
        // Moving while the button stays down gives only held, with no second down.
        State.SetPointer(new Vector2(15, 20), true);
        _host.Step();
        State.SetPointer(new Vector2(15, 20), false);
        _host.Step();
        _host.Step();
        Assert.Equal(new[] { "down,held", "held", "up", "" }, _frames);
    }

    [Fact]
    public void A_press_and_release_fed_between_two_frames_still_give_a_down_and_an_up()
    {
        State.SetPointer(new Vector2(100, 200), true);
        State.SetPointer(new Vector2(100, 200), false);
        State.SetPointer(new Vector2(300, 400), false);
        _host.Step();
        // The first frame stops at the press. The release and the move to (300, 400) wait for
        // later frames, so a click shorter than a frame is not lost.
        Assert.Equal(new Vector2(100, 200), Engine.Input.MousePosition);
        _host.Step();
        _host.Step();
        Assert.Equal(new[] { "down,held", "up", "" }, _frames);
        Assert.Equal(new Vector2(300, 400), Engine.Input.MousePosition);
    }

    [Fact]
    public void Scroll_text_and_keys_last_one_frame_and_keep_their_order()
    {
        // Scroll amounts fed before one frame add up, 1 + 0.5 = 1.5. The text pieces join to abc,
        // as the Backspace between them is a key event and removes nothing from InputString.
        State.AddScroll(1);
        State.AddScroll(0.5f);
        State.TypeText("ab");
        State.PressKey(Key.Backspace);
        State.TypeText("c");
        State.PressKey(Key.Enter);
        _host.Step();
        _host.Step();

        Assert.Equal(new[] { "scroll 1.5,text abc,enter", "" }, _frames);
    }

    [Fact]
    public void Keyboard_events_keep_the_fed_order_within_a_frame()
    {
        var seen = new List<string>();
        new Node("reader").AddComponent(new OrderReader(seen));
        State.TypeText("ab");
        State.PressKey(Key.Backspace);
        State.TypeText("c");
        _host.Step();
        // The second step would log the events again if they outlived their frame.
        _host.Step();
        Assert.Equal(new[] { "ab", "Backspace", "c" }, seen);
    }

    private sealed class OrderReader(List<string> seen) : Component
    {
        protected internal override void Update()
        {
            // KeyboardEvents holds text and keys in one sequence, so it keeps the order that
            // InputString and GetKeyDown cannot show.
            foreach (var e in Runtime.Current!.Input.KeyboardEvents) seen.Add(e.IsText ? e.Text! : e.Key.ToString());
        }
    }

    [Fact]
    public void Typed_text_reaches_the_game_composed()
    {
        // The letter A and a combining grave accent go in as two characters and must come out as
        // the single character U+00C0.
        State.TypeText("A\u0300");
        _host.Step();
        Assert.Equal(new[] { "text \u00C0" }, _frames);
    }
}
