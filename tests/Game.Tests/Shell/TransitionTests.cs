/*
 * Sends requests to the curtain at chosen moments and counts how often each step runs and whether
 * the screen was covered then. A normal round trip is 0.5 s in, the hold that was asked for, and
 * 0.5 s out; IsBusy stays true throughout. Requests may overlap, and each test checks the counts
 * again after the curtain has gone. The slow cover is different: it stays until OffInterDelay is
 * called.
 */
using Corvane;

namespace Game.Tests.Shell;

/// <summary>The curtain: each caller's step runs exactly once while the screen is covered, and the curtain always leaves.</summary>
[Collection("Game")]
public sealed class TransitionTests : GameHarness
{
    private Transition Boot()
    {
        BootMainScene();
        return Curtain!;
    }

    [Fact]
    public void A_move_in_runs_its_step_once_covered_holds_and_slides_out()
    {
        var curtain = Boot();
        int runs = 0;
        bool coveredAtStep = false;
        double start = Now;
        // IsCovered is read inside the step, because afterwards the curtain may already be moving
        // away.
        curtain.MoveIn(0.2f, () => { runs++; coveredAtStep = curtain.IsCovered; });
        // At 0.45 s the curtain is still sliding in; at 0.55 s, after the next run, it has covered
        // the screen.
        Host.RunGameSeconds(0.45);
        Assert.Equal(0, runs);
        Assert.True(IsShown("Curtain"));
        Host.RunGameSeconds(0.1);
        Assert.Equal(1, runs);
        Assert.True(coveredAtStep);
        Host.RunUntil(() => !curtain.IsBusy, 200);
        // 0.5 s in, 0.2 s held and 0.5 s out make 1.2 s.
        Assert.InRange(Now - start, 1.15, 1.3);
        Assert.Equal(1, runs);
        Assert.False(IsShown("Curtain"));
    }

    // A second request at each stage of the first one's round trip (sliding in, holding, sliding out, gone).
    [Theory]
    [InlineData(0.2)]
    [InlineData(0.6)]
    [InlineData(0.9)]
    [InlineData(1.1)]
    [InlineData(1.5)]
    public void Overlapping_requests_each_run_once_while_covered_and_the_curtain_leaves(double secondAt)
    {
        var curtain = Boot();
        var covered = new List<bool>();
        int first = 0, second = 0;
        double start = Now;
        curtain.MoveIn(0.2f, () => { first++; covered.Add(curtain.IsCovered); });
        Host.RunGameSeconds(secondAt);
        // The second request uses the other entry method, so both are held to the same rule.
        curtain.MoveInNotCheckBanner(0.2f, () => { second++; covered.Add(curtain.IsCovered); });
        Assert.True(Host.RunUntil(() => !curtain.IsBusy, 400), "the curtain stayed down");
        Assert.Equal(1, first);
        Assert.Equal(1, second);
        Assert.All(covered, Assert.True);
        // Extra time in which a step left in a queue would run again or bring the curtain back.
        Host.RunGameSeconds(2);
        Assert.Equal((1, 1), (first, second));
        Assert.False(curtain.IsBusy);
        Assert.True(Now - start < secondAt + 4);
    }

    [Fact]
    public void A_request_during_the_hold_stretches_it_to_the_later_end()
    {
        var curtain = Boot();
        // A null step is allowed and simply covers the screen.
        curtain.MoveIn(0.2f, null);
        Host.RunGameSeconds(0.6);
        int runs = 0;
        curtain.MoveIn(1.0f, () => runs++);
        // The screen is already covered, so the step runs inside the call itself.
        Assert.Equal(1, runs);
        // Now at 1.5 s. The first hold ended at 0.7 s, the second lasts from 0.6 s to 1.6 s, so
        // the curtain must still be there.
        Host.RunGameSeconds(0.9);
        Assert.True(curtain.IsCovered, "the curtain left before the second hold was over");
        Host.RunUntil(() => !curtain.IsBusy, 200);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_step_that_asks_for_the_curtain_again_runs_the_inner_step_at_once()
    {
        var curtain = Boot();
        var order = new List<string>();
        curtain.MoveIn(0.2f, () =>
        {
            order.Add("outer");
            // Asked for from within a step, while the screen is covered, so it must neither wait
            // for another round trip nor be dropped.
            curtain.MoveIn(0.2f, () => order.Add("inner"));
        });
        Assert.True(Host.RunUntil(() => !curtain.IsBusy, 400));
        Assert.Equal(new[] { "outer", "inner" }, order);
    }

    [Fact]
    public void The_slow_cover_stays_until_taken_off_and_a_request_under_it_still_runs_once()
    {
        var curtain = Boot();
        int covered = 0, underIt = 0;
        curtain.ShowInterDelay(() => covered++, 1.0f);
        Host.RunGameSeconds(1.1);
        Assert.Equal(1, covered);
        curtain.MoveIn(0.2f, () => underIt++);
        // Far longer than the 0.2 s hold, whose end must not take the slow cover away.
        Host.RunGameSeconds(3);
        Assert.True(curtain.IsCovered, "the slow cover left on its own");
        Assert.Equal(1, underIt);
        curtain.OffInterDelay();
        Assert.False(curtain.IsBusy);
        Host.RunGameSeconds(1);
        Assert.False(curtain.IsBusy);
    }

    [Fact]
    public void Taking_the_slow_cover_off_before_it_is_in_still_runs_the_steps_waiting_for_it()
    {
        var curtain = Boot();
        int runs = 0;
        curtain.ShowInterDelay(() => runs++, 1.0f);
        Host.RunGameSeconds(0.3);
        curtain.OffInterDelay();
        // No step of the clock lies between the call and this check: taking the cover off runs the
        // waiting steps at once, so a caller's work is not lost.
        Assert.Equal(1, runs);
        Assert.False(curtain.IsBusy);
    }

    [Fact]
    public void The_way_home_from_a_game_goes_through_the_curtain()
    {
        StartGame();
        var curtain = Curtain!;
        UIManager.Instance.ShowTransition(0.2f, () => Game.ChangeUIHome(true, false), true);
        // The curtain needs 0.5 s to cover, so the game must still be running at 0.3 s and be left
        // by 0.6 s.
        Host.RunGameSeconds(0.3);
        Assert.True(Game.IsInGame, "home came before the screen was covered");
        Host.RunGameSeconds(0.3);
        Assert.False(Game.IsInGame);
        Assert.True(Host.RunUntil(() => HomeTakesInput, 200));
    }
}
