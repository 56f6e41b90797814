using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>The step of a game a catalog belongs to; there is no step 0.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<STEP_CATALOG>))]
public enum STEP_CATALOG
{
    MAKE_UP = 1,
    DRESS_UP = 2,
    END_GAME = 3,
}
