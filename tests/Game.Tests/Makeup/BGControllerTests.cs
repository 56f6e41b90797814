/*
 * Checks the background sprite built by BGController: which picture each screen or theme shows,
 * that it stays behind the dolls and out of reach of presses, and that it fills the camera's view.
 * The tests build it from a camera and a set of plain pictures named by kind and index, so an
 * assertion can tell by name or reference which one is showing. The fit to the camera is done as
 * frames run, so a frame has to pass after the camera moves.
 */
using Corvane;
using System.Numerics;
using Engine;

namespace Game.Tests.Makeup;

[Collection("Game")]
public class BGControllerTests : GameHarness
{
    /// <summary>
    /// Eight pictures of each kind make 0 to 7 the valid themes, and the index in the name shows
    /// which one was picked.
    /// </summary>
    private readonly BGController.Pictures _pictures = new()
    {
        Themes = Enumerable.Range(0, 8).Select(i => Doll.DollFixture.Solid($"theme_{i}")).ToArray(),
        Events = Enumerable.Range(0, 8).Select(i => Doll.DollFixture.Solid($"event_{i}")).ToArray(),
        ChooseModel = Doll.DollFixture.Solid("choose"),
        Home = Doll.DollFixture.Solid("home"),
        Gameplay = Doll.DollFixture.Solid("gameplay"),
    };

    /// <summary>
    /// The orthographic size is half the view's height, so the default of 20 at height 1 shows
    /// heights from -19 to 21.
    /// </summary>
    private static Camera NewCamera(float size = 20f)
    {
        var camera = new Node("MainCamera") { Tag = Camera.MainCameraTag, Position = new Vector3(0f, 1f, -10f) }.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    private BGController NewBackground() => BGController.Build(NewCamera(), _pictures);

    /// <summary>
    /// The flag picks the list and the theme picks the index in it: 3 with the flag gives
    /// "event_3", 0 without it "theme_0". Both ends of the theme list are tried.
    /// </summary>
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
        // Build already shows the home picture, before any of the set methods is called.
        Assert.Same(_pictures.Home, bg.Current);

        bg.SetBgGameplay();
        Assert.Same(_pictures.Gameplay, bg.Current);
        bg.SetBgChooseModel();
        Assert.Same(_pictures.ChooseModel, bg.Current);
        bg.SetBgHome();
        Assert.Same(_pictures.Home, bg.Current);
    }

    /// <summary>
    /// The two values lie just outside the eight pictures, one at either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void A_theme_without_a_picture_keeps_the_background(int theme)
    {
        var bg = NewBackground();
        // Moves away from the home picture first, so that keeping the background can be told from
        // falling back to the starting one.
        bg.SetBgTheme(2, false);

        bg.SetBgTheme(theme, true);

        Assert.Equal("theme_2", bg.Current!.Name);
        Assert.Contains(LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("background"));
    }

    [Fact]
    public void The_background_is_a_world_sprite_behind_every_doll_layer_off_the_canvas_and_takes_no_presses()
    {
        // A canvas is present before the build, so the background has one it could wrongly attach
        // itself to.
        var canvas = new Node("Canvas").AddComponent<Canvas>();
        RectTransform.Create("Panel", canvas.Node);

        var bg = BGController.Build(NewCamera(), _pictures);
        Host.Step();

        var picture = bg.Node.GetComponent<SpriteRenderer>()!;
        Assert.Same(_pictures.Home, picture.Sprite);
        Assert.Null(bg.Node.GetComponentInParent<Canvas>());
        Assert.Null(bg.Node.GetComponent<RectTransform>());
        Assert.True(picture.SortingOrder < ModelController.BODY_SORTING_ORDER);
        Assert.True(picture.SortingOrder < 0, "below every item's sorting order");
        Assert.Empty(Runtime.EventSystem.RaycastAll(new Vector2(360, 640)));
        // The camera looks at (0, 1), which the picture covers, so a collider on the background
        // would be hit here.
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(0f, 1f)));
    }

    [Theory]
    [InlineData(20f, 0f, 1f)]
    [InlineData(4f, -0.2f, 14.5f)]
    public void The_picture_covers_the_cameras_view_wherever_the_camera_looks(float size, float x, float y)
    {
        var camera = NewCamera();
        var bg = BGController.Build(camera, _pictures);
        bg.SetBgTheme(1, false);

        // Changed after the build, so a picture sized only once for the starting camera would fail
        // the second row, where the view has moved up to the face.
        camera.OrthographicSize = size;
        camera.Node.Position = new Vector3(x, y, -10f);
        Host.Step();

        var bounds = bg.Node.GetComponent<SpriteRenderer>()!.Bounds;
        // For size 4 at height 14.5 the picture must reach from 10.5 to 18.5; the width follows
        // from the camera's aspect.
        float halfHeight = size, halfWidth = size * camera.Aspect;
        Assert.True(bounds.XMin <= x - halfWidth && bounds.XMax >= x + halfWidth, $"width {bounds} against the view at {x}");
        Assert.True(bounds.YMin <= y - halfHeight && bounds.YMax >= y + halfHeight, $"height {bounds} against the view at {y}");
        // The camera sits at z -10 and looks towards larger z, so a background at or before that
        // depth would not be seen.
        Assert.True(bg.Node.Position.Z > camera.Node.Position.Z, "in front of the camera, behind the dolls");
    }
}
