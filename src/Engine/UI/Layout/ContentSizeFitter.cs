namespace Engine;

/// <summary>Sizes its own node to what its layout elements ask for (a scroll view's content to its grid, a label to its text).</summary>
public sealed class ContentSizeFitter : Component
{
    /// <summary>How one axis is sized.</summary>
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    /// <summary>How the width is set.</summary>
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;
    /// <summary>How the height is set.</summary>
    public FitMode VerticalFit { get; set; } = FitMode.Unconstrained;

    /// <summary>The rectangle being sized.</summary>
    public RectTransform RectTransform => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    internal override void OnAdded() => _ = RectTransform;

    internal void SetLayout(int axis)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained) return;
        var rt = RectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }
}
