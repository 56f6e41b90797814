using Engine;

namespace Corvane;

/// <summary>Rank rewards of an event; entry i is the reward of the i-th rank position.</summary>
public sealed class RewardEventSO : DataAsset
{
    public List<RewardEvData> ListRewardEvent = new();
}
