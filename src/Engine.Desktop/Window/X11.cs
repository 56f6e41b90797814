using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>The few Xlib and XInput2 calls the desktop needs of its own: opening a display, and raw button events.</summary>
internal static partial class X11
{
    private const string Xlib = "libX11.so.6", Xi = "libXi.so.6";

    /// <summary>Size of an XEvent on 64-bit systems (24 longs).</summary>
    public const int EventSize = 192;

    public const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1;

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(Xlib)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial int XPending(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial int XNextEvent(IntPtr display, IntPtr eventBuffer);

    [LibraryImport(Xlib)]
    public static partial int XFlush(IntPtr display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Xlib)]
    public static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(Xlib)]
    public static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static unsafe partial int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);

    [StructLayout(LayoutKind.Sequential)]
    public unsafe struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // Offsets in an XGenericEventCookie and the XIRawEvent it points to (64-bit layout).
    public const int CookieExtension = 32, CookieEventType = 36, CookieData = 48, RawDetail = 56;
}
