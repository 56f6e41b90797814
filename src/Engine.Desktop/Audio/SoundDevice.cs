using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Opens the sound device once; without one the game runs on silently after one log line.</summary>
internal static class SoundDevice
{
    public static bool IsOpen { get; private set; }

    private const int MusicBufferFrames = 8192;

    public static bool TryOpen()
    {
        if (IsOpen) return true;
        if (Unavailable() is { } why)
        {
            Log.Info($"audio: {why}, playing silently");
            return false;
        }
        Raylib.InitAudioDevice();
        IsOpen = Raylib.IsAudioDeviceReady();
        if (!IsOpen)
        {
            Log.Info("audio: the sound device did not open, playing silently");
            return false;
        }
        // The music is fed once a frame; the library's own buffer holds about two frames, so a long frame (a scene
        // being built) left a gap in it. Two halves of 8192 frames carry it over a stall of most of a second.
        Raylib.SetAudioStreamBufferSizeDefault(MusicBufferFrames);
        Log.Info("audio: playing through the sound device");
        return true;
    }

    public static void Close()
    {
        if (!IsOpen) return;
        Raylib.CloseAudioDevice();
        IsOpen = false;
    }

    // Asking the audio library to open a device that isn't there floods the console with driver errors,
    // so look first: a sound server that answers, or a sound card. Null when there is one, else why not.
    private static string? Unavailable()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 } servers)
        {
            // The audio library then tries only the servers named there before the sound card.
            if (SoundServerProbe.AnyAnswers(servers)) return null;
            return HasSoundCard() ? null : "no sound server answers at PULSE_SERVER and there is no sound card";
        }
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeDir)
            && (SoundServerProbe.UnixAnswers(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return null;
        return HasSoundCard() ? null : "no sound device found";
    }

    private static bool HasSoundCard()
    {
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
