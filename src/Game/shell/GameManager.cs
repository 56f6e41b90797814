using TarnwickSDK;

namespace Corvane;

/// <summary>The boot controller. This file holds its banner calls.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    /// <summary>The last banner kind asked for, or null before the first.</summary>
    public BANNER_TYPE? LastBanner { get; private set; }

    /// <summary>With the remote switch "show_collap_ad" on, asks the direct banner for a banner of that kind; otherwise nothing.</summary>
    public void ShowAdMobBanner(BANNER_TYPE type)
    {
        if (!KQ_Data.GetBoolData(KQ_RemoteKeys.SHOW_COLLAP_AD)) return;
        LastBanner = type;
        AdMobBanner.Instance?.LoadAd(type);
    }

    /// <summary>Sets the banner up: the direct banner with "show_collap_ad" on, otherwise the mediated one, shown.</summary>
    public void InitializeBannerAd()
    {
        if (KQ_Data.GetBoolData(KQ_RemoteKeys.SHOW_COLLAP_AD))
        {
            ShowAdMobBanner(BANNER_TYPE.NORMAL);
            return;
        }
        var mediation = MediationManager.Instance;
        if (mediation == null) return;
        if (!mediation.IsInitBanner) mediation.ReloadInitBanner();
        mediation.ShowBanner(true);
    }

    /// <summary>Destroys the direct banner view.</summary>
    public void DestroyAdsCollap() => AdMobBanner.Instance?.DestroyBannerView();
}
