using Engine;

namespace Corvane;

/// <summary>
/// The pictures the brushes are built from: the brush and button sprites by brush type, the lipsticks by
/// lip item, and the soft tip each brush paints with. The scene builder fills it from the content; tests from fixtures.
/// </summary>
public sealed record BrushMakeUpSettings
{
    /// <summary>The brush in hand, by brush type (eye shadow, lash, blush, lip).</summary>
    public IReadOnlyList<Sprite?> BrushSprites { get; init; } = [];

    /// <summary>The picture on each brush button, by brush type.</summary>
    public IReadOnlyList<Sprite?> ButtonSprites { get; init; } = [];

    /// <summary>The round plate behind a brush button's picture.</summary>
    public Sprite? ButtonBackground { get; init; }

    /// <summary>The lipstick shown by the lip brush and its button, by lip item id; entry 0 belongs to no item.</summary>
    public IReadOnlyList<Sprite?> LipStickSprites { get; init; } = [];

    /// <summary>The soft tip the painting camera stamps; a round soft tip is made when none is given.</summary>
    public Sprite? Tip { get; init; }

    /// <summary>Diameter of the painted stroke in world units.</summary>
    public float TipSize { get; init; } = 0.35f;
}
