using System.Text.Json;

namespace Smoke.Tests;

/// <summary>
/// In the window: two photos taken in a scripted game, then a later launch on the same data folder where the
/// profile's name is typed on the keyboard and the album shows the photos, opens one large and is closed.
/// </summary>
public sealed class ProfileAlbumShots
{
    public sealed record Shots(Screenshot Profile, Screenshot Album, Screenshot Viewer, string Photo, string DataDir, string Log);

    private readonly Lazy<Shots> _shots = new(Shoot);

    public Shots All => _shots.Value;

    private static Shots Shoot()
    {
        var dir = GameProcess.TempDir("album");
        var data = Path.Combine(dir, "data");
        string profile = Path.Combine(dir, "profile.png"), album = Path.Combine(dir, "album.png"), viewer = Path.Combine(dir, "viewer.png");
        var photos = Path.Combine(dir, "photos.txt");
        // A player who has chosen her doll and played the first game: the home screen's buttons are hers.
        GameProcess.StoreFlags(data, GameProcess.DOLL_CHOSEN, GameProcess.TUTORIAL_DONE);
        File.WriteAllText(photos, """
            wait-for BtnPreview 10
            wait 1.6
            tap BtnPreview
            wait 1.5
            tap BtnCapture
            wait 2.2
            tap BtnCapture
            wait 0.5
            quit
            """);
        var taken = GameProcess.Run(["--data-dir", data, "--window", "540x960", "--play", "CASUAL", "--script", photos]);
        Assert.True(taken.ExitCode == 0, $"game failed: {taken.StdErr}");

        var visit = Path.Combine(dir, "visit.txt");
        File.WriteAllText(visit, $"""
            wait-for Curtain 15
            wait-gone Curtain 10
            wait-for BtnProfile 5
            wait 1
            tap BtnProfile
            wait 1.2
            tap BtnEditName
            key Backspace
            key Backspace
            key Backspace
            key Backspace
            key Backspace
            key Backspace
            type Zoé
            key Enter
            wait 0.5
            screenshot {profile}
            key Escape
            wait 1
            tap BtnAlbum
            wait 1.2
            screenshot {album}
            tap ImgDoll
            wait 0.6
            screenshot {viewer}
            key Escape
            wait 0.5
            key Escape
            wait 1
            quit
            """);
        var r = GameProcess.Run(["--data-dir", data, "--window", "540x960", "--ads", "nofill", "--script", visit]);
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        return new Shots(Screenshot.Load(profile), Screenshot.Load(album), Screenshot.Load(viewer),
                         Path.Combine(data, "CaptureImage", "CameraScreenShot0.jpg"), data, r.StdErr + r.StdOut);
    }
}

public class ProfileAlbumTests(ProfileAlbumShots shots) : IClassFixture<ProfileAlbumShots>
{
    private static bool Close((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, int tolerance = 40) =>
        Math.Abs(a.R - b.R) < tolerance && Math.Abs(a.G - b.G) < tolerance && Math.Abs(a.B - b.B) < tolerance;

    [DisplayFact]
    public void The_name_typed_on_the_keyboard_is_kept_and_shown_in_the_profile()
    {
        var prefs = File.ReadAllText(Path.Combine(shots.All.DataDir, "prefs.json"));
        using var doc = JsonDocument.Parse(prefs);
        var name = doc.RootElement.EnumerateObject().Where(p => p.Name.StartsWith("userName", StringComparison.Ordinal))
                      .Select(p => p.Value.GetProperty("s").GetString()).Single();
        Assert.Equal("Zoé", name);
        // The card's pink header is up, and the name field's box holds dark letters.
        var shot = shots.All.Profile;
        Assert.True(shot.At(150, 78) is { R: > 180, G: < 160, B: > 150 }, $"header: {shot.At(150, 78)}");
        bool ink = false;
        for (int x = 300; x < 400 && !ink; x++) ink = shot.At(x, 183) is { R: < 120, G: < 120, B: < 140 };
        Assert.True(ink, "no letters in the name field");
    }

    // Whether a band of the list's first row holds a picture: many pixels far from the list's lilac and the card's white.
    private static bool Varied(Screenshot shot, int x0, int x1)
    {
        int far = 0, all = 0;
        for (int y = 200; y < 370; y += 4)
            for (int x = x0; x < x1; x += 4)
            {
                all++;
                var c = shot.At(x, y);
                if (!Screenshot.Near(c, "#F2EAFF", 28) && !Screenshot.Near(c, "#FFFFFF", 28)) far++;
            }
        return far > all / 5;
    }

    [DisplayFact]
    public void The_album_shows_the_photos_and_opens_one_large()
    {
        var photo = Screenshot.Load(shots.All.Photo);
        var album = shots.All.Album;
        // Two thumbnails side by side in the lilac list, with the photo's many colours; the third place is plain lilac.
        Assert.True(Varied(album, 150, 250), "no first thumbnail");
        Assert.True(Varied(album, 290, 390), "no second thumbnail");
        Assert.False(Varied(album, 425, 470), "a third thumbnail");
        // The viewer shows the photo large: its middle is the photo's middle.
        var viewer = shots.All.Viewer;
        var middle = photo.At(photo.Width / 2, photo.Height / 2);
        Assert.True(Close(viewer.At(270, 490), middle, 50), $"viewer: {viewer.At(270, 490)} against the photo's {middle}");
    }

    [DisplayFact]
    public void Closing_the_album_unloads_its_photos_from_the_graphics_card()
    {
        var unloaded = System.Text.RegularExpressions.Regex.Match(shots.All.Log, @"textures: (\d+) unloaded during the run");
        Assert.True(unloaded.Success, "the run did not report its textures");
        // The two thumbnails, drawn while the album was open, go when it closes.
        Assert.True(int.Parse(unloaded.Groups[1].Value) >= 2, unloaded.Value);
    }
}
