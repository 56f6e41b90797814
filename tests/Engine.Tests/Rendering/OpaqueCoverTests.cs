/*
 * Checks the two halves of finding which pixels a draw surely hides. OpaqueTexels.Peel is run on
 * generated pictures whose opacity is a known rule, so the texels of its box can be tested one by
 * one against that rule. OpaqueCover.Of is run on hand-built commands with a callback that hands
 * back a fixed texel box, so its mapping to the screen is tested apart from the peeling. An empty
 * box means that nothing is covered.
 */
using Engine.Desktop;

namespace Engine.Tests.Rendering;

// What a canvas command surely paints opaque, for leaving out what it hides.
public class OpaqueCoverTests
{
    private static byte[] Picture(int w, int h, Func<int, int, bool> opaque)
    {
        // Four bytes per texel with alpha last. See-through texels get 128 rather than 0, so a
        // half-transparent texel must be refused too.
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            px[(y * w + x) * 4 + 3] = opaque(x, y) ? (byte)255 : (byte)128;
        return px;
    }

    public static TheoryData<string> Shapes => new() { "solid", "rounded corners", "slanted bottom", "soft rim", "clear" };

    /// <summary>
    /// 39 and 29 are the last column and row of the 40 x 30 picture. At a rounded corner (5,0)
    /// gives 5 and is clear, while (6,0) gives 6 and is opaque.
    /// </summary>
    private static Func<int, int, bool> Shape(string name) => name switch
    {
        "solid" => (_, _) => true,
        "rounded corners" => (x, y) => Math.Min(x, 39 - x) + Math.Min(y, 29 - y) >= 6,
        "slanted bottom" => (x, y) => y < 20 + x / 4,
        "soft rim" => (x, y) => x >= 3 && x < 37 && y >= 2 && y < 28,
        _ => (_, _) => false,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_peeled_rectangle_holds_only_opaque_texels_and_most_of_them(string shape)
    {
        var opaque = Shape(shape);
        var box = OpaqueTexels.Peel(Picture(40, 30, opaque), 40, 30);
        for (int y = box.Y; y < box.YMax; y++)
        for (int x = box.X; x < box.XMax; x++)
            Assert.True(opaque(x, y), $"texel ({x},{y}) of {box} is see-through");
        // The soft rim leaves columns 3 to 36 and rows 2 to 27, so 34 x 26.
        long expected = shape switch { "solid" => 40 * 30, "soft rim" => 34 * 26, "clear" => 0, _ => 400 };
        if (shape is "solid" or "soft rim" or "clear") Assert.Equal(expected, box.Area);
        else Assert.True(box.Area >= expected, $"{shape}: only {box} kept");
    }

    private static UIDrawCommand Quad(Sprite? sprite, Rect rect, float alpha = 1, float rotation = 0, ImageType type = ImageType.Simple,
                                      System.Numerics.Vector4 border = default) => new()
    {
        Kind = UIDrawKind.Image, Sprite = sprite, ScreenRect = rect, Color = new Color(1, 1, 1, alpha), Rotation = rotation,
        ImageType = type, FillAmount = 1, Border = border,
    };

    /// <summary>
    /// Throws when asked for texels, so a command without a sprite must be decided without them.
    /// </summary>
    private static readonly OpaqueTexels NoPictures = new(_ => throw new InvalidOperationException("no picture expected"));

    [Theory]
    [InlineData(1f, 0f, ImageType.Simple, true)]
    [InlineData(0.99f, 0f, ImageType.Simple, false)]
    [InlineData(1f, 10f, ImageType.Simple, false)]
    [InlineData(1f, 0f, ImageType.Filled, false)]
    public void A_plain_quad_covers_the_pixels_whose_centres_it_holds_only_when_opaque_and_unturned(float alpha, float rotation, ImageType type, bool covers)
    {
        var cover = OpaqueCover.Of(Quad(null, new Rect(10.4f, 20.6f, 100, 50), alpha, rotation, type), null, NoPictures);
        if (!covers) { Assert.True(cover.IsEmpty, cover.ToString()); return; }
        // The quad spans 10.4 to 110.4 and 20.6 to 70.6; the expected box runs from 11 to 110 and
        // from 21 to 70.
        Assert.Equal(new PixelBox(11, 21, 99, 49), cover);
        Assert.Equal(new PixelBox(11, 21, 40, 49), OpaqueCover.Of(Quad(null, new Rect(10.4f, 20.6f, 100, 50)), new PixelBox(0, 0, 51, 500), NoPictures));
    }

    [Fact]
    public void A_stretched_picture_covers_its_opaque_texels_kept_a_filter_footprint_inside()
    {
        var texture = new Texture2D(100, 100, name: "framed");
        var texels = new OpaqueTexels(_ => new PixelBox(10, 10, 80, 80));
        var cover = OpaqueCover.Of(Quad(new Sprite(texture), new Rect(0, 0, 200, 200)), null, texels);
        // Texels 10..90 land on pixels 20..180; a texel and a half of footprint keeps it inside 23..177.
        Assert.True(cover.X >= 23 && cover.Y >= 23 && cover.XMax <= 177 && cover.YMax <= 177, cover.ToString());
        // The other side of the bound: an empty or overcautious cover fails.
        Assert.True(cover.X <= 25 && cover.XMax >= 175, cover.ToString());
    }

    [Fact]
    public void A_sliced_panel_covers_into_its_borders_at_their_own_scale_but_not_its_see_through_rim()
    {
        var texture = new Texture2D(100, 100, name: "panel");
        var sprite = new Sprite(texture, border: new System.Numerics.Vector4(20, 20, 20, 20));
        var texels = new OpaqueTexels(_ => new PixelBox(5, 5, 90, 90));
        // Borders of 20 texels drawn 10 pixels wide: the rim of 5 texels is 2.5 pixels on the screen.
        var cover = OpaqueCover.Of(Quad(sprite, new Rect(0, 0, 300, 100), type: ImageType.Sliced, border: new(10, 10, 10, 10)), null, texels);
        // One scale for the whole width would put the rim at 5 x 3 = 15 pixels, beyond the limit
        // of 8.
        Assert.True(cover.X >= 3 && cover.X <= 8 && cover.XMax <= 297 && cover.XMax >= 292, cover.ToString());
        Assert.True(cover.Y >= 3 && cover.Y <= 8 && cover.YMax <= 97 && cover.YMax >= 92, cover.ToString());
    }
}
