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
        var (no, yes) = PopupLayout.Choice(card.Node, ("BtnHomeNo", "STAY", popup.OnClickNo), ("BtnHomeYes", "LEAVE", popup.OnClickYes));
        PopupKeys.Wire(popup.Node, [no], [yes]);
        return popup.Node;
    }
}
