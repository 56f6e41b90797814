namespace Engine;

/// <summary>Static view of the current runtime's platform services, for game code.</summary>
public static class Platform
{
    private static PlatformServices Services => World.Get<PlatformServices>();

    /// <summary>Vibrates the device for the given milliseconds (recorded and logged on a desktop).</summary>
    public static void Vibrate(int milliseconds) => Services.Vibrate(milliseconds);

    /// <summary>Opens an absolute http or https link in the browser; false when refused or not started.</summary>
    public static bool OpenUrl(string url) => Services.OpenUrl(url);

    /// <summary>Whether the device reports some internet connection.</summary>
    public static bool InternetReachable => Services.InternetReachable;

    /// <summary>Free space in megabytes on the volume of the data folder.</summary>
    public static long FreeDiskMegabytes() => Services.FreeDiskMegabytes();

    /// <summary>The persistent data folder (created on first use).</summary>
    public static string PersistentDataPath => Services.PersistentDataPath;

    /// <summary>The current screen as an image, or null where nothing can capture it.</summary>
    public static Texture2D? CaptureScreen() => Services.CaptureScreen();
}
