using Engine.Desktop;

namespace Smoke.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // the default portrait window: no bars
    [InlineData(720, 1600, 0, 20, 720, 1560)]    // taller than a phone: bars top and bottom
    [InlineData(900, 900, 150, 0, 600, 900)]    // square: bars left and right, 2:3 kept
    [InlineData(1920, 1080, 600, 0, 720, 1080)] // landscape desktop: a portrait column in the middle
    [InlineData(600, 900, 0, 0, 600, 900)]      // exactly the widest shape kept whole
    public void The_game_area_keeps_a_portrait_shape_inside_any_window(int w, int h, int ex, int ey, int ew, int eh)
    {
        Assert.Equal((ex, ey, ew, eh), Letterbox.Fit(w, h));
    }

    [DisplayFact]
    public void A_square_window_draws_the_game_in_a_portrait_area_with_the_canvas_following_it()
    {
        var dir = GameProcess.TempDir("letterbox");
        var shot = Path.Combine(dir, "square.png");
        var r = GameProcess.Run(new[] { "--demo", "--data-dir", dir, "--window", "900x900", "--screenshot-at", $"1:{shot}" });
        Assert.True(r.ExitCode == 0, r.StdErr);
        var s = Screenshot.Load(shot);
        Assert.Equal((600, 900), (s.Width, s.Height));
        // The card (640 of the canvas's 720 units, scaled to the area's height) is centred in the game area.
        var onCard = s.At(100, 240);
        var besideCard = s.At(40, 240);
        Assert.True(onCard.R > 240 && onCard.G > 230 && onCard.B > 240, $"the card's white should be there, saw {onCard}");
        Assert.True(Screenshot.Near(besideCard, "#F6E6FF", 20), $"beside the card is the backdrop, saw {besideCard}");
    }
}
