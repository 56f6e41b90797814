namespace Engine.Desktop;

/// <summary>Finds out, before any window is made, whether a display can be opened at all.</summary>
public static class DisplayProbe
{
    /// <summary>Null when the X display opens; else the one line to tell the player.</summary>
    public static string? Problem()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return Line("DISPLAY is not set");
        try
        {
            var display = X11.XOpenDisplay(name);
            if (display == IntPtr.Zero) return Line($"DISPLAY '{Printable.Quote(name, 40)}' cannot be opened");
            X11.XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // without Xlib of its own the window library is the one to ask
        }
    }

    private static string Line(string why) =>
        $"no display could be opened ({why}); to run without a screen, start it under a virtual one: xvfb-run -a RunwayRivals";
}
