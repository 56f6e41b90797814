using System.Text.Json;
using System.Text.Json.Nodes;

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

    public PreferenceStore(string filePath) => FilePath = filePath;

    public string FilePath { get; }

    /// <summary>True when a value changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Test seam: runs after the temporary file is written and before it is renamed over the store.</summary>
    internal Action? BeforeRename { get; set; }

    public int GetInt(string key, int defaultValue = 0) => Get(key) is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => Get(key) is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => Get(key) is string s ? s : defaultValue;
    public bool HasKey(string key) => Get(key) != null;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        EnsureLoaded();
        if (_values.Remove(key)) IsDirty = true;
    }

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
        var root = new JsonObject();
        foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[k] = v switch
            {
                int i => new JsonObject { ["i"] = i },
                float f => new JsonObject { ["f"] = f },
                string s => new JsonObject { ["s"] = s },
                _ => null,
            };
        }
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = FilePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, root, new JsonSerializerOptions { WriteIndented = true });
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
            var root = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject
                       ?? throw new JsonException("store is not a JSON object");
            foreach (var (k, node) in root)
            {
                if (node is not JsonObject o || o.Count != 1) throw new JsonException($"entry '{k}' is malformed");
                var (type, value) = o.First();
                _values[k] = type switch
                {
                    "i" => value!.GetValue<int>(),
                    "f" => value!.GetValue<float>(),
                    "s" => value!.GetValue<string>(),
                    _ => throw new JsonException($"entry '{k}' has unknown type '{type}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            _values.Clear();
            var aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try { File.Move(FilePath, aside, overwrite: true); } catch (IOException) { }
            Log.Warning($"preference store '{FilePath}' was damaged ({e.Message}); kept aside as '{Path.GetFileName(aside)}', starting from defaults");
        }
    }
}
