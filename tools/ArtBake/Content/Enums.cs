namespace ArtBake.Content;

// The game's enumerations with their stored numbers; data files name them by these exact names.

/// <summary>Doll slots.</summary>
public enum SLOT_ID
{
    EYES = 0, EYE_BROW = 1, EYE_SHADOW = 2, EYE_LASH = 3, MASSCARA = 4, BLUSH = 5, LIP = 6, HAIR = 7, BODY_UPPER = 8,
    BODY_LOWER = 9, LEG = 10, SHOE = 11, HAT = 12, BAG = 13, NECK = 14, BRACELET = 15, GLASSES = 16, DRESS = 17,
    ACC_HEAD = 18, PET = 19, EARS = 20, WING = 21, ACC_HAND = 22, JACKET = 23, DEFAULT = 24, HAIR_BACK = 25,
    HAT_BACK = 26, SHOE_BACK = 27, DRESS_BACK = 28,
}

/// <summary>Themes; NONE marks an item of every theme.</summary>
public enum THEME { NONE = -1, CASUAL = 0, COLLEGE = 1, SUMMER = 2, STAGE = 3, PARTY = 4, WEDDING = 5, SPORT = 6, COSPLAY = 7 }

/// <summary>Cities.</summary>
public enum COUNTRY { NEWYORK = 0, PARIS = 1, LONDON = 2 }

/// <summary>Steps of a game.</summary>
public enum STEP_CATALOG { MAKE_UP = 1, DRESS_UP = 2, END_GAME = 3 }

/// <summary>How a catalog tab is locked.</summary>
public enum LOCK_TYPE { NONE = 0, SHOP = 1, ADS = 2, BONUS = 3 }

/// <summary>How an item is locked (same numbers, separate type in the game).</summary>
public enum ITEM_LOCK { NONE = 0, SHOP = 1, ADS = 2, BONUS = 3 }

/// <summary>Makeup brushes.</summary>
public enum BRUSH_TYPE { NONE = -1, BRUSH_EYE_SHADOW = 0, BRUSH_LASH = 1, BRUSH_BLUSH = 2, BRUSH_LIP = 3 }

/// <summary>Sound effects by index.</summary>
public enum SOUND_INDEX
{
    BUTTON = 0, ENTER_CHOOSOSE_MODEL = 1, BRUSH = 2, MASCARA = 3, POINT_PLUS_ENDGAME = 4, SPIN_RANDOM = 5,
    TAP_CHOOSE_ITEM = 6, UI_MOVE = 7, UNLOCK_ITEM = 8, VFX = 9, WIN = 10, CAMERA = 11, AVATAR_HIT = 12,
    CHOOSE_THEME = 13, COIN_MOVE = 14, SPARKLE = 15, COIN_SCALE = 16,
}

/// <summary>Authored status of an event.</summary>
public enum EVENT_STATUS { OFF = 0, ON = 1, FAKE_ON = 2, FAKE_OFF = 3 }
