/*
 * Guards the names and numbers of enumerations whose values are stored outside the program.
 * Enumerations supplies each type with its expected names and first number, and the theory
 * compares both against the compiled type. Inserting, renaming or reordering a member fails here,
 * because existing data would then be read as something else.
 */
using Corvane;

namespace Game.Tests.Data;

// The numbers and names of these values are written into content files and the player's store.
public class StoredNumberTests
{
    /// <summary>
    /// Names are listed in numeric order and the last column is the number of the first. THEME
    /// starts at -1, so SPORT, eighth in its row, must be 6.
    /// </summary>
    public static TheoryData<Type, string[], int> Enumerations => new()
    {
        { typeof(THEME), ["NONE", "CASUAL", "COLLEGE", "SUMMER", "STAGE", "PARTY", "WEDDING", "SPORT", "COSPLAY"], -1 },
        { typeof(BRUSH_TYPE), ["NONE", "BRUSH_EYE_SHADOW", "BRUSH_LASH", "BRUSH_BLUSH", "BRUSH_LIP"], -1 },
        { typeof(STEP_CATALOG), ["MAKE_UP", "DRESS_UP", "END_GAME"], 1 },
        { typeof(COUNTRY), ["NEWYORK", "PARIS", "LONDON"], 0 },
        { typeof(LOCK_TYPE), ["NONE", "SHOP", "ADS", "BONUS"], 0 },
        { typeof(ItemSO.LOCK_TYPE), ["NONE", "SHOP", "ADS", "BONUS"], 0 },
        { typeof(ItemSO.RENDER_TYPE), ["SPRITE", "SPINE", "GAME_OBJECT"], 0 },
        { typeof(SLOT_ID), ["EYES", "EYE_BROW", "EYE_SHADOW", "EYE_LASH", "MASSCARA", "BLUSH", "LIP", "HAIR", "BODY_UPPER",
            "BODY_LOWER", "LEG", "SHOE", "HAT", "BAG", "NECK", "BRACELET", "GLASSES", "DRESS", "ACC_HEAD", "PET", "EARS",
            "WING", "ACC_HAND", "JACKET", "DEFAULT", "HAIR_BACK", "HAT_BACK", "SHOE_BACK", "DRESS_BACK"], 0 },
        { typeof(Configs.SCENE_INDEX), ["Load", "Main"], 0 },
        { typeof(Configs.SOUND_INDEX), ["BUTTON", "ENTER_CHOOSOSE_MODEL", "BRUSH", "MASCARA", "POINT_PLUS_ENDGAME", "SPIN_RANDOM",
            "TAP_CHOOSE_ITEM", "UI_MOVE", "UNLOCK_ITEM", "VFX", "WIN", "CAMERA", "AVATAR_HIT", "CHOOSE_THEME", "COIN_MOVE",
            "SPARKLE", "COIN_SCALE"], 0 },
        { typeof(Configs.SETTING_BUTTON), ["MUSIC", "SOUND", "VIBRATE"], 0 },
        { typeof(Configs.EVENT_TYPE), ["RISING_STARS", "SOCIAL_QUEEN"], 0 },
        { typeof(Configs.EVENT_STATUS), ["OFF", "ON", "FAKE_ON", "FAKE_OFF"], 0 },
        { typeof(Configs.MISSION_TYPE), ["WIN_GAME", "BUY_ITEM", "COMPLETED_GAME"], 0 },
        { typeof(Configs.DAILY_BONUS_STATE), ["UNAVAILABLE", "AVAILABLE", "CLAIMED"], 0 },
    };

    [Theory]
    [MemberData(nameof(Enumerations))]
    public void Enumeration_values_are_numbered_consecutively_from_their_first(Type type, string[] names, int first)
    {
        // Sorted by signed value because Enum.GetValues orders by unsigned magnitude, which would
        // put a -1 such as NONE last.
        var values = Enum.GetValues(type).Cast<object>().OrderBy(v => Convert.ToInt32(v)).ToArray();

        Assert.Equal(names, values.Select(v => v.ToString()));
        // Numbers must run without gaps: BRUSH_TYPE has five names from -1, so -1 to 3 is
        // expected.
        Assert.Equal(Enumerable.Range(first, names.Length), values.Select(v => Convert.ToInt32(v)));
    }

    [Fact]
    public void There_is_one_city_key_per_city()
    {
        // The constant is kept by hand, so adding a city means raising it too.
        Assert.Equal(Configs.MAX_THEME, Enum.GetValues<COUNTRY>().Length);
    }
}
