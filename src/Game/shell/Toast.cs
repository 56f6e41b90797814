using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// A short message that pops, rises and fades out, then removes itself. Made anew for every message,
/// under the popup layer, whose real time keeps it animating whatever the game's time scale.
/// </summary>
public sealed partial class Toast : Component
{
    /// <summary>Scale the toast pops to before settling.</summary>
    public const float POP_SCALE = 1.3f;

    internal float _duration;
    internal Text? _text;
    internal CanvasGroup? _canvasGroup;

    /// <summary>Seconds the toast lives.</summary>
    public float Duration => _duration;

    /// <summary>The message shown.</summary>
    public string Message => _text?.Value ?? "";

    /// <summary>Shows the message, rising by <paramref name="height"/> over <paramref name="time"/> seconds, fading in its last second.</summary>
    public void Run(string message, float height, float time)
    {
        if (_text != null) _text.Value = message;
        Node.LocalScale = Vector3.One;
        _duration = time;

        var group = _canvasGroup;
        if (group != null)
            Tweening.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.5f)
                .SetDelay(MathF.Max(0f, time - 1f)).SetLink(Node);

        var node = Node;
        var pop = Tweening.Sequence().SetLink(node);
        pop.Append(node.DoScale(POP_SCALE, 0.25f).SetEase(Ease.OutSine));
        pop.Append(node.DoScale(1f, MathF.Max(0f, time - 1f)).SetEase(Ease.InOutSine));

        var start = node.LocalPosition;
        Tweening.To(() => node.LocalPosition, p => node.LocalPosition = p, start + new Vector3(0f, height, 0f), time)
            .SetEase(Ease.OutSine).SetLink(node);

        // The pill is sized by its layout; rebuilt now so the first frame already fits the text.
        var rect = GetComponent<RectTransform>();
        if (rect != null) LayoutRebuilder.ForceRebuild(rect);

        Tweening.DelayedCall(time + 0.1f, () => Node.Destroy(node)).SetLink(node);
    }
}
