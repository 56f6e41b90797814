namespace Engine;

/// <summary>
/// Lays children out in a row or a column: along the main axis one after another with spacing,
/// across it within the padding. Children may be sized (control child size) from their minimum,
/// preferred and flexible sizes, and spare room shared out (force expand).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Gap between neighbouring children.</summary>
    public float Spacing { get; set; }

    /// <summary>Set the children's widths from their layout sizes.</summary>
    public bool ChildControlWidth { get; set; } = true;
    /// <summary>Set the children's heights from their layout sizes.</summary>
    public bool ChildControlHeight { get; set; } = true;
    /// <summary>Share spare width among all children.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;
    /// <summary>Share spare height among all children.</summary>
    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>Places the children last to first.</summary>
    public bool ReverseArrangement { get; set; }

    private protected abstract bool IsVertical { get; }

    private bool MainAxis(int axis) => (axis == 1) == IsVertical;

    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // An uncontrolled child keeps its own size.
            min = preferred = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            flexible = 0;
        }
        if (expand) flexible = MathF.Max(flexible, 1);
    }

    internal override void CalculateLayout(int axis)
    {
        float padding = PaddingAlong(axis);
        float min = padding, preferred = padding, flexible = 0;
        bool main = MainAxis(axis);
        foreach (var child in RectChildren)
        {
            ChildSizes(child, axis, out var cMin, out var cPref, out var cFlex);
            if (main)
            {
                min += cMin + Spacing;
                preferred += cPref + Spacing;
                flexible += cFlex;
            }
            else
            {
                min = MathF.Max(min, cMin + padding);
                preferred = MathF.Max(preferred, cPref + padding);
                flexible = MathF.Max(flexible, cFlex);
            }
        }
        if (main && RectChildren.Count > 0)
        {
            min -= Spacing;
            preferred -= Spacing;
        }
        SetTotals(axis, min, MathF.Max(min, preferred), flexible);
    }

    internal override void SetLayout(int axis)
    {
        var rect = RectTransform.Rect;
        float size = axis == 0 ? rect.Width : rect.Height;
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        float align = AlignmentAlong(axis);
        int count = RectChildren.Count;

        if (!MainAxis(axis))
        {
            float inner = size - PaddingAlong(axis);
            for (int i = 0; i < count; i++)
            {
                var child = RectChildren[i];
                ChildSizes(child, axis, out var cMin, out var cPref, out var cFlex);
                // Never below the child's minimum, even when the group is too small for it.
                float space = MathF.Max(cMin, MathF.Min(inner, cFlex > 0 ? size : cPref));
                float start = StartOffset(axis, space, rect);
                if (control) PlaceChild(child, axis, start, space, rect);
                else
                {
                    float own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                    PlaceChild(child, axis, start + (space - own) * align, own, rect);
                }
            }
            return;
        }

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleShare = 0;
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            if (TotalFlexible(axis) == 0) pos = StartOffset(axis, TotalPreferred(axis) - PaddingAlong(axis), rect);
            else flexibleShare = surplus / TotalFlexible(axis);
        }
        // Between the minimum and preferred totals, every child is sized by the same fraction.
        float toPreferred = TotalMin(axis) != TotalPreferred(axis)
            ? MathUtil.Clamp01((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)))
            : 0;

        for (int k = 0; k < count; k++)
        {
            var child = RectChildren[ReverseArrangement ? count - 1 - k : k];
            ChildSizes(child, axis, out var cMin, out var cPref, out var cFlex);
            float childSize = MathUtil.LerpUnclamped(cMin, cPref, toPreferred) + cFlex * flexibleShare;
            if (control) PlaceChild(child, axis, pos, childSize, rect);
            else
            {
                float own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                PlaceChild(child, axis, pos + (childSize - own) * align, own, rect);
            }
            pos += childSize + Spacing;
        }
    }
}
