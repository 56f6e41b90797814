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

    /// <summary>The mask component.</summary>
    public SpriteMask Mask { get; }
    /// <summary>The sprite whose alpha shapes the mask.</summary>
    public Sprite Sprite { get; }
    /// <summary>Local-to-world matrix of the mask's node.</summary>
    public Matrix4x4 WorldMatrix { get; }
    /// <summary>World rectangle the mask covers.</summary>
    public Rect Bounds { get; }
    /// <summary>Alpha at or below this is outside the mask.</summary>
    public float AlphaCutoff { get; }
    /// <summary>The mask only affects the sorting range below.</summary>
    public bool IsCustomRange { get; }
    /// <summary>Highest sorting order affected (inclusive).</summary>
    public int FrontSortingOrder { get; }
    /// <summary>Sorting order above which renderers are affected.</summary>
    public int BackSortingOrder { get; }

    /// <summary>Whether the mask applies to a renderer of this sorting order.</summary>
    public bool AffectsOrder(int sortingOrder) =>
        !IsCustomRange || (sortingOrder > BackSortingOrder && sortingOrder <= FrontSortingOrder);
}
