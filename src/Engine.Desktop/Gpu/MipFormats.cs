using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The pixel formats whose mipmaps the backend makes on the CPU (<see cref="MipLevels"/>) instead of asking the
/// software renderer, whose own generation costs far more on the frame that first draws a big picture or text.
/// </summary>
internal static class MipFormats
{
    /// <summary>Bytes per pixel of the 8-bit formats a chain is made for; 0 for any other format.</summary>
    public static int Channels(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedGrayAlpha => 2,
        PixelFormat.UncompressedR8G8B8 => 3,
        PixelFormat.UncompressedR8G8B8A8 => 4,
        _ => 0,
    };
}
