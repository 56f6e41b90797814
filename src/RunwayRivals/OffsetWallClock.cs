using Engine;

namespace RunwayRivals;

/// <summary>The machine's clock moved on by a fixed span (--clock-offset): the game runs as if that much later.</summary>
public sealed class OffsetWallClock(TimeSpan offset) : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow + offset;
    public DateTime Now => DateTime.Now + offset;
}
