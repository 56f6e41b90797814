namespace Engine;

/// <summary>Audio channels of the runtime; headless it records what plays.</summary>
public sealed class AudioSystem
{
    private readonly Runtime _runtime;
    internal AudioSystem(Runtime runtime) => _runtime = runtime;
}
