using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>The mediated ads. This file holds the interstitial request the game flow makes.</summary>
public sealed partial class MediationManager : Singleton<MediationManager>
{
    /// <summary>
    /// Asks for an interstitial; the pacing rules decide whether one shows. The callback gets true when an
    /// ad was shown; a request refused by pacing or switches returns without calling it.
    /// </summary>
    public void ShowInterstitials(bool isResume, Action<bool>? callback)
    {
        if (!KQ_Data.GetBoolData(KQ_RemoteKeys.ENABLE_INTER_ADS)) return;
        // No ad network is wired yet, so no interstitial is ever ready.
        KQ_Utils.Log($"interstitial requested (resume: {isResume}); none is ready", LogLevel.Info);
    }
}
