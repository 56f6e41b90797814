using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// Base of every popup: a full-screen dimming mask behind a content panel that scales and fades in and out,
/// on real time. Operations that start an animation do nothing while one runs.
/// </summary>
public partial class Popup : Component
{
    internal RectTransform? _rectTransform;
    internal Image? _mask;
    internal CanvasGroup? _panel;
    internal float _targetAlpha = 0.7f;
    internal float _targetScale = 1f;
    internal bool _isAllowClick = true;

    /// <summary>False while a show or hide animation runs.</summary>
    public bool IsAllowClick => _isAllowClick;

    protected override void OnEnable()
    {
        if (UIManager.Instance is { } manager) manager.IsShowPopup = true;
    }

    protected override void OnDisable()
    {
        if (UIManager.Instance is { } manager) manager.IsShowPopup = false;
    }

    /// <summary>Mask and panel transparent, panel at scale 0, the popup at scale 1 filling its parent.</summary>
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

    /// <summary>The entrance every show uses: the panel shrinks from 1.5 into place while panel and mask fade in.</summary>
    public virtual void OnFadeIn()
    {
        if (!_isAllowClick) return;
        _isAllowClick = false;
        Reset();
        if (_panel == null)
        {
            _isAllowClick = true;
            return;
        }
        var panelNode = _panel.Node;
        panelNode.LocalScale = new Vector3(1.5f);
        panelNode.DoScale(_targetScale, 0.3f).SetEase(Ease.OutSine).SetUpdate(true).OnComplete(() => _isAllowClick = true);
        FadePanel(1f, 0.5f);
        FadeMask(_targetAlpha, 0.5f);
    }

    /// <summary>Closes the popup (fading out when <paramref name="isFade"/>) unless an animation runs.</summary>
    public virtual void OnClickHide(bool isFade)
    {
        if (!_isAllowClick) return;
        Action done = () =>
        {
            _isAllowClick = true;
            Node.SetActive(false);
        };
        if (isFade) OnFadeOut(done);
        else OnHide(done);
    }

    /// <summary>The panel shrinks away and the mask fades; then the popup is hidden and the callback runs.</summary>
    public void OnHide(Action? callBack)
    {
        _isAllowClick = false;
        var sequence = Tweening.Sequence().SetUpdate(true).SetTarget(this);
        if (_panel != null) sequence.Join(_panel.Node.DoScale(0f, 0.3f).SetEase(Ease.InBack));
        sequence.Join(MaskFade(0f, 0.5f));
        sequence.OnComplete(() => Finish(callBack));
    }

    /// <summary>The panel grows and fades away with the mask; then the popup is hidden and the callback runs.</summary>
    public void OnFadeOut(Action? callBack)
    {
        _isAllowClick = false;
        var sequence = Tweening.Sequence().SetUpdate(true).SetTarget(this);
        if (_panel != null)
        {
            sequence.Join(_panel.Node.DoScale(1.5f, 0.3f).SetEase(Ease.OutSine));
            var panel = _panel;
            sequence.Join(Tweening.To(() => panel.Alpha, a => panel.Alpha = a, 0f, 0.5f));
        }
        sequence.Join(MaskFade(0f, 0.5f));
        sequence.OnComplete(() => Finish(callBack));
    }

    /// <summary>Stops the popup's tweens and destroys it, unless an animation runs.</summary>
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

    private void FadePanel(float alpha, float seconds)
    {
        var panel = _panel!;
        Tweening.To(() => panel.Alpha, a => panel.Alpha = a, alpha, seconds).SetUpdate(true).SetTarget(this);
    }

    private void FadeMask(float alpha, float seconds) => MaskFade(alpha, seconds).SetUpdate(true);

    private Tweener MaskFade(float alpha, float seconds)
    {
        var mask = _mask;
        if (mask == null) return Tweening.DelayedCall(seconds, () => { });
        return Tweening.To(() => mask.Color.A, a => mask.Color = mask.Color.WithAlpha(a), alpha, seconds).SetTarget(this);
    }
}
