using System.Net;
using System.Net.Sockets;
using Xunit.Abstractions;

namespace Smoke.Tests;

// The game heard through a sound server of the test's own, recorded from its null sink: three runs on one data
// folder, the switches changed through the settings popup by scripted pointer input.
public class SoundRecordingTests(ITestOutputHelper output)
{
    // Root mean square of 16-bit samples: the null sink gives exact zeros while nothing plays.
    private const double Silence = 4;
    private const double Heard = 200;

    // How late a click may start after the release that pressed it: the game's frame, the audio library's
    // buffer and the server's; and how early, for the rounding of the log's milliseconds and the recording's start.
    private static readonly TimeSpan ClickLate = TimeSpan.FromMilliseconds(350);
    private static readonly TimeSpan ClickEarly = TimeSpan.FromMilliseconds(30);

    // Generous limits: on a loaded machine the launch and the popup's opening take longer.
    private const string ToHome = """
        wait-for Curtain 30
        wait-gone Curtain 10
        wait-for BtnSettingHome 10
        wait 1
        tap BtnSettingHome
        wait-for BtnSound 10
        wait 0.8
        """;

    private static (Recording Sound, GameProcess.Result Run) Record(SoundServer server, string data, string script)
    {
        var file = Path.Combine(data, "..", $"script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, ToHome + "\n" + script + "\nquit\n");
        using var recording = new SinkRecording(server);
        var run = GameProcess.Run(new[] { "--data-dir", data, "--window", "540x960", "--seed", "7", "--ads", "nofill", "--script", file },
                                  env: server.Env);
        var sound = recording.Stop();
        Assert.True(run.ExitCode == 0, $"game failed: {run.StdErr}");
        Assert.True(sound.Start <= GameProcess.TimeOf(run.StdErr, "SceneManager", "scene 'Load' loaded"), "the recording started after the game");
        return (sound, run);
    }

    private static DateTime Tap(GameProcess.Result run, string target, int nth = 0) =>
        GameProcess.Taps(run.StdErr).Where(t => t.Target == target).Select(t => (DateTime?)t.At).ElementAtOrDefault(nth)
        ?? throw new Xunit.Sdk.XunitException($"no tap {nth + 1} of {target} in the log");

    // Windows of a quarter second: a tune's rests between notes are shorter than that.
    private static double LoudShare(Recording sound, DateTime from, DateTime to)
    {
        var quarters = sound.Levels(0.25, from, to);
        Assert.True(quarters.Count >= 2, $"only {quarters.Count} quarter seconds between {from:HH:mm:ss.fff} and {to:HH:mm:ss.fff}");
        return quarters.Count(q => q > Heard) / (double)quarters.Count;
    }

    private static string Describe(IEnumerable<DateTime> times, DateTime origin) =>
        string.Join(", ", times.Select(t => $"{(t - origin).TotalSeconds:0.000} s"));

    [SoundFact]
    public void The_music_is_heard_a_press_clicks_at_its_time_and_with_sound_and_music_off_the_game_is_silent()
    {
        using var server = new SoundServer();
        var data = Path.Combine(GameProcess.TempDir("sound"), "data");
        // A player who has chosen her doll and played the first game: the home screen's buttons are hers.
        GameProcess.StoreFlags(data, GameProcess.DOLL_CHOSEN, GameProcess.TUTORIAL_DONE);

        // 1. A new player: the music plays from the loading screen on, then the music switch stops it.
        var (music, first) = Record(server, data, """
            tap BtnMusic
            wait 1.5
            """);
        var loadEnd = GameProcess.TimeOf(first.StdErr, "Loading", "loading: bar full");
        var musicOff = Tap(first, "BtnMusic");
        var deviceOpen = GameProcess.TimeOf(first.StdErr, "SoundDevice", "audio: playing through the sound device");
        double onLoading = LoudShare(music, deviceOpen + TimeSpan.FromSeconds(0.5), loadEnd);
        Assert.True(onLoading >= 0.75, $"the loading screen's music is heard in {onLoading:P0} of its quarter seconds");
        double onHome = LoudShare(music, loadEnd, musicOff);
        Assert.True(onHome >= 0.75, $"the music goes on at home in only {onHome:P0} of its quarter seconds");
        double after = music.Peak(musicOff + TimeSpan.FromSeconds(0.5), music.End);
        Assert.True(after < Silence, $"the music plays on after its switch was pressed: peak {after:0.0}");

        // 2. Music off: the home screen is quiet and every press clicks at its own time, but the press that
        //    turns the sound off.
        var (clicks, second) = Record(server, data, """
            tap BtnVibrate
            wait 0.8
            tap BtnVibrate
            wait 0.8
            tap BtnSound
            wait 0.8
            """);
        var settings = Tap(second, "BtnSettingHome");
        var soundOff = Tap(second, "BtnSound");
        double quietHome = clicks.Peak(settings - TimeSpan.FromSeconds(0.8), settings);
        Assert.True(quietHome < Silence, $"sound at home with the music off: peak {quietHome:0.0}");
        var pressed = new[] { settings, Tap(second, "BtnVibrate"), Tap(second, "BtnVibrate", 1) };
        var onsets = clicks.Onsets(Heard, Silence, 0.15).Where(o => o > settings - TimeSpan.FromSeconds(0.8)).ToList();
        string seen = $"presses at {Describe(pressed, settings)}, sounds starting at {Describe(onsets, settings)}";
        output.WriteLine($"music heard in {onLoading:P0} of the loading screen's {(loadEnd - deviceOpen).TotalSeconds:0.00} s with sound, {onHome:P0} at home; {seen}");
        Assert.True(onsets.Count == pressed.Length, seen);
        Assert.All(onsets.Zip(pressed), p => Assert.True(p.First >= p.Second - ClickEarly && p.First <= p.Second + ClickLate, seen));
        double afterOff = clicks.Peak(soundOff, clicks.End);
        Assert.True(afterOff < Silence, $"the press that turned the sound off clicked: peak {afterOff:0.0}");

        // 3. Sound and music off: from the launch on, presses, the language button and closing make no sound at all.
        var (silent, third) = Record(server, data, """
            tap BtnVibrate
            wait 0.5
            tap BtnLanguage
            wait 0.5
            tap BtnClose
            wait 0.8
            """);
        var taps = GameProcess.Taps(third.StdErr);
        Assert.Equal(["BtnSettingHome", "BtnVibrate", "BtnLanguage", "BtnClose"], taps.Select(t => t.Target));
        Assert.True(silent.End >= taps[^1].At + TimeSpan.FromSeconds(0.5), $"the recording ends {(silent.End - taps[^1].At).TotalSeconds:0.00} s after the last press");
        double peak = silent.Peak(silent.Start, silent.End);
        Assert.True(peak < Silence, $"sound with sound and music off: peak {peak:0.0}");
    }

    public static TheoryData<string> NoServer() => new() { "unset", "missing socket", "socket of a server that has gone", "closed port" };

    [NoSoundCardTheory]
    [MemberData(nameof(NoServer))]
    public void Without_a_sound_server_the_game_plays_silently_after_one_log_line(string server)
    {
        var dir = GameProcess.TempDir("nosound");
        var env = new Dictionary<string, string?> { ["PULSE_SERVER"] = ServerAddress(server, dir), ["XDG_RUNTIME_DIR"] = dir, ["ALSA_CONFIG_PATH"] = null };
        var script = Path.Combine(dir, "press.txt");
        File.WriteAllText(script, ToHome + "\ntap BtnSound\nwait 0.3\nquit\n");
        // A player who has chosen her doll and played the first game: the home screen's buttons are hers.
        GameProcess.StoreFlags(Path.Combine(dir, "data"), GameProcess.DOLL_CHOSEN, GameProcess.TUTORIAL_DONE);
        var run = GameProcess.Run(new[] { "--data-dir", Path.Combine(dir, "data"), "--window", "540x960", "--ads", "nofill", "--script", script }, env: env);

        Assert.True(run.ExitCode == 0, $"game failed: {run.StdErr}");
        // The presses still work: the popup opened and the switch turned the sound off.
        Assert.Equal(["BtnSettingHome", "BtnSound"], GameProcess.Taps(run.StdErr).Select(t => t.Target));
        var said = (run.StdOut + "\n" + run.StdErr).Split('\n')
            .Where(l => l.Contains("audio", StringComparison.OrdinalIgnoreCase) || l.Contains("alsa", StringComparison.OrdinalIgnoreCase)
                        || l.Contains("pulse", StringComparison.OrdinalIgnoreCase))
            .ToList();
        Assert.True(said.Count == 1, $"sound lines: {string.Join(" | ", said)}");
        var line = Assert.Single(GameProcess.LogLines(said[0]));
        Assert.Equal(("INFO", "SoundDevice"), (line.Level, line.Area));
        Assert.EndsWith("playing silently", line.Message);
    }

    private static string? ServerAddress(string server, string dir)
    {
        switch (server)
        {
            case "unset":
                return null;
            case "missing socket":
                return "unix:" + Path.Combine(dir, "nowhere", "native");
            case "socket of a server that has gone":
            {
                // Closing a listener removes its file; a file moved away first stays behind, as after a crash.
                var path = Path.Combine(dir, "native");
                using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(path + ".bound"));
                    socket.Listen();
                    File.Move(path + ".bound", path);
                }
                Assert.True(File.Exists(path), "the socket file went with its listener");
                return "unix:" + path;
            }
            default:
            {
                var listener = new TcpListener(IPAddress.Loopback, 0);
                listener.Start();
                int port = ((IPEndPoint)listener.LocalEndpoint).Port;
                listener.Stop();
                return $"tcp:127.0.0.1:{port}";
            }
        }
    }
}
