namespace Engine;

/// <summary>
/// How one asset type is stored: the file extensions it is read from (in order of preference)
/// and how a file becomes the object. Opening returns null when the file holds another type.
/// </summary>
internal sealed class AssetKind
{
    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg"];

    private AssetKind(string[] extensions, Func<AssetDatabase, string, string, object?> open)
    {
        Extensions = extensions;
        Open = open;
    }

    public string[] Extensions { get; }

    /// <summary>(database, asset path, file) → the asset, or null when the file is not of this type.</summary>
    public Func<AssetDatabase, string, string, object?> Open { get; }

    /// <summary>The kind of <paramref name="type"/>; throws for types the database cannot load.</summary>
    public static AssetKind For(Type type)
    {
        if (type == typeof(Texture2D))
            return new(ImageExtensions, (_, path, file) => ImageFile.OpenTexture(file, AssetPaths.NameOf(path)));
        if (type == typeof(Sprite))
            return new(ImageExtensions, (db, path, file) => OpenSprite(db, path, file));
        if (type == typeof(TextAsset))
            return new([".json", ".txt"], (_, path, file) => new TextAsset(AssetPaths.NameOf(path), File.ReadAllText(file, System.Text.Encoding.UTF8)));
        if (type == typeof(AudioClip))
            return new([".wav", ".ogg"], (_, path, file) => file.EndsWith(".wav", StringComparison.Ordinal)
                ? WavFile.Open(file, AssetPaths.NameOf(path))
                : OggVorbisFile.Open(file, AssetPaths.NameOf(path)));
        if (type == typeof(Font))
            return new([".ttf", ".otf"], (_, path, file) => new Font(AssetPaths.NameOf(path), file));
        if (typeof(DataAsset).IsAssignableFrom(type))
        {
            if (type.IsAbstract) throw new NotSupportedException($"{type.Name} is abstract: load a concrete data asset class");
            return new([".json"], (db, path, file) => db.OpenDataAsset(type, path, file));
        }
        throw new NotSupportedException($"assets of type {type.Name} cannot be loaded (Texture2D, Sprite, TextAsset, AudioClip, Font, Template or a DataAsset class)");
    }

    /// <summary>Import-settings sidecars sit next to images and are not assets themselves.</summary>
    public static bool IsSidecar(string fileName) => fileName.EndsWith(".sprite.json", StringComparison.Ordinal);

    // One sprite covers the whole image; every sprite of a file shares the file's one texture.
    private static Sprite OpenSprite(AssetDatabase db, string path, string file)
    {
        var texture = db.Load<Texture2D>(path) ?? throw new AssetLoadException($"'{file}' has no texture");
        var sidecar = SpriteSettings.FindSidecar(file);
        var settings = sidecar == null ? SpriteSettings.Default : SpriteSettings.Read(sidecar);
        return new Sprite(texture, pivot: settings.Pivot, pixelsPerUnit: settings.PixelsPerUnit,
                          border: settings.Border, name: AssetPaths.NameOf(path));
    }
}
