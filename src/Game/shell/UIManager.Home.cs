namespace Corvane;

// The popups the home screen and the progression open. A row whose popup class has not come yet loads its
// template as a plain popup, so its callers work today; with no template nothing shows and the operation
// says so. Each row takes its class, and its set-up call, when that popup lands.
public sealed partial class UIManager
{
    internal ClaimDiamondPopup? _claimDiamondPopup;
    internal CheckInternet? _checkInternet;
    internal RatingPopup? _ratingPopup;
    internal ChooseDollPopup? _chooseDollPopup;
    internal SettingPopup? _settingPopup;

    /// <summary>The doll choice, once it was first shown.</summary>
    public ChooseDollPopup? ChooseDollPopup => _chooseDollPopup;

    /// <summary>Coins for a rewarded ad.</summary>
    public bool ShowClaimDiamondPopup() => FadeIn(Cached(ref _claimDiamondPopup, ClaimDiamondPopup.TEMPLATE_PATH));

    /// <summary>No connection, with a retry.</summary>
    public bool ShowWarningInternet() => FadeIn(Cached(ref _checkInternet, CheckInternet.TEMPLATE_PATH));

    /// <summary>The rating prompt.</summary>
    public bool ShowRatingPopup()
    {
        var popup = Cached(ref _ratingPopup, RatingPopup.TEMPLATE_PATH);
        popup?.SetUpRatingPopup();
        return FadeIn(popup);
    }

    /// <summary>The rating prompt, once it was first shown.</summary>
    public RatingPopup? RatingPopup => _ratingPopup;

    /// <summary>The doll choice: its entrance, then the cards, the stage and, for a first-time player, the mask and the hand.</summary>
    public bool ShowChooseDollPopup()
    {
        var popup = Cached(ref _chooseDollPopup, Corvane.ChooseDollPopup.TEMPLATE_PATH);
        if (!FadeIn(popup)) return false;
        popup!.ResetTopButtons();
        return true;
    }

    /// <summary>The settings.</summary>
    public bool ShowSettingPopup()
    {
        var popup = Cached(ref _settingPopup, SettingPopup.TEMPLATE_PATH);
        popup?.SetUpSettingPopup();
        return FadeIn(popup);
    }

    /// <summary>The settings, once they were first shown.</summary>
    public SettingPopup? SettingPopup => _settingPopup;
}
