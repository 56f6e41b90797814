/*
 * Checks how a camera turns pixels into world points and back, and how its visible rectangle
 * follows the size of whatever it draws to. Each test builds the same camera inside a fresh
 * headless host, because xUnit creates and disposes one class instance per test. The expected
 * numbers follow from a half height of 20 around y = 1 and the aspect ratio.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => _host.Dispose();

    // The game's main camera: orthographic size 20 at (0, 1, -10) on a 720 × 1280 screen.
    private static Camera MainCamera()
    {
        var node = new Node("Main Camera") { Tag = Camera.MainCameraTag, LocalPosition = new Vector3(0, 1, -10) };
        var cam = node.AddComponent<Camera>();
        cam.OrthographicSize = 20;
        return cam;
    }

    /// <summary>
    /// Half the width is 20 × 720 / 1280 = 11.25 and a pixel covers 40 / 1280 = 1/32 unit, so pixel
    /// (180, 960) lands at x = -11.25 + 180 / 32 = -5.625 and y = 21 - 960 / 32 = -9.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -11.25f, 21f)]
    [InlineData(720, 1280, 11.25f, -19f)]
    [InlineData(360, 640, 0f, 1f)]
    [InlineData(180, 960, -5.625f, -9f)]
    public void Screen_pixels_map_to_the_view_with_y_down(float sx, float sy, float wx, float wy)
    {
        var cam = MainCamera();

        // The z of 10 is a distance from the camera, which stands at z = -10, so the point lands
        // on the plane z = 0.
        var world = cam.ScreenToWorldPoint(new Vector3(sx, sy, 10));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        Assert.Equal(0, world.Z, 4);

        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
        Assert.Equal(10, back.Z, 4);
    }

    [Fact]
    public void The_view_follows_the_screen_size_and_a_render_texture_target()
    {
        var cam = MainCamera();
        Assert.Equal(new Rect(-11.25f, -19, 22.5f, 40), cam.ViewRect);

        _host.Runtime.Screen.SetSize(1280, 720);
        Assert.Equal(16f / 9f, cam.Aspect, 4);
        Assert.Equal(0, cam.ScreenToWorldPoint(new Vector3(640, 360, 0)).X, 4);

        // The target's aspect of 200 / 100 = 2 widens the view to 20 × 2 = 40 units each side,
        // whatever the screen size.
        cam.TargetTexture = new RenderTexture(200, 100);
        Assert.Equal(new Rect(-40, -19, 80, 40), cam.ViewRect);
        var corner = cam.ScreenToWorldPoint(new Vector3(200, 100, 0)); // texture pixels, not the screen's
        Assert.Equal(40, corner.X, 4);
        Assert.Equal(-19, corner.Y, 4);
    }

    [Fact]
    public void Orthographic_size_must_be_positive()
    {
        var cam = MainCamera();
        Assert.Throws<ArgumentOutOfRangeException>(() => cam.OrthographicSize = 0);
        Assert.Equal(20, cam.OrthographicSize);
    }
}
