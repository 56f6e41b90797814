namespace Engine;

/// <summary>
/// What a running game uses for a file that is missing or cannot be read: a pink and white checker
/// for a picture (plainly wrong, never invisible), silence for a sound, the renderer's other font for a font.
/// </summary>
public static class StandIns
{
    private const int CheckerSize = 64, CheckerCell = 8;

    /// <summary>Whether a stand-in exists for assets of the type.</summary>
    public static bool Covers(Type type) => type == typeof(Texture2D) || type == typeof(Sprite) || type == typeof(AudioClip) || type == typeof(Font);

    /// <summary>The stand-in for an asset of the type at the path.</summary>
    public static object For(Type type, string path)
    {
        var name = AssetPaths.NameOf(path);
        if (type == typeof(AudioClip)) return new AudioClip(name, "", 0f, 1, 44100);
        if (type == typeof(Font)) return new Font(name, "");
        var texture = new Texture2D(CheckerSize, CheckerSize, CheckerPixels(CheckerSize, CheckerSize), name);
        return type == typeof(Sprite) ? new Sprite(texture, name: name) : texture;
    }

    /// <summary>Checker pixels of any size (RGBA8, top row first).</summary>
    public static byte[] CheckerPixels(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                bool pink = ((x / CheckerCell) + (y / CheckerCell)) % 2 == 0;
                int i = (y * width + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = pink ? ((byte)255, (byte)64, (byte)160, (byte)255) : ((byte)255, (byte)255, (byte)255, (byte)255);
            }
        return rgba;
    }
}
