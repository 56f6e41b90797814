using System.Numerics;
using Engine;

namespace Corvane;

// The curtain on a canvas of its own above every other, so it covers the loading screen and the popups too:
// the kit's pink-to-violet hearts picture with the game's name, entering from the right and leaving to the left.
public sealed partial class Transition
{
    /// <summary>Sorting order of the curtain's canvas: above the game's canvas and the loading screen.</summary>
    public const int CANVAS_ORDER = 100;

    /// <summary>How far off-screen the curtain rests, in canvas units (a little more than the canvas is wide).</summary>
    public const float OFFSCREEN_X = 800f;

    /// <summary>Builds the curtain's canvas under the parent, with the curtain hidden at its resting place.</summary>
    public static Transition Build(Node parent)
    {
        var canvasNode = new Node("TransitionCanvas", parent);
        canvasNode.AddComponent<RectTransform>();
        canvasNode.AddComponent<Canvas>().SortingOrder = CANVAS_ORDER;
        var transition = canvasNode.AddComponent<Transition>();

        // Wider than the canvas on both sides, so no edge shows while it is in place on a wider window.
        var slider = UiKit.Stretch("Curtain", canvasNode, new Vector4(-40, -40, -40, -40));
        UiKit.Image(slider, UiKit.Ui("curtain"), raycast: true);
        var title = UiKit.Rect("CurtainTitle", slider.Node, new Vector2(0.5f), new Vector2(0, 40), new Vector2(640, 120));
        UiKit.DropShadow(UiKit.Label("CurtainTitleText", title.Node, "Runway Rivals", 84, Color.White), 5f);
        var line = UiKit.Rect("CurtainTagline", slider.Node, new Vector2(0.5f), new Vector2(0, -50), new Vector2(640, 60));
        UiKit.Label("CurtainTaglineText", line.Node, "dress up · make up · win", 34, new Color(1f, 1f, 1f, 0.9f));

        transition._slider = slider;
        transition._setUpPos = new[] { new Vector2(-OFFSCREEN_X, 0f), new Vector2(OFFSCREEN_X, 0f) };
        slider.AnchoredPosition = transition._setUpPos[0];
        slider.Node.SetActive(false);
        return transition;
    }
}
