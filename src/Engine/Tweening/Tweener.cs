namespace Engine;

/// <summary>A tween of one value (a number, vector or colour, or a punch or shake) from its start to an end.</summary>
public sealed class Tweener : Tween
{
    private readonly TweenChannel _channel;
    private bool _fromApplied;

    internal Tweener(TweenEngine engine, TweenChannel channel, float duration, Ease ease)
        : base(engine, duration, ease)
    {
        _channel = channel;
    }

    /// <summary>Swaps the ends now: the target jumps to the given value and will tween back to its current one.</summary>
    internal void ApplyFrom()
    {
        if (HasStarted || _fromApplied || !IsActive) return;
        try
        {
            _channel.CaptureFrom(IsRelative);
            _fromApplied = true;
        }
        catch (Exception e) { Fail(e); }
    }

    internal override void OnStartup()
    {
        if (!_fromApplied) _channel.Capture(IsRelative);
        // Inside a sequence the duration must be known when the sequence is built, so speed is ignored there.
        if (IsSpeedBased && Parent == null)
        {
            float speed = Duration;
            Duration = speed > 0f ? _channel.Distance / speed : 0f;
        }
    }

    internal override void RenderAt(int loop, float elapsed, bool callbacks)
    {
        float eased = Easing.Evaluate(Ease, LoopProgress(loop, elapsed), EaseOvershoot, EasePeriod);
        _channel.Apply(eased, LoopType == LoopType.Incremental ? loop : 0);
    }
}
