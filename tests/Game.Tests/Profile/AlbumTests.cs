/*
 * Plays through the photo album as a player would, with real JPEG files on disk and taps on the
 * home screen's button. A test boots the game, writes its photos with TakePhotos, opens the album
 * with Open and reads the result from the popup's nodes. Photos are told apart by colour: number i
 * is filled with Colours[i], and CentreOf and AssertNear check that colour in the decoded texture.
 * The files and UserData.TotalScreenShot are shared with the game, so a test can delete or spoil a
 * file behind the album's back and see how the list answers.
 */
using Corvane;
using Engine;
using Game.Tests.Progression;

namespace Game.Tests.Profile;

/// <summary>The album opened from the home screen's button: its list, its gaps, its arrows, the viewer and the copy it saves.</summary>
public sealed class AlbumTests : ProgressionTestBase
{
    /// <summary>
    /// The index is the photo number, so TakePhotos can write four at most; a larger count runs
    /// past the end. Any two entries differ by far more than the tolerance in AssertNear, so one
    /// photo cannot pass for another.
    /// </summary>
    private static readonly string[] Colours = ["#FF2060", "#20C060", "#2060FF", "#F0C020"];

    private static Home Home => Objects.FindObjectOfType<Home>()!;

    /// <summary>
    /// Looks at the direct children of the UIManager's node and skips toasts that are inactive, so
    /// a finished toast left in the tree does not count as shown.
    /// </summary>
    private List<string> Toasts => UIManager.Instance.Node.Children.Select(c => c.GetComponent<Toast>()).OfType<Toast>()
        .Where(t => t.Node.ActiveSelf).Select(t => t.Node.GetComponentInChildren<Text>()!.Value).ToList();

