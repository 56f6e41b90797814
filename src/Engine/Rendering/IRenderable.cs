namespace Engine;

/// <summary>
/// A component that draws quads of its own beside the sprite renderers (a particle system's live
/// particles). The render world finds it in tree order and asks it for the quads a camera sees, so
/// rendering knows nothing of what the quads are.
/// </summary>
internal interface IRenderable
{
    /// <summary>The node the quads belong to.</summary>
    Node Node { get; }

    /// <summary>
    /// Adds the quads on a layer in <paramref name="cullingMask"/> that overlap <paramref name="view"/>,
    /// each entry carrying <paramref name="treeOrder"/> and its own index among this source's quads.
    /// </summary>
    void AddQuads(List<RenderEntry> entries, int treeOrder, int cullingMask, Rect view);
}
