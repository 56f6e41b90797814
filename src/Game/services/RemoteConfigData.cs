using System.Text.Json.Serialization;

namespace TarnwickSDK;

/// <summary>One remote variable: its key (also its preference key), its type and its default as text.</summary>
public sealed class RemoteConfigData
{
    /// <summary>How a remote value is typed and stored.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<DATA_TYPE>))]
    public enum DATA_TYPE
    {
        /// <summary>Stored as an int, truncated toward zero.</summary>
        NUMBER = 0,
        /// <summary>Stored as an int, 1 or 0.</summary>
        BOOLEAN = 1,
        /// <summary>Stored as a string.</summary>
        STRING = 2,
    }

    public string VariableName = "";
    public DATA_TYPE Type;

    /// <summary>An integer for NUMBER, "true" (any case) or anything else for BOOLEAN, any text for STRING.</summary>
    public string DefaultValue = "";
}
