using System.Collections;

namespace Engine;

/// <summary>A running coroutine: a stack of iterators (nested routines run inline) and what it waits for.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }

    /// <summary>Its waits in seconds count real time: it was started on a node that runs on real time.</summary>
    internal bool OnRealTime { get; set; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal object? Waiting { get; set; }
    internal int YieldFrame { get; set; }
    internal double ResumeAt { get; set; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
