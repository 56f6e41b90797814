using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>The theme of a game. NONE (-1) marks an item of every theme; a zeroed field means CASUAL.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<THEME>))]
public enum THEME
{
    NONE = -1,
    CASUAL = 0,
    COLLEGE = 1,
    SUMMER = 2,
    STAGE = 3,
    PARTY = 4,
    WEDDING = 5,
    SPORT = 6,
    COSPLAY = 7,
}
