namespace Engine;

/// <summary>Fluent settings of tweens; each returns the tween with its own type. Set them before the tween starts
/// (and before putting it in a sequence).</summary>
public static class TweenSettings
{
    /// <summary>Sets the ease (overshoot and period back to their defaults); Unset means the default of the kind.</summary>
    public static T SetEase<T>(this T t, Ease ease) where T : Tween =>
        t.SetEase(ease, Easing.DefaultOvershoot, 0f);

    /// <summary>Sets the ease with an overshoot (back curves) or a number of flashes (flash curves).</summary>
    public static T SetEase<T>(this T t, Ease ease, float overshoot) where T : Tween =>
        t.SetEase(ease, overshoot, 0f);

    /// <summary>Sets the ease with an amplitude and a period (elastic curves; flash: flashes and -1..1).</summary>
    public static T SetEase<T>(this T t, Ease ease, float amplitude, float period) where T : Tween
    {
        t.Ease = ease != Ease.Unset ? ease : t is Sequence ? Ease.Linear : t.Engine.DefaultEase;
        t.EaseOvershoot = amplitude;
        t.EasePeriod = period;
        return t;
    }

    /// <summary>Seconds to wait before starting; inside a sequence, how far the tween is shifted from its place.</summary>
    public static T SetDelay<T>(this T t, float delay) where T : Tween
    {
        t.Delay = MathF.Max(0f, delay);
        return t;
    }

    /// <summary>Number of loops in all (-1 endless, 0 counts as 1) and how each next loop begins.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        t.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.LoopType = loopType;
        return t;
    }

    /// <summary>With <paramref name="unscaledTime"/> the tween runs on real time and ignores the time scale.</summary>
    public static T SetUpdate<T>(this T t, bool unscaledTime) where T : Tween
    {
        t.IsUnscaled = unscaledTime;
        return t;
    }

    /// <summary>Takes the duration as units per second; the seconds follow from the distance when the tween starts.
    /// No effect on sequences or inside them.</summary>
    public static T SetSpeedBased<T>(this T t, bool isSpeedBased = true) where T : Tween
    {
        t.IsSpeedBased = isSpeedBased;
        return t;
    }

    /// <summary>The object the tween is for; kills and queries by target use it.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.Target = target;
        return t;
    }

    /// <summary>An id (a name, say); kills and queries by target also match it.</summary>
    public static T SetId<T>(this T t, object? id) where T : Tween
    {
        t.Id = id;
        return t;
    }

    /// <summary>Kills the tween when this node is destroyed.</summary>
    public static T SetLink<T>(this T t, Node? link) where T : Tween
    {
        t.Link = link;
        return t;
    }

    /// <summary>Off: the tween stays alive when it completes (to be restarted or sent elsewhere).</summary>
    public static T SetAutoKill<T>(this T t, bool autoKill = true) where T : Tween
    {
        t.AutoKill = autoKill;
        return t;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T t, bool isRelative = true) where T : Tween
    {
        t.IsRelative = isRelative;
        return t;
    }

    /// <summary>Tweens from the given value to the current one. The target jumps to the given value at once
    /// (so it shows during a delay); set relative first to make the given value an offset.</summary>
    public static Tweener From(this Tweener t)
    {
        t.ApplyFrom();
        return t;
    }

    /// <summary>Called once when the tween starts (after its delay). Replaces an earlier one.</summary>
    public static T OnStart<T>(this T t, Action? action) where T : Tween
    {
        t.StartCallback = action;
        return t;
    }

    /// <summary>Called after every update of the playing tween (also while a time scale of 0 holds it). Replaces an earlier one.</summary>
    public static T OnUpdate<T>(this T t, Action? action) where T : Tween
    {
        t.UpdateCallback = action;
        return t;
    }

    /// <summary>Called at the end of every loop. Replaces an earlier one.</summary>
    public static T OnStepComplete<T>(this T t, Action? action) where T : Tween
    {
        t.StepCompleteCallback = action;
        return t;
    }

    /// <summary>Called once when the last loop ends (or the tween is completed). Replaces an earlier one.</summary>
    public static T OnComplete<T>(this T t, Action? action) where T : Tween
    {
        t.CompleteCallback = action;
        return t;
    }

    /// <summary>Called once when the tween is killed, by hand, by its target or on completion. Replaces an earlier one.</summary>
    public static T OnKill<T>(this T t, Action? action) where T : Tween
    {
        t.KillCallback = action;
        return t;
    }
}
