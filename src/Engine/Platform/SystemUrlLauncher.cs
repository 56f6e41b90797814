using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Opens links with the desktop's opener ("xdg-open" on Linux, "open" on macOS, "explorer" on Windows),
/// started directly with the link as its one argument: no shell ever parses the link.
/// </summary>
public sealed class SystemUrlLauncher : IUrlLauncher
{
    /// <inheritdoc/>
    public void Launch(Uri url)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(url.AbsoluteUri);
        using var process = Process.Start(start);
    }

    private static string OpenerProgram()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows)) return "explorer.exe";
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX)) return "open";
        return "xdg-open";
    }
}
