using System.Collections;
using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The loading screen: a bar that fills over 10 seconds (or 0.5 seconds after a forced completion), a line of
/// dots, a stepped spinner, two figures fading in and the central doll's reveal with its flash; when the bar is
/// full the screen fades out behind the curtain. Everything counts game time, so it all stands still at time scale 0.
/// </summary>
public sealed partial class Loading : Component
{
    /// <summary>The log line of the fade-out's start.</summary>
    public const string LOG_FADE_OUT = "loading: bar full, fading out behind the curtain";

    /// <summary>Seconds the bar takes to fill on its own.</summary>
    public const float BAR_SECONDS = 10f;

    /// <summary>Seconds the rest of the bar takes after a forced completion.</summary>
    public const float FORCED_SECONDS = 0.5f;

    /// <summary>Seconds between two changes of the dots.</summary>
    public const float DOT_SECONDS = 0.4f;

    /// <summary>Hold of the curtain over the fade-out.</summary>
    public const float CURTAIN_HOLD = 0.2f;

    /// <summary>Seconds of the screen's fade-out behind the curtain.</summary>
    public const float FADE_OUT_SECONDS = 0.35f;

    // Wired by the layout.
    internal Image? _loadingProgress;
    internal float _percent;
    internal CanvasGroup? _cvGroup;
    internal Image[] _imageBots = Array.Empty<Image>();
    internal Text? _txtPoint;
    internal RectTransform? _iconRect;
    internal float _timeStep = 0.12f;
    internal float _oneStepAngle = -45f;
    internal UiBurst? _partical_v2;
    internal Node? _botMid;
    internal Image? _mask;

    private float _startTime;
    private string _txtString = "";
    private bool _isInit;
    private bool _isFirstEnable = true;
    private bool _isFadingOut;
    private Action? _loadingCallBack;
    private Sequence? fadeSequence;
    private float _timeFade = 0.75f;
    private Coroutine? _loadingTextEffect;
    private Tweener? _barTween;

    /// <summary>True once the bar has completed; it never goes back.</summary>
    public bool IsLoadDone { get; private set; }

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float Fill => _loadingProgress?.FillAmount ?? 0f;

    /// <summary>What the line of dots shows.</summary>
    public string Dots => _txtPoint?.Value ?? "";

    protected override void OnEnable()
    {
        _percent = 0f;
        if (_cvGroup != null) _cvGroup.Alpha = 1f;
        if (!_isFirstEnable) return;
        _isFirstEnable = false;
        _startTime = Time.TimeSinceStart;
        SFXManager.Instance?.PlayMusic(0);
        InitDataLoading();
    }

    protected override void OnDisable()
    {
        if (_cvGroup != null) Tweening.Kill(_cvGroup);
    }

    /// <summary>The one-time start: the bar, the figures' fade-in and the doll reveal.</summary>
    public void InitDataLoading()
    {
        if (_isInit) return;
        _isInit = true;
        if (_loadingProgress != null) _loadingProgress.FillAmount = _percent;
        FadeInFigures();
        StartCoroutine(RevealDoll());
        LoadingEffect(() => IsLoadDone = true);
    }

    /// <summary>Starts the 10-second bar; <paramref name="callBack"/> runs when it completes on its own.</summary>
    public void LoadingEffect(Action callBack)
    {
        if (_cvGroup != null) _cvGroup.Alpha = 1f;
        if (_loadingProgress != null) _loadingProgress.FillAmount = 0f;
        _loadingCallBack = callBack;
        _loadingTextEffect = StartCoroutine(RunDots());
        _barTween = FillTo(BAR_SECONDS).OnComplete(() =>
        {
            FadeOut();
            var done = _loadingCallBack;
            _loadingCallBack = null;
            done?.Invoke();
            StopDots();
        });
    }

