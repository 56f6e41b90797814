using Engine;

namespace Engine.Tests.Rendering;

public class MipLevelsTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(256, 256, 9)]
    [InlineData(1080, 1920, 11)]
    [InlineData(300, 1, 9)]
    [InlineData(1, 5, 3)]
    public void A_chain_goes_down_to_one_texel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipLevels.LevelCount(width, height));
        var chain = MipLevels.Build(new byte[width * height * 2], width, height, 2);
        long expected = 0;
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            expected += w * h * 2;
        Assert.Equal(expected, chain.Length);
        Assert.Equal(expected, MipLevels.TotalBytes(width, height, 2));
    }

    [Fact]
    public void Each_level_of_an_even_size_is_the_rounded_average_of_two_by_two_blocks()
    {
        // 4 x 2, two channels: the left block averages (10,20,30,41) and (0,0,0,255), the right is flat.
        byte[] top =
        [
            10, 0, 20, 0, 7, 100, 7, 100,
            30, 0, 41, 255, 7, 100, 7, 100,
        ];
        var chain = MipLevels.Build(top, 4, 2, 2);

        Assert.Equal(top, chain[..16]);
        // Level 1 is 2 x 1: (10+20+30+41)/4 = 25.25 and 255/4 = 63.75.
        Assert.Equal(new byte[] { 25, 64, 7, 100 }, chain[16..20]);
        // Level 2 is 1 x 1: the average of the two texels above.
        Assert.Equal(new byte[] { 16, 82 }, chain[20..22]);
        Assert.Equal(22, chain.Length);
    }

    [Fact]
    public void An_odd_size_samples_at_each_texel_centre_and_keeps_a_thin_line_visible()
    {
        // A 3 x 1 grey line with a bright middle halves to its middle texel, not to the dark edge pair.
        var chain = MipLevels.Build(new byte[] { 0, 200, 0 }, 3, 1, 1);

        Assert.Equal(new byte[] { 0, 200, 0, 200 }, chain);
    }

    [Fact]
    public void A_flat_picture_stays_the_same_colour_at_every_level()
    {
        const int width = 37, height = 300;
        var top = new byte[width * height * 4];
        for (int i = 0; i < top.Length; i += 4) (top[i], top[i + 1], top[i + 2], top[i + 3]) = ((byte)12, (byte)200, (byte)99, (byte)255);

        var chain = MipLevels.Build(top, width, height, 4);

        for (int i = 0; i < chain.Length; i += 4)
            Assert.Equal(new byte[] { 12, 200, 99, 255 }, chain[i..(i + 4)]);
    }
}
