/*
 * Checks that updating 200 running tweens allocates no managed memory. It starts endless tweens of
 * several kinds, warms the engine up, and then compares this thread's allocation counter before
 * and after 240 updates. Callback counters show that the tweens really ran while being measured.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

[Collection(AllocationCounting.Name)]
public class TweenAllocationTests
{
    [Fact]
    public void A_steady_frame_of_two_hundred_tweens_allocates_nothing()
    {
        using var host = new HeadlessHost(frameSeconds: 1f / 60f);
        var floats = new float[50];
        int updates = 0, sequenceCalls = 0;
        for (int i = 0; i < 50; i++)
        {
            // A copy for each pass: the lambdas would otherwise share i, which is 50 once the loop
            // ends.
            int k = i;
            Tweening.To(() => floats[k], v => floats[k] = v, 1f, 0.3f + k * 0.01f).SetLoops(-1, LoopType.Yoyo)
                .OnUpdate(() => updates++);
        }
        for (int i = 0; i < 50; i++)
        {
            var node = new Node($"n{i}");
            node.DoMove(new Vector3(i, 2f * i, 0f), 0.5f).SetLoops(-1, LoopType.Incremental).SetEase(Ease.OutBack);
            node.DoScale(1.2f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutElastic);
        }
        var tint = Color.White;
        for (int i = 0; i < 40; i++)
            Tweening.To(() => tint, v => tint = v, Color.Clear, 0.25f).SetLoops(-1).SetEase(Ease.Flash, 3f, 0.5f);
        for (int i = 0; i < 10; i++)
        {
            var card = new Node($"card{i}");
            Tweening.Sequence()
                .Append(card.DoLocalMoveX(5f, 0.2f))
                .Join(card.DoScale(0.5f, 0.1f))
                .AppendCallback(() => sequenceCalls++)
                .Append(card.DoPunchScale(new Vector3(0.1f), 0.2f))
                .SetLoops(-1);
        }
        // 50 value tweens, 100 on nodes, 40 tints and 10 sequences. Tweens inside a sequence are
        // not counted separately.
        Assert.Equal(200, Tweening.TotalActive());

        var engine = host.Runtime.Tweens;
        // These two seconds outlast every loop, the longest being 0.79 s, so one-time allocations
        // happen before measuring.
        for (int i = 0; i < 120; i++) engine.Update(1f / 60f, 1f / 60f); // warm-up
        int updatesBefore = updates, sequenceCallsBefore = sequenceCalls;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++) engine.Update(1f / 60f, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // the tweens did run in the measured frames, sequences through their loop restarts
        Assert.Equal(240 * 50, updates - updatesBefore);
        // A sequence lasts 0.4 s, since the joined tween runs beside the first one. Four seconds
        // give about 10 loops in each of 10 sequences, near 100 calls; 90 leaves room at the
        // edges.
        Assert.True(sequenceCalls - sequenceCallsBefore >= 90, $"{sequenceCalls - sequenceCallsBefore} sequence callbacks");
        Assert.Equal(200, Tweening.TotalActive());
    }
}
