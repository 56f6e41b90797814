/*
 * Presses the shuffle and photo buttons and checks what that does to the doll, the stored
 * counters, the toasts and the photo folder on disk. The shuffle tests read the worn items with
 * Worn, and WornOutfit turns them into the index of a prepared outfit. A rewarded ad has to be
 * prepared before the press that asks for it and finished after it. The photo tests enter the
 * preview through PreviewWithCamera, which also supplies the captured picture, and then read the
 * files back through Photos.
 */
using Corvane;
using Engine;

namespace Game.Tests.GameFlow;

/// <summary>The gameplay screen's shuffle and photo buttons, pressed through the pointer.</summary>
[Collection("Game")]
public sealed class ScreenControlTests : GameplayTestBase
{
    /// <summary>
    /// Reads the toasts under the UI manager's node at the moment of the call, so a toast that has
    /// already been destroyed is no longer found. Check soon after the press that should raise it.
    /// </summary>
    private static List<string> Toasts => UIManager.Instance.Node.Children.Select(c => c.GetComponent<Toast>()).OfType<Toast>()
        .Where(t => !t.IsDestroyed).Select(t => t.Message).ToList();

    /// <summary>
    /// A fresh set on each call, so a result kept from before a press can be compared with a later
    /// one. Models without item data are left out.
    /// </summary>
    private static HashSet<ItemSO> Worn() =>
        Game.Model!.Node.GetComponentsInChildren<ItemModel>().Select(m => m.ItemData).OfType<ItemSO>().ToHashSet();

    // The prepared outfit the doll wears now: the one whose items best match what she has on.
    private static int WornOutfit()
    {
        // The theme being played picks the list, so the returned index counts within that theme's
        // outfits.
        var outfits = Game.DataPlayer!.ListDataBot[Game.IDThemes].ListItemData;
        var worn = Worn();
        // Shared items divided by the union of both sets, so missing and extra items both lower
        // the score. With four outfit items worn plus one other item the score is 4 / 5 = 0.8, and
        // an exact match gives 1. The cast keeps the division from rounding down to 0.
        double Score(ListItemSO o) => (double)o.Items.Count(worn.Contains) / o.Items.Union(worn).Count();
        var best = outfits.Select((o, i) => (Score: Score(o), Index: i)).OrderByDescending(p => p.Score).ToList();
        // A tie fails the test instead of quietly returning the lower index. The comparison needs
        // at least two prepared outfits in the theme.
        Assert.True(best[0].Score > best[1].Score, "two prepared outfits match the doll equally well");
        return best[0].Index;
    }

    [Fact]
    public void A_first_time_player_has_one_free_shuffle_and_then_the_button_shows_the_ad_icon()
    {
        StartGame();
        Assert.True(IsShown("TxtShuffle"));
        Assert.Equal("1", Active("TxtShuffle").GetComponent<Text>()!.Value);
        Assert.False(IsShown("IconAdsShuffle"));
        Tap("BtnShuffle");
        // The free shuffle is spent: the counter goes from the 1 shown on the button to 0, which
        // swaps the number for the ad icon.
        Assert.Equal(0, UserData.CountShuffle);
        Assert.False(IsShown("TxtShuffle"));
        Assert.True(IsShown("IconAdsShuffle"));
        Assert.Equal(0, WornOutfit());
    }

