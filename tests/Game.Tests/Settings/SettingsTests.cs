/*
 * Presses the settings switches through Tap and checks three things: the stored UserData flag, the
 * audio or vibration history, and the sprites shown. The histories grow for the whole run, so a
 * test takes a mark before a press and looks at what was added after it. Launch behaviour is
 * tested by setting the flags before the boot, since the music decision is made during start-up.
 */
using Corvane;
using Engine;

namespace Game.Tests.Settings;

/// <summary>The settings popup's switches and language button, pressed through the pointer at home.</summary>
[Collection("Game")]
public class SettingsTests : GameHarness
{
    private static SFXManager Sound => SFXManager.Instance;

    /// <summary>
    /// Needs a home screen that takes input. The wait covers the entrance, so the caller can press
    /// a switch right away.
    /// </summary>
    private SettingPopup OpenSettings()
    {
        Tap("BtnSettingHome");
        Host.RunRealSeconds(0.6);
        return UIManager.Instance.SettingPopup ?? throw new Xunit.Sdk.XunitException("the settings did not open");
    }

    /// <summary>
    /// The history's length serves as a position: with 5 events recorded the mark is 5, and Skip(5)
    /// leaves those that come later.
    /// </summary>
    private int MarkAudio() => Runtime.Audio.History.Count;

    /// <summary>
    /// Effects and clicks are one-shots on the SoundFX source, so music events are left out.
    /// </summary>
    private List<AudioEvent> OneShotsSince(int mark) =>
        Runtime.Audio.History.Skip(mark).Where(e => e.Kind == AudioEventKind.OneShot && e.Source == Sound.SoundFX).ToList();

    private List<AudioEvent> MusicSince(int mark) =>
        Runtime.Audio.History.Skip(mark).Where(e => e.Source == Sound.BgMusic).ToList();

    /// <summary>
    /// Read from the sound list by the button's index, so the tests don't depend on a clip's file
    /// name.
    /// </summary>
    private string ClickName => Sound._listSound[(int)Configs.SOUND_INDEX.BUTTON]!.Name;

    [Fact]
    public void Sound_off_silences_every_effect_and_its_own_click_and_sound_on_clicks()
    {
        BootMainScene();
        OpenSettings();
        int mark = MarkAudio();

        // The flag has to be off before the click is requested, otherwise this press would still
        // be heard.
        Tap("BtnSound");

        Assert.False(UserData.IsSound);
        Assert.Empty(OneShotsSince(mark));
        // Tries each sound index through the three play methods, so a method that skips the flag
        // check shows up in the history.
        foreach (var index in Enum.GetValues<Configs.SOUND_INDEX>())
        {
            Sound.PlaySound(index, 1f);
            Sound.PlayStepAudio(index, 1f);
            Sound.PlayMakeUpSound(index);
        }
        // These switches normally click too, so they must be silent as well. BtnMusic may start or
        // stop the music, which is why a Play on BgMusic is let through below.
        Tap("BtnMusic");
        Tap("BtnVibrate");
        Assert.DoesNotContain(Runtime.Audio.History.Skip(mark), e => e.Kind is AudioEventKind.OneShot || (e.Kind == AudioEventKind.Play && e.Source != Sound.BgMusic));

        // A fresh mark, so that the click of the press that turns sound back on is the one event
        // expected.
        mark = MarkAudio();
        Tap("BtnSound");

        Assert.True(UserData.IsSound);
        Assert.Equal([ClickName], OneShotsSince(mark).Select(e => e.ClipName));
    }

    [Fact]
    public void Turning_sound_off_lets_the_click_already_playing_sound_out()
    {
        BootMainScene();
        OpenSettings();
        // Any switch would do here; it starts a click that is still playing when the sound goes
        // off.
        Tap("BtnVibrate");
        Assert.True(Sound.SoundFX!.IsPlaying, "the switch did not click");
        int mark = MarkAudio();

        Tap("BtnSound");

        Assert.False(UserData.IsSound);
        // Sound off blocks new effects but must not send a Stop to the source, which would cut the
        // running click.
        Assert.DoesNotContain(Runtime.Audio.History.Skip(mark), e => e.Source == Sound.SoundFX && e.Kind == AudioEventKind.Stop);
        Assert.True(Sound.SoundFX.IsPlaying, "turning the sound off cut the click short");
    }

    [Fact]
    public void With_music_off_at_launch_no_music_starts_and_switching_it_on_starts_track_0()
    {
        // Must be set before the boot, because start-up reads it to decide whether to play music.
        UserData.IsMusic = false;
        BootMainScene();
        Host.StepFrames(3);
        Assert.DoesNotContain(MusicSince(0), e => e.Kind == AudioEventKind.Play);
        Assert.False(Sound.BgMusic!.IsPlaying);

        OpenSettings();
        int mark = MarkAudio();
        Tap("BtnMusic");

        Assert.True(UserData.IsMusic);
        // Assert.Single returns the one matching event, and fails if the press started the track
        // twice.
        var play = Assert.Single(MusicSince(mark), e => e.Kind == AudioEventKind.Play);
        Assert.Equal(Sound._listBGMusic[0]!.Name, play.ClipName);
        Assert.True(Sound.BgMusic.IsPlaying);

        Tap("BtnMusic");
        Assert.False(Sound.BgMusic.IsPlaying);
    }

