namespace Engine;

/// <summary>Draws a texture (a picture or a render texture) with a UV rectangle; a plain colour quad without one.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>A picture or a render texture; none draws a plain colour quad.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Normalised part of the texture shown, (0, 0, 1, 1) the whole texture.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Sizes the rectangle to the texture's pixels inside the UV rectangle.</summary>
    public override void SetNativeSize()
    {
        if (Texture == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new System.Numerics.Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height);
    }

    internal override void Emit(UIDrawContext ctx)
    {
        var color = EffectiveColor(ctx.Alpha);
        if (color.A <= 0 || !ctx.IsVisible(ctx.Rect)) return;
        ctx.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.RawImage,
            Source = this,
            ScreenRect = ctx.ToScreen(ctx.Rect),
            Rotation = ctx.Rotation,
            FlipX = ctx.FlipX,
            FlipY = ctx.FlipY,
            Color = color,
            Material = Material,
            Texture = Texture,
            UvRect = UvRect,
        });
    }
}
