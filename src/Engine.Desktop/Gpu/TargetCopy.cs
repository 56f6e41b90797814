using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Copies a box of pixels from one render target to another of the same size, unblended and unfiltered.</summary>
internal static class TargetCopy
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    public static void Copy(RenderTexture2D from, RenderTexture2D to, PixelBox box)
    {
        int h = to.Texture.Height;
        DrawCounts.Flush();
        Rlgl.DrawRenderBatchActive();
        // The copy obeys the scissor: it must be off.
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, from.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, to.Id);
        // Rows count from the bottom of a target; the far corner is passed where the names say width and height.
        int y0 = h - box.YMax, y1 = h - box.Y;
        BlitFramebuffer(box.X, y0, box.XMax, y1, box.X, y0, box.XMax, y1, ColorBufferBit);
        Rlgl.DisableFramebuffer();
    }

    // The binding of the native call takes no arguments; the library's own function takes the two boxes and
    // copies with nearest filtering.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
}
