/*
 * Lets System.Text.Json read and write vectors and colours as flat number arrays. One generic
 * converter does the token handling for all four types; each instance gets its permitted element
 * counts and two delegates, one splitting a value into floats and one joining floats back.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>Vectors and colours in data assets are plain number arrays: [x,y,z], [r,g,b,a].</summary>
internal static class VectorJsonConverters
{
    public static IEnumerable<JsonConverter> All =>
    [
        new FloatArrayConverter<Vector2>(2, 2, v => [v.X, v.Y], f => new Vector2(f[0], f[1])),
        new FloatArrayConverter<Vector3>(3, 3, v => [v.X, v.Y, v.Z], f => new Vector3(f[0], f[1], f[2])),
        new FloatArrayConverter<Vector4>(4, 4, v => [v.X, v.Y, v.Z, v.W], f => new Vector4(f[0], f[1], f[2], f[3])),
        // Alpha may be left out of a colour: it is then opaque.
        new FloatArrayConverter<Color>(3, 4, c => [c.R, c.G, c.B, c.A], f => new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f)),
    ];

    private sealed class FloatArrayConverter<T>(int minCount, int maxCount, Func<T, float[]> split, Func<float[], T> join)
        : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var error = $"a {typeof(T).Name} is written as an array of {(minCount == maxCount ? $"{minCount}" : $"{minCount} or {maxCount}")} numbers";
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException(error);
            var values = new List<float>(maxCount);
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // The count is tested before adding, so a fifth number in a colour fails at once;
                // a nested array, string or null fails the token test.
                if (reader.TokenType != JsonTokenType.Number || values.Count == maxCount) throw new JsonException(error);
                values.Add(reader.GetSingle());
            }
            if (values.Count < minCount) throw new JsonException(error);
            // The reader now stands on EndArray, the value's last token, where System.Text.Json
            // requires a converter to stop.
            return join(values.ToArray());
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            // A colour is written with all four channels, so one read from [1,0,0] goes out as
            // [1,0,0,1].
            foreach (var f in split(value)) writer.WriteNumberValue(f);
            writer.WriteEndArray();
        }
    }
}
