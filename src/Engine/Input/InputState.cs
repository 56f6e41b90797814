namespace Engine;

/// <summary>Pointer and keyboard state of the current frame.</summary>
public sealed class InputState
{
    internal void BeginFrame() { }
    internal void EndFrame() { }
}
