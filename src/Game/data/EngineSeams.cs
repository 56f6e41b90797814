using Engine;

namespace Corvane;

/// <summary>
/// Engine calls that the runtime does not offer yet: device vibration and the UI raycast hit count.
/// They go through here so they can be redirected until the runtime grows them (and in tests).
/// </summary>
internal static class EngineSeams
{
    /// <summary>Vibrates the device for the given milliseconds.</summary>
    internal static Action<int> Vibrate = DefaultVibrate;

    /// <summary>Number of UI elements under the pointer in the last UI raycast.</summary>
    internal static Func<int> UiRaycastHitCount = DefaultHitCount;

    internal static void Reset()
    {
        Vibrate = DefaultVibrate;
        UiRaycastHitCount = DefaultHitCount;
    }

    // No device to shake on a desktop: the vibration is only logged.
    private static void DefaultVibrate(int milliseconds) => Log.Info($"vibrate {milliseconds} ms");

    // Until the event system reports hits, the pointer is never over the interface.
    private static int DefaultHitCount() => 0;
}
