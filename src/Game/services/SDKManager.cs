using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// Forwards the game's analytics and attribution events. For now the events are kept in memory in the
/// order they were sent and written to the log; the analytics and attribution services take them over
/// when they are built.
/// </summary>
public sealed class SDKManager : Component
{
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
    }

    /// <summary>Sends an attribution event by name, with an empty map of values.</summary>
    public static void PushAFEvent(string eventName)
    {
        if (string.IsNullOrEmpty(eventName)) return;
        _attributionEvents.Add(eventName);
        KQ_Utils.Log("af_sendEvent " + eventName);
    }
}
