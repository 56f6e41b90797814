namespace Engine;

/// <summary>Static view of the listener of the current runtime: the master volume.</summary>
public static class AudioListener
{
    /// <summary>Master volume 0..1 applied over every source.</summary>
    public static float Volume
    {
        get => World.Get<AudioSystem>().ListenerVolume;
        set => World.Get<AudioSystem>().ListenerVolume = value;
    }
}
