/*
 * Plays a scripted drag whose start node deactivates itself on the press, and samples the pointer
 * after each frame. The drag must still run from the press point to its target and end with the
 * button up.
 */
using System.Numerics;

namespace Engine.Tests.Hosting;

public class ScriptPlayerDragTests
{
    // Hides its node as soon as it is pressed, as a button that hands over the thing to drag does.
    private sealed class HideOnPress : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => Node.SetActive(false);
    }

    [Fact]
    public void A_drag_from_a_node_that_hides_when_pressed_goes_on_from_where_the_press_landed()
    {
        using var host = new HeadlessHost();
        var canvas = new Node("Canvas").AddComponent<Canvas>();
        var button = RectTransform.Create("Handle", canvas.Node);
        button.SizeDelta = new Vector2(100, 100);
        button.Node.AddComponent<Image>().RaycastTarget = true;
        button.Node.AddComponent<HideOnPress>();
        host.Step();
        var start = button.ScreenCenter;
        var player = new ScriptPlayer(InputScript.Parse("drag Handle px 100 200 0.2"));
        var seen = new List<(Vector2 At, bool Held)>();

        // The frame limit makes a player that never finishes fail the assertion below instead of
        // hanging the run.
        for (int frame = 0; frame < 60 && !player.Finished; frame++)
        {
            // Tick feeds the input before the step, so each sample shows what that tick caused.
            player.Tick(host.Runtime);
            host.Step();
            seen.Add((Engine.Input.MousePosition, Engine.Input.GetMouseButton(0)));
        }

        Assert.Null(player.Failed);
        Assert.True(player.Finished);
        Assert.False(button.Node.ActiveSelf);
        Assert.Equal(start, seen[0].At);
        Assert.True(seen[0].Held);
        // A held sample away from both ends shows that the pointer travelled rather than jumped.
        Assert.Contains(seen, s => s.Held && s.At != start && s.At != new Vector2(100, 200));
        Assert.Equal((new Vector2(100, 200), false), seen[^1]);
    }
}
