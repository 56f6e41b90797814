using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The key-value player store: integers, floats and strings by key, kept in one file with a backup beside it.
/// Writes are atomic (temporary file, flush, rename), so a crash never leaves a torn file. Reading never
/// throws: an unreadable value is dropped with one warning and taken from the backup when it has it; a file
/// that cannot be read at all is set aside and the store recovers from the backup, else from defaults.
/// A failed save warns once per reason and is tried again at the next change or explicit save. With
/// <see cref="WritesInBackground"/> the saves at the end of a frame go to disk on a worker thread.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _loaded;
    private bool _waitForChange;

    /// <summary>A store kept in <paramref name="filePath"/>; the file is read on first use.</summary>
    public PreferenceStore(string filePath) => FilePath = filePath;

    /// <summary>The store's file.</summary>
    public string FilePath { get; }

    /// <summary>The copy of the last good save, written after the store's file each time.</summary>
    public string BackupPath => FilePath + ".bak";

    /// <summary>True when a value changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Why the last save failed; null once a save works.</summary>
    public string? SaveError { get; private set; }

    /// <summary>Set by whoever told the player that saving fails, so it is said once per run.</summary>
    public bool SaveProblemShown { get; set; }

    private StoreWriter? _writer;

    /// <summary>
    /// When set, <see cref="SaveIfDirty"/> hands the bytes to a worker thread instead of writing them in the frame;
    /// its outcome is taken at the next call, and <see cref="Save"/> waits for it first.
    /// </summary>
    public bool WritesInBackground
    {
        get => _writer != null;
        set
        {
            if (value == WritesInBackground) return;
            _writer?.Drain();
            TakeBackgroundOutcome();
            _writer = value ? new StoreWriter(WriteBoth) : null;
        }
    }

    /// <summary>Test seam: runs after the temporary file is written and before it is renamed over the store.</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>The integer at the key (a whole float counts), or the default when missing or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key) switch
    {
        int i => i,
        float f when f == MathF.Floor(f) && f is >= int.MinValue and < int.MaxValue => (int)f,
        _ => defaultValue,
    };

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

    /// <summary>Writes the store and then its backup, each atomically; false (never a throw) when that failed.</summary>
    public bool Save()
    {
        EnsureLoaded();
        _writer?.Drain();
        TakeBackgroundOutcome();
        try { WriteBoth(PreferenceFile.Write(_values)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Failed(e.Message);
            return false;
        }
        IsDirty = false;
        _waitForChange = false;
        SaveError = null;
        return true;
    }

    /// <summary>Saves when something changed since the last save or failed try; the runtime calls it at the end of each frame.</summary>
    public void SaveIfDirty()
    {
        TakeBackgroundOutcome();
        if (!IsDirty || _waitForChange) return;
        if (_writer == null)
        {
            Save();
            return;
        }
        // The values are taken now; the worker only writes the bytes.
        _writer.Post(PreferenceFile.Write(_values));
        IsDirty = false;
    }

    private void WriteBoth(byte[] bytes)
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        WriteAtomically(FilePath, bytes);
        WriteAtomically(BackupPath, bytes);
    }

    // A failed background write leaves the values unsaved: they count as changed, and are tried again at the next
    // change or explicit save like a failed save in the frame.
    private void TakeBackgroundOutcome()
    {
        if (_writer?.TakeOutcome() is not (true, var error)) return;
        if (error == null)
        {
            SaveError = null;
            return;
        }
        // A change made since the write was asked for is still to be saved at the end of its frame.
        bool changedSince = IsDirty && !_waitForChange;
        IsDirty = true;
        Failed(error);
        if (changedSince) _waitForChange = false;
    }

    // Tried again at the next change or explicit save, not every frame; each new reason is said once.
    private void Failed(string reason)
    {
        _waitForChange = true;
        if (SaveError != reason) Log.Warning($"preference store not saved: {reason}");
        SaveError = reason;
    }

    private void WriteAtomically(string file, byte[] bytes)
    {
        var temp = file + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke();
            File.Move(temp, file, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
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
        _waitForChange = false;
    }

    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        if (!File.Exists(FilePath)) return;
        var main = ReadOrNull(FilePath, out var readError);
        if (main is { Unparsable: false } && main.Dropped.Count == 0)
        {
            foreach (var (k, v) in main.Values) _values[k] = v;
            return;
        }
        var backup = File.Exists(BackupPath) ? ReadOrNull(BackupPath, out _) : null;
        if (backup is not { Unparsable: false, Dropped.Count: 0 }) backup = null;
        if (main is { Unparsable: false })
        {
            foreach (var why in main.Dropped) Log.Warning($"preference store '{FilePath}': {why}");
            foreach (var (k, v) in main.Values) _values[k] = v;
            int restored = 0;
            foreach (var (k, v) in backup?.Values ?? new())
                if (_values.TryAdd(k, v)) restored++;
            Log.Info($"preference store recovered: kept {main.Values.Count} values, took {restored} from the backup, dropped {main.Dropped.Count}");
        }
        else
        {
            var aside = SetAside();
            foreach (var (k, v) in backup?.Values ?? new()) _values[k] = v;
            Log.Warning($"preference store '{FilePath}' was damaged ({readError ?? "no entry could be read"}); "
                        + (aside != null ? $"kept aside as '{Path.GetFileName(aside)}', " : "")
                        + (backup != null ? $"recovered {_values.Count} values from the backup" : "starting from defaults"));
        }
        IsDirty = true; // the repaired store replaces the damaged file at the next save
    }

    private static PreferenceFile.Contents? ReadOrNull(string file, out string? error)
    {
        error = null;
        try { return PreferenceFile.Read(File.ReadAllBytes(file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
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
