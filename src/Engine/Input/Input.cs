using System.Numerics;

namespace Engine;

/// <summary>Static view of the current runtime's input, for game code.</summary>
public static class Input
{
    private static InputState State => World.Get<InputState>();

    /// <summary>Pointer position in screen pixels, y down from the top.</summary>
    public static Vector2 MousePosition => State.PointerPosition;

    /// <summary>Whether the button went down this frame; only button 0 (the one pointer) exists.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;

    /// <summary>Whether the button is held.</summary>
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    /// <summary>Whether the button was released this frame.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;

    /// <summary>Whether the key was pressed this frame.</summary>
    public static bool GetKeyDown(Key key) => State.KeyPressed(key);

    /// <summary>Scroll-wheel movement this frame (positive = wheel up).</summary>
    public static float ScrollDelta => State.ScrollDelta;

    /// <summary>Text typed this frame.</summary>
    public static string InputString => State.TypedText;

    /// <summary>Kept for game code that switches multi-touch off; the runtime always has one pointer.</summary>
    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }
}
