namespace Engine.Desktop;

/// <summary>
/// The pixels a canvas command surely paints fully opaque: an unturned image or plain quad whose tint is
/// opaque, limited to its picture's opaque texels (kept a filter footprint away from the see-through ones,
/// mipmap levels included) and to the clip. Whatever was drawn there before cannot show through.
/// </summary>
internal static class OpaqueCover
{
    public static PixelBox Of(in UIDrawCommand cmd, PixelBox? clip, OpaqueTexels texels)
    {
        if (cmd.Rotation != 0 || QuadBatch.ToByte(cmd.Color.A) != 255) return default;
        var r = cmd.ScreenRect;
        PixelBox inner;
        if (cmd.Kind == UIDrawKind.RawImage)
        {
            if (cmd.Texture != null) return default;
            inner = Inside(r.X, r.XMax, r.Y, r.YMax);
        }
        else if (cmd.Kind != UIDrawKind.Image || cmd.ImageType == ImageType.Filled) return default;
        else if (cmd.Sprite == null) inner = Inside(r.X, r.XMax, r.Y, r.YMax);
        else
        {
            var sprite = cmd.Sprite;
            var opaque = texels.Of(sprite.Texture);
            if (opaque.IsEmpty) return default;
            var sr = sprite.Rect;
            var b = sprite.Border;
            bool sliced = cmd.ImageType == ImageType.Sliced && sprite.HasBorder;
            // Texel knots and where they land on the screen, per axis (nine slices, or one stretch).
            Span<float> tx = stackalloc float[4], sx = stackalloc float[4], ty = stackalloc float[4], sy = stackalloc float[4];
            Knots(tx, sx, sr.X, sr.XMax, sliced ? b.X : 0, sliced ? b.Z : 0, r.X, r.XMax, sliced ? cmd.Border.X : 0, sliced ? cmd.Border.Z : 0);
            Knots(ty, sy, sr.Y, sr.YMax, sliced ? b.W : 0, sliced ? b.Y : 0, r.Y, r.YMax, sliced ? cmd.Border.W : 0, sliced ? cmd.Border.Y : 0);
            if (!Span(tx, sx, opaque.X, opaque.XMax, MarginTexels(tx, sx, ty, sy), cmd.FlipX, r.X, r.XMax, out float x0, out float x1)) return default;
            if (!Span(ty, sy, opaque.Y, opaque.YMax, MarginTexels(tx, sx, ty, sy), cmd.FlipY, r.Y, r.YMax, out float y0, out float y1)) return default;
            inner = Inside(x0, x1, y0, y1);
        }
        return clip is { } c ? inner.Intersect(c) : inner;
    }

    // The pixels whose centres lie inside the rectangle.
    private static PixelBox Inside(float x0, float x1, float y0, float y1)
    {
        int ix0 = (int)MathF.Ceiling(x0), iy0 = (int)MathF.Ceiling(y0), ix1 = (int)MathF.Floor(x1), iy1 = (int)MathF.Floor(y1);
        return ix1 <= ix0 || iy1 <= iy0 ? default : new PixelBox(ix0, iy0, ix1 - ix0, iy1 - iy0);
    }

    // As the canvas renderer places nine slices: borders keep their screen size, squeezed to the middle when they meet.
    private static void Knots(Span<float> t, Span<float> s, float t0, float t1, float tLow, float tHigh, float s0, float s1, float sLow, float sHigh)
    {
        t[0] = t0; t[1] = t0 + tLow; t[2] = t1 - tHigh; t[3] = t1;
        s[0] = s0; s[1] = s0 + sLow; s[2] = s1 - sHigh; s[3] = s1;
        if (s[1] > s[2]) s[1] = s[2] = (s[1] + s[2]) / 2;
    }

    // Texels a sample can reach around its point: the bilinear pair, widened by the mip level that shrinking calls for.
    private static float MarginTexels(ReadOnlySpan<float> tx, ReadOnlySpan<float> sx, ReadOnlySpan<float> ty, ReadOnlySpan<float> sy)
    {
        float most = MathF.Max(Shrink(tx, sx), Shrink(ty, sy));
        if (most <= 1) return 1.5f;
        return 1.5f + 2 * MathF.Pow(2, MathF.Ceiling(MathF.Log2(most)));
    }

    private static float Shrink(ReadOnlySpan<float> t, ReadOnlySpan<float> s)
    {
        float most = 0;
        for (int k = 0; k < 3; k++)
        {
            float tl = t[k + 1] - t[k], sl = s[k + 1] - s[k];
            if (tl <= 0) continue;
            if (sl <= 0) return float.PositiveInfinity;
            most = MathF.Max(most, tl / sl);
        }
        return most;
    }

    // Screen span of the opaque texels [o0, o1) kept a margin inside, mirrored when flipped.
    private static bool Span(ReadOnlySpan<float> t, ReadOnlySpan<float> s, float o0, float o1, float margin, bool flip, float r0, float r1, out float a, out float b)
    {
        float lo = MathF.Max(o0, t[0]) + margin, hi = MathF.Min(o1, t[3]) - margin;
        a = b = 0;
        if (!(hi > lo) || float.IsInfinity(margin)) return false;
        a = Map(t, s, lo);
        b = Map(t, s, hi);
        if (flip) (a, b) = (r0 + r1 - b, r0 + r1 - a);
        return b > a;
    }

    private static float Map(ReadOnlySpan<float> t, ReadOnlySpan<float> s, float v)
    {
        for (int k = 0; k < 3; k++)
        {
            if (v > t[k + 1] && k < 2) continue;
            float tl = t[k + 1] - t[k];
            return tl <= 0 ? s[k] : s[k] + (v - t[k]) / tl * (s[k + 1] - s[k]);
        }
        return s[3];
    }
}
