using System.Numerics;
using Engine.Desktop;
using Raylib_cs;

namespace Engine.Tests.Rendering;

// A line's box must hold every glyph quad the text renderer draws: each glyph at the pen, moved by its offsets,
// its atlas rectangle grown by the padding, scaled from the bake's size to the text's.
public unsafe class GlyphReachTests
{
    private const int BaseSize = 40, Padding = 4;

    // An accent above the line, a tail below it and a glyph that leans past its advance.
    private static readonly (int OffsetX, int OffsetY, int Width, int Height, int Advance)[] Glyphs =
        [(2, 8, 20, 30, 24), (1, -6, 14, 12, 16), (0, 20, 18, 32, 20), (-3, 10, 40, 28, 30)];

    private static T Fixture<T>(Func<Raylib_cs.Font, T> use)
    {
        var glyphs = new GlyphInfo[Glyphs.Length];
        var recs = new Rectangle[Glyphs.Length];
        for (int i = 0; i < Glyphs.Length; i++)
        {
            var (ox, oy, w, h, adv) = Glyphs[i];
            glyphs[i] = new GlyphInfo { Value = 'a' + i, OffsetX = ox, OffsetY = oy, AdvanceX = adv };
            recs[i] = new Rectangle(0, 0, w, h);
        }
        fixed (GlyphInfo* g = glyphs)
        fixed (Rectangle* r = recs)
            return use(new Raylib_cs.Font { BaseSize = BaseSize, GlyphCount = Glyphs.Length, GlyphPadding = Padding, Glyphs = g, Recs = r });
    }

    [Fact]
    public void The_reach_holds_the_padded_quad_of_every_glyph()
    {
        var reach = Fixture(GlyphReach.Of);
        Assert.Equal(-6 - Padding, reach.Top);
        Assert.Equal(20 + 32 + Padding, reach.Bottom);
        Assert.Equal(-3 - Padding, reach.Left);
        Assert.Equal(-3 + 40 + Padding - 30, reach.Right);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(90f)]
    public void A_text_box_holds_each_glyph_quad_of_its_line_at_any_size(float fontSize)
    {
        var reach = Fixture(GlyphReach.Of);
        float scale = fontSize / BaseSize;
        // One line of every glyph, drawn from the pen at (100, 200) as the renderer advances it.
        float pen = 0, width = 0;
        var quads = new List<(float X0, float Y0, float X1, float Y1)>();
        foreach (var (ox, oy, w, h, adv) in Glyphs)
        {
            quads.Add((100 + pen + (ox - Padding) * scale, 200 + (oy - Padding) * scale,
                       100 + pen + (ox + w + Padding) * scale, 200 + (oy + h + Padding) * scale));
            width = pen + adv * scale;
            pen = width + FontCache.Spacing(fontSize);
        }
        var cmd = new UIDrawCommand
        {
            Kind = UIDrawKind.Text, FontSize = fontSize, ScreenRect = new Rect(100, 200, width, fontSize), PixelScale = Vector2.One,
            Lines = [new TextLine("abcd", 0, Vector2.Zero, width)],
        };
        var box = DrawExtent.Of(cmd, null, 2000, 2000, glyphs: (reach, BaseSize));
        foreach (var q in quads)
            Assert.True(box.X <= q.X0 && box.Y <= q.Y0 && box.XMax >= q.X1 && box.YMax >= q.Y1, $"glyph quad {q} outside {box}");
        // Tighter than the old margin of a whole font size each way.
        Assert.True(box.Height < 3 * fontSize, $"{box} is no tighter than a font size of margin");
    }
}
