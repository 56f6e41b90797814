using TarnwickSDK;

namespace Corvane;

/// <summary>
/// Builds the service objects and connects their calls into the screens above them (the toasts, the game in
/// progress), which the services layer may not reach itself.
/// </summary>
public static class ServicesWiring
{
    /// <summary>Makes the services (once per run), wires their links and starts the consent flow.</summary>
    public static void Wire()
    {
        bool fresh = ServicesRig.Root == null;
        ServicesRig.Build();
        ServiceLinks.ShowToast = text => UIManager.Instance?.ShowToast(text);
        ServiceLinks.IsInGame = () => Gameplay.Instance is { IsInGame: true };
        // The banner is set up once the ad services run, as the home screen comes up.
        if (fresh) ServicesRig.Start(() => GameManager.Instance.InitializeBannerAd());
    }
}
