namespace Engine.Tests.Core;

// The warm-up compiles on its own thread, long before the main thread reaches the code: a static constructor
// run there would see none of the main thread's state (the current runtime), so none may run. It is given this
// test's own types only: compiling the whole test assembly ahead would shift the compiler's timing under the
// tests that count their allocations.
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
        int compiled = await CodeWarmup.Start([typeof(Guarded), typeof(CodeWarmupTests)]).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.False(Touched, "the warm-up ran a static constructor");
        // Guarded's two methods and its static constructor, this class's test and its constructor.
        Assert.Equal(5, compiled);
        Assert.True(Guarded.Read() && Touched);
    }
}
