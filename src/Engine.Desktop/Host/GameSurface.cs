using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The offscreen picture of the game area: the screen camera and the canvases draw into it, then it is
/// shown in the window with bars around it. Screenshots and photos read it back.
/// </summary>
internal sealed class GameSurface : IDisposable
{
    public RenderTexture2D Target { get; private set; }
    public int Width => Target.Texture.Width;
    public int Height => Target.Texture.Height;

    /// <summary>Makes sure the surface has the size of the game area.</summary>
    public void Ensure(int width, int height)
    {
        if (Target.Id != 0 && Width == width && Height == height) return;
        if (Target.Id != 0) Raylib.UnloadRenderTexture(Target);
        Target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Shows the surface in the window area; render textures are stored bottom-up, so it is drawn flipped.</summary>
    public void Present((int X, int Y, int Width, int Height) area)
    {
        Raylib.ClearBackground(new Raylib_cs.Color(24, 16, 32, 255));
        Raylib.DrawTexturePro(Target.Texture, new Rectangle(0, 0, Width, -Height),
            new Rectangle(area.X, area.Y, area.Width, area.Height), System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>The surface's pixels as RGBA8, top row first.</summary>
    public byte[] ReadPixels() => ReadTarget(Target);

    /// <summary>Pixels of any render target as RGBA8, top row first.</summary>
    public static byte[] ReadTarget(RenderTexture2D target)
    {
        GpuFinish.Wait();
        var img = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref img);
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            int size = img.Width * img.Height * 4;
            var bytes = new byte[size];
            unsafe { new ReadOnlySpan<byte>(img.Data, size).CopyTo(bytes); }
            return bytes;
        }
        finally { Raylib.UnloadImage(img); }
    }

    public void Dispose()
    {
        if (Target.Id != 0) Raylib.UnloadRenderTexture(Target);
        Target = default;
    }
}
