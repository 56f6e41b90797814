namespace Engine;

/// <summary>Routes the pointer to UI raycast targets and lays out canvases.</summary>
public sealed class EventSystem
{
    private readonly Runtime _runtime;
    internal EventSystem(Runtime runtime) => _runtime = runtime;
    internal void Process() { }
    internal void Layout() { }
}
