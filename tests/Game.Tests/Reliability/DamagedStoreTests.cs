/*
 * Damages the player's store, starts a new run on it and plays into the battle, to show that the
 * game survives what it finds on disk. One theory writes a broken store file and checks which
 * values are still read; the other two tests make the store impossible to write and follow the
 * on-screen notice about it. In each test the damage has to be in place before the restart,
 * because the new run is the one that must meet it.
 */
using System.Text;
using Corvane;
using Engine;

namespace Game.Tests.Reliability;

// A player's store damaged in the ways found on real machines: the game starts, keeps what is readable and plays.
[Collection("Game")]
public class DamagedStoreTests : PlayableGameBase
{
    /// <summary>
    /// A valid entry whose string value is itself JSON, hence the double escaping. Its list holds
    /// 3, which the rows that include it expect to read back as dress_003 being unlocked.
    /// </summary>
    private const string Unlocks = "\"Unlock_DRESS\":{\"s\":\"{\\\"Data\\\":[3]}\"}";

    // Characters up to U+00FF stand for one raw byte each, so a row can hold bytes that are not UTF-8.
    public static TheoryData<string, string, int, bool> Stores => new()
    {
        // what, the store's bytes, the coins read, whether the unlock list survives
        { "a name that is not UTF-8", "{\"coin\":{\"i\":2400}," + Unlocks + ",\"userName_vorn10\":{\"s\":\"Ann\u00FF\"}}", 2400, true },
        { "a key that is not UTF-8", "{\"coin\":{\"i\":2400}," + Unlocks + ",\"user\u00C3Name\":{\"s\":\"Ann\"}}", 2400, true },
        { "a byte-order mark", "\u00EF\u00BB\u00BF{\"coin\":{\"i\":2400}," + Unlocks + "}", 2400, true },
        { "coins as a float", "{\"coin\":{\"f\":2400.0}," + Unlocks + "}", 2400, true },
        { "coins as a whole float", "{\"coin\":{\"i\":2400.0}," + Unlocks + "}", 2400, true },
        { "coins as text", "{\"coin\":{\"i\":\"2400\"}," + Unlocks + "}", 2400, true },
        { "coins of 2^31", "{\"coin\":{\"i\":2147483648}," + Unlocks + "}", 1000, true },
        { "coins of another type", "{\"coin\":{\"b\":true}," + Unlocks + "}", 1000, true },
        { "the unlocks of another type", "{\"coin\":{\"i\":2400},\"Unlock_DRESS\":{\"i\":3}}", 2400, false },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_damaged_store_keeps_every_readable_value_and_the_game_plays(string what, string store, int coins, bool unlocked)
    {
        File.WriteAllBytes(PrefsFile, Encoding.Latin1.GetBytes(store));
        // No quit first: quitting saves the old run's values and would overwrite the bytes just
        // written.
        Restart(quitFirst: false);

        // 2147483648 is one more than an int can hold, so that row expects 1000, just as the row
        // with a boolean does.
        Assert.True(coins == UserData.CurrentCoin, what);
        Assert.Equal(unlocked, UserData.CheckUnlockData(Item("Data/ItemData/Dress/dress_003")));
        // No row holds a readable name under an intact key, so the default name is expected
        // throughout.
        Assert.Equal("Player", UserData.UserName);
        PlayIntoTheBattle();
        Assert.Null(Runtime.Prefs.SaveError);
    }

    public static TheoryData<string, Action<string>> Unwritable => new()
    {
        { "the store is a folder", folder => Directory.CreateDirectory(Path.Combine(folder, "prefs.json")) },
        { "the data folder is a file", folder => { Directory.Delete(folder, true); File.WriteAllText(folder, "not a folder"); } },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_store_that_cannot_be_written_plays_tells_the_player_once_and_quits_cleanly(string what, Action<string> spoil)
    {
        spoil(DataFolder);
        Restart(quitFirst: false);

        PlayIntoTheBattle();
        Host.RunRealSeconds(1);
        var notice = Objects.FindObjectsOfType<SaveProblemNotice>().Single();
        Assert.True(notice.Card is { ActiveInHierarchy: true }, what);
        Assert.Contains(DataFolder, notice.Card!.FindDeep("Folder")!.GetComponent<Text>()!.Value);
        // Together with the second already run, this passes the notice's full time on screen.
        Host.RunRealSeconds(SaveProblemNotice.SHOW_SECONDS + 1);
        Assert.Null(notice.Card);
        // A second change that cannot be saved, made after the notice has gone: the single notice
        // and single warning asserted below show that it is not reported again.
        UserData.AddCoin(5);
        Host.RunRealSeconds(1);
        Runtime.SendApplicationQuit();

        Assert.Single(LogLines, l => l.Message.StartsWith("notice shown:"));
        Assert.Single(LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("not saved"));
        Assert.NotNull(Runtime.Prefs.SaveError);
        // File.Exists is false for a directory, so this only removes the file that one case put in
        // the data folder's place.
        if (File.Exists(DataFolder)) File.Delete(DataFolder);
    }

    [Fact]
    public void While_the_game_is_paused_the_notice_still_comes_and_goes_on_real_time()
    {
        Directory.CreateDirectory(Path.Combine(DataFolder, "prefs.json"));
        Restart(quitFirst: false);
        BootMainScene();
        // With a time scale of zero, anything timed in game seconds would stand still, while
        // RunRealSeconds still advances the real clock.
        Runtime.Time.TimeScale = 0f;

        UserData.AddCoin(5);
        Host.RunRealSeconds(1);
        var notice = Objects.FindObjectsOfType<SaveProblemNotice>().Single();
        Assert.True(notice.Card is { ActiveInHierarchy: true });
        // Full opacity to three decimals: the notice must have finished appearing within the one
        // second run so far.
        Assert.Equal(1f, notice.Card!.GetComponent<CanvasGroup>()!.Alpha, 3);
        Host.RunRealSeconds(SaveProblemNotice.SHOW_SECONDS);
        Assert.Null(notice.Card);
    }
}
