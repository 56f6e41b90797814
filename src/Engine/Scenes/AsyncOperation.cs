namespace Engine;

/// <summary>A scene load in progress. Progress stops at 0.9 while activation is held back.</summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    private Action<AsyncOperation>? _completed;

    internal AsyncOperation(int sceneIndex, int frames)
    {
        SceneIndex = sceneIndex;
        FramesNeeded = Math.Max(1, frames);
    }

    /// <summary>Index of the scene being loaded.</summary>
    public int SceneIndex { get; }
    internal int FramesNeeded { get; }
    internal int FramesDone { get; set; }

    /// <summary>When false the load waits at 0.9 until it is set to true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>0 to 0.9 while loading, 1 once the scene is active.</summary>
    public float Progress => IsDone ? 1f : MathF.Min(0.9f, 0.9f * FramesDone / FramesNeeded);

    /// <summary>True once the new scene is active.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Invoked once the new scene is active; a handler added after that runs at once.</summary>
    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete()
    {
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }

    /// <summary>A coroutine yielding the operation resumes once it is done.</summary>
    public override bool KeepWaiting => !IsDone;
}
