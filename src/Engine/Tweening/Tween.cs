namespace Engine;

/// <summary>
/// Base of tweeners and sequences: timing (delay, duration, loops), play state and callbacks.
/// A tween belongs to the runtime it was created in; it plays from the next tween update on and is
/// killed when it completes unless auto-kill is off. Tweens inside a sequence are driven by it:
/// playing, pausing, killing and completing them on their own has no effect.
/// </summary>
public abstract partial class Tween
{
    private bool _active = true;
    private bool _playing = true;

    internal Tween(TweenEngine engine, float duration, Ease ease)
    {
        Engine = engine;
        Duration = MathF.Max(0f, duration);
        Ease = ease;
    }

    internal TweenEngine Engine { get; }

    /// <summary>The object the tween animates; kills and queries by target use it.</summary>
    public object? Target { get; internal set; }

    /// <summary>An optional id; kills and queries by target also match it.</summary>
    public object? Id { get; internal set; }

    /// <summary>A node whose destruction kills the tween.</summary>
    public Node? Link { get; internal set; }

    /// <summary>The sequence driving this tween, or null for a tween that runs on its own.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Seconds before the tween starts (inside a sequence: how far it is shifted from its place).</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds of one loop. A speed-based tween holds its speed here until it starts.</summary>
    public float Duration { get; internal set; }

    /// <summary>Number of loops, -1 for endless.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; }

    /// <summary>Overshoot (back), amplitude (elastic) or number of flashes (flash) of the ease.</summary>
    public float EaseOvershoot { get; internal set; } = Easing.DefaultOvershoot;

    /// <summary>Period of an elastic ease (0 = the usual one) or of a flash ease (-1..1).</summary>
    public float EasePeriod { get; internal set; }

    /// <summary>
    /// Advances by real time, ignoring the time scale: set so with SetUpdate, or found so when the tween
    /// first updates because its node (its link, or the node it animates) runs on real time.
    /// </summary>
    public bool IsUnscaled { get; internal set; }

    private bool _clockChosen;

    /// <summary>The node whose clock the tween takes: its link node, else the node it animates.</summary>
    internal virtual Node? ClockNode => Link ?? Target switch
    {
        Node node => node,
        Component component => component.Node,
        _ => null,
    };

    // Asked once, on the first update, when target and link are set: the tree is not walked every frame.
    internal void ChooseClock()
    {
        _clockChosen = true;
        if (!IsUnscaled && ClockNode?.RunsOnRealTime == true) IsUnscaled = true;
    }

    internal bool ClockChosen => _clockChosen;

    /// <summary>The duration given is a speed in units per second.</summary>
    public bool IsSpeedBased { get; internal set; }

    /// <summary>The end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Killed as soon as it completes (the default).</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>False once killed; a killed tween never runs again.</summary>
    public bool IsActive => _active;

    /// <summary>Alive, not paused and not complete (nested tweens follow their sequence).</summary>
    public bool IsPlaying => _active && (Parent != null ? Parent.IsPlaying : _playing);

    /// <summary>Reached its end (the last loop finished, or completed by hand).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Read its start values (after its delay, on its first update).</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Seconds played of the current loop.</summary>
    public float Elapsed => MathF.Max(0f, _elapsed);

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => IsComplete ? _loop + 1 : _loop;

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    /// <summary>Kills the tween: it stops where it is, or with <paramref name="complete"/> jumps to its end first
    /// (OnComplete, then OnKill).</summary>
    public void Kill(bool complete = false)
    {
        if (!_active || Parent != null) return;
        if (complete) Complete();
        Die();
    }

    /// <summary>Jumps to the end values and completes (OnStepComplete, OnComplete; killed when auto-kill is on).
    /// Sequence callbacks and the callbacks of tweens inside a sequence that are jumped over do not fire.
    /// An endless tween ends at the end of its current loop.</summary>
    public void Complete() => Complete(false);

    /// <summary>As <see cref="Complete()"/>; with <paramref name="withCallbacks"/> the sequence callbacks jumped over fire too.</summary>
    public void Complete(bool withCallbacks)
    {
        if (!_active || Parent != null || IsComplete) return;
        try
        {
            if (!EnsureStarted()) return;
            _delayDone = true;
            int lastLoop = Loops < 0 ? _loop : Loops - 1;
            Seek(lastLoop, Duration, withCallbacks);
            if (_active && !IsComplete) ReachEnd(withCallbacks); // endless: Seek never sees an end
        }
        catch (Exception e) { Fail(e); }
    }

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (Parent == null) _playing = false;
    }

    /// <summary>Resumes a paused tween; a complete one stays complete (use <see cref="Restart"/>).</summary>
    public void Play()
    {
        if (_active && Parent == null && !IsComplete) _playing = true;
    }

    /// <summary>Back to the start values and plays again, delay included; the start values read first are kept.</summary>
    public void Restart()
    {
        if (!_active || Parent != null) return;
        try
        {
            if (HasStarted)
            {
                SeekPosition(BeforeStart, false);
                OnRewound();
            }
            IsComplete = false;
            _delayElapsed = 0f;
            _delayDone = false;
            _playing = true;
        }
        catch (Exception e) { Fail(e); }
    }

    /// <summary>Moves to a time of the whole tween (loops included, delay not) without firing step or sequence
    /// callbacks; reaching the end completes it. The play state is kept.</summary>
    public void Goto(float time)
    {
        if (!_active || Parent != null) return;
        try
        {
            if (!EnsureStarted()) return;
            _delayDone = true;
            SeekPosition(MathF.Max(0f, time), false);
        }
        catch (Exception e) { Fail(e); }
    }

    /// <summary>A coroutine wait that ends when the tween completes or is killed.</summary>
    public CustomYieldInstruction WaitForCompletion() => new TweenCompletionWait(this);

    /// <summary>Kills without completing; OnKill fires (a failing OnKill is logged).</summary>
    internal void Die()
    {
        if (!_active) return;
        _active = false;
        _playing = false;
        _seekVersion++;
        OnDied();
        var onKill = KillCallback;
        if (onKill == null) return;
        try { onKill(); }
        catch (Exception e) { Log.Error($"{this}: OnKill failed: {e}"); }
    }

    // A throwing setter or callback must not stop the other tweens of the frame.
    internal void Fail(Exception e)
    {
        Log.Error($"{this} failed and was killed: {e}");
        Die();
    }

    /// <summary>The target is a destroyed node or component, or the link node is destroyed.</summary>
    internal bool IsBoundToDestroyed =>
        Link is { IsDestroyed: true } || Target is Node { IsDestroyed: true } || Target is Component { IsDestroyed: true };

    public override string ToString()
    {
        string on = Target switch
        {
            null => "no target",
            Node n => $"node '{n.Name}'",
            Component c => $"{c.GetType().Name} on '{c.Node?.Name}'",
            _ => Target.ToString() ?? Target.GetType().Name,
        };
        return $"{GetType().Name} ({on})";
    }
}
