namespace Smoke.Tests;

/// <summary>Mono samples recorded from a sink, the wall-clock time of the first, and the levels the sound tests read.</summary>
public sealed class Recording(short[] samples, int rate, DateTime start)
{
    /// <summary>The loudness steps of the envelope <see cref="Onsets"/> reads, in seconds.</summary>
    public const double Step = 0.005;

    public short[] Samples { get; } = samples;
    public int Rate { get; } = rate;

    /// <summary>When the first sample played (UTC).</summary>
    public DateTime Start { get; } = start;

    public TimeSpan Length => TimeSpan.FromSeconds(Samples.Length / (double)Rate);

    public DateTime End => Start + Length;

    /// <summary>The root mean square of each window of <paramref name="seconds"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public List<double> Levels(double seconds, DateTime? from = null, DateTime? to = null)
    {
        int window = Math.Max(1, (int)(Rate * seconds));
        int first = Index(from ?? Start), last = Index(to ?? End);
        var levels = new List<double>();
        for (int at = first; at + window <= last; at += window)
        {
            double sum = 0;
            for (int i = at; i < at + window; i++) sum += (double)Samples[i] * Samples[i];
            levels.Add(Math.Sqrt(sum / window));
        }
        return levels;
    }

    /// <summary>The loudest 5 ms between two times (0 when the span is empty).</summary>
    public double Peak(DateTime from, DateTime to) => Levels(Step, from, to).DefaultIfEmpty(0).Max();

    /// <summary>
    /// Where sounds start: the first 5 ms step above <paramref name="quiet"/> after at least <paramref name="quietSeconds"/>
    /// at or below it, when the sound then passes <paramref name="level"/> within 30 ms; the time of each.
    /// </summary>
    public List<DateTime> Onsets(double level, double quiet, double quietSeconds)
    {
        var envelope = Levels(Step);
        int needQuiet = (int)Math.Ceiling(quietSeconds / Step), quietRun = needQuiet;
        const int rise = 6;
        var onsets = new List<DateTime>();
        for (int i = 0; i < envelope.Count; i++)
        {
            if (envelope[i] <= quiet)
            {
                quietRun++;
                continue;
            }
            if (quietRun >= needQuiet && envelope.Skip(i).Take(rise).Any(v => v > level))
                onsets.Add(Start + TimeSpan.FromSeconds(i * Step));
            quietRun = 0;
        }
        return onsets;
    }

    private int Index(DateTime at) => (int)Math.Clamp((at - Start).TotalSeconds * Rate, 0, Samples.Length);
}
