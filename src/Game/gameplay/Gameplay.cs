namespace Corvane;

/// <summary>
/// Runs one game from set-up to the way home and holds the state of the current game that the rest of
/// the game reads. So far it holds what the doll reads: the player's doll and the shuffle flag.
/// </summary>
public sealed class Gameplay : Singleton<Gameplay>
{
    /// <summary>The player's doll of the current game.</summary>
    public ModelController? Model;

    /// <summary>An outfit change by shuffle or unlock is under way: items go on without their sparkle.</summary>
    public bool IsShuffle;
}
