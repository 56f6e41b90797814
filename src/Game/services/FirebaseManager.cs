using System.Collections;
using System.Globalization;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// Starts the remote configuration and analytics service, fetches and activates remote values into the
/// preference store, and forwards analytics events, keeping those logged before the service is ready.
/// </summary>
public sealed class FirebaseManager : KQ_Singleton<FirebaseManager>
{
    private static readonly (float Minutes, string Name)[] Milestones = [(2, "2m"), (5, "5m"), (10, "10m"), (15, "15m"), (20, "20m"), (30, "30m")];

    private static bool _isReady;
    private bool _started;
    private readonly List<string> _listTempEventFirebase = new();
    private readonly List<string> _sent = new();
    private KQ_RemoteConfig? _remoteConfigData;
    private SimAnalytics? app;
    private readonly SimRemoteConsole _console = new();

    static FirebaseManager() => Corvane.GameStatics.Register(() =>
    {
        _isReady = false;
        onFirebaseInitSuccess = null;
        OnRemoteConfigFetched = null;
    });

    /// <summary>Told once the service can take events.</summary>
    public static Action? onFirebaseInitSuccess;

    /// <summary>Told of each fetch's outcome.</summary>
    public static Action<bool>? OnRemoteConfigFetched;

    /// <summary>The service takes events; never goes back to false.</summary>
    public static bool IsReady => _isReady;

    /// <summary>Event names sent this run, oldest first.</summary>
    public IReadOnlyList<string> SentEvents => _sent;

    /// <summary>Event names waiting for the service.</summary>
    public IReadOnlyList<string> QueuedEvents => _listTempEventFirebase;

    internal SimRemoteConsole Console => _console;

    protected override void Awake()
    {
        base.Awake();
        if (Node.Parent == null) Engine.Node.DontDestroyOnLoad(Node);
    }

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        _isReady = false;
        _remoteConfigData = Resources.Load<KQ_RemoteConfig>(KQ_RemoteConfig.ASSET_PATH);
        if (_remoteConfigData != null) KQ_Utils.Log("Remote Config setup success");
        else KQ_Utils.Log("Remote Config not set", LogLevel.Warning);
        SimAnalytics.CheckAndFixDependencies(OnDependencies);
    }

    private void OnDependencies(string status)
    {
        if (status != "Available")
        {
            KQ_Utils.Log("Could not resolve all analytics dependencies: " + status, LogLevel.Warning);
            return;
        }
        app = new SimAnalytics();
        _isReady = true;
        foreach (var name in _listTempEventFirebase) Send(name, null);
        _listTempEventFirebase.Clear();
        app.SessionTimeout = TimeSpan.FromMinutes(30);
        FetchRemoteData();
        foreach (var (minutes, name) in Milestones) StartCoroutine(Milestone(minutes * 60f, name));
        onFirebaseInitSuccess?.Invoke();
    }

    // Game time: the milestones stand still while the game is paused.
    private IEnumerator Milestone(float seconds, string name)
    {
        yield return new WaitForSeconds(seconds);
        LogEvent("session_" + name);
    }

    /// <summary>The first declared variable of that exact name, or null.</summary>
    public RemoteConfigData? GetRemoteConfigData(string key) => _remoteConfigData?.Find(key);

    /// <summary>Logs an analytics event by name; before the service is ready it waits in the queue.</summary>
    public void LogEvent(string log)
    {
        if (!_isReady) { _listTempEventFirebase.Add(log); return; }
        Send(log, null);
    }

    /// <summary>Logs an analytics event with parameters (dropped before the service is ready; callers keep their own).</summary>
    internal void LogEvent(string log, IReadOnlyList<(string Key, object Value)> parameters)
    {
        if (_isReady) Send(log, parameters);
    }

    private void Send(string name, IReadOnlyList<(string Key, object Value)>? parameters)
    {
        app!.LogEvent(name, parameters);
        _sent.Add(name);
        KQ_Utils.Log("log event " + name);
    }

    /// <summary>Fetches the remote values and, once activated, stores them.</summary>
    public void FetchRemoteData()
    {
        KQ_Utils.Log("Fetching data...");
        _console.Fetch(faulted =>
        {
            if (faulted) OnRemoteConfigFetched?.Invoke(false);
            switch (_console.LastFetchStatus)
            {
                case FETCH_STATUS.PENDING: KQ_Utils.Log("Latest Fetch call still pending."); break;
                case FETCH_STATUS.FAILURE: KQ_Utils.Log("Fetch failed for unknown reason"); break;
                case FETCH_STATUS.SUCCESS:
                    _console.Activate(_ => KQ_Utils.Log(string.Format(CultureInfo.InvariantCulture,
                        "Remote data loaded and ready (last fetch time {0}).", _console.FetchTime.ToString("O", CultureInfo.InvariantCulture))));
                    break;
            }
            KQ_Utils.Log("==========> Get Remote Config");
            _console.Fetch(_ => _console.Activate(_ => StoreActiveValues()));
        });
    }

    private void StoreActiveValues()
    {
        if (_remoteConfigData == null) { KQ_Utils.Log("Remote Config not set", LogLevel.Warning); return; }
        // Nothing ever fetched: the console's empty answers would wipe every stored and default value.
        if (!_console.HasActivated) { KQ_Utils.Log("Remote values not fetched; the stored values stay"); return; }
        foreach (var entry in _remoteConfigData.Data)
        {
            if (entry == null) continue;
            string value = _console.GetValue(entry.VariableName);
            switch (entry.Type)
            {
                case RemoteConfigData.DATA_TYPE.NUMBER:
                    PlayerPrefs.SetInt(entry.VariableName, RemoteDocument.ToStoredInt(value));
                    KQ_Utils.Log($"Remote Config fetch success! variable: {entry.VariableName}, value: {KQ_Data.GetIntData(_remoteConfigData, entry.VariableName)}, type Number");
                    break;
                case RemoteConfigData.DATA_TYPE.BOOLEAN:
                    PlayerPrefs.SetInt(entry.VariableName, KQ_Utils.BoolToInt(KQ_Utils.StringToBool(value)));
                    KQ_Utils.Log($"Remote Config fetch success! variable: {entry.VariableName}, value: {KQ_Data.GetBoolData(_remoteConfigData, entry.VariableName)}, type Boolean");
                    break;
                default:
                    PlayerPrefs.SetString(entry.VariableName, value);
                    KQ_Utils.Log("Remote Config fetch success! variable: " + entry.VariableName + ", value: " + value + ", type String");
                    break;
            }
        }
        ServiceLinks.OnRemoteConfigFetched?.Invoke();
        OnRemoteConfigFetched?.Invoke(true);
    }
}
