using System.Collections;
using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// The direct network's full-width banner, used when "show_collap_ad" is on: requested as a collapsible or a
/// normal banner; a collapsible one reloads itself every "collap_reload_time" seconds, collapsible again while a
/// game lasts with "enable_collap_ingame" on, otherwise as a normal banner, which stops the reloading.
/// </summary>
public sealed class AdMobBanner : KQ_Singleton<AdMobBanner>
{
    /// <summary>The network's public test unit for adaptive banners.</summary>
    public const string TEST_UNIT_ID = "sim-direct-test-banner";

    /// <summary>Least reload interval: a console that leaves it out stores 0, and a banner must load and be seen before the next.</summary>
    public const int MIN_RELOAD_SECONDS = 10;

    /// <summary>The configured banner unit id; the only one used.</summary>
    public string ANDROID_AD_UNIT_ID = "sim-direct-banner";

    /// <summary>A configured unit for the other platform; not used.</summary>
    public string IOS_AD_UNIT_ID = "sim-direct-banner-ios";

    /// <summary>Use the test unit instead of the configured one.</summary>
    public bool IsDebug;

    /// <summary>Where the banner sits.</summary>
    public BANNER_POSITION _bannerPosition = BANNER_POSITION.BOTTOM;

    private string _adUnitId = "";
    private SimBanner? _bannerView;
    private Coroutine? _countDownReloadAd;

    /// <summary>The current banner of the network, or null.</summary>
    internal SimBanner? View => _bannerView;

    /// <summary>Whether a reload countdown is running.</summary>
    public bool IsReloading => _countDownReloadAd != null;

    protected override void Awake()
    {
        base.Awake();
        if (Node.Parent == null) Engine.Node.DontDestroyOnLoad(Node);
    }

    /// <summary>Replaces the banner with a new one of that kind.</summary>
    public void LoadAd(BANNER_TYPE type)
    {
        StopAllCoroutines();
        CreateBannerView();
        bool collapsible = type == BANNER_TYPE.COLLAPSIBLE;
        KQ_Utils.Log(collapsible
            ? "Collapsible banner request with collapsible = " + (_bannerPosition == BANNER_POSITION.BOTTOM ? "bottom" : "top")
            : "Banner request with collapsible_request_id = " + Guid.NewGuid().ToString());
        _countDownReloadAd = null;
        if (collapsible) _countDownReloadAd = StartCoroutine(CountDownReload(Math.Max(MIN_RELOAD_SECONDS, UserData.CollapReloadTime)));
        _bannerView!.Load(collapsible);
    }

    /// <summary>Hides the current banner, if any.</summary>
    public void HideBannerView() => _bannerView?.SetShown(false);

    /// <summary>Shows the current banner, if any.</summary>
    public void ActiveBannerView() => _bannerView?.SetShown(true);

    /// <summary>Destroys the current banner and forgets it.</summary>
    public void DestroyBannerView()
    {
        _bannerView?.Destroy();
        _bannerView = null;
    }

    private void CreateBannerView()
    {
        DestroyBannerView();
        _adUnitId = IsDebug ? TEST_UNIT_ID : ANDROID_AD_UNIT_ID;
        var view = new SimBanner("sim_direct " + _adUnitId);
        view.Loaded += () => KQ_Utils.Log("Collapsible banner view loaded an ad with response : " + SimDirectNetwork.SOURCE_NAME);
        view.LoadFailed += error => KQ_Utils.Log("Collapsible banner view failed to load an ad with error : " + error);
        view.Clicked += () =>
        {
            KQ_Utils.Log("Collapsible banner view was clicked.");
            MediationManager.IsSkipResumeAds = true;
        };
        view.Paid += () =>
        {
            try { DirectImpression.Report(this, "Collapsible", (long)(SimBanner.REVENUE * 1_000_000), "USD"); }
            catch (Exception e) { KQ_Utils.Log("Log ad collapsible impression fail! " + e.Message, LogLevel.Warning); }
        };
        _bannerView = view;
    }

    private IEnumerator CountDownReload(int seconds)
    {
        yield return new WaitForSeconds(seconds);
        _countDownReloadAd = null;
        bool collapsible = ServiceLinks.InGame && KQ_Data.GetBoolData(KQ_RemoteKeys.ENABLE_COLLAP_INGAME);
        LoadAd(collapsible ? BANNER_TYPE.COLLAPSIBLE : BANNER_TYPE.NORMAL);
    }
}
