using System.Globalization;
using Engine;

namespace Corvane;

/// <summary>One reward row of an event: the tier's medal, its ranks and its coins.</summary>
public sealed class ItemRewardEvent : Component
{
    // Wired by the row's template.
    internal Text? _txtGem;
    internal Text? _txtRanks;
    internal Image? _medal;
    internal Node? _current;

    internal int _topRank;
    internal int _gemRward;

    /// <summary>The tier of the row.</summary>
    public int Tier => _topRank;

    /// <summary>The tier's reward.</summary>
    public int Reward => _gemRward;

    /// <summary>Shows tier <paramref name="tier"/> and its reward as "+" and the coins.</summary>
    public void SetUpReward(int tier, int reward)
    {
        _topRank = tier;
        _gemRward = reward;
        if (_txtGem != null) _txtGem.Value = "+" + reward.ToString(CultureInfo.InvariantCulture);
        if (_txtRanks != null) _txtRanks.Value = RankTiers.Caption(tier);
        if (_medal != null) _medal.Sprite = ProgressKit.Art("medal_" + tier);
    }

    /// <summary>Marks the row as the tier the player stands in.</summary>
    public void MarkCurrent(bool isCurrent) => _current?.SetActive(isCurrent);
}
