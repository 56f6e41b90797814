namespace Engine;

/// <summary>Overrides the sizes a node reports to layouts, or takes it out of its parent's layout.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>When set, the parent's layout group skips this node.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Minimum width, or -1.</summary>
    public float MinWidth { get; set; } = -1;
    /// <summary>Minimum height, or -1.</summary>
    public float MinHeight { get; set; } = -1;
    /// <summary>Preferred width, or -1.</summary>
    public float PreferredWidth { get; set; } = -1;
    /// <summary>Preferred height, or -1.</summary>
    public float PreferredHeight { get; set; } = -1;
    /// <summary>Share of spare width, or -1.</summary>
    public float FlexibleWidth { get; set; } = -1;
    /// <summary>Share of spare height, or -1.</summary>
    public float FlexibleHeight { get; set; } = -1;

    /// <summary>Above the graphics' own sizes (0) by default.</summary>
    public int LayoutPriority { get; set; } = 1;

    internal override void OnAdded()
    {
        if (Node.GetComponent<RectTransform>() == null) Node.AddComponent<RectTransform>();
    }
}
