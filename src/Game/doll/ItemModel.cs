using Engine;

namespace Corvane;

/// <summary>
/// The visual of one item on a doll: the item's sprite placed, tinted and sorted by its data, with the
/// item's attachments as child visuals. A hat's visual also carries the sprite mask that clips the hair.
/// </summary>
public partial class ItemModel : Component
{
    /// <summary>Sprites of the base drawing; the sprite mask, when a hat sets one, is entry 1 of its main sprites.</summary>
    public const int MASK_SPRITE_INDEX = 1;

    /// <summary>A hair visual fades in over this long, whatever fade time it is given; so do attachments.</summary>
    public const float HAIR_FADE_SECONDS = 1.5f;

    internal SpriteRenderer? _image;
    private ItemSO? _itemData;
    private bool _isAttachement;
    private readonly List<ItemModel> _listAttachment = new();
    internal SpriteMask? _spriteMask;
    private Tweener? _fade;

    /// <summary>The item shown; null until the first <see cref="SetInfoItem"/>.</summary>
    public ItemSO? ItemData => _itemData;

    /// <summary>Whether this visual is an attachment of another visual.</summary>
    public bool IsAttachment => _isAttachement;

    /// <summary>The attachment visuals built for the current item, in the item's attachment order.</summary>
    public IReadOnlyList<ItemModel> ListAttachment => _listAttachment;

    /// <summary>The renderer on this node.</summary>
    public SpriteRenderer? Image => _image ??= GetComponent<SpriteRenderer>();

    /// <summary>The mask a masked hat shapes; null on visuals that have none (attachments).</summary>
    public SpriteMask? SpriteMask => _spriteMask;

    protected override void Awake() => _image ??= GetComponent<SpriteRenderer>();

    // A destroyed visual's fades stop with it.
    protected override void OnDestroy() => StopFade();

    /// <summary>Shows an item: hat mask, layer, sprite, colour, placement, then attachments rebuilt as children.</summary>
    public void SetInfoItem(ItemSO data, bool isAttachment)
    {
        _itemData = data;
        _isAttachement = isAttachment;

        try
        {
            if (data.Catalog!.SlotID == SLOT_ID.HAT)
            {
                if (data.HasMask) SetSpriteMask();
                else
                {
                    if (_spriteMask != null) _spriteMask.Sprite = null;
                    CheckMaskHair();
                }
            }
            SetLayerForItemModel();
        }
        catch (Exception e)
        {
            Log.Warning($"{this}: mask and layer of '{data.AssetName}' not set: {e.Message}");
        }

        RenderItem();
        FillColor();
        HandleExtraData();
        UpdateAttachmentVisual();
        if (!isAttachment)
        {
            Node.LocalScale = data.Scale;
            Node.LocalPosition = data.Position;
            Node.EulerAngles = data.Rotation;
            RebuildAttachments(data);
        }
    }

    /// <summary>Draws the visual with this material (the makeup visuals get their brush's material).</summary>
    public void SetMaterial(Material? material)
    {
        if (Image != null) Image.Material = material;
    }

    /// <summary>The sprite shows only inside sprite masks (the hair under a masked hat).</summary>
    public void SetMaskHair()
    {
        if (Image != null) Image.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
    }

    /// <summary>The sprite ignores sprite masks.</summary>
    public void ResetMaskHair()
    {
        if (Image != null) Image.MaskInteraction = SpriteMaskInteraction.None;
    }

    /// <summary>Shapes this visual's mask with entry 1 of the item's main sprites, or clears it when there is none.</summary>
    public void SetSpriteMask()
    {
        if (_spriteMask == null) return;
        var sprites = _itemData?.MainTexture;
        _spriteMask.Sprite = sprites != null && sprites.Count > MASK_SPRITE_INDEX ? sprites[MASK_SPRITE_INDEX] : null;
    }

    /// <summary>Releases the hair of the doll this visual is worn on (an unmasked hat went on).</summary>
    public void CheckMaskHair()
    {
        // The hair to release is the one on this visual's own doll; the player's doll only serves
        // visuals that hang on no doll (the item editing scene).
        var doll = Node.GetComponentInParent<ModelController>() ?? ModelController.Screen?.PlayerDoll;
        doll?.GetItemHair()?.ResetMaskHair();
    }

