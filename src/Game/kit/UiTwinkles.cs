using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// Twinkles drawn on the canvas round a ring, where world particles would sit behind the popups, each growing and
/// shrinking on its own beat while shown (a burst that flies out is <see cref="UiBurst"/>). Its tweens take the
/// clock of where it is shown: real time on the popup layer, as everything there.
/// </summary>
public sealed class UiTwinkles : Component
{
    // Wired by the builder.
    internal List<Image> _twinkles = [];

    /// <summary>Builds <paramref name="count"/> twinkles on a ring of <paramref name="radius"/> under a new node centred in the parent.</summary>
    public static UiTwinkles Build(string name, Node parent, int count, float radius, float size)
    {
        var rect = UiKit.Rect(name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10));
        var effect = rect.Node.AddComponent<UiTwinkles>();
        var sprite = SparkleArt.Twinkle(rect.Node);
        for (int i = 0; i < count; i++)
        {
            float s = size * (0.6f + 0.4f * ((i * 7) % 5) / 4f);
            var image = UiKit.Image(UiKit.Rect("Twinkle" + i, rect.Node, new Vector2(0.5f), Spot(i, count, radius), new Vector2(s, s)), sprite);
            effect._twinkles.Add(image);
        }
        return effect;
    }

    // Each twinkle grows and shrinks on its own beat, so the ring shimmers rather than blinks.
    protected override void OnEnable()
    {
        for (int i = 0; i < _twinkles.Count; i++)
        {
            var node = _twinkles[i].Node;
            Tweening.Kill(node);
            node.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            node.DoScale(1.1f, 0.6f + 0.15f * (i % 4)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
                .SetDelay(0.1f * i).SetLink(Node);
        }
    }

    // Spots on a ring, every other one pulled in, so the twinkles do not line up.
    private static Vector2 Spot(int i, int count, float radius)
    {
        float a = MathF.Tau * i / Math.Max(1, count) + 0.3f;
        float r = radius * (i % 2 == 0 ? 1f : 0.72f);
        return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }
}
