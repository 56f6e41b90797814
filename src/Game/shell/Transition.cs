using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The curtain every screen change goes through: it slides in, runs the callers' steps while the screen is
/// covered, holds, and slides out. Requests that overlap share one cover: a step asked for while the curtain
/// comes in waits for the cover, one asked for while it holds runs at once and stretches the hold, one asked
/// for while it leaves turns it back. Every step runs exactly once, and the curtain always leaves again unless
/// the slow cover holds it (its owner removes it with <see cref="OffInterDelay"/>).
/// </summary>
public sealed partial class Transition : Singleton<Transition>
{
    /// <summary>Seconds of a normal slide in or out.</summary>
    public const float DURATION = 0.5f;

    /// <summary>The hold every caller asks for.</summary>
    public const float HOLD = 0.2f;

    // Wired by the layout.
    internal RectTransform? _slider;
    internal Vector2[] _setUpPos = { new(-800f, 0f), new(800f, 0f) };
    internal float _duration = DURATION;

    private readonly List<(Action? Step, bool CheckBanner)> _waiting = new();
    private Tweener? _slide;
    private Tweener? _holdEnd;
    private float _releaseAt;
    private float _pendingHold;
    private bool _enteringNow;
    private bool _covered;
    private bool _slowCover;

    protected override void Awake()
    {
        base.Awake();
        // The ad layer covers the screen this way before an interstitial.
        TarnwickSDK.ServiceLinks.ShowInterDelay = (seconds, covered) => ShowInterDelay(covered, seconds);
        TarnwickSDK.ServiceLinks.OffInterDelay = OffInterDelay;
    }

    /// <summary>True while the curtain is in use (coming in, covering, leaving, or held by the slow cover).</summary>
    public bool IsBusy => _slider != null && _slider.Node.ActiveSelf;

    /// <summary>True while the curtain covers the whole screen.</summary>
    public bool IsCovered => _covered;

    /// <summary>Covers the screen, runs <paramref name="callBack"/>, holds <paramref name="time"/> seconds, uncovers; once covered the game's banner check runs.</summary>
    public void MoveIn(float time, Action? callBack) => Request(time, callBack, checkBanner: true);

    /// <summary>The same as <see cref="MoveIn"/> without the banner check.</summary>
    public void MoveInNotCheckBanner(float time, Action? callBack) => Request(time, callBack, checkBanner: false);

    /// <summary>Slides the curtain in over <paramref name="time"/> seconds, runs <paramref name="callback"/> and stays.</summary>
    public void ShowInterDelay(Action? callback, float time)
    {
        if (_slider == null) { callback?.Invoke(); return; }
        _slowCover = true;
        KillHold();
        if (_covered)
        {
            callback?.Invoke();
            return;
        }
        _waiting.Add((callback, false));
        SlideIn(Math.Max(0f, time), playSound: false);
    }

    /// <summary>Removes the curtain at once; steps still waiting for the cover run first, so none is lost.</summary>
    public void OffInterDelay()
    {
        _slowCover = false;
        KillHold();
        KillSlide();
        RunWaiting();
        if (_slider == null) return;
        _slider.Node.SetActive(true);
        _slider.AnchoredPosition = _setUpPos[0];
        Rest();
    }

    private void Request(float time, Action? callBack, bool checkBanner)
    {
        if (_slider == null)
        {
            // Without a curtain the screen counts as covered at once.
            Run(callBack, checkBanner);
            return;
        }
        float hold = Math.Max(0f, time);
        if (_covered)
        {
            Run(callBack, checkBanner);
            if (!_slowCover) HoldUntil(Time.TimeSinceStart + hold);
            return;
        }
        _waiting.Add((callBack, checkBanner));
        _pendingHold = Math.Max(_pendingHold, hold);
        // Coming in already: the step waits for that cover. Idle or leaving: (re)enter from where it is.
        if (_slide != null && _slide.IsActive && _enteringNow) return;
        SlideIn(_duration, playSound: true);
    }

    private void SlideIn(float duration, bool playSound)
    {
        var slider = _slider!;
        bool inUse = slider.Node.ActiveSelf;
        if (playSound) SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.UI_MOVE, 1f);
        KillSlide();
        slider.Node.SetActive(true);
        // A curtain caught on its way out turns back from where it is, at the same speed; an idle one starts outside.
        float share = 1f;
        if (inUse)
        {
            float full = Vector2.Distance(_setUpPos[0], Vector2.Zero);
            share = full > 0f ? Math.Clamp(Vector2.Distance(slider.AnchoredPosition, Vector2.Zero) / full, 0f, 1f) : 0f;
        }
        else slider.AnchoredPosition = _setUpPos[1];
        _enteringNow = true;
        _slide = slider.DoAnchorPos(Vector2.Zero, duration * share).SetEase(Ease.Linear).SetTarget(this).SetLink(Node)
            .OnComplete(OnCovered);
    }

    private void OnCovered()
    {
        _enteringNow = false;
        _slide = null;
        _covered = true;
        float hold = _pendingHold;
        _pendingHold = 0f;
        RunWaiting();
        if (!_slowCover) HoldUntil(Time.TimeSinceStart + hold);
    }

    private void RunWaiting()
    {
        // A step may ask for the curtain again; it then runs at once (the screen is covered) instead of queueing.
        while (_waiting.Count > 0)
        {
            var (step, checkBanner) = _waiting[0];
            _waiting.RemoveAt(0);
            Run(step, checkBanner);
        }
    }

    private static void Run(Action? step, bool checkBanner)
    {
        try { step?.Invoke(); }
        catch (Exception e) { Log.Error($"curtain step failed: {e}"); }
        if (checkBanner) Gameplay.Instance?.CheckBannerInGame(Gameplay.Instance.IsInGame);
    }

    // The move-out waits for the latest hold any request asked for.
    private void HoldUntil(double at)
    {
        if (_holdEnd != null && _holdEnd.IsActive && at <= _releaseAt) return;
        KillHold();
        _releaseAt = (float)at;
        float wait = (float)Math.Max(0, at - Time.TimeSinceStart);
        _holdEnd = Tweening.DelayedCall(wait, MoveOut).SetTarget(this).SetLink(Node);
    }

    private void MoveOut()
    {
        _holdEnd = null;
        _releaseAt = 0f;
        var slider = _slider!;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.UI_MOVE, 1f);
        KillSlide();
        _covered = false;
        slider.AnchoredPosition = Vector2.Zero;
        slider.Node.SetActive(true);
        _slide = slider.DoAnchorPos(_setUpPos[0], _duration).SetEase(Ease.Linear).SetTarget(this).SetLink(Node)
            .OnComplete(Rest);
    }

    private void Rest()
    {
        _slide = null;
        _covered = false;
        _enteringNow = false;
        _slider?.Node.SetActive(false);
    }

    private void KillSlide()
    {
        _slide?.Kill();
        _slide = null;
        _enteringNow = false;
    }

    private void KillHold()
    {
        _holdEnd?.Kill();
        _holdEnd = null;
        _releaseAt = 0f;
    }
}
