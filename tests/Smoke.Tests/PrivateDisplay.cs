using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>
/// An X server of one test's own, so that keys sent through the X server reach its game alone: on the shared
/// display a window another test opens takes the keyboard focus as it appears.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    private readonly Process _server;

    /// <summary>The display's name, as DISPLAY takes it (":123").</summary>
    public string Name { get; }

    public PrivateDisplay()
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            int number = Random.Shared.Next(20_000, 30_000);
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var psi = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{number}", "-screen", "0", "1024x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var server = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start");
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}")) Thread.Sleep(50);
            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                _server = server;
                Name = $":{number}";
                return;
            }
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        throw new InvalidOperationException("no X display of its own could be started");
    }

    /// <summary>The environment that puts a process on this display.</summary>
    public Dictionary<string, string?> Env => new() { ["DISPLAY"] = Name };

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit(10_000);
        _server.Dispose();
    }
}
