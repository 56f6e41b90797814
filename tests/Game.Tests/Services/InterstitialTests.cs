/*
 * Follows an interstitial request from the pacing check through the optional curtain to the ad
 * card, its close and the next load. Pacing and delay come from stored remote values, so they are
 * stored before the services start. The callback answers collect in one list, and attribution
 * events show how far a request got: the eligible event marks one that passed the pacing check,
 * even when no ad is ready.
 */
using TarnwickSDK;

namespace Game.Tests.Services;

[Collection("Game")]
public class InterstitialTests : ServicesTestBase
{
    private readonly List<bool> _answers = new();

    private int Eligible => SDKManager.AttributionEvents.Count(e => e == KQ_Config.AF_INTER_ELIGIBLE);

    /// <summary>
    /// The delay is stored in tenths of a second, so 15 means a curtain of 1.5 s.
    /// </summary>
    private void StartPaced(int interval, bool countDownResume, int delayTenths = 0)
    {
        Store(KQ_RemoteKeys.ADS_INTERVAL, interval);
        Store(KQ_RemoteKeys.ENABLE_COUNT_DOWN_RESUME, countDownResume ? 1 : 0);
        Store(KQ_RemoteKeys.INTER_DELAY_TIME, delayTenths);
        StartWithAdsLoaded();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Inside_the_interval_a_game_request_shows_nothing_and_a_resume_request_shows_unless_it_counts_down(bool countDownResume, bool resumeShows)
    {
        StartPaced(30, countDownResume);
        // Ten seconds into a 30 s interval leaves the 20 seconds that the log line reports.
        Mediation.Inter._timeInter = 10;

        Mediation.ShowInterstitials(false, _answers.Add);

        Assert.True(Logged("Interstitial threshold not reacherd 20 sec left"));
        Assert.Equal(0, Eligible);
        Assert.False(CardShown);

        Mediation.ShowInterstitials(true, _answers.Add);

        Assert.Equal(resumeShows ? 1 : 0, Eligible);
        Assert.Equal(resumeShows, CardShown);
        Assert.Equal(resumeShows, MediationManager.IsShowingAds);
        // Empty in both cases: a request refused by pacing gets no answer, and a shown ad answers
        // when it is closed.
        Assert.Empty(_answers);
    }

    [Fact]
    public void An_interstitial_counts_down_closes_on_the_button_and_restarts_the_pacing()
    {
        StartPaced(0, countDownResume: false);
        Mediation.ShowInterstitials(false, _answers.Add);
        Assert.True(CardShown);
        Assert.False(IsShown("AdClose"));

        // The close button is hidden until the countdown ends, so the run goes 0.1 s past it
        // before the tap.
        Host.RunRealSeconds(SimSettings.InterstitialSeconds + 0.1);
        Tap("AdClose");

        Assert.Equal([true], _answers);
        Assert.False(CardShown);
        Assert.False(MediationManager.IsShowingAds);
        Assert.InRange(Mediation.Inter._timeInter, 0, 0.1);
        Assert.Contains(KQ_Config.AF_INTER_DISPLAYED, SDKManager.AttributionEvents);
        Assert.Contains("af_inters_displayed_1_times", SDKManager.AttributionEvents);
        RunUntil(() => Mediation.Sdk.Interstitial.IsReady, what: "the next interstitial was not loaded");
    }

    [Fact]
    public void With_a_delay_the_curtain_covers_over_its_tenths_while_the_banner_is_hidden_then_the_ad_shows()
    {
        float? cover = null;
        Action? covered = null;
        int removed = 0;
        // These links can be set before the start because Link replaces just the three links of
        // the base class. The callback is kept and called by hand, which shows that the ad waits
        // for the curtain to finish covering.
        ServiceLinks.ShowInterDelay = (seconds, then) => (cover, covered) = (seconds, then);
        ServiceLinks.OffInterDelay = () => removed++;
        StartPaced(0, countDownResume: false, delayTenths: 15);
        Mediation.ShowBanner(true);
        RunUntil(() => IsShown("AdBanner"));

        Mediation.ShowInterstitials(false, null);

        Assert.Equal(1.5f, cover);
        Assert.False(CardShown);
        Assert.False(IsShown("AdBanner"));
        covered!();
        Assert.True(CardShown);
        Host.RunRealSeconds(SimSettings.InterstitialSeconds + 0.1);
        Tap("AdClose");
        Host.Step();

        Assert.Equal(1, removed);
        Assert.True(IsShown("AdBanner"));
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void Only_the_first_twenty_interstitials_of_an_install_send_their_numbered_event(int before, bool numbered)
    {
        KQ_Data.AFInterDisplayedTime = before;
        StartPaced(0, countDownResume: false);

        Mediation.ShowInterstitials(false, null);

        Assert.Equal(before + 1, KQ_Data.AFInterDisplayedTime);
        Assert.Contains(KQ_Config.AF_INTER_DISPLAYED, SDKManager.AttributionEvents);
        Assert.Equal(numbered, SDKManager.AttributionEvents.Contains($"af_inters_displayed_{before + 1}_times"));
        // Catches numbers such as 21 while letting 20 through.
        Assert.DoesNotContain(SDKManager.AttributionEvents, e => e.StartsWith("af_inters_displayed_2", StringComparison.Ordinal) && e != "af_inters_displayed_20_times");
    }

    [Fact]
    public void Failed_loads_retry_after_doubling_delays_up_to_64_seconds()
    {
        SimSettings.Ads = SIM_ADS.NOFILL;
        StartServices();
        // The waits before the seventh failure add up to 2+4+8+16+32+64 = 126 s, so 200 s leaves
        // room for it and for the load times.
        Host.RunRealSeconds(200);

        var delays = LogLines.Select(l => l.Message).Where(m => m.Contains("Interstitial failed to load", StringComparison.Ordinal))
                             .Select(m => m[(m.LastIndexOf("retry in ", StringComparison.Ordinal) + 9)..]).ToList();
        Assert.Equal(["2 s", "4 s", "8 s", "16 s", "32 s", "64 s", "64 s"], delays.Take(7));
    }

    [Fact]
    public void With_nothing_loaded_the_request_answers_false_at_once()
    {
        SimSettings.Ads = SIM_ADS.NOFILL;
        Store(KQ_RemoteKeys.ADS_INTERVAL, 0);
        StartServices();
        // Lets the pacing counter pass the zero interval, so the false answer comes from the
        // missing ad and not from pacing.
        RunUntil(() => Mediation.Inter._timeInter > 0.5f);

        Mediation.ShowInterstitials(false, _answers.Add);

        Assert.Equal([false], _answers);
        Assert.Equal(1, Eligible);
        Assert.True(Logged("Interstitial Ad not ready"));
    }
}
