using System.Numerics;
using Engine;

namespace Corvane;

// The countdown's template: an opaque white card low on the stage, under both dolls' feet and clear of
// their faces, with a caption in ink and the countdown in violet.
public sealed partial class WaitBotPopup
{
    /// <summary>Template path of the countdown frame.</summary>
    public const string TEMPLATE_PATH = "Popups/FrameWaitBot";

    /// <summary>Anchored y of the card's centre above the screen's bottom: under the dolls' feet, above the player cards.</summary>
    public const float CARD_Y = 345f;

    /// <summary>Registers the countdown's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, Build);

    private static Node Build()
    {
        var root = RectTransform.Create("FrameWaitBot");
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        var pill = UiKit.Rect("Pill", root.Node, new Vector2(0.5f, 0f), new Vector2(0, CARD_Y), new Vector2(420, 120));
        UiKit.DropShadow(UiKit.Image(pill, UiKit.Ui("panel")), 4f);
        UiKit.Label("Caption", pill.Node, "Your rival is getting ready", 26, UiKit.Ink,
                    rect: UiKit.Stretch("CaptionRect", pill.Node, new Vector4(20, 56, 20, 12)));
        var count = UiKit.Label("CountDown", pill.Node, "00:02", 44, UiKit.Caption,
                                rect: UiKit.Stretch("CountRect", pill.Node, new Vector4(20, 8, 20, 52)));
        var popup = root.Node.AddComponent<WaitBotPopup>();
        popup._txtCountDown = count;
        return root.Node;
    }
}