    [Fact]
    public void Five_shuffles_dress_the_doll_in_outfits_0_1_2_3_0_the_later_ones_for_an_ad_each()
    {
        StartGame(THEME.SUMMER);
        var seen = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // After the free one, each shuffle is a rewarded ad watched to its end.
            if (i > 0) PrepareRewardedAd(AD_ENDING.REWARDED);
            Tap("BtnShuffle");
            if (i > 0) FinishRewardedAd(AD_ENDING.REWARDED);
            seen.Add(WornOutfit());
        }
        // The fifth press wraps round to outfit 0, so the cycle is four long and ad shuffles
        // continue the order the free one began.
        Assert.Equal(new[] { 0, 1, 2, 3, 0 }, seen);
        Assert.Equal(0, UserData.CountShuffle);
        // The open tab marks the cell of what the shuffle put on in its slot.
        var marked = TabCatalogController.Instance!.ListPreview.Where(c => c.Node.ActiveInHierarchy && c.IsSelected).ToList();
        // Cells that are inactive in the hierarchy were filtered out above, so exactly one visible
        // cell may carry the mark.
        Assert.Single(marked);
        Assert.Contains(marked[0].ItemData!, Worn());
    }

    [Fact]
    public void A_shuffle_whose_ad_is_not_watched_leaves_the_doll_as_she_is()
    {
        StartGame();
        // With no free shuffle left, the very first press takes the ad path.
        UserData.CountShuffle = 0;
        PrepareRewardedAd(AD_ENDING.CLOSED_EARLY);
        var before = Worn();
        Tap("BtnShuffle");
        FinishRewardedAd(AD_ENDING.CLOSED_EARLY);
        Assert.True(before.SetEquals(Worn()));
        Assert.True(IsShown("IconAdsShuffle"));
    }

    private void PreviewWithCamera()
    {
        StartGame();
        // The capture provider hands out a plain 16 by 16 texture as the picture, and it is in
        // place before the preview opens and any photo is pressed.
        Runtime.Platform.CaptureProvider = () => Texture2D.Solid(16, 16, Color.FromHex("#FF6FB5"));
        Preview();
    }

    private string PhotoFolder => Path.Combine(DataFolder, UIController.CAPTURE_FOLDER);

    /// <summary>
    /// Gives an empty array while the folder does not exist, so a refused first photo reads as zero
    /// files. The names are sorted as text, which matches the numbering as long as it has one
    /// digit.
    /// </summary>
    private string[] Photos => Directory.Exists(PhotoFolder) ? Directory.GetFiles(PhotoFolder).Select(Path.GetFileName).OfType<string>().Order().ToArray() : [];

    [Fact]
    public void Two_presses_of_the_photo_button_within_two_seconds_take_one_photo()
    {
        PreviewWithCamera();
        Tap("BtnCapture");
        // The second press comes 1.0 s after the first, inside the gap. The checks follow at 1.5
        // s, when a second file would have had half a second to appear.
        Host.RunRealSeconds(1.0);
        Tap("BtnCapture");
        Host.RunRealSeconds(0.5);
        Assert.Equal(new[] { "CameraScreenShot0.jpg" }, Photos);
        Assert.Equal(1, UserData.TotalScreenShot);
        Assert.Contains(UIController.TOAST_CAPTURE_DONE, Toasts);
    }

    [Fact]
    public void Three_photos_are_numbered_0_1_2_and_each_is_a_jpeg()
    {
        PreviewWithCamera();
        for (int i = 0; i < 3; i++)
        {
            Tap("BtnCapture");
            // Waits just past the gap between captures, otherwise the next press would be ignored
            // and a number would be missing.
            Host.RunRealSeconds(UIController.CAPTURE_GAP + 0.1);
        }
        Assert.Equal(new[] { "CameraScreenShot0.jpg", "CameraScreenShot1.jpg", "CameraScreenShot2.jpg" }, Photos);
        Assert.Equal(3, UserData.TotalScreenShot);
        foreach (var photo in Photos)
        {
            var bytes = File.ReadAllBytes(Path.Combine(PhotoFolder, photo));
            // A JPEG file begins with the bytes FF D8, so this checks the encoding and not just
            // the file extension.
            Assert.Equal(new byte[] { 0xFF, 0xD8 }, bytes[..2]);
        }
        Assert.True(IsShown("BtnCapture") && IsShown("BtnSubmit") && IsShown("BtnBack"));
    }

    /// <summary>
    /// The rows sit on both sides of the limit: 50 is still refused and 51 is the first value
    /// accepted, while 0 covers a full disk.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void At_fifty_megabytes_free_or_less_the_photo_is_refused_with_the_full_disk_toast(long freeMegabytes, bool taken)
    {
        PreviewWithCamera();
        Runtime.Platform.FreeDiskMegabytesOverride = freeMegabytes;
        Tap("BtnCapture");
        Host.RunRealSeconds(0.3);
        Assert.Equal(taken, Photos.Length == 1);
        Assert.Equal(taken ? 1 : 0, UserData.TotalScreenShot);
        Assert.Equal(!taken, Toasts.Contains(UIController.TOAST_FULL_DISK));
        if (taken) return;
        // A refused photo may be tried again at once.
        Host.RunRealSeconds(UIManager.TOAST_GAP);
        // Only the refused rows, 0 and 50, get this far. With 500 megabytes free the same button
        // stores the photo, so the refusal left no lock behind.
        Runtime.Platform.FreeDiskMegabytesOverride = 500;
        Tap("BtnCapture");
        Host.RunRealSeconds(0.3);
        Assert.Single(Photos);
    }
}
