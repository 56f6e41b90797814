using System.Collections;
using Engine;

namespace Corvane;

/// <summary>
/// The game's sound player: one-shot effects by sound index, the music tracks, a repeating brush effect and a
/// step channel that plays one clip at a time, all under the player's sound and music switches.
/// </summary>
public sealed class SFXManager : Singleton<SFXManager>
{
    internal List<AudioClip?> _listSound = new();
    internal List<AudioClip?> _listBGMusic = new();
    internal AudioSource? _soundFX;
    internal AudioSource? _bgMusic;
    internal AudioSource? _stepAudio;
    internal int _bgIndex;

    /// <summary>Set by the scene: whether a makeup brush is still held, so the brush effect repeats.</summary>
    internal Func<bool>? _isBrushHeld;

    /// <summary>The track the scene starts when it comes up, or null for none.</summary>
    internal int? _startTrack;

    /// <summary>The channel the one-shot effects play on.</summary>
    public AudioSource? SoundFX => _soundFX;

    /// <summary>The music channel.</summary>
    public AudioSource? BgMusic => _bgMusic;

    /// <summary>The step channel.</summary>
    public AudioSource? StepAudio => _stepAudio;

    /// <summary>The step channel is playing.</summary>
    public bool IsPlaying => _stepAudio?.IsPlaying == true;

    /// <summary>Makes the sound player under <paramref name="parent"/> with its effect clips and music tracks.</summary>
    public static SFXManager Build(Node parent, IEnumerable<AudioClip?> sounds, IEnumerable<AudioClip?> music)
    {
        var player = new Node(nameof(SFXManager), parent).AddComponent<SFXManager>();
        player._listSound = sounds.ToList();
        player._listBGMusic = music.ToList();
        return player;
    }

    protected override void Awake()
    {
        base.Awake();
        _soundFX ??= Channel("SoundFX", loop: false);
        _bgMusic ??= Channel("BGMusic", loop: true);
        _stepAudio ??= Channel("StepAudio", loop: false);
    }

    protected override void Start()
    {
        base.Start();
        if (_startTrack is { } track) PlayMusic(track);
    }

    // A channel of its own under the player, silent until asked.
    private AudioSource Channel(string name, bool loop)
    {
        var source = new Node(name, Node).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        return source;
    }

    /// <summary>Plays clip <paramref name="soundIndex"/> once over earlier effects, when sound is on.</summary>
    public void PlaySound(Configs.SOUND_INDEX soundIndex, float volume)
    {
        if (!UserData.IsSound) return;
        var clip = At(_listSound, (int)soundIndex);
        // A sound the list does not hold is left out quietly: the clips come with the content.
        if (clip == null || _soundFX == null) return;
        _soundFX.PlayOneShot(clip, volume);
    }

    /// <summary>Stops the effect channel.</summary>
    public void StopSFXAudio() => _soundFX?.Stop();

    /// <summary>Ends the brush loops, then starts track <paramref name="musicIndex"/> (music on) or stops the music (off).</summary>
    public void PlayMusic(int musicIndex)
    {
        StopAllCoroutines();
        if (_bgMusic == null) return;
        if (!UserData.IsMusic)
        {
            _bgMusic.Stop();
            return;
        }
        var track = At(_listBGMusic, musicIndex);
        if (track == null)
        {
            Log.Warning($"no music track {musicIndex}; the music stays as it is");
            return;
        }
        _bgMusic.Clip = track;
        _bgMusic.Play();
        _bgMusic.Volume = 1f;
    }

    /// <summary>The next music track, back to the first past the last.</summary>
    public void SwitchBGIndex()
    {
        _bgIndex = _listBGMusic.Count == 0 ? 0 : (_bgIndex + 1) % _listBGMusic.Count;
        _bgMusic?.Stop();
        PlayMusic(_bgIndex);
    }

    /// <summary>Starts the brush effect, repeated for as long as a brush is held.</summary>
    public void PlayMakeUpSound(Configs.SOUND_INDEX soundIndex) => PlaySoundMakeUp(soundIndex, 1f);

    /// <summary>Plays the effect once, and again after each play while a brush is held; nothing with sound off.</summary>
    public void PlaySoundMakeUp(Configs.SOUND_INDEX soundIndex, float volume)
    {
        if (!UserData.IsSound) return;
        StartCoroutine(MakeUpLoop(soundIndex, volume));
    }

    private IEnumerator MakeUpLoop(Configs.SOUND_INDEX soundIndex, float volume)
    {
        var clip = At(_listSound, (int)soundIndex);
        if (clip == null || _soundFX == null) yield break;
        _soundFX.PlayOneShot(clip, volume);
        // A clip of no length would loop within one frame; a frame's wait keeps the loop finite.
        yield return new WaitForSeconds(Math.Max(clip.Length, 0.05f));
        if (_isBrushHeld?.Invoke() == true) StartCoroutine(MakeUpLoop(soundIndex, volume));
    }

    /// <summary>The step channel plays clip <paramref name="soundIndex"/>, replacing what it played; sound off plays nothing.</summary>
    public void PlayStepAudio(Configs.SOUND_INDEX soundIndex, float volume)
    {
        if (!UserData.IsSound || _stepAudio == null) return;
        var clip = At(_listSound, (int)soundIndex);
        if (clip == null) return;
        _stepAudio.Clip = clip;
        _stepAudio.Play();
    }

    /// <summary>Silences the effect and music channels (true) or gives them back their full volume.</summary>
    public void MuteSound(bool isCheck)
    {
        float volume = isCheck ? 0f : 1f;
        if (_soundFX != null) _soundFX.Volume = volume;
        if (_bgMusic != null) _bgMusic.Volume = volume;
    }

    private static AudioClip? At(List<AudioClip?> list, int index) => index >= 0 && index < list.Count ? list[index] : null;
}
