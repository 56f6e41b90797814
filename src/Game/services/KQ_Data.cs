using System.Globalization;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// Typed remote values. A fetched value lives in the preference store under its variable name, so it
/// applies from the start of the next run; until one was ever fetched the declared default applies.
/// A key the defaults asset does not declare reads 0, false or null, with a warning.
/// </summary>
public static class KQ_Data
{
    /// <summary>How many interstitials were displayed on this install.</summary>
    public static int AFInterDisplayedTime
    {
        get => PlayerPrefs.GetInt(KQ_Config.AF_INTER_DISPLAYED_TIMES, 0);
        set => PlayerPrefs.SetInt(KQ_Config.AF_INTER_DISPLAYED_TIMES, value);
    }

    /// <summary>A stored ads switch (1 = on, the default); nothing consults it.</summary>
    public static bool MediationEnableAd
    {
        get => KQ_Utils.IntToBool(PlayerPrefs.GetInt(KQ_Config.MEDIATION_ENABLE_AD, 1));
        set => PlayerPrefs.SetInt(KQ_Config.MEDIATION_ENABLE_AD, KQ_Utils.BoolToInt(value));
    }

    /// <summary>A remote number.</summary>
    public static int GetIntData(string key) => GetIntData(Defaults(), key);

    /// <summary>A remote switch.</summary>
    public static bool GetBoolData(string key) => GetBoolData(Defaults(), key);

    /// <summary>A remote text, or null when the key is not declared.</summary>
    public static string? GetStringData(string key) => GetStringData(Defaults(), key);

    internal static int GetIntData(KQ_RemoteConfig? config, string key)
    {
        var entry = Declared(config, key);
        return entry == null ? 0 : PlayerPrefs.GetInt(entry.VariableName, ParseDefault(entry));
    }

    internal static bool GetBoolData(KQ_RemoteConfig? config, string key)
    {
        var entry = Declared(config, key);
        if (entry == null) return false;
        int fallback = KQ_Utils.BoolToInt(KQ_Utils.StringToBool(entry.DefaultValue));
        return KQ_Utils.IntToBool(PlayerPrefs.GetInt(entry.VariableName, fallback));
    }

    internal static string? GetStringData(KQ_RemoteConfig? config, string key)
    {
        var entry = Declared(config, key);
        return entry == null ? null : PlayerPrefs.GetString(entry.VariableName, entry.DefaultValue ?? "");
    }

    // The asset database hands out one shared instance, so loading on each read is a lookup.
    private static KQ_RemoteConfig? Defaults() => Resources.Load<KQ_RemoteConfig>(KQ_RemoteConfig.ASSET_PATH);

    private static RemoteConfigData? Declared(KQ_RemoteConfig? config, string key)
    {
        var entry = config?.Find(key);
        if (entry == null) KQ_Utils.Log("Fetching Remote Config Data Key " + key + " not found!", LogLevel.Warning);
        return entry;
    }

    // A default that is not an integer is an authoring mistake; it reads as 0 instead of stopping the game.
    private static int ParseDefault(RemoteConfigData entry)
    {
        if (int.TryParse(entry.DefaultValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        KQ_Utils.Log($"Remote Config default of {entry.VariableName} is not an integer: '{entry.DefaultValue}'", LogLevel.Warning);
        return 0;
    }
}
