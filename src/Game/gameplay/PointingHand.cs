using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// A tutorial hand: its node stands on the centre of the control it names (followed every frame), and the
/// drawn hand beside it taps that point in a small loop, pressing in and lifting off as a finger does. Near
/// the right edge of the screen the hand comes from the left instead, so it stays in view. A caption, when it has
/// one, says what to do in the player's language.
/// </summary>
public sealed class PointingHand : Component
{
    /// <summary>Seconds of one tap, in and out.</summary>
    public const float TAP_SECONDS = 0.9f;

    /// <summary>Canvas units the fingertip lifts off the point between taps.</summary>
    public const float LIFT = 26f;

    /// <summary>Scale of the hand at the bottom of a tap.</summary>
    public const float PRESSED_SCALE = 0.9f;

    // Beyond this fraction of the screen's width the hand comes from the left.
    private const float MIRROR_FROM = 0.72f;

    /// <summary>Canvas units between the control's centre and its caption, above a low control or below a high one.</summary>
    public const float CAPTION_ABOVE = 160f, CAPTION_BELOW = 250f;

    /// <summary>Size of a drawn hand.</summary>
    public static readonly Vector2 HandSize = new(132f, 150f);

    /// <summary>Where the fingertip lies in the hand's picture, as a fraction of its size from the lower left.</summary>
    public static readonly Vector2 FingerTip = new(0.27f, 0.95f);

    /// <summary>Size of a hand's caption.</summary>
    public static readonly Vector2 CaptionSize = new(600f, 96f);

    internal RectTransform? _drawn;
    internal RectTransform? _caption;
    private float _time;

    /// <summary>The control the hand points at, or null to stay where it stands.</summary>
    public Func<RectTransform?>? Target;

    /// <summary>The hand comes from the left of its point.</summary>
    public bool IsMirrored { get; private set; }

    protected override void OnEnable()
    {
        _time = 0f;
        Follow();
        Tap();
    }

    protected override void LateUpdate()
    {
        _time += Time.DeltaTime;
        Follow();
        Tap();
    }

    private void Follow()
    {
        var self = Node.GetComponent<RectTransform>();
        var parent = Node.Parent?.GetComponent<RectTransform>();
        var target = Target?.Invoke();
        if (self == null || parent == null || target == null || target.IsDestroyed || !target.Node.ActiveInHierarchy) return;
        var point = target.ScreenCenter;
        if (!parent.ScreenPointToLocal(point, out var local)) return;
        self.AnchoredPosition = local;
        // Sides and halves are the screen's (the canvas's), whatever the hand hangs under.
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

    // Lifted and full size at the start of the loop, pressed in and a little smaller half-way.
    private void Tap()
    {
        if (_drawn == null) return;
        float press = 0.5f - 0.5f * MathF.Cos(_time / TAP_SECONDS * MathF.Tau);
        float lift = LIFT * (1f - press);
        float side = IsMirrored ? -1f : 1f;
        _drawn.AnchoredPosition = new Vector2(side * lift * 0.6f, -lift);
        float scale = 1f - (1f - PRESSED_SCALE) * press;
        _drawn.Node.LocalScale = new Vector3(side * scale, scale, 1f);
    }

    /// <summary>
    /// A hidden hand under <paramref name="parent"/> that stands on the target's centre, drawn beside it with its
    /// fingertip on that point, and its caption when given (a fixed English text the translation table holds).
    /// </summary>
    public static Node Build(string name, Node parent, Func<RectTransform?> target, string? caption = null)
    {
        var root = UiKit.Rect(name, parent, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var hand = root.Node.AddComponent<PointingHand>();
        hand.Target = target;
        if (caption != null) AddCaption(hand, caption);
        var drawn = UiKit.Rect("Drawn", root.Node, new Vector2(0.5f), Vector2.Zero, HandSize, pivot: FingerTip);
        UiKit.IconImage(drawn, UiKit.Ui("Tutorial/hand_tap"));
        hand._drawn = drawn;
        root.Node.SetActive(false);
        return root.Node;
    }

    private static void AddCaption(PointingHand hand, string caption)
    {
        var pill = UiKit.Rect("Caption", hand.Node, new Vector2(0.5f), Vector2.Zero, CaptionSize);
        UiKit.DropShadow(UiKit.Image(pill, UiKit.Ui("panel")), 4f);
        var text = UiKit.Label("CaptionText", pill.Node, caption, 32, UiKit.Ink, font: UiKit.Display,
                               rect: UiKit.Stretch("CaptionTextRect", pill.Node, left: 24f, right: 24f, top: 8f, bottom: 8f));
        // Long translations wrap onto a second line inside the pill.
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        hand._caption = pill;
    }
}
