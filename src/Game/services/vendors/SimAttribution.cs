namespace TarnwickSDK;

/// <summary>The simulated attribution service and its ad revenue module: every call is a JSON line in <see cref="FILE"/>.</summary>
internal static class SimAttribution
{
    /// <summary>File in the data folder the attribution events go to.</summary>
    public const string FILE = "attribution-events.jsonl";

    /// <summary>Network type of revenue served through the mediation.</summary>
    public const string MEDIATION_TYPE = "sim_mediation";

    /// <summary>Network type of revenue served by the direct network.</summary>
    public const string DIRECT_TYPE = "sim_direct";

    /// <summary>Sends an attribution event with its values.</summary>
    public static void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        EventLogFile.Append(FILE, SimAnalytics.Record(name, values.Select(v => (v.Key, (object)v.Value)).ToList()));

    /// <summary>Reports one ad revenue to the ad revenue module.</summary>
    public static void LogAdRevenue(string network, string networkType, double revenue, string currency, IReadOnlyDictionary<string, string> extra)
    {
        var parameters = new List<(string, object)>
        {
            ("network", network), ("network_type", networkType), ("revenue", revenue), ("currency", currency),
            ("extra", extra.ToDictionary(v => v.Key, v => v.Value)),
        };
        EventLogFile.Append(FILE, SimAnalytics.Record("ad_revenue", parameters));
    }
}
