/*
 * Builds the node tree of the result screen in code and hands its parts to the popup's fields,
 * which the popup's other methods then drive. Register stores Build under the template path; Build
 * creates the full-screen popup first, since the helpers after it write into that instance. The
 * coins come after the card because they hang on the reward row the card builder returns. Texts
 * and fills set here are only starting values: Init replaces them with the game's result, and
 * Claim later starts the coins' flight.
 */
using System.Numerics;
using Engine;

namespace Corvane;

// The result screen's template, in the 720 x 1280 canvas: the coin counter top right, the verdict's ribbon,
// the cup over turning light rays with its twinkles, a card with the city progress and the reward, and the two
// Claim buttons above the bottom band a banner takes. The ten coins wait, hidden, on the reward.
public sealed partial class WingamePopup
{
    /// <summary>Template path of the result screen.</summary>
    public const string TEMPLATE_PATH = "Popups/WinGamePopup";

    /// <summary>Header of a win.</summary>
    public const string TEXT_WIN = "YOU WIN!";

    /// <summary>Header of a loss.</summary>
    public const string TEXT_LOST = "NICE TRY!";

    /// <summary>How many coins fly: each pays a tenth of the reward.</summary>
    public const int COIN_COUNT = 10;

    /// <summary>Height of the bottom band kept free for a banner.</summary>
    public const float BANNER_BAND = UiKit.BANNER_BAND;

    /// <summary>Registers the result screen's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, Build);

    private static Node Build()
    {
        var panelRect = PopupLayout.FullScreen<WingamePopup>("WinGamePopup", out var popup);
        // The coin counter sits in the screen's own corner: the root is exactly the screen.
        popup._rectTransform!.SizeDelta = Vector2.Zero;
        popup._targetAlpha = 0.7f;
        popup._targetScale = 1f;
        popup._isAllowClick = true;

        BuildCoinCounter(popup, panelRect.Node);
        BuildHeaders(popup, panelRect.Node);
        BuildCup(popup, panelRect.Node);
        var card = BuildCard(popup, panelRect.Node);
        BuildCoins(popup, card);
        BuildButtons(popup, panelRect.Node);
        return popup.Node;
    }

    /// <summary>
    /// Init replaces the "0" with the player's coins, and CoinLanded refreshes it as coins land.
    /// </summary>
    private static void BuildCoinCounter(WingamePopup popup, Node panel)
    {
        var coins = UiKit.Rect("ResultCoinCounter", panel, new Vector2(1, 1), new Vector2(-130, -74), new Vector2(220, 80));
        UiKit.DropShadow(UiKit.Image(coins, UiKit.Ui("panel")), 4f);
        var icon = UiKit.IconImage("ResultCoinIcon", coins.Node, "coin", new Vector2(-72, 2), 64);
        popup.TxtCoin = UiKit.Label("TxtCoinResult", coins.Node, "0", 38, UiKit.CoinText, TextAnchor.MiddleCenter,
                                    rect: UiKit.Stretch("TxtCoinResultRect", coins.Node, new Vector4(64, 4, 16, 4)));
        // FlyCoins reads this node's position as the coins' target, so they land on the icon, not
        // on the middle of the counter.
        popup._endPos = icon.Node;
    }

    /// <summary>
    /// Both ribbons take the same place; Init activates one and deactivates the other by the
    /// verdict.
    /// </summary>
    private static void BuildHeaders(WingamePopup popup, Node panel)
    {
        popup._winGame = Ribbon(panel, "HeaderWin", "button_primary", TEXT_WIN);
        popup._lostGame = Ribbon(panel, "HeaderLost", "button_secondary", TEXT_LOST);
    }

    private static Node Ribbon(Node panel, string name, string sprite, string caption)
    {
        var rect = UiKit.Rect(name, panel, new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(520, 130));
        UiKit.DropShadow(UiKit.Image(rect, UiKit.Ui(sprite)), 6f);
        // The sprite name also picks the text style: the secondary ribbon gets violet text without
        // a shadow, any other gets white text with one.
        bool light = sprite == "button_secondary";
        var text = UiKit.Label(name + "Text", rect.Node, caption, 66, light ? UiKit.Violet : Color.White);
        if (!light) UiKit.DropShadow(text, 4f);
        return rect.Node;
    }

