/*
 * Checks when tweens advance and on which clock: default ease, place in the frame, delay, time
 * scale, speed-based length and landing on the end value. Tests pick a frame length that makes the
 * expected number easy to derive, step the host, and compare the captured variables. Where game
 * time and unscaled time differ, two otherwise equal tweens or calls run side by side, one on each
 * clock.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

public class TweenTimingTests
{
    /// <summary>
    /// Lets a test run code inside the Update or LateUpdate phase of a frame, which cannot be done
    /// from between two host steps.
    /// </summary>
    private sealed class Spawner : Component
    {
        public Action? OnUpdateHook;
        public Action? OnLateUpdateHook;
        protected internal override void Update() => OnUpdateHook?.Invoke();
        protected internal override void LateUpdate() => OnLateUpdateHook?.Invoke();
    }

    [Fact]
    public void Default_ease_is_out_quad_and_a_runtime_can_change_it()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        Assert.Equal(Ease.OutQuad, Tweening.DefaultEase);
        float x = 0, y = 0;
        var tween = Tweening.To(() => x, v => x = v, 1f, 1f);
        // The ease is fixed when the tween is made, so the change of default below affects only
        // the second tween. Halfway through, OutQuad gives 1 - 0.5 * 0.5 = 0.75 and Linear gives
        // 0.5.
        Assert.Equal(Ease.OutQuad, tween.Ease);

        Tweening.DefaultEase = Ease.Linear;
        Tweening.To(() => y, v => y = v, 1f, 1f);
        host.StepFrames(2);

        Assert.Equal(0.75f, x, 5);
        Assert.Equal(0.5f, y, 5);
    }

    [Fact]
    public void A_tween_made_before_the_tween_update_advances_in_that_frame_one_made_after_waits()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float early = 0, late = 0;
        var spawner = new Node("spawner").AddComponent<Spawner>();
        spawner.OnUpdateHook = () =>
        {
            // The hook removes itself first, so that only one tween is made however many frames
            // follow.
            spawner.OnUpdateHook = null;
            Tweening.To(() => early, v => early = v, 1f, 1f).SetEase(Ease.Linear);
        };
        spawner.OnLateUpdateHook = () =>
        {
            spawner.OnLateUpdateHook = null;
            Tweening.To(() => late, v => late = v, 1f, 1f).SetEase(Ease.Linear);
        };

        // Tweens advance between Update and LateUpdate. The one made in Update gets this frame's
        // 0.25 s, while the one made in LateUpdate has missed it and starts a frame later.
        host.Step();
        Assert.Equal(0.25f, early, 5);
        Assert.Equal(0f, late);

        host.Step();
        Assert.Equal(0.5f, early, 5);
        Assert.Equal(0.25f, late, 5);
    }

    [Fact]
    public void Delay_holds_the_tween_and_the_start_value_is_read_when_it_starts()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        int starts = 0;
        var tween = Tweening.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);

        host.Step(); // 0.25 s: still waiting
        Assert.False(tween.HasStarted);
        // Waiting out a delay counts as playing, though not as started.
        Assert.True(tween.IsPlaying);
        x = 4f;      // something else moves the value during the delay

        host.Step(); // 0.5 s: starts here, from 4
        Assert.Equal(1, starts);
        Assert.Equal(4f, x, 5);

        host.Step(); // a quarter of the way from 4 to 10
        // The start value 4 was read when the delay ended, so a quarter of the way is 4 + 6 * 0.25
        // = 5.5. A start value read at creation would give 2.5.
        Assert.Equal(5.5f, x, 5);
        host.StepFrames(3);
        Assert.Equal(10f, x);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Time_scale_zero_freezes_a_game_time_tween_while_an_unscaled_one_finishes()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float game = 0, real = 0;
        var gameTween = Tweening.To(() => game, v => game = v, 1f, 1f).SetEase(Ease.Linear);
        var realTween = Tweening.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        host.Step();
        Assert.Equal(0.25f, game, 5);

        host.Runtime.Time.TimeScale = 0f;
        // The unscaled tween already has 0.25 s and needs just these three frames to finish. The
        // game-time tween gets a delta of zero and has to stay alive without moving.
        host.StepFrames(3);
        Assert.Equal(0.25f, game, 5);
        Assert.True(gameTween.IsActive);
        Assert.Equal(1f, real);
        Assert.True(realTween.IsComplete);

        host.Runtime.Time.TimeScale = 1f;
        // The frozen frames left no debt: the game-time tween still needs 0.75 s, which is three
        // frames.
        host.StepFrames(3);
        Assert.Equal(1f, game);
        Assert.True(gameTween.IsComplete);
    }

    [Fact]
    public void Time_scale_speeds_up_game_time_tweens_only()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float game = 0, real = 0;
        Tweening.To(() => game, v => game = v, 1f, 1f).SetEase(Ease.Linear);
        Tweening.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        host.Runtime.Time.TimeScale = 2f;
        host.Step();
        Assert.Equal(0.5f, game, 5);
        Assert.Equal(0.25f, real, 5);
    }

    /// <summary>
    /// The distances are 2500, 5000 and 1000, which at a speed of 2500 take 1, 2 and 0.4 s. The
    /// last row moves backwards, so the length must come from the absolute distance.
    /// </summary>
    [Theory]
    [InlineData(0f, 2500f, 1f)]
    [InlineData(-2500f, 2500f, 2f)]
    [InlineData(1000f, 0f, 0.4f)]
    public void Speed_based_duration_is_distance_over_speed_at_start(float from, float to, float seconds)
    {
        using var host = new HeadlessHost(frameSeconds: 0.05f);
        // The Y of 7 is there to show that an X move leaves the other axes alone.
        var node = new Node("reel picture") { Position = new Vector3(from, 7f, 0f) };
        var tween = node.DoMoveX(to, 2500f).SetSpeedBased().SetEase(Ease.Linear);
        Assert.Equal(2500f, tween.Duration); // the speed, until the tween starts

        // Half the time puts a linear move at the midpoint. The tween has started by then, so
        // Duration has changed from the speed to the seconds worked out from the distance.
        host.RunGameSeconds(seconds / 2);
        Assert.Equal(seconds, tween.Duration, 4);
        Assert.Equal((from + to) / 2, node.Position.X, 1);
        Assert.Equal(7f, node.Position.Y);

        host.RunGameSeconds(seconds / 2);
        Assert.True(tween.IsComplete);
        Assert.Equal(to, node.Position.X);
    }

    [Fact]
    public void Speed_based_vector_move_uses_the_straight_line_distance()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var node = new Node("holder");
        // A 3-4-5 triangle: the straight line is 5000 long, so it takes 2 s. After 0.5 s a quarter
        // is done, which gives (750, 1000). Timing the axes separately would give other numbers.
        var tween = node.DoMove(new Vector3(3000f, 4000f, 0f), 2500f).SetSpeedBased().SetEase(Ease.Linear);
        host.StepFrames(2);
        Assert.Equal(2f, tween.Duration, 4);
        Assert.Equal(new Vector3(750f, 1000f, 0f), node.Position);
    }

    [Fact]
    public void A_frame_longer_than_what_is_left_lands_exactly_on_the_end_values()
    {
        // One frame of a third of a second is longer than the 0.3 s tweens, so the first step
        // already overshoots all three.
        using var host = new HeadlessHost(frameSeconds: 1f / 3f);
        float f = 0.1f;
        var v = new Vector3(0.1f, 0.2f, 0.3f);
        var c = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        var endV = new Vector3(0.7f, -1.3f, 2.9f);
        var endC = new Color(0.9f, 0.7f, 0.11f, 0.13f);
        Tweening.To(() => f, x => f = x, 0.7f, 0.3f).SetEase(Ease.OutBack);
        Tweening.To(() => v, x => v = x, endV, 0.3f).SetEase(Ease.InOutSine);
        Tweening.To(() => c, x => c = x, endC, 0.3f).SetEase(Ease.OutElastic);

        host.Step();

        // Compared without tolerance on purpose. Start plus difference can miss these decimal
        // fractions by a last bit, so the end value itself has to be written, whatever the ease
        // does on its way.
        Assert.Equal(0.7f, f);
        Assert.Equal(endV, v);
        Assert.Equal(endC, c);
    }

    [Fact]
    public void Sixty_frames_of_a_sixtieth_finish_a_one_second_tween_on_the_sixtieth_frame()
    {
        using var host = new HeadlessHost(frameSeconds: 1f / 60f);
        float x = 0;
        int completions = 0;
        Tweening.To(() => x, v => x = v, 1f, 1f).OnComplete(() => completions++);
        // 1/60 has no exact float value, so sixty of them need not add up to exactly 1. The tween
        // must neither finish here, at about 0.983 s, nor need a 61st frame.
        host.StepFrames(59);
        Assert.Equal(0, completions);
        host.Step();
        Assert.Equal(1, completions);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void Delayed_call_fires_once_after_the_delay_on_its_clock()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        int game = 0, real = 0;
        Tweening.DelayedCall(0.5f, () => game++);
        Tweening.DelayedCall(0.5f, () => real++, unscaledTime: true);
        // Time is stopped before the first frame, so the game-time call collects nothing while the
        // unscaled one fires on the second frame. The two frames after that show that it does not
        // fire again.
        host.Runtime.Time.TimeScale = 0f;
        host.StepFrames(4);
        Assert.Equal(0, game);
        Assert.Equal(1, real);

        host.Runtime.Time.TimeScale = 1f;
        // This adds 0.25 s of the 0.5 s needed. The call comes one frame later and must stay at
        // one through the rest.
        host.Step();
        Assert.Equal(0, game);
        host.StepFrames(4);
        Assert.Equal(1, game);
        Assert.Equal(0, Tweening.TotalActive());
    }

    [Fact]
    public void Zero_duration_tween_sets_the_end_value_on_its_first_update()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        int completions = 0;
        // A zero length leaves no progress to compute, so the first update goes straight to the
        // end value and completes.
        Tweening.To(() => x, v => x = v, 3f, 0f).OnComplete(() => completions++);
        host.Step();
        Assert.Equal(3f, x);
        Assert.Equal(1, completions);
    }
}
