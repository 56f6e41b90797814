namespace Corvane;

// The popups the home screen and the progression open. A row whose popup class has not come yet loads its
// template as a plain popup; with no template nothing shows and the operation says so.
public sealed partial class UIManager
{
    internal ClaimDiamondPopup? _claimDiamondPopup;
    internal CheckInternet? _checkInternet;
    internal Popup? _openNewCity;
    internal Popup? _ratingPopup;
    internal Popup? _rewardEventPopup;
    internal Popup? _chooseDollPopup;
    internal Popup? _settingPopup;

    /// <summary>Coins for a rewarded ad.</summary>
    public bool ShowClaimDiamondPopup() => FadeIn(Cached(ref _claimDiamondPopup, ClaimDiamondPopup.TEMPLATE_PATH));

    /// <summary>No connection, with a retry.</summary>
    public bool ShowWarningInternet() => FadeIn(Cached(ref _checkInternet, CheckInternet.TEMPLATE_PATH));

    /// <summary>The new-city popup for a city that has just opened.</summary>
    public bool ShowOpenNewCity(COUNTRY country) => FadeIn(Cached(ref _openNewCity, "Popups/OpenNewCityPopup"));

    /// <summary>The rating prompt.</summary>
    public bool ShowRatingPopup() => FadeIn(Cached(ref _ratingPopup, "Popups/RatingPopup"));

    /// <summary>The event reward popup with the pending rewards.</summary>
    public bool ShowRewardEvent(int _cur) => FadeIn(Cached(ref _rewardEventPopup, "Popups/RewardEventPopup"));

    /// <summary>The doll choice.</summary>
    public bool ShowChooseDollPopup() => FadeIn(Cached(ref _chooseDollPopup, "Popups/ChooseDollPopup"));

    /// <summary>The settings.</summary>
    public bool ShowSettingPopup() => FadeIn(Cached(ref _settingPopup, "Popups/SettingPopup"));
}
