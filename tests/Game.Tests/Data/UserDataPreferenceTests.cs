/*
 * Holds the preference properties of UserData to their stored form: the value a new player sees,
 * the PlayerPrefs key behind each property and the way it is encoded. Two tables feed the theories
 * with delegates instead of values, so a property is read or written while the test body runs and
 * not while the table is built. StoredUnderKey also supplies the restart tests, so a row added to
 * it is checked there as well.
 */
using Corvane;
using Engine;

namespace Game.Tests.Data;

[Collection("Game")]
public class UserDataPreferenceTests : GameHarness
{
    /// <summary>
    /// A row holds a label for the failure message, a delegate that reads the property and the
    /// value expected before anything is written. The expected value is boxed, so it needs the
    /// property's exact type: a boxed 0L does not equal a boxed 0.
    /// </summary>
    public static TheoryData<string, Func<object>, object> NewPlayerDefaults => new()
    {
        { "coins", () => UserData.CurrentCoin, 1000 },
        { "name", () => UserData.UserName, "Player" },
        { "music", () => UserData.IsMusic, true },
        { "sound", () => UserData.IsSound, true },
        { "vibration", () => UserData.IsVibrate, true },
        { "shuffle counter", () => UserData.CountShuffle, 1 },
        { "daily claim marks", () => UserData.DailyUnlockData, "000" },
        { "tutorial", () => UserData.IsDoneTutorial, false },
        { "doll chosen", () => UserData.IsFirstChooseModel, false },
        { "model", () => UserData.IdModel, 0 },
        { "city", () => UserData.CurrentCity, 0 },
        { "daily task time", () => UserData.TimeDailyTask, "" },
        { "daily reward time", () => UserData.TimeDailyReward, "" },
    };

    [Theory]
    [MemberData(nameof(NewPlayerDefaults))]
    public void A_new_player_starts_from_the_defaults(string what, Func<object> read, object expected)
    {
        // The message is built even when the check passes, so read runs twice per row and has to
        // give the same answer both times.
        Assert.True(expected.Equals(read()), $"{what}: expected {expected}, read {read()}");
    }

    // Each property is written under its exact key with its encoding; the keys are stored data.
    public static TheoryData<string, Action, Func<object>, object, object> StoredUnderKey => new()
    {
        { "modelId", () => UserData.IdModel = 2, () => UserData.IdModel, 2, 2 },
        { "avatarId", () => UserData.IdAvatar = 5, () => UserData.IdAvatar, 5, 5 },
        { "userName_vorn10", () => UserData.UserName = "Mira", () => UserData.UserName, "Mira", "Mira" },
        { "languageId", () => UserData.LanguageId = 3, () => UserData.LanguageId, 3, 3 },
        { "isMusic_vorn10", () => UserData.IsMusic = false, () => UserData.IsMusic, 0, false },
        { "isSound_vorn10", () => UserData.IsSound = false, () => UserData.IsSound, 0, false },
        { "isVibrate_vorn10", () => UserData.IsVibrate = false, () => UserData.IsVibrate, 0, false },
        { "coin", () => UserData.CurrentCoin = 1250, () => UserData.CurrentCoin, 1250, 1250 },
        { "totalGames", () => UserData.TotalGames = 9, () => UserData.TotalGames, 9, 9 },
        { "winGames", () => UserData.ToltalWinGames = 4, () => UserData.ToltalWinGames, 4, 4 },
        { "bestScore", () => UserData.BestScore = 880, () => UserData.BestScore, 880, 880 },
        { "currentTheme", () => UserData.CurrentCity = 2, () => UserData.CurrentCity, 2, 2 },
        { "currentProcessTheme", () => UserData.CurrentProcessCity = 3, () => UserData.CurrentProcessCity, 3, 3 },
        { "timesShuffle", () => UserData.CountShuffle = 6, () => UserData.CountShuffle, 6, 6 },
        { "indexcapture", () => UserData.TotalScreenShot = 12, () => UserData.TotalScreenShot, 12, 12 },
        { "isDoneTutorial", () => UserData.IsDoneTutorial = true, () => UserData.IsDoneTutorial, 1, true },
        { "first_chooseModel", () => UserData.IsFirstChooseModel = true, () => UserData.IsFirstChooseModel, 1, true },
        { "isFirstClickTab", () => UserData.IsClickFirstTab = true, () => UserData.IsClickFirstTab, 1, true },
        { "isFirstClickItem", () => UserData.IsFirstClickItem = true, () => UserData.IsFirstClickItem, 1, true },
        { "isFirstClickMakeUp", () => UserData.IsFirstClickMakeUp = true, () => UserData.IsFirstClickMakeUp, 1, true },
        { "isFirstDone", () => UserData.IsFirstDone = true, () => UserData.IsFirstDone, 1, true },
        { "firstOpenBuyPopup", () => UserData.IsFirstOpenBuyPopUp = true, () => UserData.IsFirstOpenBuyPopUp, 1, true },
        { "isRate_vorn10", () => UserData.IsRate = true, () => UserData.IsRate, 1, true },
        { "isShowEvent", () => UserData.IsShowPopupEvent = true, () => UserData.IsShowPopupEvent, 1, true },
        { "isCheckNotiEvent", () => UserData.IsCheckNotiEvent = true, () => UserData.IsCheckNotiEvent, 1, true },
        { "isfirstDownLoad", () => UserData.IsCheckFirstShowEvent = true, () => UserData.IsCheckFirstShowEvent, 1, true },
        { "cur_reward_event", () => UserData.CurrentRewardEvent = 300, () => UserData.CurrentRewardEvent, 300, 300 },
        { "is_check_reward_event", () => UserData.IsCheckRewardEvent = true, () => UserData.IsCheckRewardEvent, 1, true },
        { "timeDaily_vorn10", () => UserData.TimeDailyTask = "03/11/2025 00:00:00", () => UserData.TimeDailyTask, "03/11/2025 00:00:00", "03/11/2025 00:00:00" },
        { "winGamesDaily", () => UserData.WinGamesDaily = 2, () => UserData.WinGamesDaily, 2, 2 },
        { "countbuyitems", () => UserData.CountBuyItem = 1, () => UserData.CountBuyItem, 1, 1 },
        { "totalGameDailyTask", () => UserData.TotalGameDailyTask = 3, () => UserData.TotalGameDailyTask, 3, 3 },
        { "isHaveDailyTask", () => UserData.IsHaveDailyTask = true, () => UserData.IsHaveDailyTask, 1, true },
        { "dailyData", () => UserData.DailyUnlockData = "101", () => UserData.DailyUnlockData, "101", "101" },
        { "timeDailyReward_vorn10", () => UserData.TimeDailyReward = "2025-03-10", () => UserData.TimeDailyReward, "2025-03-10", "2025-03-10" },
        { "dailyRewardCount_vorn10", () => UserData.DailyRewardCount = 4, () => UserData.DailyRewardCount, 4, 4 },
        { "currentAOA", () => UserData.CurrentAOA = 7, () => UserData.CurrentAOA, 7, 7 },
        { "isopenSport", () => UserData.IsOpenSport = true, () => UserData.IsOpenSport, 1, true },
        { "day_reward", () => UserData.DayReward = 2, () => UserData.DayReward, 2, 2 },
    };

