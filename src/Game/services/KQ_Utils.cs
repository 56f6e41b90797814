using Engine;

namespace TarnwickSDK;

/// <summary>Helpers of the services layer: its log line and the int/bool/string encodings of stored values.</summary>
public static class KQ_Utils
{
    /// <summary>Prefix of every log line of the services layer.</summary>
    public const string LOG_PREFIX = "====> Tarnwick SDK: ";

    /// <summary>Writes a prefixed line to the log at the given level (a trace line, debug, unless said).</summary>
    public static void Log(string message, LogLevel level = LogLevel.Debug, [System.Runtime.CompilerServices.CallerFilePath] string file = "") =>
        Engine.Log.Write(level, LOG_PREFIX + message, file);

    /// <summary>True for 1 only.</summary>
    public static bool IntToBool(int value) => value == 1;

    /// <summary>1 for true, 0 for false.</summary>
    public static int BoolToInt(bool value) => value ? 1 : 0;

    /// <summary>True when the text, in lower case, is "true".</summary>
    public static bool StringToBool(string? value) =>
        value != null && value.ToLowerInvariant() == "true";
}
