namespace Engine;

/// <summary>
/// A sound channel on a node: one clip that plays (optionally looping), plus one-shots layered
/// over it. Playback runs on real time; headless nothing sounds, but <see cref="IsPlaying"/> and
/// <see cref="Time"/> follow the clip length as a device would.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioSystem? _system;
    private float _volume = 1f;
    private bool _mute;
    private float _pitch = 1f;
    private bool _playing;
    private AudioClip? _current;
    private bool _playLoop;
    private bool _paused;
    private double _startedAt;
    private double _pausedAt;
    private double _oneShotsEndAt = double.NegativeInfinity;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Repeat the clip; read when playback starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Play the clip whenever the component becomes enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Volume 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = MathUtil.Clamp01(value); PushVolume(); }
    }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute
    {
        get => _mute;
        set { _mute = value; PushVolume(); }
    }

    /// <summary>Playback speed (and so pitch); 2 plays a clip in half its length.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (IsPlaying) System?.Backend?.SetPitch(this, value);
        }
    }

    /// <summary>True while the clip or a one-shot is still sounding (false while paused).</summary>
    public bool IsPlaying => !_paused && (ClipSounding(Now) || _oneShotsEndAt > Now);

    /// <summary>True between Pause and UnPause.</summary>
    public bool IsPaused => _paused;

    /// <summary>Seconds into the clip (0 when the clip is not playing).</summary>
    public float Time
    {
        get
        {
            if (!_playing || _current == null || _current.Length <= 0) return 0;
            double at = ClipSeconds(_paused ? _pausedAt : Now);
            return (float)(_playLoop ? at % _current.Length : Math.Min(at, _current.Length));
        }
    }

    /// <summary>Plays <see cref="Clip"/> from the start, replacing what the source played.</summary>
    public void Play()
    {
        var clip = Clip;
        if (clip == null || !CanPlay(clip)) return;
        _playing = true;
        _current = clip;
        _paused = false;
        _playLoop = Loop;
        _startedAt = Now;
        System?.Record(AudioEventKind.Play, this, clip, _volume);
        System?.Backend?.Play(this, clip, FinalVolume(1f), _pitch, _playLoop);
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Log.Warning($"{this}: one-shot without a clip");
            return;
        }
        if (!CanPlay(clip)) return;
        double now = Now;
        _oneShotsEndAt = Math.Max(_oneShotsEndAt, now + clip.Length / PitchSpeed);
        System?.Record(AudioEventKind.OneShot, this, clip, _volume * volumeScale);
        System?.Backend?.PlayOneShot(this, clip, FinalVolume(volumeScale), _pitch);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _playing = false;
        _paused = false;
        _oneShotsEndAt = double.NegativeInfinity;
        System?.Record(AudioEventKind.Stop, this, Clip, _volume);
        System?.Backend?.Stop(this);
    }

    /// <summary>Holds playback where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (_paused || !IsPlaying) return;
        _paused = true;
        _pausedAt = Now;
        System?.Record(AudioEventKind.Pause, this, Clip, _volume);
        System?.Backend?.Pause(this);
    }

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void UnPause()
    {
        if (!_paused) return;
        double held = Now - _pausedAt;
        _startedAt += held;
        _oneShotsEndAt += held;
        _paused = false;
        System?.Record(AudioEventKind.UnPause, this, Clip, _volume);
        System?.Backend?.UnPause(this);
    }

    internal void PushVolume()
    {
        if (_playing || _oneShotsEndAt > Now) System?.Backend?.SetVolume(this, FinalVolume(1f));
    }

    /// <summary>
    /// Starts the clip still playing here on a backend attached after it began (the device opens once the scene
    /// that started the music is built); from the clip's start, since a device cannot seek.
    /// </summary>
    internal void StartOn(IAudioBackend backend)
    {
        if (_current == null || !ClipSounding(_paused ? _pausedAt : Now)) return;
        backend.Play(this, _current, FinalVolume(1f), _pitch, _playLoop);
        if (_paused) backend.Pause(this);
    }

    internal override void OnAdded() => _system = World.Find<AudioSystem>();

    protected internal override void OnEnable()
    {
        System?.AddSource(this);
        if (PlayOnAwake && Clip != null) Play();
    }

    // A disabled source falls silent, as a device channel would.
    protected internal override void OnDisable()
    {
        if (IsPlaying || _paused) Stop();
        System?.RemoveSource(this);
    }

    private AudioSystem? System => _system ??= World.Find<AudioSystem>();

    private double Now => System?.Now ?? 0;

    private float PitchSpeed => MathF.Max(MathF.Abs(_pitch), 1e-3f);

    private double ClipSeconds(double at) => (at - _startedAt) * PitchSpeed;

    private bool ClipSounding(double at) =>
        _playing && _current != null && (_playLoop || ClipSeconds(at) < _current.Length);

    private float FinalVolume(float scale) => _mute ? 0f : _volume * scale * (System?.ListenerVolume ?? 1f);

    private bool CanPlay(AudioClip clip)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{this}: cannot play '{clip.Name}' on a disabled audio source");
        return false;
    }
}
