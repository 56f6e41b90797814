namespace Engine;

/// <summary>A scene load in progress. Progress stops at 0.9 while activation is held back.</summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    internal AsyncOperation(int sceneIndex, int frames)
    {
        SceneIndex = sceneIndex;
        FramesNeeded = Math.Max(1, frames);
    }

    public int SceneIndex { get; }
    internal int FramesNeeded { get; }
    internal int FramesDone { get; set; }

    /// <summary>When false the load waits at 0.9 until it is set to true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public float Progress => IsDone ? 1f : MathF.Min(0.9f, 0.9f * FramesDone / FramesNeeded);
    public bool IsDone { get; internal set; }

    private Action<AsyncOperation>? _completed;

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

    public override bool KeepWaiting => !IsDone;
}
