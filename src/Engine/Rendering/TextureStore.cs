namespace Engine;

/// <summary>
/// The live textures of one world: each texture made while the world is current joins it and leaves it when
/// destroyed, and the GPU copy of a destroyed texture waits here for the backend to unload it. The counts show
/// whether screens that come and go leave pictures behind.
/// </summary>
public sealed class TextureStore
{
    private readonly HashSet<Texture> _live = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _unloads = new();

    /// <summary>Textures made and not yet destroyed, image files included.</summary>
    public int LiveCount => _live.Count;

    /// <summary>
    /// Live textures made in code (render targets, drawn sprites, decoded photos, captures). Image files are
    /// kept once per file by the asset database, so only these can grow while the game runs.
    /// </summary>
    public int MadeInCodeCount => _live.Count(t => t is not Texture2D { FilePath: not null });

    /// <summary>The live textures made in code, by name, for a report of what was left behind.</summary>
    public IEnumerable<string> MadeInCodeNames => _live.Where(t => t is not Texture2D { FilePath: not null }).Select(t => t.ToString());

    internal void Add(Texture texture) => _live.Add(texture);

    internal void Remove(Texture texture)
    {
        _live.Remove(texture);
        if (texture.BackendHandle is { } gpu) _unloads.Add(gpu);
        texture.BackendHandle = null;
    }

    /// <summary>The GPU objects of textures destroyed since the last call, for the backend to unload.</summary>
    internal List<object> TakeUnloads()
    {
        if (_unloads.Count == 0) return [];
        var taken = new List<object>(_unloads);
        _unloads.Clear();
        return taken;
    }
}
