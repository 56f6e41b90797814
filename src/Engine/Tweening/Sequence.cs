namespace Engine;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. Build it right after making it,
/// before its first update; the tweens put in it stop running on their own: the sequence's clock,
/// play state and life are theirs (their own unscaled and speed-based settings and endless loops do
/// not apply), and kills by target do not reach them, so give the sequence a target or link.
/// Its ease (linear unless set) warps its whole time line; incremental loops replay like restarts.
/// </summary>
public sealed class Sequence : Tween
{
    // Kept sorted by start time (ties in the order added), so a forward pass renders earlier
    // entries first and a later tween reads its start values after the earlier ones have finished.
    private readonly List<SequenceItem> _items = new();
    private float _lastPlaced;
    private float _local = BeforeStart;
    private int _renderVersion;

    internal Sequence(TweenEngine engine) : base(engine, 0f, Ease.Linear) { }

    /// <summary>A sequence with no link or target of its own takes the clock of the first tween in it that has a node.</summary>
    internal override Node? ClockNode
    {
        get
        {
            var own = base.ClockNode;
            if (own != null) return own;
            foreach (var item in _items)
                if (item.Tween?.ClockNode is { } node) return node;
            return null;
        }
    }

    /// <summary>Places the tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        _lastPlaced = Duration;
        Place(tween, Duration, first: false);
        return this;
    }

    /// <summary>Places the tween where the last appended, inserted or joined entry was placed.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Place(tween, _lastPlaced, first: false);
        return this;
    }

    /// <summary>Places the tween at an absolute time of the sequence.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        Adopt(tween);
        _lastPlaced = MathF.Max(0f, atPosition);
        Place(tween, _lastPlaced, first: false);
        return this;
    }

    /// <summary>Places the tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        Shift(tween.Delay + tween.Duration * tween.Loops);
        _lastPlaced = 0f;
        Place(tween, 0f, first: true);
        return this;
    }

    /// <summary>Adds empty time at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        EnsureEditable();
        _lastPlaced = Duration;
        Duration += MathF.Max(0f, interval);
        return this;
    }

    /// <summary>Adds empty time at the start, moving everything later.</summary>
    public Sequence PrependInterval(float interval)
    {
        EnsureEditable();
        Shift(MathF.Max(0f, interval));
        _lastPlaced = 0f;
        return this;
    }

    /// <summary>A callback at the current end of the sequence.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>A callback at an absolute time; it fires once each time the playhead passes it.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        _lastPlaced = MathF.Max(0f, atPosition);
        AddItem(new SequenceItem(_lastPlaced, 0f, null, callback), first: false);
        Duration = MathF.Max(Duration, _lastPlaced);
        return this;
    }

    private void EnsureEditable()
    {
        if (HasStarted || Parent != null || !IsActive)
            throw new InvalidOperationException($"{this} cannot change once it has started, been nested or been killed");
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (ReferenceEquals(tween, this)) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        if (tween.Engine != Engine) throw new ArgumentException($"{tween} belongs to another runtime", nameof(tween));
        if (!tween.IsActive) throw new InvalidOperationException($"{tween} was killed and cannot join a sequence");
        if (tween.Parent != null) throw new InvalidOperationException($"{tween} is already in a sequence");
        if (tween.HasStarted) throw new InvalidOperationException($"{tween} is already running; put tweens in a sequence when they are made");
        if (tween.Loops < 0)
        {
            Log.Warning($"{tween}: endless loops inside a sequence play once");
            tween.Loops = 1;
        }
        if (tween.IsSpeedBased) Log.Warning($"{tween}: speed-based timing has no effect inside a sequence; its duration is seconds");
        tween.Parent = this;
    }

    private void Place(Tween tween, float at, bool first)
    {
        float start = at + tween.Delay;
        float length = tween.Duration * tween.Loops;
        AddItem(new SequenceItem(start, length, tween, null), first);
        Duration = MathF.Max(Duration, start + length);
    }

    private void AddItem(SequenceItem item, bool first)
    {
        int i = 0;
        while (i < _items.Count && (first ? _items[i].Start < item.Start : _items[i].Start <= item.Start)) i++;
        _items.Insert(i, item);
    }

    private void Shift(float amount)
    {
        foreach (var item in _items) item.Start += amount;
        Duration += amount;
    }

    internal override void OnStartup() { }

    internal override void RenderAt(int loop, float elapsed, bool callbacks)
    {
        float local;
        if (elapsed < 0f) local = BeforeStart;
        else
        {
            float eased = Easing.Evaluate(Ease, LoopProgress(loop, elapsed), EaseOvershoot, EasePeriod);
            local = eased == 1f ? Duration : Math.Clamp(Duration * eased, 0f, Duration);
        }
        RenderLocal(local, callbacks);
    }

    // A restarting loop rewinds every child to its start (no callbacks) before the next loop plays;
    // a yoyo simply turns round where it is.
    internal override void OnLoopBoundary(bool forward)
    {
        if (LoopType == LoopType.Yoyo) return;
        RenderLocal(forward ? BeforeStart : Duration, false);
    }

    internal override void OnRewound() => RenderLocal(BeforeStart, false);

    internal override void OnDied()
    {
        foreach (var item in _items) item.Tween?.Die();
    }

    /// <summary>
    /// Moves the sequence's own time to <paramref name="local"/>: children are put at their matching
    /// positions (in time order going forward, reverse order going back) and callbacks passed on the
    /// way fire, each once per pass.
    /// </summary>
    private void RenderLocal(float local, bool callbacks)
    {
        float previous = _local;
        _local = local;
        int version = ++_renderVersion;
        if (local >= previous)
        {
            for (int i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Callback != null)
                {
                    if (callbacks && item.Start > previous + TimeEpsilon && item.Start <= local + TimeEpsilon) item.Callback();
                }
                else RenderChild(item, local, callbacks);
                if (!IsActive || version != _renderVersion) return;
            }
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var item = _items[i];
                if (item.Callback != null)
                {
                    if (callbacks && item.Start < previous - TimeEpsilon && item.Start >= local - TimeEpsilon) item.Callback();
                }
                else RenderChild(item, local, callbacks);
                if (!IsActive || version != _renderVersion) return;
            }
        }
    }

    private static void RenderChild(SequenceItem item, float local, bool callbacks)
    {
        var child = item.Tween!;
        float target = local < item.Start - TimeEpsilon ? BeforeStart : Math.Clamp(local - item.Start, 0f, item.Length);
        if (target == item.RenderedAt) return;
        if (!child.HasStarted)
        {
            if (target < 0f) return;
            child.Startup();
            if (!child.IsActive) return;
        }
        item.RenderedAt = target;
        child.SeekPosition(target, callbacks);
    }
}
