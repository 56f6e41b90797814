using System.Collections;
using System.Numerics;
using Engine;

namespace Corvane;

// The stage's two picture holders taking turns (the shown doll leaves to one side as the next comes in from the
// other), and the attention pulse that runs over the cards until a doll has been chosen.
public sealed partial class ChooseDollPopup
{
    /// <summary>Seconds between two passes of the attention pulse.</summary>
    public const float PULSE_PAUSE = 1f;

    /// <summary>Scale a card swells to in the attention pulse.</summary>
    public const float PULSE_SCALE = 1.1f;

    /// <summary>The slide: the shown picture leaves and the waiting one comes to the centre at the slide speed; then they swap roles.</summary>
    public void ChangeModel()
    {
        var shown = _curTransform;
        var next = _nextTransform;
        if (shown == null || next == null)
        {
            IsClickChooseDoll = false;
            return;
        }
        Tweening.Kill(shown);
        Tweening.Kill(next);
        if (_isClick) return;
        _isClick = true;
        shown.DoAnchorPosX(_listDefaultPos[1], _speed).SetSpeedBased().SetEase(Ease.Linear).SetLink(Node);
        next.DoAnchorPosX(_listDefaultPos[0], _speed).SetSpeedBased().SetEase(Ease.Linear).SetLink(Node).OnComplete(() =>
        {
            (_curTransform, _nextTransform) = (next, shown);
            _isClick = false;
            shown.AnchoredPosition = new Vector2(_listDefaultPos[2], 0f);
            IsClickChooseDoll = false;
        });
    }

    // The chosen doll stands in the centre; the other holder waits off-stage.
    private void PlaceHolders(int chosen)
    {
        if (_curTransform == null || _nextTransform == null) return;
        Tweening.Kill(_curTransform);
        Tweening.Kill(_nextTransform);
        _curTransform.AnchoredPosition = new Vector2(_listDefaultPos[0], 0f);
        _nextTransform.AnchoredPosition = new Vector2(_listDefaultPos[2], 0f);
        var image = _curTransform.Node.GetComponent<Image>();
        if (image != null) image.Sprite = DollPicture(chosen);
    }

    // Each card in turn swells and settles back, a pass every second, until a doll has been chosen; the
    // coroutine stops with the popup.
    private IEnumerator ScaleObjects()
    {
        while (true)
        {
            for (currentIndex = 0; currentIndex < objectsToScale.Count; currentIndex++)
            {
                if (UserData.IsFirstChooseModel) break;
                var card = objectsToScale[currentIndex];
                card.DoScale(PULSE_SCALE, scaleDuration).SetEase(Ease.OutSine).SetTarget(card).SetLink(card);
                yield return new WaitForSeconds(scaleDuration);
                card.DoScale(1f, scaleDuration).SetEase(Ease.InOutSine).SetTarget(card).SetLink(card);
            }
            if (UserData.IsFirstChooseModel) SettleCards();
            yield return new WaitForSeconds(PULSE_PAUSE);
        }
    }

    // A pass cut short leaves no card swollen.
    private void SettleCards()
    {
        foreach (var card in objectsToScale)
        {
            if (card.LocalScale == Vector3.One) continue;
            Tweening.Kill(card);
            card.LocalScale = Vector3.One;
        }
    }
}
