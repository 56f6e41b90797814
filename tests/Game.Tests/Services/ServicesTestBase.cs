using Engine;
using TarnwickSDK;

namespace Game.Tests.Services;

/// <summary>
/// Base of the services tests: the real service objects and their simulated vendors over the harness's pinned
/// clock, without the game's scenes; the links up to the screens are recorded instead.
/// </summary>
public abstract class ServicesTestBase : GameHarness
{
    /// <summary>How many times the services asked to end the loading screen.</summary>
    protected int ForcedDoneLoads;

    /// <summary>What the loading screen answers to "has it completed".</summary>
    protected bool LoadingDone = true;

    /// <summary>Toasts the services asked for.</summary>
    protected readonly List<string> Toasts = new();

    protected ServicesTestBase() => Link();

    // A restart clears the links with every other static.
    private void Link()
    {
        ServiceLinks.ForceDoneLoad = () => ForcedDoneLoads++;
        ServiceLinks.CheckLoading = () => LoadingDone;
        ServiceLinks.ShowToast = Toasts.Add;
    }

    /// <summary>Builds the service objects and, unless told not to, starts the consent flow and what follows it.</summary>
    protected void StartServices(bool start = true)
    {
        Link();
        ServicesRig.Build();
        if (start) ServicesRig.Start();
        Host.Step();
    }

    protected static MediationManager Mediation => MediationManager.Instance!;

    /// <summary>Runs frames until the condition holds, failing after the seconds given.</summary>
    protected void RunUntil(Func<bool> condition, double seconds = 10, string? what = null) =>
        Assert.True(Host.RunUntil(condition, (int)(seconds * 60)), what ?? "the condition never held");

    /// <summary>The mediation started and both full-screen formats have an ad loaded.</summary>
    protected void StartWithAdsLoaded()
    {
        StartServices();
        RunUntil(() => Mediation.Sdk.Interstitial.IsReady && Mediation.Sdk.Rewarded.IsReady, what: "the ads never loaded");
    }

    /// <summary>The full-screen ad card on screen, or null.</summary>
    protected bool CardShown => IsShown(AdCard.NODE);

    protected bool Logged(string text) => LogLines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));

    protected static void Store(string key, int value) => PlayerPrefs.SetInt(key, value);
}
