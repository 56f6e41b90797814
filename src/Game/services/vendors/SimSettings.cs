using Corvane;

namespace TarnwickSDK;

/// <summary>How the simulated ad networks answer: every ad fills, none does, ads load but fail to show, or load slowly.</summary>
public enum SIM_ADS { FILL, NOFILL, FAIL, SLOW }

/// <summary>The player's consent region: no form needed, a form to answer, or consent already refused.</summary>
public enum SIM_CONSENT { NONE, REQUIRED, DENY }

/// <summary>
/// Behaviour of the simulated vendors behind the services (set from the command line or by a test).
/// Every delay is real time, as a vendor's network is not paused with the game.
/// </summary>
public static class SimSettings
{
    /// <summary>Seconds a remote document may take to arrive.</summary>
    public static readonly TimeSpan HttpTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Largest remote document read, in bytes.</summary>
    public const int MAX_REMOTE_BYTES = 1 << 20;

    static SimSettings()
    {
        Clear();
        GameStatics.Register(Clear);
    }

    /// <summary>How ads fill.</summary>
    public static SIM_ADS Ads { get; set; }

    /// <summary>The consent region.</summary>
    public static SIM_CONSENT Consent { get; set; }

    /// <summary>The remote console's JSON file, or null.</summary>
    public static string? RemoteConfigFile { get; set; }

    /// <summary>The remote console's http(s) address, or null.</summary>
    public static string? RemoteConfigUrl { get; set; }

    /// <summary>Whether the analytics service finds its dependencies.</summary>
    public static bool AnalyticsAvailable { get; set; }

    /// <summary>Seconds a vendor takes to start or answer a request.</summary>
    public static float StartSeconds { get; set; }

    /// <summary>Seconds an ad takes to load.</summary>
    public static float LoadSeconds => Ads == SIM_ADS.SLOW ? 4f : 1f;

    /// <summary>Seconds an interstitial counts down before it can be closed.</summary>
    public static float InterstitialSeconds { get; set; }

    /// <summary>Seconds a rewarded ad plays before its reward.</summary>
    public static float RewardedSeconds { get; set; }

    /// <summary>Whether the address is an absolute http or https one (the only kinds the remote console is read from).</summary>
    public static bool IsWebAddress(string url) => RemoteDocument.IsWebAddress(url);

    /// <summary>The defaults of a fresh run.</summary>
    public static void Clear()
    {
        Ads = SIM_ADS.FILL;
        Consent = SIM_CONSENT.NONE;
        RemoteConfigFile = RemoteConfigUrl = null;
        AnalyticsAvailable = true;
        StartSeconds = 0.2f;
        InterstitialSeconds = 3f;
        RewardedSeconds = 5f;
    }
}
