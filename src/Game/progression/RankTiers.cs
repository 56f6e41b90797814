namespace Corvane;

/// <summary>The event reward tiers by leaderboard rank: 1, 2, 3, 4-10, 11-25, 26-55, 56-70, 71-100; above 100 none.</summary>
public static class RankTiers
{
    /// <summary>The last rank of each tier, in tier order.</summary>
    public static readonly int[] Thresholds = [1, 2, 3, 10, 25, 55, 70, 100];

    /// <summary>The tier of a rank (from 0), or -1 for a rank with no tier.</summary>
    public static int Of(int rank)
    {
        if (rank < 1) return -1;
        for (int k = 0; k < Thresholds.Length; k++)
            if (Thresholds[k] >= rank) return k;
        return -1;
    }

    /// <summary>The ranks of a tier as its reward row writes them ("Rank 1", "Rank 4-10").</summary>
    public static string Caption(int tier)
    {
        if (tier < 0 || tier >= Thresholds.Length) return "";
        int first = tier == 0 ? 1 : Thresholds[tier - 1] + 1;
        int last = Thresholds[tier];
        return first == last ? "Rank " + first : "Rank " + first + "-" + last;
    }
}
