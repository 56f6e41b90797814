namespace Engine.Tests.Core;

[CollectionDefinition(nameof(CodeWarmupTests), DisableParallelization = true)]
public class CodeWarmupRunsAlone;

// The warm-up compiles on its own thread, long before the main thread reaches the code: a static constructor
// run there would see none of the main thread's state (the current runtime), so none may run. It compiles the
// whole test assembly, which would shift the compiler's timing under tests that count their allocations: it
// runs alone.
[Collection(nameof(CodeWarmupTests))]
public class CodeWarmupTests
{
    private static class Guarded
    {
        public static readonly bool Initialised = Initialise();

        private static bool Initialise()
        {
            Touched = true;
            return true;
        }

        public static bool Read() => Initialised;
    }

    private static bool Touched;

    [Fact]
    public async Task Every_method_is_compiled_ahead_without_running_a_static_constructor()
    {
        int compiled = await CodeWarmup.Start([typeof(CodeWarmupTests).Assembly]).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.False(Touched, "the warm-up ran a static constructor");
        Assert.True(compiled > 100, $"{compiled} methods compiled");
        Assert.True(Guarded.Read() && Touched);
    }
}
