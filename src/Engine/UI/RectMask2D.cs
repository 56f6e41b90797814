namespace Engine;

/// <summary>Clips the node's children to its rectangle, without needing a graphic.</summary>
public sealed class RectMask2D : Component
{
    internal override void OnAdded()
    {
        if (Node.GetComponent<RectTransform>() == null) Node.AddComponent<RectTransform>();
    }
}
