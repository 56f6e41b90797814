using Engine;

namespace Corvane;

// The tab column steps aside while a makeup brush is in hand.
public sealed partial class TabCatalogController
{
    /// <summary>Anchored x of the tab column slid out of the way.</summary>
    public const float TAB_OUT_X = 100f;

    /// <summary>Anchored x of the tab column in place.</summary>
    public const float TAB_IN_X = -75f;

    /// <summary>Seconds of the tab column's slide.</summary>
    public const float MOVE_OUT_SECONDS = 0.75f;

    internal ScrollRect? _tabCatalogContent;

    /// <summary>Slides the tab column out (<paramref name="isOut"/>) or back in, with the default easing.</summary>
    public void MoveOut(bool isOut)
    {
        var column = _tabCatalogContent?.Node.GetComponent<RectTransform>();
        if (column == null || column.IsDestroyed) return;
        // A new slide takes over from one still running, so the column never ends between the two.
        Tweening.Kill(column);
        Tweening.To(() => column.AnchoredPosition.X,
                    x => column.AnchoredPosition = column.AnchoredPosition with { X = x },
                    isOut ? TAB_OUT_X : TAB_IN_X, MOVE_OUT_SECONDS)
            .SetTarget(column);
    }
}
