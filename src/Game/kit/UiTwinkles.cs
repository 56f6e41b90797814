using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// Twinkles drawn on the canvas, where world particles would sit behind the popups: a burst that flies out
/// from the centre and fades (<see cref="Play"/>), or, set to loop, twinkles that keep pulsing in place.
/// Its tweens take the clock of where it is shown: real time on the popup layer, as everything there.
/// </summary>
public sealed class UiTwinkles : Component
{
    /// <summary>Seconds of one burst.</summary>
    public const float BURST_SECONDS = 1.2f;

    // Wired by the builder.
    internal List<Image> _twinkles = [];
    internal float _radius = 260f;
    internal bool _loop;

    /// <summary>Builds <paramref name="count"/> twinkles under a new node centred in the parent.</summary>
    public static UiTwinkles Build(string name, Node parent, int count, float radius, float size, bool loop)
    {
        var rect = UiKit.Rect(name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10));
        var effect = rect.Node.AddComponent<UiTwinkles>();
        effect._radius = radius;
        effect._loop = loop;
        var sprite = SparkleArt.Twinkle(rect.Node);
        for (int i = 0; i < count; i++)
        {
            float s = size * (0.6f + 0.4f * ((i * 7) % 5) / 4f);
            var image = UiKit.Image(UiKit.Rect("Twinkle" + i, rect.Node, new Vector2(0.5f), Spot(i, count, radius), new Vector2(s, s)), sprite);
            effect._twinkles.Add(image);
        }
        return effect;
    }

    protected override void OnEnable()
    {
        if (_loop) Pulse();
    }

    /// <summary>One burst: every twinkle flies from the centre to its spot, turning, and fades out.</summary>
    public void Play()
    {
        Node.SetActive(true);
        for (int i = 0; i < _twinkles.Count; i++)
        {
            var image = _twinkles[i];
            var rect = image.Node.GetComponent<RectTransform>();
            if (rect == null) continue;
            Tweening.Kill(rect);
            Tweening.Kill(image);
            rect.AnchoredPosition = Vector2.Zero;
            image.Color = Color.White;
            float delay = 0.04f * (i % 6);
            rect.DoAnchorPos(Spot(i, _twinkles.Count, _radius * 1.2f), BURST_SECONDS).SetEase(Ease.OutCubic).SetDelay(delay).SetLink(Node);
            image.DoFade(0f, BURST_SECONDS).SetEase(Ease.InQuad).SetDelay(delay).SetLink(Node);
        }
    }

    // Each twinkle grows and shrinks on its own beat, so the ring shimmers rather than blinks.
    private void Pulse()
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
