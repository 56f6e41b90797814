using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// The JSON form of data assets: one object whose members are the record's public fields and
/// properties (names as written), enumeration values by name, vectors and colours as number arrays,
/// references to other assets as asset paths. An optional "$type" member names the record class,
/// so a folder listing can tell records of different classes apart.
/// </summary>
public static class DataAssetJson
{
    /// <summary>Member naming the record class.</summary>
    public const string TypeMember = "$type";

    private static readonly Lazy<JsonSerializerOptions> Options = new(CreateOptions);

    // The root's member list comes from options without the reference converter: with it, a data
    // asset class would be seen as a single path string, which is what it is everywhere but the root.
    private static readonly Lazy<JsonSerializerOptions> RootContractOptions = new(() =>
    {
        var options = BaseOptions();
        options.MakeReadOnly();
        return options;
    });

    /// <summary>Writes a data asset in the form the database reads; every referenced asset must have a path.</summary>
    public static string Serialize(DataAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var options = Options.Value;
        var type = asset.GetType();
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = options.Encoder }))
        {
            writer.WriteStartObject();
            writer.WriteString(TypeMember, type.Name);
            foreach (var member in BoundMembers(type))
            {
                writer.WritePropertyName(member.Name);
                try { JsonSerializer.Serialize(writer, member.Get!(asset), member.PropertyType, options); }
                catch (Exception e) when (e is InvalidOperationException or JsonException or NotSupportedException)
                {
                    throw new InvalidOperationException($"{asset}: member '{member.Name}' cannot be written: {e.Message}", e);
                }
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = BaseOptions();
        options.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        options.Converters.Add(new AssetReferenceConverterFactory());
        foreach (var c in VectorJsonConverters.All) options.Converters.Add(c);
        options.MakeReadOnly();
        return options;
    }

    private static JsonSerializerOptions BaseOptions() =>
        new()
        {
            IncludeFields = true,
            IgnoreReadOnlyFields = true,
            IgnoreReadOnlyProperties = true,
            PropertyNameCaseInsensitive = false,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropUnboundMembers } },
        };

    /// <summary>The "$type" member of a data asset file, or null when it has none.</summary>
    internal static string? TypeTagOf(JsonElement root) =>
        root.TryGetProperty(TypeMember, out var tag) && tag.ValueKind == JsonValueKind.String ? tag.GetString() : null;

    /// <summary>Sets the members of a freshly created asset from its file's root object; references load through <paramref name="resolver"/>.</summary>
    internal static void Populate(DataAsset asset, JsonElement root, IAssetReferenceResolver resolver, string file)
    {
        using var reading = AssetReferenceConverterFactory.ReadThrough(resolver);
        var options = Options.Value;
        var type = asset.GetType();
        var members = BoundMembers(type).ToDictionary(m => m.Name, StringComparer.Ordinal);
        foreach (var json in root.EnumerateObject())
        {
            if (json.Name == TypeMember) continue;
            if (!members.TryGetValue(json.Name, out var member))
                throw new AssetLoadException($"{file}: {type.Name} has no member '{json.Name}' (member names are case-sensitive)");
            object? value;
            try { value = json.Value.Deserialize(member.PropertyType, options); }
            catch (JsonException e)
            {
                throw new AssetLoadException($"{file}: member '{json.Name}': {EnumProblem(member.PropertyType, json.Value) ?? Plain(e)}", e);
            }
            catch (AssetLoadException e)
            {
                throw new AssetLoadException($"{file}: member '{json.Name}': {e.Message}", e);
            }
            member.Set!(asset, value);
        }
    }

    // Members that both read and write: computed properties and events stay out of the file.
    private static IEnumerable<JsonPropertyInfo> BoundMembers(Type type)
    {
        foreach (var member in RootContractOptions.Value.GetTypeInfo(type).Properties)
        {
            if (member.Get == null || member.Set == null) continue;
            if (member.CustomConverter != null)
                throw new NotSupportedException($"{type.Name}.{member.Name}: member-level JSON converters are not supported on data assets");
            yield return member;
        }
    }

    private static void DropUnboundMembers(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var p = info.Properties[i];
            bool isBaseBookkeeping = p.AttributeProvider is System.Reflection.MemberInfo m && m.DeclaringType == typeof(DataAsset);
            if (isBaseBookkeeping || typeof(Delegate).IsAssignableFrom(p.PropertyType)) info.Properties.RemoveAt(i);
        }
    }

    // The serializer's line numbers count from the member's value, not the file: keep only the path inside the member.
    private static string Plain(JsonException e)
    {
        int cut = e.Message.IndexOf(" Path: ", StringComparison.Ordinal);
        var message = cut < 0 ? e.Message : e.Message[..cut];
        return e.Path is { Length: > 1 } path ? $"{message} (at {path})" : message;
    }

    // A clearer message than the serializer's for the common content mistake: a misspelt enumeration name.
    private static string? EnumProblem(Type memberType, JsonElement value)
    {
        var enumType = EnumOf(memberType);
        if (enumType == null) return null;
        var names = Enum.GetNames(enumType);
        foreach (var s in Strings(value))
            if (!names.Contains(s, StringComparer.Ordinal))
                return $"'{s}' is not a name of {enumType.Name} ({string.Join(", ", names)})";
        return null;
    }

    private static Type? EnumOf(Type t)
    {
        t = Nullable.GetUnderlyingType(t) ?? t;
        if (t.IsEnum) return t;
        if (t.IsArray) return EnumOf(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericArguments() is [var element] && typeof(System.Collections.IEnumerable).IsAssignableFrom(t))
            return EnumOf(element);
        return null;
    }

    private static IEnumerable<string> Strings(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String) yield return value.GetString()!;
        else if (value.ValueKind == JsonValueKind.Array)
            foreach (var item in value.EnumerateArray())
                foreach (var s in Strings(item))
                    yield return s;
        else if (value.ValueKind == JsonValueKind.Number) yield return value.GetRawText();
    }
}
