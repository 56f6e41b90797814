namespace Corvane;

/// <summary>The player's standing in one event.</summary>
public sealed class Ranking
{
    /// <summary>Points in the event's current period.</summary>
    public int PointRank;

    /// <summary>Coins won at the end of a period, waiting to be paid.</summary>
    public int CountReward;

    /// <summary>The event's downloadable content has been obtained.</summary>
    public bool UnlockAssets;
}
