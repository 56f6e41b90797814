using System.Numerics;
using System.Text.Json.Serialization;
using Engine;

namespace Corvane;

/// <summary>
/// One wearable or paintable item of a catalog. Read-only at run time, except its lock kind
/// (the catalog panel may turn a reward item into an ads item in memory) and the placement
/// changed by the item editing tools (see the authoring half of this class).
/// </summary>
public sealed partial class ItemSO : DataAsset
{
    /// <summary>How an item is locked; same numbers as the tab lock, but its own type.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<LOCK_TYPE>))]
    public enum LOCK_TYPE
    {
        NONE = 0,
        /// <summary>Bought with coins or unlocked by a rewarded ad through the confirm popup.</summary>
        SHOP = 1,
        /// <summary>Unlocked by a rewarded ad.</summary>
        ADS = 2,
        /// <summary>Unlocked only by opening a new city.</summary>
        BONUS = 3,
    }

    /// <summary>How an item is drawn; the doll draws only SPRITE items.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<RENDER_TYPE>))]
    public enum RENDER_TYPE
    {
        SPRITE = 0,
        SPINE = 1,
        GAME_OBJECT = 2,
    }

    // Authored fields in declaration order; the asset file names its members after them.
    public int _itemID;
    public CatalogSO? _catalog;
    public Sprite? _previewTexture;
    public List<Sprite> _mainTexture = new();
    public RENDER_TYPE _renderType = RENDER_TYPE.SPRITE;
    public int _layerOffset;
    public Vector3 _position;
    public Vector3 _rotation;
    public Vector3 _scale = Vector3.One;
    public Color _itemColor = Color.White;
    public AttachmentInfo[] _attachment = [];
    public CatalogSO[] _conflict = [];
    public LOCK_TYPE _lockType = LOCK_TYPE.NONE;
    public THEME _themeItem = THEME.CASUAL;
    public string? _extraData;
    public bool _hasMask;
    public int _coin;
    public bool _isReward;

    /// <summary>Id, unique within its catalog; 0 is the catalog's empty choice.</summary>
    public int ItemID => _itemID;

    /// <summary>The catalog the item belongs to.</summary>
    public CatalogSO? Catalog => _catalog;

    /// <summary>Picture for the catalog panel and the confirm popup, when authored.</summary>
    public Sprite? PreviewTexture => _previewTexture;

    /// <summary>Entry 0 is worn on the doll; entry 1, when present, is a hat's hair mask.</summary>
    public List<Sprite> MainTexture => _mainTexture ??= new();

    public RENDER_TYPE RenderType => _renderType;

    /// <summary>Added to the catalog's layer index to give the item's sorting order.</summary>
    public int LayerOffset => _layerOffset;

    /// <summary>Local position under the slot node.</summary>
    public Vector3 Position => _position;

    /// <summary>Local rotation, Euler degrees.</summary>
    public Vector3 Rotation => _rotation;

    /// <summary>Local scale.</summary>
    public Vector3 Scale => _scale;

    /// <summary>Tint of the sprite.</summary>
    public Color ItemColor => _itemColor;

    /// <summary>Further items drawn as children of this one.</summary>
    public AttachmentInfo[] Attachment => _attachment ??= [];

    /// <summary>Catalogs whose slots are hidden while this item is worn.</summary>
    public CatalogSO[] Conflict => _conflict ??= [];

    /// <summary>How the item is locked; may be changed in memory, never saved.</summary>
    public LOCK_TYPE LockType { get => _lockType; set => _lockType = value; }

    /// <summary>The theme the item belongs to; NONE for every theme.</summary>
    public THEME ThemeItem { get => _themeItem; set => _themeItem = value; }

    /// <summary>Free data for specialised item visuals.</summary>
    public string? ExtraData => _extraData;

    /// <summary>A hat whose entry 1 of the main sprites clips the hair.</summary>
    public bool HasMask { get => _hasMask; set => _hasMask = value; }

    /// <summary>Price in coins of a SHOP item.</summary>
    public int Coin { get => _coin; set => _coin = value; }

    /// <summary>A still locked item that becomes an ads item when the reward switch is on.</summary>
    public bool IsReward { get => _isReward; set => _isReward = value; }

    /// <summary>The sprite worn on the doll, or null for an item that empties its slot.</summary>
    public Sprite? MainSprite => MainTexture.Count > 0 ? MainTexture[0] : null;

    /// <summary>The picture shown in the catalog: the preview, else the worn sprite, else none.</summary>
    public Sprite? CatalogPicture => _previewTexture ?? MainSprite;
}
