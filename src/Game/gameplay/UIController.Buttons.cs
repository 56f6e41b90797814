using System.Numerics;
using Engine;

namespace Corvane;

// The two button layouts of the gameplay screen and the slides between them.
public sealed partial class UIController
{
    /// <summary>Anchored x of the back button shown in the preview layout.</summary>
    public const float BACK_SHOWN_X = 55f;

    /// <summary>Anchored x of the back button slid away.</summary>
    public const float BACK_HIDDEN_X = -100f;

    /// <summary>Anchored y of the submit button shown in the preview layout.</summary>
    public const float SUBMIT_SHOWN_Y = 300f;

    /// <summary>Anchored y of the submit button slid away.</summary>
    public const float SUBMIT_HIDDEN_Y = -150f;

    /// <summary>Seconds of the back and submit buttons' slides.</summary>
    public const float SLIDE_SECONDS = 1f;

    /// <summary>The label of the change-step button in the dress-up step: it names the step it switches to.</summary>
    public const string LABEL_MAKE_UP = "MAKE UP";

    /// <summary>The label of the change-step button in the makeup step.</summary>
    public const string LABEL_DRESS_UP = "DRESS UP";

    /// <summary>The editing layout (<paramref name="isActive"/>) or the preview layout.</summary>
    public void ActiveButton(bool isActive)
    {
        if (!isActive) SetActive(_shuffle, false);
        else if (Gameplay.Instance.StepCatalog == STEP_CATALOG.DRESS_UP) SetActive(_shuffle, true);
        _frameScore?.SetActive(isActive);
        SetActive(_btnChangeType, isActive);
        SetActive(_btnPewview, isActive);
        SetActive(_backToHome, isActive);
        SetActive(_btnSettings, isActive);
        SetActive(_btnBack, !isActive);
        SetActive(_btnSubmit, !isActive);
        SetActive(_btnCapture, !isActive);
    }

    /// <summary>Labels the change-step button with the step it switches to; the shuffle is offered in dress-up only.</summary>
    public void SetDataText()
    {
        bool isMakeUp = Gameplay.Instance.StepCatalog == STEP_CATALOG.MAKE_UP;
        SetActive(_shuffle, !isMakeUp);
        if (_text != null) _text.Value = isMakeUp ? LABEL_DRESS_UP : LABEL_MAKE_UP;
        if (_imgMakeUp != null) _imgMakeUp.Sprite = isMakeUp ? _spriteDressUp : _spriteMakeUp;
    }

    /// <summary>The preview: the makeup frame goes, the back and submit buttons slide in, and submit pulses once there.</summary>
    public void PreviewModel()
    {
        ActiveFrameMakeUp(false, -1, -1);
        ActiveButton(false);
        SlideBackAndSubmit(BACK_SHOWN_X, SUBMIT_SHOWN_Y, () =>
        {
            var submit = _btnSubmit?.Node;
            submit?.DoScale(0.9f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        });
    }

    /// <summary>Back from the preview: the two buttons slide away, then the editing layout returns and the submit lock opens.</summary>
    public void OnClickBack()
    {
        if (!Gameplay.Instance.Gates.Allows(PressKind.Button)) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        SlideBackAndSubmit(BACK_HIDDEN_X, SUBMIT_HIDDEN_Y, () =>
        {
            ActiveButton(true);
            Gameplay.Instance.Gates.ActionUnderWay = false;
        });
    }

    /// <summary>The battle starts: the back and submit buttons slide away without taking presses meanwhile.</summary>
    public void ResetButtonPreview()
    {
        SetInteractable(false);
        SlideBackAndSubmit(BACK_HIDDEN_X, SUBMIT_HIDDEN_Y, () => SetInteractable(true));
        Gameplay.Instance.Gates.ActionUnderWay = false;
    }

    /// <summary>Hides the submit and back buttons.</summary>
    public void WaitBot()
    {
        SetActive(_btnSubmit, false);
        SetActive(_btnBack, false);
    }

    /// <summary>Shows or hides the photo button.</summary>
    public void SetActiveCapture(bool isActive) => SetActive(_btnCapture, isActive);

    // Each slide takes over from the one before; the submit pulse stops as the button leaves its place.
    private void SlideBackAndSubmit(float backX, float submitY, Action onSubmitArrived)
    {
        var back = Rect(_btnBack);
        var submit = Rect(_btnSubmit);
        if (back != null)
        {
            Tweening.Kill(back);
            Tweening.To(() => back.AnchoredPosition.X, x => back.AnchoredPosition = back.AnchoredPosition with { X = x }, backX, SLIDE_SECONDS)
                .SetTarget(back);
        }
        if (submit == null)
        {
            onSubmitArrived();
            return;
        }
        Tweening.Kill(submit);
        Tweening.Kill(submit.Node);
        submit.Node.LocalScale = Vector3.One;
        Tweening.To(() => submit.AnchoredPosition.Y, y => submit.AnchoredPosition = submit.AnchoredPosition with { Y = y }, submitY, SLIDE_SECONDS)
            .SetTarget(submit)
            .OnComplete(onSubmitArrived);
    }

    private void SetInteractable(bool interactable)
    {
        if (_btnBack != null) _btnBack.Interactable = interactable;
        if (_btnSubmit != null) _btnSubmit.Interactable = interactable;
    }

    private static RectTransform? Rect(Component? component) =>
        component == null || component.IsDestroyed ? null : component.Node.GetComponent<RectTransform>();

    private static void SetActive(Component? component, bool isActive)
    {
        if (component != null && !component.IsDestroyed) component.Node.SetActive(isActive);
    }
}
