using System.Numerics;
using Engine;

namespace Corvane;

// The countdown's template: a white pill under the top bar with a caption and the countdown in gold.
public sealed partial class WaitBotPopup
{
    /// <summary>Template path of the countdown frame.</summary>
    public const string TEMPLATE_PATH = "Popups/FrameWaitBot";

    /// <summary>Registers the countdown's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, Build);

    private static Node Build()
    {
        var root = RectTransform.Create("FrameWaitBot");
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        var pill = UiKit.Rect("Pill", root.Node, new Vector2(0.5f, 1f), new Vector2(0, -230), new Vector2(460, 120));
        UiKit.Image(pill, UiKit.Ui("toast"));
        UiKit.Label("Caption", pill.Node, "Your rival is getting ready", 26, UiKit.Ink,
                    rect: UiKit.Stretch("CaptionRect", pill.Node, new Vector4(20, 56, 20, 12)));
        var count = UiKit.Label("CountDown", pill.Node, "00:02", 44, UiKit.Violet,
                                rect: UiKit.Stretch("CountRect", pill.Node, new Vector4(20, 8, 20, 52)));
        var popup = root.Node.AddComponent<WaitBotPopup>();
        popup._txtCountDown = count;
        return root.Node;
    }
}
