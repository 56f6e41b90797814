using Engine;
using TarnwickSDK;

namespace Game.Tests;

/// <summary>How a rewarded ad asked for in a test ends.</summary>
public enum AD_ENDING
{
    /// <summary>Watched to the end and closed: the reward is paid.</summary>
    REWARDED,
    /// <summary>Closed before its countdown ended: no reward.</summary>
    CLOSED_EARLY,
    /// <summary>Loaded but failed to show.</summary>
    SHOW_FAILED,
    /// <summary>None loaded: "No Ads Available!".</summary>
    NOT_AVAILABLE,
}

// Playing the simulated ads through their cards, as the player would.
public abstract partial class GameHarness
{
    /// <summary>Runs until the mediation has a rewarded ad loaded (a network that did not fill asks again after 10 s).</summary>
    public void WaitForRewardedAd() =>
        Assert.True(Host.RunUntil(() => MediationManager.Instance?.Sdk.Rewarded.IsReady == true, 60 * 15), "no rewarded ad loaded");

    /// <summary>Sets the simulated network up so the next rewarded ad ends as given (call before the request).</summary>
    public void PrepareRewardedAd(AD_ENDING ending)
    {
        WaitForRewardedAd();
        if (ending == AD_ENDING.SHOW_FAILED) SimSettings.Ads = SIM_ADS.FAIL;
        if (ending != AD_ENDING.NOT_AVAILABLE) return;
        SimSettings.Ads = SIM_ADS.NOFILL;
        MediationManager.Instance!.Sdk.Rewarded.Expire();
    }

    /// <summary>Plays the requested rewarded ad out: watched and closed, closed at once, or nothing to do.</summary>
    public void FinishRewardedAd(AD_ENDING ending)
    {
        if (ending == AD_ENDING.REWARDED) Host.RunRealSeconds(SimSettings.RewardedSeconds + 0.1);
        if (ending is AD_ENDING.REWARDED or AD_ENDING.CLOSED_EARLY) Tap("AdClose");
        Host.RunRealSeconds(0.3);
    }
}
