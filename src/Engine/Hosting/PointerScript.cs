using System.Numerics;

namespace Engine;

/// <summary>
/// Drives the pointer through the normal input path, frame by frame: taps, presses, drags along a
/// path, releases, wheel and keys. Tests and the scripted mode use it the way a player would.
/// </summary>
public sealed class PointerScript
{
    private readonly InputState _input;
    private readonly Action _stepFrame;
    private bool _held;

    /// <summary>A script over the input of a runtime, advancing it with the given frame step.</summary>
    public PointerScript(InputState input, Action stepFrame)
    {
        _input = input;
        _stepFrame = stepFrame;
    }

    /// <summary>A script over a headless host.</summary>
    public PointerScript(HeadlessHost host) : this(host.Runtime.Input, host.Step) { }

    /// <summary>Where the script last put the pointer.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Moves the pointer (held or not) and runs one frame.</summary>
    public void MoveTo(Vector2 position)
    {
        Position = position;
        _input.SetPointer(position, _held);
        _stepFrame();
    }

    /// <summary>Puts the pointer down at the position and runs one frame.</summary>
    public void Press(Vector2 position)
    {
        Position = position;
        _held = true;
        _input.SetPointer(position, true);
        _stepFrame();
    }

    /// <summary>Releases the pointer where it is and runs one frame.</summary>
    public void Release()
    {
        _held = false;
        _input.SetPointer(Position, false);
        _stepFrame();
    }

    /// <summary>A press and a release at the position (two frames).</summary>
    public void Tap(Vector2 position)
    {
        Press(position);
        Release();
    }

    /// <summary>Taps the centre of a UI rectangle.</summary>
    public void Tap(RectTransform target) => Tap(target.ScreenCenter);

    /// <summary>Presses at <paramref name="from"/>, moves in equal steps to <paramref name="to"/> over the frames, then releases unless told not to.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, bool release = true)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), "a drag takes at least one frame");
        Press(from);
        for (int i = 1; i <= frames; i++) MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        if (release) Release();
    }

    /// <summary>Presses at the first point, moves through the others one frame each, then releases unless told not to.</summary>
    public void DragPath(IReadOnlyList<Vector2> path, bool release = true)
    {
        if (path.Count == 0) throw new ArgumentException("a drag path needs a point", nameof(path));
        Press(path[0]);
        for (int i = 1; i < path.Count; i++) MoveTo(path[i]);
        if (release) Release();
    }

    /// <summary>Turns the wheel over the position (positive = up) and runs one frame.</summary>
    public void Scroll(Vector2 position, float notches)
    {
        Position = position;
        _input.SetPointer(position, _held);
        _input.AddScroll(notches);
        _stepFrame();
    }

    /// <summary>Types text and runs one frame.</summary>
    public void Type(string text)
    {
        _input.TypeText(text);
        _stepFrame();
    }

    /// <summary>Presses a key and runs one frame.</summary>
    public void Key(Key key)
    {
        _input.PressKey(key);
        _stepFrame();
    }
}
