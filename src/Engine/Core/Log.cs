using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Severity of a log line, lowest first.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The one log of the process. Every line has one form (<see cref="Format"/>): time, level, area, message.
/// The terminal shows lines from <see cref="ConsoleLevel"/> up; the log file, once opened, holds every line.
/// Sinks receive every line; tests add their own to read them.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> SinkList = new();
    private static LogFile? _file;

    /// <summary>Also write lines to standard error (on by default; tests may turn it off).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Lowest level the terminal shows: warnings and errors unless the player asks for more.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    /// <summary>The area of a line: the name of the class whose file wrote it ("UserData.Unlocks.cs" gives "UserData").</summary>
    public static string AreaOf(string callerFile)
    {
        var name = callerFile.Replace('\\', '/');
        name = name[(name.LastIndexOf('/') + 1)..];
        int dot = name.IndexOf('.');
        return dot > 0 ? name[..dot] : name.Length > 0 ? name : "game";
    }

    public static void Debug(string message, [CallerFilePath] string file = "") => Write(LogLevel.Debug, message, file);
    public static void Info(string message, [CallerFilePath] string file = "") => Write(LogLevel.Info, message, file);
    public static void Warning(string message, [CallerFilePath] string file = "") => Write(LogLevel.Warning, message, file);
    public static void Error(string message, [CallerFilePath] string file = "") => Write(LogLevel.Error, message, file);

    /// <summary>Adds a sink; dispose the result to remove it.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) SinkList.Add(sink);
        return new Removal(sink);
    }

    /// <summary>Writes every later line to <paramref name="path"/> as well; false (and no file) when it cannot be opened.</summary>
    public static bool OpenFile(string path)
    {
        var file = LogFile.Open(path);
        lock (Gate)
        {
            _file?.Dispose();
            _file = file;
        }
        return file != null;
    }

    /// <summary>Closes the log file (the process ends, or a test is done with it).</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>The one form of a line: UTC time to the millisecond, level, area, message on one line.</summary>
    public static string Format(DateTime utc, LogLevel level, string area, string message) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{utc:yyyy-MM-dd HH:mm:ss.fff} {LevelName(level),-5} {area}: {message.ReplaceLineEndings(" | ")}");

    /// <summary>The level as the line shows it.</summary>
    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    };

    public static void Write(LogLevel level, string message, [CallerFilePath] string file = "")
    {
        Action<LogLevel, string>[] sinks;
        LogFile? logFile;
        lock (Gate)
        {
            sinks = SinkList.ToArray();
            logFile = _file;
        }
        if ((ToConsole && level >= ConsoleLevel) || logFile != null)
        {
            var line = Format(DateTime.UtcNow, level, AreaOf(file), message);
            if (ToConsole && level >= ConsoleLevel) Console.Error.WriteLine(line);
            logFile?.Append(line);
        }
        foreach (var s in sinks) s(level, message);
    }

    private sealed class Removal(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose() { lock (Gate) SinkList.Remove(sink); }
    }
}
