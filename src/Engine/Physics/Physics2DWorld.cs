namespace Engine;

/// <summary>2D trigger colliders: enter/exit events and point queries.</summary>
public sealed class Physics2DWorld
{
    private readonly Runtime _runtime;
    internal Physics2DWorld(Runtime runtime) => _runtime = runtime;
    internal void Step() { }
}
