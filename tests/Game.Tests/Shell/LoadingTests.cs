/*
 * Builds the loading screen and the curtain in a scene of their own, so no ad or game manager
 * completes the bar early. StartScreen registers and loads that scene; the tests then move the
 * game clock to chosen moments and read Fill, Dots and IsLoadDone. Times are mostly given as a
 * target minus Now, because loading the scene has already used a little time. Fade-outs are
 * counted through the log.
 */
using Corvane;
using Engine;

namespace Game.Tests.Shell;

/// <summary>The loading screen on its own, with the curtain beside it: the bar, its forced completion, the dots and the spinner.</summary>
[Collection("Game")]
public sealed class LoadingTests : GameHarness
{
    private const int SceneIndex = 40;

    private Loading StartScreen()
    {
        // Built as a template, as the scenes build it: every field is wired before the screen wakes.
        var template = Runtime.Templates.Register("Tests/LoadingAlone", () =>
        {
            var root = new Node("LoadingAlone");
            Loading.Build(root);
            // The loading screen leaves through the curtain, so both have to be in the scene.
            Transition.Build(root);
            return root;
        });
        Runtime.Scenes.Register(SceneIndex, "LoadingAlone", _ => template.Instantiate());
        Runtime.Scenes.LoadScene(SceneIndex);
        // One step lets the loaded scene come up before the screen is looked up in it.
        Host.Step();
        return Objects.FindObjectOfType<Loading>()!;
    }

    /// <summary>
    /// Counts log lines, so a second fade-out is noticed even after the screen has gone.
    /// </summary>
    private int FadeOuts => LogLines.Count(l => l.Message == Loading.LOG_FADE_OUT);

    [Fact]
    public void The_bar_fills_over_ten_seconds_with_out_sine_and_is_done_in_the_step_the_fade_out_starts()
    {
        var loading = StartScreen();
        Host.RunGameSeconds(5.0 - Now);
        // Halfway through, out-sine gives sin(0.5 × π/2) = sin(π/4), about 0.707, where a linear
        // bar would stand at 0.5.
        Assert.InRange(loading.Fill, MathF.Sin(MathF.PI / 4) - 0.01f, MathF.Sin(MathF.PI / 4) + 0.01f);
        // Single steps are needed to catch the very step in which the bar completes and the
        // curtain starts.
        while (!loading.IsLoadDone)
        {
            Assert.False(Curtain!.IsBusy, "the curtain came before the bar was done");
            Host.Step();
            Assert.True(Now < 10.2, "the bar did not complete in 10 s");
        }
        Assert.True(Curtain!.IsBusy, "the fade-out did not start in the step the bar completed");
        Assert.InRange(Now, 9.95, 10.1);
        Host.RunUntil(() => !loading.Node.ActiveInHierarchy, 300);
        Assert.False(loading.Node.ActiveInHierarchy);
        Host.RunUntil(() => !Curtain.IsBusy, 300);
        Assert.Equal(1, FadeOuts);
    }

    [Fact]
    public void A_forced_completion_fills_the_rest_in_half_a_second_from_where_the_bar_is()
    {
        var loading = StartScreen();
        Host.RunGameSeconds(3.0 - Now);
        float before = loading.Fill;
        loading.ForceDoneLoad();
        Host.RunGameSeconds(0.25);
        // The fill must have moved on from where it was without jumping to the end.
        Assert.InRange(loading.Fill, before + 0.05f, 0.999f);
        Assert.False(loading.IsLoadDone, "done before the half second was over");
        // Now 0.45 s after the call, still short of the half second; the next 0.1 s takes it to
        // 0.55 s and past the end.
        Host.RunGameSeconds(0.2);
        Assert.False(loading.IsLoadDone);
        Host.RunGameSeconds(0.1);
        Assert.True(loading.IsLoadDone);
        Assert.Equal(1f, loading.Fill, 3);
    }

    [Fact]
    public void A_second_forced_completion_within_the_half_second_restarts_it_and_the_screen_fades_out_once()
    {
        var loading = StartScreen();
        // The first call comes at 2.0 s and would end at 2.5 s. The second, at 2.3 s, moves the
        // end to 2.8 s, so the bar is unfinished at 2.7 s and done at 2.85 s.
        Host.RunGameSeconds(2.0 - Now);
        loading.ForceDoneLoad();
        Host.RunGameSeconds(0.3);
        loading.ForceDoneLoad();
        Host.RunGameSeconds(0.4);
        Assert.False(loading.IsLoadDone, "the second call did not restart the half second");
        Host.RunGameSeconds(0.15);
        Assert.True(loading.IsLoadDone);
        Host.RunUntil(() => !loading.Node.ActiveInHierarchy && !Curtain!.IsBusy, 600);
        Assert.False(loading.Node.ActiveInHierarchy);
        Assert.Equal(1, FadeOuts);
        // The bar's own completion was stopped: nothing fades out a second time at 10 s.
        Host.RunGameSeconds(10.5 - Now);
        Assert.Equal(1, FadeOuts);
        Assert.False(Curtain!.IsBusy);
    }

    [Fact]
    public void A_forced_completion_after_the_bar_does_nothing()
    {
        var loading = StartScreen();
        Host.RunUntil(() => loading.IsLoadDone, 1200);
        // The curtain is still sliding in here, so the call reaches a screen that is done but not
        // yet hidden.
        Host.RunGameSeconds(0.1);
        loading.ForceDoneLoad();
        Host.RunUntil(() => !loading.Node.ActiveInHierarchy && !Curtain!.IsBusy, 600);
        Assert.Equal(1, FadeOuts);
        Assert.Equal(1f, loading.Fill, 3);
    }

    [Fact]
    public void Bar_dots_and_spinner_stand_still_at_time_scale_zero_and_go_on_afterwards()
    {
        var loading = StartScreen();
        var spinner = Active("LoadingSpinner");
        // The dots change each 0.4 s: three are reached at 1.2 s and last until 1.6 s.
        Host.RunGameSeconds(1.3 - Now);
        Assert.Equal("...", loading.Dots);
        Time.TimeScale = 0f;
        float fill = loading.Fill;
        string dots = loading.Dots;
        float angle = spinner.LocalEulerAngles.Z;
        // Real time goes on while game time stands still, so anything driven by real time would
        // have moved.
        Host.RunRealSeconds(3);
        Assert.Equal(fill, loading.Fill);
        Assert.Equal(dots, loading.Dots);
        Assert.Equal(angle, spinner.LocalEulerAngles.Z);
        Time.TimeScale = 1f;
        // Game time goes from 1.3 s to 1.75 s, past the change at 1.6 s, so the cycle is back at
        // one dot.
        Host.RunGameSeconds(0.45);
        Assert.True(loading.Fill > fill);
        Assert.Equal(".", loading.Dots);
        Assert.NotEqual(angle, spinner.LocalEulerAngles.Z);
    }

    [Fact]
    public void The_dots_cycle_one_two_three_every_four_tenths_of_a_second()
    {
        var loading = StartScreen();
        var seen = new List<string>();
        for (int i = 1; i <= 5; i++)
        {
            // Samples at 0.42, 0.82, 1.22 s and so on; the extra 0.02 s keeps each reading clear
            // of the change itself.
            Host.RunGameSeconds(0.4 * i + 0.02 - Now);
            seen.Add(loading.Dots);
        }
        Assert.Equal(new[] { ".", "..", "...", ".", ".." }, seen);
    }
}
