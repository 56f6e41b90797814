namespace Engine;

/// <summary>
/// The flash curve: the value blinks between its start and its end a number of times and always
/// finishes on the end. With n flashes the time is cut into 2n - 1 equal straight segments that
/// rise to 1 and fall back in turn. The period (-1..1) sets how deep the dips between flashes go:
/// 0 drops every dip back to 0; above 0 later dips get shallower (the flashing fades out into the
/// end value); below 0 earlier dips are the shallow ones (the flashing grows stronger).
/// </summary>
internal static class FlashCurve
{
    /// <summary>Value at <paramref name="t"/> in 0..1 for <paramref name="flashes"/> flashes (rounded, at least 1).</summary>
    internal static float Evaluate(float t, float flashes, float period)
    {
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        int n = Math.Max(1, (int)MathF.Round(flashes, MidpointRounding.AwayFromZero));
        int segments = 2 * n - 1;
        float p = Math.Clamp(period, -1f, 1f);

        float f = t * segments;
        int k = Math.Min((int)f, segments - 1);
        float u = f - k;
        if ((k & 1) == 0)
        {
            float low = DipLow(k / 2, n, p);
            return low + (1f - low) * u;
        }
        float next = DipLow(k / 2 + 1, n, p);
        return 1f - (1f - next) * u;
    }

    // The lowest value of dip j (1..n-1); dip 0 is the start of the curve and always 0.
    private static float DipLow(int j, int n, float p)
    {
        if (j == 0) return 0f;
        return p >= 0f ? p * j / n : -p * (n - j) / n;
    }
}
