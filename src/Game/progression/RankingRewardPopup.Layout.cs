/*
 * Builds the node trees of the ranking popup and of a leaderboard row, and hands the nodes the
 * popup must reach later to its fields. Register registers the row first, because Build stores
 * that template in the popup for making rows at run time. Build then makes the frame and passes
 * the same card and popup through the banner, tabs, pages and bottom builders, which add their
 * nodes and wire clicks to the popup's own handlers. Nothing here loads event data: texts and
 * pictures left empty are placeholders, and ItemRanking.SetupPlayer and
 * ItemRewardEvent.SetUpReward fill those of the rows.
 */
using System.Numerics;
using Engine;

namespace Corvane;

// The ranking template: the event's banner with its preview, countdown and coin counter; the two tabs over a
// clipped strip holding the leaderboard (a scrolled list of striped rows) and the reward tiers side by side;
// at the bottom the download button with its hint, or the two play buttons; the download panel over them.
public sealed partial class RankingRewardPopup
{
    /// <summary>Template path of the popup.</summary>
    public const string TEMPLATE_PATH = "Popups/RankRewardPopup";

    /// <summary>Template path of one leaderboard row.</summary>
    public const string ROW_PATH = "Progress/RankRow";

    /// <summary>Width of one page of the strip; the rewards page sits this far right of the leaderboard.</summary>
    public const float PAGE_WIDTH = 720f;

    /// <summary>
    /// Height of the clipped strip, fitted to its neighbours: the window runs from 440 to 1040
    /// below the top of the 1200-high card, and the bottom buttons (centre 100 above the lower
    /// edge, 120 high) begin at 1040. A larger value would run under them unless the card grows
    /// too.
    /// </summary>
    private const float VIEW_HEIGHT = 600f;

    /// <summary>Registers the popup's and the row's templates.</summary>
    public static Template Register(TemplateRegistry registry)
    {
        var row = registry.Register(ROW_PATH, BuildRow);
        return registry.Register(TEMPLATE_PATH, () => Build(row));
    }

    /// <summary>
    /// Control reaches this through the lambda given to the registry, which captures the row
    /// template; the popup component comes from Frame and is wired in place.
    /// </summary>
    private static Node Build(Template row)
    {
        var card = PopupLayout.Frame<RankingRewardPopup>("RankRewardPopup", "", new Vector2(700, 1200), out var popup);
        // The frame hands back only the card and the popup, so its title is found by node name; if
        // that name changes, the lookup yields null and the field stays null without an error.
        popup._txtNameEvent = card.Node.FindDeep("TitleText")?.GetComponent<Text>();
        popup._itemRanking = row;
        popup.SptAvatar = [.. Resources.LoadAll<Sprite>("Avatar")];
        BuildBanner(card.Node, popup);
        BuildTabs(card.Node, popup);
        BuildPages(card.Node, popup);
        BuildBottom(card.Node, popup);
        popup.BtnClose = PopupLayout.Close(card.Node, popup.OnClosePopUp);
        return popup.Node;
    }

    private static void BuildBanner(Node card, RankingRewardPopup popup)
    {
        var banner = UiKit.Rect("EventBanner", card, new Vector2(0.5f, 1), new Vector2(0, -240), new Vector2(640, 200));
        UiKit.Image(banner, UiKit.Ui("panel"));
        var bg = UiKit.Stretch("BgEvent", banner.Node, new Vector4(6, 6, 6, 6));
        popup._bg_Ev = UiKit.Image(bg, null);
        banner.Node.AddComponent<RectMask2D>();
        var preview = UiKit.Rect("PreviewEvent", banner.Node, new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(160, 160));
        UiKit.DropShadow(UiKit.Image(preview, UiKit.Ui("cell_selected")), 4f);
        popup._preview_Ev = UiKit.IconImage(UiKit.Stretch("PreviewPicture", preview.Node, new Vector4(8, 8, 8, 8)), null);

        // The counter also returns its icon as a landing point for flying coins; this popup
        // discards it.
        var (coins, _) = ProgressKit.CoinCounter(banner.Node, "RankCoinCounter", new Vector2(1, 1), new Vector2(-140, -50));
        popup._txtGem = coins;
        // Hung on the parent of the amount label rather than on the label, so the button is
        // anchored to the parent's right edge and not to the text.
        var plus = UiKit.Rect("BtnClaimGem", coins.Node.Parent!, new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(54, 54));
        UiKit.Button(plus, "button_green").OnClick.AddListener(popup.OnClickClaimGem);
        UiKit.DropShadow(UiKit.Label("ClaimGemPlus", plus.Node, "+", 42, Color.White), 2f);

        var timer = UiKit.Rect("EventTimer", banner.Node, new Vector2(1, 0), new Vector2(-160, 46), new Vector2(280, 60));
        UiKit.Image(timer, UiKit.Ui("toast"));
        popup._txtTimeEvent = UiKit.Label("TxtTimeEvent", timer.Node, "", 28, Color.White);
    }

