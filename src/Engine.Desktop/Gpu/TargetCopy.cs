using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Copies a box of pixels from one render target to another of the same size, unblended: the source drawn over
/// the whole target one texel to one pixel, inside a scissor round the box. Drawn like any other quad, it keeps
/// the software renderer's pass going, where a framebuffer blit made it finish its work twice.
/// </summary>
internal static class TargetCopy
{
    public static void Copy(RenderTexture2D from, RenderTexture2D to, PixelBox box)
    {
        int w = to.Texture.Width, h = to.Texture.Height;
        Raylib.BeginTextureMode(to);
        DrawCounts.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        UiRenderer.Scissor(box, h);
        // Render targets are stored bottom-up: the source rectangle is flipped to land the right way up.
        Raylib.DrawTexturePro(from.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }
}
