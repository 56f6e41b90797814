namespace Engine;

// The clock of a subtree: set on a node, it holds for every node below that does not set its own.
public sealed partial class Node
{
    /// <summary>The clock of this node's tweens and coroutines; <see cref="Engine.TimeSource.Inherit"/> (the default) takes the parent's.</summary>
    public TimeSource TimeSource { get; set; }

    /// <summary>
    /// True when this node, or the nearest node above it that sets a clock, runs on real time.
    /// Tweens and coroutines ask once, when they start, so nothing walks the tree every frame.
    /// </summary>
    public bool RunsOnRealTime
    {
        get
        {
            for (var n = this; n != null; n = n._parent)
                if (n.TimeSource != TimeSource.Inherit) return n.TimeSource == TimeSource.Real;
            return false;
        }
    }
}
