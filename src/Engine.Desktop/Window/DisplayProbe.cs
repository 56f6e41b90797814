namespace Engine.Desktop;

/// <summary>Finds out, before any window is made, whether a display can be opened at all.</summary>
public static class DisplayProbe
{
    // A busy X server turns new connections away for a moment when many clients arrive at once (several
    // games starting together under one virtual display); a local server that is there is asked again.
    private const int Attempts = 8;
    private const int FirstPauseMs = 100;

    /// <summary>Null when the X display opens; else the one line to tell the player.</summary>
    public static string? Problem()
    {
        // Windows and macOS draw through their own window systems: there is no X server to ask there.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return Line("DISPLAY is not set");
        try
        {
            for (int attempt = 1; ; attempt++)
            {
                var display = X11.XOpenDisplay(name);
                if (display != IntPtr.Zero)
                {
                    X11.XCloseDisplay(display);
                    return null;
                }
                if (attempt == Attempts || !LocalServerListens(name))
                    return Line($"DISPLAY '{Printable.Quote(name, 40)}' cannot be opened");
                Thread.Sleep(FirstPauseMs * attempt);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // without Xlib of its own the window library is the one to ask
        }
    }

    // ":N" or ":N.S" names a local server, whose socket is /tmp/.X11-unix/XN while it runs.
    private static bool LocalServerListens(string name)
    {
        if (!name.StartsWith(':')) return false;
        var number = name[1..].Split('.')[0];
        return number.Length > 0 && number.All(char.IsAsciiDigit) && File.Exists("/tmp/.X11-unix/X" + number);
    }

    private static string Line(string why) =>
        $"no display could be opened ({why}); to run without a screen, start it under a virtual one: xvfb-run -a RunwayRivals";
}
