using System.Text.Json;

namespace Engine;

/// <summary>
/// Loads assets by path under the assets folder ("Data/ItemData/Hair/hair_01", "Avatar/avatar_03":
/// '/'-separated, no extension, case-sensitive), one shared instance per path and type: the game
/// compares items by identity and changes an item's lock kind in memory.
/// </summary>
public sealed class AssetDatabase : IAssetReferenceResolver
{
    private readonly Dictionary<(string Path, Type Type), object> _loaded = new();
    private readonly Func<TemplateRegistry?> _templates;
    private readonly Dictionary<Type, AssetKind> _kinds = new();
    private readonly List<(string, Type)> _addedDuringLoad = new();
    private int _loadDepth;


    /// <summary>A database over <paramref name="root"/> without a runtime (content tools, validation).</summary>
    public AssetDatabase(string root, TemplateRegistry? templates = null) : this(root, () => templates) { }

    private AssetDatabase(string root, Func<TemplateRegistry?> templates)
    {
        Root = Path.GetFullPath(root);
        _templates = templates;
    }

    /// <summary>Full path of the assets folder.</summary>
    public string Root { get; }

    /// <summary>
    /// When set (the running game), a picture, sound or font that is missing or cannot be read becomes its
    /// <see cref="StandIns"/> stand-in with one warning for that path, instead of null or an exception.
    /// Content checks keep the strict form.
    /// </summary>
    public bool FailSoft { get; set; }

    /// <summary>Number of assets loaded so far (templates are not counted: the registry holds them).</summary>
    public int LoadedCount => _loaded.Count;

    /// <summary>
    /// The asset at the path, the same object on every call; null (and one warning line) when there is none.
    /// A file that exists but cannot be read throws <see cref="AssetLoadException"/>.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        path = NormalizePath(path);
        if (typeof(T) == typeof(Template))
        {
            var template = _templates()?.Get(path);
            if (template == null) Log.Warning($"template '{path}' is not registered");
            return template as T;
        }
        var asset = LoadOrNull(path, typeof(T), out var why);
        if (asset == null && !FailSoft) Log.Warning($"asset '{path}' ({typeof(T).Name}) not found: {why}");
        return (T?)asset;
    }

    /// <summary>Every asset of the type directly in the folder, ordered by asset name (ordinal); empty when there is none.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        folder = NormalizePath(folder);
        if (typeof(T) == typeof(Template))
            return _templates()?.Under(folder).Cast<T>().ToArray() ?? [];
        var kind = KindOf(typeof(T));
        var directory = Path.Combine(Root, folder);
        if (!Directory.Exists(directory)) return [];

        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(directory))
        {
            var fileName = Path.GetFileName(file);
            if (AssetKind.IsSidecar(fileName)) continue;
            if (kind.Extensions.Any(ext => fileName.EndsWith(ext, StringComparison.Ordinal)))
                names.Add(Path.GetFileNameWithoutExtension(fileName));
        }
        var result = new List<T>(names.Count);
        foreach (var name in names)
            if (LoadOrNull(folder.Length == 0 ? name : $"{folder}/{name}", typeof(T), out _) is T asset)
                result.Add(asset);
        return result.ToArray();
    }

    /// <summary>Writes a data asset as JSON in the form this database reads (references as asset paths).</summary>
    public static string ToJson(DataAsset asset) => DataAssetJson.Serialize(asset);

    object IAssetReferenceResolver.Resolve(string path, Type type)
    {
        path = NormalizePath(path);
        return LoadOrNull(path, type, out var why)
               ?? throw new AssetLoadException($"refers to {type.Name} '{path}', which cannot be found: {why}");
    }

    /// <summary>Checks an asset path: relative, '/'-separated, no "." or ".." segments; outer slashes are dropped.</summary>
    public static string NormalizePath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var trimmed = path.Trim('/');
        if (Path.IsPathRooted(trimmed) || trimmed.Split('/').Any(s => s is "." or ".." || (s.Length == 0 && trimmed.Length > 0)))
            throw new ArgumentException($"'{path}' is not an asset path (relative, '/'-separated, without '.' or '..' segments)", nameof(path));
        return trimmed;
    }

    private AssetKind KindOf(Type type)
    {
        if (!_kinds.TryGetValue(type, out var kind)) _kinds[type] = kind = AssetKind.For(type);
        return kind;
    }

    // A failed load leaves nothing behind: whatever it had registered (the asset itself, and
    // the assets it referenced, which may point back at it) is forgotten again.
    private object? LoadOrNull(string path, Type type, out string why)
    {
        why = "";
        if (_loaded.TryGetValue((path, type), out var cached)) return cached;
        if (!FailSoft || !StandIns.Covers(type)) return LoadStrict(path, type, out why);
        object? asset;
        try { asset = LoadStrict(path, type, out why); }
        catch (Exception e) when (e is AssetLoadException or IOException or UnauthorizedAccessException) { (asset, why) = (null, e.Message); }
        if (asset != null) return asset;
        // Remembered under its path, so the warning is said once and every user shares the stand-in.
        Log.Warning($"asset '{path}' ({type.Name}) is missing or unreadable, a stand-in is used: {why}");
        asset = StandIns.For(type, path);
        _loaded[(path, type)] = asset;
        AssetPaths.Assign(asset, path);
        return asset;
    }

    private object? LoadStrict(string path, Type type, out string why)
    {
        why = "";
        var kind = KindOf(type);
        var file = kind.Extensions.Select(ext => Path.Combine(Root, path + ext)).FirstOrDefault(File.Exists);
        if (file == null)
        {
            why = $"no file {path}{string.Join(" or ", kind.Extensions)} under {Root}";
            return null;
        }
        _loadDepth++;
        try
        {
            var asset = kind.Open(this, path, file);
            if (asset == null)
            {
                why = $"{Relative(file)} holds another kind of asset";
                return null;
            }
            if (!_loaded.ContainsKey((path, type))) Remember(path, type, asset);
            return asset;
        }
        catch
        {
            // Not an exception filter: filters run before the inner loads' finally blocks.
            if (_loadDepth == 1)
                foreach (var key in _addedDuringLoad) _loaded.Remove(key);
            throw;
        }
        finally
        {
            if (--_loadDepth == 0) _addedDuringLoad.Clear();
        }
    }

    private void Remember(string path, Type type, object asset)
    {
        _loaded[(path, type)] = asset;
        _addedDuringLoad.Add((path, type));
        AssetPaths.Assign(asset, path);
    }

    /// <summary>Reads a data asset file; the instance is registered before its references resolve, so cycles end.</summary>
    internal object? OpenDataAsset(Type type, string path, string file)
    {
        var shown = Relative(file);
        JsonDocument document;
        try { document = JsonDocument.Parse(File.ReadAllBytes(file)); }
        catch (JsonException e) { throw new AssetLoadException($"{shown} is not valid JSON: {e.Message}", e); }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new AssetLoadException($"{shown}: a data asset is a JSON object, found {root.ValueKind}");
            var tag = DataAssetJson.TypeTagOf(root);
            if (tag != null && tag != type.Name) return null;

            DataAsset asset;
            try { asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!; }
            catch (MissingMethodException e) { throw new AssetLoadException($"{type.Name} needs a parameterless constructor to be loaded from {shown}", e); }
            Remember(path, type, asset);
            DataAssetJson.Populate(asset, root, this, shown);
            return asset;
        }
    }

    private string Relative(string file) => Path.GetRelativePath(Root, file).Replace('\\', '/');
}
