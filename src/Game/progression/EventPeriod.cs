using Engine;

namespace Corvane;

/// <summary>
/// The stored start of an event's current period, under the event's own key. It is written in the same universal,
/// culture-free form as the daily moments, so a change of the device's language never makes it unreadable.
/// </summary>
public static class EventPeriod
{
    /// <summary>The start of the period; with none stored (or none readable) the period starts now and is stored.</summary>
    public static DateTime Start(EventSO data)
    {
        if (ProgressTime.TryRead(PlayerPrefs.GetString(data.keyTime, ""), out var start)) return start;
        return Restart(data);
    }

    /// <summary>Starts a new period now and stores it.</summary>
    public static DateTime Restart(EventSO data)
    {
        var now = ProgressTime.UtcNow;
        PlayerPrefs.SetString(data.keyTime, ProgressTime.Write(now));
        return now;
    }

    /// <summary>Seconds left in the period that started at <paramref name="start"/>; zero or less once it has run out.</summary>
    public static double Remaining(EventSO data, DateTime start) => data.TimeResetEvent - (ProgressTime.UtcNow - start).TotalSeconds;
}
