using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>
/// Game-wide constants and the names of the preference keys that hold the player's progress.
/// Every number and key here is stored data: never renumber or respell one.
/// </summary>
public static class Configs
{
    // ---- compile-time constants ----

    /// <summary>Number of cities; the city keys are spelled with "Theme" for historical reasons.</summary>
    public const int MAX_THEME = 3;

    /// <summary>Prefix of the per-catalog unlock lists ("Unlock_" + catalog asset name).</summary>
    public const string PREFIX_DATA_UNLOCK = "Unlock_";

    /// <summary>Key of the daily-task claim marks.</summary>
    public const string DAILY_DATA = "dailyData";

    /// <summary>The claim marks of a fresh day: one "0" (unclaimed) per daily task.</summary>
    public const string DEFAULT_DAILY_DATA = "000";

    // ---- numbers fixed at start-up ----

    /// <summary>Item id of the one hat that hides the doll's hair while chosen.</summary>
    public static readonly int ID_HAT_CONFIGS = 63;

    /// <summary>Number of event ranking records the player data always holds.</summary>
    public static readonly int Event_Count = 2;

    /// <summary>Highest roster index; roster loops run 0..CurrentBot inclusive (101 rivals).</summary>
    public static readonly int CurrentBot = 100;

    /// <summary>A daily gift can be claimed while the claim count is at most this (seven gifts, 0..6).</summary>
    public static readonly int MAX_DAILY_REWARD_GIFT = 6;

    /// <summary>Vibration in milliseconds of the roulette, the rival roll and a finished download.</summary>
    public static readonly int VIBRATE_VALUE = 80;

    // ---- preference keys ----

    public static readonly string MODEL_ID = "modelId";
    public static readonly string AVATAR_ID = "avatarId";
    public static readonly string TOTAL_GAMES = "totalGames";
    public static readonly string TOTAL_WIN_GAMES = "winGames";
    public static readonly string BEST_SCORES = "bestScore";
    public static readonly string USER_NAME = "userName_vorn10";
    public static readonly string LANGUAGE_ID = "languageId";
    public static readonly string IS_MUSIC = "isMusic_vorn10";
    public static readonly string IS_SOUND = "isSound_vorn10";
    public static readonly string IS_VIBRATE = "isVibrate_vorn10";
    public static readonly string COIN = "coin";
    public static readonly string CURRENT_CITY = "currentTheme";
    public static readonly string CURRENT_PROCESS_CITY = "currentProcessTheme";
    public static readonly string IS_SHOW_EVENT = "isShowEvent";
    public static readonly string COUNT_BUY_ITEMS = "countbuyitems";
    public static readonly string WIN_GAMES_DAILY = "winGamesDaily";
    public static readonly string TIME_DAILY = "timeDaily_vorn10";
    public static readonly string IS_DONE_TUTORIAL = "isDoneTutorial";
    public static readonly string TIME_DAILY_REWARD = "timeDailyReward_vorn10";
    public static readonly string DAILY_REWARD_COUNT = "dailyRewardCount_vorn10";
    public static readonly string FIRST_CHOOSE_MODEL = "first_chooseModel";
    public static readonly string CURRENT_REWARD_EVENT = "cur_reward_event";
    public static readonly string IS_CHECK_REWARD_EVENT = "is_check_reward_event";
    public static readonly string IS_FIRST_CLICK_TAB = "isFirstClickTab";
    public static readonly string IS_FIRST_CLICK_ITEM = "isFirstClickItem";
    public static readonly string IS_FIRST_CLICK_MAKEUP = "isFirstClickMakeUp";
    public static readonly string IS_FIRST_DONE = "isFirstDone";
    public static readonly string TOTAL_GAME_DAILY_TASK = "totalGameDailyTask";
    public static readonly string IS_HAVE_DAILY_TASK = "isHaveDailyTask";
    public static readonly string IS_RATE = "isRate_vorn10";

    /// <summary>The game's store page, opened by a five-star rating.</summary>
    public const string STORE_PAGE_URL = "https://corvane.games/runway-rivals";
    public static readonly string IS_CHECK_NOTI_EVENT = "isCheckNotiEvent";
    public static readonly string IS_FIRST_OPEN_BUY_POPUP = "firstOpenBuyPopup";
    public static readonly string TIMES_SHUFFLE = "timesShuffle";
    public static readonly string IS_CHECK_FIRST_DOWNLOAD = "isfirstDownLoad";
    public static readonly string INDEX_CAPTURE = "indexcapture";
    public static readonly string IS_OPEN_SPORT = "isopenSport";
    public static readonly string CURRENT_AOA = "currentAOA";

    /// <summary>Reserved key; nothing reads or writes it.</summary>
    public static readonly string IS_UNLOCK_DATA = "isUnlockData";

    public static readonly string DAY_REWARD = "day_reward";

    // ---- nested enumerations ----

    /// <summary>Build indices of the two scenes.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<SCENE_INDEX>))]
    public enum SCENE_INDEX
    {
        Load = 0,
        Main = 1,
    }

    /// <summary>Index of a sound effect in the sound player's clip list.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<SOUND_INDEX>))]
    public enum SOUND_INDEX
    {
        BUTTON = 0,
        ENTER_CHOOSOSE_MODEL = 1,
        BRUSH = 2,
        MASCARA = 3,
        POINT_PLUS_ENDGAME = 4,
        SPIN_RANDOM = 5,
        TAP_CHOOSE_ITEM = 6,
        UI_MOVE = 7,
        UNLOCK_ITEM = 8,
        VFX = 9,
        WIN = 10,
        CAMERA = 11,
        AVATAR_HIT = 12,
        CHOOSE_THEME = 13,
        COIN_MOVE = 14,
        SPARKLE = 15,
        COIN_SCALE = 16,
    }

    /// <summary>The switch a settings button toggles.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<SETTING_BUTTON>))]
    public enum SETTING_BUTTON
    {
        MUSIC = 0,
        SOUND = 1,
        VIBRATE = 2,
    }

    /// <summary>The two timed events.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<EVENT_TYPE>))]
    public enum EVENT_TYPE
    {
        RISING_STARS = 0,
        SOCIAL_QUEEN = 1,
    }

    /// <summary>Authored status of an event; only ON is acted on.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<EVENT_STATUS>))]
    public enum EVENT_STATUS
    {
        OFF = 0,
        ON = 1,
        FAKE_ON = 2,
        FAKE_OFF = 3,
    }

    /// <summary>Kinds of daily task; the name is printed after "Claim_" in analytics.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<MISSION_TYPE>))]
    public enum MISSION_TYPE
    {
        WIN_GAME = 0,
        BUY_ITEM = 1,
        COMPLETED_GAME = 2,
    }

    /// <summary>State of a daily bonus.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<DAILY_BONUS_STATE>))]
    public enum DAILY_BONUS_STATE
    {
        UNAVAILABLE = 0,
        AVAILABLE = 1,
        CLAIMED = 2,
    }
}
