/*
 * Turns a sprite's optional JSON sidecar into pivot, border and pixels-per-unit values.
 * FindSidecar only locates the file, and Read parses it; Default holds the values for a sprite
 * without one. Read also starts from Default and overrides it member by member, so a sidecar may
 * name just the settings it changes. Malformed JSON, unknown names and wrongly shaped values
 * surface as AssetLoadException naming the sidecar, while file access errors pass through
 * unchanged.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Import settings of one sprite file, read from its optional sidecar
/// ("hair_01.png.sprite.json", or "hair_01.sprite.json"):
/// {"pivot":[x,y], "border":[left,bottom,right,top], "pixelsPerUnit":100}.
/// </summary>
internal sealed record SpriteSettings(Vector2 Pivot, Vector4 Border, float PixelsPerUnit)
{
    public static readonly SpriteSettings Default = new(new Vector2(0.5f, 0.5f), Vector4.Zero, 100f);

    /// <summary>The sidecar next to an image file, if there is one.</summary>
    public static string? FindSidecar(string imageFile)
    {
        var beside = imageFile + ".sprite.json";
        if (File.Exists(beside)) return beside;
        // ChangeExtension swaps only the last extension, so "hair_01.png" and "hair_01.jpg" in one
        // folder share this sidecar name. The full-name form is checked first and wins when both
        // exist.
        var byName = Path.ChangeExtension(imageFile, ".sprite.json");
        return File.Exists(byName) ? byName : null;
    }

    public static SpriteSettings Read(string sidecarFile)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(sidecarFile));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new AssetLoadException($"'{sidecarFile}': sprite settings must be a JSON object");
            var result = Default;
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                // Members apply in file order, so a repeated name keeps its last value. Names are
                // case-sensitive, and an unknown one fails the load, so a typo can't silently
                // leave a default in place.
                result = member.Name switch
                {
                    "pivot" => result with { Pivot = ReadVector2(member.Value, sidecarFile) },
                    "border" => result with { Border = ReadVector4(member.Value, sidecarFile) },
                    "pixelsPerUnit" => result with { PixelsPerUnit = ReadPixelsPerUnit(member.Value, sidecarFile) },
                    _ => throw new AssetLoadException($"'{sidecarFile}': unknown sprite setting '{member.Name}' (pivot, border, pixelsPerUnit)"),
                };
            }
            return result;
        }
        catch (JsonException e)
        {
            throw new AssetLoadException($"'{sidecarFile}' is not valid JSON: {e.Message}", e);
        }
    }

    private static Vector2 ReadVector2(JsonElement value, string file)
    {
        var n = ReadNumbers(value, 2, "pivot", file);
        return new Vector2(n[0], n[1]);
    }

    private static Vector4 ReadVector4(JsonElement value, string file)
    {
        var n = ReadNumbers(value, 4, "border", file);
        return new Vector4(n[0], n[1], n[2], n[3]);
    }

    private static float ReadPixelsPerUnit(JsonElement value, string file)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var ppu) && ppu > 0) return ppu;
        throw new AssetLoadException($"'{file}': pixelsPerUnit must be a positive number");
    }

    private static float[] ReadNumbers(JsonElement value, int count, string setting, string file)
    {
        var error = new AssetLoadException($"'{file}': {setting} must be an array of {count} numbers");
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count) throw error;
        var result = new float[count];
        for (int i = 0; i < count; i++)
        {
            var item = value[i];
            // The kind is tested first because TryGetSingle throws InvalidOperationException on a
            // non-number, which Read's JsonException handler would not catch.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out result[i])) throw error;
        }
        return result;
    }
}
