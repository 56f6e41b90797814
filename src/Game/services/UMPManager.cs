using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// Runs the consent flow at launch with the game paused while the form may be on screen, then the step that
/// starts the ad services. Without an error and without permission to request ads, that step does not run.
/// </summary>
public sealed class UMPManager : Component
{
    private static UMPManager? _instance;
    private Action? _callback;
    private readonly SimConsent _consent = new();

    static UMPManager() => GameStatics.Register(() => _instance = null);

    /// <summary>The live manager.</summary>
    public static UMPManager? Instance => _instance;

    /// <summary>Request the flow with debug settings (the form region on the listed test devices).</summary>
    public bool _isDebug;

    /// <summary>Hashed ids of test devices, used with <see cref="_isDebug"/>.</summary>
    public List<string> _testDeviceIds = new();

    /// <summary>This device's hashed id, as a test device list names it.</summary>
    public const string DEVICE_ID = "SIM-DESKTOP-0001";

    protected override void Awake()
    {
        _instance = this;
        if (Node.Parent == null) Engine.Node.DontDestroyOnLoad(Node);
    }

    /// <summary>Runs the consent flow, then the callback (unless consent was refused).</summary>
    public void InitUMP(Action callback)
    {
        _callback = callback;
        bool debugRegion = _isDebug && _testDeviceIds.Contains(DEVICE_ID);
        _consent.RequestInfoUpdate(tagForUnderAgeOfConsent: false, debugRegion, error =>
        {
            if (error != null)
            {
                KQ_Utils.Log("Consent information error: " + error, LogLevel.Warning);
                _callback?.Invoke();
                return;
            }
            Time.TimeScale = 0;
            _consent.LoadAndShowFormIfRequired(formError =>
            {
                Time.TimeScale = 1;
                if (formError != null) KQ_Utils.Log("Consent form error: " + formError, LogLevel.Warning);
                if (formError != null || _consent.CanRequestAds) _callback?.Invoke();
                else KQ_Utils.Log("Consent not given: the ad services stay off for this run");
            });
        });
    }
}
