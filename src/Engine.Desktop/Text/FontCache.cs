using System.Numerics;
using Raylib_cs;
using RFont = Raylib_cs.Font;

namespace Engine.Desktop;

/// <summary>
/// TrueType fonts baked at two sizes with the game's glyph set; text is drawn from the smallest
/// bake at least as large as asked, so both small labels and big titles stay crisp.
/// Also measures text for layout, replacing the headless approximation.
/// </summary>
internal sealed class FontCache : IFontMetrics, IDisposable
{
    private static readonly int[] BakeSizes = { 36, 96 };
    private readonly Dictionary<string, RFont[]> _fonts = new(StringComparer.Ordinal);
    private RFont[]? _fallback;

    /// <summary>Font files tried when a text has no font of its own.</summary>
    public string? FallbackFile { get; set; }

    public RFont Get(Engine.Font? font, float pixelSize)
    {
        var bakes = font != null && font.FilePath.Length > 0 ? Load(font.FilePath) : Fallback();
        foreach (var (f, size) in bakes.Zip(BakeSizes))
            if (size >= pixelSize) return f;
        return bakes[^1];
    }

    private RFont[] Fallback()
    {
        if (_fallback != null) return _fallback;
        _fallback = FallbackFile != null && File.Exists(FallbackFile)
            ? Load(FallbackFile)
            : BakeSizes.Select(_ => Raylib.GetFontDefault()).ToArray();
        return _fallback;
    }

    private RFont[] Load(string file)
    {
        if (_fonts.TryGetValue(file, out var bakes)) return bakes;
        if (FontFileCheck.Problem(file) is { } why)
        {
            var other = StandInFor(file);
            Log.Warning($"font '{file}' is refused ({why}); {(other != null ? $"'{Path.GetFileName(other)}' is used instead" : "the built-in font is used")}");
            return _fonts[file] = other != null ? Load(other) : BakeSizes.Select(_ => Raylib.GetFontDefault()).ToArray();
        }
        var codepoints = GlyphSet.CodePoints;
        bakes = new RFont[BakeSizes.Length];
        for (int i = 0; i < BakeSizes.Length; i++)
        {
            bakes[i] = Raylib.LoadFontEx(file, BakeSizes[i], codepoints, codepoints.Length);
            Raylib.GenTextureMipmaps(ref bakes[i].Texture);
            Raylib.SetTextureFilter(bakes[i].Texture, TextureFilter.Trilinear);
        }
        _fonts[file] = bakes;
        return bakes;
    }

    // The other shipped font: the fallback font, else another font file beside the refused one.
    private string? StandInFor(string refused)
    {
        var folder = Path.GetDirectoryName(refused);
        IEnumerable<string> beside = folder != null && Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).Where(f => Path.GetExtension(f).ToLowerInvariant() is ".ttf" or ".otf").Order(StringComparer.Ordinal)
            : [];
        return new[] { FallbackFile }.Concat(beside)
            .FirstOrDefault(f => f != null && f != refused && File.Exists(f) && FontFileCheck.Problem(f) == null);
    }

    private readonly HashSet<(string, int)> _reportedMissing = new();

    /// <summary>Logs, once per font and code point, characters of a text that the font cannot draw.</summary>
    public void ReportMissingGlyphs(RFont font, string fontName, string text)
    {
        int fallback = Raylib.GetGlyphIndex(font, '?');
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == '?' || cp < 0x20 || Raylib.GetGlyphIndex(font, cp) != fallback) continue;
            if (_reportedMissing.Add((fontName, cp)))
                Log.Warning($"font '{fontName}' lacks glyph U+{cp:X4} ('{rune}')");
        }
    }

    /// <summary>Size in pixels of one line of text.</summary>
    public Vector2 Measure(Engine.Font font, string text, float fontSize)
    {
        var f = Get(font, fontSize);
        return Raylib.MeasureTextEx(f, text.Normalize(), fontSize, Spacing(fontSize));
    }

    /// <summary>Letter spacing used for both measuring and drawing.</summary>
    public static float Spacing(float fontSize) => fontSize * 0.02f;

    public void Dispose()
    {
        // Stand-ins share another file's bakes: each font is unloaded once, the built-in one never.
        var unloaded = new HashSet<uint> { Raylib.GetFontDefault().Texture.Id };
        foreach (var bakes in _fonts.Values)
            foreach (var f in bakes)
                if (unloaded.Add(f.Texture.Id)) Raylib.UnloadFont(f);
        _fonts.Clear();
    }
}
