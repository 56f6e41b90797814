using System.Numerics;

namespace Engine;

/// <summary>
/// A label: a string in a font and size, aligned nine ways inside its rectangle, wrapped at spaces,
/// optionally shrunk to fit (best fit). Strings are kept in NFC so composed Vietnamese letters draw
/// as one glyph. Lines are measured through <see cref="Font.Metrics"/>.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _value = "";
    private TextLayoutResult? _layout;
    private (string Text, Font Font, IFontMetrics Metrics, int Size) _preferredWidthKey;
    private float _preferredWidth = -1;
    private (string Text, Font Font, IFontMetrics Metrics, int Size, float Spacing, float Width) _preferredHeightKey;
    private float _preferredHeight = -1;
    private (TextLayoutResult? Layout, int Index) _caretKey;
    private float _caretX;

    /// <summary>The string shown (normalised to NFC; null becomes empty).</summary>
    public string Value
    {
        get => _value;
        set => _value = value == null ? "" : value.IsNormalized() ? value : value.Normalize();
    }

    /// <summary>The font; null draws with <see cref="Font.Default"/>.</summary>
    public Font? Font { get; set; }

    /// <summary>Font size in canvas units.</summary>
    public int FontSize { get; set; } = 14;

    /// <summary>Distance between lines as a multiple of the line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    /// <summary>Wrap lines at the width or let them run on.</summary>
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    /// <summary>Drop lines below the rectangle or let them run on.</summary>
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Use the largest size between the min and max at which the text fits its rectangle.</summary>
    public bool BestFit { get; set; }

    /// <summary>Smallest size best fit may use.</summary>
    public int BestFitMinSize { get; set; } = 10;
    /// <summary>Largest size best fit may use.</summary>
    public int BestFitMaxSize { get; set; } = 40;

    /// <summary>The lines as laid out in the current rectangle.</summary>
    public IReadOnlyList<TextLine> Lines => CurrentLayout().Lines;

    /// <summary>The font size in use (differs from FontSize under best fit).</summary>
    public int AppliedFontSize => CurrentLayout().FontSize;

    /// <summary>Caret shown by a focused input field: a character index, or -1.</summary>
    internal int CaretIndex { get; set; } = -1;

    internal bool CaretVisible { get; set; }

    // ---- layout element ----
    /// <summary>No minimum.</summary>
    public float MinWidth => 0;
    /// <summary>No minimum.</summary>
    public float MinHeight => 0;
    /// <summary>No opinion.</summary>
    public float FlexibleWidth => -1;
    /// <summary>No opinion.</summary>
    public float FlexibleHeight => -1;
    /// <summary>Below layout elements.</summary>
    public int LayoutPriority => 0;

    /// <summary>Width of the widest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            var key = (_value, ActiveFont, Engine.Font.Metrics, FontSize);
            if (_preferredWidth < 0 || key != _preferredWidthKey)
            {
                _preferredWidthKey = key;
                _preferredWidth = TextLayoutEngine.PreferredWidth(_value, key.Item2, key.Item3, FontSize);
            }
            return _preferredWidth;
        }
    }

    /// <summary>Height of all lines wrapped at the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            float width = HorizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;
            var key = (_value, ActiveFont, Engine.Font.Metrics, FontSize, LineSpacing, width);
            if (_preferredHeight < 0 || key != _preferredHeightKey)
            {
                _preferredHeightKey = key;
                _preferredHeight = TextLayoutEngine.PreferredHeight(_value, key.Item2, key.Item3, FontSize, LineSpacing, width);
            }
            return _preferredHeight;
        }
    }

    private Font ActiveFont => Font ?? Engine.Font.Default;

    private TextLayoutResult CurrentLayout() => GetLayout(RectTransform.Rect.Size);

    internal TextLayoutResult GetLayout(Vector2 rectSize)
    {
        var key = new TextLayoutKey(_value, ActiveFont, Engine.Font.Metrics, FontSize, LineSpacing, Alignment, rectSize,
                                    HorizontalOverflow, VerticalOverflow, BestFit, BestFitMinSize, BestFitMaxSize);
        if (_layout == null || _layout.Key != key) _layout = TextLayoutEngine.Layout(key);
        return _layout;
    }

    internal override void Emit(UIDrawContext ctx)
    {
        var color = EffectiveColor(ctx.Alpha);
        if (color.A <= 0) return;
        var rect = ctx.Rect;
        var layout = GetLayout(rect.Size);
        var ps = ctx.PixelScale;
        if (_value.Length > 0 && layout.Lines.Length > 0 && ctx.IsVisible(Extent(rect, layout)))
        {
            ctx.Add(new UIDrawCommand
            {
                Kind = UIDrawKind.Text,
                Source = this,
                ScreenRect = ctx.ToScreen(rect),
                Rotation = ctx.Rotation,
                FlipX = ctx.FlipX,
                FlipY = ctx.FlipY,
                Color = color,
                Material = Material,
                Text = _value,
                Font = ActiveFont,
                FontSize = layout.FontSize * ps.Y,
                LineHeight = layout.LineHeight * ps.Y,
                Alignment = Alignment,
                Lines = layout.Lines,
                PixelScale = ps,
            });
        }
        if (CaretIndex >= 0 && CaretVisible) EmitCaret(ctx, layout, color);
    }

    // The rectangle together with the lines, which may overflow it.
    private static Rect Extent(Rect rect, TextLayoutResult layout)
    {
        float x0 = rect.XMin, x1 = rect.XMax, y0 = rect.YMin, y1 = rect.YMax;
        foreach (var line in layout.Lines)
        {
            x0 = MathF.Min(x0, rect.XMin + line.Offset.X);
            x1 = MathF.Max(x1, rect.XMin + line.Offset.X + line.Width);
            y1 = MathF.Max(y1, rect.YMax - line.Offset.Y);
            y0 = MathF.Min(y0, rect.YMax - line.Offset.Y - layout.LineHeight);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private void EmitCaret(UIDrawContext ctx, TextLayoutResult layout, Color color)
    {
        var rect = ctx.Rect;
        float lh = layout.LineHeight;
        float x, y;
        if (layout.Lines.Length == 0)
        {
            x = rect.Width * Alignment.Horizontal();
            y = (rect.Height - lh) * Alignment.VerticalFromTop();
        }
        else
        {
            var line = layout.Lines[0];
            foreach (var l in layout.Lines)
                if (l.Start <= CaretIndex) line = l;
            x = line.Offset.X + CaretOffset(layout, line);
            y = line.Offset.Y;
        }
        var ps = ctx.PixelScale;
        float w = ps.X > 0 ? 2f / ps.X : 2f;
        var local = new Rect(rect.XMin + x - w / 2, rect.YMax - y - lh, w, lh);
        if (!ctx.IsVisible(local)) return;
        ctx.List.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Image,
            Source = this,
            ScreenRect = ctx.ToScreen(local),
            Rotation = ctx.Rotation,
            Color = color,
        });
    }

    // Width of the line's characters before the caret; cached while the caret and layout stay put.
    private float CaretOffset(TextLayoutResult layout, TextLine line)
    {
        if (_caretKey.Layout == layout && _caretKey.Index == CaretIndex) return _caretX;
        int within = Math.Clamp(CaretIndex - line.Start, 0, line.Text.Length);
        _caretX = within == 0 ? 0 : Engine.Font.Metrics.Measure(ActiveFont, line.Text[..within], layout.FontSize).X;
        _caretKey = (layout, CaretIndex);
        return _caretX;
    }
}
