using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The store's file format: one JSON object, one entry per line ({"coin":{"i":5}}, {"name":{"s":"Ann"}},
/// {"ratio":{"f":0.5}}). Reading never throws: each entry is read on its own, and a file that no longer
/// parses as a whole is read line by line, so damage costs only the entries it touches.
/// </summary>
internal static class PreferenceFile
{
    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>What a file held: the readable values, one line per dropped value, and whether nothing at all could be read.</summary>
    public sealed record Contents(Dictionary<string, object> Values, List<string> Dropped, bool Unparsable);

    public static byte[] Write(IEnumerable<KeyValuePair<string, object>> values)
    {
        var text = new StringBuilder("{\n");
        var lines = values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"\"{JsonEncodedText.Encode(p.Key)}\":{{{Typed(p.Value)}}}");
        text.AppendJoin(",\n", lines).Append("\n}\n");
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    // The default encoder escapes every non-ASCII character, so a raw U+FFFD in a file is always a bad byte.
    private static string Typed(object value) => value switch
    {
        int i => $"\"i\":{i.ToString(CultureInfo.InvariantCulture)}",
        // JSON has no NaN or infinity: those are written as text.
        float f when float.IsFinite(f) => $"\"f\":{f.ToString("R", CultureInfo.InvariantCulture)}",
        float f => $"\"f\":\"{f.ToString(CultureInfo.InvariantCulture)}\"",
        _ => $"\"s\":\"{JsonEncodedText.Encode((string)value)}\"",
    };

    public static Contents Read(byte[] bytes)
    {
        var contents = new Contents(new Dictionary<string, object>(StringComparer.Ordinal), new List<string>(), false);
        // Bytes that are not UTF-8 become U+FFFD here; the entries holding them are dropped below.
        var text = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
        try
        {
            using var document = JsonDocument.Parse(text, Lenient);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return contents with { Unparsable = true };
            foreach (var entry in document.RootElement.EnumerateObject()) ReadEntry(entry, contents);
            return contents;
        }
        catch (JsonException e)
        {
            // Counted as damage even when every line reads: lines may be missing, and the backup may have them.
            contents.Dropped.Add($"the file is not whole ({e.Message.Split('.')[0]}), read line by line");
        }
        return Salvage(text, contents);
    }

    // Line by line: every line that still reads as an entry is kept.
    private static Contents Salvage(string text, Contents contents)
    {
        var lines = text.Split('\n');
        int unreadable = 0;
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim().TrimEnd(',');
            if (line.StartsWith('{') && !line.StartsWith("{\"")) line = line[1..].TrimStart();
            if (line.EndsWith('}') && line.Count(c => c == '{') < line.Count(c => c == '}')) line = line[..^1].TrimEnd().TrimEnd(',');
            if (line.Length == 0) continue;
            try
            {
                using var document = JsonDocument.Parse("{" + line + "}", Lenient);
                foreach (var entry in document.RootElement.EnumerateObject()) ReadEntry(entry, contents);
            }
            catch (JsonException)
            {
                unreadable++;
                contents.Dropped.Add($"line {n + 1} is not readable: {Printable.Quote(line, 60)}");
            }
        }
        return contents.Values.Count == 0 && (unreadable > 0 || text.Trim().Length > 0) ? contents with { Unparsable = true } : contents;
    }

    private static void ReadEntry(JsonProperty entry, Contents contents)
    {
        var key = entry.Name;
        var why = ReadValue(entry.Value, out var value);
        if (why == null && (key.Contains('\uFFFD') || entry.Value.GetRawText().Contains('\uFFFD'))) why = "it holds bytes that are not UTF-8";
        if (why == null)
        {
            contents.Values[key] = value!;
            return;
        }
        contents.Dropped.Add($"'{Printable.Quote(key, 60)}' dropped: {why}");
    }

    // Values a person plainly means are kept: {"i":1500.0} and {"i":"1500"} are 1500.
    private static string? ReadValue(JsonElement box, out object? value)
    {
        value = null;
        if (box.ValueKind != JsonValueKind.Object) return $"expected a typed value such as {{\"i\":5}}, found {box.ValueKind}";
        var parts = box.EnumerateObject().ToArray();
        if (parts.Length != 1) return $"expected one typed value, found {parts.Length}";
        var (tag, v) = (parts[0].Name, parts[0].Value);
        var raw = v.ValueKind == JsonValueKind.String ? v.GetString()! : v.GetRawText();
        switch (tag)
        {
            case "i" when v.ValueKind is JsonValueKind.Number or JsonValueKind.String:
                if (!double.TryParse(raw.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || d != Math.Floor(d))
                    return $"'{Printable.Quote(raw, 30)}' is not a whole number";
                if (d is < int.MinValue or > int.MaxValue) return $"{raw} is outside the 32-bit range";
                value = (int)d;
                return null;
            case "f" when v.ValueKind is JsonValueKind.Number or JsonValueKind.String:
                if (!float.TryParse(raw.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
                    return $"'{Printable.Quote(raw, 30)}' is not a number";
                value = f;
                return null;
            case "s" when v.ValueKind is JsonValueKind.String or JsonValueKind.Number:
                value = raw;
                return null;
            default:
                return $"'{Printable.Quote(tag, 30)}' holding {v.ValueKind} is not a stored type";
        }
    }
}
