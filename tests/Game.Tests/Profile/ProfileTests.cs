/*
 * Exercises the profile popup through the home screen's chip: the statistics, the typed name and
 * the avatar grid. Open taps the chip and returns the popup; TypeName edits the name key by key,
 * as a keyboard would. The tests then compare three places that must agree, namely UserData, the
 * popup and the home screen. Values meant to appear in the popup are stored before Open is called.
 */
using Corvane;
using Engine;
using Game.Tests.Progression;

namespace Game.Tests.Profile;

/// <summary>The profile opened from the home screen's chip: the name typed on the keyboard, the statistics and the avatar grid.</summary>
public sealed class ProfileTests : ProgressionTestBase
{
    private static Home Home => Objects.FindObjectOfType<Home>()!;

    private List<string> Toasts => UIManager.Instance.Node.Children.Select(c => c.GetComponent<Toast>()).OfType<Toast>()
        .Where(t => t.Node.ActiveSelf).Select(t => t.Node.GetComponentInChildren<Text>()!.Value).ToList();

    private ProfilePopup Open()
    {
        TapIn(Home.Node, "BtnProfile");
        Settle();
        return Shown<ProfilePopup>();
    }

    private static string FieldText(ProfilePopup profile) => profile.Node.FindDeep("TxtName")!.GetComponent<Text>()!.Value;

    private int SoundsPlayed => Runtime.Audio.History.Count(e => e.Kind == AudioEventKind.OneShot);

    // The edit button, the old name cleared with Backspace, the new one typed, and Enter.
    private void TypeName(ProfilePopup profile, string name)
    {
        TapIn(profile.Node, "BtnEditName");
        // Twelve presses are more than the longest allowed name of nine units; those left over
        // meet an empty field and do nothing.
        for (int i = 0; i < 12; i++) Pointer.Key(Key.Backspace);
        Pointer.Type(name);
        Pointer.Key(Key.Enter);
    }

    [Fact]
    public void With_no_stored_name_the_profile_shows_Player_and_the_statistics()
    {
        Boot();
        UserData.TotalGames = 12;
        UserData.ToltalWinGames = 7;
        UserData.BestScore = 95;
        var profile = Open();
        Assert.Equal("Player", FieldText(profile));
        Assert.Equal(["12", "7", "95"], new[] { "TxtStat0", "TxtStat1", "TxtStat2" }.Select(n => profile.Node.FindDeep(n)!.GetComponent<Text>()!.Value));
    }

    /// <summary>
    /// The length is counted in UTF-16 units, where an emoji takes two. "A😀" is 1 + 2 = 3 and is
    /// kept; "Bé😀😀😀😀" is 2 + 8 = 10 and is refused, though a reader sees six characters.
    /// "Clementin" and "Clementine", with 9 and 10 units, stand on either side of the upper limit.
    /// </summary>
    [Theory]
    [InlineData("Ann", true)]
    [InlineData("Zoé", true)]
    [InlineData("Clementin", true)]
    [InlineData("A😀", true)]
    [InlineData("Al", false)]
    [InlineData("Clementine", false)]
    [InlineData("Bé😀😀😀😀", false)]
    public void A_name_of_3_to_9_UTF16_units_is_kept_and_any_other_is_refused(string name, bool kept)
    {
        UserData.UserName = "Rosa";
        Boot();
        var profile = Open();
        TypeName(profile, name);
        // A refused name leaves the stored "Rosa" as it was. The next two checks compare with the
        // stored value, so the field must also drop the refused text.
        Assert.Equal(kept ? name : "Rosa", UserData.UserName);
        Assert.Equal(UserData.UserName, FieldText(profile));
        Assert.Equal(UserData.UserName, Home._txtNamePlayer!.Value);
        // The toast must appear for a refused name and must stay away for an accepted one.
        Assert.Equal(!kept, Toasts.Contains(UIManager.TOAST_LENGTH_NOT_SUITABLE));
    }

    [Fact]
    public void Backspace_takes_back_the_last_letter_typed()
    {
        Boot();
        var profile = Open();
        TapIn(profile.Node, "BtnEditName");
        // Six presses clear "Player", which the field shows when no name is stored. Then "Mila"
        // loses its last letter to become "Mil", and "ne" makes it "Milne".
        for (int i = 0; i < 6; i++) Pointer.Key(Key.Backspace);
        Pointer.Type("Mila");
        Pointer.Key(Key.Backspace);
        Pointer.Type("ne");
        Pointer.Key(Key.Enter);
        Assert.Equal("Milne", UserData.UserName);
    }

    [Fact]
    public void Escape_while_typing_puts_the_name_back_and_leaves_the_profile_open()
    {
        Boot();
        UserData.UserName = "Rosa";
        var profile = Open();
        TapIn(profile.Node, "BtnEditName");
        Pointer.Type("lind");
        // The first Escape ends the typing and throws the letters away; it takes a second one to
        // close the popup.
        Pointer.Key(Key.Escape);
        Host.RunRealSeconds(ENTRANCE);
        Assert.Equal("Rosa", UserData.UserName);
        Assert.Equal("Rosa", FieldText(profile));
        Assert.True(IsOpen<ProfilePopup>());
        Pointer.Key(Key.Escape);
        Host.RunRealSeconds(ENTRANCE);
        Assert.False(IsOpen<ProfilePopup>());
    }

    [Fact]
    public void Picking_an_avatar_makes_it_the_players_and_picking_the_chosen_one_does_nothing()
    {
        Boot();
        var profile = Open();
        var grid = profile.Node.FindDeep("Content")!.Children.Select(c => c.GetComponent<ChooseAvatar>()!).ToList();
        // The test taps grid[1], so it needs a second avatar to exist.
        Assert.True(grid.Count >= 2);
        Assert.Equal([0], grid.Where(a => a.IsChosen).Select(a => a.IDavatar));
        var before = SoundsPlayed;
        Pointer.Tap(grid[1].Node.GetComponent<RectTransform>()!);
        Assert.True(SoundsPlayed > before, "a new avatar answers with a sound");
        Assert.Equal(1, UserData.IdAvatar);
        Assert.Equal([1], grid.Where(a => a.IsChosen).Select(a => a.IDavatar));
        var avatars = Gameplay.Instance.ListAvatarPreview;
        // One sprite object is expected in the popup, on the home screen and in UserData, so a
        // place that was not refreshed shows up here.
        Assert.Same(avatars[1], profile.Node.FindDeep("AvatarImg")!.GetComponent<Image>()!.Sprite);
        Assert.Same(avatars[1], Home._image!.Sprite);
        Assert.Same(avatars[1], UserData.AvatarPlayer);

        var sounds = SoundsPlayed;
        Pointer.Tap(grid[1].Node.GetComponent<RectTransform>()!);
        // A repeated pick is silent, which tells an ignored tap from one that stores the same
        // number again.
        Assert.Equal(sounds, SoundsPlayed);
        Assert.Equal(1, UserData.IdAvatar);

        CloseWith(profile);
        profile = Open();
        // Opening again must not add a second set of cells to those of the first visit.
        Assert.Equal(grid.Count, profile.Node.FindDeep("Content")!.ChildCount);
    }
}