    [Fact]
    public void Music_on_at_launch_plays_track_0_on_a_loop()
    {
        BootMainScene();
        Host.StepFrames(3);
        var play = Assert.Single(MusicSince(0), e => e.Kind == AudioEventKind.Play);
        Assert.Equal(Sound._listBGMusic[0]!.Name, play.ClipName);
        Assert.True(Sound.BgMusic!.Loop);
    }

    /// <summary>
    /// The second value is the number of Play events expected over the whole start-up: one with
    /// music on, none with it off.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_loading_screen_starts_track_0_and_it_plays_on_into_the_game(bool musicOn, int plays)
    {
        UserData.IsMusic = musicOn;
        BootLoadScene();
        Host.StepFrames(2);
        // Kept from the loading screen so that it can be compared with the instance found after
        // Main has loaded.
        var player = Sound;
        Assert.Equal(plays, MusicSince(0).Count(e => e.Kind == AudioEventKind.Play && e.ClipName == player._listBGMusic[0]!.Name));

        Assert.True(Host.RunUntil(() => HomeTakesInput, 2000), "the home screen did not come up");

        // The same player carries the music into the Main scene: it was neither restarted nor stopped.
        Assert.Same(player, Sound);
        // A second manager in the Main scene would bring its own music source and could play over
        // the first.
        Assert.Single(Objects.FindObjectsOfType<SFXManager>());
        Assert.Equal(plays, MusicSince(0).Count(e => e.Kind == AudioEventKind.Play));
        // With music off the loading screen's call only makes sure the channel is stopped.
        Assert.Equal(musicOn ? 0 : 1, MusicSince(0).Count(e => e.Kind == AudioEventKind.Stop));
        Assert.Equal(musicOn, Sound.BgMusic!.IsPlaying);
    }

    [Fact]
    public void Turning_vibration_on_vibrates_once_for_100_ms_and_turning_it_off_does_not()
    {
        // Starts from off, so the first press turns vibration on and the second turns it off.
        UserData.IsVibrate = false;
        BootMainScene();
        OpenSettings();
        int seen = Runtime.Platform.Vibrations.Count;

        Tap("BtnVibrate");
        Assert.True(UserData.IsVibrate);
        Assert.Equal([100], Runtime.Platform.Vibrations.Skip(seen));

        Tap("BtnVibrate");
        Assert.False(UserData.IsVibrate);
        // The mark has not moved, so the same single entry means the second press added nothing.
        Assert.Equal([100], Runtime.Platform.Vibrations.Skip(seen));
    }

    [Fact]
    public void Each_switch_shows_its_stored_state_when_the_popup_opens()
    {
        // Mixed values, so a popup that showed one state for all its switches would fail.
        UserData.IsMusic = false;
        UserData.IsSound = true;
        UserData.IsVibrate = false;
        BootMainScene();
        var popup = OpenSettings();

        // ToDictionary throws on a repeated key, which also proves that no two switches share a
        // state.
        var shown = popup.Switches.ToDictionary(s => s.state, s => s._myBg!.Sprite);
        // Sprite 0 of a switch stands for off and sprite 1 for on.
        Assert.Same(popup.Switches[0]._listBgBtn[0], shown[Configs.SETTING_BUTTON.MUSIC]);
        Assert.Same(popup.Switches[1]._listBgBtn[1], shown[Configs.SETTING_BUTTON.SOUND]);
        Assert.Same(popup.Switches[2]._listBgBtn[0], shown[Configs.SETTING_BUTTON.VIBRATE]);
        // If both sprites were the same object, the checks above would pass whatever the state.
        Assert.NotSame(popup.Switches[0]._listBgBtn[0], popup.Switches[0]._listBgBtn[1]);
    }

    [Fact]
    public void Five_presses_of_the_language_button_from_0_come_back_to_0_through_every_flag()
    {
        BootMainScene();
        var popup = OpenSettings();
        var ids = new List<int>();
        var flags = new List<Sprite?>();

        // Records the id and the flag after each press, not before, so the lists begin with
        // language 1.
        for (int i = 0; i < 5; i++)
        {
            Tap("BtnLanguage");
            ids.Add(UserData.LanguageId);
            flags.Add(popup.ImgCountry!.Sprite);
        }

        Assert.Equal([1, 2, 3, 4, 0], ids);
        // The expected order is sprites 1, 2, 3, 4 and then 0, the sprite list rotated by one to
        // match the ids.
        Assert.Equal(popup._listSpriteCountry[1..].Append(popup._listSpriteCountry[0]), flags);
        Assert.All(flags, f => Assert.NotNull(f));
        Assert.Equal(5, flags.Distinct().Count());
    }

    [Fact]
    public void With_language_4_the_next_press_selects_0()
    {
        // Starts at the last id, so the wrap to 0 is tested from a stored value and not just after
        // four presses.
        UserData.LanguageId = 4;
        BootMainScene();
        OpenSettings();

        Tap("BtnLanguage");

        Assert.Equal(0, UserData.LanguageId);
    }

    [Fact]
    public void The_settings_open_in_a_game_too_and_close_with_their_button()
    {
        // Here the popup is opened from the game screen, whose button has another name than the
        // one at home.
        StartGame();
        Tap("BtnSettings");
        Host.RunRealSeconds(0.6);
        Assert.True(IsShown("SettingPopup"));

        Tap("BtnClose");
        Host.RunRealSeconds(0.6);
        Assert.False(IsShown("SettingPopup"));
    }
}
