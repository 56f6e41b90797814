namespace Engine;

/// <summary>A disc trigger; its radius grows with the larger of the node's x and y lossy scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in the node's local units.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    internal override WorldShape2D ComputeShape()
    {
        var scale = Node.LossyScale;
        float k = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return WorldShape2D.Circle(WorldCenter(), MathF.Abs(_radius) * k);
    }
}
