using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>
/// The slots of a doll: indexes the doll's slot nodes, names the slot of a catalog and keys the worn items.
/// Stored in authored data by number and by name.
/// </summary>
[JsonConverter(typeof(JsonStringEnumConverter<SLOT_ID>))]
public enum SLOT_ID
{
    EYES = 0,
    EYE_BROW = 1,
    EYE_SHADOW = 2,
    EYE_LASH = 3,
    MASSCARA = 4,
    BLUSH = 5,
    LIP = 6,
    HAIR = 7,
    BODY_UPPER = 8,
    BODY_LOWER = 9,
    LEG = 10,
    SHOE = 11,
    HAT = 12,
    BAG = 13,
    NECK = 14,
    BRACELET = 15,
    GLASSES = 16,
    DRESS = 17,
    ACC_HEAD = 18,
    PET = 19,
    EARS = 20,
    WING = 21,
    ACC_HAND = 22,
    JACKET = 23,
    /// <summary>No catalog; stands for the whole doll in camera moves.</summary>
    DEFAULT = 24,
    HAIR_BACK = 25,
    HAT_BACK = 26,
    SHOE_BACK = 27,
    DRESS_BACK = 28,
}
