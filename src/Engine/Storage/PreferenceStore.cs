namespace Engine;

/// <summary>Key-value player store in one file of the data folder.</summary>
public sealed class PreferenceStore
{
    public PreferenceStore(string filePath) => FilePath = filePath;
    public string FilePath { get; }
    public void Save() { }
}
