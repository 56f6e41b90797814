using RunwayRivals.Demo;

namespace Smoke.Tests;

// The demo's card: TrueType text in two fonts with accented and Vietnamese letters, and a button tapped by a script.
public class DemoPanelTests
{
    private static bool IsInk((byte R, byte G, byte B) c) => c.R + c.G + c.B < 600;

    private static int Ink(Screenshot s, int y0, int y1)
    {
        int ink = 0;
        for (int y = y0; y < y1; y++)
        for (int x = 40; x < s.Width - 40; x++)
            if (IsInk(s.At(x, y))) ink++;
        return ink;
    }

    // Rows of the band holding any ink: accents above capitals and dots below letters make a line taller.
    private static int InkRows(Screenshot s, int y0, int y1)
    {
        int rows = 0;
        for (int y = y0; y < y1; y++)
        {
            int n = 0;
            for (int x = 40; x < s.Width - 40; x++)
                if (IsInk(s.At(x, y))) n++;
            if (n >= 2) rows++;
        }
        return rows;
    }

    [DisplayFact]
    public void A_scripted_tap_reaches_the_button_and_accented_text_draws_every_glyph()
    {
        var dir = GameProcess.TempDir("panel");
        string before = Path.Combine(dir, "before.png"), after = Path.Combine(dir, "after.png");
        var script = Path.Combine(dir, "tap.script");
        File.WriteAllText(script, $"wait 0.5\nscreenshot {before}\ntap TapButton\nwait 0.3\nscreenshot {after}\nquit\n");

        var r = GameProcess.Run(new[] { "--demo", "--data-dir", dir, "--window", "540x960", "--script", script });
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.DoesNotContain("lacks glyph", r.StdErr);

        var a = Screenshot.Load(before);
        var b = Screenshot.Load(after);
        // The two text lines sit in the card's middle; the accented one carries marks above and below.
        int accentedInk = Ink(a, 106, 144), plainInk = Ink(a, 146, 184);
        Assert.True(plainInk > 500 && accentedInk > 500, $"both lines should be drawn (ink {accentedInk}, {plainInk})");
        int accentedRows = InkRows(a, 106, 144), plainRows = InkRows(a, 146, 184);
        Assert.True(accentedRows > plainRows, $"accents should make the line taller: accented {accentedRows} rows, plain {plainRows}");

        // The caption changed from "Tap me" to the tapped label: the button's pixels differ.
        int changed = 0;
        for (int y = 205; y < 255; y++)
        for (int x = 165; x < 375; x++)
            if (a.At(x, y) != b.At(x, y)) changed++;
        Assert.True(changed > 200, $"the tap should change the caption ({changed} pixels changed)");

        // The tap also took a photo: the main camera alone (no card), at the screen's size, as a JPEG.
        var photoFile = Path.Combine(dir, DemoPanel.PhotoFile);
        Assert.True(File.Exists(photoFile), "the photo should be saved under the data folder");
        var photo = Screenshot.Load(photoFile);
        Assert.Equal((540, 960), (photo.Width, photo.Height));
        Assert.True(Screenshot.Near(photo.At(270, 60), "#F6E6FF", 30), $"the card is UI and not in the photo, saw {photo.At(270, 60)}");
        var disc = DemoScene.PaintCentre;
        var painted = photo.AtWorld(disc.X - 1.2f, disc.Y, 20, 0, 1);
        Assert.True(painted.R > 150 && painted.G < 100, $"the painted makeup is in the photo, saw {painted}");
    }
}