    // Photo number i is a small JPEG of colour i, written where the camera writes them.
    private static void TakePhotos(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var path = UIController.CapturePath(i);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // JPEG is lossy, so the colour read back later is close to Colours[i] but not exactly
            // it; that is why the tests compare with AssertNear.
            File.WriteAllBytes(path, Texture2D.Solid(18, 32, Color.FromHex(Colours[i])).EncodeToJpg());
        }
        // The count is set, not added to, and it stays the same when a test later deletes a file,
        // which is how a gap in the numbering comes about.
        UserData.TotalScreenShot = count;
    }

    private AlbumPopup Open()
    {
        TapIn(Home.Node, "BtnAlbum");
        Settle();
        return Shown<AlbumPopup>();
    }

    /// <summary>
    /// Reads the active cells at the moment of the call. After an arrow has reloaded the list it
    /// must be called again, as an earlier result may hold cells that no longer show.
    /// </summary>
    private static List<DollPhoto> Thumbnails(AlbumPopup album) =>
        album.Node.FindDeep("Content")!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<DollPhoto>()!).ToList();

    // The colour at the centre of a thumbnail's picture, to tell which file it shows.
    private static Color CentreOf(DollPhoto photo)
    {
        var texture = photo.Node.FindDeep("ImgDoll")!.GetComponent<Image>()!.Sprite!.Texture;
        return texture.GetPixel(texture.Width / 2, texture.Height / 2);
    }

    private static void AssertNear(string hex, Color actual)
    {
        // Each channel may be off by just under 0.08, about 20 steps of 255: for #FF2060 a red of
        // 0.95 passes and 0.90 fails.
        var expected = Color.FromHex(hex);
        Assert.True(Math.Abs(expected.R - actual.R) < 0.08f && Math.Abs(expected.G - actual.G) < 0.08f && Math.Abs(expected.B - actual.B) < 0.08f,
                    $"expected {hex}, saw {actual}");
    }

    [Fact]
    public void With_no_photo_taken_the_album_opens_empty_with_its_note()
    {
        Boot();
        var album = Open();
        Assert.Empty(Thumbnails(album));
        Assert.True(album.Node.FindDeep("TxtEmpty")!.ActiveInHierarchy);
        CloseWith(album);
        Assert.False(IsOpen<AlbumPopup>());
    }

    [Fact]
    public void Three_photos_show_as_three_thumbnails_in_the_order_taken()
    {
        Boot();
        TakePhotos(3);
        var album = Open();
        var thumbs = Thumbnails(album);
        Assert.Equal([0, 1, 2], thumbs.Select(t => t.Id));
        for (int i = 0; i < 3; i++) AssertNear(Colours[i], CentreOf(thumbs[i]));
        Assert.False(album.Node.FindDeep("TxtEmpty")!.ActiveInHierarchy);
    }

    [Fact]
    public void A_deleted_photo_is_left_out_and_an_unreadable_one_is_left_out_with_one_log_line()
    {
        Boot();
        TakePhotos(4);
        File.Delete(UIController.CapturePath(1));
        // Photo 2 still exists but cannot be decoded, while photo 1 is gone altogether; the log
        // checks below tell the two cases apart.
        File.WriteAllBytes(UIController.CapturePath(2), [0xFF, 0xD8, 1, 2, 3, 4, 0xFF, 0xD9]);
        var album = Open();
        var thumbs = Thumbnails(album);
        // Id is the photo number, not the place in the list. With 1 and 2 left out, the second
        // thumbnail has Id 3 and must show Colours[3].
        Assert.Equal([0, 3], thumbs.Select(t => t.Id));
        AssertNear(Colours[3], CentreOf(thumbs[1]));
        Assert.Single(LogLines, l => l.Message.Contains("CameraScreenShot2.jpg", StringComparison.Ordinal));
        Assert.DoesNotContain(LogLines, l => l.Message.Contains("CameraScreenShot1.jpg", StringComparison.Ordinal));
    }

    [Fact]
    public void The_list_arrows_reload_the_same_list_and_a_photo_deleted_meanwhile_goes()
    {
        Boot();
        TakePhotos(3);
        var album = Open();
        TapIn(album.Node, "BtnNext");
        Assert.Equal([0, 1, 2], Thumbnails(album).Select(t => t.Id));
        // The file goes while the album is open, so it is the reload behind the next arrow tap
        // that has to notice it.
        File.Delete(UIController.CapturePath(0));
        TapIn(album.Node, "BtnPrev");
        Assert.Equal([1, 2], Thumbnails(album).Select(t => t.Id));
        AssertNear(Colours[1], CentreOf(Thumbnails(album)[0]));
    }

    [Fact]
    public void The_viewer_shows_the_tapped_photo_and_its_arrows_step_round_the_list()
    {
        Boot();
        TakePhotos(3);
        var album = Open();
        Pointer.Tap(Thumbnails(album)[1].Node.GetComponent<RectTransform>()!);
        Host.RunRealSeconds(0.3);
        Assert.Equal(1, album.ViewedId);
        var view = album.Node.FindDeep("PhotoView")!;
        // The label counts from one while ViewedId counts from zero, so photo 1 of three reads "2
        // / 3".
        Assert.Equal("2 / 3", view.FindDeep("TxtPhotoNumber")!.GetComponent<Text>()!.Value);
        TapIn(view, "BtnViewerNext");
        Assert.Equal(2, album.ViewedId);
        // From the last photo the step wraps to the first, and back again: 1, 2, 0, then 2.
        TapIn(view, "BtnViewerNext");
        Assert.Equal(0, album.ViewedId);
        TapIn(view, "BtnViewerPrev");
        Assert.Equal(2, album.ViewedId);
        // The picture is checked as well as the number, since ViewedId could move on while the old
        // texture stayed.
        var shown = view.FindDeep("DetailPhoto")!.GetComponent<Image>()!.Sprite!.Texture;
        AssertNear(Colours[2], shown.GetPixel(shown.Width / 2, shown.Height / 2));
        TapIn(view, "BtnCloseViewer");
        // ViewedId is -1 while no photo is viewed; closing the viewer leaves the album itself on
        // screen.
        Assert.Equal(-1, album.ViewedId);
        Assert.False(view.ActiveSelf);
        Assert.True(album.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_closes_the_viewer_first_and_then_the_album()
    {
        Boot();
        TakePhotos(1);
        var album = Open();
        Pointer.Tap(Thumbnails(album)[0].Node.GetComponent<RectTransform>()!);
        Host.RunRealSeconds(0.3);
        Pointer.Key(Key.Escape);
        Assert.Equal(-1, album.ViewedId);
        Assert.True(IsOpen<AlbumPopup>());
        // The same key now reaches the album because the viewer is gone. The wait gives the popup
        // time to leave before it is checked.
        Pointer.Key(Key.Escape);
        Host.RunRealSeconds(ENTRANCE);
        Assert.False(IsOpen<AlbumPopup>());
    }

    [Fact]
    public void Save_a_copy_writes_the_photo_into_the_pictures_folder_and_names_it_in_a_toast()
    {
        var pictures = Path.Combine(DataFolder, "Pictures");
        Directory.CreateDirectory(pictures);
        // The variable belongs to the whole process, so its old value is kept and put back in the
        // finally block even when an assertion fails.
        var before = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures);
        try
        {
            Boot();
            TakePhotos(2);
            var album = Open();
            Pointer.Tap(Thumbnails(album)[1].Node.GetComponent<RectTransform>()!);
            Host.RunRealSeconds(0.3);
            TapIn(album.Node, "BtnSaveCopy");
            // The second tap must not overwrite the first copy: the copies are numbered 1 and 2
            // although both come from photo 1.
            TapIn(album.Node, "BtnSaveCopy");
            // GetFiles promises no order, so the names are sorted before they are compared.
            var copies = Directory.GetFiles(pictures).Order().ToArray();
            Assert.Equal([PhotoCopy.COPY_NAME + "1.jpg", PhotoCopy.COPY_NAME + "2.jpg"], copies.Select(Path.GetFileName));
            // Equal bytes show that the copy is the file itself and not a picture encoded a second
            // time.
            Assert.Equal(File.ReadAllBytes(UIController.CapturePath(1)), File.ReadAllBytes(copies[0]));
            Assert.Contains(string.Format(AlbumPopup.TOAST_SAVED, PhotoCopy.COPY_NAME + "1.jpg"), Toasts);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", before);
        }
    }

    [Fact]
    public void The_decoded_photos_live_while_the_album_is_open_and_go_when_it_closes_however_often_it_opens()
    {
        Boot();
        TakePhotos(3);
        // Taken after TakePhotos, so textures made while writing the files are already in the
        // baseline and the difference is the album's own: one texture for each of the three
        // photos. Three visits show that nothing adds up from one opening to the next.
        int closed = Runtime.Textures.MadeInCodeCount;
        for (int visit = 0; visit < 3; visit++)
        {
            var album = Open();
            Assert.Equal(closed + 3, Runtime.Textures.MadeInCodeCount);
            CloseWith(album);
            Assert.Equal(closed, Runtime.Textures.MadeInCodeCount);
        }
    }
}
