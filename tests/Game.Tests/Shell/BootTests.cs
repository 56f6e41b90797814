/*
 * Runs the start-up from the Load scene with ads set to give no fill, and measures it against the
 * game clock. The launch ad's failure forces the loading bar to complete, the curtain then covers
 * the change, and home takes input once it has left. SimSettings must be set before BootLoadScene,
 * as the ad request goes out during start-up.
 */
using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.Shell;

/// <summary>Start-up from the Load scene as the executable starts it: the Main scene, the loading screen, the curtain, home.</summary>
[Collection("Game")]
public sealed class BootTests : GameHarness
{
    [Fact]
    public void With_no_app_open_ad_the_bar_completes_half_a_second_after_the_launch_ad_fails_and_home_takes_input_behind_the_curtain()
    {
        SimSettings.Ads = SIM_ADS.NOFILL;
        BootLoadScene();
        var manager = GameManager.Instance;
        Assert.Equal(60, Runtime.Time.TargetFrameRate);
        Assert.False(Input.MultiTouchEnabled);
        Assert.True(Host.RunUntil(() => Runtime.Scenes.ActiveScene.Name == "Main", 30), "Main did not load");
        Assert.Same(manager, GameManager.Instance);
        Assert.True(manager.LoadingScreen!.Node.ActiveInHierarchy, "the loading screen went with the Load scene");

        // NaN means the failure has not been logged yet. It also fails the range check below if
        // the line never comes.
        double failedAt = double.NaN;
        while (!manager.CheckLoading())
        {
            if (double.IsNaN(failedAt) && LogLines.Any(l => l.Message.Contains("app open ad failed to load"))) failedAt = Now;
            // Without the forced completion the bar would take about ten seconds, so passing one
            // second means the force did not happen.
            Assert.True(Now < 1.0, "the bar did not complete soon after start-up");
            Assert.False(HomeTakesInput);
            Host.Step();
        }
        // The direct network takes a moment to start before it answers "no fill".
        Assert.InRange(failedAt, 0.1, 0.5);
        Assert.InRange(Now - failedAt, 0.45, 0.55);
        Assert.True(Curtain!.IsBusy, "the fade-out did not start with the completion");

        // Half a second for the bar plus 1.2 s for the curtain gives about 1.7 s after the
        // failure, inside the range below.
        Assert.True(Host.RunUntil(() => HomeTakesInput, 300), "home never took input");
        // Then 0.5 s in, 0.2 s held, 0.5 s out.
        Assert.InRange(Now - failedAt, 1.65, 1.85);
        Assert.False(IsShown("Loading"));
    }

    [Fact]
    public void A_forced_completion_after_the_loading_screen_has_gone_does_nothing()
    {
        SimSettings.Ads = SIM_ADS.NOFILL;
        BootLoadScene();
        Assert.True(Host.RunUntil(() => HomeTakesInput, 300));
        var manager = GameManager.Instance;
        manager.ForceDoneLoad();
        // Longer than the half second a forced fill takes, so a completion set off by the late
        // call would have shown by now.
        Host.RunGameSeconds(1.0);
        Assert.True(manager.CheckLoading());
        Assert.False(Curtain!.IsBusy, "the curtain came again");
        Assert.False(manager.LoadingScreen!.Node.ActiveInHierarchy);
    }
}
