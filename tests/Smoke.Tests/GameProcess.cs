using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>Runs the game executable as a child process and collects its output.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    /// <summary>The game's main assembly, copied next to the tests by the project reference.</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "RunwayRivals.dll");

    /// <summary>
    /// Starts the game; <paramref name="env"/> sets variables (null removes one), <paramref name="wrapper"/> runs it through another command.
    /// Runs are <c>--verbose</c> unless <paramref name="quiet"/>, so the tests read every log line on stderr. An
    /// <paramref name="executable"/> (a packaged game) runs instead of the built assembly, from <paramref name="workingDirectory"/>
    /// when one is given (the tests' folder otherwise).
    /// </summary>
    public static Process Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null, IEnumerable<string>? wrapper = null,
                                string? gameDll = null, bool quiet = false, string? executable = null, string? workingDirectory = null)
    {
        string[] game = executable != null ? [executable] : ["dotnet", gameDll ?? GameDll];
        var command = (wrapper ?? []).Concat(game).Concat(quiet ? [] : new[] { "--verbose" }).Concat(args).ToList();
        var psi = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? AppContext.BaseDirectory,
        };
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        foreach (var (name, value) in env ?? new Dictionary<string, string?>())
            if (value == null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        return Process.Start(psi) ?? throw new InvalidOperationException("could not start the game");
    }

    public static Result Run(IEnumerable<string> args, TimeSpan? timeout = null,
                             IReadOnlyDictionary<string, string?>? env = null, IEnumerable<string>? wrapper = null, string? gameDll = null,
                             bool quiet = false)
    {
        using var p = Start(args, env, wrapper, gameDll, quiet);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout ?? TimeSpan.FromMinutes(2)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit in time; stderr so far: {Tail(stderr)}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the game and, once <paramref name="ready"/> shows on stderr, sends it a terminate signal.</summary>
    public static Result RunAndTerminate(IEnumerable<string> args, string ready, TimeSpan? timeout = null)
    {
        using var p = Start(args);
        var output = new GameOutput(p);
        var limit = timeout ?? TimeSpan.FromMinutes(2);
        if (!output.WaitFor(ready, limit)) { p.Kill(true); throw new TimeoutException($"'{ready}' never showed; stderr: {output.Text}"); }
        Thread.Sleep(500);
        if (SendSignal(p.Id, SigTerm) != 0) throw new InvalidOperationException("could not send the terminate signal");
        if (!p.WaitForExit(limit)) { p.Kill(true); throw new TimeoutException("the game did not exit after the terminate signal"); }
        p.WaitForExit();
        return new Result(p.ExitCode, "", output.Text);
    }

    private static readonly System.Text.RegularExpressions.Regex LogLine =
        new(@"^(\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}) (DEBUG|INFO |WARN |ERROR) (\S+): (.*)$");

    /// <summary>The log lines of a run's output (stderr or the log file) with their times (UTC); other lines are left out.</summary>
    public static List<(DateTime At, string Level, string Area, string Message)> TimedLogLines(string output) =>
        output.Split('\n').Select(l => LogLine.Match(l.TrimEnd('\r'))).Where(m => m.Success)
              .Select(m => (DateTime.SpecifyKind(DateTime.ParseExact(m.Groups[1].Value, "yyyy-MM-dd HH:mm:ss.fff",
                                System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc),
                            m.Groups[2].Value.Trim(), m.Groups[3].Value, m.Groups[4].Value)).ToList();

    /// <summary>The log lines of a run's output (stderr or the log file) in their parts; other lines are left out.</summary>
    public static List<(string Level, string Area, string Message)> LogLines(string output) =>
        TimedLogLines(output).Select(l => (l.Level, l.Area, l.Message)).ToList();

    /// <summary>The messages of the log lines of one level ("DEBUG", "INFO", "WARN", "ERROR").</summary>
    public static List<string> Messages(string output, string level) =>
        LogLines(output).Where(l => l.Level == level).Select(l => l.Message).ToList();

    /// <summary>When the first log line of <paramref name="area"/> starting with <paramref name="message"/> was written (UTC).</summary>
    public static DateTime TimeOf(string output, string area, string message) =>
        TimedLogLines(output).Where(l => l.Area == area && l.Message.StartsWith(message, StringComparison.Ordinal))
                             .Select(l => (DateTime?)l.At).FirstOrDefault()
        ?? throw new Xunit.Sdk.XunitException($"no log line '{area}: {message}...'");

    private static readonly System.Text.RegularExpressions.Regex TapMessage = new(@"^script line \d+: tap (.+) released at ");

    /// <summary>The scripted taps of a run's output: what each aimed at and when its release clicked (UTC), in order.</summary>
    public static List<(string Target, DateTime At)> Taps(string output) =>
        TimedLogLines(output).Where(l => l.Level == "DEBUG" && l.Area == "ScriptPlayer")
                             .Select(l => (l.At, Match: TapMessage.Match(l.Message))).Where(t => t.Match.Success)
                             .Select(t => (t.Match.Groups[1].Value, t.At)).ToList();

    private const int SigTerm = 15;

    /// <summary>Sends the terminate signal, as a desktop does when it closes the game.</summary>
    public static void Terminate(Process p)
    {
        if (SendSignal(p.Id, SigTerm) != 0) throw new InvalidOperationException("could not send the terminate signal");
    }

    /// <summary>
    /// Returns 0 on success. It needs a system with libc.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    /// <summary>
    /// Takes the last 2000 characters, or the whole text if shorter. An unfinished read gives "" so
    /// that building the message can't block.
    /// </summary>
    private static string Tail(Task<string> text) => text.IsCompleted ? text.Result[^Math.Min(2000, text.Result.Length)..] : "";

    /// <summary>
    /// Writes a script into <paramref name="dir"/> that plays a CASUAL game as a player would: a dress chosen, a
    /// screenshot, the step changed, preview, submit, two seconds of the battle, quit. Returns its path.
    /// </summary>
    public static string PlayIntoTheBattle(string dir, string screenshot)
    {
        var script = Path.Combine(dir, "play.txt");
        File.WriteAllText(script, $"""
            wait-for dress_002 10
            wait 1
            tap dress_002
            wait 0.5
            screenshot {screenshot}
            {PlayerScript.Submit}
            wait 2
            quit
            """);
        return script;
    }

    /// <summary>Stored key of the doll choice made once.</summary>
    public const string DOLL_CHOSEN = "first_chooseModel";

    /// <summary>Stored key of the first game's tutorial done.</summary>
    public const string TUTORIAL_DONE = "isDoneTutorial";

    /// <summary>Stores each key as 1 in a data folder's store before a launch (a player who has these behind her), keeping what it holds.</summary>
    public static void StoreFlags(string dataDir, params string[] keys)
    {
        Directory.CreateDirectory(dataDir);
        var file = Path.Combine(dataDir, "prefs.json");
        var store = File.Exists(file) ? System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!.AsObject() : new System.Text.Json.Nodes.JsonObject();
        foreach (var key in keys) store[key] = new System.Text.Json.Nodes.JsonObject { ["i"] = 1 };
        File.WriteAllText(file, store.ToJsonString());
    }

    /// <summary>A fresh temporary folder for one run's data and screenshots.</summary>
    public static string TempDir(string name)
    {
        // The GUID keeps runs with the same name from sharing saves or screenshots.
        var dir = Path.Combine(Path.GetTempPath(), "rr-smoke", $"{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        return dir;
    }
}
