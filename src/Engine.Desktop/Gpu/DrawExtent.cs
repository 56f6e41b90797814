using System.Numerics;

namespace Engine.Desktop;

/// <summary>The pixels of the game surface a draw can touch, as the renderers place it.</summary>
internal static class DrawExtent
{
    /// <summary>
    /// A canvas command under the clip in force (null: none); with the pictures' clear rims when known, and for a
    /// text the reach of its font's glyphs (with its size) when known.
    /// </summary>
    public static PixelBox Of(in UIDrawCommand cmd, PixelBox? clip, int width, int height, ClearRim? rims = null, (GlyphReach Reach, int BaseSize)? glyphs = null)
    {
        var box = cmd.Kind switch
        {
            UIDrawKind.Image or UIDrawKind.RawImage => Quad(cmd.ScreenRect, cmd.Rotation, width, height, RimPixels(cmd, rims)),
            UIDrawKind.Text when glyphs is { Reach.IsKnown: true } g => Text(cmd, width, height, g.Reach, g.BaseSize),
            UIDrawKind.Text => Text(cmd, width, height),
            _ => default,
        };
        return clip is { } c ? box.Intersect(c) : box;
    }

    /// <summary>The scissor box the canvas renderer sets for a clip rectangle.</summary>
    public static PixelBox Clip(Rect r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(r.YMax) - y);
        return new PixelBox(x, y, w, h);
    }

    /// <summary>A sprite quad of a camera pass: the sprite's rectangle under its world matrix, in target pixels.</summary>
    public static PixelBox Of(in RenderEntry e, Rect view, int width, int height)
    {
        var b = e.Sprite.LocalBounds;
        var m = e.WorldMatrix;
        Vector2 P(float x, float y)
        {
            var w = Vector2.Transform(new Vector2(x, y), m);
            return new Vector2((w.X - view.X) * width / view.Width, (view.YMax - w.Y) * height / view.Height);
        }
        return PixelBox.Around(P(b.XMin, b.YMax), P(b.XMin, b.YMin), P(b.XMax, b.YMin), P(b.XMax, b.YMax), width, height);
    }

    // A turned quad stays inside the circle through its corners, and inside the circle of its picture's
    // clear rim when that is smaller.
    private static PixelBox Quad(Rect r, float degrees, int width, int height, float rim)
    {
        if (degrees == 0) return PixelBox.Around(r.X, r.Y, r.XMax, r.YMax, width, height);
        var c = r.Center;
        float radius = MathF.Min(rim, MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) / 2);
        return PixelBox.Around(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius, width, height);
    }

    /// <summary>Screen pixels of filter reach kept past a clear rim: a bilinear tap of a coarse mip level
    /// reads up to two of its texels away, at most this many screen pixels when the picture is shrunk.</summary>
    public const float RimFilterMargin = 8f;

    // The radius in screen pixels round the quad's centre that holds every pixel a turned picture can tint:
    // only for a whole picture stretched plainly and blended as usual (a see-through texel then leaves the
    // pixel as it was); infinity otherwise.
    private static float RimPixels(in UIDrawCommand cmd, ClearRim? rims)
    {
        if (rims == null || cmd.Rotation == 0 || cmd.Kind != UIDrawKind.Image || cmd.ImageType != ImageType.Simple
            || cmd.Material != null || cmd.Sprite is not { } sprite) return float.PositiveInfinity;
        var tex = sprite.Texture;
        if (sprite.Rect.X != 0 || sprite.Rect.Y != 0 || sprite.Rect.Width != tex.Width || sprite.Rect.Height != tex.Height)
            return float.PositiveInfinity;
        float sx = cmd.ScreenRect.Width / tex.Width, sy = cmd.ScreenRect.Height / tex.Height, scale = MathF.Max(sx, sy);
        return rims.Of(tex) * scale + MathF.Max(RimFilterMargin, 2 * scale);
    }

    // Each line's glyph quads, placed as the text renderer places them from the line's position.
    private static PixelBox Text(in UIDrawCommand cmd, int width, int height, GlyphReach reach, int baseSize)
    {
        if (cmd.Lines == null) return default;
        var box = default(PixelBox);
        float scale = cmd.FontSize / MathF.Max(1, baseSize);
        foreach (var line in cmd.Lines)
        {
            if (line.Text.Length == 0) continue;
            float x = cmd.ScreenRect.X + line.Offset.X * cmd.PixelScale.X, y = cmd.ScreenRect.Y + line.Offset.Y * cmd.PixelScale.Y;
            float w = MathF.Max(0, line.Width * cmd.PixelScale.X);
            box = box.Union(PixelBox.Around(x + reach.Left * scale, y + reach.Top * scale, x + w + reach.Right * scale, y + reach.Bottom * scale, width, height));
        }
        return box;
    }

    // Without the font's glyph tables: glyphs are drawn from each line's position; they may reach out of the
    // measured width and line (accents, tails, the padding of the atlas), so a font size of margin is kept around them.
    private static PixelBox Text(in UIDrawCommand cmd, int width, int height)
    {
        if (cmd.Lines == null) return default;
        var box = default(PixelBox);
        float fs = MathF.Max(1, cmd.FontSize);
        foreach (var line in cmd.Lines)
        {
            if (line.Text.Length == 0) continue;
            float x = cmd.ScreenRect.X + line.Offset.X * cmd.PixelScale.X, y = cmd.ScreenRect.Y + line.Offset.Y * cmd.PixelScale.Y;
            float w = MathF.Max(0, line.Width * cmd.PixelScale.X);
            box = box.Union(PixelBox.Around(x - fs, y - fs, x + w + fs, y + 2 * fs, width, height));
        }
        return box;
    }
}
