using Corvane;
using Engine;
using TarnwickSDK;

namespace RunwayRivals;

/// <summary>
/// The loading screen as the game boots it: the Load scene with its services, the Main scene loading under it,
/// for a player whose consent is already refused, so no launch ad ends the screen early and its bar fills
/// over the whole ten seconds of the measured frames (dots, spinner, the figures and the doll's reveal).
/// </summary>
public static class BenchLoading
{
    /// <summary>
    /// Frames before the measurement: the two scene builds and the first uploads are over by then, and the
    /// ten-second bar still outlasts the measured frames all but their last few.
    /// </summary>
    public const int WARMUP_FRAMES = 10;

    /// <summary>Boots the game anew with consent refused.</summary>
    public static void Load(Runtime runtime)
    {
        FreshBootScene.Clear(runtime);
        // The statics are fresh now; the boot reads the consent region when its services start.
        SimSettings.Consent = SIM_CONSENT.DENY;
        FreshBootScene.Start(runtime);
    }

    /// <summary>Ends the boot's scenes, so the loading screen's end never reaches the next scene measured.</summary>
    public static void Clear(Runtime runtime) => FreshBootScene.Clear(runtime);
}
