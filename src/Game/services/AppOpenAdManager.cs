using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// Loads and shows the direct network's app-open ads: one while the loading screen runs at launch (its close ends
/// the loading screen at once), and others when the player returns to the app. A loaded ad expires after 4 hours.
/// </summary>
public sealed class AppOpenAdManager : Singleton<AppOpenAdManager>
{
    /// <summary>Hours a loaded ad stays usable.</summary>
    public const double EXPIRY_HOURS = 4;

    private readonly string _testUnitId = "sim-direct-test-app-open";

    /// <summary>The configured app-open unit id on Android.</summary>
    public string AndroidUnitID = "";

    /// <summary>The configured app-open unit id on the other platform.</summary>
    public string IOSUnitID = "";

    private DateTime _expireTime;
    private SimFullscreenAd? _appOpenAd;
    private bool _isAndroid;
    private bool _isDisplayed;
    private bool _isFirstAOA;
    private bool _isForeground;

    /// <summary>An ad is loaded, can be shown, and has not expired.</summary>
    public bool IsAdAvailable => _appOpenAd is { IsReady: true } && IsAdTimeValid;

    /// <summary>The loaded ad has not expired.</summary>
    public bool IsAdTimeValid => Now < _expireTime;

    /// <summary>An app-open ad has been displayed in this run.</summary>
    public bool IsDisplayed => _isDisplayed;

    private static DateTime Now => Runtime.Require.WallClock.UtcNow;

    protected override void Awake()
    {
        base.Awake();
        _isFirstAOA = false;
        if (Node.Parent == null) Engine.Node.DontDestroyOnLoad(Node);
    }

    // The window is up and in front when the manager is made: that is the platform's first foreground report.
    protected override void Start() => OnAppStateChanged(foreground: true);

    protected override void OnApplicationPause(bool paused) => OnAppStateChanged(!paused);

    private void OnAppStateChanged(bool foreground)
    {
        KQ_Utils.Log(" AOA: App State changed to : " + (foreground ? "Foreground" : "Background"));
        _isForeground = foreground;
    }

    /// <summary>Counts the launch, starts the network and loads the first ad.</summary>
    public void Init()
    {
        UserData.CurrentAOA += 1;
        _isAndroid = false;
        KQ_Utils.Log(" AOA: Initializing");
        SimDirectNetwork.Initialize(() =>
        {
            KQ_Utils.Log(" AOA: Direct network initialized");
            LoadAppOpenAd();
        });
    }

    /// <summary>Loads an ad; a failure ends the loading screen early.</summary>
    public void LoadAppOpenAd()
    {
        _appOpenAd = null;
        KQ_Utils.Log(" AOA: Loading the app open ad.");
        string unit = _isAndroid ? AndroidUnitID : IOSUnitID;
        if (string.IsNullOrEmpty(unit)) unit = _testUnitId;
        SimDirectNetwork.LoadAppOpenAd(unit, (ad, error) =>
        {
            if (ad == null)
            {
                KQ_Utils.Log("app open ad failed to load an ad with error : " + error);
                ServiceLinks.ForceDoneLoad?.Invoke();
                return;
            }
            _expireTime = Now.AddHours(EXPIRY_HOURS);
            _appOpenAd = ad;
            Subscribe(ad);
            if (!_isForeground || _isDisplayed || !IsAdAvailable) return;
            if (_isFirstAOA) ShowAppOpenAdInGame();
            else
            {
                _isFirstAOA = true;
                ShowAppOpenAd();
            }
        });
    }

    /// <summary>The launch decision.</summary>
    public void ShowAppOpenAd()
    {
        if (!KQ_Data.GetBoolData(KQ_RemoteKeys.SHOW_OPEN_ADS)
            || (!KQ_Data.GetBoolData(KQ_RemoteKeys.SHOW_OPEN_ADS_FIRST_OPEN) && UserData.CurrentAOA < 2))
        {
            ServiceLinks.ForceDoneLoad?.Invoke();
            return;
        }
        if (IsAdAvailable)
        {
            KQ_Utils.Log(" AOA: Showing app open ad.");
            if (ServiceLinks.LoadingDone) { KQ_Utils.Log(" AOA: Loading done, cancel AOA"); return; }
            _appOpenAd!.Show();
        }
        else if (!IsAdTimeValid) LoadAppOpenAd();
    }

    /// <summary>The decision on return to the app: an ad shows only once the loading screen has completed.</summary>
    public void ShowAppOpenAdInGame()
    {
        if (IsAdAvailable)
        {
            KQ_Utils.Log(" AOA: Showing app open ad.");
            if (ServiceLinks.LoadingDone) _appOpenAd!.Show();
        }
        else if (!IsAdTimeValid) LoadAppOpenAd();
    }

    private void Subscribe(SimFullscreenAd ad)
    {
        ad.Paid += () =>
        {
            try
            {
                long micros = (long)(ad.Revenue * 1_000_000);
                DirectImpression.Report(this, "Open Ads", micros, "USD");
                KQ_Utils.Log($"!===> AOA: App open ad paid {micros} USD.");
            }
            catch (Exception e) { KQ_Utils.Log("AOA paid event failed: " + e.Message, LogLevel.Warning); }
        };
        ad.Clicked += () => KQ_Utils.Log(" AOA: App open ad was clicked.");
        ad.Opened += () =>
        {
            KQ_Utils.Log(" AOA: App open ad full screen content opened.");
            _isDisplayed = true;
            MediationManager.IsSkipResumeAds = true;
        };
        ad.Closed += () =>
        {
            KQ_Utils.Log(" AOA: App open ad full screen content closed.");
            MediationManager.IsSkipResumeAds = true;
            LoadAppOpenAd();
            if (KQ_Data.GetBoolData(KQ_RemoteKeys.ENABLE_COUNT_DOWN_RESUME)) MediationManager.Instance?.ResetTimeAdsInters();
            ServiceLinks.ForceDoneLoad?.Invoke();
        };
        ad.ShowFailed += error =>
        {
            KQ_Utils.Log(" AOA: App open ad failed to open full screen content with error : " + error);
            LoadAppOpenAd();
        };
    }
}
