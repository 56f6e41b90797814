namespace Engine;

/// <summary>Turns an asset path written in a data asset into the shared loaded object.</summary>
internal interface IAssetReferenceResolver
{
    /// <summary>The asset at the path; throws <see cref="AssetLoadException"/> when it does not exist.</summary>
    object Resolve(string path, Type type);
}
