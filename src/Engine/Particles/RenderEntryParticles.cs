namespace Engine;

/// <summary>What a render entry says about particles, told by the particle system that made it.</summary>
public static class RenderEntryParticles
{
    extension(RenderEntry entry)
    {
        /// <summary>The particle system a particle entry belongs to, or null.</summary>
        public ParticleSystem? ParticleSystem => entry.Source as ParticleSystem;
    }
}
