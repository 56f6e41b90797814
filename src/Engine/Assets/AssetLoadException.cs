namespace Engine;

/// <summary>An asset file exists but cannot be read: bad JSON, an unknown member or name, a broken reference, a bad header.</summary>
public sealed class AssetLoadException : Exception
{
    public AssetLoadException(string message, Exception? inner = null) : base(message, inner) { }
}
