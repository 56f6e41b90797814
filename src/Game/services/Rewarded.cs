using System.Collections;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// The mediated rewarded format. A close without a reward tells the pending request false and keeps it pending,
/// so a reward the network reports after the close still reaches it; a reward consumes the request.
/// </summary>
public sealed class Rewarded : Component
{
    /// <summary>Seconds before a rewarded ad that did not fill is asked for again.</summary>
    public const float RELOAD_SECONDS = 10f;

    private Action<bool>? _callBack;
    private bool _isInit;

    private MediationManager Manager => GetComponent<MediationManager>()!;
    private SimFullscreenAd Ad => Manager.Sdk.Rewarded;

    /// <summary>Subscribes to the network's rewarded events; the network keeps an ad loaded from then on.</summary>
    public void InitializeRewardedAds()
    {
        Ad.Opened += () => SDKManager.PushAFEvent(KQ_Config.AF_REWARD_DISPLAYED);
        Ad.Closed += OnClosed;
        Ad.Ready += () => SDKManager.PushAFEvent(KQ_Config.AF_REWARD_API_CALLED);
        Ad.LoadFailed += error =>
        {
            KQ_Utils.Log("Rewarded Ad unavailable: " + error);
            StartCoroutine(LoadAfter(RELOAD_SECONDS));
        };
        Ad.ShowFailed += _ => OnClosed();
        Ad.Rewarded += OnRewarded;
        Ad.Clicked += () => KQ_Utils.Log("Rewarded Ad clicked");
        KQ_Utils.Log("Initialize RewardedAds");
        _isInit = true;
        Ad.Load();
    }

    /// <summary>Requests a rewarded ad; nothing at all before the format is initialized.</summary>
    public void ShowRewarded(Action<bool> callBack)
    {
        if (!_isInit) return;
        _callBack = callBack;
        SDKManager.PushAFEvent(KQ_Config.AF_REWARD_ELIGIBLE);
        if (Ad.IsReady)
        {
            Manager.ToggleIsShowingAds(true);
            Ad.Show();
            return;
        }
        KQ_Utils.Log("Rewarded Ad not ready");
        ServiceLinks.ShowToast?.Invoke(MediationManager.NO_ADS_TOAST);
        _callBack?.Invoke(false);
    }

    private void OnRewarded()
    {
        KQ_Utils.Log("On Reward Received");
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke(true);
    }

    private void OnClosed()
    {
        _callBack?.Invoke(false);
        Manager.ToggleIsShowingAds(false);
        Ad.Load();
    }

    private IEnumerator LoadAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        Ad.Load();
    }
}
