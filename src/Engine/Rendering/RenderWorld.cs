namespace Engine;

/// <summary>Builds, each frame, the sorted list of what each camera sees.</summary>
public sealed class RenderWorld
{
    private readonly Runtime _runtime;
    internal RenderWorld(Runtime runtime) => _runtime = runtime;
    internal void BuildLists() { }
}
