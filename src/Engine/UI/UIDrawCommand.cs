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
    /// <summary>What to paint.</summary>
    public UIDrawKind Kind { get; init; }

    /// <summary>The graphic that produced the command (null for clip commands).</summary>
    public Graphic? Source { get; init; }

    /// <summary>The unrotated quad in screen pixels (for a preserve-aspect image, the fitted quad).</summary>
    public Rect ScreenRect { get; init; }

    /// <summary>Degrees counter-clockwise on screen about the centre of ScreenRect.</summary>
    public float Rotation { get; init; }

    /// <summary>Mirror left to right (a negative x scale).</summary>
    public bool FlipX { get; init; }
    /// <summary>Mirror top to bottom (a negative y scale).</summary>
    public bool FlipY { get; init; }

    /// <summary>Tint with alpha multiplied by the canvas groups above.</summary>
    public Color Color { get; init; }

    /// <summary>Material to draw with, when the graphic has one.</summary>
    public Material? Material { get; init; }

    // ---- images ----
    /// <summary>The sprite, or null for a plain colour quad.</summary>
    public Sprite? Sprite { get; init; }
    /// <summary>Stretched, nine-sliced or filled.</summary>
    public ImageType ImageType { get; init; }
    /// <summary>How a filled image is revealed.</summary>
    public FillMethod FillMethod { get; init; }
    /// <summary>Where the fill starts (see Image.OriginHorizontal, OriginVertical, Origin360).</summary>
    public int FillOrigin { get; init; }
    /// <summary>Revealed part of a filled image, 0..1 (1 for other types).</summary>
    public float FillAmount { get; init; }
    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; init; }

    /// <summary>Nine-slice border in screen pixels (left, bottom, right, top) for sliced images.</summary>
    public Vector4 Border { get; init; }

    // ---- raw images ----
    /// <summary>The texture of a raw image, or null for a plain colour quad.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Normalised texture rectangle, (0, 0, 1, 1) the whole texture, y up from the bottom.</summary>
    public Rect UvRect { get; init; }

    // ---- text ----
    /// <summary>The whole string (NFC).</summary>
    public string? Text { get; init; }
    /// <summary>The font to draw with.</summary>
    public Font? Font { get; init; }

    /// <summary>Font size in screen pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>The alignment the lines were placed with.</summary>
    public TextAnchor Alignment { get; init; }

    /// <summary>Line height in screen pixels.</summary>
    public float LineHeight { get; init; }

    /// <summary>The lines; a line's pixel position is ScreenRect's top-left plus its Offset times PixelScale.</summary>
    public IReadOnlyList<TextLine>? Lines { get; init; }

    /// <summary>Screen pixels per unit of the text's own space (x and y).</summary>
    public Vector2 PixelScale { get; init; }

    // ---- clipping ----
    /// <summary>The clip rectangle in screen pixels.</summary>
    public Rect ClipRect { get; init; }
    /// <summary>Whether a clip applies after this command (for a pop: whether an outer clip remains).</summary>
    public bool HasClip { get; init; }

    public override string ToString() => Kind switch
    {
        UIDrawKind.Text => $"Text '{Text}' {ScreenRect}",
        UIDrawKind.ClipPush or UIDrawKind.ClipPop => $"{Kind} {ClipRect}",
        _ => $"{Kind} {Source?.Node?.Name} {ScreenRect} {Color}",
    };
}
