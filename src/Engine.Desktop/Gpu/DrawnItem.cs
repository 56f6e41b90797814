namespace Engine.Desktop;

/// <summary>
/// One draw of a frame on the game surface, kept to compare with the next frame's: who drew it (its graphic or
/// renderer and how many draws that one made before it in the frame), the command or sprite quad, the pixels
/// it can touch, and what its picture was (a texture's content version, the font bake).
/// </summary>
internal readonly struct DrawnItem
{
    /// <summary>The same draw in two frames has the same key.</summary>
    public readonly record struct Key(object Owner, int Occurrence);

    private readonly bool _isCanvas;
    private readonly bool _changing;
    private readonly int _version;
    private readonly uint _font;
    private readonly RenderEntry _entry;
    private readonly UIDrawCommand _command;

    private DrawnItem(bool isCanvas, PixelBox box, bool changing, int version, uint font, in RenderEntry entry, in UIDrawCommand command)
    {
        Id = default;
        _isCanvas = isCanvas;
        Box = box;
        _changing = changing;
        _version = version;
        _font = font;
        _entry = entry;
        _command = command;
    }

    /// <summary>The pixels the draw can touch.</summary>
    public PixelBox Box { get; }

    /// <summary>Who drew it; set once the frame's draws by the same owner are counted.</summary>
    public Key Id { get; init; }

    /// <summary>A canvas command (else a camera's sprite quad).</summary>
    public bool IsCanvas => _isCanvas;

    /// <summary>Where a canvas command stands in the canvases' lists.</summary>
    public UiRenderer.DrawPosition At { get; init; }

    /// <summary>The graphic or renderer that made the draw, or null.</summary>
    public object? Owner => _isCanvas ? _command.Source : (object?)_entry.Renderer ?? _entry.Source;

    public static DrawnItem World(in RenderEntry e, PixelBox box, bool changing) =>
        new(false, box, changing, e.Sprite.Texture.ContentVersion, 0, e, default);

    public static DrawnItem Canvas(in UIDrawCommand c, PixelBox box, bool changing, uint font, UiRenderer.DrawPosition at)
    {
        var texture = c.Kind == UIDrawKind.RawImage ? c.Texture : c.Sprite?.Texture;
        return new(true, box, changing, texture?.ContentVersion ?? 0, font, default, c) { At = at };
    }

    /// <summary>Whether two draws paint the same pixels (a draw that changes on its own never does).</summary>
    public static bool Same(in DrawnItem a, in DrawnItem b)
    {
        if (a._changing || b._changing || a._isCanvas != b._isCanvas || a.Box != b.Box || a._version != b._version || a._font != b._font)
            return false;
        return a._isCanvas ? SameCommand(a._command, b._command) : SameEntry(a._entry, b._entry);
    }

    private static bool SameEntry(in RenderEntry a, in RenderEntry b) =>
        ReferenceEquals(a.Sprite, b.Sprite) && a.WorldMatrix == b.WorldMatrix && a.Color == b.Color
        && a.FlipX == b.FlipX && a.FlipY == b.FlipY && ReferenceEquals(a.Material, b.Material) && a.MaskInteraction == b.MaskInteraction;

    // Every field the canvas renderer reads.
    private static bool SameCommand(in UIDrawCommand a, in UIDrawCommand b) =>
        a.Kind == b.Kind && a.ScreenRect == b.ScreenRect && a.Rotation == b.Rotation && a.FlipX == b.FlipX && a.FlipY == b.FlipY
        && a.Color == b.Color && ReferenceEquals(a.Sprite, b.Sprite) && a.ImageType == b.ImageType && a.FillMethod == b.FillMethod
        && a.FillOrigin == b.FillOrigin && a.FillAmount == b.FillAmount && a.FillClockwise == b.FillClockwise && a.Border == b.Border
        && ReferenceEquals(a.Texture, b.Texture) && a.UvRect == b.UvRect && ReferenceEquals(a.Font, b.Font) && a.FontSize == b.FontSize
        && ReferenceEquals(a.Lines, b.Lines) && a.PixelScale == b.PixelScale && ReferenceEquals(a.Source, b.Source)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal);
}
