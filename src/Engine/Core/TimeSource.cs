namespace Engine;

/// <summary>The clock a node's tweens and coroutines run on.</summary>
public enum TimeSource
{
    /// <summary>The parent's clock; game time at a root.</summary>
    Inherit,

    /// <summary>Game time: slowed, sped up or stopped by the time scale.</summary>
    Game,

    /// <summary>Real time, whatever the time scale (a popup layer stays alive while the game is paused).</summary>
    Real,
}
