using SkiaSharp;

namespace ArtBake.Content;

/// <summary>One catalog (a tab, or a back-part catalog that only carries attachments).</summary>
public sealed record CatalogDef(
    SLOT_ID Slot, int CatalogId, string DisplayName, int LayerIndex, STEP_CATALOG Step, LOCK_TYPE Lock, BRUSH_TYPE Brush,
    float Ppu, SKRect Region, bool FaceView)
{
    /// <summary>Asset name of the catalog, the slot's name.</summary>
    public string Name => Slot.ToString();

    /// <summary>Item folder name: lower case with the first letter upper case (HAIR → Hair, EYE_SHADOW → Eye_shadow).</summary>
    public string Folder => char.ToUpperInvariant(Name[0]) + Name[1..].ToLowerInvariant();

    /// <summary>File stem of an item of this catalog.</summary>
    public string Stem(int id) => $"{Name.ToLowerInvariant()}_{id:000}";

    /// <summary>Asset path of the catalog.</summary>
    public string AssetPath => $"Data/Catalog/{Name}";

    /// <summary>Asset path of an item's data.</summary>
    public string ItemPath(int id) => $"Data/ItemData/{Folder}/{Stem(id)}";

    /// <summary>Asset path of an item's worn sprite; extra names a second sprite (a mask or a model variant).</summary>
    public string SpritePath(int id, string extra = "") => $"Sprites/Items/{Folder}/{Stem(id)}{extra}";

    /// <summary>Asset path of an item's catalog picture.</summary>
    public string PreviewPath(int id) => $"Sprites/Previews/{Folder}/{Stem(id)}";
}
