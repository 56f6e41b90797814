/*
 * Checks which banner the game asks for after a start and after going home, under two PlayerPrefs
 * switches and a countdown length. Each test writes those prefs, starts a game, runs game time and
 * then reads LastBanner from GameManager. The countdown tests also read Game._isFirstShowCollap,
 * which is false once the collapsible banner has shown and still true when leaving cut the
 * countdown short.
 */
using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.GameFlow;

[Collection("Game")]
public class BannerTests : GameplayTestBase
{
    private void SwitchesOn(int countDown)
    {
        PlayerPrefs.SetInt(KQ_RemoteKeys.SHOW_COLLAP_AD, 1);
        PlayerPrefs.SetInt(KQ_RemoteKeys.ENABLE_COLLAP_INGAME, 1);
        PlayerPrefs.SetInt(KQ_RemoteKeys.COLLAP_TIME_COUNT, countDown);
    }

    [Fact]
    public void The_first_game_of_a_run_shows_the_collapsible_banner_after_the_countdown()
    {
        SwitchesOn(3);
        StartGame();
        var banner = GameManager.Instance;
        Host.RunGameSeconds(1.5);
        // Only the launch's normal banner so far.
        Assert.NotEqual(BANNER_TYPE.COLLAPSIBLE, banner.LastBanner);

        // The change must fall between 1.5 and 2.1 seconds after StartGame returns, so altering
        // how long StartGame runs shifts this window.
        Host.RunGameSeconds(0.6);

        Assert.Equal(BANNER_TYPE.COLLAPSIBLE, banner.LastBanner);
        Assert.False(Game._isFirstShowCollap);
    }

    [Fact]
    public void Leaving_before_the_countdown_cancels_it_and_home_shows_the_normal_banner()
    {
        SwitchesOn(5);
        StartGame();

        Game.ChangeUIHome(true, false);
        // Six seconds outlast the count of 5, so a countdown that survived going home would have
        // replaced the normal banner by now.
        Host.RunGameSeconds(6);

        Assert.Equal(BANNER_TYPE.NORMAL, GameManager.Instance.LastBanner);
        Assert.True(Game._isFirstShowCollap);
    }

    [Theory]
    [InlineData(false, false)]
    // The banner manager checks "show_collap_ad" itself; only the game's own check knows "enable_collap_ingame".
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void With_the_switches_off_no_banner_is_asked_for(bool showCollapAd, bool enableInGame)
    {
        PlayerPrefs.SetInt(KQ_RemoteKeys.SHOW_COLLAP_AD, showCollapAd ? 1 : 0);
        PlayerPrefs.SetInt(KQ_RemoteKeys.ENABLE_COLLAP_INGAME, enableInGame ? 1 : 0);
        // With a count of zero, one second is enough for a banner wrongly asked for to show up.
        PlayerPrefs.SetInt(KQ_RemoteKeys.COLLAP_TIME_COUNT, 0);
        StartGame();
        Game.ChangeUIHome(true, false);
        Host.RunGameSeconds(1);

        // Only the launch's banner set-up asks the direct banner, and only a normal one.
        Assert.Equal(showCollapAd ? BANNER_TYPE.NORMAL : null, GameManager.Instance.LastBanner);
        // Leaving out the first letter matches both "Banner" and "banner".
        Assert.Equal(showCollapAd ? 1 : 0, LogLines.Count(l => l.Message.Contains("anner request with", StringComparison.Ordinal)));
    }
}
