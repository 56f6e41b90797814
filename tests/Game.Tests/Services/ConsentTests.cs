/*
 * Checks how the consent state decides whether the ad services start and whether the game pauses
 * meanwhile. A test sets the simulated state first, because StartServices begins the flow at once,
 * then runs frames and reads the time scale, the dialog and Mediation.IsInitialized. The last test
 * leaves the flow unstarted and follows stored preferences through restarts instead.
 */
using Engine;
using TarnwickSDK;

namespace Game.Tests.Services;

[Collection("Game")]
public class ConsentTests : ServicesTestBase
{
    [Fact]
    public void In_a_region_without_a_form_the_flow_ends_unpaused_and_the_ad_services_start()
    {
        StartServices();
        RunUntil(() => Mediation.IsInitialized);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(IsShown(ConsentDialog.NODE));
        Assert.Equal(1, Corvane.UserData.CurrentAOA);
    }

    [Theory]
    [InlineData("ConsentAccept", true)]
    [InlineData("ConsentDecline", false)]
    public void A_required_form_pauses_the_game_until_it_is_answered_and_only_accept_starts_the_ads(string button, bool adsStart)
    {
        SimSettings.Consent = SIM_CONSENT.REQUIRED;
        StartServices();
        RunUntil(() => IsShown(ConsentDialog.NODE));
        // Taken while the form is up, so the equality after two real seconds proves that game time
        // stands still while real time runs on.
        double gameTime = Runtime.Time.GameTime;

        Host.RunRealSeconds(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(gameTime, Runtime.Time.GameTime);
        Assert.False(Mediation.IsInitialized);

        Tap(button);
        Host.RunRealSeconds(1);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(IsShown(ConsentDialog.NODE));
        Assert.Equal(adsStart, Mediation.IsInitialized);
        Assert.Equal(adsStart ? 1 : 0, Corvane.UserData.CurrentAOA);
    }

    [Fact]
    public void Consent_already_refused_shows_no_form_and_starts_no_ad_service()
    {
        SimSettings.Consent = SIM_CONSENT.DENY;
        StartServices();
        Host.RunRealSeconds(3);

        Assert.False(IsShown(ConsentDialog.NODE));
        Assert.False(Mediation.IsInitialized);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void With_debug_settings_on_a_listed_test_device_the_form_asks_as_in_the_form_region()
    {
        ServicesRig.Build();
        // The rig is built and started in two calls here because the debug flag and device id must
        // be on the instance before the flow begins.
        var consent = UMPManager.Instance!;
        consent._isDebug = true;
        consent._testDeviceIds.Add(UMPManager.DEVICE_ID);
        ServicesRig.Start();

        RunUntil(() => IsShown(ConsentDialog.NODE));
    }

    [Fact]
    public void The_quality_switch_is_seeded_once_and_kept_across_launches_until_a_fetch_stores_another()
    {
        StartServices(start: false);
        // The fallback of -1 tells a missing key from a stored 0, which the last assertion needs.
        // Restart clears statics but the stored preferences survive it.
        Assert.Equal(1, PlayerPrefs.GetInt(KQ_RemoteKeys.HIEN_QC, -1));
        Assert.Equal(1, PlayerPrefs.GetInt(CheckQC.REMOTE_CHECK_QC, 0));

        Restart();
        StartServices(start: false);
        Assert.Equal(1, PlayerPrefs.GetInt(KQ_RemoteKeys.HIEN_QC, -1));

        // A fetch stored another value; the next launch keeps it.
        PlayerPrefs.SetInt(KQ_RemoteKeys.HIEN_QC, 0);
        Restart();
        StartServices(start: false);
        Assert.Equal(0, PlayerPrefs.GetInt(KQ_RemoteKeys.HIEN_QC, -1));
        RunUntil(() => Logged("CheckQC: remote configuration not fetched"));
    }
}
