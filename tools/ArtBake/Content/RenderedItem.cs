using ArtBake.Core;

namespace ArtBake.Content;

/// <summary>The sprites cut for one item, kept in memory for the data files and the contact sheets.</summary>
public sealed class RenderedItem
{
    /// <summary>The recipe it came from.</summary>
    public required ItemDef Def { get; init; }
    /// <summary>The catalog.</summary>
    public required CatalogDef Catalog { get; init; }
    /// <summary>Worn sprites: one, or one per model for the default hair.</summary>
    public List<Cut> Main { get; } = new();
    /// <summary>Back part, when the item has one.</summary>
    public Cut? Back { get; set; }
    /// <summary>Hair mask of a masked hat (shares the hat's centre).</summary>
    public Cut? Mask { get; set; }
    /// <summary>Catalog picture.</summary>
    public SkiaSharp.SKBitmap? Preview { get; set; }
}
