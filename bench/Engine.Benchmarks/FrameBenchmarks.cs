using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Engine.Benchmarks;

/// <summary>
/// One headless frame (1/60 s) per operation, in steady state: every scene has run 240 frames before
/// measuring, and its tweens and coroutines loop forever, so each measured frame does the same work.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    /// <summary>2,000 nodes with sprites and behaviours, a main camera, 200 tweens and 50 coroutines.</summary>
    [GlobalSetup(Target = nameof(FullScene))]
    public void SetupFullScene()
    {
        _host = BenchScene.NewHost();
        BenchScene.AddMainCamera();
        var tree = BenchScene.BuildTree(_host.Runtime.Random);
        var behaved = tree.Behaviours.Select(b => b.Node).ToHashSet();
        var movers = tree.Items.Where(n => !behaved.Contains(n)).ToList();
        BenchScene.StartTweens(movers, tree.Renderers.Where(r => r.Node.Name == "Shine").ToList());
        BenchScene.StartCoroutines(BenchScene.AddRoutineHosts(tree.Items.Take(10)));
        BenchScene.WarmUp(_host);
        Check(tweens: BenchScene.TweenCount, coroutines: BenchScene.CoroutineCount);
    }

    /// <summary>The tree, its behaviours and the camera, without tweens or coroutines.</summary>
    [GlobalSetup(Target = nameof(SceneOnly))]
    public void SetupSceneOnly()
    {
        _host = BenchScene.NewHost();
        BenchScene.AddMainCamera();
        BenchScene.BuildTree(_host.Runtime.Random);
        BenchScene.WarmUp(_host);
        Check(tweens: 0, coroutines: 0);
    }

    /// <summary>The same 200 tweens on 200 bare nodes (40 of them with a sprite-less renderer to tint); no camera.</summary>
    [GlobalSetup(Target = nameof(TweensOnly))]
    public void SetupTweensOnly()
    {
        _host = BenchScene.NewHost();
        var nodes = new List<Node>();
        for (int p = 0; p < 20; p++)
        {
            var parent = new Node($"Row{p}");
            for (int i = 0; i < 10; i++) nodes.Add(new Node($"Cell{i}", parent));
        }
        var tinted = nodes.Take(40).Select(n => n.AddComponent<SpriteRenderer>()).ToList();
        BenchScene.StartTweens(nodes.Skip(40).ToList(), tinted);
        BenchScene.WarmUp(_host);
        Check(tweens: BenchScene.TweenCount, coroutines: 0);
    }

    /// <summary>The same 50 coroutines on 10 bare nodes.</summary>
    [GlobalSetup(Target = nameof(CoroutinesOnly))]
    public void SetupCoroutinesOnly()
    {
        _host = BenchScene.NewHost();
        var nodes = Enumerable.Range(0, 10).Select(i => new Node($"Routines{i}")).ToList();
        BenchScene.StartCoroutines(BenchScene.AddRoutineHosts(nodes));
        BenchScene.WarmUp(_host);
        Check(tweens: 0, coroutines: BenchScene.CoroutineCount);
    }

    /// <summary>A runtime with nothing in it: the cost of a frame itself.</summary>
    [GlobalSetup(Target = nameof(EmptyRuntime))]
    public void SetupEmptyRuntime()
    {
        _host = BenchScene.NewHost();
        BenchScene.WarmUp(_host);
        Check(tweens: 0, coroutines: 0);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Full scene")]
    public void FullScene() => _host.Step();

    [Benchmark(Description = "Scene only")]
    public void SceneOnly() => _host.Step();

    [Benchmark(Description = "Tweens only")]
    public void TweensOnly() => _host.Step();

    [Benchmark(Description = "Coroutines only")]
    public void CoroutinesOnly() => _host.Step();

    [Benchmark(Description = "Empty runtime")]
    public void EmptyRuntime() => _host.Step();

    // A benchmark of a world that quietly lost its tweens or coroutines would measure the wrong thing.
    private void Check(int tweens, int coroutines)
    {
        var rt = _host.Runtime;
        if (rt.Tweens.TotalActive() != tweens)
            throw new InvalidOperationException($"expected {tweens} running tweens, found {rt.Tweens.TotalActive()}");
        if (rt.Coroutines.Count != coroutines)
            throw new InvalidOperationException($"expected {coroutines} coroutines, found {rt.Coroutines.Count}");
    }
}
