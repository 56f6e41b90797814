namespace Engine;

/// <summary>
/// Base of the components that place their node's active children. Each frame the layout pass first
/// asks every group, deepest first, for its sizes along one axis, then lets every group, outermost first,
/// place its children along that axis; horizontally first, so wrapped text knows its width before its height.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private readonly float[] _totalMin = new float[2];
    private readonly float[] _totalPreferred = new float[2];
    private readonly float[] _totalFlexible = new float[2];

    /// <summary>The children being laid out this pass: active, with a rectangle, not ignoring layout.</summary>
    protected readonly List<RectTransform> RectChildren = new();

    /// <summary>Room kept free inside the edges.</summary>
    public RectOffset Padding { get; set; } = new();
    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The group's rectangle.</summary>
    public RectTransform RectTransform => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    internal override void OnAdded() => _ = RectTransform;

    // ---- layout element: what the children need ----
    /// <summary>What the children need at least, padding included.</summary>
    public float MinWidth => _totalMin[0];
    /// <summary>What the children would like, padding included.</summary>
    public float PreferredWidth => _totalPreferred[0];
    /// <summary>The children's share of spare width.</summary>
    public float FlexibleWidth => _totalFlexible[0];
    /// <summary>What the children need at least, padding included.</summary>
    public float MinHeight => _totalMin[1];
    /// <summary>What the children would like, padding included.</summary>
    public float PreferredHeight => _totalPreferred[1];
    /// <summary>The children's share of spare height.</summary>
    public float FlexibleHeight => _totalFlexible[1];
    /// <summary>Below layout elements.</summary>
    public int LayoutPriority => 0;

    internal void GatherChildren()
    {
        RectChildren.Clear();
        var node = Node;
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt == null || LayoutUtility.IgnoresLayout(child)) continue;
            RectChildren.Add(rt);
        }
    }

    /// <summary>Computes the group's minimum, preferred and flexible size along the axis from its children.</summary>
    internal abstract void CalculateLayout(int axis);

    /// <summary>Places (and maybe sizes) the children along the axis.</summary>
    internal abstract void SetLayout(int axis);

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        _totalMin[axis] = min;
        _totalPreferred[axis] = preferred;
        _totalFlexible[axis] = flexible;
    }

    protected float TotalMin(int axis) => _totalMin[axis];
    protected float TotalPreferred(int axis) => _totalPreferred[axis];
    protected float TotalFlexible(int axis) => _totalFlexible[axis];

    protected float PaddingAlong(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>Alignment fraction along the axis: 0 at the left/top, 1 at the right/bottom.</summary>
    protected float AlignmentAlong(int axis) => axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.VerticalFromTop();

    /// <summary>Where content of the given size starts from the left/top edge, padding and alignment applied.</summary>
    protected float StartOffset(int axis, float contentSize, Rect rect)
    {
        float available = axis == 0 ? rect.Width : rect.Height;
        float surplus = available - (contentSize + PaddingAlong(axis));
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentAlong(axis);
    }

    /// <summary>Places a child at a distance from the left (axis 0) or top (axis 1) edge, with a size.</summary>
    protected static void PlaceChild(RectTransform child, int axis, float position, float size, Rect groupRect) =>
        child.SetAlongAxisFromStart(axis, position, size, groupRect);
}
