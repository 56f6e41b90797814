/*
 * Runs the interstitial cycle of load, request, show and reload. InitializeInterstitialAds hooks
 * the network's events and starts the first load; ShowInterstitial then filters a request and
 * shows the ad, directly or behind a cover. The outcome arrives through OnClosed or OnShowFailed,
 * which answer the stored callback and bring the banner back. Initialization must come first,
 * since requests are ignored and the pacing timer stands still until then.
 */
using System.Collections;
using Engine;

namespace TarnwickSDK;

/// <summary>The mediated interstitial format: pacing by timer and remote switches, the slow cover before the ad, retries.</summary>
public sealed class Interstitials : Component
{
    private int _retryAttempt;
    private Action<bool>? _callBack;
    private bool _isInit;

    /// <summary>Seconds since the format was initialized or the last interstitial closed (game time).</summary>
    public float _timeInter;

    /// <summary>Slide time of the cover before an interstitial, in tenths of a second.</summary>
    public float InterDelayTime => KQ_Data.GetIntData(KQ_RemoteKeys.INTER_DELAY_TIME);

    private MediationManager Manager => GetComponent<MediationManager>()!;
    private SimFullscreenAd Ad => Manager.Sdk.Interstitial;

    /// <summary>Subscribes to the network's interstitial events and loads the first one.</summary>
    public void InitializeInterstitialAds()
    {
        Ad.Ready += () => { _retryAttempt = 0; SDKManager.PushAFEvent(KQ_Config.AF_INTER_API_CALLED); };
        Ad.LoadFailed += error =>
        {
            // The wait doubles with each failure in a row: 2, 4, 8 and so on up to 64 s from the
            // sixth, until a load succeeds or an ad closes.
            float delay = MathF.Pow(2, Math.Min(6, _retryAttempt + 1));
            _retryAttempt++;
            KQ_Utils.Log($"Interstitial failed to load ({error}); retry in {delay} s");
            StartCoroutine(LoadAfter(delay));
        };
        Ad.Opened += OnOpened;
        Ad.Clicked += () => KQ_Utils.Log("Interstitial clicked");
        Ad.Closed += OnClosed;
        Ad.ShowFailed += OnShowFailed;
        KQ_Utils.Log("Initialize InterstitialAds");
        _isInit = true;
        Ad.Load();
    }

    /// <summary>The pacing interval has passed.</summary>
    public bool IsEnoughTime() => _timeInter > KQ_Data.GetIntData(KQ_RemoteKeys.ADS_INTERVAL);

    protected override void Update()
    {
        if (_isInit) _timeInter += Time.DeltaTime;
    }

    /// <summary>Requests an interstitial; refusals by pacing or switches return without a callback.</summary>
    public void ShowInterstitial(bool isResume, Action<bool>? callBack)
    {
        if (!_isInit || (!KQ_Data.GetBoolData(KQ_RemoteKeys.ENABLE_INTER_ADS) && !isResume)) return;
        int interval = KQ_Data.GetIntData(KQ_RemoteKeys.ADS_INTERVAL);
        if (_timeInter < interval && !isResume)
        {
            KQ_Utils.Log($"Interstitial threshold not reacherd {interval - _timeInter} sec left");
            return;
        }
        // Only resume requests get here with the interval unfinished; this switch makes them wait
        // for it too.
        if (_timeInter < interval && KQ_Data.GetBoolData(KQ_RemoteKeys.ENABLE_COUNT_DOWN_RESUME)) return;
        SDKManager.PushAFEvent(KQ_Config.AF_INTER_ELIGIBLE);
        // Stored only after the refusals above, so a refused request leaves an earlier pending
        // callback in place.
        _callBack = callBack;
        if (!Ad.IsReady)
        {
            Answer(false);
            KQ_Utils.Log("Interstitial Ad not ready");
            return;
        }
        if (InterDelayTime <= 0)
        {
            Show();
            return;
        }
        Manager.ActiveBanner(false);
        // The setting is in tenths, so 15 gives a 1.5 s slide before Show runs.
        ServiceLinks.CoverThen(InterDelayTime / 10f, Show);
    }

    private void Show()
    {
        Manager.ToggleIsShowingAds(true);
        Ad.Show();
    }

    private void OnOpened()
    {
        SDKManager.PushAFEvent(KQ_Config.AF_INTER_DISPLAYED);
        // The count is kept in the preference store, so the numbered events cover the first 20
        // displays across runs, not per session.
        int count = ++KQ_Data.AFInterDisplayedTime;
        KQ_Utils.Log($"ads inters displayed count {count}");
        if (count <= 20) SDKManager.PushAFEvent($"af_inters_displayed_{count}_times");
    }

    private void OnClosed()
    {
        _retryAttempt = 0;
        Ad.Load();
        // The callback runs before the timer restarts, so code in it still reads the old pacing
        // time.
        Answer(true);
        _timeInter = 0;
        Manager.ToggleIsShowingAds(false);
        Manager.ActiveBanner(true);
        if (InterDelayTime > 0) ServiceLinks.OffInterDelay?.Invoke();
    }

    private void OnShowFailed(string error)
    {
        KQ_Utils.Log("Interstitial failed to show: " + error);
        Answer(false);
        Manager.ToggleIsShowingAds(false);
        Manager.ActiveBanner(true);
        if (InterDelayTime > 0) ServiceLinks.OffInterDelay?.Invoke();
    }

    private void Answer(bool shown)
    {
        // The field is emptied before the call, so each callback is answered once and a new
        // request made inside it can store its own.
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke(shown);
    }

    private IEnumerator LoadAfter(float seconds)
    {
        // Real time keeps the retry running while game time is paused.
        yield return new WaitForSecondsRealtime(seconds);
        Ad.Load();
    }
}
