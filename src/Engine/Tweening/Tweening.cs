using System.Numerics;

namespace Engine;

/// <summary>Makes and controls tweens of the current runtime (<see cref="Runtime.Tweens"/>).</summary>
public static class Tweening
{
    private static TweenEngine Engine => World.Get<TweenEngine>();

    /// <summary>Ease of new tweeners (out-quad unless changed); a setting of the current runtime.</summary>
    public static Ease DefaultEase
    {
        get => World.Find<TweenEngine>()?.DefaultEase ?? Ease.OutQuad;
        set => Engine.DefaultEase = value == Ease.Unset ? Ease.OutQuad : value;
    }

    /// <summary>Tweens a float from the getter's value (read when the tween starts) to the end value.</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Make(new ValueChannel<float, FloatMath>(Checked(getter), Checked(setter), endValue), duration);

    /// <summary>Tweens an int; the value is interpolated as a number and rounded (halves away from zero).</summary>
    public static Tweener To(Func<int> getter, Action<int> setter, int endValue, float duration)
    {
        Checked(getter);
        Checked(setter);
        return Make(new ValueChannel<float, FloatMath>(
            () => getter(), v => setter((int)MathF.Round(v, MidpointRounding.AwayFromZero)), endValue), duration);
    }

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Make(new ValueChannel<Vector2, Vector2Math>(Checked(getter), Checked(setter), endValue), duration);

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Make(new ValueChannel<Vector3, Vector3Math>(Checked(getter), Checked(setter), endValue), duration);

    /// <summary>Tweens a colour channel by channel (alpha included).</summary>
    public static Tweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Make(new ValueChannel<Color, ColorMath>(Checked(getter), Checked(setter), endValue), duration);

    /// <summary>A punch of a vector value: swings towards <paramref name="punch"/> and back, ending where it started.</summary>
    public static Tweener Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Make(new PunchChannel(Checked(getter), Checked(setter), punch, vibrato, elasticity), duration, Ease.Linear);

    /// <summary>A shake of a vector value in x and y, at most <paramref name="strength"/> away, ending where it started.</summary>
    public static Tweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength, int vibrato = 10)
    {
        var engine = Engine;
        return Make(new ShakeChannel(Checked(getter), Checked(setter), strength, vibrato, engine.Random), duration, Ease.Linear);
    }

    /// <summary>A new empty sequence, playing from the next update.</summary>
    public static Sequence Sequence()
    {
        var engine = Engine;
        return engine.Add(new Sequence(engine));
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds (game time unless
    /// <paramref name="unscaledTime"/>). The callback is the tween's step callback, so OnComplete stays free.</summary>
    public static Tweener DelayedCall(float delay, Action callback, bool unscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var t = Make(NoValueChannel.Instance, delay, Ease.Linear);
        t.StepCompleteCallback = callback;
        t.IsUnscaled = unscaledTime;
        return t;
    }

    /// <summary>Kills every tween whose target or id is the object; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Engine.Kill(target, complete);

    /// <summary>Completes every tween whose target or id is the object; returns how many.</summary>
    public static int Complete(object target) => Engine.Complete(target);

    public static void KillAll(bool complete = false) => Engine.KillAll(complete);

    /// <summary>Some live, unfinished tween has this target or id.</summary>
    public static bool IsTweening(object target) => Engine.IsTweening(target);

    /// <summary>Live tweens running on their own (a sequence counts once).</summary>
    public static int TotalActive() => Engine.TotalActive();

    private static Tweener Make(TweenChannel channel, float duration, Ease? ease = null)
    {
        var engine = Engine;
        return engine.Add(new Tweener(engine, channel, duration, ease ?? engine.DefaultEase));
    }

    private static T Checked<T>(T value) where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        return value;
    }
}
