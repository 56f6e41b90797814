namespace Engine;

/// <summary>Base of textures: a size in pixels and a handle the backend attaches.</summary>
public abstract class Texture
{
    public int Width { get; protected set; }
    public int Height { get; protected set; }
    public string Name { get; set; } = "";

    /// <summary>Bumped when the content changes, so the backend re-uploads.</summary>
    public int ContentVersion { get; protected set; }

    /// <summary>Backend-owned GPU object; the runtime never looks inside.</summary>
    internal object? BackendHandle { get; set; }

    public override string ToString() => $"{GetType().Name}({Name} {Width}x{Height})";
}
