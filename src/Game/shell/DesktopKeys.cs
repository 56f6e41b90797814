using Engine;

namespace Corvane;

/// <summary>
/// The desktop's keys on top of the taps: Escape closes the topmost popup (as its close or back button would)
/// and, in a game with no popup open, asks to leave the game; Enter presses the topmost popup's main button.
/// Nothing reacts while the curtain is in use.
/// </summary>
public sealed class DesktopKeys : Component
{
    protected override void Update()
    {
        bool escape = Input.GetKeyDown(Key.Escape), enter = Input.GetKeyDown(Key.Enter);
        if (!escape && !enter) return;
        if (Objects.FindObjectOfType<Transition>() is { IsBusy: true }) return;
        var popup = TopmostPopup();
        if (popup != null)
        {
            // The key that ends the typing of a name is the field's, not the popup's.
            if (popup is ProfilePopup { IsTyping: true }) return;
            var keys = popup.GetComponent<PopupKeys>();
            if (escape) keys?.PressClose();
            else keys?.PressMain();
            return;
        }
        var game = Gameplay.Instance;
        if (escape && game != null && game.IsInGame) game.UIGameplay?.OnClickBackToHome();
    }

    /// <summary>The popup drawn on top of the others, or null when none is open.</summary>
    public static Popup? TopmostPopup()
    {
        var manager = UIManager.Exists() ? UIManager.Instance : null;
        var layer = manager?._popupParent ?? manager?.Node;
        if (layer == null) return null;
        for (int i = layer.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.GetChild(i);
            if (!child.ActiveSelf) continue;
            var popup = child.GetComponent<Popup>();
            if (popup != null) return popup;
        }
        return null;
    }
}
