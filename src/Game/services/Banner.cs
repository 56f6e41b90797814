using System.Collections;
using Engine;

namespace TarnwickSDK;

/// <summary>The mediated banner at the bottom of the screen, with its load retries.</summary>
public sealed class Banner : Component
{
    private bool _isInit;
    private int _retryAttempt;

    private MediationManager Manager => GetComponent<MediationManager>()!;
    private SimBanner Ad => Manager.Sdk.Banner;

    /// <summary>Initializes and loads the banner, hidden until the game shows it.</summary>
    public void InitializeBannerAds()
    {
        // Consent refused: the mediation never started and no banner is made.
        if (!Manager.IsInitialized) return;
        // The mediation's start and the boot's banner set-up may both initialize, in either order: once is enough.
        if (_isInit) return;
        {
            Ad.Loaded += () => _retryAttempt = 0;
            Ad.LoadFailed += error =>
            {
                float delay = MathF.Pow(2, Math.Min(6, _retryAttempt + 1));
                _retryAttempt++;
                KQ_Utils.Log($"Banner failed to load ({error}); retry in {delay} s");
                StartCoroutine(LoadAfter(delay));
            };
            Ad.Clicked += () => MediationManager.IsSkipResumeAds = true;
        }
        KQ_Utils.Log("Initialize BannerAds");
        _isInit = true;
        LoadBanner();
        Manager.IsInitBanner = true;
        ShowBanner(false);
    }

    /// <summary>Loads a banner at the manager's position.</summary>
    public void LoadBanner() => Ad.Load(collapsible: false);

    /// <summary>Displays or hides the banner; nothing before initialization.</summary>
    public void ShowBanner(bool isEnable)
    {
        if (_isInit) Ad.SetShown(isEnable);
    }

    private IEnumerator LoadAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        LoadBanner();
    }
}
