using Corvane;
using Engine;

namespace Game.Tests.Makeup;

[Collection("Game")]
public class BGControllerTests : GameHarness
{
    private readonly BGController.Pictures _pictures = new()
    {
        Themes = Enumerable.Range(0, 8).Select(i => Doll.DollFixture.Solid($"theme_{i}")).ToArray(),
        Events = Enumerable.Range(0, 8).Select(i => Doll.DollFixture.Solid($"event_{i}")).ToArray(),
        ChooseModel = Doll.DollFixture.Solid("choose"),
        Home = Doll.DollFixture.Solid("home"),
        Gameplay = Doll.DollFixture.Solid("gameplay"),
    };

    private BGController NewBackground() =>
        BGController.Build(new Node("Canvas").AddComponent<Canvas>().Node, _pictures);

    [Theory]
    [InlineData(0, false, "theme_0")]
    [InlineData(7, false, "theme_7")]
    [InlineData(3, true, "event_3")]
    [InlineData(0, true, "event_0")]
    public void A_game_shows_its_themes_background_or_its_events(int theme, bool isEvent, string expected)
    {
        var bg = NewBackground();

        bg.SetBgTheme(theme, isEvent);

        Assert.Equal(expected, bg.Current!.Name);
    }

    [Fact]
    public void The_screens_show_their_own_backgrounds()
    {
        var bg = NewBackground();
        Assert.Same(_pictures.Home, bg.Current);

        bg.SetBgGameplay();
        Assert.Same(_pictures.Gameplay, bg.Current);
        bg.SetBgChooseModel();
        Assert.Same(_pictures.ChooseModel, bg.Current);
        bg.SetBgHome();
        Assert.Same(_pictures.Home, bg.Current);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void A_theme_without_a_picture_keeps_the_background(int theme)
    {
        var bg = NewBackground();
        bg.SetBgTheme(2, false);

        bg.SetBgTheme(theme, true);

        Assert.Equal("theme_2", bg.Current!.Name);
        Assert.Contains(LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("background"));
    }

    [Fact]
    public void The_background_lies_under_everything_and_takes_no_presses()
    {
        var canvas = new Node("Canvas").AddComponent<Canvas>();
        RectTransform.Create("Panel", canvas.Node);

        var bg = BGController.Build(canvas.Node, _pictures);
        Host.Step();

        Assert.Equal(0, bg.Node.SiblingIndex);
        Assert.Empty(Runtime.EventSystem.RaycastAll(new System.Numerics.Vector2(360, 640)));
    }
}
