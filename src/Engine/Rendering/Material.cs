namespace Engine;

/// <summary>A shader by name with named texture slots ("_MainTex", "_DrawTex", "_SavedTex") and a colour.</summary>
public sealed class Material
{
    /// <summary>The default sprite shader.</summary>
    public const string SpriteShader = "Sprite";

    /// <summary>The makeup shader: the sprite tinted, its alpha multiplied by the "_DrawTex" reveal mask.</summary>
    public const string MakeupShader = "Makeup";

    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);

    public Material(string shader = SpriteShader, string name = "")
    {
        Shader = shader;
        Name = name;
    }

    public string Name { get; set; }
    public string Shader { get; }
    public Color Color { get; set; } = Color.White;

    public bool HasProperty(string name) => _textures.ContainsKey(name);
    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t : null;
    public void SetTexture(string name, Texture? texture) => _textures[name] = texture;
    public IReadOnlyDictionary<string, Texture?> Textures => _textures;

    public override string ToString() => $"Material({Name}:{Shader})";
}
