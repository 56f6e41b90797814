using System.Numerics;
using Raylib_cs;
using RFont = Raylib_cs.Font;

namespace Engine.Desktop;

/// <summary>
/// TrueType fonts baked at two sizes with the game's glyph set; text is drawn from the smallest
/// bake at least as large as asked, so both small labels and big titles stay crisp. Each size is
/// baked the first time a text needs it (or taken from <see cref="FontPrebake"/>).
/// Also measures text for layout, replacing the headless approximation.
/// </summary>
internal sealed class FontCache : IFontMetrics, IDisposable
{
    /// <summary>Pixel sizes fonts are baked at, smallest first.</summary>
    public static readonly int[] BakeSizes = { 36, 96 };

    // One font file's bakes; a null file stands for the built-in font.
    private sealed class Bakes(string? file)
    {
        public readonly string? File = file;
        public readonly RFont?[] Fonts = new RFont?[BakeSizes.Length];
    }

    private readonly Dictionary<string, Bakes> _fonts = new(StringComparer.Ordinal);
    private readonly Bakes _builtIn = new(null);
    private Bakes? _fallback;

    /// <summary>Font files tried when a text has no font of its own.</summary>
    public string? FallbackFile { get; set; }

    private readonly Dictionary<uint, GlyphReach> _reach = new();

    /// <summary>How far the glyphs of a font from <see cref="Get"/> reach around a line, learnt once per bake.</summary>
    public GlyphReach Reach(RFont font)
    {
        if (!_reach.TryGetValue(font.Texture.Id, out var reach)) _reach[font.Texture.Id] = reach = GlyphReach.Of(font);
        return reach;
    }

    public RFont Get(Engine.Font? font, float pixelSize)
    {
        var bakes = font != null && font.FilePath.Length > 0 ? Load(font.FilePath) : Fallback();
        int index = Array.FindIndex(BakeSizes, size => size >= pixelSize);
        return At(bakes, index < 0 ? BakeSizes.Length - 1 : index);
    }

    private static RFont At(Bakes bakes, int index)
    {
        if (bakes.Fonts[index] is { } baked) return baked;
        RFont font;
        if (bakes.File == null) font = Raylib.GetFontDefault();
        else
        {
            using var timed = StartupTrace.Measure($"font {Path.GetFileName(bakes.File)} at {BakeSizes[index]} px made");
            var bake = FontPrebake.Take(bakes.File, BakeSizes[index]);
            if (bake == null) Log.Warning($"font '{bakes.File}' could not be baked at {BakeSizes[index]} px; the built-in font is used");
            font = bake?.Upload() ?? Raylib.GetFontDefault();
        }
        bakes.Fonts[index] = font;
        return font;
    }

    private Bakes Fallback() =>
        _fallback ??= FallbackFile != null && File.Exists(FallbackFile) ? Load(FallbackFile) : _builtIn;

    private Bakes Load(string file)
    {
        if (_fonts.TryGetValue(file, out var bakes)) return bakes;
        if (FontFileCheck.Problem(file) is { } why)
        {
            var other = StandInFor(file);
            Log.Warning($"font '{file}' is refused ({why}); {(other != null ? $"'{Path.GetFileName(other)}' is used instead" : "the built-in font is used")}");
            return _fonts[file] = other != null ? Load(other) : _builtIn;
        }
        return _fonts[file] = new Bakes(file);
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
            foreach (var f in bakes.Fonts)
                if (f is { } font && unloaded.Add(font.Texture.Id)) Raylib.UnloadFont(font);
        _fonts.Clear();
    }
}