    /// <summary>Puts a makeup visual on its brush's layer and points the item camera at it.</summary>
    public void SetLayerForItemModel()
    {
        var brushType = _itemData?.Catalog?.BrushType ?? BRUSH_TYPE.NONE;
        int layer = MakeUpLayers.LayerOf(brushType);
        if (layer >= 0) Node.Layer = layer;
        if (Node.Layer != 0) DrawManager.Instance?.ResetLayerCamera(Node.Layer);
    }

    /// <summary>Places each attachment visual again by its attachment info, when they match the item's list.</summary>
    public void UpdateAttachmentVisual()
    {
        var infos = _itemData?.Attachment;
        if (infos == null || infos.Length == 0 || _listAttachment.Count != infos.Length) return;
        for (int i = 0; i < infos.Length; i++) Place(_listAttachment[i].Node, infos[i]);
    }

    /// <summary>
    /// Fades the visual in over <paramref name="timeFadeIn"/> seconds (a hair over 1.5 s), and the first
    /// attachment over 1.5 s. The fade ends on the item's own colour.
    /// </summary>
    /// <param name="timeFadeIn">Seconds of the fade.</param>
    /// <param name="isBot">Whether the visual is on a rival's doll; the fade is the same for both dolls.</param>
    public void SetAlphaItem(float timeFadeIn, bool isBot)
    {
        var data = _itemData;
        float seconds = data?.Catalog?.SlotID == SLOT_ID.HAIR ? HAIR_FADE_SECONDS : timeFadeIn;
        FadeIn(seconds);
        if (data == null || data.Attachment.Length == 0) return;
        try
        {
            Node.GetChild(0).GetComponent<ItemModel>()!.FadeIn(HAIR_FADE_SECONDS);
        }
        catch (Exception e)
        {
            Log.Warning($"{this}: attachment of '{data.AssetName}' not faded: {e.Message}");
        }
    }

    /// <summary>Raises the sorting order by one.</summary>
    public void SetIndexLayer()
    {
        if (Image != null) Image.SortingOrder += 1;
    }

    /// <summary>
    /// Shows the item's sprite: entry 0 of its main sprites (an item 0 hair shows the entry of the chosen
    /// doll model), at sorting order offset + catalog layer index. Without a sprite the node is hidden.
    /// </summary>
    public virtual void RenderItem()
    {
        var data = _itemData;
        if (data == null || data.RenderType != ItemSO.RENDER_TYPE.SPRITE) return;
        if (data.MainSprite == null)
        {
            Node.SetActive(false);
            return;
        }
        var sprite = data.MainSprite;
        if (data.ItemID == 0 && data.Catalog?.SlotID == SLOT_ID.HAIR)
        {
            // A model without its own default hair drawing keeps the first one rather than lose the hair.
            int model = UserData.IdModel;
            if (model >= 0 && model < data.MainTexture.Count && data.MainTexture[model] != null) sprite = data.MainTexture[model];
        }
        if (Image == null) return;
        Image.Sprite = sprite;
        Image.SortingOrder = data.LayerOffset + (data.Catalog?.LayerIndex ?? 0);
    }

    /// <summary>Tints the sprite with the item's colour.</summary>
    public virtual void FillColor()
    {
        if (Image != null && _itemData != null) Image.Color = _itemData.ItemColor;
    }

    /// <summary>Reads the item's extra data; the base visual has none to read.</summary>
    public virtual void HandleExtraData() { }

    /// <summary>Fades this visual in, replacing a fade already running.</summary>
    internal void FadeIn(float seconds)
    {
        StopFade();
        var image = Image;
        if (image == null) return;
        _fade = SpriteFade.FadeIn(image, _itemData?.ItemColor ?? Color.White, seconds);
    }

    private void StopFade()
    {
        _fade?.Kill();
        _fade = null;
    }

    private void RebuildAttachments(ItemSO data)
    {
        if (Node.ChildCount > 0)
        {
            _listAttachment.Clear();
            Node.DestroyChildren();
        }
        foreach (var info in data.Attachment)
        {
            if (info?.ItemData == null) continue;
            var child = new Node(info.ItemData.AssetName, Node);
            child.AddComponent<SpriteRenderer>();
            var visual = child.AddComponent<ItemModel>();
            visual.SetInfoItem(info.ItemData, true);
            _listAttachment.Add(visual);
            Place(child, info);
        }
    }

    private static void Place(Node node, AttachmentInfo info)
    {
        node.LocalPosition = info.Position;
        node.LocalScale = info.Scale;
        node.EulerAngles = info.Rotation;
    }
}
