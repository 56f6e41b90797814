using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// A pointing hand that taps on one element, over and over: the fingertip comes down on the element's centre,
/// presses (the hand squeezes a little and a ring spreads from the touch), and lifts away again. It follows its
/// element wherever that moves (scrolled, raised, swelling), so it always points at the thing to press.
/// The hand takes no presses: a tap lands on the element under it.
/// </summary>
public sealed class TapHand : Component
{
    /// <summary>The fingertip in the hand picture, as a fraction of its size from the centre (x right, y up).</summary>
    public static readonly Vector2 Fingertip = new(-0.1f, 0.43f);

    /// <summary>How far, in canvas units, the hand lifts off its element between taps (down and to the right).</summary>
    public static readonly Vector2 Lift = new(22f, -30f);

    /// <summary>Seconds of one tap: down, hold, up, rest.</summary>
    public const float CYCLE = 0.28f + 0.12f + 0.3f + 0.4f;

    internal RectTransform? _target;
    internal RectTransform? _hand;
    internal RectTransform? _ring;
    internal Image? _ringImage;
    private float _press;

    /// <summary>The element the hand taps on.</summary>
    public RectTransform? Target => _target;

    /// <summary>0 with the hand lifted, 1 with the fingertip on the element.</summary>
    public float Press => _press;

    /// <summary>
    /// A hand of <paramref name="size"/> canvas units under <paramref name="parent"/> (a layer above the element,
    /// stretched over the screen) that taps on <paramref name="target"/>.
    /// </summary>
    public static TapHand Build(string name, Node parent, RectTransform target, float size)
    {
        var layer = UiKit.Stretch(name, parent);
        var tap = layer.Node.AddComponent<TapHand>();
        tap._target = target;
        var ring = UiKit.Centered("TapRing", layer.Node, new Vector2(size * 0.9f));
        tap._ringImage = UiKit.Image(ring, UiKit.Ui("avatar_ring"), Color.White.WithAlpha(0f));
        tap._ring = ring;
        var hand = UiKit.Centered("Hand", layer.Node, new Vector2(size));
        UiKit.IconImage(hand, UiKit.Icon("hand_pointer"));
        tap._hand = hand;
        return tap;
    }

    protected override void OnEnable()
    {
        _press = 0f;
        var sequence = Tweening.Sequence().SetTarget(this).SetLink(Node);
        sequence.Append(PressTo(1f, 0.28f, Ease.InOutSine));
        sequence.AppendCallback(Ripple);
        sequence.AppendInterval(0.12f);
        sequence.Append(PressTo(0f, 0.3f, Ease.OutSine));
        sequence.AppendInterval(0.4f);
        sequence.SetLoops(-1);
        Follow();
    }

    protected override void OnDisable() => Tweening.Kill(this);

    protected override void LateUpdate() => Follow();

    private Tweener PressTo(float press, float seconds, Ease ease) =>
        Tweening.To(() => _press, p => _press = p, press, seconds).SetEase(ease);

    // The ring spreads from the touch and fades.
    private void Ripple()
    {
        if (_ring == null || _ringImage == null) return;
        var ring = _ring.Node;
        ring.LocalScale = new Vector3(0.35f, 0.35f, 1f);
        _ringImage.Color = Color.White.WithAlpha(0.9f);
        ring.DoScale(1.25f, 0.45f).SetEase(Ease.OutQuad).SetTarget(this).SetLink(Node);
        _ringImage.DoFade(0f, 0.45f).SetEase(Ease.OutQuad).SetTarget(this).SetLink(Node);
    }

    // The element's centre in this layer's units; the fingertip goes there, lifted by what the tap leaves.
    private void Follow()
    {
        if (_target == null || _hand == null || _target.IsDestroyed) return;
        var centre = _target.Rect.Center;
        var world = _target.Node.TransformPoint(new Vector3(centre.X, centre.Y, 0f));
        var local = Node.InverseTransformPoint(world);
        var touch = new Vector2(local.X, local.Y);
        if (_ring != null) _ring.AnchoredPosition = touch;
        var size = _hand.SizeDelta;
        var tip = new Vector2(Fingertip.X * size.X, Fingertip.Y * size.Y);
        _hand.AnchoredPosition = touch - tip + Lift * (1f - _press);
        float squeeze = 1f - 0.08f * _press;
        _hand.Node.LocalScale = new Vector3(squeeze, squeeze, 1f);
    }
}
