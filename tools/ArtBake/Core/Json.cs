using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ArtBake.Core;

/// <summary>Writes data assets as indented JSON with members in the order given, LF line ends, numbers rounded.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Serialises an object graph of dictionaries, lists and primitives to a file.</summary>
    public static void Write(string path, object value)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var text = JsonSerializer.Serialize(value, Options).Replace("\r\n", "\n") + "\n";
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    /// <summary>An ordered JSON object.</summary>
    public static Dictionary<string, object?> Obj(params (string Key, object? Value)[] members)
    {
        var d = new Dictionary<string, object?>();
        foreach (var (k, v) in members) d[k] = v;
        return d;
    }

    /// <summary>
    /// A data asset's root object: "$type" names the record class it binds to (or the scene table it is),
    /// so a folder that mixes records (events and their rewards) can be listed by type.
    /// </summary>
    public static Dictionary<string, object?> Record(string type, params (string Key, object? Value)[] members) =>
        Obj(members.Prepend(("$type", type)).ToArray());

    /// <summary>A vector of three rounded floats.</summary>
    public static float[] V3(float x, float y, float z = 0) => new[] { R(x), R(y), R(z) };

    /// <summary>Rounds for stable text.</summary>
    public static float R(float v) => MathF.Round(v, 4) == 0 ? 0 : MathF.Round(v, 4);
}
