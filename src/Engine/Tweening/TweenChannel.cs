namespace Engine;

/// <summary>
/// What a tweener animates: reads the value when the tween starts and writes the value for an eased
/// progress. Kept apart from the timing so one tweener class serves every value type.
/// </summary>
internal abstract class TweenChannel
{
    /// <summary>Reads the start value; a relative end value is an offset from it.</summary>
    internal abstract void Capture(bool relative);

    /// <summary>Swaps the ends: the given value becomes the start (applied at once), the current one the end.</summary>
    internal abstract void CaptureFrom(bool relative);

    /// <summary>Writes the value at eased progress; <paramref name="loopOffset"/> whole changes are added (incremental loops).</summary>
    internal abstract void Apply(float eased, int loopOffset);

    /// <summary>Size of the change, used to turn a speed into a duration.</summary>
    internal abstract float Distance { get; }
}

/// <summary>A channel with no value: the timer behind delayed calls.</summary>
internal sealed class NoValueChannel : TweenChannel
{
    internal static readonly NoValueChannel Instance = new();

    internal override void Capture(bool relative) { }
    internal override void CaptureFrom(bool relative) { }
    internal override void Apply(float eased, int loopOffset) { }
    internal override float Distance => 0f;
}
