using Engine;

namespace Corvane;

/// <summary>
/// The dark veil of a tutorial hint: every time it is shown it fades in from clear to black at 0.7 alpha
/// over half a second, so the screen dims rather than blinks. The veil may be made of several panels around
/// a hole; they all fade together.
/// </summary>
public sealed class MaskController : Component
{
    /// <summary>Alpha of the veil once faded in.</summary>
    public const float MASK_ALPHA = 0.7f;

    /// <summary>Seconds of the fade-in.</summary>
    public const float FADE_SECONDS = 0.5f;

    internal Image? _image;
    internal readonly List<Image> _parts = new();
    private float _alpha;
    private Tweener? _fade;

    /// <summary>How far the veil has faded in: 0 clear, <see cref="MASK_ALPHA"/> done.</summary>
    public float Alpha => _alpha;

    protected override void OnEnable() => FadeInMask();

    protected override void OnDisable()
    {
        _fade?.Kill();
        _fade = null;
    }

    /// <summary>Sets the veil clear and fades it to black at <see cref="MASK_ALPHA"/>, linearly.</summary>
    public void FadeInMask()
    {
        _fade?.Kill();
        Apply(0f);
        _fade = Tweening.To(() => _alpha, Apply, MASK_ALPHA, FADE_SECONDS).SetEase(Ease.Linear).SetTarget(this);
    }

    private void Apply(float alpha)
    {
        _alpha = alpha;
        var colour = Color.Black.WithAlpha(alpha);
        if (_image != null) _image.Color = colour;
        foreach (var part in _parts) part.Color = colour;
    }
}
