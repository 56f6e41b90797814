using System.Collections;
using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// The one door to the mediated ads. So far it serves a simulated rewarded ad, whose ending is chosen by
/// <see cref="RewardedResult"/> (a setting, or a test), and answers interstitial requests as "none ready".
/// Callbacks follow the mediation contract: true when the reward was earned, false when no ad was
/// available, it failed to show or it was closed without a reward; no callback before initialization.
/// </summary>
public sealed class MediationManager : Singleton<MediationManager>
{
    /// <summary>How the simulated rewarded ad ends.</summary>
    public enum REWARDED_RESULT
    {
        /// <summary>The ad plays to its end and the reward is earned.</summary>
        REWARDED = 0,
        /// <summary>The player closes the ad before the reward.</summary>
        CLOSED = 1,
        /// <summary>No ad is available: the toast "No Ads Available!" shows.</summary>
        NOT_AVAILABLE = 2,
        /// <summary>The ad was available but failed to show.</summary>
        SHOW_FAILED = 3,
    }

    /// <summary>Toast shown when a rewarded ad was asked for and none is ready.</summary>
    public const string NO_ADS_TOAST = "No Ads Available!";

    private static bool _isShowingAds;

    private bool _isInitRewarded;
    private bool _isInitInterstitial;
    private Action<bool>? _rewardedCallBack;

    static MediationManager() => GameStatics.Register(() => _isShowingAds = false);

    /// <summary>How the next simulated rewarded ad ends.</summary>
    public REWARDED_RESULT RewardedResult { get; set; } = REWARDED_RESULT.REWARDED;

    /// <summary>Real seconds a simulated ad stays on screen before it ends.</summary>
    public float SimulatedAdSeconds { get; set; } = 1f;

    /// <summary>An interstitial or rewarded ad is on screen.</summary>
    public static bool IsShowingAds => _isShowingAds;

    /// <summary>The formats are initialized and take requests.</summary>
    public bool IsInitialized => _isInitRewarded && _isInitInterstitial;

    /// <summary>Starts the ad formats; requests made before are dropped without a callback.</summary>
    public void InitializeMediation()
    {
        KQ_Utils.Log("Initialize Mediation");
        _isInitInterstitial = true;
        KQ_Utils.Log("Initialize InterstitialAds");
        _isInitRewarded = true;
        KQ_Utils.Log("Initialize RewardedAds");
    }

    /// <summary>Requests an interstitial; with no interstitial ready the callback hears false.</summary>
    public void ShowInterstitials(bool isResume, Action<bool>? callBack)
    {
        if (!_isInitInterstitial) return;
        SDKManager.PushAFEvent(KQ_Config.AF_INTER_ELIGIBLE);
        // The simulated network has no interstitial to offer yet.
        KQ_Utils.Log(isResume ? "Interstitial Ad not ready (resume)" : "Interstitial Ad not ready");
        callBack?.Invoke(false);
    }

    /// <summary>Requests a rewarded ad; the callback hears whether the reward was earned.</summary>
    public void ShowRewarded(Action<bool> callBack)
    {
        if (!_isInitRewarded) return;
        _rewardedCallBack = callBack;
        SDKManager.PushAFEvent(KQ_Config.AF_REWARD_ELIGIBLE);
        if (RewardedResult == REWARDED_RESULT.NOT_AVAILABLE)
        {
            KQ_Utils.Log("Rewarded Ad not ready");
            UIManager.Instance?.ShowToast(NO_ADS_TOAST);
            // The request stays pending: a reward reported later still reaches it.
            _rewardedCallBack?.Invoke(false);
            return;
        }
        ToggleIsShowingAds(true);
        StartCoroutine(PlaySimulatedRewarded(RewardedResult));
    }

    /// <summary>Records whether an ad is on screen.</summary>
    public void ToggleIsShowingAds(bool isShowing)
    {
        if (_isShowingAds == isShowing) return;
        _isShowingAds = isShowing;
    }

    private IEnumerator PlaySimulatedRewarded(REWARDED_RESULT result)
    {
        if (result == REWARDED_RESULT.SHOW_FAILED)
        {
            KQ_Utils.Log("Rewarded Ad show failed");
            OnRewardedClosed();
            yield break;
        }
        SDKManager.PushAFEvent(KQ_Config.AF_REWARD_DISPLAYED);
        // Real time: the ad plays on while the game's time scale is 0.
        yield return new WaitForSecondsRealtime(SimulatedAdSeconds);
        if (result == REWARDED_RESULT.REWARDED)
        {
            KQ_Utils.Log("On Reward Received");
            var callBack = _rewardedCallBack;
            _rewardedCallBack = null;
            callBack?.Invoke(true);
        }
        OnRewardedClosed();
    }

    // A close without a reward tells the pending request false and keeps it pending.
    private void OnRewardedClosed()
    {
        _rewardedCallBack?.Invoke(false);
        ToggleIsShowingAds(false);
    }
}
