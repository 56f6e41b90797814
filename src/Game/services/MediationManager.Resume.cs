using System.Collections;
using Corvane;
using Engine;

namespace TarnwickSDK;

// Return to the app: the window losing and regaining focus, or a minimise and restore (the app in the background).
public sealed partial class MediationManager
{
    private bool _isAway;
    private bool _isMinimised;
    private bool _hadFocus;

    /// <summary>Seconds the game kept running, in front, while unfocused.</summary>
    public float countTimeCheckScreenShot;

    /// <summary>0 idle, 1 focus lost, 2 focus lost for at least 0.5 s of running frames.</summary>
    public int stateCheckScreenShot;

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) Regain();
        else Leave();
    }

    protected override void OnApplicationPause(bool paused)
    {
        _isMinimised = paused;
        if (paused) Leave();
        else Regain();
    }

    // A minimise usually also takes the focus: one departure and one return are counted, whichever report comes first.
    private void Leave()
    {
        if (_isAway) return;
        _isAway = true;
        Sdk.IsPaused = true;
        countTimeCheckScreenShot = 0;
        stateCheckScreenShot = 1;
    }

    private void Regain()
    {
        if (!_isAway && _hadFocus) return;
        _hadFocus = true;
        _isAway = false;
        Sdk.IsPaused = false;
        int state = stateCheckScreenShot;
        countTimeCheckScreenShot = 0;
        stateCheckScreenShot = 0;
        if (state == 2 || IsShowingAds) return;
        StartCoroutine(ResumeCheck());
    }

    protected override void Update()
    {
        // Frames while minimised are the app in the background, not an overlay in front of it.
        if (stateCheckScreenShot != 1 || _isMinimised) return;
        countTimeCheckScreenShot += Time.UnscaledDeltaTime;
        if (countTimeCheckScreenShot >= 0.5f) stateCheckScreenShot = 2;
    }

    private IEnumerator ResumeCheck()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        if (!IsSkipResumeAds && KQ_Data.GetBoolData(KQ_RemoteKeys.RESUME_ADS) && UserData.TotalGames > 0)
        {
            if (!KQ_Data.GetBoolData(KQ_RemoteKeys.RESUME_OPEN_AD)) ShowInterstitials(true, null);
            else if (!KQ_Data.GetBoolData(KQ_RemoteKeys.ENABLE_COUNT_DOWN_RESUME) || _interAd.IsEnoughTime())
                AppOpenAdManager.Instance?.ShowAppOpenAdInGame();
        }
        IsSkipResumeAds = false;
    }
}
