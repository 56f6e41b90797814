using Engine;

namespace Corvane;

/// <summary>The catalogs a game offers, in tab order, covering both the makeup and the dress-up step.</summary>
public sealed class SequenceSO : DataAsset
{
    public CatalogSO[] _listStep = [];

    /// <summary>All catalogs of the sequence in tab order.</summary>
    public CatalogSO[] ListStep => _listStep ??= [];

    /// <summary>Number of catalogs in the sequence.</summary>
    public int TotalStep => ListStep.Length;

    /// <summary>The catalog at the index, or null outside 0..TotalStep-1.</summary>
    public CatalogSO? GetStep(int index) => index >= 0 && index < TotalStep ? ListStep[index] : null;
}
