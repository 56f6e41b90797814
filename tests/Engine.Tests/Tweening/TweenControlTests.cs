/*
 * Checks how a tween responds to being paused, moved, restarted, completed, killed or orphaned,
 * and which callbacks fire as a result. Each test first creates a HeadlessHost with frames of 0.25
 * s, since the static Tweening calls and the nodes work against that host, then steps it by hand
 * and reads the captured variables. Nothing advances between steps, so a value that changes
 * without a step was written by the control call itself. Most expectations are plain frame counts:
 * a 1 s tween ends on its fourth frame.
 */
using System.Collections;

namespace Engine.Tests.Tweens;

public class TweenControlTests
{
    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_it()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        var tween = Tweening.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear);
        host.Step();
        tween.Pause();
        Assert.False(tween.IsPlaying);
        // Four frames would be enough to finish the 1 s tween, so a value still at 0.25 proves
        // that no paused time is counted.
        host.StepFrames(4);
        Assert.Equal(0.25f, x, 5);

        tween.Play();
        // The first frame used 0.25 s, so exactly three frames are left. Paused time that leaked
        // in would go unnoticed here, which is why the value is also checked before Play.
        host.StepFrames(3);
        Assert.Equal(1f, x);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Goto_moves_without_playing_and_completes_at_the_end()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        int steps = 0, completions = 0;
        var tween = Tweening.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(2)
            .OnStepComplete(() => steps++).OnComplete(() => completions++);
        tween.Pause();
        // 1.5 s over loops of 1 s gives one finished loop and 0.5 s into the next, so the value is
        // 10 * 0.5 = 5. The value is written during the call, with no frame in between.
        tween.Goto(1.5f); // second loop, halfway
        Assert.Equal(5f, x, 5);
        Assert.Equal(1, tween.CompletedLoops);
        Assert.Equal(0.5f, tween.Elapsed, 5);
        // The jump passes the end of the first loop, yet OnStepComplete stays silent: Goto updates
        // CompletedLoops without raising the step callback for loops it skips.
        Assert.Equal(0, steps);
        host.Step();
        Assert.Equal(5f, x, 5); // still paused

        // 2 s is the full length of both loops, so this completes the tween even though it is
        // paused. Auto-kill was left on, which is why the tween is inactive afterwards.
        tween.Goto(2f);
        Assert.Equal(10f, x);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Restart_replays_from_the_start_values_read_the_first_time()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 1f;
        int completions = 0, starts = 0;
        // Auto-kill has to be off: a tween that completes with it on becomes inactive, and there
        // would be nothing left to restart.
        var tween = Tweening.To(() => x, v => x = v, 3f, 1f).SetEase(Ease.Linear).SetAutoKill(false)
            .OnStart(() => starts++).OnComplete(() => completions++);
        host.StepFrames(5);
        Assert.Equal(3f, x);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);

        // Restart writes the stored start value back at once, so x drops from 3 to 1 before any
        // frame runs. Reading the getter again would have taken 3 as the start, and the replay
        // would not move.
        tween.Restart();
        Assert.Equal(1f, x);
        Assert.False(tween.IsComplete);
        host.StepFrames(2);
        Assert.Equal(2f, x, 5);
        host.StepFrames(2);
        Assert.Equal(3f, x);
        Assert.Equal(2, completions);
        // A restart replays the motion and raises OnComplete again, but OnStart belongs to the
        // first start only.
        Assert.Equal(1, starts);
    }

    [Fact]
    public void OnComplete_fires_exactly_once_however_the_tween_is_ended_afterwards()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        int completions = 0, kills = 0;
        // With auto-kill off the finished tween stays alive, so the Complete and Kill calls below
        // reach a tween that is complete but not yet killed. That is the case where a second
        // OnComplete could slip through.
        var tween = Tweening.To(() => x, v => x = v, 1f, 0.5f).SetAutoKill(false)
            .OnComplete(() => completions++).OnKill(() => kills++);
        host.StepFrames(10);
        tween.Complete();
        tween.Kill(complete: true);
        // This second kill meets a tween that is already dead and must do nothing, so the kill
        // count stays at 1.
        tween.Kill(complete: true);
        host.StepFrames(2);
        Assert.Equal(1, completions);
        Assert.Equal(1, kills);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_completing()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        var events = new List<string>();
        var tween = Tweening.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        host.Step();
        tween.Kill();
        host.StepFrames(4);
        Assert.Equal(0.25f, x, 5);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(new[] { "kill" }, events);
        Assert.Equal(0, Tweening.TotalActive());
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_then_fires_complete_then_kill()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        var events = new List<string>();
        // The text is built when the callback runs, so "complete at 1" shows that the end value is
        // written before OnComplete is raised, and not merely by the time Kill returns.
        var tween = Tweening.To(() => x, v => x = v, 1f, 1f)
            .OnComplete(() => events.Add($"complete at {x}")).OnKill(() => events.Add("kill"));
        host.Step();
        tween.Kill(complete: true);
        Assert.Equal(1f, x);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(new[] { "complete at 1", "kill" }, events);
    }

    [Fact]
    public void Kill_before_the_first_update_leaves_the_value_untouched()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 5f;
        int starts = 0;
        // The tween dies before an update has started it, so OnStart is not raised and the end
        // value 1 never replaces the 5.
        Tweening.To(() => x, v => x = v, 1f, 1f).OnStart(() => starts++).Kill();
        host.StepFrames(2);
        Assert.Equal(5f, x);
        Assert.Equal(0, starts);
    }

    [Fact]
    public void Complete_on_an_endless_loop_ends_the_current_loop()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        int completions = 0;
        var tween = Tweening.To(() => x, v => x = v, 360f, 1f).SetEase(Ease.Linear).SetLoops(-1)
            .OnComplete(() => completions++);
        host.StepFrames(10); // 2.5 loops
        // An endless tween has no final end to jump to, so Complete finishes the loop in progress:
        // 2.5 loops become 3, and the value lands on that loop's end, 360.
        tween.Complete();
        Assert.Equal(360f, x);
        Assert.Equal(1, completions);
        Assert.Equal(3, tween.CompletedLoops);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_and_complete_by_target_reach_every_tween_of_that_target_only()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var a = new Node("a");
        var b = new Node("b");
        var completed = new List<string>();
        a.DoMoveX(10f, 1f).OnComplete(() => completed.Add("a move"));
        a.DoScale(2f, 1f).OnComplete(() => completed.Add("a scale"));
        var bMove = b.DoMoveX(10f, 1f).SetEase(Ease.Linear);
        host.Step();

        Assert.True(Tweening.IsTweening(a));
        // The return value is the number of tweens reached. Both tweens of node a complete in the
        // order they were created, while the one on b keeps running.
        Assert.Equal(2, Tweening.Kill(a, complete: true));
        Assert.Equal(10f, a.Position.X);
        Assert.Equal(2f, a.LocalScale.X);
        Assert.Equal(new[] { "a move", "a scale" }, completed);
        Assert.False(Tweening.IsTweening(a));
        Assert.True(bMove.IsActive);

        // This is the second frame for b, so it stands at 10 * 0.5 = 5; killing the tweens of a
        // cost it no time.
        host.Step();
        Assert.Equal(5f, b.Position.X, 4);
        Assert.Equal(0, Tweening.Kill(a));
        Assert.Equal(1, Tweening.Complete(b));
        Assert.Equal(10f, b.Position.X);
    }

    [Fact]
    public void Kill_by_id_reaches_tweens_carrying_that_id()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var rays = new Node("rays");
        // Both tweens act on the same node and only this one carries the id, so killing by "light"
        // must match the id and leave the scale tween alone.
        var spin = rays.DoLocalRotate(new(0f, 0f, 360f), 10f).SetRelative().SetLoops(-1).SetId("light");
        var other = rays.DoScale(2f, 1f);
        host.Step();
        Assert.True(Tweening.IsTweening("light"));
        Assert.Equal(1, Tweening.Kill("light"));
        Assert.False(spin.IsActive);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void Kill_all_kills_every_tween_of_the_runtime()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0, y = 0;
        Tweening.To(() => x, v => x = v, 1f, 1f);
        // The sequence counts as one active tween and the tween appended to it is not counted
        // separately, which makes the total 2 rather than 3.
        Tweening.Sequence().Append(Tweening.To(() => y, v => y = v, 1f, 1f));
        Assert.Equal(2, Tweening.TotalActive());
        // No frame has run yet, so both end values come from this call alone. The nested tween
        // gets its value through the sequence that owns it.
        Tweening.KillAll(complete: true);
        Assert.Equal(0, Tweening.TotalActive());
        Assert.Equal(1f, x);
        Assert.Equal(1f, y);
    }

    private sealed class Owner : Component { }

    [Fact]
    public void Destroying_a_node_kills_the_tweens_it_targets_or_links_without_completing()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var popup = new Node("popup");
        var child = new Node("content", popup);
        float alpha = 0;
        var events = new List<string>();
        var move = popup.DoMoveY(100f, 1f).OnComplete(() => events.Add("move complete")).OnKill(() => events.Add("move killed"));
        var childScale = child.DoScale(2f, 1f).OnKill(() => events.Add("child killed"));
        // This tween only captures a local variable and has no node as target, so SetLink is what
        // ties its life to the popup.
        var fade = Tweening.To(() => alpha, v => alpha = v, 1f, 1f).SetLink(popup).OnKill(() => events.Add("fade killed"));
        var elsewhere = new Node("elsewhere").DoMoveX(5f, 1f);
        host.Step();

        Node.Destroy(popup);

        Assert.False(move.IsActive);
        Assert.False(childScale.IsActive);
        Assert.False(fade.IsActive);
        Assert.True(elsewhere.IsActive);
        // The child's tween is killed before those of the destroyed node, which follow in creation
        // order. "move complete" is missing because destruction kills without completing.
        Assert.Equal(new[] { "child killed", "move killed", "fade killed" }, events);
        Assert.Equal(1, Tweening.TotalActive());
    }

    [Fact]
    public void Destroying_a_component_kills_the_tweens_it_targets()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var owner = new Node("owner").AddComponent<Owner>();
        float x = 0;
        int kills = 0, completions = 0;
        var tween = Tweening.To(() => x, v => x = v, 1f, 1f).SetTarget(owner)
            .OnKill(() => kills++).OnComplete(() => completions++);
        host.Step();

        Component.Destroy(owner);

        Assert.False(tween.IsActive);
        Assert.Equal(1, kills);
        Assert.Equal(0, completions);
        // Destroying the component has already released its tweens, so a second request for the
        // same owner finds none and returns 0.
        Assert.Equal(0, host.Runtime.Tweens.KillBoundTo(owner));
    }

    [Fact]
    public void A_tween_made_on_an_already_destroyed_node_dies_on_its_first_update()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var node = new Node("gone");
        Node.Destroy(node);
        // Creating a tween on a destroyed node is accepted without an error. The tween is dropped
        // in the next update, before it moves the node.
        var tween = node.DoMoveX(3f, 1f);
        host.Step();
        Assert.False(tween.IsActive);
        Assert.Equal(0f, node.Position.X);
    }

    [Fact]
    public void A_throwing_setter_or_callback_is_logged_and_kills_only_its_tween()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var errors = new List<string>();
        // The filter on the message text keeps unrelated errors out of the count. The sink is
        // disposed with the test, so it does not go on listening afterwards.
        using var sink = Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error && message.Contains("tween-test-boom")) errors.Add(message);
        });
        float x = 0, y = 0, z = 0;
        int frames = 0;
        // The first setter call succeeds and the second throws. Only one error is expected from
        // this tween although five frames run, so it must be dead after the throw.
        var badSetter = Tweening.To(() => x, v => { if (++frames == 2) throw new InvalidOperationException("tween-test-boom"); x = v; }, 1f, 1f);
        // The callback throws only after the tween has finished, so z still holds its end value 1.
        var badCallback = Tweening.To(() => z, v => z = v, 1f, 0.5f).OnComplete(() => throw new InvalidOperationException("tween-test-boom"));
        var good = Tweening.To(() => y, v => y = v, 1f, 1f);

        host.StepFrames(5);

        Assert.Equal(2, errors.Count);
        Assert.False(badSetter.IsActive);
        Assert.False(badCallback.IsActive);
        Assert.Equal(1f, z);
        Assert.True(good.IsComplete);
        Assert.Equal(1f, y);
    }

    [Fact]
    public void Callbacks_may_restart_kill_or_destroy_their_own_tween_mid_update()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var errors = new List<string>();
        using var sink = Log.AddSink((level, message) => { if (level == LogLevel.Error && (message.Contains("was killed") || message.Contains("OnKill failed"))) errors.Add(message); });

        float x = 0;
        int completions = 0;
        Tweener? again = null;
        // The variable is declared first so that the callback can refer to its own tween. It
        // completes on frames 2 and 4 and restarts both times; frame 5 then adds 0.25 s of 0.5 s,
        // leaving x at 0.5. The restart also has to win over auto-kill.
        again = Tweening.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear)
            .OnComplete(() => { completions++; again!.Restart(); });

        float y = 0;
        var late = new List<string>();
        Sequence? seq = null;
        // The sequence kills itself in the callback at 0.5 s, on the second frame. The value y
        // stays at 0.5, and the callback at 0.75 s must not run any more.
        seq = Tweening.Sequence()
            .Append(Tweening.To(() => y, v => y = v, 1f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => seq!.Kill())
            .InsertCallback(0.75f, () => late.Add("after the kill"));

        var doomed = new Node("doomed");
        // The node is destroyed from inside the update of the tween that moves it, so the tween is
        // killed while it is still being processed.
        var selfDestroy = doomed.DoMoveX(1f, 1f).OnUpdate(() => Node.Destroy(doomed));

        host.StepFrames(5);

        Assert.Equal(2, completions);
        Assert.True(again.IsActive);
        Assert.Equal(0.5f, x, 5);
        Assert.False(seq.IsActive);
        Assert.Equal(0.5f, y, 5);
        Assert.Empty(late);
        Assert.False(selfDestroy.IsActive);
        Assert.Empty(errors);
    }

    private sealed class Waiter : Component
    {
        /// <summary>
        /// Must be set before Start runs, because the coroutine reads it there. The test does so by
        /// handing AddComponent an instance that is already filled in.
        /// </summary>
        public Tween Tween = null!;
        public bool Done;

        protected internal override void Start() => StartCoroutine(Wait());

        private IEnumerator Wait()
        {
            yield return Tween.WaitForCompletion();
            Done = true;
        }
    }

    [Fact]
    public void A_coroutine_can_wait_for_a_tween_to_complete()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 0;
        var waiter = new Node("waiter").AddComponent(new Waiter { Tween = Tweening.To(() => x, v => x = v, 1f, 1f) });
        host.StepFrames(3);
        Assert.False(waiter.Done);
        // The tween ends on the fourth frame in total; the fifth leaves the coroutine time to
        // resume and set Done.
        host.StepFrames(2);
        Assert.True(waiter.Done);
    }
}
