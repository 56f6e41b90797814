using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>One half of the matchmaking screen's split background, sliding in from off screen on its side.</summary>
public sealed class BgSplit : Component
{
    /// <summary>Where a half from the bottom-left side rests before it slides in (the other side mirrors it).</summary>
    public static readonly Vector2 OffScreen = new(-450f, -1500f);

    /// <summary>Seconds of the slide in.</summary>
    public const float SLIDE_SECONDS = 0.5f;

    // Authored: entry 0 picks the side (0: bottom left, otherwise top right).
    internal float[] _range = [0f, 1f];
    internal Image? _image;
    internal RectTransform? _rect;
    private float _moveElapsed = -1f;

    /// <summary>The side entry 0 of the range picks: true for the top-right side.</summary>
    public bool FromTopRight => _range.Length > 0 && _range[0] != 0f;

    protected override void Awake()
    {
        _image ??= GetComponent<Image>();
        _rect ??= GetComponent<RectTransform>();
    }

    /// <summary>Puts the half at its off-screen start.</summary>
    public void SetBackground()
    {
        if (_rect == null) return;
        _rect.AnchoredPosition = FromTopRight ? -OffScreen : OffScreen;
    }

    /// <summary>Slides the half in from its side.</summary>
    public void ShowBgSlideIn()
    {
        if (_rect == null) return;
        Tweening.Kill(_rect);
        SetBackground();
        _rect.DoAnchorPos(Vector2.Zero, SLIDE_SECONDS).SetEase(Ease.InSine).SetLink(Node);
    }

    /// <summary>Counts half a second and then hides the half, whichever way it is asked.</summary>
    public void MoveBg(bool isEnable)
    {
        // The authored range must hold the entry the direction names; a short one leaves the half as it is.
        if (_range.Length <= (isEnable ? 1 : 0)) return;
        _moveElapsed = 0f;
    }

    /// <summary>Shows a battle picture on the half, in place.</summary>
    public void SetupBattleBackground(Sprite sprite)
    {
        if (_image != null) _image.Sprite = sprite;
        if (_rect != null) _rect.AnchoredPosition = Vector2.Zero;
    }

    protected override void Update()
    {
        if (_moveElapsed < 0f) return;
        _moveElapsed += Node.RunsOnRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (_moveElapsed < SLIDE_SECONDS) return;
        _moveElapsed = -1f;
        Node.SetActive(false);
    }
}
