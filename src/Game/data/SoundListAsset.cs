using Engine;

namespace Corvane;

/// <summary>The sound list of the content ("Data/Sound/SoundList"): effect clips by sound index and the music tracks.</summary>
public sealed class SoundListAsset : DataAsset
{
    /// <summary>Asset path of the list.</summary>
    public const string ASSET_PATH = "Data/Sound/SoundList";

    public AudioClip[] _listSound = [];
    public AudioClip[] _listBGMusic = [];
}
