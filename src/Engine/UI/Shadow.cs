using System.Numerics;

namespace Engine;

/// <summary>Draws a copy of the node's graphic in a colour, offset, beneath it.</summary>
public class Shadow : Component
{
    /// <summary>Colour of the copy.</summary>
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Offset of the copy in the node's units (y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(1, -1);

    /// <summary>Multiply the copy's alpha by the graphic's.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    internal virtual int CopyCount => 1;
    internal virtual Vector2 CopyOffset(int index) => EffectDistance;
}
