namespace Smoke.Tests;

/// <summary>A fact that needs an X display and the sound server with its recorder (pulseaudio, parec); skipped with the reason otherwise.</summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no X display: run the windowed smoke tests under `xvfb-run -a`";
        else if (!SoundServer.ToolsFound())
            Skip = "no pulseaudio or parec on the PATH (the pulseaudio and pulseaudio-utils packages; .ci/run installs them)";
    }
}

/// <summary>A theory that needs an X display and a machine without a sound card, so only a sound server could give the game sound.</summary>
public sealed class NoSoundCardTheoryAttribute : TheoryAttribute
{
    public NoSoundCardTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no X display: run the windowed smoke tests under `xvfb-run -a`";
        else if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any())
            Skip = "this machine has a sound card, so the game finds a device without a server";
    }
}
