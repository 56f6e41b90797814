using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The key-value player store: integers, floats and strings by key, kept in one JSON file.
/// Writes are atomic (temporary file, flush, rename), so a crash never leaves a torn file;
/// a damaged file is set aside and the store starts from defaults.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _loaded;

    /// <summary>A store kept in <paramref name="filePath"/>; the file is read on first use.</summary>
    public PreferenceStore(string filePath) => FilePath = filePath;

    /// <summary>The store's file.</summary>
    public string FilePath { get; }

    /// <summary>True when a value changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Test seam: runs after the temporary file is written and before it is renamed over the store.</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>The integer at the key, or the default when missing or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key) is int i ? i : defaultValue;

    /// <summary>The float at the key, or the default when missing or of another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key) is float f ? f : defaultValue;

    /// <summary>The string at the key, or the default when missing or of another type.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key) is string s ? s : defaultValue;

    /// <summary>Whether a value of any type is stored at the key.</summary>
    public bool HasKey(string key) => Get(key) != null;

    /// <summary>Stores an integer (replacing a value of any type); written at the next save.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float (replacing a value of any type); written at the next save.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores a string (null as ""), replacing a value of any type; written at the next save.</summary>
    public void SetString(string key, string value) => Set(key, value ?? "");

    /// <summary>Removes the key.</summary>
    public void DeleteKey(string key)
    {
        EnsureLoaded();
        if (_values.Remove(key)) IsDirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        EnsureLoaded();
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the store to disk atomically.</summary>
    public void Save()
    {
        EnsureLoaded();
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = FilePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    writer.WriteStartObject(k);
                    switch (v)
                    {
                        case int i: writer.WriteNumber("i", i); break;
                        // JSON has no NaN or infinity: those are written as text.
                        case float f when float.IsFinite(f): writer.WriteNumber("f", f); break;
                        case float f: writer.WriteString("f", f.ToString(CultureInfo.InvariantCulture)); break;
                        case string str: writer.WriteString("s", str); break;
                    }
                    writer.WriteEndObject();
                }
                writer.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke();
        File.Move(temp, FilePath, overwrite: true);
        IsDirty = false;
    }

    /// <summary>Saves when something changed; the runtime calls it at the end of each frame.</summary>
    public void SaveIfDirty()
    {
        if (IsDirty) Save();
    }

    private object? Get(string key)
    {
        EnsureLoaded();
        return _values.TryGetValue(key, out var v) ? v : null;
    }

    private void Set(string key, object value)
    {
        EnsureLoaded();
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }

    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        if (!File.Exists(FilePath)) return;
        try
        {
            ReadFile();
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            var aside = SetAside();
            Log.Warning($"preference store '{FilePath}' was damaged ({e.Message}); "
                        + (aside != null ? $"kept aside as '{Path.GetFileName(aside)}', " : "") + "starting from defaults");
        }
    }

    // The file is {"key":{"i":5}, "other":{"s":"text"}, "ratio":{"f":0.5}}; anything else is damage.
    private void ReadFile()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the store is not a JSON object");
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var box = entry.Value;
            if (box.ValueKind != JsonValueKind.Object || box.EnumerateObject().Count() != 1)
                throw new FormatException($"entry '{entry.Name}' is not one typed value");
            var typed = box.EnumerateObject().First();
            var value = typed.Value;
            _values[entry.Name] = typed.Name switch
            {
                "i" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => i,
                "f" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) => f,
                "f" when value.ValueKind == JsonValueKind.String
                         && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => f,
                "s" when value.ValueKind == JsonValueKind.String => value.GetString()!,
                _ => throw new FormatException($"entry '{entry.Name}' has an unreadable '{typed.Name}' value"),
            };
        }
    }

    // Keeps the damaged file for inspection under a name no earlier damage used; null if it cannot be moved.
    private string? SetAside()
    {
        var stamp = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
        var aside = stamp;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
