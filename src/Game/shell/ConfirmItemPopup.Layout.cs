using System.Numerics;
using Engine;

namespace Corvane;

// The buy confirmation template: a dimmed screen, and a white card with a ribbon, the item's picture,
// the pay button with the price, the video button and a round close button.
public sealed partial class ConfirmItemPopup
{
    /// <summary>Template path, as the popup manager loads it.</summary>
    public const string TEMPLATE_PATH = "Popups/ConfirmPopup";

    /// <summary>Title on the card's ribbon.</summary>
    public const string TITLE = "Unlock Item";

    /// <summary>Text of the video button.</summary>
    public const string ADS_BUTTON_TEXT = "Watch Ad";

    /// <summary>Size of the card.</summary>
    public static readonly Vector2 CardSize = new(560f, 660f);

    /// <summary>Registers the popup's template.</summary>
    public static Template Register(TemplateRegistry registry, PopupSettings settings) =>
        registry.Register(TEMPLATE_PATH, () => Build(settings));

    private static Node Build(PopupSettings s)
    {
        var root = UiKit.Stretch("ConfirmPopup", null);
        var mask = UiKit.Stretch("Mask", root.Node);
        // The dimming swallows taps, so nothing behind the popup reacts while it is up.
        var maskImage = UiKit.Image(mask, null, UiPalette.Dim, raycast: true);

        var panel = UiKit.Centered("Panel", root.Node, CardSize);
        var group = panel.Node.AddComponent<CanvasGroup>();
        UiKit.Image(panel, s.Card, Color.White, raycast: true);

        // The kit's card carries its own coloured header, so the title sits in it; a separate ribbon is drawn
        // only when one is given, or when there is no card art at all.
        var ribbon = s.Ribbon != null || s.Card == null
            ? UiKit.Rect("Ribbon", panel.Node, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(440f, 96f))
            : UiKit.Rect("Ribbon", panel.Node, new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(CardSize.X - 80f, 80f));
        if (s.Ribbon != null || s.Card == null) UiKit.Image(ribbon, s.Ribbon, s.Ribbon == null ? UiPalette.Pink : Color.White);
        UiKit.Text(UiKit.Stretch("Title", ribbon.Node), TITLE, s.Font, 40, Color.White);

        var picture = UiKit.Centered("ImageItem", panel.Node, new Vector2(230f, 230f), new Vector2(0f, 110f));
        var itemImage = UiKit.IconImage(picture, null, Color.White);

        var popup = root.Node.AddComponent<ConfirmItemPopup>();

        var pay = UiKit.Centered("BtnCoin", panel.Node, new Vector2(400f, 100f), new Vector2(0f, -90f));
        UiKit.Button(pay, s.PrimaryButton, s.PrimaryButton == null ? UiPalette.Pink : Color.White, popup.OnClickCoin);
        var coin = UiKit.Rect("Coin", pay.Node, new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(60f, 60f));
        UiKit.IconImage(coin, s.CoinIcon, s.CoinIcon == null ? UiPalette.Gold : Color.White);
        var price = UiKit.Text(UiKit.Stretch("Price", pay.Node, left: 130f, right: 30f), "0", s.Font, 44, Color.White, TextAnchor.MiddleLeft);

        var ads = UiKit.Centered("BtnAds", panel.Node, new Vector2(400f, 100f), new Vector2(0f, -215f));
        UiKit.Button(ads, s.SecondaryButton, Color.White, popup.OnClickAds);
        if (s.SecondaryButton == null) ads.Node.AddComponent<Outline>().EffectColor = UiPalette.Violet;
        var video = UiKit.Rect("Video", ads.Node, new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(60f, 60f));
        UiKit.IconImage(video, s.AdsIcon, s.AdsIcon == null ? UiPalette.Violet : Color.White);
        UiKit.Text(UiKit.Stretch("Label", ads.Node, left: 130f, right: 30f), ADS_BUTTON_TEXT, s.Font, 36, UiPalette.Violet, TextAnchor.MiddleLeft);

        var close = UiKit.Rect("BtnBack", panel.Node, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(80f, 80f));
        UiKit.Button(close, s.CloseButton, s.CloseButton == null ? UiPalette.Violet : Color.White, popup.OnClickBack);

        var hand = UiKit.Rect("HandTut", pay.Node, new Vector2(1f, 0f), new Vector2(-40f, 20f), new Vector2(110f * TapHand.ASPECT, 110f), pivot: new Vector2(0.5f) + TapHand.Fingertip);
        UiKit.IconImage(hand, s.Hand, Color.White);
        hand.Node.SetActive(false);

        popup._rectTransform = root;
        popup._mask = maskImage;
        popup._panel = group;
        popup._txtButtonCoin = price;
        popup._imageItem = itemImage;
        popup._handTut = hand.Node;
        PopupKeys.Wire(root.Node, [close.Node.GetComponent<Button>()], [pay.Node.GetComponent<Button>()]);
        return root.Node;
    }
}
