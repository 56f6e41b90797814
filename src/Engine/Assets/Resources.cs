namespace Engine;

/// <summary>Static view of the current runtime's asset database and templates, for game code.</summary>
public static class Resources
{
    /// <summary>The asset at the path (without extension), or null; the same object on every call.</summary>
    public static T? Load<T>(string path) where T : class => World.Get<AssetDatabase>().Load<T>(path);

    /// <summary>Every asset of the type directly in the folder, ordered by asset name.</summary>
    public static T[] LoadAll<T>(string folder) where T : class => World.Get<AssetDatabase>().LoadAll<T>(folder);
}
