/*
 * Plays a scripted game in a window twice, once with the disk as it is and once with 40 MB
 * reported free, and checks the photo taken from the preview. The fixture starts each run when a
 * test first reads one of its results, then hands out the screenshots, paths and log. Both runs
 * play the same script, so they differ only in the free-disk argument and in their output names.
 * The tests then compare pixels at fixed points of the 540x960 window, so a change of window size
 * or layout moves those points.
 */
namespace Smoke.Tests;

/// <summary>A photo taken in the preview of a scripted CASUAL game, and one refused on a disk that is full.</summary>
public sealed class PhotoShots
{
    /// <summary>
    /// Lazy runs the game once and keeps the outcome, including an exception: if the run fails,
    /// each test that reads it fails the same way without a second launch.
    /// </summary>
    private readonly Lazy<(Screenshot Preview, Screenshot Saved, string PhotoFile, string Log)> _taken = new(Take);
    private readonly Lazy<(Screenshot Refused, string Folder, string Log)> _refused = new(Refuse);

    public Screenshot Preview => _taken.Value.Preview;
    public Screenshot Saved => _taken.Value.Saved;
    public string PhotoFile => _taken.Value.PhotoFile;
    public string Log => _taken.Value.Log;
    public Screenshot Refused => _refused.Value.Refused;
    public string RefusedFolder => _refused.Value.Folder;
    public string RefusedLog => _refused.Value.Log;

    /// <summary>
    /// The second screenshot comes 0.4 s after the capture tap, so it shows the screen just after
    /// the photo was saved or refused.
    /// </summary>
    private static string Script(string dir, string preview, string after) => WriteScript(dir, $"""
        wait-for BtnPreview 10
        wait 1.6
        tap BtnPreview
        wait 1.5
        screenshot {preview}
        tap BtnCapture
        wait 0.4
        screenshot {after}
        quit
        """);

    private static string WriteScript(string dir, string text)
    {
        var file = Path.Combine(dir, "photo.txt");
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>
    /// The data folder is the temp folder itself, so CaptureImage is looked for beside the
    /// screenshots. The photo's path is only composed here; whether the file exists is left to the
    /// test.
    /// </summary>
    private static (Screenshot, Screenshot, string, string) Take()
    {
        var dir = GameProcess.TempDir("photo");
        string preview = Path.Combine(dir, "preview.png"), saved = Path.Combine(dir, "saved.png");
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--window", "540x960", "--play", "CASUAL", "--script", Script(dir, preview, saved) });
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        return (Screenshot.Load(preview), Screenshot.Load(saved), Path.Combine(dir, "CaptureImage", "CameraScreenShot0.jpg"), r.StdErr + r.StdOut);
    }

    private static (Screenshot, string, string) Refuse()
    {
        var dir = GameProcess.TempDir("fulldisk");
        string preview = Path.Combine(dir, "preview.png"), refused = Path.Combine(dir, "refused.png");
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--window", "540x960", "--play", "CASUAL", "--free-disk-mb", "40", "--script", Script(dir, preview, refused) });
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        return (Screenshot.Load(refused), Path.Combine(dir, "CaptureImage"), r.StdErr + r.StdOut);
    }
}

public class PhotoTests(PhotoShots shots) : IClassFixture<PhotoShots>
{
    /// <summary>
    /// The green limit keeps white out: (255, 255, 255) passes on red and blue but fails on green.
    /// </summary>
    private static bool IsPrimary((byte R, byte G, byte B) c) => c.R > 140 && c.B > 170 && c.G < 150;

    // The submit button of the preview layout: 300 canvas units up the 1280-unit screen, left part of its face (the caption is white).
    private const int SubmitX = 175, SubmitY = 740;

    [DisplayFact]
    public void The_photo_is_a_jpeg_of_the_main_camera_without_the_controls()
    {
        Assert.True(File.Exists(shots.PhotoFile), "no photo was written");
        var bytes = File.ReadAllBytes(shots.PhotoFile);
        // A JPEG starts with the marker FF D8, and the next marker opens with FF.
        Assert.Equal(new byte[] { 0xFF, 0xD8, 0xFF }, bytes[..3]);
        var photo = Screenshot.Load(shots.PhotoFile);
        Assert.Equal((540, 960), (photo.Width, photo.Height));
        Assert.True(IsPrimary(shots.Preview.At(SubmitX, SubmitY)), $"submit in the preview: {shots.Preview.At(SubmitX, SubmitY)}");
        Assert.False(IsPrimary(photo.At(SubmitX, SubmitY)), $"the submit button is in the photo: {photo.At(SubmitX, SubmitY)}");
        // Where no control lies over the world, the photo holds what the screen showed (the doll, the background).
        foreach (var (x, y) in new[] { (270, 200), (270, 420), (90, 560), (450, 620) })
        {
            var shown = shots.Preview.At(x, y);
            var taken = photo.At(x, y);
            // JPEG is lossy, so each channel may be off by up to 39.
            Assert.True(Math.Abs(shown.R - taken.R) < 40 && Math.Abs(shown.G - taken.G) < 40 && Math.Abs(shown.B - taken.B) < 40,
                        $"the photo differs from the screen at ({x}, {y}): {taken} against {shown}");
        }
        Assert.Contains("Available space", shots.Log);
    }

    [DisplayFact]
    public void Saving_the_photo_toasts_and_brings_the_buttons_back()
    {
        Assert.Contains("CameraScreenShot0.jpg", shots.Log);
        Assert.True(IsPrimary(shots.Saved.At(SubmitX, SubmitY)), $"submit after the photo: {shots.Saved.At(SubmitX, SubmitY)}");
    }

    [DisplayFact]
    public void On_a_full_disk_no_photo_is_written()
    {
        _ = shots.Refused;
        // Enumerating a missing folder throws, so existence is tested first; a missing folder and
        // an empty one both pass.
        Assert.False(Directory.Exists(shots.RefusedFolder) && Directory.EnumerateFiles(shots.RefusedFolder).Any(), "a photo was written on a full disk");
        // The 40 is the value Refuse passes to --free-disk-mb; change them together.
        Assert.Contains("Available space 40", shots.RefusedLog);
    }
}
