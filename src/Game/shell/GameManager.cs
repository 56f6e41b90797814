using Engine;
using TarnwickSDK;

namespace Corvane;

/// <summary>
/// The boot controller of the Load scene: it sets the display options, loads the Main scene, starts the ads
/// once consent is settled, tells the loading screen when the launch app-open ad is done with, and sets the
/// banner up. It lives for the whole run. One made on demand (a test that boots Main alone) only answers calls.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    // Wired by the Load scene.
    internal Loading? _loading;

    private bool _isRemoteConfigFetched;
    private bool _isFirstEnable = true;
    private AsyncOperation? _sceneLoad;

    /// <summary>Authored flag the banner condition reads; no operation writes it.</summary>
    public bool IsLoadDone;

    /// <summary>The last banner kind asked for, or null before the first.</summary>
    public BANNER_TYPE? LastBanner { get; private set; }

    /// <summary>The loading screen, while there is one.</summary>
    public Loading? LoadingScreen => _loading;

    protected override void Awake()
    {
        if (_loading == null)
        {
            base.Awake();
            return;
        }
        Time.TargetFrameRate = 60;
        Input.MultiTouchEnabled = false;
        Node.DontDestroyOnLoad(Node);
        // The services reach the loading screen through their links: the launch ad's answer ends it early.
        ServiceLinks.CheckLoading = CheckLoading;
        ServiceLinks.ForceDoneLoad = ForceDoneLoad;
        ServiceLinks.OnRemoteConfigFetched = OnRemoteConfigFetched;
        LoadScene(Configs.SCENE_INDEX.Main);
        SetValid(true);
    }

    protected override void OnEnable()
    {
        if (!_isFirstEnable || _loading == null) return;
        _isFirstEnable = false;
        // Consent first; its end starts the app-open manager (which loads the launch ad) and the mediation.
        ServicesRig.Start();
    }

    protected override void Update() => PollSceneLoad();

    /// <summary>Starts loading the scene; it replaces the loaded one (this controller stays) once it is ready.</summary>
    public void LoadScene(Configs.SCENE_INDEX scene)
    {
        try { _sceneLoad = Runtime.Require.Scenes.LoadSceneAsync((int)scene); }
        catch (ArgumentException e)
        {
            Log.Error($"scene {scene} cannot be loaded: {e.Message}");
            return;
        }
        PollSceneLoad();
    }

    /// <summary>Whether the loading screen's bar has completed.</summary>
    public bool CheckLoading() => _loading != null && _loading.IsLoadDone;

    /// <summary>Completes the loading bar quickly while the loading screen is up; otherwise nothing.</summary>
    public void ForceDoneLoad()
    {
        if (_loading == null || _loading.IsDestroyed || !_loading.Node.ActiveInHierarchy) return;
        _loading.ForceDoneLoad();
    }

    /// <summary>Remote configuration was activated: the banner condition runs.</summary>
    public void OnRemoteConfigFetched()
    {
        _isRemoteConfigFetched = true;
        if (!IsLoadDone || !_isRemoteConfigFetched) return;
        Log.Info("init");
        InitializeBannerAd();
    }

    /// <summary>Sets the banner up: the direct banner with "show_collap_ad" on, the mediated one otherwise.</summary>
    public void InitializeBannerAd()
    {
        if (KQ_Data.GetBoolData(KQ_RemoteKeys.SHOW_COLLAP_AD))
        {
            ShowAdMobBanner(BANNER_TYPE.NORMAL);
            return;
        }
        var mediation = MediationManager.Instance;
        if (mediation == null) return;
        if (!mediation.IsInitBanner) mediation.ReloadInitBanner();
        mediation.ShowBanner(true);
    }

    /// <summary>With the remote switch "show_collap_ad" on, asks the direct banner for a banner of that kind; otherwise nothing.</summary>
    public void ShowAdMobBanner(BANNER_TYPE type)
    {
        if (!KQ_Data.GetBoolData(KQ_RemoteKeys.SHOW_COLLAP_AD)) return;
        LastBanner = type;
        AdMobBanner.Instance?.LoadAd(type);
    }

    /// <summary>Destroys the direct banner view.</summary>
    public void DestroyAdsCollap() => AdMobBanner.Instance?.DestroyBannerView();

    // Polled at once and then once a frame; the popup canvas draws in screen space, so it needs no camera of its own.
    private void PollSceneLoad()
    {
        if (_sceneLoad == null || !_sceneLoad.IsDone) return;
        _sceneLoad = null;
        Log.Info($"scene loaded; main camera: {Camera.Main?.Node.Name ?? "none"}");
    }
}
