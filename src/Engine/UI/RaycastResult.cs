using System.Numerics;

namespace Engine;

/// <summary>One UI element under a screen point.</summary>
public readonly record struct RaycastResult(Graphic? Graphic, Canvas? Canvas, Vector2 ScreenPosition, int Depth)
{
    /// <summary>The node of the element hit.</summary>
    public Node? Node => Graphic?.Node;

    /// <summary>Sorting order of the canvas of the element.</summary>
    public int SortingOrder => Canvas?.SortingOrder ?? 0;

    /// <summary>True when something was hit.</summary>
    public bool IsValid => Graphic != null;
}
