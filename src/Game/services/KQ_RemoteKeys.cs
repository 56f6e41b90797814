namespace TarnwickSDK;

/// <summary>
/// Every remote variable the game reads, with the type it is read as. The defaults asset must
/// declare each of them; a missing one reads as 0 or false.
/// </summary>
public static class KQ_RemoteKeys
{
    /// <summary>The banner is the direct network's collapsible-capable banner instead of the mediated one.</summary>
    public const string SHOW_COLLAP_AD = "show_collap_ad";

    /// <summary>The direct banner is collapsible during a game.</summary>
    public const string ENABLE_COLLAP_INGAME = "enable_collap_ingame";

    /// <summary>Seconds before the first collapsible banner of a game.</summary>
    public const string COLLAP_TIME_COUNT = "collap_time_count";

    /// <summary>Seconds between reloads of a collapsible banner.</summary>
    public const string COLLAP_RELOAD_TIME = "collap_reload_time";

    /// <summary>Declared number; nothing acts on it.</summary>
    public const string TIME_RELOAD_COLLAP_AD = "time_reload_collap_ad";

    /// <summary>Interstitials requested by the game are allowed.</summary>
    public const string ENABLE_INTER_ADS = "enable_inter_ads";

    /// <summary>Least seconds between two interstitials.</summary>
    public const string ADS_INTERVAL = "ads_interval";

    /// <summary>Slide time, in tenths of a second, of the curtain before an interstitial; 0 or less shows it at once.</summary>
    public const string INTER_DELAY_TIME = "inter_delay_time";

    /// <summary>Resume ads respect the interstitial interval, and an app-open ad restarts it.</summary>
    public const string ENABLE_COUNT_DOWN_RESUME = "enable_count_down_resume";

    /// <summary>An ad may be shown when the player returns to the app.</summary>
    public const string RESUME_ADS = "resume_ads";

    /// <summary>The resume ad is an app-open ad instead of an interstitial.</summary>
    public const string RESUME_OPEN_AD = "resume_open_ad";

    /// <summary>An app-open ad may be shown at launch.</summary>
    public const string SHOW_OPEN_ADS = "show_open_ads";

    /// <summary>The launch app-open ad is allowed on the very first launch too.</summary>
    public const string SHOW_OPEN_ADS_FIRST_OPEN = "show_open_ads_first_open";

    /// <summary>Tab changes after which changing the game step shows an interstitial.</summary>
    public const string INTER_TAB = "inter_tab";

    /// <summary>The theme roulette follows the scripted sequence of the first games.</summary>
    public const string IS_REWARD = "is_reward";

    /// <summary>A still locked reward item is unlocked by a rewarded ad.</summary>
    public const string SEQUENCE_THEME = "sequence_theme";

    /// <summary>The rating popup may be offered.</summary>
    public const string RATING_POPUP = "rating_popup";

    /// <summary>Games played before the rating popup is offered.</summary>
    public const string RATING_LOCATION = "rating_location";

    /// <summary>The ad-quality switch, seeded on first run.</summary>
    public const string HIEN_QC = "hien_qc";

    /// <summary>Every key above with the type it is read as, for checking the defaults asset.</summary>
    public static readonly IReadOnlyList<(string Key, RemoteConfigData.DATA_TYPE Type)> All =
    [
        (SHOW_COLLAP_AD, RemoteConfigData.DATA_TYPE.BOOLEAN),
        (ENABLE_COLLAP_INGAME, RemoteConfigData.DATA_TYPE.BOOLEAN),
        (COLLAP_TIME_COUNT, RemoteConfigData.DATA_TYPE.NUMBER),
        (COLLAP_RELOAD_TIME, RemoteConfigData.DATA_TYPE.NUMBER),
        (TIME_RELOAD_COLLAP_AD, RemoteConfigData.DATA_TYPE.NUMBER),
        (ENABLE_INTER_ADS, RemoteConfigData.DATA_TYPE.BOOLEAN),
        (ADS_INTERVAL, RemoteConfigData.DATA_TYPE.NUMBER),
        (INTER_DELAY_TIME, RemoteConfigData.DATA_TYPE.NUMBER),
        (ENABLE_COUNT_DOWN_RESUME, RemoteConfigData.DATA_TYPE.BOOLEAN),
        (RESUME_ADS, RemoteConfigData.DATA_TYPE.BOOLEAN),
        (RESUME_OPEN_AD, RemoteConfigData.DATA_TYPE.BOOLEAN),
        (SHOW_OPEN_ADS, RemoteConfigData.DATA_TYPE.BOOLEAN),
        (SHOW_OPEN_ADS_FIRST_OPEN, RemoteConfigData.DATA_TYPE.BOOLEAN),
        (INTER_TAB, RemoteConfigData.DATA_TYPE.NUMBER),
        (IS_REWARD, RemoteConfigData.DATA_TYPE.BOOLEAN),
        (SEQUENCE_THEME, RemoteConfigData.DATA_TYPE.BOOLEAN),
        (RATING_POPUP, RemoteConfigData.DATA_TYPE.BOOLEAN),
        (RATING_LOCATION, RemoteConfigData.DATA_TYPE.NUMBER),
        (HIEN_QC, RemoteConfigData.DATA_TYPE.BOOLEAN),
    ];
}
