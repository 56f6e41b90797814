using Engine;

namespace Corvane;

// The popups the game flow opens (warning, waiting countdown, result, leaving the game) and the curtain's hand-over.
// Each show operation says whether its popup came up, so a caller spends a one-time flag only when it did.
public sealed partial class UIManager
{
    internal Template? _frameWaitBotPref;
    internal WaitBotPopup? _frameWaitBot;
    internal WarningPopup? _warningPopup;
    internal WingamePopup? _winGame;
    internal BackToHomePopup? _backToHomePopup;

    /// <summary>The warning on submit: the makeup choice (<paramref name="isWarningMakeUp"/>) or the no-clothes OK.</summary>
    public bool ShowWarningPopup(bool isWarningMakeUp)
    {
        var popup = Cached(ref _warningPopup, WarningPopup.TEMPLATE_PATH);
        if (popup == null) return false;
        popup.SetData(isWarningMakeUp);
        popup.OnFadeIn();
        return true;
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

    /// <summary>The result screen for the verdict, set up before it comes to the front.</summary>
    public bool ShowWinGamePopup(bool isPlayerWin)
    {
        var popup = Cached(ref _winGame, "Popups/WinGamePopup");
        if (popup == null) return false;
        popup.Init(isPlayerWin);
        popup.OnFadeIn();
        return true;
    }

    /// <summary>Asks whether to leave the game.</summary>
    public bool ShowBackToHomePopup() => FadeIn(Cached(ref _backToHomePopup, BackToHomePopup.TEMPLATE_PATH));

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
