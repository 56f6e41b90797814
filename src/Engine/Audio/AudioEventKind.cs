namespace Engine;

/// <summary>What an audio source was told to do.</summary>
public enum AudioEventKind
{
    Play,
    OneShot,
    Stop,
    Pause,
    UnPause,
}
