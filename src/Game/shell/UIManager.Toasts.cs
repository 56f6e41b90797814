using Engine;

namespace Corvane;

// Toasts: every fixed message the game shows this way, and the one toast per 0.6 s rule.
public sealed partial class UIManager
{
    /// <summary>Toast of a purchase the coins do not cover (an item, or an event game for coins).</summary>
    public const string TOAST_NOT_ENOUGH_DIAMONDS = "Not Enough Diamonds";

    /// <summary>Toast of a bonus item, which only a new city unlocks.</summary>
    public const string TOAST_UNLOCK_NEW_CITY = "Unlock New City To Open";

    /// <summary>Toast of a rewarded ad asked for while none is ready; the ad layer shows it itself.</summary>
    public const string TOAST_NO_ADS = TarnwickSDK.MediationManager.NO_ADS_TOAST;

    /// <summary>Toast of the result screen's double reward whose ad failed.</summary>
    public const string TOAST_NO_ADS_RESULT = "No Ads Available";

    /// <summary>Toast of a player name of the wrong length.</summary>
    public const string TOAST_LENGTH_NOT_SUITABLE = "Length Not Suitable";

    /// <summary>Toast of a photo that does not fit on the disk.</summary>
    public const string TOAST_FULL_DISK = "Full Disk";

    /// <summary>Toast of a photo that was saved (the game's own spelling).</summary>
    public const string TOAST_CAPTURE_DONE = "Captue Done!";

    /// <summary>How far a toast rises.</summary>
    public const float TOAST_RISE = 300f;

    /// <summary>Where a toast starts, from the middle of the screen: low enough that its rise stays under a popup's title.</summary>
    public const float TOAST_START_Y = -200f;

    /// <summary>Seconds a toast lives.</summary>
    public const float TOAST_LIFE = 3f;

    /// <summary>Real seconds after a toast before another may start.</summary>
    public const float TOAST_GAP = 0.6f;

    // Wired by the scene.
    internal Template? _toast;

    private bool _allowToast = true;

    /// <summary>Shows a short message; one asked for within 0.6 s of the previous is dropped, not queued.</summary>
    public void ShowToast(string message)
    {
        if (!_allowToast) return;
        if (_toast == null)
        {
            Log.Warning("toast not shown, no toast template: " + message);
            return;
        }
        var node = _toast.Instantiate(Node);
        // Started under the middle, so its rise ends below the title of a popup that is open.
        node.LocalPosition = new System.Numerics.Vector3(0f, TOAST_START_Y, 0f);
        var toast = node.GetComponent<Toast>();
        if (toast == null)
        {
            Log.Warning($"template '{_toast.Path}' has no Toast");
            Node.Destroy(node);
            return;
        }
        toast.Run(message, TOAST_RISE, TOAST_LIFE);
        _allowToast = false;
        Tweening.DelayedCall(TOAST_GAP, () => _allowToast = true).SetLink(Node);
    }
}