    private static void BuildTabs(Node card, RankingRewardPopup popup)
    {
        // Index 0 is the selected face and index 1 the idle one. Tab builds both buttons with the
        // idle face, so the template itself marks neither page as open.
        popup._spriteBtn = [UiKit.Ui("tab_selected"), UiKit.Ui("tab")];
        popup._btnRanking = Tab(card, "BtnRanking", -160, "RANKING", popup.OnClickRanking);
        popup._btnReward = Tab(card, "BtnRewards", 160, "REWARDS", popup.OnClickRewards);
    }

    /// <summary>
    /// Tabs differ in x, caption and handler only. At x -160 and 160 with a width of 300 they leave
    /// a gap of 20 between them.
    /// </summary>
    private static Button Tab(Node card, string name, float x, string caption, Action onClick)
    {
        var rect = UiKit.Rect(name, card, new Vector2(0.5f, 1), new Vector2(x, -390), new Vector2(300, 76));
        var button = UiKit.Button(rect, "tab");
        UiKit.DropShadow(UiKit.Label("Caption", rect.Node, caption, 32, UiKit.Ink), 1.5f);
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static void BuildPages(Node card, RankingRewardPopup popup)
    {
        var window = UiKit.Rect("InfoWindow", card, new Vector2(0.5f, 1), new Vector2(0, -440 - VIEW_HEIGHT / 2), new Vector2(640, VIEW_HEIGHT));
        window.Node.AddComponent<RectMask2D>();
        // The pivot at a quarter of the double-width strip is the centre of its first page (360 of
        // 1440), so position zero shows the leaderboard. Moving the strip to x = -PAGE_WIDTH
        // centres the rewards. Pages are 640 wide but 720 apart, so the neighbour starts 400 from
        // the centre, outside the window's half width of 320.
        var strip = UiKit.Rect("RectInforGame", window.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(PAGE_WIDTH * 2, VIEW_HEIGHT), pivot: new Vector2(0.25f, 0.5f));
        popup._rectInforGame = strip;

        var board = UiKit.Rect("Leaderboard", strip.Node, new Vector2(0, 0.5f), new Vector2(PAGE_WIDTH / 2, 0), new Vector2(640, VIEW_HEIGHT));
        UiKit.Image(board, UiKit.Ui("panel"), raycast: true);
        // The scrolled height is fixed here for FIELD rows at ROW_STEP, not measured from the rows
        // added, so a change to the row count or spacing has to go through those constants.
        var content = PopupLayout.ScrollList(board, 10, new Vector2(620, ROW_STEP * FIELD), contentName: "ContentRank").Content!;
        popup._ContentRank = content;
        popup._parentRank = content.Node;

        var rewards = UiKit.Rect("Rewards", strip.Node, new Vector2(0, 0.5f), new Vector2(PAGE_WIDTH * 1.5f, 0), new Vector2(640, VIEW_HEIGHT));
        UiKit.Image(rewards, UiKit.Ui("panel"));
        // Rows are added in tier order, so their order matches what RankTiers.Of returns: rank 30
        // gives tier 5, whose row reads "Rank 26-55".
        for (int k = 0; k < RankTiers.Thresholds.Length; k++) popup.itemRewardEvents.Add(BuildRewardRow(rewards.Node, k));
        popup._txtYourReward = UiKit.Label("TxtYourReward", rewards.Node, "", 30, UiKit.Violet, TextAnchor.MiddleCenter, UiKit.Display,
                                           UiKit.Rect("TxtYourRewardRect", rewards.Node, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(600, 44)));
    }

    private static ItemRewardEvent BuildRewardRow(Node page, int tier)
    {
        // Rows step down by 64 from 44 below the top. The eighth (tier 7) is centred at 492 and
        // ends at 522, just above the player's reward line, which starts at 544; a ninth tier
        // would need a smaller step or a taller page.
        var row = UiKit.Rect("RewardTier" + tier, page, new Vector2(0.5f, 1), new Vector2(0, -44 - tier * 64), new Vector2(600, 60));
        UiKit.Image(row, ProgressKit.Art(tier % 2 == 0 ? "row_rank_striped" : "row_rank"));
        var item = row.Node.AddComponent<ItemRewardEvent>();
        // The highlight is added before the medal and texts so that it lies behind them and over
        // the stripe. It starts hidden, and MarkCurrent switches it.
        var current = UiKit.Stretch("CurrentTier", row.Node);
        UiKit.Image(current, ProgressKit.Art("row_rank_player"));
        item._current = current.Node;
        current.Node.SetActive(false);
        var medal = UiKit.Rect("TierMedal", row.Node, new Vector2(0, 0.5f), new Vector2(50, 2), new Vector2(48, 56));
        item._medal = UiKit.IconImage(medal, null);
        item._txtRanks = UiKit.Label("TxtRanks", row.Node, "", 28, UiKit.Ink, TextAnchor.MiddleLeft, UiKit.Body,
                                     UiKit.Rect("TxtRanksRect", row.Node, new Vector2(0, 0.5f), new Vector2(96, 0), new Vector2(260, 44), pivot: new Vector2(0, 0.5f)));
        UiKit.IconImage("TierCoin", row.Node, "coin", new Vector2(120, 0), 42);
        item._txtGem = UiKit.Label("TxtGemTier", row.Node, "", 30, ProgressKit.CoinInk, TextAnchor.MiddleLeft, UiKit.Display,
                                   UiKit.Rect("TxtGemTierRect", row.Node, new Vector2(0.5f), new Vector2(220, 0), new Vector2(150, 44)));
        return item;
    }

    /// <summary>
    /// The play buttons and the download button take the same place on the card, and neither group
    /// is hidden here; the popup receives both nodes so it can switch between them.
    /// </summary>
    private static void BuildBottom(Node card, RankingRewardPopup popup)
    {
        var play = UiKit.Rect("PlayGame", card, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(640, 120));
        popup._playGame = play.Node;
        var ads = UiKit.IconTextButton("BtnPlayAds", play.Node, new Vector2(0.5f), new Vector2(-158, 0), new Vector2(296, 112), "button_green", "ads", "PLAY");
        ads.OnClick.AddListener(popup.OnClickGameByAds);
        // The caption is taken from GAME_PRICE, so the price shown follows the constant.
        var gem = UiKit.IconTextButton("BtnPlayCoins", play.Node, new Vector2(0.5f), new Vector2(158, 0), new Vector2(296, 112), "button_gold", "coin", GAME_PRICE.ToString());
        gem.OnClick.AddListener(popup.OnClickGameByGem);

        var download = UiKit.Rect("DownloadAsset", card, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(640, 120));
        popup._downloadAsset = download.Node;
        var button = UiKit.TextButton("BtnDownload", download.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(400, 112), "button_primary", "DOWNLOAD", 40);
        // Moves the caption's left edge in by 60, shifting the centred text 30 to the right to
        // make room for the icon, which covers 32 to 88 from the button's left edge. First throws
        // if the button has no child named "Caption", so this depends on how UiKit names it.
        button.Node.Children.First(c => c.Name == "Caption").GetComponent<RectTransform>()!.OffsetMin = new Vector2(60, 0);
        UiKit.IconImage("DownloadIcon", button.Node, "download", new Vector2(-140, 2), 56);
        button.OnClick.AddListener(popup.OnClickDownLoadAsset);
        var hand = UiKit.IconImage(UiKit.Rect("TutDownload", download.Node, new Vector2(0.5f), new Vector2(170, -40), new Vector2(96 * TapHand.ASPECT, 96)), TapHand.Picture);
        // Shrinks to 85% and back in a one-second cycle without end; the link ties the tween to
        // the hand's node, so it does not outlive it.
        hand.Node.DoScale(0.85f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(hand.Node);
        popup._tutDownLoad = hand.Node;

        // Comes last because the panel's component needs the download button's node.
        popup.DownLoadAssets = BuildDownloadPanel(card, popup, button.Node);
    }

    /// <summary>
    /// Builds the panel in its starting state: the progress card with an empty bar and the loading
    /// caption, while the success caption, the play button and the panel itself are hidden. The
    /// component gets the nodes to change that state, plus the popup and the download button.
    /// </summary>
    private static DownloadAssets BuildDownloadPanel(Node card, RankingRewardPopup popup, Node downloadButton)
    {
        var panel = UiKit.Rect("DownloadPanel", card, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(640, 150));
        var assets = panel.Node.AddComponent<DownloadAssets>();
        assets._rankingRewardPopup = popup;
        assets._btnDownLoad = downloadButton;

        var progress = UiKit.Stretch("DownloadProgress", panel.Node);
        UiKit.DropShadow(UiKit.Image(progress, UiKit.Ui("panel"), UiPalette.Lilac), 4f);
        assets._downLoadProgress = progress.Node;
        var loading = UiKit.Label("TxtDownloading", progress.Node, "Downloading event...", 28, UiKit.Ink, TextAnchor.MiddleCenter, UiKit.Body,
                                  UiKit.Rect("TxtDownloadingRect", progress.Node, new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(600, 40)));
        assets._Loading = loading.Node;
        // Shares its place with the loading caption, so only one of the two is meant to be visible
        // at a time.
        var success = UiKit.Label("TxtDownloaded", progress.Node, "Download complete!", 28, UiPalette.Green, TextAnchor.MiddleCenter, UiKit.Display,
                                  UiKit.Rect("TxtDownloadedRect", progress.Node, new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(600, 40)));
        assets._success = success.Node;
        success.Node.SetActive(false);
        var (fill, caption) = ProgressKit.Bar(progress.Node, "DownloadBar", new Vector2(0.5f, 0), new Vector2(0, 46), new Vector2(540, 44), 28);
        assets._progressFill = fill;
        assets._txtLoading = caption;

        var play = UiKit.TextButton("BtnPlayEvent", panel.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(360, 112), "button_green", "LET'S PLAY!", 38);
        play.OnClick.AddListener(popup.ShowPlayButtons);
        assets._btnPlayGameEvent = play.Node;
        play.Node.SetActive(false);
        panel.Node.SetActive(false);
        return assets;
    }

    /// <summary>
    /// Builds the row that ItemRanking.SetupPlayer fills. It has no parent, being a template root,
    /// and is anchored to the top centre so rows can be placed downwards from the top of the list.
    /// </summary>
    private static Node BuildRow()
    {
        // Eight units shorter than ROW_STEP, which leaves a gap between rows stacked at that step.
        var root = UiKit.Rect("ItemRanking", null, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, ROW_STEP - 8));
        var item = root.Node.AddComponent<ItemRanking>();
        // The striped picture must be set here: for rivals SetupPlayer only turns the frame on for
        // odd ranks and off for even ones, and assigns a sprite for the player's row alone.
        item._frame = UiKit.Image(root, ProgressKit.Art("row_rank_striped"));
        item._itemSpritePlayer = ProgressKit.Art("row_rank_player");
        var medal = UiKit.Rect("RankMedal", root.Node, new Vector2(0, 0.5f), new Vector2(52, 2), new Vector2(60, 70));
        item._medal = UiKit.IconImage(medal, null);
        // Centred on the same x as the medal, since SetupPlayer shows the medal for ranks 1 to 3
        // and the number for the rest.
        item._txtRanking = UiKit.Label("TxtRanking", root.Node, "", 32, UiKit.Violet, TextAnchor.MiddleCenter, UiKit.Display,
                                       UiKit.Rect("TxtRankingRect", root.Node, new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(90, 50)));
        var ring = UiKit.Rect("AvatarRing", root.Node, new Vector2(0, 0.5f), new Vector2(140, 0), new Vector2(76, 76));
        UiKit.Image(ring, UiKit.Ui("cell"));
        item._avatar = UiKit.IconImage(UiKit.Stretch("Avatar", ring.Node, new Vector4(5, 5, 5, 5)), null);
        item._txtName = UiKit.Label("TxtName", root.Node, "", 28, UiKit.Ink, TextAnchor.MiddleLeft, UiKit.Body,
                                    UiKit.Rect("TxtNameRect", root.Node, new Vector2(0, 0.5f), new Vector2(192, 0), new Vector2(260, 44), pivot: new Vector2(0, 0.5f)));
        UiKit.IconImage("PointsIcon", root.Node, "star_on", new Vector2(150, 0), 40);
        // Holds event points despite the field's name, hence the star beside it instead of a coin;
        // SetupPlayer cuts the fraction, so 12.9 shows as 12.
        item._txtGem = UiKit.Label("TxtPoints", root.Node, "", 30, UiKit.Violet, TextAnchor.MiddleLeft, UiKit.Display,
                                   UiKit.Rect("TxtPointsRect", root.Node, new Vector2(0.5f), new Vector2(240, 0), new Vector2(120, 44)));
        return root.Node;
    }
}
