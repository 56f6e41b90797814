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

    /// <summary>Invoked once the new scene is active.</summary>
    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }

    public override bool KeepWaiting => !IsDone;
}
