namespace Engine;

/// <summary>Reads the minimum, preferred and flexible sizes a node reports through its layout elements.</summary>
public static class LayoutUtility
{
    private enum Property { Min, Preferred, Flexible }

    /// <summary>The minimum size along the axis (0 horizontal, 1 vertical).</summary>
    public static float GetMinSize(RectTransform rect, int axis) => Read(rect, axis, Property.Min, 0);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(GetMinSize(rect, axis), Read(rect, axis, Property.Preferred, 0));

    /// <summary>The share of spare room along the axis.</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) => Read(rect, axis, Property.Flexible, 0);

    /// <summary>The minimum width.</summary>
    public static float GetMinWidth(RectTransform rect) => GetMinSize(rect, 0);
    /// <summary>The minimum height.</summary>
    public static float GetMinHeight(RectTransform rect) => GetMinSize(rect, 1);
    /// <summary>The preferred width.</summary>
    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);
    /// <summary>The preferred height.</summary>
    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    /// <summary>Whether a layout element of the node asks its parent's layout to skip it.</summary>
    public static bool IgnoresLayout(Node node)
    {
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutElement { IgnoreLayout: true, Enabled: true, IsDestroyed: false }) return true;
        return false;
    }

    private static float Read(RectTransform rect, int axis, Property property, float fallback)
    {
        var comps = rect.Node.Components;
        float value = fallback;
        int priority = int.MinValue;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].Enabled || comps[i].IsDestroyed) continue;
            float v = (property, axis) switch
            {
                (Property.Min, 0) => e.MinWidth,
                (Property.Min, _) => e.MinHeight,
                (Property.Preferred, 0) => e.PreferredWidth,
                (Property.Preferred, _) => e.PreferredHeight,
                (Property.Flexible, 0) => e.FlexibleWidth,
                _ => e.FlexibleHeight,
            };
            if (v < 0) continue;
            int p = e.LayoutPriority;
            if (p > priority) { priority = p; value = v; }
            else if (p == priority && v > value) value = v;
        }
        return value;
    }
}
