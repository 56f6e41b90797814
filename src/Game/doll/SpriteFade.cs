using System.Collections;
using Engine;

namespace Corvane;

/// <summary>
/// The fade-in of an item visual, run as a coroutine. It stands in for the engine's fade tween
/// (ease in-cubic, game time) and should be replaced by it once the tween library is in.
/// </summary>
internal static class SpriteFade
{
    /// <summary>Sets the renderer to the colour with alpha 0, then brings alpha up to the colour's own over the seconds.</summary>
    internal static IEnumerator FadeIn(SpriteRenderer renderer, Color to, float seconds)
    {
        renderer.Color = to.WithAlpha(0f);
        if (!(seconds > 0f))
        {
            renderer.Color = to;
            yield break;
        }
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            yield return null;
            if (renderer.IsDestroyed) yield break;
            elapsed += Time.DeltaTime;
            float t = MathUtil.Clamp01(elapsed / seconds);
            renderer.Color = to.WithAlpha(to.A * InCubic(t));
        }
    }

    /// <summary>The in-cubic easing curve.</summary>
    internal static float InCubic(float t) => t * t * t;
}
