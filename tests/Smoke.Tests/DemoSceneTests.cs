using RunwayRivals.Demo;

namespace Smoke.Tests;

/// <summary>One run of the demo scene, shared by the checks on its screenshot.</summary>
public sealed class DemoShot
{
    private readonly Lazy<Screenshot> _shot = new(Shoot);

    public Screenshot Image => _shot.Value;

    private static Screenshot Shoot()
    {
        var dir = GameProcess.TempDir("demo");
        var shot = Path.Combine(dir, "demo.png");
        var r = GameProcess.Run(new[] { "--demo", "--data-dir", dir, "--window", "540x960", "--screenshot-at", $"3:{shot}" });
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        return Screenshot.Load(shot);
    }
}

// The backend demo scene drawn in a real window: what the GPU path paints must match the model.
public class DemoSceneTests(DemoShot demo) : IClassFixture<DemoShot>
{
    private const string Background = "#F6E6FF";
    private const float Ortho = 20, CamX = 0, CamY = 1;

    [DisplayFact]
    public void Painted_half_of_the_makeup_shows_and_the_other_half_does_not()
    {
        var s = demo.Image;
        Assert.Equal((540, 960), (s.Width, s.Height));
        // The blush disc is 5 units across; the brush stroked its left half.
        var c = DemoScene.PaintCentre;
        var painted = s.AtWorld(c.X - 1.2f, c.Y, Ortho, CamX, CamY);
        var unpainted = s.AtWorld(c.X + 1.2f, c.Y, Ortho, CamX, CamY);
        Assert.True(painted.R > 150 && painted.G < 90, $"left half should show the makeup, was {painted}");
        Assert.True(Screenshot.Near(unpainted, Background), $"right half should be bare, was {unpainted}");
    }

    [DisplayFact]
    public void Masked_sprite_shows_only_inside_its_mask()
    {
        var s = demo.Image;
        // A 12-unit square of hair colour at (-9, -6) behind a round mask of radius 4.
        Assert.True(Screenshot.Near(s.AtWorld(-9, -6, Ortho, CamX, CamY), "#6B3FA0"), "inside the mask the sprite shows");
        Assert.True(Screenshot.Near(s.AtWorld(-9, -1.2f, Ortho, CamX, CamY), Background), "above the mask (still on the square) it is clipped");
        Assert.True(Screenshot.Near(s.AtWorld(-4.5f, -6, Ortho, CamX, CamY), Background), "right of the mask it is clipped");
    }
}
