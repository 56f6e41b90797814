using Engine;

namespace TarnwickSDK;

/// <summary>The last fetch's outcome as the remote configuration service reports it.</summary>
internal enum FETCH_STATUS { SUCCESS, FAILURE, PENDING }

/// <summary>
/// The simulated remote configuration service: a fetch reads the console document (file or URL) into the
/// fetched values, an activation makes them the active values that <see cref="GetValue"/> answers. A key the
/// console does not define answers empty text. Completions arrive on the main thread.
/// </summary>
internal sealed class SimRemoteConsole
{
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string>? _active;
    private string? _lastError;
    private const string NO_SOURCE = "no remote configuration source is set";

    /// <summary>The status of the last fetch that ended.</summary>
    public FETCH_STATUS LastFetchStatus { get; private set; } = FETCH_STATUS.PENDING;

    /// <summary>When the last successful fetch ended.</summary>
    public DateTime FetchTime { get; private set; }

    /// <summary>Whether any fetch of this run was ever activated.</summary>
    public bool HasActivated => _active != null;

    /// <summary>Fetches the console; the completion hears whether the fetch faulted.</summary>
    public void Fetch(Action<bool> done)
    {
        LastFetchStatus = FETCH_STATUS.PENDING;
        string? url = SimSettings.RemoteConfigUrl, file = SimSettings.RemoteConfigFile;
        if (url != null)
        {
            int generation = VendorPump.Generation;
            Task.Run(() => RemoteDocument.FromUrl(url)).ContinueWith(t =>
                VendorPump.Post(generation, () => Finish(t.Result, done)), TaskScheduler.Default);
            return;
        }
        VendorPump.After(SimSettings.StartSeconds, () =>
            Finish(file != null ? RemoteDocument.FromFile(file) : (null, NO_SOURCE), done));
    }

    /// <summary>Makes the last fetched values active; the completion hears whether anything new was activated.</summary>
    public void Activate(Action<bool> done) => VendorPump.After(0f, () =>
    {
        bool changed = _fetched != null;
        if (changed) (_active, _fetched) = (_fetched, null);
        done(changed);
    });

    /// <summary>The active value of a key, or empty text when the console does not define it.</summary>
    public string GetValue(string key) => _active != null && _active.TryGetValue(key, out var value) ? value : "";

    private void Finish((Dictionary<string, string>? Values, string? Error) result, Action<bool> done)
    {
        if (result.Values != null)
        {
            _fetched = result.Values;
            _lastError = null;
            LastFetchStatus = FETCH_STATUS.SUCCESS;
            FetchTime = Runtime.Require.WallClock.UtcNow;
            done(false);
            return;
        }
        // One line per failure, not one per fetch of the same failure; no source at all is the desktop's normal case.
        if (result.Error != _lastError)
            KQ_Utils.Log("Remote configuration not fetched: " + result.Error + "; the stored values stay",
                         result.Error == NO_SOURCE ? LogLevel.Info : LogLevel.Warning);
        _lastError = result.Error;
        LastFetchStatus = FETCH_STATUS.FAILURE;
        done(true);
    }
}
