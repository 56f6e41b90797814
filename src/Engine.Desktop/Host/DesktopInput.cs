using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Feeds the mouse (the one pointer), the wheel, typed characters and keys into the runtime's input.</summary>
internal static class DesktopInput
{
    private static readonly (KeyboardKey From, Key To)[] KeyMap = BuildKeyMap();
    private static readonly Dictionary<KeyboardKey, Key> KeyOf = KeyMap.ToDictionary(m => m.From, m => m.To);

    /// <summary>Feeds one frame of input; pointer positions become game-area pixels.</summary>
    public static void Feed(InputState input, (int X, int Y, int Width, int Height) area, bool pointer, PointerButton button)
    {
        bool down = button.Read(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsCursorOnScreen());
        if (pointer)
        {
            var m = Raylib.GetMousePosition();
            input.SetPointer(new Vector2(m.X - area.X, m.Y - area.Y), down);
            float wheel = Raylib.GetMouseWheelMove();
            if (wheel != 0) input.AddScroll(wheel);
        }
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            input.TypeText(char.ConvertFromUtf32(c));
        // Presses come from the frame's queue, in order: a key pressed and let go between two frames (a quick tap
        // on a slow frame) leaves no trace in the key's state but is queued. Held keys repeat through their state.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (KeyOf.TryGetValue((KeyboardKey)k, out var key)) input.PressKey(key);
        foreach (var (from, to) in KeyMap)
            if (Raylib.IsKeyPressedRepeat(from)) input.PressKey(to);
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        };
        // Relies on both enums numbering F1 to F12 consecutively.
        for (int i = 0; i < 12; i++) map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return map.ToArray();
    }
}
