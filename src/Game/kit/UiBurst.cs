using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// A burst of sparkles drawn on the canvas, for effects that must show above popups (world particles sit
/// behind the whole canvas). Each sparkle flies out from the centre, spins, grows and fades, on real time.
/// </summary>
public sealed class UiBurst : Component
{
    /// <summary>Seconds a sparkle lives.</summary>
    public const float LIFE = 0.8f;

    internal Image[] _sparkles = [];
    internal float _minDistance = 120f, _maxDistance = 260f;

    /// <summary>Whether the burst is showing.</summary>
    public bool IsPlaying => Node.ActiveSelf && _sparkles.Any(s => Tweening.IsTweening(s.Node));

    /// <summary>
    /// Builds a burst of <paramref name="count"/> sparkles of <paramref name="size"/> units under the parent, hidden,
    /// that fly between <paramref name="minDistance"/> and <paramref name="maxDistance"/> out. Without a sprite it
    /// draws the kit's twinkle for itself.
    /// </summary>
    public static UiBurst Build(string name, Node parent, Sprite? sparkle, int count, float size, float minDistance, float maxDistance)
    {
        var rect = UiKit.Rect(name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(10f));
        sparkle ??= SparkleArt.Twinkle(rect.Node);
        var burst = rect.Node.AddComponent<UiBurst>();
        burst._minDistance = minDistance;
        burst._maxDistance = maxDistance;
        burst._sparkles = Enumerable.Range(0, count).Select(i =>
        {
            var piece = UiKit.Rect("Sparkle" + i, rect.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(size));
            return UiKit.Image(piece, sparkle);
        }).ToArray();
        rect.Node.SetActive(false);
        return burst;
    }

    /// <summary>Shows the burst and plays it from the start.</summary>
    public void Play()
    {
        Node.SetActive(true);
        for (int i = 0; i < _sparkles.Length; i++)
        {
            var node = _sparkles[i].Node;
            Tweening.Kill(node);
            Tweening.Kill(_sparkles[i]);
            // Even spacing with a little jitter, so the burst reads as a ring and not a clump.
            float angle = (i + Rng.Range(-0.3f, 0.3f)) / _sparkles.Length * MathF.Tau;
            float distance = Rng.Range(_minDistance, _maxDistance);
            node.LocalPosition = Vector3.Zero;
            node.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            node.LocalEulerAngles = Vector3.Zero;
            _sparkles[i].Color = _sparkles[i].Color.WithAlpha(1f);
            var end = new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0f);
            node.DoLocalMove(end, LIFE).SetEase(Ease.OutCubic).SetLink(Node);
            node.DoLocalRotate(new Vector3(0f, 0f, Rng.Range(-180f, 180f)), LIFE).SetLink(Node);
            var grow = Tweening.Sequence().SetLink(Node).SetTarget(node);
            grow.Append(node.DoScale(Rng.Range(0.9f, 1.3f), LIFE * 0.35f).SetEase(Ease.OutBack));
            grow.Append(node.DoScale(0.2f, LIFE * 0.65f).SetEase(Ease.InQuad));
            _sparkles[i].DoFade(0f, LIFE * 0.6f).SetDelay(LIFE * 0.4f).SetLink(Node);
        }
    }

    /// <summary>Stops and hides the burst.</summary>
    public void Hide()
    {
        foreach (var sparkle in _sparkles)
        {
            Tweening.Kill(sparkle.Node);
            Tweening.Kill(sparkle);
        }
        Node.SetActive(false);
    }
}
