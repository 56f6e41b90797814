/*
 * Simulates leaving and returning to the app and checks whether a resume ad appears.
 * StartForResume stores the switches and a zero interval so that pacing does not interfere, and
 * Return sends the focus and pause messages in order. The first return after a start shows no ad,
 * so tests make one before the return they examine.
 */
using Corvane;
using TarnwickSDK;

namespace Game.Tests.Services;

[Collection("Game")]
public class ResumeTests : ServicesTestBase
{
    public enum RETURN { FOCUS, MINIMISE, LONG_OVERLAY }

    private void StartForResume(int totalGames = 1, bool openAd = false)
    {
        UserData.TotalGames = totalGames;
        Store(KQ_RemoteKeys.RESUME_ADS, 1);
        Store(KQ_RemoteKeys.RESUME_OPEN_AD, openAd ? 1 : 0);
        Store(KQ_RemoteKeys.ENABLE_COUNT_DOWN_RESUME, 0);
        Store(KQ_RemoteKeys.ADS_INTERVAL, 0);
        StartWithAdsLoaded();
    }

    /// <summary>
    /// The wait between losing and regaining focus decides the case: 0.2 s is a short loss, 0.6 s
    /// passes the half-second limit while the game runs on, and minimising adds a pause around its
    /// 5 s. The last 0.6 s gives the ad time to appear.
    /// </summary>
    private void Return(RETURN how)
    {
        if (how == RETURN.MINIMISE)
        {
            Runtime.SendApplicationFocus(false);
            Runtime.SendApplicationPause(true);
            Host.RunRealSeconds(5);
            Runtime.SendApplicationPause(false);
            Runtime.SendApplicationFocus(true);
        }
        else
        {
            Runtime.SendApplicationFocus(false);
            Host.RunRealSeconds(how == RETURN.LONG_OVERLAY ? 0.6 : 0.2);
            Runtime.SendApplicationFocus(true);
        }
        Host.RunRealSeconds(0.6);
    }

    [Theory]
    [InlineData(RETURN.FOCUS, true)]
    [InlineData(RETURN.MINIMISE, true)]
    [InlineData(RETURN.LONG_OVERLAY, false)]
    public void A_return_shows_a_resume_interstitial_unless_the_game_kept_running_half_a_second(RETURN how, bool shown)
    {
        StartForResume();
        Return(RETURN.FOCUS);
        Assert.False(CardShown);
        Assert.False(MediationManager.IsSkipResumeAds);

        Return(how);

        Assert.Equal(shown, CardShown);
    }

    [Fact]
    public void No_resume_ad_before_the_first_game_nor_after_an_ad_click_nor_while_an_ad_shows()
    {
        StartForResume(totalGames: 0);
        Return(RETURN.FOCUS);
        Return(RETURN.FOCUS);
        Assert.False(CardShown);

        UserData.TotalGames = 1;
        // One return uses the flag up: it shows no ad and clears the flag.
        MediationManager.IsSkipResumeAds = true;
        Return(RETURN.FOCUS);
        Assert.False(CardShown);
        Assert.False(MediationManager.IsSkipResumeAds);

        Mediation.ShowRewarded(_ => { });
        Return(RETURN.FOCUS);
        // The single card is the rewarded one, so the return added no second ad.
        Assert.Single(Engine.Objects.FindObjectsOfType<AdCard>());
    }

    [Fact]
    public void With_the_open_ad_switch_the_return_shows_an_app_open_ad()
    {
        StartForResume(openAd: true);
        RunUntil(() => AppOpenAdManager.Instance.IsAdAvailable);
        Return(RETURN.FOCUS);

        Return(RETURN.FOCUS);

        Assert.True(CardShown);
        Assert.Equal("Continue to Runway Rivals", Active("AdCtaLabel").GetComponent<Engine.Text>()!.Value);
        // No eligible event means the card did not come from an interstitial request.
        Assert.Equal(0, SDKManager.AttributionEvents.Count(e => e == KQ_Config.AF_INTER_ELIGIBLE));
    }
}
