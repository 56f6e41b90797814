using System.Collections;
using Engine;

namespace Corvane;

// What the game flow asks of the tutorial besides its step entry point: the hint towards the first game, the
// change-step, preview and submit hints, and a fresh start when a game is left before the end.
public sealed partial class TutorialManager
{
    internal Node? _maskStartGame;
    internal Node? _handStartGame;
    internal Node? _handClickMakeUp;
    internal Node? _maskClickMakeUp;
    internal Button? _btnPreview;
    internal Node? _maskPreview;
    internal Button? _btnSubmit;
    internal Node? _maskSubmit;
    internal Button? _btnLeave;

    /// <summary>Shows or hides the mask and hand pointing at the home screen's play button, at once.</summary>
    public void SetTutorialStartGame(bool isStart)
    {
        _maskStartGame?.SetActive(isStart);
        _handStartGame?.SetActive(isStart);
    }

    /// <summary>Starts the change-step hint (tabs at once; buttons, hand and mask after the pause) or stops it.</summary>
    public void SetTutorialClickChangeStep(bool isStart)
    {
        var game = Gameplay.Instance;
        if (game != null) game.Gates.Tabs = isStart;
        StartCoroutine(isStart ? ShowChangeStepHint() : HideChangeStepHint());
    }

    private IEnumerator ShowChangeStepHint()
    {
        yield return new WaitForSeconds(_timeDelay);
        var game = Gameplay.Instance;
        if (game != null) game.Gates.Buttons = true;
        _handClickMakeUp?.SetActive(true);
        _maskClickMakeUp?.SetActive(true);
    }

    private IEnumerator HideChangeStepHint()
    {
        yield return null;
        var game = Gameplay.Instance;
        if (game != null) game.Gates.Buttons = false;
        _handClickMakeUp?.SetActive(false);
        _maskClickMakeUp?.SetActive(false);
    }

    /// <summary>Starts the preview hint (buttons, the preview copy and its mask after the pause) or stops it.</summary>
    public void SetTutorialPreview(bool isStart) => StartCoroutine(isStart ? ShowPreviewHint() : HidePreviewHint());

    private IEnumerator ShowPreviewHint()
    {
        yield return new WaitForSeconds(_timeDelay);
        var game = Gameplay.Instance;
        if (game != null) game.Gates.Buttons = true;
        SetActive(_btnPreview, true);
        _maskPreview?.SetActive(true);
    }

    private IEnumerator HidePreviewHint()
    {
        yield return null;
        SetActive(_btnPreview, false);
        _maskPreview?.SetActive(false);
    }

    /// <summary>Starts the submit hint (the submit copy slides up, then shows with its mask) or stops it.</summary>
    public void SetTutorialSubmit(bool isStart)
    {
        if (isStart)
        {
            SetActive(_btnSubmit, true);
            SlideSubmitCopy(UIController.SUBMIT_SHOWN_Y);
        }
        StartCoroutine(isStart ? ShowSubmitHint() : HideSubmitHint());
    }

    private IEnumerator ShowSubmitHint()
    {
        yield return new WaitForSeconds(_timeDelay);
        SetActive(_btnSubmit, true);
        _maskSubmit?.SetActive(true);
    }

    private IEnumerator HideSubmitHint()
    {
        yield return null;
        SlideSubmitCopy(UIController.SUBMIT_HIDDEN_Y);
        Gameplay.Instance?.UIGameplay?.ResetButtonPreview();
        SetActive(_btnSubmit, false);
        _maskSubmit?.SetActive(false);
    }

    private void SlideSubmitCopy(float y)
    {
        var rect = _btnSubmit?.Node.GetComponent<RectTransform>();
        if (rect == null) return;
        Tweening.Kill(rect);
        rect.DoAnchorPosY(y, UIController.SLIDE_SECONDS).SetTarget(rect);
    }

    /// <summary>The first game's walk-through is on, and its copy of the home button keeps the way home open over its veils.</summary>
    public bool IsWayHomeOpen => _btnLeave != null && !_btnLeave.IsDestroyed && _btnLeave.Node.ActiveInHierarchy;

    // The first game may always be left: over the veils, the home button's copy stands where the home button is.
    private void KeepWayHome()
    {
        var game = Gameplay.Instance;
        bool open = game != null && game.IsInGame && !UserData.IsDoneTutorial && IndexStepTutorial is >= 1 and < LAST_STEP;
        if (_btnLeave != null && _btnLeave.Node.ActiveSelf != open) _btnLeave.Node.SetActive(open);
    }

    /// <summary>
    /// A game left before the walk-through's end: every hint goes and the walk-through waits at its first step
    /// again, with the hint towards the next game, as it would after a new launch.
    /// </summary>
    public void StartOver()
    {
        if (UserData.IsDoneTutorial) return;
        StopAllCoroutines();
        HideAllHints();
        HideTutorialTab(destroyCopy: true);
        IndexStepTutorial = 0;
        var game = Gameplay.Instance;
        if (game == null) return;
        game.IsDoneTutMakeUp = false;
        // As at launch: the tabs open, so the next game's first tab opens itself and starts the item hint.
        game.Gates.Tabs = true;
        game.CheckTutStartGame();
    }

    private void HideAllHints()
    {
        SetTutorialStartGame(false);
        SetTutorialClickItem(false);
        foreach (var node in new[] { _handClickMakeUp, _maskClickMakeUp, _handClickBrush, _maskClickBrush, _maskPreview, _maskSubmit })
            node?.SetActive(false);
        _brushHintOn = false;
        SetActive(_btnPreview, false);
        SetActive(_btnSubmit, false);
        var submit = _btnSubmit?.Node.GetComponent<RectTransform>();
        if (submit != null)
        {
            Tweening.Kill(submit);
            submit.AnchoredPosition = submit.AnchoredPosition with { Y = UIController.SUBMIT_HIDDEN_Y };
        }
    }

    private static void SetActive(Component? component, bool isActive)
    {
        if (component != null && !component.IsDestroyed) component.Node.SetActive(isActive);
    }
}
