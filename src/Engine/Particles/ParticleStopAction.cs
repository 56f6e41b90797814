namespace Engine;

/// <summary>What a particle system does to its node once it has stopped and its last particle died.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>Deactivate the node.</summary>
    Disable,

    /// <summary>Destroy the node (one-shot effects clean themselves up).</summary>
    Destroy,
}
