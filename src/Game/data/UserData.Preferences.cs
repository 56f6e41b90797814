using Engine;
using TarnwickSDK;

namespace Corvane;

// Typed properties over the preference store. Bools are stored as 1 and 0 and read true only for 1.
public sealed partial class UserData
{
    /// <summary>Chosen doll model.</summary>
    public static int IdModel { get => GetInt(Configs.MODEL_ID, 0); set => SetInt(Configs.MODEL_ID, value); }

    /// <summary>The chosen doll among <paramref name="count"/> dolls; a stored number that is none of them counts as doll 0 everywhere.</summary>
    public static int ModelIndex(int count)
    {
        int id = IdModel;
        return id >= 0 && id < count ? id : 0;
    }

    /// <summary>Chosen avatar picture.</summary>
    public static int IdAvatar { get => GetInt(Configs.AVATAR_ID, 0); set => SetInt(Configs.AVATAR_ID, value); }

    /// <summary>Player name.</summary>
    public static string UserName { get => GetString(Configs.USER_NAME, "Player"); set => SetString(Configs.USER_NAME, value); }

    /// <summary>Text language.</summary>
    public static int LanguageId { get => GetInt(Configs.LANGUAGE_ID, 0); set => SetInt(Configs.LANGUAGE_ID, value); }

    /// <summary>Music switch.</summary>
    public static bool IsMusic { get => GetBool(Configs.IS_MUSIC, true); set => SetBool(Configs.IS_MUSIC, value); }

    /// <summary>Sound-effect switch.</summary>
    public static bool IsSound { get => GetBool(Configs.IS_SOUND, true); set => SetBool(Configs.IS_SOUND, value); }

    /// <summary>Vibration switch.</summary>
    public static bool IsVibrate { get => GetBool(Configs.IS_VIBRATE, true); set => SetBool(Configs.IS_VIBRATE, value); }

    /// <summary>Coins; a new player starts with 1000.</summary>
    public static int CurrentCoin { get => GetInt(Configs.COIN, 1000); set => SetInt(Configs.COIN, value); }

    /// <summary>Adds a reward (or, negative, takes a price) from the coins, never past 0 or the 32-bit limit; the new balance.</summary>
    public static int AddCoin(int change) => CurrentCoin = Coins.Add(CurrentCoin, change);

    /// <summary>Games played.</summary>
    public static int TotalGames { get => GetInt(Configs.TOTAL_GAMES, 0); set => SetInt(Configs.TOTAL_GAMES, value); }

    /// <summary>Games won.</summary>
    public static int ToltalWinGames { get => GetInt(Configs.TOTAL_WIN_GAMES, 0); set => SetInt(Configs.TOTAL_WIN_GAMES, value); }

    /// <summary>Best score.</summary>
    public static int BestScore { get => GetInt(Configs.BEST_SCORES, 0); set => SetInt(Configs.BEST_SCORES, value); }

    /// <summary>The newest opened city, a COUNTRY number.</summary>
    public static int CurrentCity { get => GetInt(Configs.CURRENT_CITY, 0); set => SetInt(Configs.CURRENT_CITY, value); }

    /// <summary>Progress towards the next city.</summary>
    public static int CurrentProcessCity { get => GetInt(Configs.CURRENT_PROCESS_CITY, 0); set => SetInt(Configs.CURRENT_PROCESS_CITY, value); }

    /// <summary>Shuffle use counter.</summary>
    public static int CountShuffle { get => GetInt(Configs.TIMES_SHUFFLE, 1); set => SetInt(Configs.TIMES_SHUFFLE, value); }

    /// <summary>Photo counter of the album.</summary>
    public static int TotalScreenShot { get => GetInt(Configs.INDEX_CAPTURE, 0); set => SetInt(Configs.INDEX_CAPTURE, value); }

    /// <summary>The tutorial is finished.</summary>
    public static bool IsDoneTutorial { get => GetBool(Configs.IS_DONE_TUTORIAL, IsFirstRunSkipped); set => SetBool(Configs.IS_DONE_TUTORIAL, value); }

    /// <summary>The player has chosen a doll once.</summary>
    public static bool IsFirstChooseModel { get => GetBool(Configs.FIRST_CHOOSE_MODEL, IsFirstRunSkipped); set => SetBool(Configs.FIRST_CHOOSE_MODEL, value); }

    /// <summary>For this run only, a player with no stored doll choice or tutorial counts them as done (a testing aid); nothing is stored.</summary>
    public static bool IsFirstRunSkipped { get; set; }

    /// <summary>The first-tab analytics step was sent.</summary>
    public static bool IsClickFirstTab { get => GetBool(Configs.IS_FIRST_CLICK_TAB, false); set => SetBool(Configs.IS_FIRST_CLICK_TAB, value); }

    /// <summary>The first-item analytics step was sent.</summary>
    public static bool IsFirstClickItem { get => GetBool(Configs.IS_FIRST_CLICK_ITEM, false); set => SetBool(Configs.IS_FIRST_CLICK_ITEM, value); }

    /// <summary>The first-makeup analytics step was sent.</summary>
    public static bool IsFirstClickMakeUp { get => GetBool(Configs.IS_FIRST_CLICK_MAKEUP, false); set => SetBool(Configs.IS_FIRST_CLICK_MAKEUP, value); }

    /// <summary>The first-submit analytics step was sent.</summary>
    public static bool IsFirstDone { get => GetBool(Configs.IS_FIRST_DONE, false); set => SetBool(Configs.IS_FIRST_DONE, value); }

