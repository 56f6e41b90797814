/*
 * Boots the real main scene, acts through taps on named nodes and reads the resulting component
 * state. Store links go to a recording launcher, so no browser opens and the address can be
 * checked. Popups and button presses animate, so the tests run real seconds between a tap and the
 * assertion that depends on it.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Settings;

/// <summary>The rating prompt's stars, the press animation, the canvas shape rule and the frame-rate label.</summary>
[Collection("Game")]
public class FeedbackTests : GameHarness
{
    /// <summary>
    /// Keeps each address in the order asked for, so an empty list proves that the store was not
    /// opened.
    /// </summary>
    private sealed class RecordingLauncher : IUrlLauncher
    {
        public List<Uri> Opened { get; } = new();
        public void Launch(Uri url) => Opened.Add(url);
    }

    /// <summary>
    /// Installs the launcher before booting, opens the prompt and waits 0.6 s for it to settle
    /// before a star is tapped. The returned launcher is the one the game uses.
    /// </summary>
    private RecordingLauncher OpenRating()
    {
        var launcher = new RecordingLauncher();
        Runtime.Platform.UrlLauncher = launcher;
        BootMainScene();
        Assert.True(UIManager.Instance.ShowRatingPopup());
        Host.RunRealSeconds(0.6);
        return launcher;
    }

    private static RatingPopup Rating => UIManager.Instance.RatingPopup ?? throw new Xunit.Sdk.XunitException("no rating prompt");

    [Fact]
    public void The_prompt_opens_with_every_star_dark()
    {
        OpenRating();
        Assert.Equal(5, Rating.Stars.Count);
        Assert.All(Rating.Stars, s => Assert.False(s.IsLit));
        Assert.Equal([1, 2, 3, 4, 5], Rating.Stars.Select(s => s.GetStarIndex));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_star_below_five_lights_up_to_it_and_closes_the_prompt_without_the_store(int star)
    {
        var launcher = OpenRating();

        Tap("Star" + star);

        // For star 3 the expected row is true, true, true, false, false.
        Assert.Equal(Enumerable.Range(1, 5).Select(i => i <= star), Rating.Stars.Select(s => s.IsLit));
        Host.RunRealSeconds(0.6);
        Assert.False(IsShown("RatingPopup"));
        Assert.Empty(launcher.Opened);
    }

    [Fact]
    public void Five_stars_open_the_store_page_through_the_link_opener_and_close_the_prompt()
    {
        var launcher = OpenRating();

        Tap("Star5");

        Assert.All(Rating.Stars, s => Assert.True(s.IsLit));
        var opened = Assert.Single(launcher.Opened);
        Assert.Equal(new Uri(Configs.STORE_PAGE_URL), opened);
        Assert.Equal(Uri.UriSchemeHttps, opened.Scheme);
        Host.RunRealSeconds(0.6);
        Assert.False(IsShown("RatingPopup"));
    }

    [Fact]
    public void The_home_screens_rate_button_opens_the_prompt()
    {
        BootMainScene();
        Tap("BtnRating");
        Host.RunRealSeconds(0.6);
        Assert.True(IsShown("RatingPopup"));
        Tap("BtnClose");
        Host.RunRealSeconds(0.6);
        Assert.False(IsShown("RatingPopup"));
    }

    /// <summary>
    /// The ratios are 1.7, about 1.78, 1.5 and about 2.22. The first sits exactly on the limit and
    /// still matches the height.
    /// </summary>
    [Theory]
    [InlineData(1080, 1836, 1f)]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1080, 1620, 1f)]
    [InlineData(1080, 2400, 0f)]
    public void The_canvas_matches_the_height_up_to_1_7_times_as_tall_as_wide_and_the_width_above(int width, int height, float match)
    {
        BootMainScene();
        var scaler = Objects.FindObjectOfType<UIScaler>() ?? throw new Xunit.Sdk.XunitException("the canvas has no scaler");

        Assert.Equal(match, scaler.Apply(width, height));
        // Apply must also write its result to the canvas, not just return it.
        Assert.Equal(match, scaler.Node.GetComponent<Canvas>()!.MatchWidthOrHeight);
    }

    [Fact]
    public void A_press_squeezes_the_button_and_back_and_a_second_press_within_the_guard_does_not_animate()
    {
        BootMainScene();
        var button = Active("BtnRating");
        var animate = button.GetComponent<AnimateButton>() ?? throw new Xunit.Sdk.XunitException("the button has no press animation");

        Tap("BtnRating");
        // Early enough to catch the button while it is small. The component stays disabled during
        // the guard time, and the next 0.3 s covers both the return to full size and the end of
        // the guard.
        Host.RunRealSeconds(0.04);
        Assert.True(button.LocalScale.X < 0.95f, $"scale during the squeeze: {button.LocalScale.X}");
        Assert.False(animate.IsEnabled);
        Host.RunRealSeconds(0.3);
        Assert.Equal(1f, button.LocalScale.X, 3);
        Assert.True(animate.IsEnabled);
    }

    [Fact]
    public void Every_button_of_the_screens_and_popups_has_the_press_animation()
    {
        StartGame();
        var templates = Runtime.Templates;
        // Popups and catalog entries are not all on screen, so one of each template is created to
        // bring its buttons into the scene before the search.
        foreach (var t in templates.Under("Popups").Concat(templates.Under("Catalog")))
            t.Instantiate(UIManager.Instance.Node);
        Host.StepFrames(1);

        // Passing true includes inactive nodes, so buttons on hidden screens are checked too.
        // Distinct names keep the failure message short when a template repeats a button.
        var without = Runtime.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Button>(true))
            .Where(b => b.Node.GetComponent<AnimateButton>() == null)
            .Select(b => b.Node.Name).Distinct().ToList();
        Assert.True(without.Count == 0, "buttons without the press animation: " + string.Join(", ", without));
    }

    [Fact]
    public void The_frame_rate_label_shows_frames_over_seconds_since_the_start()
    {
        BootMainScene();
        var fps = FpsDisplay.Build(Home.Instance.Node.Parent!);
        Host.RunRealSeconds(2);

        // The cast drops the fraction, as in 59.9 giving 59. One frame per second either way is
        // allowed because the label may have been worked out at a slightly different moment.
        int expected = (int)(Runtime.Time.FrameCount / Runtime.Time.RealTime);
        Assert.InRange(fps.AvgFrameRate, expected - 1, expected + 1);
        Assert.Equal(fps.AvgFrameRate + " FPS", fps.Node.GetComponentInChildren<Text>()!.Value);
    }
}
