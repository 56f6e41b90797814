namespace TarnwickSDK;

/// <summary>
/// The simulated direct ad network: it starts after a moment and serves banner views (normal or collapsible)
/// and app-open ads. Its answers come on the main thread.
/// </summary>
internal static class SimDirectNetwork
{
    /// <summary>The ad source the direct network reports for its own ads.</summary>
    public const string SOURCE_NAME = "sim_direct_house";

    /// <summary>The ad source id it reports.</summary>
    public const string SOURCE_ID = "sim-direct-0001";

    /// <summary>Starts the network; the completion runs once it is ready.</summary>
    public static void Initialize(Action done) => VendorPump.After(SimSettings.StartSeconds, done);

    /// <summary>Loads an app-open ad; the completion hears the ad, or null and the error.</summary>
    public static void LoadAppOpenAd(string unitId, Action<SimFullscreenAd?, string?> done)
    {
        // With no fill there is nothing to load: the network says so at once, and the loading screen ends half a
        // second after start-up instead of waiting out a load.
        if (SimSettings.Ads == SIM_ADS.NOFILL)
        {
            VendorPump.After(0f, () => done(null, "No fill"));
            return;
        }
        var ad = new SimFullscreenAd(AD_CARD.APP_OPEN);
        ad.Ready += () => done(ad, null);
        ad.LoadFailed += error => done(null, error);
        ad.Load();
    }
}
