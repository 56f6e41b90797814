namespace Engine;

/// <summary>How a sprite renderer reacts to the sprite masks its camera sees.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Masks do not affect it.</summary>
    None,

    /// <summary>Shown only where some mask has alpha above its cutoff.</summary>
    VisibleInsideMask,

    /// <summary>Shown only where no mask has alpha above its cutoff.</summary>
    VisibleOutsideMask,
}
