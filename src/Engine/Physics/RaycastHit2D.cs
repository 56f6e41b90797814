using System.Numerics;

namespace Engine;

/// <summary>The result of a 2D ray cast; converts to false when nothing was hit.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, float distance)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
    }

    /// <summary>The collider hit, or null.</summary>
    public Collider2D? Collider { get; }

    /// <summary>Where the ray first met the collider (the origin when it started inside).</summary>
    public Vector2 Point { get; }

    /// <summary>Distance from the origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    /// <summary>The node of the collider hit, or null.</summary>
    public Node? Node => Collider?.Node;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
