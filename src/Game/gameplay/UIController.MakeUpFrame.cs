using System.Numerics;
using Engine;

namespace Corvane;

// The makeup frame with its brush buttons, as the catalog panel drives it: shown beside the panel for a
// painted item, hidden for any other, and moved with the panel's two layouts.
public sealed partial class UIController
{
    /// <summary>Anchored y of the makeup frame over the one-row catalog.</summary>
    public const float FRAME_Y_EXTEND = -100f;

    /// <summary>Anchored y of the makeup frame over the grid catalog.</summary>
    public const float FRAME_Y_GRID = 75f;

    /// <summary>Anchored x of the shown makeup frame.</summary>
    public const float FRAME_SHOWN_X = 0f;

    /// <summary>Anchored x of the hidden makeup frame.</summary>
    public const float FRAME_HIDDEN_X = -130f;

    /// <summary>Seconds of the frame's slides.</summary>
    public const float FRAME_SLIDE_SECONDS = 0.5f;

    private bool _isFrameMakeUpShown;

    /// <summary>The makeup frame is shown (or sliding in).</summary>
    public bool IsFrameMakeUpShown => _isFrameMakeUpShown;

    /// <summary>Slides the makeup frame in with brush <paramref name="idBrush"/> for item <paramref name="idItem"/>, or out.</summary>
    public void ActiveFrameMakeUp(bool isActive, int idBrush, int idItem)
    {
        _isFrameMakeUpShown = isActive;
        var frame = _frameMakeUp;
        if (frame != null && !frame.IsDestroyed)
        {
            Tweening.Kill(frame);
            Tweening.Kill(frame.Node);
            float y = Gameplay.Instance?.IsExtend == true ? FRAME_Y_EXTEND : FRAME_Y_GRID;
            frame.AnchoredPosition = new Vector2(isActive ? FRAME_HIDDEN_X : frame.AnchoredPosition.X, y);
            SlideFrameX(frame, isActive ? FRAME_SHOWN_X : FRAME_HIDDEN_X);
        }
        // The brush is offered even without a frame on screen, so the brush buttons stay in step with the item.
        BrushManager.Instance?.InitDataBrush(idBrush, idItem);
    }

    /// <summary>Moves the makeup frame to its height over the one-row catalog (<paramref name="isDown"/>) or the grid.</summary>
    public void MoveFrameCoin(bool isDown)
    {
        var frame = _frameMakeUp;
        if (frame == null || frame.IsDestroyed) return;
        // Only the height moves here; a slide in or out that is under way goes on.
        Tweening.Kill(frame.Node);
        float y = isDown ? FRAME_Y_EXTEND : FRAME_Y_GRID;
        Tweening.To(() => frame.AnchoredPosition.Y, v => frame.AnchoredPosition = new Vector2(frame.AnchoredPosition.X, v), y, FRAME_SLIDE_SECONDS)
            .SetEase(Ease.Linear).SetTarget(frame.Node).SetLink(frame.Node);
    }

    private static void SlideFrameX(RectTransform frame, float x) =>
        Tweening.To(() => frame.AnchoredPosition.X, v => frame.AnchoredPosition = new Vector2(v, frame.AnchoredPosition.Y), x, FRAME_SLIDE_SECONDS)
            .SetEase(Ease.Linear).SetTarget(frame).SetLink(frame.Node);
}
