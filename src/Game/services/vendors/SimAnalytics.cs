using System.Globalization;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// The simulated analytics service: a dependency check that answers after a moment, and events written as
/// JSON lines to <see cref="FILE"/> in the data folder.
/// </summary>
internal sealed class SimAnalytics
{
    /// <summary>File in the data folder the analytics events go to.</summary>
    public const string FILE = "analytics-events.jsonl";

    /// <summary>The session timeout set by the game.</summary>
    public TimeSpan SessionTimeout { get; set; } = TimeSpan.FromMinutes(30);

    /// <summary>Checks the service's dependencies; the completion hears "Available" or the reason they are not.</summary>
    public static void CheckAndFixDependencies(Action<string> done) =>
        VendorPump.After(SimSettings.StartSeconds, () => done(SimSettings.AnalyticsAvailable ? "Available" : "UnavailableMissing"));

    /// <summary>Sends an event with its parameters, in order.</summary>
    public void LogEvent(string name, IReadOnlyList<(string Key, object Value)>? parameters = null) =>
        EventLogFile.Append(FILE, Record(name, parameters));

    /// <summary>One line of an event file: the event, the wall-clock moment and the parameters.</summary>
    public static Dictionary<string, object?> Record(string name, IReadOnlyList<(string Key, object Value)>? parameters)
    {
        var record = new Dictionary<string, object?>
        {
            ["event"] = name,
            ["at"] = Runtime.Require.WallClock.UtcNow.ToString("O", CultureInfo.InvariantCulture),
        };
        if (parameters is { Count: > 0 })
            record["params"] = parameters.ToDictionary(p => p.Key, p => (object?)p.Value);
        return record;
    }
}
