using Corvane;

namespace TarnwickSDK;

/// <summary>
/// The two event calls of the game: an analytics event by name (through <see cref="FirebaseManager"/>, which keeps
/// it until its service is ready) and an attribution event by name. Starts the second analytics service and the
/// attribution service's ad revenue module.
/// </summary>
public sealed class SDKManager : KQ_Singleton<SDKManager>
{
    /// <summary>File in the data folder the analytics events are appended to.</summary>
    public const string ANALYTICS_FILE = SimAnalytics.FILE;

    /// <summary>File in the data folder the attribution events are appended to.</summary>
    public const string ATTRIBUTION_FILE = SimAttribution.FILE;

    /// <summary>The attribution service's host name (configuration).</summary>
    public const string ATTRIBUTION_HOST = "attribution.sim.local";

    private static readonly List<string> _attributionEvents = new();
    private bool _started;

    static SDKManager() => GameStatics.Register(_attributionEvents.Clear);

    /// <summary>Analytics events sent this run, oldest first.</summary>
    public static IReadOnlyList<string> TrackedEvents => FirebaseManager.Exists() ? FirebaseManager.Instance!.SentEvents : [];

    /// <summary>Attribution events sent this run, oldest first.</summary>
    public static IReadOnlyList<string> AttributionEvents => _attributionEvents;

    protected override void Awake()
    {
        base.Awake();
        KQ_Utils.Log("Attribution host set to " + ATTRIBUTION_HOST);
        if (Node.Parent == null) Engine.Node.DontDestroyOnLoad(Node);
    }

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        KQ_Utils.Log("Second analytics service initialized");
        KQ_Utils.Log("Attribution ad revenue module started");
    }

    /// <summary>Sends an analytics event by name, without parameters.</summary>
    public static void AddTrackingEvent(string log)
    {
        if (string.IsNullOrEmpty(log)) return;
        FirebaseManager.Instance?.LogEvent(log);
    }

    /// <summary>Sends an attribution event by name, with an empty map of values.</summary>
    public static void PushAFEvent(string eventName)
    {
        if (string.IsNullOrEmpty(eventName)) return;
        SimAttribution.SendEvent(eventName, new Dictionary<string, string>());
        _attributionEvents.Add(eventName);
        KQ_Utils.Log("af_sendEvent " + eventName);
    }

    /// <summary>The analytics events sent so far on this install, oldest first, read back from the data folder.</summary>
    public static IReadOnlyList<string> ReadAnalyticsEvents() => EventLogFile.ReadNames(ANALYTICS_FILE);

    /// <summary>The attribution events sent so far on this install, oldest first, read back from the data folder.</summary>
    public static IReadOnlyList<string> ReadAttributionEvents() => EventLogFile.ReadNames(ATTRIBUTION_FILE);
}
