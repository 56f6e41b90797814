using Engine;

namespace Corvane;

// The popups the game flow opens (warning, waiting countdown, result, leaving the game) and the curtain's hand-over.
// Each show operation says whether its popup came up, so a caller spends a one-time flag only when it did.
public sealed partial class UIManager
{
    internal Transition? _transition;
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
    /// Covers the screen with the curtain, runs <paramref name="callback"/> while covered and uncovers after
    /// <paramref name="time"/>; with <paramref name="isCheckBanner"/> the banner check runs once covered.
    /// </summary>
    public void ShowTransition(float time, Action? callback, bool isCheckBanner)
    {
        var curtain = Curtain();
        if (isCheckBanner) curtain.MoveIn(time, callback);
        else curtain.MoveInNotCheckBanner(time, callback);
    }

    /// <summary>With <paramref name="isShow"/>, the slow cover that stays (then <paramref name="callback"/>); without, the curtain goes at once.</summary>
    public void ShowInterDelay(bool isShow, Action? callback, float time)
    {
        if (isShow) Curtain().ShowInterDelay(callback, time);
        else Curtain().OffInterDelay();
    }

    // The scene wires the curtain; a scene without one gets a bare curtain that counts as covering at once.
    private Transition Curtain() => _transition != null && !_transition.IsDestroyed ? _transition : (_transition = Transition.Instance);
}
