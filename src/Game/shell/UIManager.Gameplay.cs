using Engine;

namespace Corvane;

// The popups the game flow opens (warning, waiting countdown, result, way-home popups), the shared way a
// popup is shown, and the curtain's hand-over.
public sealed partial class UIManager
{
    internal Node? _popupParent;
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

    /// <summary>Set when a popup is shown or enabled, cleared when any popup is disabled.</summary>
    public bool IsShowPopup;

    /// <summary>The warning on submit: the makeup choice (<paramref name="isWarningMakeUp"/>) or the no-clothes OK.</summary>
    public void ShowWarningPopup(bool isWarningMakeUp)
    {
        var popup = Show(ref _warningPopup, WarningPopup.TEMPLATE_PATH);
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
        if (_winGame == null || _winGame.IsDestroyed)
        {
            _winGame = Create<WingamePopup>("Popups/WinGamePopup");
            if (_winGame == null) return;
        }
        _winGame.Init(isPlayerWin);
        Front(_winGame);
        _winGame.OnFadeIn();
    }

    /// <summary>Asks whether to leave the game.</summary>
    public void ShowBackToHomePopup() => Show(ref _backToHomePopup, BackToHomePopup.TEMPLATE_PATH)?.OnFadeIn();

    /// <summary>The new-city popup for a city that has just opened.</summary>
    public void ShowOpenNewCity(COUNTRY country) => Show(ref _openNewCity, "Popups/OpenNewCityPopup")?.OnFadeIn();

    /// <summary>The rating prompt.</summary>
    public void ShowRatingPopup() => Show(ref _ratingPopup, "Popups/RatingPopup")?.OnFadeIn();

    /// <summary>The event reward popup with the pending rewards.</summary>
    public void ShowRewardEvent(int _cur) => Show(ref _rewardEventPopup, "Popups/RewardEventPopup")?.OnFadeIn();

    /// <summary>The doll choice.</summary>
    public void ShowChooseDollPopup() => Show(ref _chooseDollPopup, "Popups/ChooseDollPopup")?.OnFadeIn();

    /// <summary>The settings.</summary>
    public void ShowSettingPopup() => Show(ref _settingPopup, "Popups/SettingPopup")?.OnFadeIn();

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

    // Created once from the template and reused: shown on top of every other popup.
    private T? Show<T>(ref T? cache, string path) where T : Popup
    {
        if (cache == null || cache.IsDestroyed)
        {
            cache = Create<T>(path);
            if (cache == null) return null;
        }
        Front(cache);
        return cache;
    }

    private void Front(Popup popup)
    {
        IsShowPopup = true;
        popup.Node.SetActive(true);
        popup.Node.SetAsLastSibling();
    }

    private T? Create<T>(string path) where T : Popup
    {
        var template = Resources.Load<Template>(path);
        if (template == null) return null;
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
        return popup;
    }
}
