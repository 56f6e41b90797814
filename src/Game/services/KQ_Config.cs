/*
 * Holds the strings shared with analytics and the preference store; changing a value changes the
 * event reported or the stored entry read.
 */
namespace TarnwickSDK;

/// <summary>Event names and preference keys of the services layer.</summary>
public static class KQ_Config
{
    /// <summary>
    /// This and the next three hold the same strings as their counterparts in KQ_RemoteKeys.
    /// </summary>
    public const string FIREBASE_ADS_INTER_TIME = "ads_interval";
    public const string FIREBASE_RESUME_ADS = "resume_ads";
    public const string FIREBASE_RATING_POPUP = "rating_popup";
    public const string FIREBASE_RATING_LOCATION = "rating_location";
    public const string AF_INTER_ELIGIBLE = "af_inters_ad_eligible";
    public const string AF_INTER_API_CALLED = "af_inters_api_called";
    public const string AF_INTER_DISPLAYED = "af_inters_displayed";
    public const string AF_REWARD_ELIGIBLE = "af_rewarded_ad_eligible";
    public const string AF_REWARD_API_CALLED = "af_rewarded_api_called";
    public const string AF_REWARD_DISPLAYED = "af_rewarded_ad_displayed";
    /// <summary>
    /// Stores the display count behind KQ_Data.AFInterDisplayedTime; under another key the count
    /// would restart at 0.
    /// </summary>
    public const string AF_INTER_DISPLAYED_TIMES = "af_inters_displayed_times";
    public const string KQ_MEDIATION_INTERGRATED = "KQ_MEDIATION_INTERGRATED";
    public const string KQ_MEDIATION_APS_INTERGRATED = "KQ_MEDIATION_APS_INTERGRATED";
    public const string MEDIATION_ENABLE_AD = "mediation_enable_ad";
}
