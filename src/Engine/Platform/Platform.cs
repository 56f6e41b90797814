namespace Engine;

/// <summary>Static view of the current runtime's platform services, for game code.</summary>
public static class Platform
{
    private static PlatformServices Services => Runtime.Require.Platform;

    public static void Vibrate(int milliseconds) => Services.Vibrate(milliseconds);
    public static bool OpenUrl(string url) => Services.OpenUrl(url);
    public static bool InternetReachable => Services.InternetReachable;
    public static long FreeDiskMegabytes() => Services.FreeDiskMegabytes();
    public static string PersistentDataPath => Services.PersistentDataPath;
    public static Texture2D? CaptureScreen() => Services.CaptureScreen();
}
