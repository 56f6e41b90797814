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
        var retry = UiKit.TextButton("BtnRetry", card.Node, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(300, 110), "button_primary", "RETRY");
        retry.OnClick.AddListener(popup.OnClickRetry);
        var close = UiKit.IconButton("BtnClose", card.Node, new Vector2(1, 1), new Vector2(-20, -20), 84, "close");
        close.OnClick.AddListener(popup.OnClickClose);
        return popup.Node;
    }
}
