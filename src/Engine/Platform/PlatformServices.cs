namespace Engine;

/// <summary>Device services: vibration, links, reachability, disk space, data folder, capture.</summary>
public sealed class PlatformServices
{
    public PlatformServices(string dataFolder) => PersistentDataPath = dataFolder;
    public string PersistentDataPath { get; }
}
