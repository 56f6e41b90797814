namespace Corvane;

// The popups the home screen and the progression open. A row whose popup class has not come yet loads its
// template as a plain popup, so its callers work today; with no template nothing shows and the operation
// says so. Each row takes its class, and its set-up call, when that popup lands.
public sealed partial class UIManager
{
    internal ClaimDiamondPopup? _claimDiamondPopup;
    internal CheckInternet? _checkInternet;
    internal Popup? _openNewCity;
    internal Popup? _ratingPopup;
    internal Popup? _rewardEventPopup;
    internal Popup? _chooseDollPopup;
    internal Popup? _settingPopup;
    internal Popup? _albumPopup;
    internal Popup? _profilePopup;
    internal Popup? _eventPopup;
    internal Popup? _dailyTaskPopup;
    internal Popup? _dailyRewardPopup;
    internal Popup? _rankingRewardPopup;

    /// <summary>The doll choice, once it was first shown.</summary>
    public Popup? ChooseDollPopup => _chooseDollPopup;

    /// <summary>The profile, once it was first shown.</summary>
    public Popup? ProfilePopup => _profilePopup;

    /// <summary>The daily tasks, once they were first shown.</summary>
    public Popup? DailyTaskPopup => _dailyTaskPopup;

    /// <summary>The event ranking, once it was first shown.</summary>
    public Popup? RankingRewardPopup => _rankingRewardPopup;

    /// <summary>The events hub, once it was first shown.</summary>
    public Popup? EventPopup => _eventPopup;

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

    /// <summary>The photo album.</summary>
    public bool ShowAlbumPopup() => FadeIn(Cached(ref _albumPopup, "Popups/AlbumPopup"));

    /// <summary>The profile.</summary>
    public bool ShowProfilePopup() => FadeIn(Cached(ref _profilePopup, "Popups/ProfilePopup"));

    /// <summary>The events hub.</summary>
    public bool ShowEventPopup() => FadeIn(Cached(ref _eventPopup, "Popups/EventPopup"));

    /// <summary>The daily tasks.</summary>
    public bool ShowDailyTaskPopup() => FadeIn(Cached(ref _dailyTaskPopup, "Popups/DailyTaskPopup"));

    /// <summary>The daily reward calendar.</summary>
    public bool ShowDailyReward() => FadeIn(Cached(ref _dailyRewardPopup, "Popups/DailyRewardPopup"));

    /// <summary>The ranking of an event.</summary>
    public bool ShowRankRewardPopup(int _indexEvent, EventSO eventSO) => FadeIn(Cached(ref _rankingRewardPopup, "Popups/RankRewardPopup"));
}
