using Engine;

namespace Corvane;

/// <summary>
/// Opens the popups (created once from their templates under "Popups/" and reused) and shows toasts.
/// Behaviour lives in the partial files beside this one, by concern; this file holds the popup layer and
/// the cache every popup goes through.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    // Wired by the scene: the layer the popups are made under (this node or one below it; this node when none).
    internal Node? _popupParent;

    /// <summary>The popup layer runs on real time, so popups and toasts animate while the game is paused.</summary>
    protected override void Awake()
    {
        base.Awake();
        Node.TimeSource = TimeSource.Real;
    }

    /// <summary>Set when a popup is shown or enabled, cleared when any popup is hidden.</summary>
    public bool IsShowPopup;

    /// <summary>
    /// The popup of a kind, made from its template the first time (or after it was destroyed), hidden
    /// and reset; then shown on top of the other popups. Null when the template is missing or of another class.
    /// </summary>
    private T? Cached<T>(ref T? cached, string path) where T : Popup
    {
        if (cached == null || cached.IsDestroyed)
        {
            cached = null;
            var template = Resources.Load<Template>(path);
            if (template == null)
            {
                Log.Warning($"no popup template '{path}'; nothing is shown");
                return null;
            }
            var node = template.Instantiate(_popupParent ?? Node);
            var popup = node.GetComponent<T>();
            if (popup == null)
            {
                Log.Warning($"template '{path}' is not a {typeof(T).Name}; nothing is shown");
                Node.Destroy(node);
                return null;
            }
            popup.Reset();
            node.SetActive(false);
            cached = popup;
        }
        IsShowPopup = true;
        cached.Node.SetActive(true);
        cached.Node.SetAsLastSibling();
        return cached;
    }

    // The rows whose only set-up is the entrance.
    private static bool FadeIn(Popup? popup)
    {
        if (popup == null) return false;
        popup.OnFadeIn();
        return true;
    }
}
