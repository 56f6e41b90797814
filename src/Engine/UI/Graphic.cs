namespace Engine;

/// <summary>
/// Base of everything a canvas draws: a colour, an optional material and whether the pointer
/// ray casts hit it. A graphic always has a rectangle; adding one adds its RectTransform.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rectTransform;

    /// <summary>Tint; its alpha is multiplied by the canvas groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer ray casts hit this graphic (whatever its alpha).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Optional material the backend draws with.</summary>
    public Material? Material { get; set; }

    /// <summary>The rectangle of the graphic's node.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (_rectTransform == null || _rectTransform.IsDestroyed)
                _rectTransform = Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();
            return _rectTransform;
        }
    }

    /// <summary>The root canvas the graphic is drawn on, or null.</summary>
    public Canvas? Canvas => Canvas.RootOf(Node);

    /// <summary>Sizes the rectangle to the picture's own size (images and raw images).</summary>
    public virtual void SetNativeSize() { }

    /// <summary>A button tinting this graphic for its state.</summary>
    internal Button? TintSource { get; set; }

    internal override void OnAdded() => _ = RectTransform;

    /// <summary>Colour with the button tint and the canvas-group alpha applied.</summary>
    internal Color EffectiveColor(float groupAlpha)
    {
        var c = Color;
        if (TintSource is { } b && b.IsActiveAndEnabled) c *= b.CurrentTint;
        return c with { A = c.A * groupAlpha };
    }

    /// <summary>Adds this graphic's commands for the node the context describes.</summary>
    internal abstract void Emit(UIDrawContext ctx);
}
