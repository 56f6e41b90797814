namespace Engine;

/// <summary>Static view of the current runtime's preference store, for game code.</summary>
public static class PlayerPrefs
{
    private static PreferenceStore Store => World.Get<PreferenceStore>();

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static bool Save() => Store.Save();

    /// <summary>Why the last save failed; null once a save works.</summary>
    public static string? SaveError => Store.SaveError;

    /// <summary>The folder the store is kept in.</summary>
    public static string Folder => Path.GetDirectoryName(Store.FilePath) ?? "";

    /// <summary>True once the player was told that saving fails; set it when telling.</summary>
    public static bool SaveProblemShown { get => Store.SaveProblemShown; set => Store.SaveProblemShown = value; }
}
