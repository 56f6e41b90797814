namespace Engine.Desktop;

/// <summary>
/// For each uploaded picture, a rectangle of its texels that are all fully opaque (found once per content
/// version by peeling the edge with the most see-through texels until none is left), read back from the
/// GPU copy so it holds for whatever decoded the file. Empty when no such rectangle exists.
/// </summary>
internal sealed class OpaqueTexels
{
    private readonly TexelFact<PixelBox> _texels;

    public OpaqueTexels(GpuTextures textures) => _texels = new(t => TexelFact<PixelBox>.ReadBack(textures.Get(t), Peel));

    /// <summary>With another way to find a picture's opaque texels (tests give them directly).</summary>
    internal OpaqueTexels(Func<Texture2D, PixelBox> measure) => _texels = new(measure);

    /// <summary>The opaque texel rectangle of the picture (x, y from its top-left).</summary>
    public PixelBox Of(Texture2D texture) => _texels.Of(texture);

    /// <summary>Peels rows and columns off the rectangle until every texel left has alpha 255.</summary>
    internal static PixelBox Peel(ReadOnlySpan<byte> rgba, int w, int h)
    {
        int x0 = 0, y0 = 0, x1 = w, y1 = h;
        while (x0 < x1 && y0 < y1)
        {
            int left = 0, right = 0, top = 0, bottom = 0;
            for (int y = y0; y < y1; y++)
            {
                if (rgba[(y * w + x0) * 4 + 3] != 255) left++;
                if (rgba[(y * w + x1 - 1) * 4 + 3] != 255) right++;
            }
            for (int x = x0; x < x1; x++)
            {
                if (rgba[(y0 * w + x) * 4 + 3] != 255) top++;
                if (rgba[((y1 - 1) * w + x) * 4 + 3] != 255) bottom++;
            }
            if (left + right + top + bottom == 0) return new PixelBox(x0, y0, x1 - x0, y1 - y0);
            // The edge with the largest see-through share goes first.
            double l = (double)left / (y1 - y0), r = (double)right / (y1 - y0), t = (double)top / (x1 - x0), b = (double)bottom / (x1 - x0);
            double most = Math.Max(Math.Max(l, r), Math.Max(t, b));
            if (most == l) x0++;
            else if (most == r) x1--;
            else if (most == t) y0++;
            else y1--;
        }
        return default;
    }
}
