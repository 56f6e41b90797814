namespace Corvane;

/// <summary>The player's ranking per event, in event-index order; stored as JSON under "RankData".</summary>
public sealed class RankData
{
    public List<Ranking> ListRankData = new();
}
