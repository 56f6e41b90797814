namespace Engine;

/// <summary>Runs every live tween of the runtime.</summary>
public sealed class TweenEngine
{
    private readonly Runtime _runtime;
    internal TweenEngine(Runtime runtime) => _runtime = runtime;
    internal void Update(float deltaTime, float unscaledDeltaTime) { }
    /// <summary>Kills (without completing) every tween bound to the object.</summary>
    public int KillBoundTo(object target) => 0;
}
