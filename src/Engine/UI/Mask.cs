namespace Engine;

/// <summary>Clips the node's children to its rectangle; the node's own graphic shows unless told not to.</summary>
public sealed class Mask : Component
{
    /// <summary>Draw the graphic of the mask node itself.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    internal override void OnAdded()
    {
        if (Node.GetComponent<RectTransform>() == null) Node.AddComponent<RectTransform>();
    }
}
