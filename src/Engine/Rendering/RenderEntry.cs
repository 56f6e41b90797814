using System.Numerics;

namespace Engine;

/// <summary>
/// One sprite quad a camera draws: a sprite renderer, or one live particle of a particle system.
/// The quad is the sprite's local rectangle (mirrored by the flips) under <see cref="WorldMatrix"/>.
/// </summary>
public readonly struct RenderEntry
{
    internal RenderEntry(SpriteRenderer? renderer, ParticleSystem? particles, int particleIndex, Sprite sprite,
                         in Matrix4x4 world, Rect bounds, Color color, Material? material,
                         SpriteMaskInteraction maskInteraction, bool flipX, bool flipY,
                         int sortingLayer, int sortingOrder, int treeOrder)
    {
        Renderer = renderer;
        ParticleSystem = particles;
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

    /// <summary>The sprite renderer drawn, or null for a particle.</summary>
    public SpriteRenderer? Renderer { get; }

    /// <summary>The particle system a particle entry belongs to, or null.</summary>
    public ParticleSystem? ParticleSystem { get; }

    /// <summary>Index of the particle in its system's live particles; -1 for a sprite renderer.</summary>
    public int ParticleIndex { get; }

    public Sprite Sprite { get; }

    /// <summary>Local-to-world matrix of the quad.</summary>
    public Matrix4x4 WorldMatrix { get; }

    /// <summary>World rectangle the quad covers.</summary>
    public Rect Bounds { get; }

    public Color Color { get; }

    /// <summary>Material to draw with; null means the default sprite material.</summary>
    public Material? Material { get; }

    public SpriteMaskInteraction MaskInteraction { get; }
    public bool FlipX { get; }
    public bool FlipY { get; }
    public int SortingLayer { get; }
    public int SortingOrder { get; }

    /// <summary>Position of the source component in tree order; breaks sorting ties.</summary>
    public int TreeOrder { get; }

    /// <summary>The node of the renderer or particle system.</summary>
    public Node Node => Renderer?.Node ?? ParticleSystem!.Node;

    internal static readonly Comparison<RenderEntry> DrawOrder = Compare;

    private static int Compare(RenderEntry a, RenderEntry b)
    {
        if (a.SortingLayer != b.SortingLayer) return a.SortingLayer < b.SortingLayer ? -1 : 1;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder < b.SortingOrder ? -1 : 1;
        if (a.TreeOrder != b.TreeOrder) return a.TreeOrder < b.TreeOrder ? -1 : 1;
        return a.ParticleIndex.CompareTo(b.ParticleIndex);
    }
}
