using System.Text;
using System.Text.Json;
using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// The files in the data folder the simulated analytics and attribution services write what they were sent to,
/// one JSON object a line. Lines gather during a frame and are written once per frame with the store's care:
/// the whole file goes to a temporary file, is flushed to disk and renamed over the old one, so a kill never
/// leaves half a line. A write that fails keeps the lines for the next frame and warns once per reason.
/// </summary>
internal static class EventLogFile
{
    private static readonly Dictionary<string, List<string>> Pending = new();
    private static readonly HashSet<string> Warned = new();

    static EventLogFile() => GameStatics.Register(() =>
    {
        Pending.Clear();
        Warned.Clear();
    });

    /// <summary>Queues one record (serialized as a JSON object) for the file.</summary>
    public static void Append(string file, IReadOnlyDictionary<string, object?> record)
    {
        if (Runtime.Current == null) return;
        if (!Pending.TryGetValue(file, out var lines)) Pending[file] = lines = new List<string>();
        lines.Add(JsonSerializer.Serialize(record));
        VendorPump.Ensure();
    }

    /// <summary>Writes every queued line.</summary>
    public static void FlushAll()
    {
        if (Runtime.Current == null) return;
        foreach (var (file, lines) in Pending)
        {
            if (lines.Count == 0) continue;
            try
            {
                Write(Path.Combine(Platform.PersistentDataPath, file), lines);
                lines.Clear();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (Warned.Add(file + e.GetType().Name)) KQ_Utils.Log($"{file} not written: {e.Message}", LogLevel.Warning);
            }
        }
    }

    /// <summary>The "event" names of the file, oldest first; a damaged line is skipped.</summary>
    public static IReadOnlyList<string> ReadNames(string file)
    {
        FlushAll();
        var path = Path.Combine(Platform.PersistentDataPath, file);
        var names = new List<string>();
        if (!File.Exists(path)) return names;
        foreach (var line in File.ReadLines(path))
        {
            try
            {
                using var doc = JsonDocument.Parse(line);
                if (doc.RootElement.ValueKind == JsonValueKind.Object
                    && doc.RootElement.TryGetProperty("event", out var name) && name.ValueKind == JsonValueKind.String)
                    names.Add(name.GetString()!);
            }
            catch (JsonException) { }
        }
        return names;
    }

    private static void Write(string path, List<string> lines)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
        {
            if (File.Exists(path))
            {
                using var old = File.OpenRead(path);
                old.CopyTo(stream);
            }
            var text = Encoding.UTF8.GetBytes(string.Join('\n', lines) + "\n");
            stream.Write(text);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
