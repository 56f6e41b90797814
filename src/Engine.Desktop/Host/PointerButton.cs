namespace Engine.Desktop;

/// <summary>
/// The left button as the game sees it: every change the X server reported, one per frame and in order,
/// so a tap whose press and release fall between two frames is a press on one frame and a release on
/// the next. The window library's own state is used when those events are not available, or when they
/// keep disagreeing with it.
/// </summary>
internal sealed class PointerButton : IDisposable
{
    /// <summary>Frames the two sources may disagree, with nothing left to replay, before the library's state is trusted.</summary>
    public const int DisagreeingFramesAllowed = 30;

    private readonly XButtonEvents? _events = XButtonEvents.TryOpen();
    private readonly Queue<bool> _changes = new();
    private bool _down;
    private int _disagreeing;
    private bool _libraryOnly;

    /// <summary>Presses the game was given so far.</summary>
    public int Presses { get; private set; }

    /// <summary>Where the button's state comes from now.</summary>
    public string Source => _events != null && !_libraryOnly ? "X raw events" : "window state";

    /// <summary>The button's state for this frame.</summary>
    public bool Read(bool libraryDown, bool pointerInWindow)
    {
        bool was = _down;
        if (_events == null || _libraryOnly) _down = libraryDown;
        else
        {
            _events.Read(_changes);
            while (_changes.TryDequeue(out bool change))
            {
                // A press elsewhere on the screen is not the game's, and neither is its release.
                if (change == _down || (change && !pointerInWindow)) continue;
                _down = change;
                break;
            }
            _disagreeing = _changes.Count == 0 && _down != libraryDown ? _disagreeing + 1 : 0;
            if (_disagreeing >= DisagreeingFramesAllowed)
            {
                Log.Warning($"input: the X server's button events disagree with the window for {DisagreeingFramesAllowed} frames; using the window's state");
                _libraryOnly = true;
                _down = libraryDown;
            }
        }
        if (_down && !was) Presses++;
        return _down;
    }

    public void Dispose() => _events?.Dispose();
}
