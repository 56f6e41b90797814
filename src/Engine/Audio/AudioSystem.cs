namespace Engine;

/// <summary>
/// The audio channels of the runtime. Every play, one-shot, stop and pause is recorded in
/// <see cref="History"/> (tests read it) and forwarded to the <see cref="Backend"/> when there is one.
/// </summary>
public sealed class AudioSystem
{
    private readonly TimeState _time;
    private readonly List<AudioEvent> _history = new();
    private readonly List<AudioSource> _sources = new();
    private float _listenerVolume = 1f;

    internal AudioSystem(TimeState time) => _time = time;

    private IAudioBackend? _backend;

    /// <summary>
    /// The device that makes sound, or null headless. A device attached while sources play starts their clips,
    /// so music begun before the device opened is heard.
    /// </summary>
    public IAudioBackend? Backend
    {
        get => _backend;
        set
        {
            if (ReferenceEquals(value, _backend)) return;
            _backend = value;
            if (value != null)
                foreach (var source in _sources.ToArray()) source.StartOn(value);
        }
    }

    /// <summary>Recorded commands, oldest first. Only the newest <see cref="HistoryCapacity"/> are kept.</summary>
    public IReadOnlyList<AudioEvent> History => _history;

    /// <summary>How many events the history keeps; a long run should not grow it forever.</summary>
    public int HistoryCapacity { get; set; } = 10_000;

    /// <summary>Master volume 0..1 applied over every source.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            float v = MathUtil.Clamp01(value);
            if (v == _listenerVolume) return;
            _listenerVolume = v;
            foreach (var source in _sources) source.PushVolume();
        }
    }

    /// <summary>Real seconds since start, the clock sounds play on (the time scale does not slow them).</summary>
    internal double Now => _time.RealTime;

    /// <summary>Enabled sources, told when the listener volume changes.</summary>
    internal void AddSource(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void RemoveSource(AudioSource source) => _sources.Remove(source);

    /// <summary>Forgets every recorded event.</summary>
    public void ClearHistory() => _history.Clear();

    internal void Record(AudioEventKind kind, AudioSource source, AudioClip? clip, float volume)
    {
        if (_history.Count >= Math.Max(1, HistoryCapacity))
            _history.RemoveRange(0, Math.Max(1, _history.Count / 2));
        _history.Add(new AudioEvent(Now, kind, clip?.Name ?? "", volume, source.Mute, source));
    }
}
