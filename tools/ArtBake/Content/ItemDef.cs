using SkiaSharp;

namespace ArtBake.Content;

/// <summary>Draws art onto a canvas mapped to the doll's frame.</summary>
public delegate void Art(SKCanvas canvas);

/// <summary>One item to generate: its data and the drawing recipes of its sprites.</summary>
public sealed class ItemDef
{
    /// <summary>The slot (and so the catalog).</summary>
    public required SLOT_ID Slot { get; init; }
    /// <summary>Id within the catalog; 0 is the empty or default choice.</summary>
    public required int Id { get; init; }
    /// <summary>Short human name for contact sheets and logs.</summary>
    public required string Label { get; init; }
    /// <summary>Theme, NONE for every theme.</summary>
    public THEME Theme { get; init; } = THEME.NONE;
    /// <summary>Lock kind.</summary>
    public ITEM_LOCK Lock { get; set; } = ITEM_LOCK.NONE;
    /// <summary>Price of a shop item.</summary>
    public int Coin { get; set; }
    /// <summary>Turns into an ads item under the remote switch.</summary>
    public bool IsReward { get; set; }
    /// <summary>Added to the catalog layer.</summary>
    public int LayerOffset { get; init; }
    /// <summary>The worn sprite; null for an empty choice.</summary>
    public Art? Main { get; init; }
    /// <summary>One worn sprite per doll model instead of Main (the default hair).</summary>
    public Art[]? PerModel { get; init; }
    /// <summary>A part drawn behind the body, written as an item of the back catalog and attached.</summary>
    public Art? Back { get; init; }
    /// <summary>Which back catalog receives the back part.</summary>
    public SLOT_ID BackSlot { get; init; }
    /// <summary>A hat's hair mask, drawn over a region centred on the hat (opaque where hair may show).</summary>
    public Art? Mask { get; init; }
    /// <summary>Catalogs hidden while this item is worn.</summary>
    public SLOT_ID[] Conflicts { get; init; } = Array.Empty<SLOT_ID>();
    /// <summary>Drawing region override in doll units.</summary>
    public SKRect? Region { get; init; }
}
