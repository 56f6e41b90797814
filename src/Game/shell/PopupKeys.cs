using Engine;

namespace Corvane;

/// <summary>
/// The keys of a popup on the desktop: Escape presses its close or back button, Enter its main button,
/// exactly as a tap on them would. A popup that shows one of several button sets lists a button per set:
/// the first one shown and usable takes the key. A popup with no close button (the result screen) ignores Escape.
/// </summary>
public sealed class PopupKeys : Component
{
    internal Button?[] _close = Array.Empty<Button?>();
    internal Button?[] _main = Array.Empty<Button?>();

    /// <summary>Puts the keys on a popup's root.</summary>
    public static PopupKeys Wire(Node popupRoot, Button?[] close, Button?[] main)
    {
        var keys = popupRoot.GetComponent<PopupKeys>() ?? popupRoot.AddComponent<PopupKeys>();
        keys._close = close;
        keys._main = main;
        return keys;
    }

    /// <summary>Escape: the close or back button.</summary>
    public void PressClose() => PressFirst(_close);

    /// <summary>Enter: the main button.</summary>
    public void PressMain() => PressFirst(_main);

    private static void PressFirst(Button?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button == null || button.IsDestroyed || !button.IsActiveAndEnabled || !button.IsInteractable()) continue;
            button.OnClick.Invoke();
            return;
        }
    }
}
