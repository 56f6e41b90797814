using System.Numerics;

namespace Engine;

/// <summary>A sprite mask a camera sees: its sprite under its node's world matrix.</summary>
public readonly struct MaskEntry
{
    internal MaskEntry(SpriteMask mask, in Matrix4x4 world, Rect bounds)
    {
        Mask = mask;
        Sprite = mask.Sprite!;
        WorldMatrix = world;
        Bounds = bounds;
        AlphaCutoff = mask.AlphaCutoff;
        IsCustomRange = mask.IsCustomRange;
        FrontSortingOrder = mask.FrontSortingOrder;
        BackSortingOrder = mask.BackSortingOrder;
    }

    public SpriteMask Mask { get; }
    public Sprite Sprite { get; }
    public Matrix4x4 WorldMatrix { get; }
    public Rect Bounds { get; }
    public float AlphaCutoff { get; }
    public bool IsCustomRange { get; }
    public int FrontSortingOrder { get; }
    public int BackSortingOrder { get; }

    /// <summary>Whether the mask applies to a renderer of this sorting order.</summary>
    public bool AffectsOrder(int sortingOrder) =>
        !IsCustomRange || (sortingOrder > BackSortingOrder && sortingOrder <= FrontSortingOrder);
}
