/*
 * Checks how looping tweens place their value, step callbacks and completion in time. Each test
 * builds a headless host with 0.25 s frames, starts a tween over captured locals, steps whole
 * frames and compares the results with values worked out by hand. Samples are taken in OnUpdate,
 * so their count shows how many frames the tween ran as well as what it wrote.
 */
namespace Engine.Tests.Tweens;

public class LoopTests
{
    public static TheoryData<LoopType, int, float[]> Samples => new()
    {
        // 0 -> 10 over 1 s, linear, sampled every 0.25 s. A frame landing on a restart shows the new loop's start.
        { LoopType.Restart, 2, new[] { 2.5f, 5f, 7.5f, 0f, 2.5f, 5f, 7.5f, 10f } },
        { LoopType.Yoyo, 2, new[] { 2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f } },
        { LoopType.Yoyo, 3, new[] { 2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f, 2.5f, 5f, 7.5f, 10f } },
        { LoopType.Incremental, 2, new[] { 2.5f, 5f, 7.5f, 10f, 12.5f, 15f, 17.5f, 20f } },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Loops_play_by_their_type_with_a_step_callback_each_and_one_completion(LoopType type, int loops, float[] expected)
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        var samples = new List<float>();
        int steps = 0, completions = 0;
        var tween = Tweening.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnUpdate(() => samples.Add(x))
            .OnStepComplete(() => steps++)
            .OnComplete(() => completions++);

        // Four frames more than expected are run, so a tween that kept updating after its last
        // loop would add samples and break the equality below.
        host.StepFrames(expected.Length + 4);

        Assert.Equal(expected, samples);
        Assert.Equal(loops, steps);
        Assert.Equal(1, completions);
        Assert.Equal(loops, tween.CompletedLoops);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Eased_yoyo_runs_the_curve_backwards_on_the_way_back()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        var samples = new List<float>();
        Tweening.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo).OnUpdate(() => samples.Add(x));
        host.StepFrames(8);
        // InQuad squares the progress, so 0.75 gives 0.5625. The fifth frame is again at 0.75, on
        // the way back; easing the return afresh would give 1 - 0.0625 = 0.9375 there.
        Assert.Equal(new[] { 0.0625f, 0.25f, 0.5625f, 1f, 0.5625f, 0.25f, 0.0625f, 0f }, samples);
    }

    [Fact]
    public void Endless_loops_never_complete_and_count_every_loop()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float angle = 0;
        int steps = 0, completions = 0;
        var spin = Tweening.To(() => angle, v => angle = v, 360f, 1f).SetEase(Ease.Linear).SetLoops(-1)
            .OnStepComplete(() => steps++).OnComplete(() => completions++);
        // 41 frames are 10.25 s: ten whole loops and a quarter of the next. The default loop type
        // starts over from 0, hence 90 and not 3690.
        host.StepFrames(41);
        Assert.Equal(10, steps);
        Assert.Equal(0, completions);
        Assert.True(spin.IsPlaying);
        Assert.Equal(90f, angle, 3);
    }

    [Fact]
    public void A_frame_spanning_several_loops_reports_each_of_them()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        int steps = 0, completions = 0;
        Tweening.To(() => x, v => x = v, 10f, 0.1f).SetEase(Ease.Linear).SetLoops(3)
            .OnStepComplete(() => steps++).OnComplete(() => completions++);
        // One 0.25 s frame covers two and a half loops of 0.1 s. The second frame passes the 0.3 s
        // total, so the third step and the completion arrive together.
        host.Step();
        Assert.Equal(2, steps);
        Assert.Equal(5f, x, 4); // halfway through the third loop
        host.Step();
        Assert.Equal((3, 1, 10f), (steps, completions, x));
    }

    [Fact]
    public void Complete_of_a_yoyo_lands_where_its_last_loop_ends()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float even = 0, odd = 0;
        var twoLoops = Tweening.To(() => even, v => even = v, 1f, 1f).SetLoops(2, LoopType.Yoyo);
        var threeLoops = Tweening.To(() => odd, v => odd = v, 1f, 1f).SetLoops(3, LoopType.Yoyo);
        host.Step();
        twoLoops.Complete();
        threeLoops.Complete();
        Assert.Equal(0f, even);
        Assert.Equal(1f, odd);
    }
}
