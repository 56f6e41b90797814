namespace Engine;

/// <summary>
/// Every mipmap level of an image of 8-bit channels, made on the CPU and laid out level after level (each half
/// the size of the one above, down to 1 x 1), the order a graphics backend uploads them in. Each texel of a level
/// is the linear sample at its centre of the level above: the average of a 2x2 block where the size halves evenly,
/// as GPU mipmap generation does.
/// </summary>
internal static class MipLevels
{
    /// <summary>Number of levels down to 1 x 1.</summary>
    public static int LevelCount(int width, int height)
    {
        int count = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            count++;
        }
        return count;
    }

    /// <summary>Bytes of all levels together.</summary>
    public static int TotalBytes(int width, int height, int channels)
    {
        long total = 0;
        for (int i = LevelCount(width, height); i > 0; i--)
        {
            total += (long)width * height * channels;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return checked((int)total);
    }

    /// <summary>The whole chain: <paramref name="top"/> (width x height x channels bytes) followed by each smaller level.</summary>
    public static byte[] Build(ReadOnlySpan<byte> top, int width, int height, int channels)
    {
        var chain = new byte[TotalBytes(width, height, channels)];
        int size = width * height * channels;
        top[..size].CopyTo(chain);
        int offset = 0;
        while (width > 1 || height > 1)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            Halve(chain.AsSpan(offset, width * height * channels), width, height,
                  chain.AsSpan(offset + width * height * channels, w * h * channels), w, h, channels);
            offset += width * height * channels;
            width = w;
            height = h;
        }
        return chain;
    }

    // Bilinear sample at each destination texel's centre: for an even source size that is exactly the 2x2 average.
    private static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh, int channels)
    {
        var xs0 = new int[dw];
        var xs1 = new int[dw];
        var xw = new int[dw];
        for (int x = 0; x < dw; x++) Taps(x, sw, dw, out xs0[x], out xs1[x], out xw[x]);
        for (int y = 0; y < dh; y++)
        {
            Taps(y, sh, dh, out int y0, out int y1, out int yw);
            var row0 = src.Slice(y0 * sw * channels, sw * channels);
            var row1 = src.Slice(y1 * sw * channels, sw * channels);
            var outRow = dst.Slice(y * dw * channels, dw * channels);
            for (int x = 0; x < dw; x++)
            {
                int a = xs0[x] * channels, b = xs1[x] * channels, wx = xw[x];
                for (int c = 0; c < channels; c++)
                {
                    // Weights in 1/256ths: the top row blends by wx, the rows by yw.
                    int top = row0[a + c] * (256 - wx) + row0[b + c] * wx;
                    int bottom = row1[a + c] * (256 - wx) + row1[b + c] * wx;
                    int value = top * (256 - yw) + bottom * yw;
                    outRow[x * channels + c] = (byte)((value + (1 << 15)) >> 16);
                }
            }
        }
    }

    // The two source texels under a destination texel's centre and the weight of the second, in 1/256ths.
    private static void Taps(int d, int srcSize, int dstSize, out int first, out int second, out int weight)
    {
        double at = (d + 0.5) * srcSize / dstSize - 0.5;
        if (at <= 0)
        {
            first = second = 0;
            weight = 0;
            return;
        }
        first = Math.Min((int)at, srcSize - 1);
        second = Math.Min(first + 1, srcSize - 1);
        weight = (int)Math.Round((at - first) * 256);
    }
}
