using System.Collections;
using System.Numerics;
using Engine;

namespace Corvane;

// The layout button: one scrolling row of cells, or a five-column grid in a taller view.
public sealed partial class TabCatalogController
{
    /// <summary>Change of the item view's height per frame while it resizes.</summary>
    public const float RESIZE_STEP = 7f;

    /// <summary>The layout button: switches between the one-row layout and the grid, resizing the view frame by frame.</summary>
    public void ExtendCatalog()
    {
        var game = Gameplay.Instance;
        if (game == null) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        game.IsExtend = !game.IsExtend;
        ApplyGridLayout(game.IsExtend);
        game.UIGameplay?.MoveFrameCoin(game.IsExtend);
        if (_previewContent != null)
        {
            _previewContent.VerticalNormalizedPosition = 1f;
            _previewContent.HorizontalNormalizedPosition = 0f;
        }
        MoveScroll();
        _buttonUpDown?.UpdateIcon(game.IsExtend);
    }

    /// <summary>Starts the resize loop towards the height of the current layout.</summary>
    public void MoveScroll()
    {
        // Two loops running at once would pull the height both ways and freeze it half-way:
        // the loop towards the new layout replaces the other.
        if (Gameplay.Instance?.IsExtend == true)
        {
            StopLoop(ref _moveUp);
            StopLoop(ref _moveDown);
            _moveDown = StartLoop(ResizeTo(MIN_POS_SCROLL));
        }
        else
        {
            StopLoop(ref _moveDown);
            StopLoop(ref _moveUp);
            _moveUp = StartLoop(ResizeTo(MAX_POS_SCROLL));
        }
    }

    // Each frame the view takes the size being animated, then the height steps towards the target.
    private IEnumerator ResizeTo(float height)
    {
        while (true)
        {
            if (rt != null)
            {
                rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, temp.X);
                rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, temp.Y);
            }
            if (temp.Y > height) temp.Y = MathF.Max(height, temp.Y - RESIZE_STEP);
            else if (temp.Y < height) temp.Y = MathF.Min(height, temp.Y + RESIZE_STEP);
            else yield break;
            yield return null;
        }
    }

    private Coroutine? StartLoop(IEnumerator loop)
    {
        if (!Node.ActiveInHierarchy) return null;
        rt ??= _previewContent?.GetComponent<RectTransform>();
        return StartCoroutine(loop);
    }

    private void StopLoop(ref Coroutine? loop)
    {
        if (loop != null) StopCoroutine(loop);
        loop = null;
    }

    // One row scrolls sideways and grows in width; the grid has five columns, scrolls down and grows in height.
    private void ApplyGridLayout(bool isExtend)
    {
        var grid = _gridLayoutGroup;
        var content = _previewContent?.Content;
        if (grid != null)
        {
            grid.Constraint = isExtend ? GridLayoutGroup.ConstraintMode.FixedRowCount : GridLayoutGroup.ConstraintMode.FixedColumnCount;
            grid.ConstraintCount = isExtend ? 1 : _row_Count;
            grid.ChildAlignment = isExtend ? TextAnchor.MiddleLeft : TextAnchor.UpperCenter;
        }
        if (_previewContent != null)
        {
            _previewContent.Horizontal = isExtend;
            _previewContent.Vertical = !isExtend;
            _previewContent.StopMovement();
        }
        if (_previewFitter != null)
        {
            _previewFitter.HorizontalFit = isExtend ? ContentSizeFitter.FitMode.PreferredSize : ContentSizeFitter.FitMode.Unconstrained;
            _previewFitter.VerticalFit = isExtend ? ContentSizeFitter.FitMode.Unconstrained : ContentSizeFitter.FitMode.PreferredSize;
        }
        if (content == null) return;
        if (isExtend)
        {
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = new Vector2(0f, 1f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.SizeDelta = new Vector2(content.SizeDelta.X, 0f);
        }
        else
        {
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = Vector2.One;
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0f, content.SizeDelta.Y);
        }
        content.AnchoredPosition = Vector2.Zero;
    }
}
