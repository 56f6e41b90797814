using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>A fact that needs an X display, a sound server (PULSE_SERVER) and its recorder (parec); skipped with the reason otherwise.</summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no X display: run the windowed smoke tests under `xvfb-run -a`";
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            Skip = "no sound server: .ci/run starts one with a null sink and sets PULSE_SERVER";
        else if (!SinkRecording.RecorderFound())
            Skip = "no parec on the PATH (the pulseaudio-utils package)";
    }
}

/// <summary>A fact that needs an X display and a machine without a sound card, so only a sound server could give the game sound.</summary>
public sealed class NoSoundCardFactAttribute : FactAttribute
{
    public NoSoundCardFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no X display: run the windowed smoke tests under `xvfb-run -a`";
        else if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any())
            Skip = "this machine has a sound card, so the game finds a device without a server";
    }
}

/// <summary>Records the default sink's monitor while it runs: 22,050 mono 16-bit samples a second.</summary>
public sealed class SinkRecording : IDisposable
{
    public const int Rate = 22050;
    private readonly Process _recorder;
    private readonly MemoryStream _bytes = new();
    private readonly Task _pump;

    public SinkRecording()
    {
        var psi = new ProcessStartInfo("parec") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-d", "@DEFAULT_MONITOR@", "--format=s16le", "--channels=1", $"--rate={Rate}", "--raw", "--latency-msec=20" })
            psi.ArgumentList.Add(a);
        _recorder = Process.Start(psi) ?? throw new InvalidOperationException("parec did not start");
        _pump = _recorder.StandardOutput.BaseStream.CopyToAsync(_bytes);
        // The recorder streams silence from the first moment; a short wait makes sure it is connected.
        Thread.Sleep(400);
    }

    public static bool RecorderFound() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "parec")));

    /// <summary>Ends the recording; the root mean square of each window of <paramref name="seconds"/>.</summary>
    public List<double> Stop(double seconds = 0.05)
    {
        Thread.Sleep(300);
        if (!_recorder.HasExited) _recorder.Kill();
        _recorder.WaitForExit();
        _pump.Wait(TimeSpan.FromSeconds(5));
        var data = _bytes.ToArray();
        int window = (int)(Rate * seconds), samples = data.Length / 2;
        var rms = new List<double>();
        for (int start = 0; start + window <= samples; start += window)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++)
            {
                double v = BitConverter.ToInt16(data, i * 2);
                sum += v * v;
            }
            rms.Add(Math.Sqrt(sum / window));
        }
        return rms;
    }

    public void Dispose()
    {
        if (!_recorder.HasExited) _recorder.Kill();
        _recorder.Dispose();
    }
}

// The game heard through a sound server's null sink: three runs on one data folder.
public class SoundRecordingTests
{
    private const double Silence = 4;
    private const double Heard = 200;

    private static (List<double> Rms, GameProcess.Result Run) Record(string data, string script)
    {
        var file = Path.Combine(data, "..", $"script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, script);
        using var recording = new SinkRecording();
        var run = GameProcess.Run(new[] { "--data-dir", data, "--window", "540x960", "--seed", "7", "--ads", "nofill", "--script", file });
        var rms = recording.Stop();
        Assert.True(run.ExitCode == 0, $"game failed: {run.StdErr}");
        return (rms, run);
    }

    // Windows of a quarter second, each the root mean square of five of 50 ms: a tune's rests between notes
    // are shorter than that.
    private static List<double> Quarters(List<double> rms) =>
        rms.Chunk(5).Select(c => Math.Sqrt(c.Average(v => v * v))).ToList();

    // The longest run of windows above the level.
    private static int LongestAbove(List<double> rms, double level)
    {
        int best = 0, current = 0;
        foreach (var v in rms) best = Math.Max(best, current = v > level ? current + 1 : 0);
        return best;
    }

    // Separate bursts: windows above the level after at least one quiet window.
    private static int Bursts(List<double> rms, double level)
    {
        int bursts = 0;
        for (int i = 0; i < rms.Count; i++)
            if (rms[i] > level && (i == 0 || rms[i - 1] <= level)) bursts++;
        return bursts;
    }

    [SoundFact]
    public void The_music_is_heard_a_press_clicks_and_with_sound_and_music_off_the_game_is_silent()
    {
        var data = Path.Combine(GameProcess.TempDir("sound"), "data");

        // 1. A new player: the music plays from the loading screen on; then it is switched off in the settings.
        var (music, _) = Record(data, """
            wait-for Curtain 15
            wait-gone Curtain 5
            wait-for BtnSettingHome 5
            wait 3
            tap BtnSettingHome
            wait 0.8
            tap BtnMusic
            wait 0.3
            quit
            """);
        var quarters = Quarters(music);
        int loud = quarters.Count(q => q > Heard);
        Assert.True(loud >= 6, $"less than 1.5 s of music: {loud} loud quarter seconds, peak {music.DefaultIfEmpty().Max():0}");

        // 2. Music off: the home screen is quiet, and each press of a switch adds a click.
        var (clicks, _) = Record(data, """
            wait-for Curtain 15
            wait-gone Curtain 5
            wait-for BtnSettingHome 5
            wait 1
            tap BtnSettingHome
            wait 0.8
            tap BtnVibrate
            wait 0.6
            tap BtnVibrate
            wait 0.6
            tap BtnSound
            wait 0.3
            quit
            """);
        Assert.True(LongestAbove(Quarters(clicks), Heard) < 3, $"music while it is off: a loud stretch of {LongestAbove(Quarters(clicks), Heard)} quarter seconds");
        Assert.True(Bursts(clicks, Heard) >= 3, $"presses with sound on gave {Bursts(clicks, Heard)} clicks (peak {clicks.DefaultIfEmpty().Max():0})");

        // 3. Sound and music off: presses, the language button and closing make no sound at all.
        var (silent, _) = Record(data, """
            wait-for Curtain 15
            wait-gone Curtain 5
            wait-for BtnSettingHome 5
            wait 1
            tap BtnSettingHome
            wait 0.8
            tap BtnVibrate
            wait 0.4
            tap BtnLanguage
            wait 0.4
            tap BtnClose
            wait 0.8
            quit
            """);
        Assert.True(silent.Count > 40, $"the recording is {silent.Count} windows long");
        Assert.True(silent.Max() < Silence, $"sound with sound and music off: peak {silent.Max():0.0}");
    }

    [NoSoundCardFact]
    public void Without_a_sound_server_the_game_plays_silently_after_one_log_line()
    {
        var dir = GameProcess.TempDir("nosound");
        var env = new Dictionary<string, string?> { ["PULSE_SERVER"] = null, ["XDG_RUNTIME_DIR"] = dir, ["ALSA_CONFIG_PATH"] = null };
        var run = GameProcess.Run(new[] { "--data-dir", Path.Combine(dir, "data"), "--window", "540x960", "--frames", "90" }, env: env);

        Assert.True(run.ExitCode == 0, $"game failed: {run.StdErr}");
        var lines = (run.StdOut + run.StdErr).Split('\n').Where(l => l.Contains("audio:", StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count == 1, $"audio log lines: {string.Join(" | ", lines)}");
    }
}
