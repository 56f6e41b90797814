/*
 * Drives the banner that is loaded directly through AdMobBanner and checks its reload timer, its
 * collapse button and the resending of impressions. The reload tests store the remote switches,
 * link the in-game answer to a field and then start the services. Results are read from request
 * lines in the log and from the banner nodes on screen, so the exact log wording matters.
 */
using Engine;
using TarnwickSDK;

namespace Game.Tests.Services;

[Collection("Game")]
public class DirectBannerTests : ServicesTestBase
{
    private bool _inGame = true;

    private static AdMobBanner Direct => AdMobBanner.Instance!;

    /// <summary>
    /// The match is case-sensitive, so "Banner" does not count the "Collapsible banner" lines.
    /// </summary>
    private int Requests(string kind) => LogLines.Count(l => l.Message.Contains(kind + " request with", StringComparison.Ordinal));

    private void StartDirect(int reloadSeconds)
    {
        Store(KQ_RemoteKeys.SHOW_COLLAP_AD, 1);
        Store(KQ_RemoteKeys.ENABLE_COLLAP_INGAME, 1);
        Store(KQ_RemoteKeys.COLLAP_RELOAD_TIME, reloadSeconds);
        ServiceLinks.IsInGame = () => _inGame;
        StartServices();
    }

    [Fact]
    public void A_collapsible_banner_reloads_while_the_game_lasts_then_once_as_normal_and_stops()
    {
        StartDirect(12);
        Direct.LoadAd(BANNER_TYPE.COLLAPSIBLE);
        Host.RunGameSeconds(1.2);
        Assert.True(Direct.View!.IsCollapsible);
        Assert.True(IsShown("AdBannerTall"));

        // Requests fall at about 0, 12 and 24 s, and the clock now stands at 25.2 s, hence three.
        Host.RunGameSeconds(24);
        Assert.Equal(3, Requests("Collapsible banner"));

        _inGame = false;
        // This passes the 36 s reload, which finds the game over and asks for a normal banner. The
        // 40 s after it would hold three more reloads if the timer were still running.
        Host.RunGameSeconds(12);
        Assert.Equal(1, Requests("Banner"));
        Assert.False(Direct.IsReloading);
        Host.RunGameSeconds(40);
        Assert.Equal(3, Requests("Collapsible banner"));
        Assert.Equal(1, Requests("Banner"));
        Assert.False(IsShown("AdBannerTall"));
        Assert.True(IsShown("AdBanner"));
    }

    [Fact]
    public void A_reload_time_of_zero_still_waits_ten_seconds_and_the_collapse_button_keeps_a_strip()
    {
        StartDirect(0);
        Direct.LoadAd(BANNER_TYPE.COLLAPSIBLE);
        Host.RunGameSeconds(9.9);
        Assert.Equal(1, Requests("Collapsible banner"));
        Tap("BannerCollapse");
        Host.Step();

        Assert.False(IsShown("AdBannerTall"));
        Assert.True(IsShown("AdBanner"));
        // The clock goes from 9.9 s past 10 s, where the reload falls despite the stored zero.
        Host.RunGameSeconds(0.2);
        Assert.Equal(2, Requests("Collapsible banner"));
    }

    [Theory]
    [InlineData(false, 1, 7.2)]
    [InlineData(true, 1, 5.2)]
    public void An_impression_paid_before_analytics_is_ready_is_resent_at_doubling_delays_and_a_new_load_drops_it(bool reloadBetween, int sent, double sentBy)
    {
        // The banner alone, without the analytics controller: it is not ready until it is made at 4 s.
        Store(KQ_RemoteKeys.SHOW_COLLAP_AD, 1);
        Direct.LoadAd(BANNER_TYPE.NORMAL);
        Host.RunGameSeconds(1.1);
        Assert.Contains("ad_revenue", SDKManager.ReadAttributionEvents());
        if (reloadBetween)
        {
            // A new load at 2 s drops the first banner's resend; the new banner's own impression (at 3 s) is resent at 5 s.
            Host.RunGameSeconds(0.9);
            Direct.LoadAd(BANNER_TYPE.NORMAL);
        }
        RunUntilTime(4);
        _ = FirebaseManager.Instance;
        RunUntil(() => FirebaseManager.IsReady);

        // Without a reload the impression at 1 s is retried at 3 s, too early, and again four
        // seconds later at 7 s. With one, the impression at 3 s goes out at 5 s. Checking 0.3 s
        // before sentBy proves nothing went earlier.
        RunUntilTime(sentBy - 0.3);
        Assert.DoesNotContain("ad_impression", SDKManager.TrackedEvents);
        RunUntilTime(20);
        Assert.Equal(sent, SDKManager.TrackedEvents.Count(e => e == "ad_impression"));
        Assert.True(Logged("log event ad_impression"));
    }
}
