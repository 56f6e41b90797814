using System.Numerics;
using Engine;

namespace Corvane;

// The event reward's template: the shared frame with "EVENT REWARD", turning light rays behind the chest, the
// amount in gold, then Claim and Claim X2 with the ad mark; the corner close gives the reward up.
public sealed partial class RewardEventPopup
{
    /// <summary>Template path of the popup.</summary>
    public const string TEMPLATE_PATH = "Popups/RewardEventPopup";

    /// <summary>Registers the popup's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, Build);

    private static Node Build()
    {
        var card = PopupLayout.Frame<RewardEventPopup>("RewardEventPopup", "EVENT REWARD", new Vector2(640, 760), out var popup);
        UiKit.Label("TxtEventEnded", card.Node, "The event has ended! Your prize:", 28, UiKit.Ink, TextAnchor.MiddleCenter, UiKit.Body,
                    UiKit.Rect("TxtEventEndedRect", card.Node, new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(580, 40)));
        var light = UiKit.Rect("Light", card.Node, new Vector2(0.5f), new Vector2(0, 70), new Vector2(420, 420));
        UiKit.Image(light, UiKit.Ui("light_rays"));
        light.Node.DoLocalRotate(new Vector3(0, 0, -360f), 10f).SetEase(Ease.Linear).SetLoops(-1).SetLink(light.Node);
        UiKit.IconImage(UiKit.Rect("Chest", card.Node, new Vector2(0.5f), new Vector2(0, 70), new Vector2(220, 190)), ProgressKit.Art("chest"));

        var amount = UiKit.Rect("Amount", card.Node, new Vector2(0.5f), new Vector2(0, -110), new Vector2(360, 80));
        UiKit.IconImage("AmountCoin", amount.Node, "coin", new Vector2(-120, 0), 70);
        popup._txtGem = UiKit.Label("TxtGem", amount.Node, "+0", 60, ProgressKit.CoinInk, TextAnchor.MiddleLeft,
                                    rect: UiKit.Stretch("TxtGemRect", amount.Node, new Vector4(100, 0, 0, 0)));
        UiKit.DropShadow(popup._txtGem, 2f);

        var claim = UiKit.TextButton("BtnClaim", card.Node, new Vector2(0.5f, 0), new Vector2(-140, 100), new Vector2(260, 112), "button_secondary", "CLAIM", 40);
        claim.OnClick.AddListener(popup.OnClickClaim);
        var x2 = UiKit.IconTextButton("BtnClaimX2", card.Node, new Vector2(0.5f, 0), new Vector2(140, 100), new Vector2(260, 112), "button_green", "ads", "CLAIM X2", 36);
        x2.OnClick.AddListener(popup.OnClickClaimX2);
        PopupLayout.Close(card.Node, popup.OnClickClose);
        return popup.Node;
    }
}
