using System.Numerics;
using Engine;

namespace Corvane;

// The warning's template: the shared popup frame, the message and the two button sets.
public sealed partial class WarningPopup
{
    /// <summary>Template path of the warning.</summary>
    public const string TEMPLATE_PATH = "Popups/WarningPopup";

    /// <summary>
    /// Message of the no-clothes warning. The starting top and skirt do not count as an outfit, so the message
    /// says what to do rather than that she wears nothing.
    /// </summary>
    public const string TEXT_NO_CLOTHES = "Pick an outfit for the theme first: a dress, or a new top and bottom.";

    /// <summary>Message of the no-makeup warning.</summary>
    public const string TEXT_NO_MAKE_UP = "She looks great, but no makeup yet! Do her makeup first, or battle as she is?";

    /// <summary>Registers the warning's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, Build);

    private static Node Build()
    {
        var card = PopupLayout.Frame<WarningPopup>("WarningPopup", "OOPS!", new Vector2(600, 560), out var popup);
        popup._text = PopupLayout.Message(card, "Message");
        popup._strings = [TEXT_NO_CLOTHES, TEXT_NO_MAKE_UP];

        var ok = PopupLayout.MainButton(card.Node, "BtnWarningOk", "OK", popup.OnClickOk);
        popup._btnOk = ok.Node;

        var pair = UiKit.Stretch("FrameMakeUp", card.Node);
        var (makeUp, battle) = PopupLayout.Choice(pair.Node, ("BtnWarningMakeUp", "MAKE UP", popup.OnClickMakeUp), ("BtnWarningBattle", "BATTLE", popup.OnClickBattle));
        popup._frameMakeUp = pair.Node;
        PopupKeys.Wire(popup.Node, [ok, makeUp], [ok, battle]);
        return popup.Node;
    }
}
