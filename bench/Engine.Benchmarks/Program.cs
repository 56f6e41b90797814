using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Engine.Benchmarks;
using Perfolizer.Horology;

// With no arguments every benchmark runs; otherwise BenchmarkDotNet's own options apply (--filter, --affinity...).
var config = DefaultConfig.Instance
    .AddColumn(new FramesPerSecondColumn())
    .WithSummaryStyle(SummaryStyle.Default.WithTimeUnit(TimeUnit.Microsecond));
BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmarks).Assembly)
    .Run(args.Length == 0 ? ["--filter", "*"] : args, config);
