namespace Engine.Tests;

/// <summary>
/// The tests that count a thread's allocations run alone, after the others: run beside them, what those tests
/// start first (a static made on first use, the runtime's own work on the thread) could land inside a count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "allocation counting";
}
