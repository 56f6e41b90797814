namespace Engine;

/// <summary>
/// Device services: vibration (recorded and logged: a desktop has no motor), opening web links,
/// internet reachability, free disk space and the persistent data folder, screen capture.
/// </summary>
public sealed class PlatformServices
{
    private readonly string _dataFolder;
    private readonly List<int> _vibrations = new();
    private bool _dataFolderMade;

    /// <summary>Services whose persistent data folder is <paramref name="dataFolder"/>.</summary>
    public PlatformServices(string dataFolder) => _dataFolder = Path.GetFullPath(dataFolder);

    /// <summary>The persistent data folder; created the first time it is asked for.</summary>
    public string PersistentDataPath
    {
        get
        {
            if (!_dataFolderMade)
            {
                Directory.CreateDirectory(_dataFolder);
                _dataFolderMade = true;
            }
            return _dataFolder;
        }
    }

    /// <summary>Lengths in milliseconds of every vibration asked for, in order.</summary>
    public IReadOnlyList<int> Vibrations => _vibrations;

    /// <summary>Vibrates the device for <paramref name="milliseconds"/>.</summary>
    public void Vibrate(int milliseconds)
    {
        _vibrations.Add(milliseconds);
        Log.Debug($"vibrate {milliseconds} ms");
    }

    /// <summary>Starts links; the default uses the desktop's opener.</summary>
    public IUrlLauncher UrlLauncher { get; set; } = new SystemUrlLauncher();

    /// <summary>Opens an absolute http or https link in the browser; anything else is refused with a log line. True when started.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"link refused (only absolute http or https links open): '{url}'");
            return false;
        }
        try
        {
            UrlLauncher.Launch(uri);
            Log.Info($"link opened: {uri.AbsoluteUri}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"link not opened ({e.Message}): {uri.AbsoluteUri}");
            return false;
        }
    }

    /// <summary>Whether the device reports some internet connection; tests switch it off.</summary>
    public bool InternetReachable { get; set; } = true;

    /// <summary>When set, <see cref="FreeDiskMegabytes"/> reports this instead of asking the file system.</summary>
    public long? FreeDiskMegabytesOverride { get; set; }

    /// <summary>Free space in megabytes on the volume of the data folder (0, with a log line, when it cannot be read).</summary>
    public long FreeDiskMegabytes()
    {
        if (FreeDiskMegabytesOverride is { } fixedValue) return fixedValue;
        try
        {
            return VolumeOf(PersistentDataPath).AvailableFreeSpace / (1024 * 1024);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"free disk space of '{_dataFolder}' unknown: {e.Message}");
            return 0;
        }
    }

    // The volume whose mount point is the longest prefix of the folder: on Linux the data folder
    // often lives on another volume than "/".
    private static DriveInfo VolumeOf(string folder)
    {
        var best = DriveInfo.GetDrives()
            .Where(d => IsUnder(folder, d.RootDirectory.FullName))
            .MaxBy(d => d.RootDirectory.FullName.Length);
        return best ?? new DriveInfo(Path.GetPathRoot(folder)!);
    }

    private static bool IsUnder(string folder, string mountPoint)
    {
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var mount = mountPoint.EndsWith(Path.DirectorySeparatorChar) ? mountPoint : mountPoint + Path.DirectorySeparatorChar;
        return (folder + Path.DirectorySeparatorChar).StartsWith(mount, comparison);
    }

    /// <summary>Set by the backend: grabs the current frame as an image. Headless there is none.</summary>
    public Func<Texture2D?>? CaptureProvider { get; set; }

    /// <summary>The current screen as an image, or null when nothing can capture it.</summary>
    public Texture2D? CaptureScreen() => CaptureProvider?.Invoke();
}
