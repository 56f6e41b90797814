using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>How a catalog tab is locked.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<LOCK_TYPE>))]
public enum LOCK_TYPE
{
    NONE = 0,
    SHOP = 1,
    ADS = 2,
    BONUS = 3,
}
