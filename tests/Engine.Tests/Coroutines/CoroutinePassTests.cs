/*
 * Checks what a coroutine pass does with coroutines started or stopped while it runs, and that
 * passes allocate nothing once they are steady. The first test reads the order of resumes from a
 * log that Steps writes; the second counts bytes while forty endless coroutines of Waiter run.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Coroutines;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which keeps the
/// allocation-counting tests apart.
/// </summary>
[Collection(AllocationCounting.Name)]
public class CoroutinePassTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 2 }, frameSeconds: 0.1f);

    public void Dispose() => _host.Dispose();

    private sealed class Host : Component { }

    /// <summary>
    /// StartCoroutine runs the body up to its first yield, so ":0" is logged at the start and ":1"
    /// in the next pass.
    /// </summary>
    private static IEnumerator Steps(List<string> log, string name, Action? onFirstResume = null)
    {
        log.Add($"{name}:0");
        yield return null;
        log.Add($"{name}:1");
        onFirstResume?.Invoke();
        yield return null;
        log.Add($"{name}:2");
    }

    [Fact]
    public void A_pass_runs_the_coroutines_that_were_running_when_it_began_and_skips_those_stopped_on_the_way()
    {
        var log = new List<string>();
        var host = new Node("host").AddComponent<Host>();
        // The callback captures the variable, not its value: it is null when a starts and holds b
        // by the time a is resumed.
        Coroutine? later = null;
        host.StartCoroutine(Steps(log, "a", () =>
        {
            host.StartCoroutine(Steps(log, "new"));
            host.StopCoroutine(later);
        }));
        later = host.StartCoroutine(Steps(log, "b"));
        log.Clear();

        _host.Step();
        Assert.Equal(new[] { "a:1", "new:0" }, log); // b was stopped before its turn; new waits for the next pass

        log.Clear();
        _host.Step();
        Assert.Equal(new[] { "a:2", "new:1" }, log);
        Assert.True(later!.IsDone);
        // Only new is left: a ran to its end, b was stopped, and new still has its last part to
        // run.
        Assert.Equal(1, _host.Runtime.Coroutines.Count);
    }

    private sealed class Waiter : Component
    {
        public int Resumes;

        public IEnumerator EveryFrame()
        {
            while (true) { Resumes++; yield return null; }
        }

        public IEnumerator Timed(float seconds)
        {
            // One wait object serves all rounds; a new one each time would allocate and break the
            // zero count.
            var wait = new WaitForSeconds(seconds);
            while (true) { yield return wait; Resumes++; }
        }

        public IEnumerator Until(int frames)
        {
            int due = 0;
            // The lambda is made once and reads due afresh, so moving due forward re-arms the same
            // wait.
            var until = new WaitUntil(() => Time.FrameCount >= due);
            while (true) { due = Time.FrameCount + frames; yield return until; Resumes++; }
        }

        public IEnumerator EndOfFrame()
        {
            while (true) { yield return WaitForEndOfFrame.Instance; Resumes++; }
        }
    }

    [Fact]
    public void Steady_passes_allocate_nothing()
    {
        var waiter = new Node("waiter").AddComponent<Waiter>();
        for (int i = 0; i < 10; i++)
        {
            waiter.StartCoroutine(waiter.EveryFrame());
            waiter.StartCoroutine(waiter.Timed(0.2f + 0.1f * i));
            waiter.StartCoroutine(waiter.Until(2 + i % 3));
            waiter.StartCoroutine(waiter.EndOfFrame());
        }
        var rt = _host.Runtime;
        // Runs just the clock and the two coroutine passes, so that the rest of a host step stays
        // out of the count. Time advances first because the waits are judged against it.
        void Frame()
        {
            rt.Time.Advance(0.1f);
            rt.Coroutines.RunFrame();
            rt.Coroutines.RunEndOfFrame();
        }
        // The longest timed wait is 0.2 + 0.9 = 1.1 s, about 11 frames, so each coroutine has gone
        // round before counting starts.
        for (int i = 0; i < 30; i++) Frame();

        int resumesBefore = waiter.Resumes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(40, rt.Coroutines.Count);
        // EveryFrame and EndOfFrame alone give 20 resumes a frame, 2400 in all; going above that
        // takes resumes from the timed and conditional waits too.
        Assert.True(waiter.Resumes - resumesBefore > 120 * 20, $"{waiter.Resumes - resumesBefore} resumes");
    }
}
