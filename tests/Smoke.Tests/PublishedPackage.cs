using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>
/// The desktop package made once per test run by the repository's own packaging command, as a player gets it:
/// the folder and its archive in a temporary folder.
/// </summary>
public sealed class PublishedPackage
{
    public const string Rid = "linux-x64";
    public const string Name = "runway-rivals-" + Rid;

    private readonly Lazy<(string Folder, string Archive, string Output)> _made = new(Make);

    /// <summary>The unpacked package folder.</summary>
    public string Folder => _made.Value.Folder;

    /// <summary>The .tar.gz of the folder.</summary>
    public string Archive => _made.Value.Archive;

    /// <summary>What the packaging command printed.</summary>
    public string Output => _made.Value.Output;

    /// <summary>The game's binary in the package.</summary>
    public string Binary => Path.Combine(Folder, "RunwayRivals");

    /// <summary>The folder that holds RunwayRivals.sln, above the tests' output.</summary>
    public static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RunwayRivals.sln"))) return dir.FullName;
        throw new InvalidOperationException($"no RunwayRivals.sln above {AppContext.BaseDirectory}");
    }

    private static (string, string, string) Make()
    {
        var output = GameProcess.TempDir("package");
        var psi = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(RepoRoot(), "tools", "package.sh"), Rid, output }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("bash did not start");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // A fresh machine fetches the .NET runtime for the target first.
        if (!p.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("tools/package.sh did not finish in 10 minutes");
        }
        var printed = stdout.Result + stderr.Result;
        Assert.True(p.ExitCode == 0, $"tools/package.sh failed ({p.ExitCode}): {printed}");
        return (Path.Combine(output, Name), Path.Combine(output, Name + ".tar.gz"), printed);
    }
}
