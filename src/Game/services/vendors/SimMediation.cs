namespace TarnwickSDK;

/// <summary>One paid impression as the simulated mediation reports it.</summary>
internal sealed record SimImpression(string AdNetwork, string InstanceName, string InstanceId, string AdUnit, double? Revenue);

/// <summary>
/// The simulated ad mediation service: it starts after a moment, then serves interstitials, rewarded ads and a
/// banner from its own house network, and reports every paid impression.
/// </summary>
internal sealed class SimMediation
{
    /// <summary>The network the mediation's house ads come from.</summary>
    public const string NETWORK = "sim_house_network";

    public SimMediation()
    {
        Interstitial.Paid += () => Report("interstitial", Interstitial.Revenue);
        Rewarded.Paid += () => Report("rewarded_video", Rewarded.Revenue);
        Banner.Paid += () => Report("banner", SimBanner.REVENUE);
    }

    public SimFullscreenAd Interstitial { get; } = new(AD_CARD.INTERSTITIAL);
    public SimFullscreenAd Rewarded { get; } = new(AD_CARD.REWARDED);
    public SimBanner Banner { get; } = new("sim_mediation");

    public bool IsInitialized { get; private set; }
    public bool ConsentGiven { get; set; }
    public bool IsPaused { get; set; }
    public Dictionary<string, string> MetaData { get; } = new();

    public event Action? InitializationCompleted;
    public event Action<SimImpression>? ImpressionData;

    /// <summary>Starts the service with the app key; a missing key is logged and the house ads still run.</summary>
    public void Init(string? appKey)
    {
        KQ_Utils.Log("sim_mediation: " + VendorKeys.Describe(appKey));
        VendorPump.After(SimSettings.StartSeconds, () =>
        {
            IsInitialized = true;
            InitializationCompleted?.Invoke();
        });
    }

    private void Report(string adUnit, double revenue) =>
        ImpressionData?.Invoke(new SimImpression(NETWORK, "house_" + adUnit, "1", adUnit, revenue));
}
