using System.Numerics;
using Engine;

namespace Corvane;

// The claim-coins template: the shared popup frame, a large coin with the amount, the watch button and a close button.
public sealed partial class ClaimDiamondPopup
{
    /// <summary>Template path of the popup.</summary>
    public const string TEMPLATE_PATH = "Popups/ClaimDiamondPopup";

    private static readonly Color AmountRim = Color.FromHex("#8A5A00");

    /// <summary>Registers the popup's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, Build);

    private static Node Build()
    {
        var card = PopupLayout.Frame<ClaimDiamondPopup>("ClaimDiamondPopup", "FREE COINS", new Vector2(600, 600), out var popup);
        UiKit.IconImage("Coin", card.Node, "coin", new Vector2(0, 60), 170);
        var amount = UiKit.Label("TxtCoinClaim", card.Node, "+" + popup._coinClaim, 56, UiKit.Gold,
                                 rect: UiKit.Rect("TxtCoinClaim", card.Node, new Vector2(0.5f), new Vector2(0, -60), new Vector2(300, 70)));
        // Gold alone is too light on the white card; a dark amber rim makes the amount read.
        var rim = amount.Node.AddComponent<Outline>();
        rim.EffectColor = AmountRim;
        rim.EffectDistance = new Vector2(2.5f, -2.5f);

        var watch = UiKit.IconTextButton("BtnWatch", card.Node, new Vector2(0.5f, 0), new Vector2(0, PopupLayout.BUTTON_Y), new Vector2(360, 110), "button_green", "ads", "WATCH");
        watch.OnClick.AddListener(popup.OnClickWatch);

        PopupLayout.Close(card.Node, popup.OnClickClose);
        return popup.Node;
    }
}
