using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// Pointer and keyboard state of the current frame. The backend, the tests and the scripted mode
/// feed it between frames; at the start of a frame the fed state becomes the frame's state.
/// Pointer presses and releases are queued and applied one per frame, so a press and a release fed
/// between the same two frames still give one frame with the press and a later one with the release.
/// </summary>
public sealed class InputState
{
    private readonly Queue<(Vector2 Position, bool Down)> _transitions = new();
    private Vector2 _fedPosition;
    private bool _lastQueuedDown;
    private float _pendingScroll;
    private List<KeyboardEvent> _pendingKeyboard = new();
    private List<KeyboardEvent> _frameKeyboard = new();
    private string _frameText = "";
    private readonly StringBuilder _textBuilder = new();

    /// <summary>Pointer position in screen pixels, y down from the top of the screen.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer is held down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer was released this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Scroll-wheel movement this frame; positive is away from the user (wheel up).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Text typed this frame (NFC), empty when none.</summary>
    public string TypedText => _frameText;

    /// <summary>Key presses and typed text of this frame, in the order they were fed.</summary>
    public IReadOnlyList<KeyboardEvent> KeyboardEvents => _frameKeyboard;

    /// <summary>Stored for game code; there is only ever one pointer.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>Whether the key was pressed this frame.</summary>
    public bool KeyPressed(Key key)
    {
        foreach (var e in _frameKeyboard)
            if (!e.IsText && e.Key == key) return true;
        return false;
    }

    // ---- feeding (backend, tests, scripted mode) ----

    /// <summary>Sets where the pointer is and whether it is held; a change of the held state is queued as a press or release.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        _fedPosition = position;
        if (down == _lastQueuedDown) return;
        _lastQueuedDown = down;
        _transitions.Enqueue((position, down));
    }

    /// <summary>Adds scroll-wheel movement (positive = wheel up).</summary>
    public void AddScroll(float delta) => _pendingScroll += delta;

    /// <summary>Adds typed text.</summary>
    public void TypeText(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        _pendingKeyboard.Add(new KeyboardEvent(Key.None, text));
    }

    /// <summary>Adds a key press.</summary>
    public void PressKey(Key key)
    {
        if (key == Key.None) return;
        _pendingKeyboard.Add(new KeyboardEvent(key, null));
    }

    // ---- frame edges ----

    internal void BeginFrame()
    {
        if (_transitions.Count > 0)
        {
            var (position, down) = _transitions.Dequeue();
            PointerPosition = position;
            PointerDown = down && !PointerHeld;
            PointerUp = !down && PointerHeld;
            PointerHeld = down;
        }
        else
        {
            PointerPosition = _fedPosition;
            PointerDown = false;
            PointerUp = false;
        }

        ScrollDelta = _pendingScroll;
        _pendingScroll = 0;

        (_frameKeyboard, _pendingKeyboard) = (_pendingKeyboard, _frameKeyboard);
        _pendingKeyboard.Clear();
        _frameText = JoinText(_frameKeyboard);
    }

    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        ScrollDelta = 0;
        _frameKeyboard.Clear();
        _frameText = "";
    }

    private string JoinText(List<KeyboardEvent> events)
    {
        _textBuilder.Clear();
        foreach (var e in events)
            if (e.IsText) _textBuilder.Append(e.Text);
        if (_textBuilder.Length == 0) return "";
        var s = _textBuilder.ToString();
        return s.IsNormalized() ? s : s.Normalize();
    }
}
