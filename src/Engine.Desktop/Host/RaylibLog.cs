using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The graphics library's own messages (its warnings: a window or context it could not make, a file it could
/// not read) go into the game's log in the game's form, on the terminal and in the log file, instead of its
/// bare lines on standard output.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int Warning = 4, Error = 5;
    private static readonly delegate* unmanaged<byte*, nuint, sbyte*, sbyte*, int> Format = ResolveFormat();
    private static int _routed;

    /// <summary>Routes the library's messages from now on (once per process; later calls do nothing).</summary>
    public static void Route()
    {
        if (Interlocked.Exchange(ref _routed, 1) == 1) return;
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Expand(text, args);
            if (level >= Error) Log.Error("raylib: " + message);
            else if (level == Warning) Log.Warning("raylib: " + message);
            else Log.Debug("raylib: " + message);
        }
        // A message that cannot be written is lost; it must never unwind into the native caller.
        catch (Exception) { }
    }

    private static string Expand(sbyte* text, sbyte* args)
    {
        if (Format == null) return new string(text);
        const int size = 1024;
        byte* buffer = stackalloc byte[size];
        int written = Format(buffer, size, text, args);
        return written < 0 ? new string(text) : Marshal.PtrToStringUTF8((nint)buffer, Math.Min(written, size - 1));
    }

    // The C library's formatter fills in the message's arguments.
    private static delegate* unmanaged<byte*, nuint, sbyte*, sbyte*, int> ResolveFormat()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["msvcrt.dll"] : OperatingSystem.IsMacOS() ? ["libSystem.dylib"] : ["libc.so.6", "libc"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "vsnprintf", out var fn))
                return (delegate* unmanaged<byte*, nuint, sbyte*, sbyte*, int>)fn;
        return null;
    }
}
