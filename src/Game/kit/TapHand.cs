using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// A pointing hand that taps on one control, over and over: its node stands on the control's centre (followed every
/// frame, however the control scrolls, slides or swells), and the drawn hand comes down with its fingertip on that
/// point, presses (squeezing a little while a ring spreads from the touch) and lifts away again. Near the right edge
/// of the screen the hand comes from the left instead, so it stays in view. A caption, when it has one, says what
/// to do in the player's language. The hand takes no presses: a tap lands on the control under it.
/// </summary>
public sealed class TapHand : Component
{
    /// <summary>The fingertip in the hand picture, as a fraction of its size from the centre (x right, y up).</summary>
    public static readonly Vector2 Fingertip = new(-0.23f, 0.45f);

    /// <summary>Width over height of the hand picture.</summary>
    public const float ASPECT = 264f / 300f;

    /// <summary>Height of a hand in canvas units unless its screen asks for another.</summary>
    public const float HEIGHT = 150f;

    /// <summary>How far, in canvas units, the hand lifts off its control between taps (down and to the right).</summary>
    public static readonly Vector2 Lift = new(22f, -30f);

    /// <summary>Scale of the hand with the fingertip pressed on the control.</summary>
    public const float PRESSED_SCALE = 0.92f;

    /// <summary>Seconds of one tap: down, hold, up, rest.</summary>
    public const float CYCLE = 0.28f + 0.12f + 0.3f + 0.4f;

    /// <summary>Canvas units between the control's centre and its caption, above a low control or below a high one.</summary>
    public const float CAPTION_ABOVE = 160f, CAPTION_BELOW = 250f;

    /// <summary>Size of a hand's caption.</summary>
    public static readonly Vector2 CaptionSize = new(600f, 96f);

    // Beyond this fraction of the screen's width the hand comes from the left.
    private const float MIRROR_FROM = 0.72f;

    /// <summary>The one hand picture of the game, for every hand that points at something to press.</summary>
    public static Sprite? Picture => UiKit.Ui("Tutorial/hand_tap");

    internal Func<RectTransform?>? _aim;
    internal RectTransform? _hand;
    internal RectTransform? _ring;
    internal Image? _ringImage;
    internal RectTransform? _caption;
    private float _press;

    /// <summary>The control the hand taps on now, or null while it has none (the hand then stays where it stood).</summary>
    public RectTransform? Target => _aim?.Invoke();

    /// <summary>0 with the hand lifted, 1 with the fingertip on the control.</summary>
    public float Press => _press;

    /// <summary>The hand comes from the left of its point.</summary>
    public bool IsMirrored { get; private set; }

    /// <summary>A hand under <paramref name="parent"/> (drawn above the control) that taps on <paramref name="target"/>.</summary>
    public static TapHand Build(string name, Node parent, RectTransform target, float height = HEIGHT) =>
        Build(name, parent, () => target, height);

    /// <summary>
    /// A hand under <paramref name="parent"/> that taps on whichever control <paramref name="target"/> names, with its
    /// caption when given (a fixed English text the translation table holds).
    /// </summary>
    public static TapHand Build(string name, Node parent, Func<RectTransform?> target, float height = HEIGHT, string? caption = null)
    {
        var root = UiKit.Rect(name, parent, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var tap = root.Node.AddComponent<TapHand>();
        tap._aim = target;
        if (caption != null) AddCaption(tap, caption);
        var ring = UiKit.Centered("TapRing", root.Node, new Vector2(height * 0.8f));
        tap._ringImage = UiKit.Image(ring, UiKit.Ui("avatar_ring"), Color.White.WithAlpha(0f));
        tap._ring = ring;
        // The picture turns and squeezes about its fingertip, which stays on the point.
        var pivot = new Vector2(0.5f) + Fingertip;
        var hand = UiKit.Rect("Hand", root.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(height * ASPECT, height), pivot: pivot);
        UiKit.IconImage(hand, Picture);
        tap._hand = hand;
        // The target is looked up when the hand is first shown, not here: asking for a screen's controller before
        // the scene has made it would make a stray one.
        return tap;
    }

    private static void AddCaption(TapHand hand, string caption)
    {
        var pill = UiKit.Rect("Caption", hand.Node, new Vector2(0.5f), Vector2.Zero, CaptionSize);
        UiKit.DropShadow(UiKit.Image(pill, UiKit.Ui("panel")), 4f);
        var text = UiKit.Label("CaptionText", pill.Node, caption, 32, UiKit.Ink, font: UiKit.Display,
                               rect: UiKit.Stretch("CaptionTextRect", pill.Node, left: 24f, right: 24f, top: 8f, bottom: 8f));
        // Long translations wrap onto a second line inside the pill.
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        hand._caption = pill;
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

    private void Follow()
    {
        StandOnTarget();
        if (_hand == null) return;
        float side = IsMirrored ? -1f : 1f;
        _hand.AnchoredPosition = new Vector2(side * Lift.X, Lift.Y) * (1f - _press);
        float squeeze = 1f - (1f - PRESSED_SCALE) * _press;
        _hand.Node.LocalScale = new Vector3(side * squeeze, squeeze, 1f);
    }

    // The node goes to the control's centre; the side the hand comes from and the caption's place follow the screen's
    // (the canvas's) edges and halves, whatever the hand hangs under.
    private void StandOnTarget()
    {
        var self = Node.GetComponent<RectTransform>();
        var parent = Node.Parent?.GetComponent<RectTransform>();
        var target = Target;
        if (self == null || parent == null || target == null || target.IsDestroyed || !target.Node.ActiveInHierarchy) return;
        var point = target.ScreenCenter;
        if (!parent.ScreenPointToLocal(point, out var local)) return;
        // Anchored at the parent's middle: the position counts from its rectangle's centre, not its pivot.
        self.AnchoredPosition = local - parent.Rect.Center;
        var canvas = Canvas.RootOf(Node)?.Node.GetComponent<RectTransform>();
        if (canvas == null) return;
        var screen = canvas.GetScreenRect();
        IsMirrored = point.X > screen.X + screen.Width * MIRROR_FROM;
        // The caption stays across the middle of the screen, clear of the hand: over a control in the lower half,
        // under one in the upper half (screen y grows downwards).
        if (_caption == null || !self.ScreenPointToLocal(new Vector2(screen.Center.X, point.Y), out var middle)) return;
        bool low = point.Y > screen.Y + screen.Height * 0.45f;
        _caption.AnchoredPosition = new Vector2(middle.X, low ? CAPTION_ABOVE : -CAPTION_BELOW);
    }
}
