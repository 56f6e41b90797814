using Corvane;

namespace TarnwickSDK;

/// <summary>
/// The calls the services make into the screens above them (the loading screen, the curtain, the toasts, the
/// game in progress). The scenes wire them when they are built; unwired, each answers as if its screen were absent.
/// </summary>
public static class ServiceLinks
{
    static ServiceLinks() => GameStatics.Register(() =>
    {
        CheckLoading = null;
        ForceDoneLoad = OnRemoteConfigFetched = OffInterDelay = null;
        ShowToast = null;
        ShowInterDelay = null;
        IsInGame = null;
    });

    /// <summary>The loading screen has completed (true when there is none).</summary>
    public static Func<bool>? CheckLoading;

    /// <summary>Ends the loading screen early.</summary>
    public static Action? ForceDoneLoad;

    /// <summary>The boot controller's answer to a fetched remote configuration.</summary>
    public static Action? OnRemoteConfigFetched;

    /// <summary>Shows a toast with the text.</summary>
    public static Action<string>? ShowToast;

    /// <summary>Slides the curtain over the screen in the seconds given, then runs the step.</summary>
    public static Action<float, Action>? ShowInterDelay;

    /// <summary>Takes the slow cover away again.</summary>
    public static Action? OffInterDelay;

    /// <summary>A game is in progress.</summary>
    public static Func<bool>? IsInGame;

    internal static bool LoadingDone => CheckLoading?.Invoke() ?? true;
    internal static bool InGame => IsInGame?.Invoke() ?? false;

    internal static void CoverThen(float seconds, Action covered)
    {
        if (ShowInterDelay == null) covered();
        else ShowInterDelay(seconds, covered);
    }
}
