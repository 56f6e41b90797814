using System.Numerics;
using Engine;

namespace Corvane;

// The no-connection template: the shared popup frame, a message, the retry button and a close button.
public sealed partial class CheckInternet
{
    /// <summary>Template path of the popup.</summary>
    public const string TEMPLATE_PATH = "Popups/CheckInternet";

    /// <summary>The message shown.</summary>
    public const string TEXT = "No internet connection. Check your connection and try again.";

    /// <summary>Registers the popup's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, Build);

    private static Node Build()
    {
        var card = PopupLayout.Frame<CheckInternet>("CheckInternet", "NO INTERNET", new Vector2(600, 520), out var popup);
        PopupLayout.Message(card, "Message").Value = TEXT;
        PopupLayout.MainButton(card.Node, "BtnRetry", "RETRY", popup.OnClickRetry);
        PopupLayout.Close(card.Node, popup.OnClickClose);
        return popup.Node;
    }
}
