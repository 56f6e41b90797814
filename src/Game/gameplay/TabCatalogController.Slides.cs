using System.Numerics;
using Engine;

namespace Corvane;

// Sliding the tab column and the item view in and out of the screen.
public sealed partial class TabCatalogController
{
    /// <summary>Anchored x of the tab column on screen (from the right edge).</summary>
    public const float TAB_SHOWN_X = -75f;

    /// <summary>Anchored x of the tab column off screen.</summary>
    public const float TAB_HIDDEN_X = 100f;

    /// <summary>Anchored y of the item view hidden in the one-row layout.</summary>
    public const float ITEM_HIDDEN_Y_EXTEND = -400f;

    /// <summary>Anchored y of the item view hidden in the grid layout.</summary>
    public const float ITEM_HIDDEN_Y_GRID = -550f;

    /// <summary>Seconds of the slides onto the screen.</summary>
    public const float SLIDE_IN_SECONDS = 0.75f;

    /// <summary>Seconds of the slides away.</summary>
    public const float SLIDE_OUT_SECONDS = 0.5f;

    /// <summary>The tab column's rectangle.</summary>
    public RectTransform? TabColumnRect => _tabCatalogContent?.GetComponent<RectTransform>();

    /// <summary>The item view's rectangle.</summary>
    public RectTransform? ItemViewRect => rt ?? _previewContent?.GetComponent<RectTransform>();

    /// <summary>Slides the whole panel onto the screen, or away (the preview of the doll).</summary>
    public void ActiveAllCatalog(bool isActive)
    {
        var column = TabColumnRect;
        var view = ItemViewRect;
        if (column != null) Tweening.Kill(column);
        if (view != null) Tweening.Kill(view);
        _isLoweredForBrush = false;
        if (isActive)
        {
            SlideTabColumn(TAB_SHOWN_X, SLIDE_IN_SECONDS);
            SlideItemView(0f, SLIDE_IN_SECONDS);
            return;
        }
        bool isExtend = Gameplay.Instance?.IsExtend == true;
        SlideTabColumn(TAB_HIDDEN_X, SLIDE_OUT_SECONDS);
        SlideItemView(isExtend ? ITEM_HIDDEN_Y_EXTEND : ITEM_HIDDEN_Y_GRID, SLIDE_OUT_SECONDS);
    }

    /// <summary>
    /// Slides the tab column off the screen while a brush is held (<paramref name="isOut"/>), or back. The grid
    /// also lowers to the one row's height while the brush is held, so the lips it would cover can be painted.
    /// </summary>
    public void MoveOut(bool isOut)
    {
        SlideTabColumn(isOut ? TAB_HIDDEN_X : TAB_SHOWN_X, SLIDE_IN_SECONDS);
        if (isOut && Gameplay.Instance?.IsExtend == false && !_isLoweredForBrush)
        {
            _isLoweredForBrush = true;
            SlideItemView(MIN_POS_SCROLL - MAX_POS_SCROLL, SLIDE_IN_SECONDS);
        }
        else if (!isOut && _isLoweredForBrush)
        {
            _isLoweredForBrush = false;
            SlideItemView(0f, SLIDE_IN_SECONDS);
        }
    }

    /// <summary>Whether the grid is lowered out of the face's way for a held brush.</summary>
    public bool IsLoweredForBrush => _isLoweredForBrush;

    private bool _isLoweredForBrush;

    // The slides use the tweening library's default easing; each is targeted at its rectangle.
    private Tweener SlideTabColumn(float x, float duration)
    {
        var column = TabColumnRect;
        if (column == null) return Tweening.DelayedCall(duration, static () => { });
        return Tweening.To(() => column.AnchoredPosition.X, v => column.AnchoredPosition = new Vector2(v, column.AnchoredPosition.Y), x, duration)
            .SetTarget(column).SetLink(column.Node);
    }

    private Tweener SlideItemView(float y, float duration)
    {
        var view = ItemViewRect;
        if (view == null) return Tweening.DelayedCall(duration, static () => { });
        return Tweening.To(() => view.AnchoredPosition.Y, v => view.AnchoredPosition = new Vector2(view.AnchoredPosition.X, v), y, duration)
            .SetTarget(view).SetLink(view.Node);
    }
}
