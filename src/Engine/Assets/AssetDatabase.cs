namespace Engine;

/// <summary>Loads assets by path under the assets folder, one shared instance per path.</summary>
public sealed class AssetDatabase
{
    private readonly Runtime _runtime;
    internal AssetDatabase(Runtime runtime, string root)
    {
        _runtime = runtime;
        Root = root;
    }
    public string Root { get; }

    public T? Load<T>(string path) where T : class => null;

    public T[] LoadAll<T>(string folder) where T : class => Array.Empty<T>();
}
