namespace TarnwickSDK;

/// <summary>
/// The vendors' app keys come from the environment, never from the build; a key is never written out, only
/// whether it is set.
/// </summary>
internal static class VendorKeys
{
    /// <summary>The mediation's app key.</summary>
    public static string? Mediation => Get("RUNWAY_RIVALS_MEDIATION_KEY");

    /// <summary>The ad-quality monitor's app key.</summary>
    public static string? AdQuality => Get("RUNWAY_RIVALS_AD_QUALITY_KEY");

    /// <summary>"key set (N characters)" or "no key set".</summary>
    public static string Describe(string? key) => string.IsNullOrEmpty(key) ? "no app key set" : $"app key set ({key.Length} characters)";

    private static string? Get(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } v ? v : null;
}
