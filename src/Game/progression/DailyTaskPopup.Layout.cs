/*
 * Builds the node tree of the daily tasks popup and fills the fields that the rest of the class
 * works on. Register hands Build to the registry; Build creates the popup component first, and
 * BuildRow and BuildBonus then attach their nodes under its card and wire the buttons. Saved
 * progress is not read here, so bars, captions and claim states hold starting values until
 * SetupDaily runs. A mission's position in DayMissions is also its index in the saved claim marks.
 */
using System.Numerics;
using Engine;

namespace Corvane;

// The daily tasks' template: the shared popup frame with "DAILY TASKS", the coin counter, three mission rows
// (icon, task, progress bar, reward and Claim), and the bonus strip below them: the claimed-missions bar and
// the chest that pays the bonus once every mission is claimed.
public sealed partial class DailyTaskPopup
{
    /// <summary>Template path of the popup.</summary>
    public const string TEMPLATE_PATH = "Popups/DailyTaskPopup";

    /// <summary>The three missions of a day: type, target, reward, caption and icon.</summary>
    public static readonly (Configs.MISSION_TYPE Type, int Target, int Reward, string Caption, string Icon)[] DayMissions =
    [
        (Configs.MISSION_TYPE.WIN_GAME, 3, 100, "Win 3 battles", "cup"),
        (Configs.MISSION_TYPE.BUY_ITEM, 2, 100, "Buy 2 items", "dress"),
        (Configs.MISSION_TYPE.COMPLETED_GAME, 5, 150, "Play 5 battles", "play"),
    ];

    /// <summary>Registers the popup's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, Build);

    private static Node Build()
    {
        var card = PopupLayout.Frame<DailyTaskPopup>("DailyTaskPopup", "DAILY TASKS", new Vector2(660, 1000), out var popup);
        var (counter, landing) = ProgressKit.CoinCounter(card.Node, "TaskCoinCounter", new Vector2(0.5f, 1), new Vector2(0, -150));
        // List order is the mission index: SetupRows passes it to Mission.Setup and RefreshClaimed
        // asks UserData.CheckUnlockDaily for it, so reordering DayMissions ties existing claim
        // marks to other missions.
        for (int i = 0; i < DayMissions.Length; i++) popup._listMision.Add(BuildRow(card.Node, i, popup));
        BuildBonus(card.Node, popup);
        PopupLayout.Close(card.Node, popup.OnClickClose);
        // Needs the counter and landing made above. While this field is null, IsClick is false and
        // ShowCoinEff does nothing.
        popup._coins = ProgressKit.Coins(card.Node, counter, landing, null);
        return popup.Node;
    }

