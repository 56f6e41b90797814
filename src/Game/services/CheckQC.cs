using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>Seeds the stored ad-quality switch "hien_qc" on the first run and listens for the first remote result.</summary>
public sealed class CheckQC : Component
{
    /// <summary>Preference key set to 1 once "hien_qc" has been seeded.</summary>
    public const string REMOTE_CHECK_QC = "remote_check_qc";

    private static CheckQC? _instance;

    static CheckQC() => GameStatics.Register(() => _instance = null);

    /// <summary>The live component.</summary>
    public static CheckQC? Instance => _instance;

    /// <summary>The first-run value of "hien_qc".</summary>
    public bool _isEnableQC = true;

    private bool _isAndroidPlatform = true;

    protected override void Awake()
    {
        if (Node.Parent == null) Engine.Node.DontDestroyOnLoad(Node);
        _instance = this;
        if (PlayerPrefs.GetInt(REMOTE_CHECK_QC, 0) != 1)
        {
            PlayerPrefs.SetInt(KQ_RemoteKeys.HIEN_QC, KQ_Utils.BoolToInt(_isEnableQC));
            PlayerPrefs.SetInt(REMOTE_CHECK_QC, 1);
        }
        FirebaseManager.OnRemoteConfigFetched += OnFetched;
        _isAndroidPlatform = true;
    }

    protected override void OnDestroy() => FirebaseManager.OnRemoteConfigFetched -= OnFetched;

    private void OnFetched(bool success)
    {
        FirebaseManager.OnRemoteConfigFetched -= OnFetched;
        KQ_Utils.Log($"CheckQC: remote configuration {(success ? "fetched" : "not fetched")}, hien_qc = {PlayerPrefs.GetInt(KQ_RemoteKeys.HIEN_QC, 0)} ({(_isAndroidPlatform ? "android" : "other")} build)");
    }

    /// <summary>A public hook that does nothing.</summary>
    public void CheckQCState() { }
}
