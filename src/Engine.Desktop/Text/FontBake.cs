using Raylib_cs;
using RFont = Raylib_cs.Font;
using RImage = Raylib_cs.Image;

namespace Engine.Desktop;

/// <summary>
/// One TrueType font rasterised at one size into a glyph atlas with all its mipmap levels. The CPU half
/// (<see cref="Rasterise"/>) needs no window and may run on any thread; <see cref="Upload"/> makes the texture
/// on the thread that owns the graphics context. The result is the font the graphics library's own TTF loader
/// gives (same glyphs, padding and packing), with mipmaps.
/// </summary>
internal sealed unsafe class FontBake
{
    // The graphics library's padding around each glyph of a TTF atlas.
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private readonly int _count;
    private readonly int _size;
    private readonly byte[] _levels;
    private readonly int _width, _height;
    private readonly PixelFormat _format;

    private FontBake(GlyphInfo* glyphs, Rectangle* recs, int count, int size, byte[] levels, RImage atlas)
    {
        _glyphs = glyphs;
        _recs = recs;
        (_count, _size, _levels) = (count, size, levels);
        (_width, _height, _format) = (atlas.Width, atlas.Height, atlas.Format);
    }

    /// <summary>Rasterises the font file at the pixel size; null when the file cannot be read as a font.</summary>
    public static FontBake? Rasterise(string file, int pixelSize, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, pixelSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, GlyphPadding, 0);
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) Raylib.MemFree(recs);
            return null;
        }
        try
        {
            // Each glyph keeps its picture as cut from the atlas, as the library's loader leaves it.
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }
            if (MipFormats.Channels(atlas.Format) == 0) Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
            int channels = MipFormats.Channels(atlas.Format);
            var levels = MipLevels.Build(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * channels), atlas.Width, atlas.Height, channels);
            return new FontBake(glyphs, recs, codepoints.Length, pixelSize, levels, atlas);
        }
        finally { Raylib.UnloadImage(atlas); }
    }

    /// <summary>Makes the atlas texture (on the graphics thread) and hands over the font; the bake is spent.</summary>
    public RFont Upload()
    {
        if (_glyphs == null) throw new InvalidOperationException("this bake has already been uploaded");
        Raylib_cs.Texture2D texture;
        fixed (byte* levels = _levels)
        {
            texture = Raylib.LoadTextureFromImage(new RImage
            {
                Data = levels,
                Width = _width,
                Height = _height,
                Mipmaps = MipLevels.LevelCount(_width, _height),
                Format = _format,
            });
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new RFont
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        _glyphs = null;
        _recs = null;
        return font;
    }
}
