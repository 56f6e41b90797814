namespace Corvane;

// The buy confirmation of catalog items.
public sealed partial class UIManager
{
    private ConfirmItemPopup? _confirmPopup;

    /// <summary>The buy confirmation, once it was first shown.</summary>
    public ConfirmItemPopup? ConfirmPopup => _confirmPopup;

    /// <summary>Opens the buy confirmation for a catalog cell; <paramref name="callback"/> unlocks the item once paid. False when it could not be shown.</summary>
    public bool ShowConfirmPopup(Action callback, ItemPreview item)
    {
        var popup = Cached(ref _confirmPopup, ConfirmItemPopup.TEMPLATE_PATH);
        if (popup == null) return false;
        popup.SetData(callback, item);
        popup.OnFadeIn();
        return true;
    }
}
