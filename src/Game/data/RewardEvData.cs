namespace Corvane;

/// <summary>The coins of one rank position.</summary>
public sealed class RewardEvData
{
    /// <summary>Informational; rewards are used by position.</summary>
    public int Rank;

    /// <summary>Coins paid for this rank.</summary>
    public int Rewards;
}
