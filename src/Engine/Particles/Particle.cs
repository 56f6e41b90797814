using System.Numerics;

namespace Engine;

/// <summary>One live particle. Position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since birth.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>Size at birth in world units; <see cref="Size"/> is that times the size-over-life curve.</summary>
    public float StartSize;

    /// <summary>Current size in world units (the longer side of its quad).</summary>
    public float Size;

    public Color StartColor;

    /// <summary>Current colour: the start colour with the alpha-over-life curve applied.</summary>
    public Color Color;

    /// <summary>Rotation about z in degrees.</summary>
    public float Rotation;

    /// <summary>Age over lifetime, 0 at birth and 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? MathUtil.Clamp01(Age / Lifetime) : 1f;
}
