using System.Numerics;

namespace Engine;

/// <summary>A rectangle trigger, turned with the node's rotation about z and scaled by its lossy scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the node's local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    internal override WorldShape2D ComputeShape()
    {
        var scale = Node.LossyScale;
        var half = new Vector2(MathF.Abs(_size.X * scale.X), MathF.Abs(_size.Y * scale.Y)) / 2;
        return WorldShape2D.Box(WorldCenter(), half, Node.EulerAngles.Z * MathUtil.Deg2Rad);
    }
}
