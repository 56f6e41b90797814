using Engine;

namespace Corvane;

// Daily claim marks, event open flags and first-time flags.
public sealed partial class UserData
{
    /// <summary>Whether daily task <paramref name="itemIndex"/> is not yet claimed (its mark is "0").</summary>
    public static bool CheckUnlockDaily(int itemIndex)
    {
        if (itemIndex < 0) return false;
        var marks = DailyUnlockData;
        // A mark the string does not reach yet counts as unclaimed.
        return itemIndex >= marks.Length || marks[itemIndex] == '0';
    }

    /// <summary>Marks daily task <paramref name="itemIndex"/> claimed, keeping the other marks.</summary>
    public static void ClaimDaily(int itemIndex)
    {
        if (itemIndex < 0)
        {
            Log.Warning($"daily claim {itemIndex} ignored: no such task");
            return;
        }
        var marks = DailyUnlockData;
        if (marks.Length <= itemIndex) marks = marks.PadRight(itemIndex + 1, '0');
        DailyUnlockData = marks[..itemIndex] + "1" + marks[(itemIndex + 1)..];
    }

    /// <summary>Whether the flag at the key is set (stored as 1).</summary>
    public static bool CheckUnlockEvent(string key) => PlayerPrefs.GetInt(key, 0) == 1;

    /// <summary>The number stored at the key, 0 when missing.</summary>
    public static int CheckIndexEvent(string key) => PlayerPrefs.GetInt(key, 0);

    /// <summary>Stores an event's open flag.</summary>
    public static void SetLockEvent(string key, bool isValue) => PlayerPrefs.SetInt(key, isValue ? 1 : 0);

    /// <summary>Stores an event's open flag; the index is not used.</summary>
    public static void SetLockEvent(string key, bool isValue, int index) => SetLockEvent(key, isValue);

    /// <summary>True until the key is written false: whether something is happening for the first time.</summary>
    public static bool CheckFirstTimeCall(string key) => PlayerPrefs.GetInt(key, 1) == 1;

    /// <summary>Stores a first-time flag.</summary>
    public static void SetFirstTimeCall(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);
}
