namespace Engine.Desktop;

/// <summary>
/// Left-button presses and releases in the order the X server saw them, read as raw input events on a
/// connection of the game's own. The window library keeps only the button's state per frame, so a
/// press and release that both arrive between two frames would otherwise never be seen.
/// </summary>
internal sealed unsafe class XButtonEvents : IDisposable
{
    private readonly IntPtr _display;
    private readonly IntPtr _event;
    private readonly int _opcode;

    private XButtonEvents(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _event = System.Runtime.InteropServices.Marshal.AllocHGlobal(X11.EventSize);
    }

    /// <summary>A reader on the current display, or null when X or its input extension is not there.</summary>
    public static XButtonEvents? TryOpen()
    {
        try
        {
            var display = X11.XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY"));
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (X11.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || X11.XIQueryVersion(display, ref major, ref minor) != 0 || (major, minor).CompareTo((2, 1)) < 0)
            {
                X11.XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[3];
            bits[0] = bits[1] = bits[2] = 0;
            bits[X11.RawButtonPress >> 3] |= (byte)(1 << (X11.RawButtonPress & 7));
            bits[X11.RawButtonRelease >> 3] |= (byte)(1 << (X11.RawButtonRelease & 7));
            var mask = new X11.EventMask { DeviceId = X11.AllMasterDevices, MaskLength = 3, Mask = bits };
            X11.XISelectEvents(display, X11.XDefaultRootWindow(display), &mask, 1);
            X11.XFlush(display);
            return new XButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Appends every left-button change since the last call: true for a press, false for a release.</summary>
    public void Read(Queue<bool> changes)
    {
        while (X11.XPending(_display) > 0)
        {
            X11.XNextEvent(_display, _event);
            var bytes = (byte*)_event;
            if (*(int*)bytes != X11.GenericEvent || *(int*)(bytes + X11.CookieExtension) != _opcode) continue;
            if (X11.XGetEventData(_display, _event) == 0) continue;
            int type = *(int*)(bytes + X11.CookieEventType);
            var raw = *(byte**)(bytes + X11.CookieData);
            if (raw != null && *(int*)(raw + X11.RawDetail) == 1 && type is X11.RawButtonPress or X11.RawButtonRelease)
                changes.Enqueue(type == X11.RawButtonPress);
            X11.XFreeEventData(_display, _event);
        }
    }

    public void Dispose()
    {
        X11.XCloseDisplay(_display);
        System.Runtime.InteropServices.Marshal.FreeHGlobal(_event);
    }
}
