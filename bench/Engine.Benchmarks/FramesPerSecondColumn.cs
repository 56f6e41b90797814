/*
 * Turns each benchmark's mean time into a rate for the summary table; the short GetValue overload
 * forwards to the styled one with the default style.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Engine.Benchmarks;

/// <summary>Frames per second: one over the mean time of an operation, which is one frame.</summary>
public sealed class FramesPerSecondColumn : IColumn
{
    public string Id => nameof(FramesPerSecondColumn);
    public string ColumnName => "Frames/s";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 100;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Frames per second on one thread: 1 / Mean";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var stats = summary[benchmarkCase]?.ResultStatistics;
        // A case without results has no statistics, and the negated test also catches a NaN mean,
        // which "<= 0" would let through to the division.
        if (stats == null || !(stats.Mean > 0)) return "NA";
        // Mean is in nanoseconds whatever unit the table displays, so 2,000,000 ns per frame gives
        // 500.
        return (1e9 / stats.Mean).ToString("N0", style.CultureInfo);
    }

    public override string ToString() => ColumnName;
}
