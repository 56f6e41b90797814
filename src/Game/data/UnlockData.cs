namespace Corvane;

/// <summary>The unlocked ids of one catalog, stored as {"Data":[3,5]}.</summary>
public sealed class UnlockData
{
    public int[] Data = [];
}
