using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a sprite in its rectangle: stretched, nine-sliced or partly filled. Without a sprite it is a
/// plain colour quad. Sprites of 100 pixels per unit show one sprite pixel per canvas unit at native size.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>Where a horizontal fill starts.</summary>
    public enum OriginHorizontal { Left, Right }

    /// <summary>Where a vertical fill starts.</summary>
    public enum OriginVertical { Bottom, Top }

    /// <summary>Where a radial fill starts.</summary>
    public enum Origin360 { Bottom, Right, Top, Left }

    private float _fillAmount = 1f;

    /// <summary>The picture; none draws a plain colour quad.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Stretched, nine-sliced or filled.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;
    /// <summary>How a filled image reveals itself.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Start of the fill: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> value.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Shown part of a filled image, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : MathUtil.Clamp01(value);
    }

    /// <summary>Radial fills turn clockwise when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keep the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The sprite's size in canvas units: its pixels scaled by 100 / pixels per unit.</summary>
    public Vector2 NativeSize => Sprite == null ? Vector2.Zero : Sprite.Rect.Size / Sprite.PixelsPerUnit * 100f;

    /// <summary>Sizes the rectangle to the sprite's native size (the anchors are brought together).</summary>
    public override void SetNativeSize()
    {
        if (Sprite == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = NativeSize;
    }

    // ---- layout element: the native size (the border for sliced images) ----
    /// <summary>Layout minimum: the border of a sliced sprite, else 0.</summary>
    public float MinWidth => Type == ImageType.Sliced ? BorderSize.X : 0;
    /// <summary>Layout preference: the native size (the border for sliced sprites).</summary>
    public float PreferredWidth => Type == ImageType.Sliced ? BorderSize.X : NativeSize.X;
    /// <summary>No opinion.</summary>
    public float FlexibleWidth => -1;
    /// <summary>Layout minimum: the border of a sliced sprite, else 0.</summary>
    public float MinHeight => Type == ImageType.Sliced ? BorderSize.Y : 0;
    /// <summary>Layout preference: the native size (the border for sliced sprites).</summary>
    public float PreferredHeight => Type == ImageType.Sliced ? BorderSize.Y : NativeSize.Y;
    /// <summary>No opinion.</summary>
    public float FlexibleHeight => -1;
    /// <summary>Below layout elements.</summary>
    public int LayoutPriority => 0;

    private Vector2 BorderSize => Sprite == null
        ? Vector2.Zero
        : new Vector2(Sprite.Border.X + Sprite.Border.Z, Sprite.Border.Y + Sprite.Border.W) / Sprite.PixelsPerUnit * 100f;

    internal override void Emit(UIDrawContext ctx)
    {
        if (Type == ImageType.Filled && _fillAmount <= 0) return;
        var color = EffectiveColor(ctx.Alpha);
        if (color.A <= 0) return;
        var rect = ctx.Rect;
        if (PreserveAspect && Sprite != null && Type != ImageType.Sliced) rect = FitAspect(rect, Sprite.Rect.Size, RectTransform.Pivot);
        if (!ctx.IsVisible(rect)) return;

        var border = Vector4.Zero;
        if (Type == ImageType.Sliced && Sprite is { HasBorder: true } sp)
        {
            var ps = ctx.PixelScale * (100f / sp.PixelsPerUnit);
            border = new Vector4(sp.Border.X * ps.X, sp.Border.Y * ps.Y, sp.Border.Z * ps.X, sp.Border.W * ps.Y);
        }
        ctx.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Image,
            Source = this,
            ScreenRect = ctx.ToScreen(rect),
            Rotation = ctx.Rotation,
            FlipX = ctx.FlipX,
            FlipY = ctx.FlipY,
            Color = color,
            Material = Material,
            Sprite = Sprite,
            ImageType = Type,
            FillMethod = FillMethod,
            FillOrigin = FillOrigin,
            FillAmount = Type == ImageType.Filled ? _fillAmount : 1f,
            FillClockwise = FillClockwise,
            Border = border,
        });
    }

    /// <summary>The largest rectangle of the sprite's proportions inside the rectangle, kept at the pivot.</summary>
    internal static Rect FitAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float spriteRatio = spriteSize.X / spriteSize.Y;
        if (spriteRatio > rect.Width / rect.Height)
        {
            float h = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
        }
        float w = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
    }
}
