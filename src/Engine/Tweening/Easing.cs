namespace Engine;

/// <summary>
/// The easing curves: progress in 0..1 mapped to eased progress. Every curve gives exactly 0 at t = 0
/// and exactly 1 at t = 1, so a finished tween lands on its end value.
/// </summary>
public static class Easing
{
    /// <summary>The usual overshoot of the back curves (about 10 % past the end).</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Eased progress for <paramref name="t"/> in 0..1 (clamped). Back curves read the overshoot,
    /// elastic curves the amplitude and period (0 = the usual period), flash curves the number of
    /// flashes and a period in -1..1 (see <see cref="FlashCurve"/>). <see cref="Ease.Unset"/> evaluates as out-quad.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = DefaultOvershoot, float period = 0f)
    {
        if (!(t > 0f)) return 0f; // NaN lands here too
        if (t >= 1f) return 1f;
        float s = overshootOrAmplitude;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => 0.5f * (1f - MathF.Cos(MathF.PI * t)),
            Ease.InQuad => t * t,
            Ease.OutQuad or Ease.Unset => t * (2f - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => OutPower(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => OutPower(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => t * t * t * t * t,
            Ease.OutQuint => OutPower(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f
                ? 0.5f * MathF.Pow(2f, 20f * t - 10f)
                : 1f - 0.5f * MathF.Pow(2f, 10f - 20f * t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(t * (2f - t)),
            Ease.InOutCirc => t < 0.5f
                ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                : 0.5f * (1f + MathF.Sqrt(1f - Square(2f - 2f * t))),
            Ease.InBack => t * t * ((s + 1f) * t - s),
            Ease.OutBack => 1f + Square(t - 1f) * ((s + 1f) * (t - 1f) + s),
            Ease.InOutBack => InOutBack(t, s * 1.525f),
            Ease.InElastic => Elastic(t - 1f, s, period == 0f ? 0.3f : period, growing: true),
            Ease.OutElastic => 1f + Elastic(t, s, period == 0f ? 0.3f : period, growing: false),
            Ease.InOutElastic => t < 0.5f
                ? 0.5f * Elastic(2f * t - 1f, s, period == 0f ? 0.45f : period, growing: true)
                : 1f + 0.5f * Elastic(2f * t - 1f, s, period == 0f ? 0.45f : period, growing: false),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * (1f + OutBounce(2f * t - 1f)),
            Ease.Flash => FlashCurve.Evaluate(t, s, period),
            Ease.InFlash => FlashCurve.Evaluate(t * t, s, period),
            Ease.OutFlash => FlashCurve.Evaluate(t * (2f - t), s, period),
            Ease.InOutFlash => FlashCurve.Evaluate(InOut(t, 2), s, period),
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    private static float OutPower(float t, int power) => 1f - Power(1f - t, power);

    // The in-out curves are the in curve on the first half and its mirror on the second.
    private static float InOut(float t, int power) =>
        t < 0.5f ? 0.5f * Power(2f * t, power) : 1f - 0.5f * Power(2f - 2f * t, power);

    private static float Power(float x, int power)
    {
        float r = x;
        for (int i = 1; i < power; i++) r *= x;
        return r;
    }

    private static float InOutBack(float t, float s)
    {
        float u = 2f * t;
        if (u < 1f) return 0.5f * u * u * ((s + 1f) * u - s);
        u -= 2f;
        return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
    }

    // A sine wave under an exponential envelope, at u = t - 1 (growing, the "in" side) or u = t
    // (decaying, the "out" side). Amplitudes below 1 would not reach the end, so they are raised
    // to 1 and the wave is shifted by a quarter period.
    private static float Elastic(float u, float amplitude, float period, bool growing)
    {
        float phase;
        if (amplitude < 1f)
        {
            amplitude = 1f;
            phase = period / 4f;
        }
        else
        {
            phase = period / TwoPi * MathF.Asin(1f / amplitude);
        }
        float wave = MathF.Sin((u - phase) * TwoPi / period);
        return growing
            ? -amplitude * MathF.Pow(2f, 10f * u) * wave
            : amplitude * MathF.Pow(2f, -10f * u) * wave;
    }

    // Four parabolic arcs of shrinking height; the classic ball bounce.
    private static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
