/*
 * Checks the sparkle that a tap on the game world leaves behind: which of two kinds appears,
 * where, for how long and when none does. Sparkles are found by name among the children of the
 * game's node. A tap counts as over the controls only when the UI raycast hits more than
 * Utils.UI_HIT_THRESHOLD of them, so StackControlsOver and ClearControls set that number up around
 * a tap.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.GameFlow;

[Collection("Game")]
public class TapSparkleTests : GameplayTestBase
{
    /// <summary>
    /// Leaves out destroyed nodes, so a sparkle whose time is over does not count.
    /// </summary>
    private static List<Node> Sparkles(string name) =>
        Game.Node.Children.Where(c => c.Name == name && !c.IsDestroyed).ToList();

    [Fact]
    public void A_tap_on_the_world_leaves_a_sparkle_there_for_one_second()
    {
        StartGame();

        TapWorld(new Vector2(2f, 6f));

        var sparkle = Assert.Single(Sparkles("BlinkEff"));
        Assert.Equal(2f, sparkle.Position.X, 1);
        Assert.Equal(6f, sparkle.Position.Y, 1);
        Assert.Equal(Gameplay.TAP_SPARKLE_Z, sparkle.Position.Z);
        Host.RunGameSeconds(1.05);
        Assert.True(sparkle.IsDestroyed);
    }

    [Fact]
    public void Zoomed_on_the_face_a_tap_leaves_the_small_sparkle()
    {
        StartGame();
        Game.StepCatalog = STEP_CATALOG.MAKE_UP;
        Game.CheckCameraZoom(SLOT_ID.LIP);
        // The zoom takes a second and must be finished, or the tap would miss the close-up. It
        // ends at height 12.5 with size 4, so the view spans 8.5 to 16.5 and the tap at 15 is
        // inside.
        Host.RunGameSeconds(1.05);

        TapWorld(new Vector2(0.5f, 15f));

        Assert.Single(Sparkles("BlinkEffMakeUp"));
        Assert.Empty(Sparkles("BlinkEff"));
    }

    [Fact]
    public void A_tap_over_the_controls_or_a_crowd_of_colliders_leaves_none()
    {
        StartGame();
        // One above the threshold on its own, so the limit is passed whatever else lies under the
        // point.
        StackControlsOver(Utils.UI_HIT_THRESHOLD + 1);
        TapWorld(new Vector2(2f, 6f));
        // The controls go first, so that only the three overlapping colliders can stop the second
        // tap.
        ClearControls();
        foreach (var i in Enumerable.Range(0, 3))
            new Node("Crowd" + i) { Position = new Vector3(-3f, 5f, 0) }.AddComponent<CircleCollider2D>().Radius = 1f;
        Host.Step();
        TapWorld(new Vector2(-3f, 5f));

        Assert.Empty(Sparkles("BlinkEff"));
    }

    [Fact]
    public void A_few_controls_under_the_tap_do_not_count_as_over_the_controls()
    {
        StartGame();
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(2f, 6f, 0));
        // The scene's own hits use up part of the allowance. With a threshold of 5 and 2 hits
        // already there, 3 more would be stacked.
        int already = Runtime.EventSystem.RaycastAll(new Vector2(screen.X, screen.Y)).Count;
        // Exactly as many hits as the rule allows: the tap still lands on the world.
        StackControlsOver(Utils.UI_HIT_THRESHOLD - already);

        TapWorld(new Vector2(2f, 6f));

        Assert.Single(Sparkles("BlinkEff"));
    }

    // Pressable images over the whole of the scene's canvas, each hit by the UI raycast wherever the tap lands,
    // until ClearControls takes them away.
    private void StackControlsOver(int count)
    {
        var canvas = Objects.FindObjectOfType<Canvas>()!;
        var controls = new List<Node>();
        for (int i = 0; i < count; i++)
        {
            var control = RectTransform.Create("Control" + i, canvas.Node);
            // Anchors from zero to one stretch the control over its parent canvas, so the place of
            // the tap does not matter.
            control.AnchorMin = Vector2.Zero;
            control.AnchorMax = Vector2.One;
            control.Node.AddComponent<Image>().RaycastTarget = true;
            controls.Add(control.Node);
        }
        Host.Step();
        _controls.AddRange(controls);
    }

    /// <summary>
    /// Filled by StackControlsOver and emptied by ClearControls, so a second stacking after a clear
    /// starts from none.
    /// </summary>
    private readonly List<Node> _controls = new();

    private void ClearControls()
    {
        foreach (var control in _controls) Node.Destroy(control);
        _controls.Clear();
        Host.Step();
    }

    [Fact]
    public void A_failing_sparkle_is_logged_as_Bug_for_gd_and_the_game_goes_on()
    {
        StartGame();
        // Swapped in after the start, so the exception is thrown by the tap, when the template is
        // asked for a new sparkle.
        Game._blinkEff = new Template("Broken", () => throw new InvalidOperationException("no sparkle"));

        TapWorld(new Vector2(2f, 6f));
        Host.RunGameSeconds(0.2);

        Assert.Contains(LogLines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Bug for gd"));
        Assert.True(Game.IsInGame);
    }
}
