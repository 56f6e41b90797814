namespace Engine;

/// <summary>
/// Base of textures: a size in pixels and a handle the backend attaches. A texture joins the live textures of
/// the world current when it is made, until <see cref="Destroy"/> lets it and its GPU copy go.
/// </summary>
public abstract class Texture
{
    private readonly TextureStore? _store;

    protected Texture()
    {
        _store = World.Find<TextureStore>();
        _store?.Add(this);
    }

    /// <summary>True once destroyed: it is drawn as nothing from then on.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Frees the texture for good: it leaves the live textures and the backend unloads its GPU copy.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        ContentVersion++;
        if (_store != null) _store.Remove(this);
        else BackendHandle = null;
    }

    public int Width { get; protected set; }
    public int Height { get; protected set; }
    public string Name { get; set; } = "";

    /// <summary>Bumped when the content changes, so the backend re-uploads.</summary>
    public int ContentVersion { get; protected set; }

    /// <summary>Backend-owned GPU object; the runtime never looks inside.</summary>
    internal object? BackendHandle { get; set; }

    public override string ToString() => $"{GetType().Name}({Name} {Width}x{Height})";
}
