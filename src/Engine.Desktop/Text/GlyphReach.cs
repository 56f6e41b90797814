using RFont = Raylib_cs.Font;

namespace Engine.Desktop;

/// <summary>
/// How far a baked font's glyph quads reach around a line of its text, in the font's own pixels: above and below
/// the line's top, before its start and past its measured end. The text renderer places each glyph's quad at its
/// offsets, padding included, so every pixel a line can tint lies inside these bounds.
/// </summary>
internal readonly record struct GlyphReach(float Top, float Bottom, float Left, float Right)
{
    public static unsafe GlyphReach Of(RFont font)
    {
        if (font.Glyphs == null || font.Recs == null || font.GlyphCount <= 0) return default;
        float pad = font.GlyphPadding, top = 0, bottom = font.BaseSize, left = 0, right = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            float advance = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
            top = MathF.Min(top, g.OffsetY - pad);
            bottom = MathF.Max(bottom, g.OffsetY + r.Height + pad);
            left = MathF.Min(left, g.OffsetX - pad);
            right = MathF.Max(right, g.OffsetX + r.Width + pad - advance);
        }
        return new GlyphReach(top, bottom, left, right);
    }

    /// <summary>True when the reach was read from a font (a font without glyph tables gives none).</summary>
    public bool IsKnown => Bottom > Top;
}
