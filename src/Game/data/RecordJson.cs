using System.Text.Json;

namespace Corvane;

/// <summary>JSON of the records kept in the preference store: members are the records' public fields.</summary>
internal static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    internal static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record, or null when the text is not valid JSON of it.</summary>
    internal static T? Read<T>(string text) where T : class
    {
        try { return JsonSerializer.Deserialize<T>(text, Options); }
        catch (JsonException) { return null; }
    }
}
