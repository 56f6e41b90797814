/*
 * Plays a new player's tutorial game in the headless scene and checks what each step shows,
 * accepts and refuses. The main test loops over the steps: it compares the shown hints with the
 * base class's tables, finds the control under the hand, presses everything else, then does the
 * step. The other tests use PlayTo to reach a step and try one departure from the path there, such
 * as quitting, going home or missing the lips. They drive the game's shared singletons, so each
 * test boots the scene before reading any state.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Tutorial;

/// <summary>
/// The first game of a new player, played by the hands: each step shows one hand on the control it names and a
/// veil that takes every other press, and the walk-through ends, stored, at the first submit.
/// </summary>
[Collection("Game")]
public sealed class WalkThroughTests : TutorialTestBase
{
    // The control each step's hand must point at.
    private RectTransform ExpectedControl(int step)
    {
        // Looks the node up at the moment of the call, so it has to be on screen at that step.
        RectTransform Named(string name) => Active(name).GetComponent<RectTransform>()!;
        switch (step)
        {
            case 0: return Named("BtnHomePlay");
            case 2:
            case 6: return Panel.TabInstantiate!.RectTransform;
            case 4: return Named("BtnChangeStep");
            case 8: return Named("ItemMakeUp" + BRUSH_TYPE.BRUSH_LIP);
            case 10: return Named("BtnPreviewTutorial");
            case 11: return Named("BtnSubmitTutorial");
        }
        // Steps 1, 3, 5 and 7 point at an item cell with no fixed name, so the cell is found by
        // the hand's own screen point. No cell there gives the detailed failure; two overlapping
        // cells make SingleOrDefault throw.
        var point = PointOf(HandOfStep[step]);
        var cell = Panel.ListPreview.SingleOrDefault(c => c.Node.ActiveInHierarchy && c.RectTransform.ContainsScreenPoint(point))
                   ?? throw new Xunit.Sdk.XunitException($"step {step}: the item hand points at no cell ({point}; {string.Join(" ", Panel.ListPreview.Where(c => c.Node.ActiveInHierarchy).Select(c => c.RectTransform.GetScreenRect()))}; target {Panel.TutorialCell()?.RectTransform.GetScreenRect()}; tabs {Panel.ListTab.Count} sel {Panel.SelectedTab?.Catalog?.AssetName} seq {Panel.CurrentSequence?.AssetName} theme {Gameplay.Instance.IDThemes} items {Panel.ListItemData.Count} previews {Panel.ListPreview.Count})");
        // The cell must be one whose tap can move the step on: not the remove cell (id 0), not
        // locked and not already worn.
        Assert.True(cell.ItemData!.ItemID != 0 && !cell.IsLock && !cell.IsSelected, $"step {step}: the hand points at {cell.ItemData.AssetName}");
        if (step == 7) Assert.Equal(SLOT_ID.LIP, cell.ItemData.Catalog!.SlotID);
        return cell.RectTransform;
    }

    // Every control on screen other than the step's own, pressed in turn: none may change anything.
    private void EveryOtherPressIsRefused(int step, RectTransform expected)
    {
        // Measured once, before any press, so all targets are judged against where the control
        // stood at the start of the step.
        var own = expected.GetScreenRect();
        // The way home stays open throughout; its own test is below.
        var wayHome = Tutorial._btnLeave!.Node.GetComponent<RectTransform>()!;
        var home = wayHome.Node.ActiveInHierarchy ? Inflate(wayHome.GetScreenRect(), 4f) : default;
        // Buttons inside the expected control are left out, since pressing them is the step
        // itself. Make-up brushes are gathered separately by their ItemMakeUp component, and the
        // step's own brush is dropped later by the rectangle filter.
        var targets = Objects.FindObjectsOfType<Button>()
            .Where(b => b.Node.ActiveInHierarchy && !IsUnder(b.Node, expected.Node))
            .Select(b => b.Node.GetComponent<RectTransform>()!.ScreenCenter)
            .Concat(Objects.FindObjectsOfType<ItemMakeUp>().Where(b => b.Node.ActiveInHierarchy).Select(b => b.Node.GetComponent<RectTransform>()!.ScreenCenter))
            // The doll in the middle of the screen, and the screen's corners.
            .Concat([new Vector2(Screen.Width / 2f, Screen.Height / 2f), new Vector2(4, 4), new Vector2(Screen.Width - 4, Screen.Height - 4)])
            // A control slid off the screen cannot be pressed at its centre.
            .Where(p => p.X > 0 && p.Y > 0 && p.X < Screen.Width && p.Y < Screen.Height && !Inflate(own, 14f).Contains(p) && !home.Contains(p))
            .ToList();
        // Guards against an empty pass: with few or no targets the loop below would prove nothing.
        Assert.True(targets.Count > 3, $"step {step}: only {targets.Count} other places to press");
        // Taken once for all presses, so a change that builds up over several taps is caught too.
        var before = Snapshot();
        foreach (var point in targets)
        {
            Pointer.Tap(point);
            // Gives a press time to show its effect before the state is compared.
            Host.RunGameSeconds(0.05);
            var after = Snapshot();
            Assert.True(before == after, $"step {step}: a press at {point} changed\n{before}\nto\n{after}");
        }
    }

    /// <summary>
    /// Climbs the parents from the node until it meets the root or runs out. A node counts as being
    /// under itself.
    /// </summary>
    private static bool IsUnder(Node node, Node root)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == root) return true;
        return false;
    }

    /// <summary>
    /// Grows the rectangle on all four sides: (10, 10, 20, 20) by 4 becomes (6, 6, 28, 28).
    /// </summary>
    private static Rect Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    [Fact]
    public void Each_step_shows_its_hand_on_its_control_refuses_every_other_press_and_the_first_submit_ends_it_for_good()
    {
        BootNewPlayer();
        var seen = new List<int>();
        while (Step < TutorialManager.LAST_STEP)
        {
            // Copied before the step is done, because Step moves on inside DoTheStep.
            int step = Step;
            seen.Add(step);
            // ShownHints returns its names in ordinal order, so the expected pair is sorted the
            // same way. Equality also rules out any extra hint left from an earlier step.
            Assert.Equal(new[] { HandOfStep[step], MaskOfStep[step] }.OrderBy(n => n, StringComparer.Ordinal), ShownHints());
            var expected = ExpectedControl(step);
            Assert.True(expected.ContainsScreenPoint(PointOf(HandOfStep[step])), $"step {step}: the hand points beside {expected.Node.Name}");
            Assert.False(UserData.IsDoneTutorial);
            // Must come before DoTheStep: the refused presses are only meaningful while this
            // step's veil is up.
            EveryOtherPressIsRefused(step, expected);
            DoTheStep();
        }

        // Step 9 is missing because it passes at once, so the loop never sees it as the current
        // step.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 10, 11], seen);
        Assert.True(UserData.IsDoneTutorial);
        // Reads the stored preference as well as the property, since the end of the tutorial has
        // to outlast the session.
        Assert.Equal(1, PlayerPrefs.GetInt(Configs.IS_DONE_TUTORIAL, 0));
        Assert.Empty(ShownHints());
        // The tutorial game is the roulette's tutorial tile against a rival, and it is judged to its result screen.
        Assert.Equal((int)THEME.COLLEGE, Gameplay.Instance.IDThemes);
        Assert.False(string.IsNullOrEmpty(Gameplay.Instance.BotInfo.BotName));
        // RunUntil takes a number of frames, so the 40 s limit is divided by the length of a
        // frame.
        Assert.True(Host.RunUntil(() => IsShown("BtnClaim"), (int)(40 / Host.FrameSeconds)), "no result screen after the tutorial's submit");
        Assert.Empty(ShownHints());
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(8, false)]
    [InlineData(11, true)]
    public void A_launch_after_quitting_in_the_middle_starts_the_walk_through_again_at_step_0(int quitAt, bool quitFirst)
    {
        BootNewPlayer();
        PlayTo(quitAt);

        // Progress inside the walk-through is not kept across a launch, whichever way the session
        // ended; the boot below must begin at step 0 even after reaching step 11.
        Restart(quitFirst);
        BootMainScene();
        Host.RunGameSeconds(0.6);

        Assert.Equal(0, Step);
        Assert.False(UserData.IsDoneTutorial);
        Assert.Equal(new[] { "HandStartGame", "MaskStartGame" }, ShownHints());
        // Playing on shows that the restarted tutorial works, not just that its first hint is
        // drawn.
        PlayTo(4);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(8, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void The_home_button_or_Escape_leaves_the_game_at_any_step_and_the_walk_through_starts_again_at_step_0(int step, bool escape)
    {
        BootNewPlayer();
        PlayTo(step);
        // Checked before leaving, because the veil refuses other presses and this is the one
        // exception.
        Assert.True(Tutorial.IsWayHomeOpen);
        if (escape) Pointer.Key(Key.Escape);
        // Where the home button stands (the preview's back button at the steps of the preview).
        else Pointer.Tap(Gameplay.Instance.UIGameplay!._backToHome!.Node.GetComponent<RectTransform>()!.ScreenCenter);
        Host.RunRealSeconds(0.8);
        // Neither the button nor Escape leaves by itself; the game ends only after Yes is pressed
        // in the confirmation.
        Tap("BtnHomeYes");
        Assert.True(Host.RunUntil(() => !Gameplay.Instance.IsInGame, (int)(5 / Host.FrameSeconds)), "the game was not left");
        Host.RunGameSeconds(1.0);

        Assert.Equal(0, Step);
        Assert.Equal(new[] { "HandStartGame", "MaskStartGame" }, ShownHints());
        // The way home is open only inside the tutorial game, so it has to be shut again on the
        // home screen.
        Assert.False(Tutorial.IsWayHomeOpen);
        // The second time through, the makeup step offers its own second tab on its copy.
        PlayTo(6);
        Assert.Same(Panel.ListTab[1].Catalog, Panel.TabInstantiate!.Catalog);
        Assert.Equal(STEP_CATALOG.MAKE_UP, Panel.TabInstantiate.Catalog!.StepCatalog);
        // Goes past the brush step, so a second run is shown to work through painting as well.
        PlayTo(10);
    }

    [Fact]
    public void The_lip_brush_let_go_without_touching_the_lips_stays_at_step_8_with_its_hint_back()
    {
        BootNewPlayer();
        PlayTo(8);

        // The path then has just two points, the brush and a spot beside the face, leaving out the
        // two points on the lips.
        PaintTheLips(touchLips: false);
        Host.RunGameSeconds(0.5);

        Assert.Equal(8, Step);
        Assert.False(Gameplay.Instance.IsDoneTutMakeUp);
        Assert.Equal(new[] { "HandClickBrush", "MaskClickBrush" }, ShownHints());
        Assert.True(Active("Dashline").ActiveSelf);

        // The same drag with the lips included now succeeds, so the failed try left the brush
        // usable. The step goes from 8 to 10 because 9 passes at once.
        PaintTheLips();
        Host.RunGameSeconds(0.5);
        Assert.Equal(10, Step);
        Assert.True(Gameplay.Instance.IsDoneTutMakeUp);
        Assert.False(IsShown("Dashline"));
    }

    [Fact]
    public void While_the_brush_is_held_the_face_is_clear_of_the_veil()
    {
        BootNewPlayer();
        PlayTo(8);
        var doll = Gameplay.Instance.Model!;
        // Press and move without a release keep the brush in hand, which PaintTheLips cannot do
        // since it finishes its drag. One frame is then run so the game can react.
        Pointer.Press(PointOf("HandClickBrush"));
        Pointer.MoveTo(ScreenOf(doll.Face!.Position));
        Host.Step();

        Assert.True(BrushManager.Instance.IsClickBrush);
        Assert.Empty(ShownHints());
        // Ends the drag, so the pointer is not left pressed when the test finishes.
        Pointer.Release();
    }

    [Fact]
    public void The_remove_cell_at_step_1_moves_nothing()
    {
        BootNewPlayer();
        PlayTo(1);
        var remove = Panel.ListPreview.First(c => c.Node.ActiveInHierarchy && c.ItemData!.ItemID == 0);

        // Called directly because the veil would stop a pointer press before it reached this cell.
        remove.OnClickItem();
        Host.RunGameSeconds(0.5);

        Assert.Equal(1, Step);
        Assert.Equal(new[] { "HandClickItem", "MaskClickItem" }, ShownHints());
        // Items must still accept a click, or the player could not go on to tap the hinted one.
        Assert.True(Gameplay.Instance.IsClickItem);
    }

    /// <summary>
    /// These are steps whose hand points at a tab, a button or a brush rather than an item cell.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(11)]
    public void An_item_chosen_at_a_step_that_waits_for_a_press_changes_nothing(int step)
    {
        BootNewPlayer();
        PlayTo(step);
        var hints = ShownHints();

        // Reports a chosen item straight to the tutorial, past the veil, so the step's own check
        // is what has to ignore it.
        Tutorial.CheckTutorial(Item("Data/ItemData/Dress/dress_002"));
        Host.RunGameSeconds(0.3);

        Assert.Equal(step, Step);
        Assert.Equal(hints, ShownHints());
    }

    [Fact]
    public void After_the_walk_through_no_hand_or_veil_shows_and_a_game_takes_every_press_from_its_start()
    {
        BootNewPlayer();
        PlayTo(TutorialManager.LAST_STEP);
        Restart();
        BootMainScene();
        Host.RunGameSeconds(0.6);

        Assert.True(UserData.IsDoneTutorial);
        Assert.Empty(ShownHints());
        // The step counter starts at 0 again after a launch even for a finished player. What keeps
        // the hints away is IsDoneTutorial, not the step.
        Assert.Equal(0, Step);
        EnterAGame();
        Assert.Empty(ShownHints());
        var game = Gameplay.Instance;
        // The three input gates for buttons, tabs and items are open from the start, with no step
        // to open them.
        Assert.True(game.IsClickUI && game.CanClickTab && game.IsClickItem);

        // A tab, an item and the change of step all act at once.
        var second = Panel.ListTab[1];
        Pointer.Tap(second.RectTransform);
        Host.RunGameSeconds(0.9);
        Assert.Same(second, Panel.SelectedTab);
        // The same conditions as for a hinted cell: a real item, unlocked and not yet selected, so
        // the tap must change the selection.
        var cell = Panel.ListPreview.First(c => c.Node.ActiveInHierarchy && c.ItemData!.ItemID != 0 && !c.IsLock && !c.IsSelected);
        Pointer.Tap(cell.RectTransform);
        // A single frame is enough: selection follows the tap at once, while the tab and step
        // changes wait for their slides.
        Host.Step();
        Assert.Same(cell, Panel.SelectedPreview);
        Tap("BtnChangeStep");
        Host.RunGameSeconds(0.9);
        Assert.Equal(STEP_CATALOG.MAKE_UP, game.StepCatalog);
        Assert.Empty(ShownHints());
    }

    // Home's Play and matchmaking's Play, with no hand to follow.
    private void EnterAGame()
    {
        // EnterTheGame cannot be used here: it taps hands that are no longer shown and waits for
        // step 1, which a finished player does not reach.
        Tap("BtnHomePlay");
        var matching = UIManager.Instance.MatchingPopup!;
        var play = matching._btnPlay!.Node;
        Assert.True(Host.RunUntil(() => play.ActiveInHierarchy, (int)(20 / Host.FrameSeconds)));
        Host.RunRealSeconds(0.6);
        Assert.False(IsShown("HandMatchingPlay"));
        Pointer.Tap(play.GetComponent<RectTransform>()!);
        Assert.True(Host.RunUntil(() => Gameplay.Instance.IsInGame, (int)(10 / Host.FrameSeconds)));
        Host.RunGameSeconds(1.0);
    }
}
