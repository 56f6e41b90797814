namespace Engine;

/// <summary>
/// One recorded audio command: when (real seconds since start), what, which clip, at what volume
/// (the source's volume, times the scale for a one-shot), whether the source was muted, and by whom.
/// </summary>
public readonly record struct AudioEvent(double Time, AudioEventKind Kind, string ClipName, float Volume, bool Muted,
                                         AudioSource Source);
