using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Writes references to other assets (sprites, textures, clips, fonts, text and data assets)
/// as their asset paths and reads them back through the database, so shared instances hold.
/// </summary>
internal sealed class AssetReferenceConverterFactory(IAssetReferenceResolver? resolver) : JsonConverterFactory
{
    /// <summary>Whether members of this type are written as asset paths.</summary>
    public static bool IsReferenceType(Type type) =>
        type == typeof(Sprite) || type == typeof(Texture2D) || type == typeof(AudioClip)
        || type == typeof(Font) || type == typeof(TextAsset) || typeof(DataAsset).IsAssignableFrom(type);

    public override bool CanConvert(Type typeToConvert) => IsReferenceType(typeToConvert);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(AssetReferenceConverter<>).MakeGenericType(typeToConvert), resolver)!;
}

/// <summary>One asset type's path converter; null and "" mean no asset.</summary>
internal sealed class AssetReferenceConverter<T>(IAssetReferenceResolver? resolver) : JsonConverter<T> where T : class
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"a {typeof(T).Name} is written as an asset path string, found {reader.TokenType}");
        var path = reader.GetString()!;
        if (path.Length == 0) return null;
        if (resolver == null) throw new InvalidOperationException("asset references can only be read through an asset database");
        return (T)resolver.Resolve(path, typeof(T));
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var path = AssetPaths.Of(value)
                   ?? throw new InvalidOperationException($"{value} has no asset path: load it from the database or label it with AssetPaths.Assign");
        writer.WriteStringValue(path);
    }
}
