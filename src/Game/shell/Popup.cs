using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// Base of every popup: a full-screen dimming mask behind a content panel that scales and fades in and out.
/// While an entrance or exit runs the popup ignores the operations that would start another one.
/// Popups live under the popup layer, which runs on real time, so they animate while the game's time scale is 0.
/// </summary>
public abstract class Popup : Component
{
    /// <summary>Scale the panel starts from on the fade-in entrance and grows to on the fade-out exit.</summary>
    public const float FADE_SCALE = 1.5f;

    // Wired by the popup's template.
    internal RectTransform? _rectTransform;
    internal Image? _mask;
    internal CanvasGroup? _panel;
    internal float _targetAlpha = 0.7f;
    internal float _targetScale = 1f;
    internal bool _isAllowClick = true;

    /// <summary>False while a show or hide animation runs.</summary>
    public bool IsAllowClick => _isAllowClick;

    /// <summary>The content panel whose alpha and scale animate.</summary>
    public CanvasGroup? Panel => _panel;

    /// <summary>The dimming mask behind the panel.</summary>
    public Image? Mask => _mask;

    protected override void OnEnable()
    {
        var manager = UIManager.Instance;
        if (manager != null) manager.IsShowPopup = true;
    }

    protected override void OnDisable()
    {
        // During teardown the manager may already be gone; nothing is left to tell.
        if (!UIManager.Exists()) return;
        var manager = UIManager.Instance;
        if (manager != null) manager.IsShowPopup = false;
    }

    /// <summary>The hidden state every entrance starts from: mask and panel transparent, panel at scale 0, the popup filling its parent.</summary>
    public void Reset()
    {
        if (_mask != null) _mask.Color = _mask.Color.WithAlpha(0f);
        if (_panel != null)
        {
            _panel.Alpha = 0f;
            _panel.Node.LocalScale = Vector3.Zero;
        }
        Node.LocalScale = Vector3.One;
        Node.LocalPosition = Vector3.Zero;
        if (_rectTransform != null)
        {
            _rectTransform.OffsetMin = Vector2.Zero;
            _rectTransform.OffsetMax = Vector2.Zero;
        }
    }

    /// <summary>The pop entrance: the panel springs from 0 to its scale (out-back) as the mask darkens.</summary>
    public virtual void OnShow()
    {
        if (!_isAllowClick) return;
        _isAllowClick = false;
        Reset();
        Node.SetAsLastSibling();
        if (_panel != null) _panel.Alpha = 1f;
        ScalePanel(_targetScale, 0.4f, Ease.OutBack).OnComplete(() => _isAllowClick = true);
        FadeMask(_targetAlpha, 0.4f);
    }

    /// <summary>The entrance every show operation uses: the panel shrinks from 1.5 to its scale and fades in with the mask.</summary>
    public virtual void OnFadeIn()
    {
        if (!_isAllowClick) return;
        _isAllowClick = false;
        Reset();
        if (_panel != null) _panel.Node.LocalScale = new Vector3(FADE_SCALE, FADE_SCALE, 1f);
        ScalePanel(_targetScale, 0.3f, Ease.OutSine).OnComplete(() => _isAllowClick = true);
        FadePanel(1f, 0.5f);
        FadeMask(_targetAlpha, 0.5f);
    }

    /// <summary>Closes the popup with the fade-out (<paramref name="isFade"/>) or the shrink exit; ignored while animating.</summary>
    public virtual void OnClickHide(bool isFade)
    {
        if (!_isAllowClick) return;
        // Both exits end by allowing clicks again and hiding the popup.
        if (isFade) OnFadeOut(null);
        else OnHide(null);
    }

    /// <summary>The shrink exit: panel to scale 0 (in-back) and mask to clear; then the popup is hidden and the callback runs.</summary>
    public void OnHide(Action? callBack)
    {
        _isAllowClick = false;
        var sequence = Tweening.Sequence().SetTarget(this).SetLink(Node);
        sequence.Join(ScalePanel(0f, 0.3f, Ease.InBack));
        sequence.Join(FadeMask(0f, 0.5f));
        sequence.OnComplete(() => Finish(callBack));
    }

    /// <summary>The fade exit: panel grows to 1.5 and fades out with the mask; then the popup is hidden and the callback runs.</summary>
    public void OnFadeOut(Action? callBack)
    {
        _isAllowClick = false;
        var sequence = Tweening.Sequence().SetTarget(this).SetLink(Node);
        sequence.Join(ScalePanel(FADE_SCALE, 0.3f, Ease.OutSine));
        sequence.Join(FadePanel(0f, 0.5f));
        sequence.Join(FadeMask(0f, 0.5f));
        sequence.OnComplete(() => Finish(callBack));
    }

    /// <summary>Destroys the popup, so that it is made anew next time; ignored while animating.</summary>
    public void HideAndDestroy()
    {
        if (!_isAllowClick) return;
        Tweening.Kill(this);
        Node.Destroy(Node);
    }

    private void Finish(Action? callBack)
    {
        _isAllowClick = true;
        Node.SetActive(false);
        callBack?.Invoke();
    }

    // Every popup tween is targeted at the popup, so HideAndDestroy finds them all.
    private Tweener ScalePanel(float scale, float duration, Ease ease)
    {
        var node = _panel?.Node ?? Node;
        return Tweening.To(() => node.LocalScale, v => node.LocalScale = v, new Vector3(scale, scale, 1f), duration)
            .SetEase(ease).SetTarget(this).SetLink(Node);
    }

    private Tweener FadePanel(float alpha, float duration)
    {
        var panel = _panel;
        return Tweening.To(() => panel?.Alpha ?? 0f, a => { if (panel != null) panel.Alpha = a; }, alpha, duration)
            .SetTarget(this).SetLink(Node);
    }

    private Tweener FadeMask(float alpha, float duration)
    {
        var mask = _mask;
        return Tweening.To(() => mask?.Color.A ?? 0f, a => { if (mask != null) mask.Color = mask.Color.WithAlpha(a); }, alpha, duration)
            .SetTarget(this).SetLink(Node);
    }
}
