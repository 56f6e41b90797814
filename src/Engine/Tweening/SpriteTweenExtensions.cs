namespace Engine;

/// <summary>Tweens of sprite renderers, audio sources and cameras. Each has the component as its target, so
/// killing by the component stops it and destroying the component (or its node) kills it.</summary>
public static class SpriteTweenExtensions
{
    /// <summary>Fades the tint's alpha to <paramref name="endAlpha"/>; red, green and blue are left as they are
    /// on every update, so a colour set meanwhile keeps its hue.</summary>
    public static Tweener DoFade(this SpriteRenderer renderer, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return Tweening.To(() => renderer.Color.A, a => renderer.Color = renderer.Color with { A = a }, endAlpha, duration)
            .SetTarget(renderer);
    }

    /// <summary>Tweens the whole tint, alpha included, channel by channel.</summary>
    public static Tweener DoColor(this SpriteRenderer renderer, Color endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return Tweening.To(() => renderer.Color, c => renderer.Color = c, endValue, duration).SetTarget(renderer);
    }

    /// <summary>Fades the volume to <paramref name="endVolume"/> (the source keeps it within 0..1).</summary>
    public static Tweener DoFade(this AudioSource source, float endVolume, float duration)
    {
        ArgumentNullException.ThrowIfNull(source);
        return Tweening.To(() => source.Volume, v => source.Volume = v, endVolume, duration).SetTarget(source);
    }

    /// <summary>Tweens the orthographic size (half the view height). The end size must be positive; an ease that
    /// overshoots below zero fails the tween as the camera refuses the size.</summary>
    public static Tweener DoOrthoSize(this Camera camera, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (!(endValue > 0)) throw new ArgumentOutOfRangeException(nameof(endValue), "orthographic size must be positive");
        return Tweening.To(() => camera.OrthographicSize, s => camera.OrthographicSize = s, endValue, duration)
            .SetTarget(camera);
    }
}
