using Engine;

namespace Corvane;

/// <summary>
/// The fade-in of an item visual: a colour tween of its renderer, ease in-cubic, on game time. A tween
/// runs whatever the node's activity, so a visual that a conflict hides mid-fade still comes back fully
/// shown; it is bound to the renderer and its node, so destroying the visual ends it.
/// </summary>
internal static class SpriteFade
{
    /// <summary>
    /// Sets the renderer to the colour with alpha 0 and tweens alpha up to the colour's own over the
    /// seconds. Returns the tween, or null when there is no time to fade over and the colour is set at once.
    /// </summary>
    internal static Tweener? FadeIn(SpriteRenderer renderer, Color to, float seconds)
    {
        renderer.Color = to.WithAlpha(0f);
        if (!(seconds > 0f))
        {
            renderer.Color = to;
            return null;
        }
        return Tweening.To(() => renderer.Color, c => renderer.Color = c, to, seconds)
            .SetEase(Ease.InCubic)
            .SetTarget(renderer)
            .SetLink(renderer.Node);
    }
}
