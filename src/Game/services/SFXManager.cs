using Engine;

namespace Corvane;

/// <summary>
/// The game's sound player. So far it plays the one-shot sound effects: clip by sound index on the
/// effect channel, skipped while the player has sound off.
/// </summary>
public sealed class SFXManager : Singleton<SFXManager>
{
    internal List<AudioClip?> _listSound = new();
    internal AudioSource? _soundFX;

    /// <summary>The channel the one-shot effects play on.</summary>
    public AudioSource? SoundFX => _soundFX;

    protected override void Awake()
    {
        base.Awake();
        if (_soundFX == null)
        {
            // Without a scene-wired channel the player makes its own, silent until asked.
            var channel = new Node("SoundFX", Node);
            _soundFX = channel.AddComponent<AudioSource>();
            _soundFX.PlayOnAwake = false;
        }
    }

    /// <summary>Plays clip <paramref name="soundIndex"/> once over earlier effects, when sound is on.</summary>
    public void PlaySound(Configs.SOUND_INDEX soundIndex, float volume)
    {
        if (!UserData.IsSound) return;
        int index = (int)soundIndex;
        var clip = index >= 0 && index < _listSound.Count ? _listSound[index] : null;
        // A sound the list does not hold yet is left out quietly: the clips come with the content.
        if (clip == null || _soundFX == null) return;
        _soundFX.PlayOneShot(clip, volume);
    }
}
