/*
 * Checks the veil and captions of the tutorial's hints against the real Main scene, booted by the
 * base class as a new player on the home screen. One test restarts a veil's fade and samples its
 * opacity, another compares the hole and the four panels round it with the Play button's
 * rectangle, and the last reads captions in three languages. The scene must be booted before a
 * node is looked up, and later captions are reached by playing the steps before them.
 */
using Corvane;
using Engine;

namespace Game.Tests.Tutorial;

/// <summary>The look of a hint: its veil fades in each time it shows, and leaves its hole over the control the hand names.</summary>
[Collection("Game")]
public sealed class HintArtTests : TutorialTestBase
{
    /// <summary>
    /// The rows follow a straight line to 0.7 over 0.5 s: 0.25 s is half the fade, so 0.35, and 2 s
    /// stays at 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.25, 0.35)]
    [InlineData(0.5, 0.7)]
    [InlineData(2.0, 0.7)]
    public void A_veil_fades_from_clear_to_black_at_0_7_over_half_a_second_each_time_it_shows(double seconds, double alpha)
    {
        BootNewPlayer();
        var veil = Active("MaskStartGame");
        var mask = veil.GetComponent<MaskController>()!;
        // The boot already ran 0.6 s of game time, longer than the fade, so the veil stands at its
        // full value here.
        Assert.Equal(MaskController.MASK_ALPHA, mask.Alpha, 3);

        // Hiding and showing the node restarts the fade; without this each row would measure one
        // that has already finished.
        veil.SetActive(false);
        veil.SetActive(true);
        Host.RunGameSeconds(seconds);

        Assert.InRange(mask.Alpha, alpha - 0.03, alpha + 0.03);
        foreach (var part in mask._parts)
        {
            Assert.Equal(0f, part.Color.R + part.Color.G + part.Color.B);
            Assert.Equal(mask.Alpha, part.Color.A, 3);
        }
    }

    [Fact]
    public void The_veil_leaves_a_hole_over_the_control_and_covers_the_rest_of_the_screen()
    {
        BootNewPlayer();
        var play = Active("BtnHomePlay").GetComponent<RectTransform>()!;
        var veil = Active("MaskStartGame").GetComponent<RectTransform>()!;
        var hole = veil.GetComponent<MaskHole>()!.Hole ?? throw new Xunit.Sdk.XunitException("no hole");

        // The hole is the control's rectangle with a margin round it, in the veil's own units.
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        play.GetScreenCorners(corners);
        foreach (var corner in corners)
        {
            Assert.True(veil.ScreenPointToLocal(corner, out var local));
            Assert.True(hole.Contains(local), $"{local} outside the hole {hole}");
        }
        // Play pulses, so its hole is at most its pulsed size and the margin.
        Assert.InRange(hole.Width, play.Rect.Width + 2 * MaskHole.PADDING - 1, play.Rect.Width * Home.PLAY_PULSE + 2 * MaskHole.PADDING + 1);
        Assert.InRange(hole.Height, play.Rect.Height + 2 * MaskHole.PADDING - 1, play.Rect.Height * Home.PLAY_PULSE + 2 * MaskHole.PADDING + 1);

        // Everywhere else a press lands on the veil.
        var panels = new[] { "Top", "Bottom", "Left", "Right" }.Select(n => veil.Node.SelfAndDescendants().Single(c => c.Name == n).GetComponent<RectTransform>()!);
        // The area check catches both mistakes: overlapping panels make the sum too large, a gap
        // makes it too small.
        double covered = panels.Sum(p => (double)p.Rect.Width * p.Rect.Height);
        double screen = (double)veil.Rect.Width * veil.Rect.Height;
        Assert.Equal(screen - (double)hole.Width * hole.Height, covered, 0);
    }

    [Theory]
    [InlineData(0, "Tap PLAY to start your first battle!", "Tap an outfit to try it on", "Pick a lipstick")]
    [InlineData(1, "Touche JOUER pour lancer ton premier duel !", "Touche une tenue pour l'essayer", "Choisis un rouge à lèvres")]
    [InlineData(3, "Tippe auf SPIELEN für dein erstes Duell!", "Tippe auf ein Outfit, um es anzuprobieren", "Wähle einen Lippenstift")]
    public void Each_hand_says_what_to_do_in_the_players_language(int language, string start, string outfit, string lipstick)
    {
        // Set before the boot, so the scene comes up in that language.
        UserData.LanguageId = language;
        BootNewPlayer();
        Assert.Equal(start, CaptionOf("HandStartGame"));
        // Steps 1 and 5 share the node HandClickItem, so its caption has to change with the step.
        PlayTo(1);
        Assert.Equal(outfit, CaptionOf("HandClickItem"));
        PlayTo(5);
        Assert.Equal(lipstick, CaptionOf("HandClickItem"));
    }

    private string CaptionOf(string hand) =>
        Active(hand).SelfAndDescendants().Single(n => n.Name == "CaptionText").GetComponent<Text>()!.Value;
}
