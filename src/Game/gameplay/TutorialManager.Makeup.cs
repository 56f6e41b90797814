using System.Collections;
using Engine;

namespace Corvane;

/// <summary>
/// The first-game walk-through: a step counter the game's handlers move on through <see cref="CheckTutorial"/>,
/// with hands and masks pointing at what to press. This file holds what the makeup brushes use: the brush
/// hint with its hand.
/// </summary>
public sealed partial class TutorialManager : Singleton<TutorialManager>
{
    internal Node? _handClickBrush;
    internal Node? _maskClickBrush;

    /// <summary>Hides the hand pointing at the brush button (the button was pressed).</summary>
    public void DisActiveHandClickBrush() => _handClickBrush?.SetActive(false);

    /// <summary>Starts the brush hint (dashed guide on the face, hand and mask on the brush button) or stops it.</summary>
    public void SetTutorialClickBrush(bool isStart) => StartCoroutine(isStart ? ShowBrushHint() : HideBrushHint());

    private IEnumerator ShowBrushHint()
    {
        yield return new WaitForSeconds(_timeDelay);
        Gameplay.Instance?.Model?.SetActiveDashline(true);
        _handClickBrush?.SetActive(true);
        _maskClickBrush?.SetActive(true);
    }

    private IEnumerator HideBrushHint()
    {
        yield return null;
        _handClickBrush?.SetActive(false);
        _maskClickBrush?.SetActive(false);
    }
}
