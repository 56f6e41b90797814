using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Waits until the graphics driver has carried out every draw asked for so far. Reading a target back right
/// after drawing into others can otherwise return its older pixels with the software renderer.
/// </summary>
internal static class GpuFinish
{
    private static readonly unsafe delegate* unmanaged<void> Finish = Resolve();

    public static unsafe void Wait()
    {
        Rlgl.DrawRenderBatchActive();
        if (Finish != null) Finish();
    }

    private static unsafe delegate* unmanaged<void> Resolve()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glFinish", out var fn))
                return (delegate* unmanaged<void>)fn;
        return null;
    }
}
