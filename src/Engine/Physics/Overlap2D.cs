/*
 * Decides whether two world shapes overlap, whether a shape holds a point, and how far along a ray
 * a shape is met. Pair and point tests reject on world bounds first, then pick exact maths by
 * shape kind; boxes are handled in their own frame, so rotation drops out. The code keeps no
 * state, and colliders and the physics world pass in the shapes.
 */
using System.Numerics;

namespace Engine;

/// <summary>Overlap, point and ray tests between world shapes. Touching counts as overlapping.</summary>
internal static class Overlap2D
{
    public static bool Shapes(in WorldShape2D a, in WorldShape2D b)
    {
        if (!a.Bounds.Overlaps(b.Bounds)) return false;
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        // BoxCircle takes the box first, so the arguments swap when the circle is a.
        if (a.IsCircle) return BoxCircle(b, a);
        if (b.IsCircle) return BoxCircle(a, b);
        return BoxBox(a, b);
    }

    public static bool ContainsPoint(in WorldShape2D s, Vector2 p)
    {
        if (!s.Bounds.Contains(p)) return false;
        if (s.IsCircle) return Vector2.DistanceSquared(s.Center, p) <= s.Radius * s.Radius;
        var l = s.ToLocal(p);
        return MathF.Abs(l.X) <= s.HalfExtents.X && MathF.Abs(l.Y) <= s.HalfExtents.Y;
    }

    /// <summary>Distance along a unit direction at which a ray from origin first meets the shape (0 when it starts inside).</summary>
    public static bool Ray(in WorldShape2D s, Vector2 origin, Vector2 unitDir, float maxDistance, out float distance)
    {
        distance = 0;
        if (s.IsCircle)
        {
            var f = origin - s.Center;
            float c = Vector2.Dot(f, f) - s.Radius * s.Radius;
            if (c <= 0) return true;
            // With a unit direction the quadratic's leading factor is 1. From (-5, 0) along +x to
            // radius 2 at the origin: c = 21, b = -5, disc = 4, distance = 3. A positive b means
            // the ray is leaving the circle.
            float b = Vector2.Dot(f, unitDir);
            float disc = b * b - c;
            if (b > 0 || disc < 0) return false;
            distance = -b - MathF.Sqrt(disc);
            return distance <= maxDistance;
        }

        // Slab test in the box's own frame.
        var o = s.ToLocal(origin);
        var d = s.DirectionToLocal(unitDir);
        // Starting tMin at 0 makes an inside start return 0 and rejects boxes behind the origin.
        float tMin = 0, tMax = maxDistance;
        if (!Slab(o.X, d.X, s.HalfExtents.X, ref tMin, ref tMax)) return false;
        if (!Slab(o.Y, d.Y, s.HalfExtents.Y, ref tMin, ref tMax)) return false;
        distance = tMin;
        return true;
    }

    /// <summary>
    /// Narrows [tMin, tMax] to the stretch between two parallel faces; an empty interval is a miss.
    /// A ray parallel to them would divide by almost zero, so only its offset decides.
    /// </summary>
    private static bool Slab(float o, float d, float half, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) < 1e-12f) return MathF.Abs(o) <= half;
        float t0 = (-half - o) / d, t1 = (half - o) / d;
        if (t0 > t1) (t0, t1) = (t1, t0);
        tMin = MathF.Max(tMin, t0);
        tMax = MathF.Min(tMax, t1);
        return tMin <= tMax;
    }

    private static bool BoxCircle(in WorldShape2D box, in WorldShape2D circle)
    {
        var l = box.ToLocal(circle.Center);
        // A centre inside the box clamps to itself, giving distance zero and a hit.
        var nearest = Vector2.Clamp(l, -box.HalfExtents, box.HalfExtents);
        return Vector2.DistanceSquared(l, nearest) <= circle.Radius * circle.Radius;
    }

    // Separating axes: the two axes of each box.
    private static bool BoxBox(in WorldShape2D a, in WorldShape2D b)
    {
        var d = b.Center - a.Center;
        return !Separated(a.AxisX, a, b, d) && !Separated(a.AxisY, a, b, d)
            && !Separated(b.AxisX, a, b, d) && !Separated(b.AxisY, a, b, d);
    }

    private static bool Separated(Vector2 axis, in WorldShape2D a, in WorldShape2D b, Vector2 d)
    {
        float ra = a.HalfExtents.X * MathF.Abs(Vector2.Dot(a.AxisX, axis)) + a.HalfExtents.Y * MathF.Abs(Vector2.Dot(a.AxisY, axis));
        float rb = b.HalfExtents.X * MathF.Abs(Vector2.Dot(b.AxisX, axis)) + b.HalfExtents.Y * MathF.Abs(Vector2.Dot(b.AxisY, axis));
        // The small margin keeps boxes that just touch overlapping despite rounding.
        return MathF.Abs(Vector2.Dot(d, axis)) > ra + rb + 1e-6f;
    }
}
