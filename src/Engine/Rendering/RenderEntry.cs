using System.Numerics;

namespace Engine;

/// <summary>
/// One sprite quad a camera draws: a sprite renderer, or one quad of another renderable (a live particle).
/// The quad is the sprite's local rectangle (mirrored by the flips) under <see cref="WorldMatrix"/>.
/// </summary>
public readonly struct RenderEntry
{
    internal RenderEntry(SpriteRenderer? renderer, IRenderable? source, int particleIndex, Sprite sprite,
                         in Matrix4x4 world, Rect bounds, Color color, Material? material,
                         SpriteMaskInteraction maskInteraction, bool flipX, bool flipY,
                         int sortingLayer, int sortingOrder, int treeOrder)
    {
        Renderer = renderer;
        Source = source;
        ParticleIndex = particleIndex;
        Sprite = sprite;
        WorldMatrix = world;
        Bounds = bounds;
        Color = color;
        Material = material;
        MaskInteraction = maskInteraction;
        FlipX = flipX;
        FlipY = flipY;
        SortingLayer = sortingLayer;
        SortingOrder = sortingOrder;
        TreeOrder = treeOrder;
    }

    /// <summary>The sprite renderer drawn, or null for a quad of another renderable.</summary>
    public SpriteRenderer? Renderer { get; }

    /// <summary>The renderable a quad that is not a sprite renderer's belongs to, or null.</summary>
    internal IRenderable? Source { get; }

    /// <summary>Index of the quad among its renderable's (a particle's index in its system's live particles); -1 for a sprite renderer.</summary>
    public int ParticleIndex { get; }

    /// <summary>The sprite drawn.</summary>
    public Sprite Sprite { get; }

    /// <summary>Local-to-world matrix of the quad.</summary>
    public Matrix4x4 WorldMatrix { get; }

    /// <summary>World rectangle the quad covers.</summary>
    public Rect Bounds { get; }

    /// <summary>Tint (with the particle's life alpha for a particle).</summary>
    public Color Color { get; }

    /// <summary>Material to draw with; null means the default sprite material.</summary>
    public Material? Material { get; }

    /// <summary>How the masks of the frame clip this quad.</summary>
    public SpriteMaskInteraction MaskInteraction { get; }
    /// <summary>Mirrored horizontally about the pivot.</summary>
    public bool FlipX { get; }
    /// <summary>Mirrored vertically about the pivot.</summary>
    public bool FlipY { get; }
    /// <summary>Coarse draw order.</summary>
    public int SortingLayer { get; }
    /// <summary>Draw order inside the sorting layer.</summary>
    public int SortingOrder { get; }

    /// <summary>Position of the source component in tree order; breaks sorting ties.</summary>
    public int TreeOrder { get; }

    /// <summary>The node of the renderer or renderable.</summary>
    public Node Node => Renderer?.Node ?? Source!.Node;

    /// <summary>
    /// The draw-order key: sorting layer, then sorting order, then tree order, then particle index,
    /// packed so that comparing keys as unsigned numbers compares entries.
    /// </summary>
    internal static UInt128 SortKey(in RenderEntry e) =>
        ((UInt128)Ordered(e.SortingLayer) << 96) | ((UInt128)Ordered(e.SortingOrder) << 64)
        | ((UInt128)(uint)e.TreeOrder << 32) | (uint)(e.ParticleIndex + 1);

    // Flipping the sign bit maps signed order onto unsigned order.
    internal static uint Ordered(int value) => (uint)value ^ 0x8000_0000u;
}
