using Engine;

namespace TarnwickSDK;

/// <summary>The remote variables the game knows, with their defaults; loaded from "RemoteConfig/RemoteConfigData".</summary>
public sealed class KQ_RemoteConfig : DataAsset
{
    /// <summary>Asset path of the defaults.</summary>
    public const string ASSET_PATH = "RemoteConfig/RemoteConfigData";

    public RemoteConfigData[] _data = [];

    /// <summary>Every declared variable, in authored order.</summary>
    public RemoteConfigData[] Data => _data ??= [];

    /// <summary>The first variable whose name equals the key exactly, or null.</summary>
    public RemoteConfigData? Find(string key)
    {
        foreach (var entry in Data)
            if (entry != null && string.Equals(entry.VariableName, key, StringComparison.Ordinal)) return entry;
        return null;
    }
}
