/*
 * Checks the runtime's easing curves against a second implementation in double precision.
 * Reference maps each ease to its formula, with helpers for the back, elastic, bounce and flash
 * families that need parameters. The theories enumerate the Ease values themselves, so a new one
 * is tested without further work and fails with a missing key until it has an entry in Reference.
 * Ends are compared exactly, points between them within 1e-5, and a few midpoints against plain
 * numbers.
 */
namespace Engine.Tests.Tweens;

public class EasingTests
{
    private const double S = 1.70158; // the usual back overshoot, also the default elastic amplitude

    // The standard closed forms, written out here in double precision independently of the runtime.
    private static readonly Dictionary<Ease, Func<double, double>> Reference = new()
    {
        [Ease.Unset] = t => 1 - (1 - t) * (1 - t),
        [Ease.Linear] = t => t,
        [Ease.InSine] = t => 1 - Math.Cos(t * Math.PI / 2),
        [Ease.OutSine] = t => Math.Sin(t * Math.PI / 2),
        [Ease.InOutSine] = t => -(Math.Cos(Math.PI * t) - 1) / 2,
        [Ease.InQuad] = t => t * t,
        [Ease.OutQuad] = t => 1 - (1 - t) * (1 - t),
        [Ease.InOutQuad] = t => t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2,
        [Ease.InCubic] = t => t * t * t,
        [Ease.OutCubic] = t => 1 - Math.Pow(1 - t, 3),
        [Ease.InOutCubic] = t => t < 0.5 ? 4 * t * t * t : 1 - Math.Pow(-2 * t + 2, 3) / 2,
        [Ease.InQuart] = t => Math.Pow(t, 4),
        [Ease.OutQuart] = t => 1 - Math.Pow(1 - t, 4),
        [Ease.InOutQuart] = t => t < 0.5 ? 8 * Math.Pow(t, 4) : 1 - Math.Pow(-2 * t + 2, 4) / 2,
        [Ease.InQuint] = t => Math.Pow(t, 5),
        [Ease.OutQuint] = t => 1 - Math.Pow(1 - t, 5),
        [Ease.InOutQuint] = t => t < 0.5 ? 16 * Math.Pow(t, 5) : 1 - Math.Pow(-2 * t + 2, 5) / 2,
        [Ease.InExpo] = t => Math.Pow(2, 10 * t - 10),
        [Ease.OutExpo] = t => 1 - Math.Pow(2, -10 * t),
        [Ease.InOutExpo] = t => t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, -20 * t + 10)) / 2,
        [Ease.InCirc] = t => 1 - Math.Sqrt(1 - t * t),
        [Ease.OutCirc] = t => Math.Sqrt(1 - Math.Pow(t - 1, 2)),
        [Ease.InOutCirc] = t => t < 0.5
            ? (1 - Math.Sqrt(1 - Math.Pow(2 * t, 2))) / 2
            : (Math.Sqrt(1 - Math.Pow(-2 * t + 2, 2)) + 1) / 2,
        [Ease.InBack] = t => InBack(t, S),
        [Ease.OutBack] = t => 1 + (S + 1) * Math.Pow(t - 1, 3) + S * Math.Pow(t - 1, 2),
        [Ease.InOutBack] = t =>
        {
            // The overshoot is enlarged to about 2.595, since each half of the curve is drawn at
            // half height.
            double s = S * 1.525;
            return t < 0.5
                ? Math.Pow(2 * t, 2) * ((s + 1) * 2 * t - s) / 2
                : (Math.Pow(2 * t - 2, 2) * ((s + 1) * (2 * t - 2) + s) + 2) / 2;
        },
        [Ease.InElastic] = t => InElastic(t, S, 0.3),
        [Ease.OutElastic] = t => OutElastic(t, S, 0.3),
        [Ease.InOutElastic] = t =>
        {
            // u runs from -1 to 1 with the join at 0. There the sine equals -1 / S, so the first
            // half arrives at 0.5 and the second starts at 1 - 0.5 = 0.5: the phase s is what
            // makes the halves meet.
            double p = 0.45, s = p / (2 * Math.PI) * Math.Asin(1 / S), u = 2 * t - 1;
            return u < 0
                ? -0.5 * S * Math.Pow(2, 10 * u) * Math.Sin((u - s) * 2 * Math.PI / p)
                : 0.5 * S * Math.Pow(2, -10 * u) * Math.Sin((u - s) * 2 * Math.PI / p) + 1;
        },
        [Ease.InBounce] = t => 1 - OutBounce(1 - t),
        [Ease.OutBounce] = OutBounce,
        [Ease.InOutBounce] = t => t < 0.5 ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
        // The default overshoot 1.70158 rounds to two flashes.
        [Ease.Flash] = t => Flash(t, 2, 0),
        [Ease.InFlash] = t => Flash(t * t, 2, 0),
        [Ease.OutFlash] = t => Flash(1 - (1 - t) * (1 - t), 2, 0),
        [Ease.InOutFlash] = t => Flash(t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2, 2, 0),
    };

    /// <summary>
    /// With s = 1.70158 and t = 0.5 this gives 0.3377 - 0.4254 = -0.0877, below the start. With s =
    /// 0 it is t cubed.
    /// </summary>
    private static double InBack(double t, double s) => (s + 1) * t * t * t - s * t * t;

    /// <summary>
    /// The shift that makes the wave meet its end value. Asin(1 / a) is NaN for a below 1, so the
    /// quarter period is used there; at a = 1 both branches give p / 4, so there is no jump.
    /// </summary>
    private static double ElasticPhase(double a, double p) => a < 1 ? p / 4 : p / (2 * Math.PI) * Math.Asin(1 / a);

    private static double InElastic(double t, double a, double p)
    {
        double s = ElasticPhase(a, p);
        a = Math.Max(a, 1);
        // At t = 1 the sine is -1 / a, which the amplitude and the minus sign turn into exactly
        // the end value 1, apart from rounding.
        return -(a * Math.Pow(2, 10 * (t - 1)) * Math.Sin((t - 1 - s) * 2 * Math.PI / p));
    }

    private static double OutElastic(double t, double a, double p)
    {
        double s = ElasticPhase(a, p);
        a = Math.Max(a, 1);
        // The mirror of InElastic: at t = 0 the product is -1, and adding 1 starts the curve at 0.
        return a * Math.Pow(2, -10 * t) * Math.Sin((t - s) * 2 * Math.PI / p) + 1;
    }

    private static double OutBounce(double t)
    {
        // n is d squared, so the first arc, n × t × t, reaches 1 just at t = 1 / d.
        const double n = 7.5625, d = 2.75;
        if (t < 1 / d) return n * t * t;
        // The assignment inside the product runs first, so both factors use the shifted t and the
        // term is a square. For t = 0.5 the shift leaves -0.04545, and 7.5625 × 0.002066 + 0.75 =
        // 0.765625.
        if (t < 2 / d) return n * (t -= 1.5 / d) * t + 0.75;
        if (t < 2.5 / d) return n * (t -= 2.25 / d) * t + 0.9375;
        return n * (t -= 2.625 / d) * t + 0.984375;
    }

    // A flash as a polyline: equally spaced corners 0, 1, dip 1, 1, dip 2, ..., 1.
    private static double Flash(double t, int flashes, double period)
    {
        var corners = new List<double> { 0 };
        // One flash skips the loop and leaves a straight line from 0 to 1.
        for (int j = 1; j < flashes; j++)
        {
            corners.Add(1);
            // A positive period makes the dips shallower over time and a negative one makes them
            // deeper. With 4 flashes and -0.5 they are 0.375, 0.25 and 0.125.
            corners.Add(period >= 0 ? period * j / flashes : -period * (flashes - j) / flashes);
        }
        corners.Add(1);
        double x = t * (corners.Count - 1);
        // At t = 1 the index would be the last corner, which has no successor, so it is held to
        // the last segment. For 2 flashes and t = 0.5, x is 1.5, halfway from 1 down to 0, which
        // gives 0.5.
        int i = Math.Min((int)x, corners.Count - 2);
        return corners[i] + (corners[i + 1] - corners[i]) * (x - i);
    }

    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    /// <summary>
    /// The ends are left out on purpose: some closed forms miss them, as InExpo gives 2^-10, about
    /// 0.001, at t = 0, while the runtime must return exactly 0.
    /// </summary>
    public static TheoryData<Ease, float> AllEasesAtSamples()
    {
        var data = new TheoryData<Ease, float>();
        foreach (var ease in Enum.GetValues<Ease>())
            foreach (var t in new[] { 0.1f, 0.25f, 0.5f, 0.75f, 0.9f })
                data.Add(ease, t);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Times outside 0 to 1 are held to the nearer end and not extrapolated.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [MemberData(nameof(AllEasesAtSamples))]
    public void Every_curve_matches_its_closed_form(Ease ease, float t)
    {
        // t is widened from float to double without loss, so both sides evaluate the same point.
        Assert.Equal(Reference[ease](t), Easing.Evaluate(ease, t), 1e-5);
    }

    /// <summary>
    /// Fixed numbers guard against a mistake shared by Reference and the runtime. InExpo at 0.5,
    /// for example, is 2^-5 = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.Flash, 0.5f)]
    public void Known_midpoints(Ease ease, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 1e-5);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void Back_curves_take_the_overshoot(float t)
    {
        Assert.Equal(InBack(t, 3), Easing.Evaluate(Ease.InBack, t, 3f), 1e-5);
        // Dividing t cubed by t twice leaves t itself, as in 0.125 / 0.5 / 0.5 = 0.5.
        Assert.Equal(t, Easing.Evaluate(Ease.InBack, t, 0f) / t / t, 1e-5); // no overshoot: plain cubic
    }

    [Theory]
    [InlineData(0.5f, 0.2f, 0.1f)]  // amplitude below 1 is raised to 1
    [InlineData(0.5f, 0.2f, 0.35f)]
    [InlineData(2f, 0.5f, 0.35f)]
    public void Elastic_curves_take_amplitude_and_period(float amplitude, float period, float t)
    {
        Assert.Equal(OutElastic(t, amplitude, period), Easing.Evaluate(Ease.OutElastic, t, amplitude, period), 1e-5);
        Assert.Equal(InElastic(t, amplitude, period), Easing.Evaluate(Ease.InElastic, t, amplitude, period), 1e-5);
    }

    [Theory]
    [InlineData(3, 0f)]
    [InlineData(3, 0.5f)]
    [InlineData(4, -0.5f)]
    [InlineData(1, 0f)]
    public void Flash_blinks_the_given_number_of_times_and_dips_by_the_period(int flashes, float period)
    {
        // The 41 samples include both ends and fall on corners as well as between them.
        for (int i = 0; i <= 40; i++)
        {
            float t = i / 40f;
            Assert.Equal(Flash(t, flashes, period), Easing.Evaluate(Ease.Flash, t, flashes, period), 1e-5);
        }
        // the curve reaches 1 once per flash: at the end of each rising segment
        int segments = 2 * flashes - 1;
        // Even segments rise and odd ones fall, hence the step of 2. Three flashes make 5
        // segments, with peaks at 1/5, 3/5 and 1.
        for (int k = 0; k < segments; k += 2)
            Assert.Equal(1f, Easing.Evaluate(Ease.Flash, (k + 1f) / segments, flashes, period), 1e-5);
    }
}
