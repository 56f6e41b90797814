using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Gives the open window its picture in the taskbar and the window switcher.</summary>
public static class WindowIcon
{
    /// <summary>Sets the icon from a PNG; a missing or unreadable file leaves the system's default with one warning.</summary>
    public static void Apply(string file)
    {
        if (!File.Exists(file))
        {
            Log.Warning($"window icon {file} is missing; the system's default icon shows");
            return;
        }
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image))
        {
            Log.Warning($"window icon {file} could not be decoded; the system's default icon shows");
            return;
        }
        // The window system takes 32-bit RGBA pixels only.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
        Log.Info($"window icon {image.Width} x {image.Height} from {file}");
    }
}
