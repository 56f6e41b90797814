using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>The cities the player travels through.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<COUNTRY>))]
public enum COUNTRY
{
    NEWYORK = 0,
    PARIS = 1,
    LONDON = 2,
}
