using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// Builds the service objects once per run, persistent across scenes, and starts them in the order of the launch:
/// consent, then the app-open manager, then the mediation. The analytics controller starts on its own.
/// </summary>
public static class ServicesRig
{
    private static Node? _root;

    static ServicesRig() => GameStatics.Register(() => _root = null);

    /// <summary>The services' node, or null before <see cref="Build"/>.</summary>
    public static Node? Root => _root is { IsDestroyed: false } ? _root : null;

    /// <summary>Makes the service objects (once); returns their node.</summary>
    public static Node Build()
    {
        if (Root != null) return _root!;
        _root = new Node("Services");
        Node.DontDestroyOnLoad(_root);
        new Node("FirebaseManager", _root).AddComponent<FirebaseManager>();
        new Node("SDKManager", _root).AddComponent<SDKManager>();
        new Node("UMPManager", _root).AddComponent<UMPManager>();
        new Node("CheckQC", _root).AddComponent<CheckQC>();
        new Node("MediationManager", _root).AddComponent<MediationManager>();
        new Node("AdQuality", _root).AddComponent<AdQuality>();
        new Node("AdMobBanner", _root).AddComponent<AdMobBanner>();
        new Node("AppOpenAdManager", _root).AddComponent<AppOpenAdManager>();
        return _root;
    }

    /// <summary>Runs the consent flow; its end starts the app-open manager, the mediation, then the step given.</summary>
    public static void Start(Action? started = null) => UMPManager.Instance?.InitUMP(() =>
    {
        AppOpenAdManager.Instance.Init();
        MediationManager.Instance?.InitializeMediation();
        started?.Invoke();
    });
}