    /// <summary>
    /// The last two columns are the raw stored value and the value read back. They differ for bools
    /// alone: IsMusic = false is stored as 0 and read back as false. Where NewPlayerDefaults lists
    /// a default, the row writes something else, such as 1250 coins against 1000, so a write that
    /// did nothing would show.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredUnderKey))]
    public void Each_property_is_stored_under_its_key_with_its_encoding(string key, Action write, Func<object> read, object stored, object readBack)
    {
        write();

        // The type of the expected raw value picks the reader, int or string. The fallbacks
        // int.MinValue and "<missing>" match no row, so a value written under another key fails
        // here.
        object raw = stored is int ? Runtime.Prefs.GetInt(key, int.MinValue) : Runtime.Prefs.GetString(key, "<missing>");
        // Reading the raw key matters because a key renamed in both getter and setter would still
        // pass the round trip below, while players' saved values would be lost.
        Assert.Equal(stored, raw);
        Assert.Equal(readBack, read());
    }

    /// <summary>
    /// Music and vibration default to true and the tutorial flag to false, so the rule is tried
    /// against both defaults: a stored 0, 2 or -1 must read false even where a missing key reads
    /// true.
    /// </summary>
    [Theory]
    [InlineData("isMusic_vorn10")]
    [InlineData("isVibrate_vorn10")]
    [InlineData("isDoneTutorial")]
    [InlineData("is_check_reward_event")]
    public void A_stored_bool_reads_true_only_for_1(string key)
    {
        var reads = new Dictionary<int, bool>();
        foreach (var stored in new[] { 2, 1, 0, -1 })
        {
            // Each write replaces the one before under the same key, so the property has to follow
            // the store from false at 2 to true at 1 and back to false at 0.
            PlayerPrefs.SetInt(key, stored);
            reads[stored] = ReadBool(key);
        }

        // Comparing the whole dictionary shows the answers for all four numbers in one failure,
        // where separate asserts would stop at the first.
        Assert.Equal(new Dictionary<int, bool> { [2] = false, [1] = true, [0] = false, [-1] = false }, reads);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a key and this switch finds the
    /// property. A key added to the theory needs an arm here too, or the call throws.
    /// </summary>
    private static bool ReadBool(string key) => key switch
    {
        "isMusic_vorn10" => UserData.IsMusic,
        "isVibrate_vorn10" => UserData.IsVibrate,
        "isDoneTutorial" => UserData.IsDoneTutorial,
        "is_check_reward_event" => UserData.IsCheckRewardEvent,
        _ => throw new ArgumentException(key),
    };
}
