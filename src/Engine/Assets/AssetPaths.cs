using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Remembers the asset path of every object the database hands out, so a data asset that
/// references it can be written back as that path. Content tools label objects they make in code.
/// </summary>
public static class AssetPaths
{
    private static readonly ConditionalWeakTable<object, string> PathByAsset = new();

    /// <summary>The asset path of a loaded or labelled asset, or null.</summary>
    public static string? Of(object asset)
    {
        if (asset is DataAsset d && d.AssetPath.Length > 0) return d.AssetPath;
        return PathByAsset.TryGetValue(asset, out var path) ? path : null;
    }

    /// <summary>Labels an asset with the path it is (or will be) stored under; data assets also get their name and path.</summary>
    public static void Assign(object asset, string path)
    {
        ArgumentNullException.ThrowIfNull(asset);
        path = AssetDatabase.NormalizePath(path);
        if (asset is DataAsset d)
        {
            d.AssetPath = path;
            d.AssetName = NameOf(path);
        }
        PathByAsset.AddOrUpdate(asset, path);
    }

    /// <summary>The last segment of a path: the asset's name.</summary>
    public static string NameOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
