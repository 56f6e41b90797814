namespace Engine;

/// <summary>One entry of a sequence: a tween placed at a time, or a callback at a time.</summary>
internal sealed class SequenceItem(float start, float length, Tween? tween, Action? callback)
{
    /// <summary>Where the entry begins, in the sequence's own time.</summary>
    internal float Start = start;

    /// <summary>Seconds the tween plays (all its loops); 0 for a callback.</summary>
    internal readonly float Length = length;

    internal readonly Tween? Tween = tween;
    internal readonly Action? Callback = callback;

    /// <summary>The child position last rendered, so unchanged children are skipped.</summary>
    internal float RenderedAt = Engine.Tween.BeforeStart;
}
