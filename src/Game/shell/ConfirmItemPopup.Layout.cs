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
        var root = UiFactory.Stretched("ConfirmPopup", null);
        var mask = UiFactory.Stretched("Mask", root.Node);
        // The dimming swallows taps, so nothing behind the popup reacts while it is up.
        var maskImage = UiFactory.Image(mask, null, UiPalette.Dim, raycast: true);

        var panel = UiFactory.Centered("Panel", root.Node, CardSize);
        var group = panel.Node.AddComponent<CanvasGroup>();
        UiFactory.Image(panel, s.Card, Color.White, raycast: true);

        // The kit's card carries its own coloured header, so the title sits in it; a separate ribbon is drawn
        // only when one is given, or when there is no card art at all.
        var ribbon = s.Ribbon != null || s.Card == null
            ? UiFactory.Rect("Ribbon", panel.Node, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -8f), new Vector2(440f, 96f))
            : UiFactory.Rect("Ribbon", panel.Node, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -56f), new Vector2(CardSize.X - 80f, 80f));
        if (s.Ribbon != null || s.Card == null) UiFactory.Image(ribbon, s.Ribbon, s.Ribbon == null ? UiPalette.Pink : Color.White);
        UiFactory.Text(UiFactory.Stretched("Title", ribbon.Node), TITLE, s.Font, 40, Color.White);

        var picture = UiFactory.Centered("ImageItem", panel.Node, new Vector2(230f, 230f), new Vector2(0f, 110f));
        var itemImage = UiFactory.Icon(picture, null, Color.White);

        var popup = root.Node.AddComponent<ConfirmItemPopup>();

        var pay = UiFactory.Centered("BtnCoin", panel.Node, new Vector2(400f, 100f), new Vector2(0f, -90f));
        UiFactory.Button(pay, s.PrimaryButton, s.PrimaryButton == null ? UiPalette.Pink : Color.White, popup.OnClickCoin);
        var coin = UiFactory.Rect("Coin", pay.Node, new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(90f, 0f), new Vector2(60f, 60f));
        UiFactory.Icon(coin, s.CoinIcon, s.CoinIcon == null ? UiPalette.Gold : Color.White);
        var price = UiFactory.Text(UiFactory.Stretched("Price", pay.Node, left: 130f, right: 30f), "0", s.Font, 44, Color.White, TextAnchor.MiddleLeft);

        var ads = UiFactory.Centered("BtnAds", panel.Node, new Vector2(400f, 100f), new Vector2(0f, -215f));
        UiFactory.Button(ads, s.SecondaryButton, Color.White, popup.OnClickAds);
        if (s.SecondaryButton == null) ads.Node.AddComponent<Outline>().EffectColor = UiPalette.Violet;
        var video = UiFactory.Rect("Video", ads.Node, new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(90f, 0f), new Vector2(60f, 60f));
        UiFactory.Icon(video, s.AdsIcon, s.AdsIcon == null ? UiPalette.Violet : Color.White);
        UiFactory.Text(UiFactory.Stretched("Label", ads.Node, left: 130f, right: 30f), ADS_BUTTON_TEXT, s.Font, 36, UiPalette.Violet, TextAnchor.MiddleLeft);

        var close = UiFactory.Rect("BtnBack", panel.Node, new Vector2(1f, 1f), new Vector2(0.5f), new Vector2(-24f, -24f), new Vector2(80f, 80f));
        UiFactory.Button(close, s.CloseButton, s.CloseButton == null ? UiPalette.Violet : Color.White, popup.OnClickBack);

        var hand = UiFactory.Rect("HandTut", pay.Node, new Vector2(1f, 0f), new Vector2(0.2f, 0.9f), new Vector2(-40f, 20f), new Vector2(110f, 110f));
        UiFactory.Icon(hand, s.Hand, Color.White);
        hand.Node.SetActive(false);

        popup._rectTransform = root;
        popup._mask = maskImage;
        popup._panel = group;
        popup._txtButtonCoin = price;
        popup._imageItem = itemImage;
        popup._handTut = hand.Node;
        return root.Node;
    }
}
