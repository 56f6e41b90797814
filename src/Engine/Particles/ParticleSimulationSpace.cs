namespace Engine;

/// <summary>The space particles move in.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles stay where they were born when the emitter moves (trails).</summary>
    World,

    /// <summary>Particles move with the emitter's node.</summary>
    Local,
}
