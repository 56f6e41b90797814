/*
 * Checks when a rewarded request answers its callback: at the reward, at an early close, when no
 * ad is available, or not at all before the mediation starts. Each answer is appended to one list,
 * so its content shows both the order and the number of calls. Some tests raise the reward on the
 * simulated ad directly, to place it after the close or without an ad.
 */
using TarnwickSDK;

namespace Game.Tests.Services;

[Collection("Game")]
public class RewardedTests : ServicesTestBase
{
    private readonly List<bool> _answers = new();

    [Fact]
    public void Closed_early_it_answers_false_and_a_reward_reported_later_still_pays_once()
    {
        StartWithAdsLoaded();
        Mediation.ShowRewarded(_answers.Add);
        Assert.True(MediationManager.IsShowingAds);

        Tap("AdClose");
        Assert.Equal([false], _answers);
        Assert.False(MediationManager.IsShowingAds);

        // The network reports the reward after the close.
        Mediation.Sdk.Rewarded.RaiseRewarded();
        // The second report adds nothing, because the first one used up the pending request.
        Mediation.Sdk.Rewarded.RaiseRewarded();

        Assert.Equal([false, true], _answers);
    }

    [Fact]
    public void Watched_to_the_end_it_pays_before_the_close_and_the_close_calls_nothing()
    {
        StartWithAdsLoaded();
        Mediation.ShowRewarded(_answers.Add);
        // Half a second remains, and the label rounds it up to 1 s. The next 0.6 s crosses the end
        // by 0.1 s.
        Host.RunRealSeconds(SimSettings.RewardedSeconds - 0.5);
        Assert.Empty(_answers);
        Assert.Equal("Reward in 1 s", Active("AdRewardText").GetComponent<Engine.Text>()!.Value);

        Host.RunRealSeconds(0.6);
        Assert.Equal([true], _answers);
        Assert.Equal("Reward earned!", Active("AdRewardText").GetComponent<Engine.Text>()!.Value);
        Tap("AdClose");

        Assert.Equal([true], _answers);
        Assert.Equal([KQ_Config.AF_REWARD_ELIGIBLE, KQ_Config.AF_REWARD_DISPLAYED],
                     SDKManager.AttributionEvents.Where(e => e.StartsWith("af_rewarded_ad_", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_none_available_the_toast_shows_and_the_request_stays_pending()
    {
        SimSettings.Ads = SIM_ADS.NOFILL;
        StartServices();
        RunUntil(() => Logged("Rewarded Ad unavailable"));

        Mediation.ShowRewarded(_answers.Add);
        // The false answer did not discard the callback, so a later reward still reaches it.
        Mediation.Sdk.Rewarded.RaiseRewarded();

        Assert.Equal([MediationManager.NO_ADS_TOAST], Toasts);
        Assert.Equal([false, true], _answers);
    }

    [Fact]
    public void Before_the_mediation_starts_a_request_gets_no_answer_at_all()
    {
        SimSettings.Consent = SIM_CONSENT.DENY;
        StartServices();
        Host.RunRealSeconds(3);

        // Both callbacks stay silent here, so a caller cannot count on an answer.
        Mediation.ShowRewarded(_answers.Add);
        Mediation.ShowInterstitials(false, _answers.Add);
        Host.RunRealSeconds(1);

        Assert.Empty(_answers);
        Assert.Empty(Toasts);
        Assert.False(MediationManager.IsShowingAds);
    }
}