    private static Mission BuildRow(Node card, int index, DailyTaskPopup popup)
    {
        var spec = DayMissions[index];
        // Rows are 185 apart and 170 high, which leaves 15 between them: the offsets are -300,
        // -485 and -670. With centre pivots the last row ends 755 below the card's top and the
        // bonus strip begins at 785, so a fourth row at -855 would run into it.
        var row = UiKit.Rect("Mission" + index, card, new Vector2(0.5f, 1), new Vector2(0, -300 - index * 185), new Vector2(600, 170));
        UiKit.DropShadow(UiKit.Image(row, ProgressArt("row_mission")), 4f);
        var mission = row.Node.AddComponent<Mission>();
        mission._type = spec.Type;
        mission._countTaskOffset = spec.Target;
        mission._currentCoin = spec.Reward;

        var badge = UiKit.Rect("MissionIcon", row.Node, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(100, 100));
        UiKit.Image(badge, UiKit.Ui("cell_selected"));
        UiKit.IconImage("Icon", badge.Node, spec.Icon, Vector2.Zero, 66);
        UiKit.Label("TxtMission", row.Node, spec.Caption, 30, UiKit.Ink, TextAnchor.MiddleLeft, UiKit.Body,
                    UiKit.Rect("TxtMissionRect", row.Node, new Vector2(0, 1), new Vector2(135, -40), new Vector2(280, 44), pivot: new Vector2(0, 0.5f)));
        var (fill, caption) = ProgressKit.Bar(row.Node, "MissionBar", new Vector2(0, 0), new Vector2(275, 50), new Vector2(280, 40), 24);
        mission._progress = fill;
        mission._txtProgress = caption;

        var reward = UiKit.Rect("MissionReward", row.Node, new Vector2(1, 1), new Vector2(-95, -40), new Vector2(160, 50));
        UiKit.IconImage("RewardCoin", reward.Node, "coin", new Vector2(-50, 0), 44);
        mission._txtCoin = UiKit.Label("TxtCoinMission", reward.Node, "+0", 32, ProgressKit.CoinInk, TextAnchor.MiddleLeft,
                                       rect: UiKit.Stretch("TxtCoinMissionRect", reward.Node, new Vector4(58, 0, 0, 0)));
        var claim = UiKit.TextButton("BtnClaimMission", row.Node, new Vector2(1, 0), new Vector2(-95, 52), new Vector2(160, 74), "button_green", "CLAIM", 30);
        claim.OnClick.AddListener(mission.OnClickClaim);
        mission._btnClaim = claim;
        mission._btnSprite = ProgressKit.ClaimFaces();
        mission._targetPos = reward.Node;

        // Veil and tick start inactive, so a new row looks unclaimed until they are switched on.
        var done = UiKit.Stretch("LayerCompleted", row.Node, new Vector4(4, 4, 4, 4));
        UiKit.Image(done, UiKit.Ui("panel"), Color.White.WithAlpha(0.55f));
        mission._layerCompleted = done.Node;
        var tick = UiKit.IconImage("IconCompleted", row.Node, "tick", new Vector2(205, -10), 90);
        mission._iconComnpleted = tick.Node;
        done.Node.SetActive(false);
        tick.Node.SetActive(false);
        return mission;
    }

    private static void BuildBonus(Node card, DailyTaskPopup popup)
    {
        var strip = UiKit.Rect("BonusStrip", card, new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(600, 170));
        UiKit.DropShadow(UiKit.Image(strip, UiKit.Ui("panel"), UiPalette.Lilac), 4f);
        UiKit.Label("TxtBonus", strip.Node, "Claim every task for a bonus", 26, UiKit.Ink, TextAnchor.MiddleLeft, UiKit.Body,
                    UiKit.Rect("TxtBonusRect", strip.Node, new Vector2(0, 1), new Vector2(30, -42), new Vector2(380, 40), pivot: new Vector2(0, 0.5f)));
        var (fill, caption) = ProgressKit.Bar(strip.Node, "TaskBar", new Vector2(0, 0), new Vector2(215, 56), new Vector2(370, 46));
        // RefreshClaimed drives both: with two of three missions claimed the fill is about 0.67
        // and the caption reads "2/3".
        popup._imgProgress = fill;
        popup._txtProgressBar = caption;

        var chest = UiKit.Rect("BonusChest", strip.Node, new Vector2(1, 0.5f), new Vector2(-90, 22), new Vector2(120, 100));
        UiKit.IconImage(chest, ProgressArt("chest"));
        popup._PosCoin = chest.Node;
        // The amount is written once, at build time: CurrentGem 300 gives "+300". OnClickClaim
        // pays the field's value at the click, so code that changes CurrentGem must change this
        // caption too.
        var claim = UiKit.TextButton("BtnClaimBonus", strip.Node, new Vector2(1, 0), new Vector2(-90, 38), new Vector2(150, 60), "button_gold", "+" + popup.CurrentGem, 28);
        claim.OnClick.AddListener(popup.OnClickClaim);
        popup._btnClaim = claim;
        // RefreshClaimed takes entry 0 when every mission is claimed and entry 1 otherwise, so the
        // array must hold two faces in that order.
        popup._spriteBtn = ProgressKit.ClaimFaces("button_gold");
        var tick = UiKit.IconImage("TickTask", strip.Node, "tick", new Vector2(250, 0), 96);
        popup._tickTask = tick.Node;
        // Hidden until RefreshClaimed finds the bonus already paid or OnClickClaim pays it.
        tick.Node.SetActive(false);
    }

    private static Sprite? ProgressArt(string name) => ProgressKit.Art(name);
}
