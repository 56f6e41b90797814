/*
 * Runs the simulated analytics, attribution and ad services and checks what reaches their event
 * files. Events logged before the analytics service is ready wait in a queue, which is sent once
 * it is ready and stays put if it never becomes so. Other tests cover the play-time milestones and
 * the JSON written for ad revenue. Settings and stored values that a test depends on are put in
 * place before the services start.
 */
using Engine;
using TarnwickSDK;

namespace Game.Tests.Services;

[Collection("Game")]
public class AnalyticsTests : ServicesTestBase
{
    [Fact]
    public void An_event_logged_before_the_service_is_ready_is_sent_once_when_it_is_and_before_later_events()
    {
        StartServices(start: false);
        SDKManager.AddTrackingEvent("Choose_model_1");

        Assert.False(FirebaseManager.IsReady);
        Assert.Empty(SDKManager.TrackedEvents);
        Assert.Empty(SDKManager.ReadAnalyticsEvents());

        RunUntil(() => FirebaseManager.IsReady);
        SDKManager.AddTrackingEvent("Step_Done");
        Host.StepFrames(30);

        // Comparing the whole list proves the order and also that the queued event was not sent
        // twice.
        Assert.Equal(["Choose_model_1", "Step_Done"], SDKManager.ReadAnalyticsEvents());
        Assert.Empty(FirebaseManager.Instance!.QueuedEvents);
    }

    [Fact]
    public void Without_its_dependencies_the_service_never_sends_nor_fetches_and_the_queue_stays()
    {
        SimSettings.AnalyticsAvailable = false;
        // A known stored value, so that the last assertion can show that no fetch replaced it.
        Store(KQ_RemoteKeys.ADS_INTERVAL, 12);
        StartServices(start: false);
        SDKManager.AddTrackingEvent("Step_Done");

        Host.RunRealSeconds(3);

        Assert.False(FirebaseManager.IsReady);
        Assert.Equal(["Step_Done"], FirebaseManager.Instance!.QueuedEvents);
        Assert.Empty(SDKManager.ReadAnalyticsEvents());
        Assert.False(Logged("Fetching data..."));
        Assert.Equal(12, KQ_Data.GetIntData(KQ_RemoteKeys.ADS_INTERVAL));
    }

    [Fact]
    public void Play_time_milestones_stand_still_while_the_game_is_paused()
    {
        StartServices(start: false);
        RunUntil(() => FirebaseManager.IsReady);
        // Quarter-second frames bring the half hour run below down to 7,200 frames.
        Host.FrameSeconds = 0.25f;

        Time.TimeScale = 0;
        // 400 seconds would pass both the two-minute and the five-minute mark if paused time
        // counted.
        Host.RunRealSeconds(400);
        Assert.DoesNotContain(SDKManager.TrackedEvents, e => e.StartsWith("session_", StringComparison.Ordinal));

        Time.TimeScale = 1;
        // 119 seconds stay just short of the 120-second mark and the next 2 cross it, which also
        // shows that none of the paused time was added.
        Host.RunRealSeconds(119);
        Assert.DoesNotContain("session_2m", SDKManager.TrackedEvents);
        Host.RunRealSeconds(2);
        Assert.Equal(["session_2m"], SDKManager.TrackedEvents.Where(e => e.StartsWith("session_", StringComparison.Ordinal)));
        // Brings the unpaused total to 1,921 seconds, past the last expected mark at 1,800. The
        // exact list shows each milestone sent once and in order.
        Host.RunRealSeconds(30 * 60);
        Assert.Equal(["session_2m", "session_5m", "session_10m", "session_15m", "session_20m", "session_30m"],
                     SDKManager.TrackedEvents.Where(e => e.StartsWith("session_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Sent_events_are_whole_json_lines_in_the_data_folder_with_their_parameters()
    {
        StartWithAdsLoaded();
        Mediation.ShowBanner(true);
        RunUntil(() => SDKManager.ReadAnalyticsEvents().Contains("ad_impression"));

        var lines = File.ReadAllLines(Path.Combine(DataFolder, SDKManager.ANALYTICS_FILE));
        // Lines are parsed one by one up to the first impression, and Parse throws on one that is
        // not complete JSON.
        var impression = lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
                              .First(e => e.GetProperty("event").GetString() == "ad_impression");
        Assert.Equal("sim_mediation", impression.GetProperty("params").GetProperty("ad_platform").GetString());
        // The sequence comparison fixes the order of the parameters as well as their names.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "value"],
                     impression.GetProperty("params").EnumerateObject().Select(p => p.Name));
        Assert.Contains("ad_revenue", SDKManager.ReadAttributionEvents());
        Assert.False(File.Exists(Path.Combine(DataFolder, SDKManager.ANALYTICS_FILE + ".tmp")));
    }

    [Fact]
    public void A_direct_ad_revenue_whose_extras_repeat_the_currency_is_written_with_every_value()
    {
        // The extras repeat the currency key with another value, so the file shows whether one
        // overwrote the other: USD must stay at the top level and EUR under "extra".
        SimAttribution.LogAdRevenue("sim_direct_net", SimAttribution.DIRECT_TYPE, 0.0093, "USD",
                                    new Dictionary<string, string> { ["currency"] = "EUR", ["ad_format"] = "Open Ads" });
        Host.Step();
        // Single fails unless exactly one line was written, and returns that line.
        var line = Assert.Single(File.ReadAllLines(Path.Combine(DataFolder, SimAttribution.FILE)));
        var values = System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("params");
        Assert.Equal("ad_revenue", System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("event").GetString());
        Assert.Equal("USD", values.GetProperty("currency").GetString());
        Assert.Equal("Open Ads", values.GetProperty("extra").GetProperty("ad_format").GetString());
        Assert.Equal("EUR", values.GetProperty("extra").GetProperty("currency").GetString());
        Assert.Equal(SimAttribution.DIRECT_TYPE, values.GetProperty("network_type").GetString());
        // Compared without a tolerance, so the amount must come through the JSON unrounded.
        Assert.Equal(0.0093, values.GetProperty("revenue").GetDouble());
    }
}
