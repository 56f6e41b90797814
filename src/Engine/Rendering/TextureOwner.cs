namespace Engine;

/// <summary>
/// Holds the textures made for one node's tree (a popup's drawn twinkles, a painter's render targets, an
/// album's photos) and destroys them with the node, so their GPU copies go when the screen goes.
/// </summary>
public sealed class TextureOwner : Component
{
    private readonly List<Texture> _textures = new();

    /// <summary>The textures owned now.</summary>
    public IReadOnlyList<Texture> Textures => _textures;

    /// <summary>Gives the texture to the node's owner (added the first time) and returns it.</summary>
    public static T Own<T>(Node node, T texture) where T : Texture
    {
        var owner = node.GetComponent<TextureOwner>() ?? node.AddComponent<TextureOwner>();
        if (!owner.IsDestroyed && !owner._textures.Contains(texture)) owner._textures.Add(texture);
        return texture;
    }

    /// <summary>Destroys an owned texture now (a photo dropped from a list) and forgets it.</summary>
    public void Release(Texture texture)
    {
        if (_textures.Remove(texture)) texture.Destroy();
    }

    /// <summary>Destroys every owned texture now.</summary>
    public void ReleaseAll()
    {
        foreach (var texture in _textures) texture.Destroy();
        _textures.Clear();
    }

    // Runs whether or not the node was ever active: a popup built and dropped unseen still lets go of its pictures.
    internal override void OnRemoved() => ReleaseAll();
}
