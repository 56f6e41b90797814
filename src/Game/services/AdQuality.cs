using Engine;

namespace TarnwickSDK;

/// <summary>Starts the ad-quality monitor beside the mediation, with its app key from the environment.</summary>
public sealed class AdQuality : Component
{
    /// <summary>Run the monitor in test mode.</summary>
    public bool _testMode;

    /// <summary>The monitor's app key (from the environment, never built in).</summary>
    public static string? APP_KEY => VendorKeys.AdQuality;

    protected override void Awake()
    {
        KQ_Utils.Log($"=====> AdQuality Initialize With Test Mode {_testMode}");
        int logLevel = _testMode ? 3 : 0;
        KQ_Utils.Log($"sim_ad_quality: started with {VendorKeys.Describe(APP_KEY)}, log level {logLevel}");
    }
}
