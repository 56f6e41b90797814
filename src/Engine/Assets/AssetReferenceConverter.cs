using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Writes references to other assets (sprites, textures, clips, fonts, text and data assets)
/// as their asset paths and reads them back through the database that is reading the file,
/// so shared instances hold. One set of serializer settings serves every database.
/// </summary>
internal sealed class AssetReferenceConverterFactory : JsonConverterFactory
{
    [ThreadStatic] private static IAssetReferenceResolver? _reading;

    /// <summary>Makes <paramref name="resolver"/> answer references read on this thread until disposed.</summary>
    public static IDisposable ReadThrough(IAssetReferenceResolver resolver)
    {
        var previous = _reading;
        _reading = resolver;
        return new Restore(previous);
    }

    internal static IAssetReferenceResolver? Reading => _reading;

    /// <summary>Whether members of this type are written as asset paths.</summary>
    public static bool IsReferenceType(Type type) =>
        type == typeof(Sprite) || type == typeof(Texture2D) || type == typeof(AudioClip)
        || type == typeof(Font) || type == typeof(TextAsset) || typeof(DataAsset).IsAssignableFrom(type);

    public override bool CanConvert(Type typeToConvert) => IsReferenceType(typeToConvert);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(AssetReferenceConverter<>).MakeGenericType(typeToConvert))!;

    private sealed class Restore(IAssetReferenceResolver? previous) : IDisposable
    {
        public void Dispose() => _reading = previous;
    }
}

/// <summary>One asset type's path converter; null and "" mean no asset.</summary>
internal sealed class AssetReferenceConverter<T> : JsonConverter<T> where T : class
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"a {typeof(T).Name} is written as an asset path string, found {reader.TokenType}");
        var path = reader.GetString()!;
        if (path.Length == 0) return null;
        var resolver = AssetReferenceConverterFactory.Reading
                       ?? throw new InvalidOperationException("asset references can only be read through an asset database");
        return (T)resolver.Resolve(path, typeof(T));
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var path = AssetPaths.Of(value)
                   ?? throw new InvalidOperationException($"{value} has no asset path: load it from the database or label it with AssetPaths.Assign");
        writer.WriteStringValue(path);
    }
}
