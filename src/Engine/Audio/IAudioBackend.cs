namespace Engine;

/// <summary>
/// What makes real sound. The desktop backend implements it; headless there is none and the
/// audio system only records. Volumes passed here are final: the source's volume, zero when
/// muted, times the listener volume.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's clip from the beginning (replacing what the source played).</summary>
    void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Plays a clip once over whatever the source plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch);

    /// <summary>Silences the source, its one-shots included.</summary>
    void Stop(AudioSource source);

    void Pause(AudioSource source);
    void UnPause(AudioSource source);

    /// <summary>The source's final volume changed.</summary>
    void SetVolume(AudioSource source, float volume);

    void SetPitch(AudioSource source, float pitch);
}