    /// <summary>The buy popup's tutorial hand was shown.</summary>
    public static bool IsFirstOpenBuyPopUp { get => GetBool(Configs.IS_FIRST_OPEN_BUY_POPUP, false); set => SetBool(Configs.IS_FIRST_OPEN_BUY_POPUP, value); }

    /// <summary>The rating prompt was shown.</summary>
    public static bool IsRate { get => GetBool(Configs.IS_RATE, false); set => SetBool(Configs.IS_RATE, value); }

    /// <summary>The events popup has been opened once.</summary>
    public static bool IsShowPopupEvent { get => GetBool(Configs.IS_SHOW_EVENT, false); set => SetBool(Configs.IS_SHOW_EVENT, value); }

    /// <summary>The event red dot was acknowledged.</summary>
    public static bool IsCheckNotiEvent { get => GetBool(Configs.IS_CHECK_NOTI_EVENT, false); set => SetBool(Configs.IS_CHECK_NOTI_EVENT, value); }

    /// <summary>The event download hint was used.</summary>
    public static bool IsCheckFirstShowEvent { get => GetBool(Configs.IS_CHECK_FIRST_DOWNLOAD, false); set => SetBool(Configs.IS_CHECK_FIRST_DOWNLOAD, value); }

    /// <summary>Event reward coins waiting to be claimed.</summary>
    public static int CurrentRewardEvent { get => GetInt(Configs.CURRENT_REWARD_EVENT, 0); set => SetInt(Configs.CURRENT_REWARD_EVENT, value); }

    /// <summary>An event period ended and its reward is to be offered.</summary>
    public static bool IsCheckRewardEvent { get => GetBool(Configs.IS_CHECK_REWARD_EVENT, false); set => SetBool(Configs.IS_CHECK_REWARD_EVENT, value); }

    /// <summary>Next reset of the daily tasks, as date-time text ("" before the first).</summary>
    public static string TimeDailyTask { get => GetString(Configs.TIME_DAILY, ""); set => SetString(Configs.TIME_DAILY, value); }

    /// <summary>Games won today.</summary>
    public static int WinGamesDaily { get => GetInt(Configs.WIN_GAMES_DAILY, 0); set => SetInt(Configs.WIN_GAMES_DAILY, value); }

    /// <summary>Items bought today.</summary>
    public static int CountBuyItem { get => GetInt(Configs.COUNT_BUY_ITEMS, 0); set => SetInt(Configs.COUNT_BUY_ITEMS, value); }

    /// <summary>Games completed today.</summary>
    public static int TotalGameDailyTask { get => GetInt(Configs.TOTAL_GAME_DAILY_TASK, 0); set => SetInt(Configs.TOTAL_GAME_DAILY_TASK, value); }

    /// <summary>The daily task bonus was claimed.</summary>
    public static bool IsHaveDailyTask { get => GetBool(Configs.IS_HAVE_DAILY_TASK, false); set => SetBool(Configs.IS_HAVE_DAILY_TASK, value); }

    /// <summary>Claim marks of the daily tasks, one character per task: "0" unclaimed, "1" claimed.</summary>
    public static string DailyUnlockData { get => GetString(Configs.DAILY_DATA, Configs.DEFAULT_DAILY_DATA); set => SetString(Configs.DAILY_DATA, value); }

    /// <summary>Time of the last daily reward claim, as date-time text ("" before the first).</summary>
    public static string TimeDailyReward { get => GetString(Configs.TIME_DAILY_REWARD, ""); set => SetString(Configs.TIME_DAILY_REWARD, value); }

    /// <summary>Daily reward claims so far.</summary>
    public static int DailyRewardCount { get => GetInt(Configs.DAILY_REWARD_COUNT, 0); set => SetInt(Configs.DAILY_REWARD_COUNT, value); }

    /// <summary>App-open ad counter.</summary>
    public static int CurrentAOA { get => GetInt(Configs.CURRENT_AOA, 0); set => SetInt(Configs.CURRENT_AOA, value); }

    /// <summary>Stored flag that nothing acts on.</summary>
    public static bool IsOpenSport { get => GetBool(Configs.IS_OPEN_SPORT, false); set => SetBool(Configs.IS_OPEN_SPORT, value); }

    /// <summary>Stored number that nothing acts on.</summary>
    public static int DayReward { get => GetInt(Configs.DAY_REWARD, 0); set => SetInt(Configs.DAY_REWARD, value); }

    // ---- remote values (fetched in an earlier run, else the declared default) ----

    /// <summary>Remote number "time_reload_collap_ad"; declared, nothing acts on it.</summary>
    public static int TimeReloadCollapAd => KQ_Data.GetIntData(KQ_RemoteKeys.TIME_RELOAD_COLLAP_AD);

    /// <summary>Seconds before the first collapsible banner of a game.</summary>
    public static int CollapTimeCount => KQ_Data.GetIntData(KQ_RemoteKeys.COLLAP_TIME_COUNT);

    /// <summary>Seconds between reloads of a collapsible banner.</summary>
    public static int CollapReloadTime => KQ_Data.GetIntData(KQ_RemoteKeys.COLLAP_RELOAD_TIME);

    // ---- encodings ----

    private static int GetInt(string key, int defaultValue) => PlayerPrefs.GetInt(key, defaultValue);
    private static void SetInt(string key, int value) => PlayerPrefs.SetInt(key, value);
    private static string GetString(string key, string defaultValue) => PlayerPrefs.GetString(key, defaultValue);
    private static void SetString(string key, string? value) => PlayerPrefs.SetString(key, value ?? "");
    private static bool GetBool(string key, bool defaultValue) => PlayerPrefs.GetInt(key, defaultValue ? 1 : 0) == 1;
    private static void SetBool(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);
}
