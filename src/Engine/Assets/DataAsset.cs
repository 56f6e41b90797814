namespace Engine;

/// <summary>
/// Base of authored data records loaded from JSON files. The database fills in the name and path;
/// members that reference other assets are written in the file as asset paths.
/// </summary>
public abstract class DataAsset
{
    /// <summary>File name without extension, e.g. "hair".</summary>
    public string AssetName { get; internal set; } = "";

    /// <summary>Path under the assets folder without extension, e.g. "Data/ItemData/Hair/hair".</summary>
    public string AssetPath { get; internal set; } = "";

    public override string ToString() => $"{GetType().Name}({AssetPath})";
}
