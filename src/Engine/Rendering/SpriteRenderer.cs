namespace Engine;

/// <summary>Draws a sprite at its node, tinted, in the order given by its sorting layer and order.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The picture drawn; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied into the sprite; alpha 0 hides it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirror the sprite horizontally about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror the sprite vertically about its pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>Order inside the sorting layer: higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Coarse draw order: every renderer of a higher layer draws above a lower one.</summary>
    public int SortingLayer { get; set; }

    /// <summary>The material drawn with; null means the default sprite material.</summary>
    public Material? Material { get; set; }

    /// <summary>How sprite masks affect this renderer.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; } = SpriteMaskInteraction.None;

    /// <summary>The world rectangle the sprite covers (zero size at the node without a sprite).</summary>
    public Rect Bounds
    {
        get
        {
            if (Sprite == null)
            {
                var p = Node.Position;
                return new Rect(p.X, p.Y, 0, 0);
            }
            return SpriteBounds.Transform(SpriteBounds.Local(Sprite, FlipX, FlipY), Node.WorldMatrix);
        }
    }
}
