/*
 * Checks ClearRim.Radius, which measures how far from the centre a picture has texels with alpha,
 * and DrawExtent.Of, which uses that radius to shrink the box of a turned picture. The first tests
 * measure discs and full or clear pictures built byte by byte. The later ones hand ClearRim a
 * fixed radius, so the box can be worked out by hand without reading a texture.
 */
using Engine.Desktop;

namespace Engine.Tests.Rendering;

// How far a turning picture can reach when its texels past a radius are see-through.
public class ClearRimTests
{
    /// <summary>
    /// Four bytes a texel, with only the fourth, alpha, set. It is 1, the least above zero, so even
    /// the faintest texel must count. Distances run from texel centres: at size 33 the middle is
    /// 16.5, the centre of texel 16.
    /// </summary>
    private static byte[] Disc(int size, float radius)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x + 0.5f - size / 2f, dy = y + 0.5f - size / 2f;
            if (dx * dx + dy * dy <= radius * radius) px[(y * size + x) * 4 + 3] = 1;
        }
        return px;
    }

    [Theory]
    [InlineData(64, 10f)]
    [InlineData(64, 31f)]
    [InlineData(33, 16f)]
    public void The_rim_holds_every_texel_with_alpha_and_comes_close_to_them(int size, float radius)
    {
        var px = Disc(size, radius);
        float rim = ClearRim.Radius(px, size, size);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            if (px[(y * size + x) * 4 + 3] == 0) continue;
            // Half a texel more on each axis gives the texel's farthest corner. At size 64, x = 32
            // has its centre 0.5 from the middle and its outer edge 1.
            float dx = MathF.Abs(x + 0.5f - size / 2f) + 0.5f, dy = MathF.Abs(y + 0.5f - size / 2f) + 0.5f;
            Assert.True(MathF.Sqrt(dx * dx + dy * dy) <= rim + 1e-4f, $"texel {x},{y} outside the rim {rim}");
        }
        // A corner lies at most about 0.71 beyond its texel's centre, so a rim within 1.5 of the
        // radius is close.
        Assert.InRange(rim, radius, radius + 1.5f);
    }

    [Fact]
    public void A_clear_picture_has_no_reach_and_a_full_one_reaches_its_corners()
    {
        Assert.Equal(0f, ClearRim.Radius(new byte[8 * 8 * 4], 8, 8));
        var full = Enumerable.Repeat((byte)255, 8 * 4 * 4).ToArray();
        // For 8 by 4 texels the corners are 4 and 2 from the middle: the root of 20, about 4.47.
        Assert.Equal(MathF.Sqrt(4 * 4 + 2 * 2), ClearRim.Radius(full, 8, 4), 3);
    }

    private static readonly Sprite Whole = new(Texture2D.Solid(100, 100, Color.White, "rays"));

    /// <summary>
    /// The rectangle runs from 200 to 400, so its centre is (300, 300), and the 100 texels of Whole
    /// are drawn at 2 pixels each.
    /// </summary>
    private static UIDrawCommand Turned(Sprite sprite, ImageType type = ImageType.Simple, float degrees = 30) => new()
    {
        Kind = UIDrawKind.Image, Sprite = sprite, ImageType = type, Rotation = degrees, Color = Color.White,
        ScreenRect = new Rect(200, 200, 200, 200),
    };

    [Fact]
    public void A_turned_round_picture_reaches_only_its_rim_circle_and_the_filter_margin()
    {
        var rims = new ClearRim(_ => 25f); // texels; the picture is drawn at 2 pixels a texel
        var box = DrawExtent.Of(Turned(Whole), null, 1000, 1000, rims);
        // 25 texels make 50 pixels plus the margin. The whole square turned by 30 degrees would
        // reach about 137 each way.
        float reach = 25 * 2 + DrawExtent.RimFilterMargin;
        Assert.Equal(PixelBox.Around(300 - reach, 300 - reach, 300 + reach, 300 + reach, 1000, 1000), box);
    }

    public static TheoryData<string> Unrimmed => new() { "no rims", "sliced", "part of a picture", "material", "not turned" };

    [Theory]
    [MemberData(nameof(Unrimmed))]
    public void Other_draws_keep_their_whole_quads_reach(string kind)
    {
        // Were this radius used for one of these draws, the box would shrink to 100 pixels plus
        // margins and differ from the expected one.
        var rims = new ClearRim(_ => 25f);
        var cmd = kind switch
        {
            "sliced" => Turned(Whole, ImageType.Sliced),
            "part of a picture" => Turned(new Sprite(Whole.Texture, new Rect(0, 0, 50, 100))),
            "material" => Turned(Whole) with { Material = new Material() },
            "not turned" => Turned(Whole, degrees: 0),
            _ => Turned(Whole),
        };
        var expected = DrawExtent.Of(cmd, null, 1000, 1000);
        Assert.Equal(expected, DrawExtent.Of(cmd, null, 1000, 1000, kind == "no rims" ? null : rims));
        // Ensures that the expected box is itself the large one, as the comparison above would
        // also pass if both were small.
        Assert.True(expected.Width >= 200, "the whole quad's reach");
    }
}
