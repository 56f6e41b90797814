using System.Numerics;

namespace Engine;

/// <summary>A collider's shape in world space: an oriented box or a circle.</summary>
internal readonly struct WorldShape2D
{
    private WorldShape2D(bool isCircle, Vector2 center, Vector2 halfExtents, float radius, float cos, float sin, Rect bounds)
    {
        IsCircle = isCircle;
        Center = center;
        HalfExtents = halfExtents;
        Radius = radius;
        Cos = cos;
        Sin = sin;
        Bounds = bounds;
    }

    public bool IsCircle { get; }
    public Vector2 Center { get; }

    /// <summary>Half width and half height of a box along its own axes.</summary>
    public Vector2 HalfExtents { get; }

    public float Radius { get; }

    /// <summary>Cosine and sine of the box's rotation about z.</summary>
    public float Cos { get; }
    public float Sin { get; }

    /// <summary>Axis-aligned world rectangle around the shape.</summary>
    public Rect Bounds { get; }

    public static WorldShape2D Circle(Vector2 center, float radius) =>
        new(true, center, new Vector2(radius), radius, 1, 0,
            new Rect(center.X - radius, center.Y - radius, 2 * radius, 2 * radius));

    public static WorldShape2D Box(Vector2 center, Vector2 halfExtents, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        float ex = MathF.Abs(halfExtents.X * c) + MathF.Abs(halfExtents.Y * s);
        float ey = MathF.Abs(halfExtents.X * s) + MathF.Abs(halfExtents.Y * c);
        return new(false, center, halfExtents, 0, c, s, new Rect(center.X - ex, center.Y - ey, 2 * ex, 2 * ey));
    }

    /// <summary>A world point into the box's frame (origin at its centre, axes along its sides).</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        var d = world - Center;
        return new Vector2(d.X * Cos + d.Y * Sin, -d.X * Sin + d.Y * Cos);
    }

    /// <summary>A direction into the box's frame.</summary>
    public Vector2 DirectionToLocal(Vector2 d) => new(d.X * Cos + d.Y * Sin, -d.X * Sin + d.Y * Cos);

    public Vector2 AxisX => new(Cos, Sin);
    public Vector2 AxisY => new(-Sin, Cos);
}
