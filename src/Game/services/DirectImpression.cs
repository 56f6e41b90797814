using System.Collections;
using System.Globalization;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// The impression report of the direct network's ads (banner and app-open alike): an "ad_impression" analytics
/// event, resent with doubling delays while the analytics service is not ready, and the revenue to the attribution
/// service's ad revenue module.
/// </summary>
internal static class DirectImpression
{
    /// <summary>The platform named in the reports: the simulated direct network that served the ad.</summary>
    public const string AD_PLATFORM = "sim_direct";

    /// <summary>First resend delay in seconds.</summary>
    public const float FIRST_RESEND = 2f;

    /// <summary>Reports one paid impression; a pending resend runs as a timed sequence of the owner.</summary>
    public static void Report(Component owner, string format, long micros, string currency)
    {
        double value = micros / 1_000_000d;
        var parameters = new List<(string Key, object Value)>
        {
            ("ad_platform", AD_PLATFORM), ("ad_source", SimDirectNetwork.SOURCE_NAME), ("ad_unit_name", SimDirectNetwork.SOURCE_ID),
            ("ad_format", format), ("value", value), ("currency", currency),
        };
        if (FirebaseManager.IsReady) FirebaseManager.Instance?.LogEvent("ad_impression", parameters);
        else owner.StartCoroutine(Resend(parameters, FIRST_RESEND));
        MediationManager.Instance?.LogAdRevenue(SimDirectNetwork.SOURCE_NAME, SimAttribution.DIRECT_TYPE, value, currency, new Dictionary<string, string>
        {
            ["ad_platform"] = AD_PLATFORM, ["ad_source"] = SimDirectNetwork.SOURCE_NAME, ["ad_unit_name"] = SimDirectNetwork.SOURCE_ID,
            ["ad_format"] = format, ["value"] = value.ToString(CultureInfo.InvariantCulture), ["currency"] = currency,
        });
    }

    private static IEnumerator Resend(List<(string Key, object Value)> parameters, float delay)
    {
        while (true)
        {
            yield return new WaitForSeconds(delay);
            if (FirebaseManager.IsReady)
            {
                FirebaseManager.Instance?.LogEvent("ad_impression", parameters);
                yield break;
            }
            delay *= 2;
        }
    }
}
