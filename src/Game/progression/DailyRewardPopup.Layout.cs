/*
 * Assembles the daily gift calendar as a node tree in code and hands its parts to the popup
 * component. Register gives the registry Build as the factory for the template path. Build gets
 * the card and the popup component from the shared frame, then BuildDay and BuildButtons add their
 * nodes under that card and store the ones that change later in fields of the popup or of each
 * day's RewardButton. Gifts drives both the amounts and the number of day cards, while the
 * positions assume seven.
 */
using System.Numerics;
using Engine;

namespace Corvane;

// The calendar's template: the shared frame with "DAILY REWARD", the coin counter, six day cards in two rows of
// three and a wide seventh card, then Claim and the pulsing Claim X2 (or the come-back note with the countdown).
public sealed partial class DailyRewardPopup
{
    /// <summary>Template path of the popup.</summary>
    public const string TEMPLATE_PATH = "Popups/DailyRewardPopup";

    /// <summary>The gifts by day, in coins.</summary>
    public static readonly int[] Gifts = [100, 150, 200, 250, 300, 400, 1000];

    /// <summary>Registers the popup's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, Build);

    private static Node Build()
    {
        var card = PopupLayout.Frame<DailyRewardPopup>("DailyRewardPopup", "DAILY REWARD", new Vector2(660, 1040), out var popup);
        // The spread makes a new collection, so changing the popup's rewards leaves the shared
        // Gifts array as it is.
        popup._reward = [.. Gifts];
        var (counter, landing) = ProgressKit.CoinCounter(card.Node, "DailyCoinCounter", new Vector2(0.5f, 1), new Vector2(0, -150));
        for (int i = 0; i < Gifts.Length; i++) popup._rewardBtns.Add(BuildDay(card.Node, i));
        popup._effectHolder = UiKit.Stretch("EffectHolder", card.Node).Node;
        BuildButtons(card.Node, popup);
        PopupLayout.Close(card.Node, popup.OnClickClose);
        // Takes the counter and landing made above, so the coin counter has to be built before
        // this call.
        popup._coins = ProgressKit.Coins(card.Node, counter, landing, null);
        return popup.Node;
    }

    private static RewardButton BuildDay(Node card, int day)
    {
        // The last gift gets the wide card, whatever the length of Gifts.
        bool wide = day == Gifts.Length - 1;
        var size = wide ? new Vector2(560, 170) : new Vector2(172, 200);
        // Day counts from 0: the remainder picks the column and the quotient the row, so day 4
        // (labelled DAY 5) sits at x 0, y -550. An eighth gift would put day 6 at y -770,
        // overlapping the wide card at -790.
        var at = wide ? new Vector2(0, -790) : new Vector2((day % 3 - 1) * 194f, -330 - day / 3 * 220f);
        var rect = UiKit.Rect("Day" + (day + 1), card, new Vector2(0.5f, 1), at, size);
        var face = UiKit.Image(rect, ProgressKit.Art("day_card"));
        UiKit.DropShadow(face, 4f);
        var button = rect.Node.AddComponent<RewardButton>();
        // The id stays zero-based, matching the index into Gifts, while the node name and label
        // show day + 1.
        button._rewardId = day;
        button._img = face;
        button._sprite = [ProgressKit.Art("day_card"), ProgressKit.Art("day_card_next")];

        // Label renames the rect it is given, so this node ends up as "TxtDay", not "TxtDayRect";
        // look it up by the label's name.
        UiKit.Label("TxtDay", rect.Node, "DAY " + (day + 1), 26, UiKit.Violet, TextAnchor.MiddleCenter, UiKit.Display,
                    UiKit.Rect("TxtDayRect", rect.Node, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(size.X - 20, 36)));
        var icon = wide ? "gift" : "coin";
        UiKit.IconImage("DayIcon", rect.Node, icon, wide ? new Vector2(-150, -10) : new Vector2(0, 4), wide ? 110 : 82);
        var amountRect = wide ? UiKit.Rect("TxtCoinDayRect", rect.Node, new Vector2(0.5f), new Vector2(60, -10), new Vector2(260, 70))
                              : UiKit.Rect("TxtCoinDayRect", rect.Node, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(160, 40));
        var amount = UiKit.Label("TxtCoinDay", rect.Node, "+0", wide ? 52 : 30, ProgressKit.CoinInk, TextAnchor.MiddleCenter, rect: amountRect);
        UiKit.DropShadow(amount, 1.5f);
        button._txtCoin = amount;

        var mask = UiKit.Stretch("DayMask", rect.Node);
        UiKit.Image(mask, ProgressKit.Art("day_mask"));
        button._mask = mask.Node;
        var tick = UiKit.IconImage("DayTick", rect.Node, "tick", new Vector2(0, 0), wide ? 110 : 90);
        button._tick = tick.Node;
        // Mask and tick start hidden, so a new card looks unclaimed until its RewardButton's nodes
        // are switched on.
        mask.Node.SetActive(false);
        tick.Node.SetActive(false);
        return button;
    }

    private static void BuildButtons(Node card, DailyRewardPopup popup)
    {
        var holder = UiKit.Rect("ClaimHolder", card, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(600, 130));
        popup._claimBtnHolder = holder.Node;
        var claim = UiKit.TextButton("BtnClaim", holder.Node, new Vector2(0.5f), new Vector2(-148, 0), new Vector2(270, 116), "button_secondary", "CLAIM", 42);
        claim.OnClick.AddListener(popup.OnClickClaim);
        var x2 = UiKit.IconTextButton("BtnClaimX2", holder.Node, new Vector2(0.5f), new Vector2(148, 0), new Vector2(270, 116), "button_green", "ads", "CLAIM X2", 38);
        x2.OnClick.AddListener(popup.OnClickClaimX2);
        popup._btnClaimX2 = x2.Node;

        // Shares the claim holder's anchor and position, so only one of the two should be active
        // at a time; this one starts hidden.
        var seeYou = UiKit.Rect("TxtSeeYou", card, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(600, 120));
        UiKit.Image(seeYou, UiKit.Ui("panel"), UiPalette.Lilac);
        UiKit.Label("TxtSeeYouLine", seeYou.Node, "Come back tomorrow for your next gift!", 26, UiKit.Ink, TextAnchor.MiddleCenter, UiKit.Body,
                    UiKit.Rect("TxtSeeYouLineRect", seeYou.Node, new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(560, 40)));
        popup._txtNextGift = UiKit.Label("TxtNextGift", seeYou.Node, "", 32, UiKit.Violet, TextAnchor.MiddleCenter, UiKit.Display,
                    UiKit.Rect("TxtNextGiftRect", seeYou.Node, new Vector2(0.5f, 0), new Vector2(0, 32), new Vector2(560, 44)));
        popup._txtSeeYou = seeYou.Node;
        seeYou.Node.SetActive(false);
    }
}
