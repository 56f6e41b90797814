namespace Engine;

/// <summary>
/// Runs every live tween of a runtime, once per frame after the coroutines. Tweens made before the
/// update advance in it; tweens made during it (in a callback) start with the next one.
/// </summary>
public sealed class TweenEngine
{
    private readonly RandomSource _random;

    // Tweens that run on their own. Killed and nested ones are dropped after each update; the list
    // is compacted in place so a steady frame allocates nothing.
    private readonly List<Tween> _tweens = new(256);

    internal TweenEngine(RandomSource random) => _random = random;

    /// <summary>Ease of new tweeners in this runtime (sequences stay linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    internal RandomSource Random => _random;

    internal T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent != null || !t.IsPlaying) continue;
            if (t.IsBoundToDestroyed) { t.Kill(); continue; }
            if (!t.ClockChosen) t.ChooseClock();
            t.Tick(t.IsUnscaled ? unscaledDeltaTime : deltaTime);
        }
        RemoveDead();
    }

    private void RemoveDead()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.IsActive && t.Parent == null) _tweens[write++] = t;
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
    }

    /// <summary>Kills (without completing) every tween bound to the object: its target or its link node.
    /// Called when a node or component is destroyed. Tweens inside a sequence go with their sequence.</summary>
    public int KillBoundTo(object target)
    {
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent != null) continue;
            if (!ReferenceEquals(t.Target, target) && !ReferenceEquals(t.Link, target)) continue;
            t.Kill();
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween whose target or id is the object; with <paramref name="complete"/> they jump to their end first.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent != null || !Matches(t, targetOrId)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Completes every tween whose target or id is the object; returns how many were completed.</summary>
    public int Complete(object targetOrId)
    {
        int completed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent != null || t.IsComplete || !Matches(t, targetOrId)) continue;
            t.Complete();
            completed++;
        }
        return completed;
    }

    /// <summary>Kills every tween of the runtime.</summary>
    public void KillAll(bool complete = false)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent == null) t.Kill(complete);
        }
    }

    /// <summary>Some live, unfinished tween has this target or id.</summary>
    public bool IsTweening(object targetOrId)
    {
        foreach (var t in _tweens)
            if (t.IsActive && t.Parent == null && !t.IsComplete && Matches(t, targetOrId)) return true;
        return false;
    }

    /// <summary>Live tweens that run on their own (a sequence counts once, with its children).</summary>
    public int TotalActive()
    {
        int n = 0;
        foreach (var t in _tweens)
            if (t.IsActive && t.Parent == null) n++;
        return n;
    }

    private static bool Matches(Tween t, object targetOrId) =>
        ReferenceEquals(t.Target, targetOrId) || (t.Id != null && t.Id.Equals(targetOrId));
}
