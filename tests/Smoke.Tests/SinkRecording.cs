using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>
/// Records the null sink of a <see cref="SoundServer"/> while it runs: 22,050 mono 16-bit samples a second,
/// with the wall-clock time of its first sample so the recording lines up with the game's log.
/// </summary>
public sealed class SinkRecording : IDisposable
{
    public const int Rate = 22050;
    private readonly Process _recorder;
    private readonly Thread _pump;
    private readonly MemoryStream _bytes = new();
    private readonly ManualResetEventSlim _flowing = new();
    private DateTime _start = DateTime.MaxValue;

    public SinkRecording(SoundServer server)
    {
        var psi = new ProcessStartInfo("parec") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-d", SoundServer.Sink + ".monitor", "--format=s16le", "--channels=1", $"--rate={Rate}", "--raw", "--latency-msec=20" })
            psi.ArgumentList.Add(a);
        foreach (var (name, value) in server.Env) psi.Environment[name] = value;
        _recorder = Process.Start(psi) ?? throw new InvalidOperationException("parec did not start");
        _recorder.ErrorDataReceived += (_, _) => { };
        _recorder.BeginErrorReadLine();
        _pump = new Thread(Pump) { IsBackground = true, Name = "sink recording" };
        _pump.Start();
        if (!_flowing.Wait(TimeSpan.FromSeconds(10)))
            throw new InvalidOperationException("the recorder delivered nothing within 10 s");
    }

    // Each read brings samples that were played no later than it came: the earliest of
    // "arrival minus the length recorded so far" is the closest bound on when the first sample played.
    private void Pump()
    {
        var stream = _recorder.StandardOutput.BaseStream;
        var buffer = new byte[4096];
        long total = 0;
        int n;
        while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            var now = DateTime.UtcNow;
            lock (_bytes)
            {
                _bytes.Write(buffer, 0, n);
                total += n;
                var start = now - TimeSpan.FromSeconds(total / 2 / (double)Rate);
                if (start < _start) _start = start;
            }
            _flowing.Set();
        }
    }

    /// <summary>Ends the recording after the sink's last samples have come through.</summary>
    public Recording Stop()
    {
        Thread.Sleep(300);
        if (!_recorder.HasExited) _recorder.Kill();
        _recorder.WaitForExit();
        _pump.Join(TimeSpan.FromSeconds(5));
        lock (_bytes)
        {
            var data = _bytes.ToArray();
            var samples = new short[data.Length / 2];
            Buffer.BlockCopy(data, 0, samples, 0, samples.Length * 2);
            return new Recording(samples, Rate, _start);
        }
    }

    public void Dispose()
    {
        if (!_recorder.HasExited) _recorder.Kill();
        _recorder.Dispose();
        _flowing.Dispose();
    }
}
