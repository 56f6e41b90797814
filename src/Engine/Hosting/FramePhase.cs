namespace Engine;

/// <summary>How far the runtime is through its frame: update, then build the draw lists, then end.</summary>
public enum FramePhase
{
    /// <summary>The last frame has ended (or none has run); the next call is Update.</summary>
    Ended,

    /// <summary>Update has run; the next call is BuildFrame.</summary>
    Updated,

    /// <summary>The draw lists are built; the host draws, then calls EndFrame.</summary>
    Built,
}
