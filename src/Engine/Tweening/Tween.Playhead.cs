namespace Engine;

// The playhead: where in which loop the tween is, and how it moves there. Moves render the value
// at the new place and fire the callbacks passed on the way; a sequence renders its children.
public abstract partial class Tween
{
    /// <summary>Frame times are summed floats; this keeps 60 frames of 1/60 s equal to one second.</summary>
    internal const float TimeEpsilon = 1e-5f;

    /// <summary>A position before the start, so zero-length tweens can be rewound to their start value.</summary>
    internal const float BeforeStart = -1f;

    private int _loop;
    private float _elapsed;
    private float _delayElapsed;
    private bool _delayDone;

    // Bumped by every move and by death, so a move interrupted by its own callback
    // (which killed, completed or moved the tween) stops instead of overwriting the newer state.
    private int _seekVersion;

    /// <summary>Reads the start values (and, for speed-based tweens, turns the speed into a duration).</summary>
    internal abstract void OnStartup();

    /// <summary>Writes the state at <paramref name="elapsed"/> seconds into loop <paramref name="loop"/>.</summary>
    internal abstract void RenderAt(int loop, float elapsed, bool callbacks);

    /// <summary>The playhead crossed from one loop into the next (or back).</summary>
    internal virtual void OnLoopBoundary(bool forward) { }

    /// <summary>The playhead was put back to the start by <see cref="Restart"/>.</summary>
    internal virtual void OnRewound() { }

    /// <summary>The tween was killed.</summary>
    internal virtual void OnDied() { }

    /// <summary>One engine update of a tween that runs on its own.</summary>
    internal void Tick(float deltaTime)
    {
        try
        {
            if (!_delayDone)
            {
                _delayElapsed += deltaTime;
                if (_delayElapsed < Delay - TimeEpsilon) return;
                deltaTime = MathF.Max(0f, _delayElapsed - Delay);
                _delayDone = true;
            }
            if (!EnsureStarted()) return;
            StepForward(deltaTime);
        }
        catch (Exception e) { Fail(e); }
    }

    private bool EnsureStarted()
    {
        if (!HasStarted) Startup();
        return _active;
    }

    internal void Startup()
    {
        HasStarted = true;
        OnStartup();
        StartCallback?.Invoke();
    }

    private void StepForward(float deltaTime)
    {
        int loop = _loop;
        float elapsed = MathF.Max(0f, _elapsed) + deltaTime;
        if (Duration <= TimeEpsilon)
        {
            // A zero-length loop finishes at once; an endless one finishes one loop per update.
            loop = Loops < 0 ? loop + 1 : Loops - 1;
            elapsed = Duration;
        }
        else
        {
            while (elapsed >= Duration - TimeEpsilon)
            {
                if (Loops >= 0 && loop >= Loops - 1) { elapsed = Duration; break; }
                elapsed = MathF.Max(0f, elapsed - Duration);
                loop++;
            }
        }
        Seek(loop, elapsed, true);
    }

    /// <summary>Moves to an absolute time of the whole tween (loops included); used by sequences and Goto.</summary>
    internal void SeekPosition(float position, bool callbacks)
    {
        int lastLoop = Loops < 0 ? int.MaxValue : Loops - 1;
        if (Duration <= TimeEpsilon)
        {
            if (position < 0f) Seek(0, BeforeStart, callbacks);
            else Seek(Loops < 0 ? _loop : lastLoop, Duration, callbacks);
            return;
        }
        if (position <= 0f) { Seek(0, 0f, callbacks); return; }
        if (Loops >= 0 && position >= Duration * Loops - TimeEpsilon) { Seek(lastLoop, Duration, callbacks); return; }
        int loop = Math.Min((int)(position / Duration), lastLoop);
        Seek(loop, Math.Clamp(position - loop * Duration, 0f, Duration), callbacks);
    }

    /// <summary>
    /// Moves the playhead to (loop, elapsed). Each loop boundary on the way renders the end of the loop
    /// and fires OnStepComplete; with <paramref name="callbacks"/> off only the values move.
    /// </summary>
    internal void Seek(int loop, float elapsed, bool callbacks)
    {
        int version = ++_seekVersion;
        bool forward = loop > _loop || (loop == _loop && elapsed >= _elapsed);
        if (forward)
        {
            while (_loop < loop)
            {
                RenderAt(_loop, Duration, callbacks);
                if (Interrupted(version)) return;
                if (callbacks && StepCompleteCallback != null)
                {
                    StepCompleteCallback();
                    if (Interrupted(version)) return;
                }
                _loop++;
                _elapsed = 0f;
                OnLoopBoundary(true);
            }
        }
        else
        {
            IsComplete = false;
            while (_loop > loop)
            {
                RenderAt(_loop, 0f, callbacks);
                if (Interrupted(version)) return;
                _loop--;
                _elapsed = Duration;
                OnLoopBoundary(false);
            }
        }
        _elapsed = elapsed;
        RenderAt(_loop, elapsed, callbacks);
        if (Interrupted(version)) return;
        if (callbacks && UpdateCallback != null)
        {
            UpdateCallback();
            if (Interrupted(version)) return;
        }
        if (forward && !IsComplete && Loops >= 0 && _loop >= Loops - 1 && _elapsed >= Duration) ReachEnd(callbacks);
    }

    private bool Interrupted(int version) => !_active || version != _seekVersion;

    // A tween running on its own always reports its last step and its completion, however it got
    // there (played, completed, sent by Goto); a nested one only when its sequence passes callbacks on.
    private void ReachEnd(bool callbacks)
    {
        IsComplete = true;
        int version = _seekVersion;
        if ((callbacks || Parent == null) && StepCompleteCallback != null)
        {
            StepCompleteCallback();
            if (Interrupted(version)) return;
        }
        if (Parent != null)
        {
            if (callbacks) CompleteCallback?.Invoke();
            return;
        }
        _playing = false;
        CompleteCallback?.Invoke();
        if (AutoKill && _active && IsComplete) Die();
    }

    /// <summary>Un-eased progress 0..1 through a loop; odd yoyo loops run backwards.</summary>
    internal float LoopProgress(int loop, float elapsed)
    {
        float t = Duration > TimeEpsilon ? Math.Clamp(elapsed / Duration, 0f, 1f) : elapsed < 0f ? 0f : 1f;
        return LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - t : t;
    }
}
