using Engine;

namespace Corvane;

// The popups the game flow opens (warning, waiting countdown, result, way-home popups) and the curtain's hand-over.
public sealed partial class UIManager
{
    internal Template? _frameWaitBotPref;
    internal WaitBotPopup? _frameWaitBot;
    internal WarningPopup? _warningPopup;
    internal WingamePopup? _winGame;
    internal BackToHomePopup? _backToHomePopup;
    internal Popup? _openNewCity;
    internal Popup? _ratingPopup;
    internal Popup? _rewardEventPopup;
    internal Popup? _chooseDollPopup;
    internal Popup? _settingPopup;

    /// <summary>The warning on submit: the makeup choice (<paramref name="isWarningMakeUp"/>) or the no-clothes OK.</summary>
    public void ShowWarningPopup(bool isWarningMakeUp)
    {
        var popup = Cached(ref _warningPopup, WarningPopup.TEMPLATE_PATH);
        if (popup == null) return;
        popup.SetData(isWarningMakeUp);
        popup.OnFadeIn();
    }

    /// <summary>A new countdown frame while the rival dresses; made anew at every call.</summary>
    public void ShowFrameWaitBotPopup()
    {
        if (_frameWaitBotPref == null)
        {
            Log.Warning("no countdown template; the rival comes on without it");
            return;
        }
        var node = _frameWaitBotPref.Instantiate(_popupParent ?? Node);
        _frameWaitBot = node.GetComponent<WaitBotPopup>();
        _frameWaitBot?.Init();
    }

    /// <summary>The result screen for the verdict.</summary>
    public void ShowWinGamePopup(bool isPlayerWin)
    {
        var popup = Cached(ref _winGame, "Popups/WinGamePopup");
        if (popup == null) return;
        popup.Init(isPlayerWin);
        popup.OnFadeIn();
    }

    /// <summary>Asks whether to leave the game.</summary>
    public void ShowBackToHomePopup() => Cached(ref _backToHomePopup, BackToHomePopup.TEMPLATE_PATH)?.OnFadeIn();

    /// <summary>The new-city popup for a city that has just opened.</summary>
    public void ShowOpenNewCity(COUNTRY country) => Cached(ref _openNewCity, "Popups/OpenNewCityPopup")?.OnFadeIn();

    /// <summary>The rating prompt.</summary>
    public void ShowRatingPopup() => Cached(ref _ratingPopup, "Popups/RatingPopup")?.OnFadeIn();

    /// <summary>The event reward popup with the pending rewards.</summary>
    public void ShowRewardEvent(int _cur) => Cached(ref _rewardEventPopup, "Popups/RewardEventPopup")?.OnFadeIn();

    /// <summary>The doll choice.</summary>
    public void ShowChooseDollPopup() => Cached(ref _chooseDollPopup, "Popups/ChooseDollPopup")?.OnFadeIn();

    /// <summary>The settings.</summary>
    public void ShowSettingPopup() => Cached(ref _settingPopup, "Popups/SettingPopup")?.OnFadeIn();

    /// <summary>
    /// Covers the screen, runs <paramref name="callback"/> while covered and uncovers after <paramref name="time"/>;
    /// with <paramref name="isCheckBanner"/> the banner check runs once covered. Until the curtain is in, the
    /// screen counts as covered at once.
    /// </summary>
    public void ShowTransition(float time, Action? callback, bool isCheckBanner)
    {
        callback?.Invoke();
        if (isCheckBanner) Gameplay.Instance?.CheckBannerInGame(Gameplay.Instance.IsInGame);
    }
}
