using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>The makeup brush that paints a catalog's items; the number indexes the painter's brush materials.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<BRUSH_TYPE>))]
public enum BRUSH_TYPE
{
    /// <summary>The catalog's items are worn, not painted.</summary>
    NONE = -1,
    BRUSH_EYE_SHADOW = 0,
    BRUSH_LASH = 1,
    BRUSH_BLUSH = 2,
    BRUSH_LIP = 3,
}
