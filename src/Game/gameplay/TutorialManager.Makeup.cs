using System.Collections;
using Engine;

namespace Corvane;

// What the makeup brushes use: the brush hint with its hand, the dashed guide on the face, and the hint
// coming back when the brush is put down before it touched the lips.
public sealed partial class TutorialManager
{
    internal Node? _handClickBrush;
    internal Node? _maskClickBrush;
    private bool _brushHintOn;

    /// <summary>Hides the hand pointing at the brush button (the button was pressed), and the veil so the face shows while painting.</summary>
    public void DisActiveHandClickBrush()
    {
        _handClickBrush?.SetActive(false);
        if (_brushHintOn) _maskClickBrush?.SetActive(false);
    }

    /// <summary>Starts the brush hint (dashed guide on the face, hand and mask on the brush button) or stops it.</summary>
    public void SetTutorialClickBrush(bool isStart) => StartCoroutine(isStart ? ShowBrushHint() : HideBrushHint());

    private IEnumerator ShowBrushHint()
    {
        yield return new WaitForSeconds(_timeDelay);
        Gameplay.Instance?.Model?.SetActiveDashline(true);
        _handClickBrush?.SetActive(true);
        _maskClickBrush?.SetActive(true);
        _brushHintOn = true;
    }

    private IEnumerator HideBrushHint()
    {
        _brushHintOn = false;
        yield return null;
        _handClickBrush?.SetActive(false);
        _maskClickBrush?.SetActive(false);
    }

    // A brush let go without painting the lips leaves the step where it was: the hand and veil come back.
    private void KeepBrushHint()
    {
        if (!_brushHintOn || UserData.IsDoneTutorial) return;
        if (BrushManager.Instance?.IsClickBrush == true) return;
        if (_handClickBrush is { ActiveSelf: false }) _handClickBrush.SetActive(true);
        if (_maskClickBrush is { ActiveSelf: false }) _maskClickBrush.SetActive(true);
    }

    /// <summary>The brush button the brush hand points at: the one the makeup frame offers.</summary>
    private static RectTransform? BrushTarget()
    {
        var button = BrushManager.Instance?.ItemSelected;
        return button == null || button.IsDestroyed ? null : button.Node.GetComponent<RectTransform>();
    }
}
