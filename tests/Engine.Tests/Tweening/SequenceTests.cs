/*
 * Checks how a sequence lays out its children in time, drives them and ends them. Tests build a
 * timeline from linear child tweens, callbacks and gaps, step a headless host and compare the
 * captured locals with values worked out from each child's place. With 0.25 s frames the places in
 * the step-by-step tests fall on frame boundaries; other tests take one large step to cross
 * several places at once. The rest cover loops, nesting, completion, killing and the tweens a
 * sequence refuses.
 */
namespace Engine.Tests.Tweens;

public class SequenceTests
{
    /// <summary>
    /// Builds a child whose value is its start plus the same share of the distance as of the
    /// duration, so expected numbers need no ease curve. The tween is returned still unstarted,
    /// which lets callers add a delay or put it in a sequence.
    /// </summary>
    private static Tweener Linear(Func<float> get, Action<float> set, float end, float duration) =>
        Tweening.To(get, set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_interval_and_callbacks_play_at_their_places()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float a = 0, b = 0, c = 0, d = 0;
        var fired = new List<string>();
        // Append goes to the current end, Join to the place of the last appended tween, and Insert
        // to an absolute time. The inserted tween ends at 1.25, inside the timeline, so the
        // duration is 1 + 0.5 + 1 = 2.5.
        var seq = Tweening.Sequence()
            .Append(Linear(() => a, v => a = v, 10f, 1f))          // 0 .. 1
            .Join(Linear(() => b, v => b = v, 10f, 0.5f))          // 0 .. 0.5, with a
            .AppendInterval(0.5f)                                   // 1 .. 1.5 nothing
            .AppendCallback(() => fired.Add($"mid a={a}"))          // 1.5
            .Append(Linear(() => c, v => c = v, 4f, 1f))           // 1.5 .. 2.5
            .Insert(0.25f, Linear(() => d, v => d = v, 1f, 1f))    // 0.25 .. 1.25
            .InsertCallback(2f, () => fired.Add($"two c={c}"));    // 2
        Assert.Equal(2.5f, seq.Duration);

        var expected = new (float a, float b, float c, float d, int fired)[]
        {
            (2.5f, 5f, 0f, 0f, 0),      // 0.25
            (5f, 10f, 0f, 0.25f, 0),    // 0.5
            (7.5f, 10f, 0f, 0.5f, 0),   // 0.75
            (10f, 10f, 0f, 0.75f, 0),   // 1
            (10f, 10f, 0f, 1f, 0),      // 1.25
            (10f, 10f, 0f, 1f, 1),      // 1.5
            (10f, 10f, 1f, 1f, 1),      // 1.75
            (10f, 10f, 2f, 1f, 2),      // 2
            (10f, 10f, 3f, 1f, 2),      // 2.25
            (10f, 10f, 4f, 1f, 2),      // 2.5
        };
        // Row i holds the state after (i + 1) * 0.25 s, so every frame is checked and a failure
        // message names the time.
        for (int i = 0; i < expected.Length; i++)
        {
            host.Step();
            var e = expected[i];
            Assert.True(MathF.Abs(e.a - a) < 1e-4f && MathF.Abs(e.b - b) < 1e-4f && MathF.Abs(e.c - c) < 1e-4f
                        && MathF.Abs(e.d - d) < 1e-4f && e.fired == fired.Count,
                $"at {(i + 1) * 0.25f} s: a={a} b={b} c={c} d={d} fired={fired.Count}");
        }
        // The texts record what each callback saw when it fired. At 2 s, c is already 4 * (2 -
        // 1.5) = 2, so children are brought up to the callback's time before it runs.
        Assert.Equal(new[] { "mid a=10", "two c=2" }, fired);
        Assert.True(seq.IsComplete);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Prepend_and_prepend_interval_move_what_is_there_later()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0, y = 0;
        // Each prepend pushes everything already there later by its own length: x starts at 0,
        // then 0.5, then 1. The calls therefore read in the reverse of the playing order.
        var seq = Tweening.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 1f))
            .PrependInterval(0.5f)
            .Prepend(Linear(() => y, v => y = v, 1f, 0.5f)); // y 0..0.5, gap 0.5..1, x 1..2
        Assert.Equal(2f, seq.Duration);
        host.StepFrames(2);
        Assert.Equal((1f, 0f), (y, x));
        host.StepFrames(4);
        Assert.Equal(0.5f, x, 5);
    }

    [Fact]
    public void A_childs_delay_shifts_it_and_join_uses_the_place_not_the_delay()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0, y = 0;
        // The delay is part of the child's length, so the total is 0.5 + 1 = 1.5. Join takes place
        // 0, where x was appended, and not 0.5, where x begins to move.
        var seq = Tweening.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 1f).SetDelay(0.5f))  // 0.5 .. 1.5
            .Join(Linear(() => y, v => y = v, 1f, 0.5f));                // 0 .. 0.5
        Assert.Equal(1.5f, seq.Duration);
        host.StepFrames(2);
        Assert.Equal(0f, x);
        Assert.Equal(1f, y);
        host.StepFrames(2);
        Assert.Equal(0.5f, x, 5);
    }

    [Fact]
    public void Nested_tweens_are_driven_by_the_sequence_only()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        var child = Linear(() => x, v => x = v, 1f, 1f);
        var seq = Tweening.Sequence().AppendInterval(1f).Append(child);
        // Two tweens exist but one is counted: once appended, the child leaves the top-level count
        // and only the sequence remains in it.
        Assert.Equal(1, Tweening.TotalActive());
        Assert.Same(seq, child.Parent);

        host.StepFrames(3);
        Assert.Equal(0f, x); // on its own it would be three quarters done
        Assert.False(child.HasStarted);

        host.StepFrames(3);
        Assert.Equal(0.5f, x, 5);
        // Killing or pausing the nested child directly has no lasting effect: x still reaches 1
        // after the sequence resumes. Only pausing the sequence holds it at 0.5.
        child.Kill();  // the sequence owns it
        child.Pause();
        seq.Pause();
        host.StepFrames(2);
        Assert.Equal(0.5f, x, 5);
        Assert.False(child.IsPlaying);

        seq.Play();
        host.StepFrames(2);
        Assert.Equal(1f, x);
        Assert.True(child.IsComplete);
        Assert.False(child.IsActive); // died with its sequence
    }

    [Fact]
    public void A_later_child_reads_its_start_after_the_earlier_one_finished_even_in_one_big_step()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        // Raises the limit on frame time so that the 1.5 s step below can arrive whole.
        host.Runtime.Time.MaximumDeltaTime = 10f;
        float x = 0;
        Tweening.Sequence()
            .Append(Linear(() => x, v => x = v, 5f, 1f))
            .Append(Linear(() => x, v => x = v, 9f, 1f));
        host.Step(1.5f);
        // The second child starts from the 5 the first one left: 5 + (9 - 5) * 0.5 = 7. Had it
        // read its start before the first child was finished, it would have begun at 0 and given
        // 4.5.
        Assert.Equal(7f, x, 5);
    }

    [Fact]
    public void Callbacks_jumped_over_by_a_big_step_fire_once_each_in_order()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        host.Runtime.Time.MaximumDeltaTime = 10f;
        float x = 0;
        var fired = new List<string>();
        int completions = 0;
        var seq = Tweening.Sequence()
            .AppendCallback(() => fired.Add("start"))
            .Append(Linear(() => x, v => x = v, 1f, 0.3f))
            .InsertCallback(0.1f, () => fired.Add("0.1"))
            .InsertCallback(0.2f, () => fired.Add("0.2"))
            .AppendCallback(() => fired.Add("end"))
            .OnComplete(() => completions++);

        // A single step passes all of the 0.3 s timeline, with callbacks at 0, 0.1, 0.2 and 0.3.
        // The three frames after it would expose any that fired again.
        host.Step(1f);
        host.StepFrames(3);

        Assert.Equal(new[] { "start", "0.1", "0.2", "end" }, fired);
        Assert.Equal(1f, x);
        Assert.Equal(1, completions);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Restart_loops_rewind_the_children_and_fire_callbacks_every_loop()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        int calls = 0, steps = 0, completions = 0;
        var samples = new List<float>();
        Tweening.Sequence()
            .Append(Linear(() => x, v => x = v, 4f, 1f))
            .InsertCallback(0.5f, () => calls++)
            .SetLoops(2)
            .OnUpdate(() => samples.Add(x))
            .OnStepComplete(() => steps++)
            .OnComplete(() => completions++);
        // Two loops of 1 s need eight frames; the other two show that no update follows the
        // completion.
        host.StepFrames(10);
        // the frame landing on the loop boundary already shows the second loop's start
        Assert.Equal(new[] { 1f, 2f, 3f, 0f, 1f, 2f, 3f, 4f }, samples);
        Assert.Equal((2, 2, 1), (calls, steps, completions));
    }

    [Fact]
    public void Yoyo_sequence_plays_its_children_backwards_on_the_way_back()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0, y = 0;
        var samples = new List<(float, float)>();
        Tweening.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 0.5f))
            .Append(Linear(() => y, v => y = v, 1f, 0.5f))
            .SetLoops(2, LoopType.Yoyo)
            .OnUpdate(() => samples.Add((x, y)));
        host.StepFrames(8);
        // On the way back the later child unwinds first: y returns to 0 while x stays at 1, and
        // only then does x fall.
        Assert.Equal(new[] { (0.5f, 0f), (1f, 0f), (1f, 0.5f), (1f, 1f), (1f, 0.5f), (1f, 0f), (0.5f, 0f), (0f, 0f) }, samples);
    }

    [Fact]
    public void Sequences_are_linear_unless_eased_and_nest()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0, y = 0;
        var inner = Tweening.Sequence().Append(Linear(() => x, v => x = v, 1f, 1f));
        Tweening.Sequence().AppendInterval(0.5f).Append(inner);
        Tweening.Sequence().Append(Linear(() => y, v => y = v, 1f, 1f)).SetEase(Ease.InQuad);
        host.StepFrames(4);
        // After 1 s the inner sequence, placed at 0.5, has run for 0.5 s. x is exactly half only
        // because neither sequence bends time.
        Assert.Equal(0.5f, x, 5);
        Assert.Equal(1f, y);
        host.StepFrames(2);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void Kill_with_complete_on_a_sequence_puts_every_child_at_its_end()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0, y = 0;
        int skippedCallbacks = 0, completions = 0;
        var seq = Tweening.Sequence()
            .Append(Linear(() => x, v => x = v, 2f, 1f))
            .AppendCallback(() => skippedCallbacks++)
            .Append(Linear(() => y, v => y = v, 3f, 1f))
            .OnComplete(() => completions++);
        host.Step();
        // Only 0.25 s has passed, so y has not begun and must still be taken to 3. The timeline
        // callback at 1 s is skipped, while OnComplete runs as in a normal finish.
        seq.Kill(complete: true);
        Assert.Equal((2f, 3f), (x, y));
        Assert.Equal(0, skippedCallbacks); // jumped over, as a completion does
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Completing_with_callbacks_fires_the_callbacks_jumped_over()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        int calls = 0;
        var seq = Tweening.Sequence().AppendInterval(1f).AppendCallback(() => calls++);
        // No frame has run yet, so the callback at 1 s is reached purely by the completion. The
        // flag makes it fire, unlike in the kill above.
        seq.Complete(withCallbacks: true);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_children_where_they_are()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var node = new Node("card");
        int childKills = 0;
        var move = node.DoMoveX(1f, 1f).SetEase(Ease.Linear).OnKill(() => childKills++);
        // The link is on the sequence, not on the move: destroying the node kills the sequence,
        // which takes its child with it, and the child's own OnKill fires once.
        var seq = Tweening.Sequence().Append(move).SetLink(node);
        host.Step();
        Node.Destroy(node);
        Assert.False(seq.IsActive);
        Assert.False(move.IsActive);
        Assert.Equal(1, childKills);
        Assert.Equal(0.25f, node.Position.X, 5);
    }

    [Fact]
    public void A_sequence_rejects_tweens_it_cannot_own_and_changes_after_starting()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        var running = Tweening.To(() => x, v => x = v, 1f, 1f);
        var seq = Tweening.Sequence();
        var other = Tweening.Sequence();
        var nested = Tweening.To(() => x, v => x = v, 1f, 1f);
        other.Append(nested);
        var killed = Tweening.To(() => x, v => x = v, 1f, 1f);
        killed.Kill();
        // This frame starts the top-level tweens, so running can no longer be nested and seq can
        // no longer be changed. The nested tween is refused for having an owner already, and
        // killed for being dead.
        host.Step();

        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(nested));
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(killed));
        var fresh = Tweening.Sequence();
        // Assert.Throws matches the exact exception type, so appending a sequence to itself must
        // stay an ArgumentException, distinct from the state errors around it.
        Assert.Throws<ArgumentException>(() => fresh.Append(fresh));
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f)); // seq has started
    }
}
