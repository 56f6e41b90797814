using TarnwickSDK;

namespace Corvane;

/// <summary>
/// Builds the service objects and connects their calls into the screens above them (the toasts, the game in
/// progress), which the services layer may not reach itself.
/// </summary>
public static class ServicesWiring
{
    /// <summary>
    /// For a run that starts in the Load scene: makes the services and wires their links; the boot controller starts
    /// them when it is first enabled, and the loading screen sets the banner up as it ends.
    /// </summary>
    public static void Build()
    {
        ServicesRig.Build();
        ServiceLinks.ShowToast = text => UIManager.Instance?.ShowToast(text);
        ServiceLinks.IsInGame = () => Gameplay.Instance is { IsInGame: true };
    }

    /// <summary>For the Main scene: makes the services (once per run), wires their links and, when new, starts them.</summary>
    public static void Wire()
    {
        bool fresh = ServicesRig.Root == null;
        Build();
        // Without the Load scene there is no loading screen: the banner is set up once the ad services run.
        if (fresh) ServicesRig.Start(() => GameManager.Instance.InitializeBannerAd());
    }
}
