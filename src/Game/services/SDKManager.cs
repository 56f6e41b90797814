using System.Globalization;
using System.Text.Json;
using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// The two event calls the game uses: an analytics event by name and an attribution event by name.
/// Until the vendors' services are in, each event is kept in memory in the order it was sent (what this
/// run has sent) and appended as one JSON line to a log in the data folder (what this install has sent).
/// </summary>
public sealed class SDKManager : Component
{
    /// <summary>File in the data folder the analytics events are appended to.</summary>
    public const string ANALYTICS_FILE = "analytics-events.jsonl";

    /// <summary>File in the data folder the attribution events are appended to.</summary>
    public const string ATTRIBUTION_FILE = "attribution-events.jsonl";

    private static readonly List<string> _trackedEvents = new();
    private static readonly List<string> _attributionEvents = new();

    static SDKManager() => GameStatics.Register(() =>
    {
        _trackedEvents.Clear();
        _attributionEvents.Clear();
    });

    /// <summary>Analytics events sent this run, oldest first.</summary>
    public static IReadOnlyList<string> TrackedEvents => _trackedEvents;

    /// <summary>Attribution events sent this run, oldest first.</summary>
    public static IReadOnlyList<string> AttributionEvents => _attributionEvents;

    /// <summary>Sends an analytics event by name, without parameters.</summary>
    public static void AddTrackingEvent(string log)
    {
        if (string.IsNullOrEmpty(log)) return;
        _trackedEvents.Add(log);
        KQ_Utils.Log("log event " + log);
        Append(ANALYTICS_FILE, log);
    }

    /// <summary>Sends an attribution event by name, with an empty map of values.</summary>
    public static void PushAFEvent(string eventName)
    {
        if (string.IsNullOrEmpty(eventName)) return;
        _attributionEvents.Add(eventName);
        KQ_Utils.Log("af_sendEvent " + eventName);
        Append(ATTRIBUTION_FILE, eventName);
    }

    /// <summary>The analytics events sent so far on this install, oldest first, read back from the data folder.</summary>
    public static IReadOnlyList<string> ReadAnalyticsEvents() => Read(ANALYTICS_FILE);

    /// <summary>The attribution events sent so far on this install, oldest first, read back from the data folder.</summary>
    public static IReadOnlyList<string> ReadAttributionEvents() => Read(ATTRIBUTION_FILE);

    private static void Append(string file, string name)
    {
        // Without a running game there is no data folder to write to; the in-memory list still has the event.
        var runtime = Runtime.Current;
        if (runtime == null) return;
        var line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["event"] = name,
            ["at"] = runtime.WallClock.UtcNow.ToString("O", CultureInfo.InvariantCulture),
        });
        try
        {
            var path = Path.Combine(Platform.PersistentDataPath, file);
            File.AppendAllText(path, line + "\n");
        }
        catch (IOException e) { KQ_Utils.Log($"event {name} not written: {e.Message}", LogLevel.Warning); }
        catch (UnauthorizedAccessException e) { KQ_Utils.Log($"event {name} not written: {e.Message}", LogLevel.Warning); }
    }

    private static IReadOnlyList<string> Read(string file)
    {
        var path = Path.Combine(Platform.PersistentDataPath, file);
        if (!File.Exists(path)) return [];
        var names = new List<string>();
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length == 0) continue;
            var entry = JsonSerializer.Deserialize<Dictionary<string, string>>(line);
            if (entry != null && entry.TryGetValue("event", out var name)) names.Add(name);
        }
        return names;
    }
}
