/*
 * Plays audio clips through raylib and keeps the native handles that each source owns. Play gives
 * a source one main voice, replacing the one before, while PlayOneShot adds voices that overlap
 * freely. Short clips are decoded once into a shared cache and played through aliases of it;
 * looping or long main clips are streamed and depend on Update being called regularly to refill
 * their buffers. Clips that fail to decode are remembered and skipped afterwards. Dispose releases
 * voices before the cached sounds they draw on.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Real sound for the runtime's audio sources: short clips as sounds (an alias per play, so one-shots
/// overlap), long or looping clips streamed as music. Only attached when a sound device is open.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // Clips longer than this are streamed rather than decoded into memory.
    private const float StreamAbove = 8f;

    /// <summary>
    /// Play fills exactly one of the two fields before storing a voice, so the other methods test
    /// both and act on the one that is set.
    /// </summary>
    private sealed class Voice
    {
        public Sound? Sound;
        public Music? Music;
    }

    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<AudioSource, Voice> _main = new();
    private readonly List<(AudioSource Source, Sound Alias)> _oneShots = new();

    public void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop)
    {
        // Runs before the audibility check, so asking for a silent clip still ends the source's
        // previous main voice. Its one-shots play on.
        StopMain(source);
        if (!Audible(clip)) return;
        var voice = new Voice();
        if (loop || clip.Length > StreamAbove)
        {
            var music = Raylib.LoadMusicStream(clip.FilePath);
            if (!Raylib.IsMusicValid(music))
            {
                if (_silent.Add(clip)) Log.Warning($"sound '{clip.FilePath}' could not be decoded; it plays as silence");
                return;
            }
            // Music is a struct, so the flag must be set before the copy goes into the voice;
            // Update passes that stored copy to raylib.
            music.Looping = loop;
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
            Raylib.PlayMusicStream(music);
            voice.Music = music;
        }
        else
        {
            var alias = Raylib.LoadSoundAlias(SoundOf(clip));
            Raylib.SetSoundVolume(alias, volume);
            Raylib.SetSoundPitch(alias, pitch);
            Raylib.PlaySound(alias);
            voice.Sound = alias;
        }
        _main[source] = voice;
    }

    /// <summary>
    /// One-shots are not streamed: a clip of any length is decoded whole through SoundOf.
    /// </summary>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        if (!Audible(clip)) return;
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        _oneShots.Add((source, alias));
    }

    public void Stop(AudioSource source)
    {
        StopMain(source);
        // Walks backwards because RemoveAt shifts later entries down, which would make a forward
        // loop skip one.
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].Source != source) continue;
            Raylib.StopSound(_oneShots[i].Alias);
            Raylib.UnloadSoundAlias(_oneShots[i].Alias);
            _oneShots.RemoveAt(i);
        }
    }

    public void Pause(AudioSource source)
    {
        if (!_main.TryGetValue(source, out var v)) return;
        if (v.Music is { } m) Raylib.PauseMusicStream(m);
        if (v.Sound is { } s) Raylib.PauseSound(s);
    }

    public void UnPause(AudioSource source)
    {
        if (!_main.TryGetValue(source, out var v)) return;
        if (v.Music is { } m) Raylib.ResumeMusicStream(m);
        if (v.Sound is { } s) Raylib.ResumeSound(s);
    }

    /// <summary>
    /// Reaches the main voice only; one-shots keep the volume they started with.
    /// </summary>
    public void SetVolume(AudioSource source, float volume)
    {
        if (!_main.TryGetValue(source, out var v)) return;
        if (v.Music is { } m) Raylib.SetMusicVolume(m, volume);
        if (v.Sound is { } s) Raylib.SetSoundVolume(s, volume);
    }

    public void SetPitch(AudioSource source, float pitch)
    {
        if (!_main.TryGetValue(source, out var v)) return;
        if (v.Music is { } m) Raylib.SetMusicPitch(m, pitch);
        if (v.Sound is { } s) Raylib.SetSoundPitch(s, pitch);
    }

    /// <summary>Feeds the music streams and frees finished one-shots; called once per frame.</summary>
    public void Update()
    {
        foreach (var v in _main.Values)
            if (v.Music is { } m) Raylib.UpdateMusicStream(m);
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsSoundPlaying(_oneShots[i].Alias)) continue;
            Raylib.UnloadSoundAlias(_oneShots[i].Alias);
            _oneShots.RemoveAt(i);
        }
    }

    private readonly HashSet<AudioClip> _silent = new();

    // A stand-in clip has no file; one the device library cannot decode plays silence too, said once.
    private bool Audible(AudioClip clip)
    {
        if (clip.FilePath.Length == 0 || _silent.Contains(clip)) return false;
        // The length test comes first so that a long clip is not decoded just to be checked; Play
        // validates its stream instead. A 3 s clip is loaded here and counts as undecodable if it
        // has no frames.
        if (clip.Length > StreamAbove || SoundOf(clip).FrameCount > 0) return true;
        _silent.Add(clip);
        Log.Warning($"sound '{clip.FilePath}' could not be decoded; it plays as silence");
        return false;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var s)) return s;
        s = Raylib.LoadSound(clip.FilePath);
        // A failed load is cached too, so the file is not read again.
        _sounds[clip] = s;
        return s;
    }

    private void StopMain(AudioSource source)
    {
        if (!_main.Remove(source, out var v)) return;
        if (v.Music is { } m) { Raylib.StopMusicStream(m); Raylib.UnloadMusicStream(m); }
        if (v.Sound is { } s) { Raylib.StopSound(s); Raylib.UnloadSoundAlias(s); }
    }

    public void Dispose()
    {
        // The keys are copied because StopMain removes entries from the dictionary during the
        // loop.
        foreach (var source in _main.Keys.ToList()) StopMain(source);
        foreach (var (_, alias) in _oneShots) Raylib.UnloadSoundAlias(alias);
        _oneShots.Clear();
        // Aliases share the sample data of these sounds, so the sounds must be unloaded last.
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
    }
}
