using Engine;

namespace Corvane;

// Toasts and the buy confirmation of catalog items.
public sealed partial class UIManager
{
    /// <summary>Toast of a purchase the coins do not cover.</summary>
    public const string TOAST_NOT_ENOUGH_DIAMONDS = "Not Enough Diamonds";

    /// <summary>Toast of a bonus item, which only a new city unlocks.</summary>
    public const string TOAST_UNLOCK_NEW_CITY = "Unlock New City To Open";

    /// <summary>How far a toast rises.</summary>
    public const float TOAST_RISE = 300f;

    /// <summary>Seconds a toast lives.</summary>
    public const float TOAST_LIFE = 3f;

    /// <summary>Real seconds after a toast before another may start.</summary>
    public const float TOAST_GAP = 0.6f;

    // Wired by the scene.
    internal Template? _toast;

    private bool _allowToast = true;
    private ConfirmItemPopup? _confirmPopup;

    /// <summary>The buy confirmation, once it was first shown.</summary>
    public ConfirmItemPopup? ConfirmPopup => _confirmPopup;

    /// <summary>Shows a short message; one asked for within 0.6 s of the previous is dropped.</summary>
    public void ShowToast(string message)
    {
        if (!_allowToast) return;
        if (_toast == null)
        {
            Log.Warning("toast not shown, no toast template: " + message);
            return;
        }
        var node = _toast.Instantiate(Node);
        node.LocalPosition = System.Numerics.Vector3.Zero;
        var toast = node.GetComponent<Toast>();
        if (toast == null)
        {
            Log.Warning($"template '{_toast.Path}' has no Toast");
            Node.Destroy(node);
            return;
        }
        toast.Run(message, TOAST_RISE, TOAST_LIFE);
        _allowToast = false;
        Tweening.DelayedCall(TOAST_GAP, () => _allowToast = true, unscaledTime: true).SetLink(Node);
    }

    /// <summary>Opens the buy confirmation for a catalog cell; <paramref name="callback"/> unlocks the item once paid.</summary>
    public void ShowConfirmPopup(Action callback, ItemPreview item)
    {
        var popup = Cached(ref _confirmPopup, ConfirmItemPopup.TEMPLATE_PATH);
        if (popup == null) return;
        popup.SetData(callback, item);
        popup.OnFadeIn();
    }
}
