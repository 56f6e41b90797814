using Engine;

namespace Corvane;

// A brush object: its sprite and trigger collider, with the painting tip as a child on the paint layer.
public abstract partial class BrushMakeUp
{
    /// <summary>Pixels of the round tip made when the content gives none.</summary>
    public const int TIP_TEXTURE_SIZE = 64;

    /// <summary>The contact radius of a brush, as a share of its stroke's diameter: the middle of the stroke touches.</summary>
    public const float CONTACT_SHARE = 0.3f;

    /// <summary>Builds the brush object of a type, hidden, under the parent.</summary>
    public static BrushMakeUp Build(BRUSH_TYPE type, BrushMakeUpSettings settings, Node? parent)
    {
        var node = new Node("Brush" + type switch
        {
            BRUSH_TYPE.BRUSH_EYE_SHADOW => "EyeShadow",
            BRUSH_TYPE.BRUSH_LASH => "EyeSlash",
            BRUSH_TYPE.BRUSH_BLUSH => "Blush",
            BRUSH_TYPE.BRUSH_LIP => "LipStick",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no brush for this type"),
        }, parent);
        node.SetActive(false);

        var renderer = node.AddComponent<SpriteRenderer>();
        int index = (int)type;
        renderer.Sprite = index < settings.BrushSprites.Count ? settings.BrushSprites[index] : null;
        renderer.SortingOrder = HELD_SORTING_ORDER;

        var collider = node.AddComponent<CircleCollider2D>();
        collider.IsTrigger = true;
        collider.Radius = settings.TipSize * CONTACT_SHARE;

        var tipSprite = settings.Tip ?? new Sprite(TextureOwner.Own(node, CreateTipTexture(TIP_TEXTURE_SIZE)), name: "BrushTip");
        var tip = new Node("Tip", node) { Layer = DrawManager.PAINT_LAYER };
        tip.AddComponent<SpriteRenderer>().Sprite = tipSprite;
        float side = MathF.Max(tipSprite.WorldSize.X, tipSprite.WorldSize.Y);
        if (side > 0f) tip.LocalScale = new System.Numerics.Vector3(settings.TipSize / side);

        BrushMakeUp brush = type switch
        {
            BRUSH_TYPE.BRUSH_EYE_SHADOW => node.AddComponent<EyeShadowItem>(),
            BRUSH_TYPE.BRUSH_LASH => node.AddComponent<EyeSlashItem>(),
            BRUSH_TYPE.BRUSH_BLUSH => node.AddComponent<BlushItem>(),
            _ => node.AddComponent<LipStickItem>(),
        };
        brush._brushType = type;
        brush._spriteRenderer = renderer;
        brush.Id = index;
        return brush;
    }

    /// <summary>A round white tip, opaque in the middle and fading to nothing at the rim, so strokes blend softly.</summary>
    public static Texture2D CreateTipTexture(int size)
    {
        var pixels = new byte[size * size * 4];
        float centre = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x - centre) / centre, dy = (y - centre) / centre;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // Full up to half the radius, then a smooth fall to the rim.
                float t = MathUtil.Clamp01((1f - r) / 0.5f);
                float alpha = t * t * (3f - 2f * t);
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }
        return new Texture2D(size, size, pixels, "BrushTip");
    }
}
