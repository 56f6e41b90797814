using System.Numerics;

namespace Engine;

/// <summary>What a draw command paints.</summary>
public enum UIDrawKind
{
    /// <summary>A sprite quad (or a plain colour quad when there is no sprite).</summary>
    Image,
    /// <summary>A texture quad with a UV rectangle (or a plain colour quad when there is no texture).</summary>
    RawImage,
    /// <summary>Laid-out lines of text.</summary>
    Text,
    /// <summary>From here on, clip to <see cref="UIDrawCommand.ClipRect"/> (already intersected with the outer clip).</summary>
    ClipPush,
    /// <summary>Back to the outer clip: <see cref="UIDrawCommand.ClipRect"/> when HasClip, else none.</summary>
    ClipPop,
}

/// <summary>
/// One entry of a canvas's draw list. Positions are screen pixels with y down. A quad is
/// <see cref="ScreenRect"/> turned by <see cref="Rotation"/> degrees counter-clockwise (as seen on the
/// screen) about its centre, mirrored when FlipX/FlipY. Colours already carry every canvas-group alpha.
/// </summary>
public readonly struct UIDrawCommand
{
    public UIDrawKind Kind { get; init; }

    /// <summary>The graphic that produced the command (null for clip commands).</summary>
    public Graphic? Source { get; init; }

    /// <summary>The unrotated quad in screen pixels (for a preserve-aspect image, the fitted quad).</summary>
    public Rect ScreenRect { get; init; }

    /// <summary>Degrees counter-clockwise on screen about the centre of ScreenRect.</summary>
    public float Rotation { get; init; }

    public bool FlipX { get; init; }
    public bool FlipY { get; init; }

    /// <summary>Tint with alpha multiplied by the canvas groups above.</summary>
    public Color Color { get; init; }

    public Material? Material { get; init; }

    // ---- images ----
    public Sprite? Sprite { get; init; }
    public ImageType ImageType { get; init; }
    public FillMethod FillMethod { get; init; }
    public int FillOrigin { get; init; }
    public float FillAmount { get; init; }
    public bool FillClockwise { get; init; }

    /// <summary>Nine-slice border in screen pixels (left, bottom, right, top) for sliced images.</summary>
    public Vector4 Border { get; init; }

    // ---- raw images ----
    public Texture? Texture { get; init; }

    /// <summary>Normalised texture rectangle, (0, 0, 1, 1) the whole texture, y up from the bottom.</summary>
    public Rect UvRect { get; init; }

    // ---- text ----
    public string? Text { get; init; }
    public Font? Font { get; init; }

    /// <summary>Font size in screen pixels.</summary>
    public float FontSize { get; init; }

    public TextAnchor Alignment { get; init; }

    /// <summary>Line height in screen pixels.</summary>
    public float LineHeight { get; init; }

    /// <summary>The lines; a line's pixel position is ScreenRect's top-left plus its Offset times PixelScale.</summary>
    public IReadOnlyList<TextLine>? Lines { get; init; }

    /// <summary>Screen pixels per unit of the text's own space (x and y).</summary>
    public Vector2 PixelScale { get; init; }

    // ---- clipping ----
    public Rect ClipRect { get; init; }
    public bool HasClip { get; init; }

    public override string ToString() => Kind switch
    {
        UIDrawKind.Text => $"Text '{Text}' {ScreenRect}",
        UIDrawKind.ClipPush or UIDrawKind.ClipPop => $"{Kind} {ClipRect}",
        _ => $"{Kind} {Source?.Node?.Name} {ScreenRect} {Color}",
    };
}
