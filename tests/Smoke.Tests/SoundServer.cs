using System.Diagnostics;
using System.Net.Sockets;

namespace Smoke.Tests;

/// <summary>
/// A sound server of one test's own: pulseaudio on a socket in a fresh folder, its only output a null sink whose
/// monitor can be recorded. Nothing else on the machine finds it; a game hears it only through <see cref="Env"/>.
/// Stopped and its folder removed on dispose.
/// </summary>
public sealed class SoundServer : IDisposable
{
    public const string Sink = "rr_null";
    private readonly Process _server;
    private readonly string _dir;

    public SoundServer()
    {
        _dir = GameProcess.TempDir("pulse");
        var socket = Path.Combine(_dir, "native");
        var psi = new ProcessStartInfo("pulseaudio")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = _dir,
        };
        // No startup script, no idle exit, no shared memory; as root the server needs this explicit socket.
        foreach (var a in new[]
                 {
                     "--daemonize=no", "--exit-idle-time=-1", "-n", "--use-pid-file=no", "--disable-shm=yes",
                     $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1",
                     $"--load=module-null-sink sink_name={Sink}",
                     "--load=module-always-sink",
                 })
            psi.ArgumentList.Add(a);
        // Its cookie, state and runtime files stay in its folder, apart from any other server on the machine.
        foreach (var (name, value) in new[] { ("HOME", _dir), ("XDG_CONFIG_HOME", _dir), ("XDG_RUNTIME_DIR", _dir),
                                              ("PULSE_STATE_PATH", Path.Combine(_dir, "state")), ("PULSE_RUNTIME_PATH", Path.Combine(_dir, "run")) })
            psi.Environment[name] = value;
        psi.Environment.Remove("PULSE_SERVER");
        psi.Environment.Remove("DISPLAY");
        _server = Process.Start(psi) ?? throw new InvalidOperationException("pulseaudio did not start");
        var output = new System.Text.StringBuilder();
        _server.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        _server.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        _server.BeginOutputReadLine();
        _server.BeginErrorReadLine();

        var limit = Stopwatch.StartNew();
        while (!Answers(socket))
        {
            if (_server.HasExited || limit.Elapsed > TimeSpan.FromSeconds(15))
            {
                Dispose();
                lock (output) throw new InvalidOperationException($"the sound server did not come up: {output}");
            }
            Thread.Sleep(50);
        }
        Address = "unix:" + socket;
    }

    /// <summary>The PULSE_SERVER value that reaches this server.</summary>
    public string Address { get; }

    /// <summary>The environment of a process that plays into (or records from) this server and no other.</summary>
    public IReadOnlyDictionary<string, string?> Env => new Dictionary<string, string?> { ["PULSE_SERVER"] = Address };

    /// <summary>Whether pulseaudio and its recorder are on the PATH.</summary>
    public static bool ToolsFound() => OnPath("pulseaudio") && OnPath("parec");

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));

    private static bool Answers(string socket)
    {
        if (!File.Exists(socket)) return false;
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(socket));
            return true;
        }
        catch (SocketException) { return false; }
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            try { GameProcess.Terminate(_server); }
            catch (InvalidOperationException) { /* it ended on its own meanwhile */ }
            if (!_server.WaitForExit(5000)) _server.Kill();
        }
        _server.WaitForExit();
        _server.Dispose();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
