using Engine;

namespace Corvane;

// What the game flow asks of the catalog panel: set-up for a game, the step change and the panel's slides.
// The tabs and item cells themselves are built by the panel's own files.
public sealed partial class TabCatalogController
{
    /// <summary>Anchored x of the tab column in place.</summary>
    public const float TAB_SHOWN_X = -75f;

    /// <summary>Anchored x of the tab column slid away.</summary>
    public const float TAB_HIDDEN_X = 100f;

    /// <summary>Anchored y of the item view hidden in the one-row layout.</summary>
    public const float VIEW_HIDDEN_Y_ROW = -400f;

    /// <summary>Anchored y of the item view hidden in the grid layout.</summary>
    public const float VIEW_HIDDEN_Y_GRID = -550f;

    internal ScrollRect? _previewContent;
    internal ScrollRect? _tabCatalogContent;
    internal SequenceSO? _currentSequence;

    /// <summary>The game's sequence of catalogs.</summary>
    public SequenceSO? CurrentSequence => _currentSequence;

    /// <summary>Sets the panel up for a new game: the game's sequence by theme number, or by event index in an event game.</summary>
    public void Init(int indexSequence, bool isEvent)
    {
        var gameplay = Gameplay.Instance;
        var sequences = isEvent ? gameplay.SequencesEvent : gameplay.Sequences;
        _currentSequence = indexSequence >= 0 && indexSequence < sequences.Length ? sequences[indexSequence] : null;
        if (_currentSequence == null) Log.Warning($"no {(isEvent ? "event " : "")}sequence {indexSequence}; the catalog stays empty");
        ActiveAllCatalog(true);
    }

    /// <summary>The step changed: the tab column comes in again, and tabs and presses wait until it has.</summary>
    public void ChangeTypeStep()
    {
        var gameplay = Gameplay.Instance;
        gameplay.IsClickUI = false;
        gameplay.CanClickTab = false;
        var column = Rect(_tabCatalogContent);
        if (column == null)
        {
            gameplay.CanClickTab = true;
            gameplay.IsClickUI = true;
            return;
        }
        Tweening.Kill(column);
        column.AnchoredPosition = column.AnchoredPosition with { X = TAB_HIDDEN_X };
        SlideX(column, TAB_SHOWN_X, 0.75f).OnComplete(() =>
        {
            gameplay.CanClickTab = true;
            gameplay.IsClickUI = true;
        });
    }

    /// <summary>Slides the tab column and the item view in (<paramref name="isActive"/>) or away.</summary>
    public void ActiveAllCatalog(bool isActive)
    {
        var column = Rect(_tabCatalogContent);
        var view = Rect(_previewContent);
        if (column != null) Tweening.Kill(column);
        if (view != null) Tweening.Kill(view);
        bool isExtend = Gameplay.Instance.IsExtend;
        float seconds = isActive ? 0.75f : 0.5f;
        if (column != null) SlideX(column, isActive ? TAB_SHOWN_X : TAB_HIDDEN_X, seconds);
        if (view != null) SlideY(view, isActive ? 0f : isExtend ? VIEW_HIDDEN_Y_ROW : VIEW_HIDDEN_Y_GRID, seconds);
    }

    private static RectTransform? Rect(ScrollRect? scroll) =>
        scroll == null || scroll.IsDestroyed ? null : scroll.Node.GetComponent<RectTransform>();

    private static Tweener SlideX(RectTransform rect, float x, float seconds) =>
        Tweening.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, seconds)
            .SetTarget(rect);

    private static Tweener SlideY(RectTransform rect, float y, float seconds) =>
        Tweening.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, seconds)
            .SetTarget(rect);
}
