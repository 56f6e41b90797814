namespace Engine;

/// <summary>
/// A stencil shaped by its sprite's alpha. Renderers set to show inside (or outside) masks are
/// clipped by every active mask their camera sees. With a custom range a mask only affects
/// renderers whose sorting order lies in (BackSortingOrder, FrontSortingOrder].
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>The shape: texels with alpha above the cutoff are inside.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Alpha at or below this is outside the mask.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;

    /// <summary>Limit the mask to renderers within the sorting range below.</summary>
    public bool IsCustomRange { get; set; }

    /// <summary>Highest sorting order affected (inclusive) when the range is custom.</summary>
    public int FrontSortingOrder { get; set; }

    /// <summary>Sorting order above which renderers are affected when the range is custom.</summary>
    public int BackSortingOrder { get; set; }

    /// <summary>Whether the mask applies to a renderer of this sorting order.</summary>
    public bool AffectsOrder(int sortingOrder) =>
        !IsCustomRange || (sortingOrder > BackSortingOrder && sortingOrder <= FrontSortingOrder);

    /// <summary>The world rectangle the mask covers.</summary>
    public Rect Bounds
    {
        get
        {
            if (Sprite == null)
            {
                var p = Node.Position;
                return new Rect(p.X, p.Y, 0, 0);
            }
            return SpriteBounds.Transform(Sprite.LocalBounds, Node.WorldMatrix);
        }
    }
}
