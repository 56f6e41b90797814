using System.Numerics;
using Engine;

namespace Corvane;

// The leave-the-game question: the shared popup frame, the question and a yes / no pair.
public sealed partial class BackToHomePopup
{
    /// <summary>Template path of the popup.</summary>
    public const string TEMPLATE_PATH = "Popups/BackToHomePopup";

    /// <summary>The question asked.</summary>
    public const string TEXT = "Leave this battle and go back home? Your outfit will not be kept.";

    /// <summary>Registers the popup's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, Build);

    private static Node Build()
    {
        var card = PopupLayout.Frame<BackToHomePopup>("BackToHomePopup", "GO HOME?", new Vector2(600, 520), out var popup);
        PopupLayout.Message(card, "Message").Value = TEXT;
        var no = UiKit.TextButton("BtnHomeNo", card.Node, new Vector2(0.5f, 0), new Vector2(-135, 110), new Vector2(250, 110), "button_secondary", "STAY", 36);
        no.OnClick.AddListener(popup.OnClickNo);
        var yes = UiKit.TextButton("BtnHomeYes", card.Node, new Vector2(0.5f, 0), new Vector2(135, 110), new Vector2(250, 110), "button_primary", "LEAVE", 36);
        yes.OnClick.AddListener(popup.OnClickYes);
        PopupKeys.Wire(popup.Node, [no], [yes]);
        return popup.Node;
    }
}