    /// <summary>
    /// Rays, twinkles, cup and burst share the centre (0, 150), so moving the cup means changing
    /// all four positions.
    /// </summary>
    private static void BuildCup(WingamePopup popup, Node panel)
    {
        var light = UiKit.Rect("Light", panel, new Vector2(0.5f), new Vector2(0, 150), new Vector2(700, 700));
        UiKit.Image(light, UiKit.Ui("light_rays"));
        popup._light = light.Node;
        var decor = UiTwinkles.Build("Patical", panel, 8, 190f, 54f);
        decor.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 150);
        // Init hides the twinkles on a loss, provided the current city has a progress total.
        popup._patical = decor.Node;
        var cup = UiKit.Rect("Cup", panel, new Vector2(0.5f), new Vector2(0, 150), new Vector2(300, 320));
        var image = UiKit.Image(cup, UiKit.Ui("cup_win"));
        image.PreserveAspect = true;
        popup._cup = image;
        // The order matters: Init takes index 0 for a win and index 1 for a loss.
        popup._imgCups = [UiKit.Ui("cup_win"), UiKit.Ui("cup_lose")];
        var burst = UiBurst.Build("ParticalWingame", panel, null, 18, 70f, 200f, 340f);
        burst.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 150);
        popup._particalWingame = burst;
    }

    /// <summary>
    /// Returns the reward row, not the card itself, so that the coins can be parented to it.
    /// </summary>
    private static RectTransform BuildCard(WingamePopup popup, Node panel)
    {
        var card = UiKit.Rect("ResultCard", panel, new Vector2(0.5f), new Vector2(0, -260), new Vector2(560, 260));
        UiKit.DropShadow(UiKit.Image(card, UiKit.Ui("panel")), 6f);
        UiKit.Label("ProcessTitle", card.Node, "CITY PROGRESS", 30, UiKit.Ink, TextAnchor.MiddleCenter, UiKit.Body,
                    UiKit.Rect("ProcessTitleRect", card.Node, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(480, 44)));
        var bar = UiKit.Rect("ProcessBar", card.Node, new Vector2(0.5f, 1), new Vector2(0, -98), new Vector2(460, 48));
        UiKit.Image(bar, UiKit.Ui("progress_bg"));
        var fill = UiKit.Image(UiKit.Stretch("ProcessFill", bar.Node), UiKit.Ui("progress_fill"));
        // ShowProgress drives the bar through FillAmount, a share from the left or right edge: 3
        // of 5 gives 0.6. If the city has no total, Init returns early and the empty bar and "0/5"
        // stay.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        popup._imgProcess = fill;
        popup._txtProcess = UiKit.Label("TxtProcess", bar.Node, "0/5", 30, UiKit.Ink);

        var reward = UiKit.Rect("Reward", card.Node, new Vector2(0.5f, 0), new Vector2(0, 66), new Vector2(300, 90));
        UiKit.IconImage("RewardCoin", reward.Node, "coin", new Vector2(-90, 0), 80);
        var amount = UiKit.Label("TxtCoinReward", reward.Node, "+0", 60, UiKit.CoinText, TextAnchor.MiddleLeft,
                                 rect: UiKit.Stretch("TxtCoinRewardRect", reward.Node, new Vector4(110, 0, 0, 0)));
        UiKit.DropShadow(amount, 2f);
        popup._txtCoinReward = amount;
        return reward;
    }

    /// <summary>
    /// The frame sits at (-90, 0), exactly over the reward's coin icon. FlyCoins pays a tenth of
    /// the reward per list entry, so the list must hold ten: a win's 150 goes out as 10 x 15.
    /// </summary>
    private static void BuildCoins(WingamePopup popup, RectTransform reward)
    {
        var frame = UiKit.Rect("FameCoin", reward.Node, new Vector2(0.5f), new Vector2(-90, 0), new Vector2(80, 80));
        popup._fameCoin = frame.Node;
        for (int i = 0; i < COIN_COUNT; i++)
        {
            // A small spread, so the ten read as a handful of coins before they fly.
            var at = new Vector2((i % 5 - 2) * 14f, (i / 5) * 16f - 8f);
            // Integer division splits the coins into two rows of five: coin 7 gets x = (2 - 2) *
            // 14 = 0 and y = 1 * 16 - 8 = 8.
            var coin = UiKit.IconImage("FlyCoin" + i, frame.Node, "coin", at, 60);
            // List order is flight order: coin i starts 0.1 * i seconds in, so the last lands
            // after 1.4 s, before the 2 s wait for the curtain ends.
            popup._listCoin.Add(coin.GetComponent<RectTransform>()!);
            coin.Node.SetActive(false);
        }
        // Frame and coins are hidden separately: Claim shows the frame, and the coins appear only
        // when FlyCoins activates them half a second later.
        frame.Node.SetActive(false);
    }

    private static void BuildButtons(WingamePopup popup, Node panel)
    {
        var frame = UiKit.Rect("FameClaim", panel, new Vector2(0.5f, 0), new Vector2(0, BANNER_BAND + 110), new Vector2(640, 140));
        // Claim hides this frame, which removes both buttons at once.
        popup._fameClaim = frame.Node;
        var claim = UiKit.TextButton("BtnClaim", frame.Node, new Vector2(0.5f), new Vector2(-155, 0), new Vector2(280, 124), "button_secondary", "CLAIM", 44);
        claim.OnClick.AddListener(popup.OnClickClaim);
        var x2 = UiKit.IconTextButton("BtnClaimX2", frame.Node, new Vector2(0.5f), new Vector2(155, 0), new Vector2(280, 124), "button_green", "ads", "CLAIM X2");
        x2.OnClick.AddListener(popup.OnClickClaimX2);
    }
}
