using TarnwickSDK;

namespace Corvane;

/// <summary>The boot controller. This file holds the banner call the game flow makes.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    /// <summary>The last banner kind asked for, or null before the first.</summary>
    public BANNER_TYPE? LastBanner { get; private set; }

    /// <summary>With the remote switch "show_collap_ad" on, asks the direct banner for a banner of that kind; otherwise nothing.</summary>
    public void ShowAdMobBanner(BANNER_TYPE type)
    {
        if (!KQ_Data.GetBoolData(KQ_RemoteKeys.SHOW_COLLAP_AD)) return;
        LastBanner = type;
        KQ_Utils.Log("show direct banner " + type);
    }
}
