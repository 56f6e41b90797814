using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Opens the sound device once; without one the game runs on silently after one log line.</summary>
internal static class SoundDevice
{
    public static bool IsOpen { get; private set; }

    public static bool TryOpen()
    {
        if (IsOpen) return true;
        if (!LooksAvailable())
        {
            Log.Info("audio: no sound device found, playing silently");
            return false;
        }
        Raylib.InitAudioDevice();
        IsOpen = Raylib.IsAudioDeviceReady();
        if (!IsOpen) Log.Info("audio: the sound device did not open, playing silently");
        return IsOpen;
    }

    public static void Close()
    {
        if (!IsOpen) return;
        Raylib.CloseAudioDevice();
        IsOpen = false;
    }

    // Asking the audio library to open a device that isn't there floods the console with driver errors,
    // so look first: a sound server socket or a sound card.
    private static bool LooksAvailable()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 }) return true;
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeDir)
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return true;
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
