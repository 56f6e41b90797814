namespace Engine;

/// <summary>Where particles are born and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter, flying in any direction.</summary>
    Point,

    /// <summary>Anywhere inside a disc of the shape radius, flying outward from its centre.</summary>
    Circle,

    /// <summary>At the emitter (spread across the radius), flying within the cone angle of the emitter's up.</summary>
    Cone,
}
