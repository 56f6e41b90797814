using System.Globalization;
using Engine;

namespace Corvane;

/// <summary>
/// The moments the progression stores (next daily reset, next gift, start of an event period) and the way a
/// remaining time is shown. Every moment is read from the runtime's wall clock in universal time, so a test or
/// a run started with a clock offset moves all of them together.
/// </summary>
public static class ProgressTime
{
    /// <summary>The stored form of a moment: month/day/year hours:minutes:seconds, invariant culture, 24-hour clock.</summary>
    public const string STORED_FORMAT = "MM/dd/yyyy HH:mm:ss";

    /// <summary>Now, in universal time.</summary>
    public static DateTime UtcNow => WallClock.UtcNow;

    /// <summary>A moment in the stored form.</summary>
    public static string Write(DateTime utc) => utc.ToString(STORED_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>
    /// A stored moment read back; false for empty text and for text that is not a moment in the stored form
    /// (a hand-edited or damaged store), which the callers treat as nothing stored.
    /// </summary>
    public static bool TryRead(string? text, out DateTime utc)
    {
        if (!string.IsNullOrWhiteSpace(text) && DateTime.TryParseExact(text.Trim(), STORED_FORMAT, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc))
            return true;
        utc = default;
        return false;
    }

    /// <summary>
    /// A remaining time as hh:mm:ss with the total hours (26 hours left reads 26:00:00, not 02:00:00), seconds cut,
    /// never negative.
    /// </summary>
    public static string Countdown(double seconds)
    {
        long whole = seconds <= 0 ? 0 : (long)Math.Floor(seconds);
        long hours = whole / 3600, minutes = whole / 60 % 60, secs = whole % 60;
        return hours.ToString("00", CultureInfo.InvariantCulture) + ":" + minutes.ToString("00", CultureInfo.InvariantCulture)
             + ":" + secs.ToString("00", CultureInfo.InvariantCulture);
    }
}