    /// <summary>Completes the bar quickly: the rest fills in 0.5 seconds from wherever it is. Nothing once the bar is done.</summary>
    public void ForceDoneLoad()
    {
        if (IsLoadDone) return;
        // An answer that comes before the screen's first frame still finds the bar running.
        if (!_isInit) InitDataLoading();
        // Stopped without completing: the normal completion step never runs.
        _barTween?.Kill();
        _barTween = FillTo(FORCED_SECONDS).OnComplete(() =>
        {
            IsLoadDone = true;
            FadeOut();
            StopDots();
        });
    }

    protected override void Update()
    {
        if (_iconRect == null || Time.TimeSinceStart - _startTime <= _timeStep) return;
        var euler = _iconRect.Node.LocalEulerAngles;
        _iconRect.Node.LocalEulerAngles = euler with { Z = euler.Z + _oneStepAngle };
        _startTime = Time.TimeSinceStart;
    }

    private Tweener FillTo(float seconds)
    {
        var bar = _loadingProgress;
        return Tweening.To(() => bar?.FillAmount ?? 0f, v => { if (bar != null) bar.FillAmount = v; }, 1f, seconds)
            .SetEase(Ease.OutSine).SetTarget(this).SetLink(Node);
    }

    private IEnumerator RunDots()
    {
        while (true)
        {
            yield return new WaitForSeconds(DOT_SECONDS);
            _txtString += ".";
            if (_txtPoint != null) _txtPoint.Value = _txtString;
            // The shown text keeps "..." until the next step starts the line again.
            if (_txtString == "...") _txtString = "";
        }
    }

    private void StopDots()
    {
        StopCoroutine(_loadingTextEffect);
        _loadingTextEffect = null;
    }

    private void FadeInFigures()
    {
        fadeSequence = Tweening.Sequence().SetTarget(this).SetLink(Node);
        for (int i = 0; i < Math.Min(2, _imageBots.Length); i++)
            fadeSequence.Append(_imageBots[i].DoFade(1f, _timeFade).SetEase(Ease.Linear));
    }

    // The doll's silhouette comes up behind a dimming mask and grows; a second later a flash turns it into the doll.
    private IEnumerator RevealDoll()
    {
        var doll = _imageBots.Length > 2 ? _imageBots[2] : null;
        yield return new WaitForSeconds(1.5f);
        _mask?.DoFade(0.5f, 1f).SetTarget(_mask);
        doll?.DoFade(1f, 0.01f).SetEase(Ease.Linear);
        _botMid?.DoScale(1.2f, 0.75f).SetEase(Ease.OutCubic);
        yield return new WaitForSeconds(1f);
        if (_mask != null)
        {
            Tweening.Kill(_mask);
            _mask.DoFade(0f, 0.02f);
        }
        doll?.DoColor(Color.White, 0.02f).SetEase(Ease.Flash);
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.SPARKLE, 1f);
        _partical_v2?.Play();
        if (_botMid != null)
        {
            Tweening.Kill(_botMid);
            _botMid.DoScale(1.35f, 2f).SetEase(Ease.Linear);
        }
    }

    // Behind the curtain: the banner is set up and the screen fades away, then it stops everything and goes.
    private void FadeOut()
    {
        if (_isFadingOut) return;
        _isFadingOut = true;
        Log.Info(LOG_FADE_OUT);
        StartCoroutine(FadeOutWhenCurtainReady());
    }

    private IEnumerator FadeOutWhenCurtainReady()
    {
        // The curtain belongs to the Main scene, which may still be loading.
        while (Objects.FindObjectOfType<Transition>() == null) yield return null;
        Transition.Instance.MoveInNotCheckBanner(CURTAIN_HOLD, () =>
        {
            GameManager.Instance?.InitializeBannerAd();
            var fade = _cvGroup != null ? _cvGroup.DoFade(0f, FADE_OUT_SECONDS) : Tweening.DelayedCall(FADE_OUT_SECONDS, () => { });
            fade.SetLink(Node).OnComplete(Finish);
        });
    }

    private void Finish()
    {
        if (_imageBots.Length > 2) Tweening.Kill(_imageBots[2]);
        if (_botMid != null) Tweening.Kill(_botMid);
        fadeSequence?.Kill();
        _barTween?.Kill();
        Node.SetActive(false);
    }
}
