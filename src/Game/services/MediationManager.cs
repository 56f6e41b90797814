using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// The one door to the mediated ads: it starts the mediation once consent is handled, passes interstitial and
/// rewarded requests to its formats, shows and hides whichever banner is in use, reports paid impressions, and
/// decides on an ad when the player returns to the app (in the partial file beside this one).
/// </summary>
public sealed partial class MediationManager : KQ_Singleton<MediationManager>
{
    /// <summary>Toast shown when a rewarded ad was asked for and none is ready.</summary>
    public const string NO_ADS_TOAST = "No Ads Available!";

    /// <summary>The platform named in impression reports: the simulated mediation that served the ad.</summary>
    public const string AD_PLATFORM = "sim_mediation";

    private static bool _isShowingAds;

    /// <summary>Told whenever <see cref="IsShowingAds"/> changes.</summary>
    public static Action<bool>? onAdsStateChange;

    /// <summary>When set, the next return to the app shows no ad; cleared by every resume check.</summary>
    public static bool IsSkipResumeAds;

    private readonly List<List<(string Key, object Value)>> _listTempImpressionData = new();
    private Interstitials _interAd = null!;
    private Rewarded _rewardAd = null!;
    private Banner _bannerAd = null!;
    private bool _isInitBanner;
    private bool _isInitialized;

    /// <summary>Where the mediated banner sits.</summary>
    public BANNER_POSITION _bannerPosition = BANNER_POSITION.BOTTOM;

    static MediationManager() => GameStatics.Register(() =>
    {
        _isShowingAds = false;
        IsSkipResumeAds = false;
        onAdsStateChange = null;
    });

    /// <summary>An interstitial or rewarded ad is on screen.</summary>
    public static bool IsShowingAds => _isShowingAds;

    /// <summary>The mediated banner has been initialized.</summary>
    public bool IsInitBanner { get => _isInitBanner; set => _isInitBanner = value; }

    /// <summary>The mediation has been started.</summary>
    public bool IsInitialized => _isInitialized;

    internal SimMediation Sdk { get; } = new();
    internal Interstitials Inter => _interAd;
    internal Rewarded Reward => _rewardAd;

    protected override void Awake()
    {
        base.Awake();
        _interAd = GetComponent<Interstitials>() ?? Node.AddComponent<Interstitials>();
        _rewardAd = GetComponent<Rewarded>() ?? Node.AddComponent<Rewarded>();
        _bannerAd = GetComponent<Banner>() ?? Node.AddComponent<Banner>();
        if (Node.Parent == null) Engine.Node.DontDestroyOnLoad(Node);
        IsSkipResumeAds = true;
        _isInitBanner = false;
        FirebaseManager.onFirebaseInitSuccess += ReplayImpressions;
        Sdk.ImpressionData += OnImpression;
        Sdk.InitializationCompleted += () =>
        {
            _bannerAd.InitializeBannerAds();
            KQ_Utils.Log("Init Mediation Completed");
        };
    }

    protected override void OnDestroy()
    {
        FirebaseManager.onFirebaseInitSuccess -= ReplayImpressions;
        base.OnDestroy();
    }

    /// <summary>Starts the mediation; called once, when consent has been handled.</summary>
    public void InitializeMediation()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        KQ_Utils.Log("Initialize Mediation");
        Sdk.ConsentGiven = true;
        Sdk.MetaData["do_not_sell"] = "false";
        Sdk.MetaData["is_child_directed"] = "false";
        Sdk.Init(VendorKeys.Mediation);
        _interAd.InitializeInterstitialAds();
        _rewardAd.InitializeRewardedAds();
    }

    /// <summary>Requests an interstitial; see <see cref="Interstitials.ShowInterstitial"/>.</summary>
    public void ShowInterstitials(bool isResume, Action<bool>? callBack) => _interAd.ShowInterstitial(isResume, callBack);

    /// <summary>Requests a rewarded ad; the callback hears whether the reward was earned.</summary>
    public void ShowRewarded(Action<bool> callBack) => _rewardAd.ShowRewarded(callBack);

    /// <summary>Shows or hides the mediated banner.</summary>
    public void ShowBanner(bool isEnable) => _bannerAd.ShowBanner(isEnable);

    /// <summary>Shows or hides whichever banner is in use.</summary>
    public void ActiveBanner(bool isShow)
    {
        if (KQ_Data.GetBoolData(KQ_RemoteKeys.SHOW_COLLAP_AD)) ActiveBannerCollap(isShow);
        else ShowBanner(isShow);
    }

    /// <summary>Shows or hides the direct banner.</summary>
    public void ActiveBannerCollap(bool isShow)
    {
        var banner = AdMobBanner.Instance;
        if (isShow) banner?.ActiveBannerView();
        else banner?.HideBannerView();
    }

    /// <summary>Initializes the mediated banner.</summary>
    public void ReloadInitBanner() => _bannerAd.InitializeBannerAds();

    /// <summary>Restarts the interstitial pacing timer.</summary>
    public void ResetTimeAdsInters() => _interAd._timeInter = 0;

    /// <summary>Records whether an ad is on screen and tells the listeners of a change.</summary>
    public void ToggleIsShowingAds(bool isShowing)
    {
        if (_isShowingAds == isShowing) return;
        _isShowingAds = isShowing;
        onAdsStateChange?.Invoke(isShowing);
    }

    /// <summary>Reports an ad revenue to the attribution service's ad revenue module.</summary>
    public void LogAdRevenue(string adsNetwork, string networkType, double revenue, string currency, IReadOnlyDictionary<string, string> extra)
    {
        SimAttribution.LogAdRevenue(adsNetwork, networkType, revenue, currency, extra);
        KQ_Utils.Log($"ad revenue {adsNetwork} {revenue.ToString(System.Globalization.CultureInfo.InvariantCulture)} {currency}");
    }

    private void OnImpression(SimImpression data)
    {
        if (data.Revenue is not { } revenue) return;
        var parameters = new List<(string Key, object Value)>
        {
            ("ad_platform", AD_PLATFORM), ("ad_source", data.AdNetwork), ("ad_unit_name", data.InstanceName),
            ("ad_format", data.AdUnit), ("currency", "USD"), ("value", revenue),
        };
        if (FirebaseManager.IsReady) FirebaseManager.Instance?.LogEvent("ad_impression", parameters);
        else _listTempImpressionData.Add(parameters);
        LogAdRevenue(data.AdNetwork, SimAttribution.MEDIATION_TYPE, revenue, "USD", new Dictionary<string, string> { ["ad_unit"] = data.InstanceId });
    }

    private void ReplayImpressions()
    {
        foreach (var parameters in _listTempImpressionData) FirebaseManager.Instance?.LogEvent("ad_impression", parameters);
        _listTempImpressionData.Clear();
    }
}
