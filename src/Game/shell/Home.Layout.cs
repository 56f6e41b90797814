using System.Numerics;
using Engine;

namespace Corvane;

// The home screen in the 720 x 1280 canvas: the profile chip (avatar and name) and the coin counter with its
// "+" across the top, the cup counter under the coins, the city map card below them, buttons down each
// edge (events, daily tasks, daily reward with their red dots and the settings on the left; dolls, rating and
// album on the right), the chosen doll on the pedestal and the pulsing Play button at the bottom. Every press goes to a
// handler of the screen controls.
public sealed partial class Home
{
    /// <summary>Colour of the coin amount: the kit's gold, dark enough to read on white.</summary>
    public static readonly Color CoinInk = Color.FromHex("#E39B00");

    /// <summary>Scale the Play button pulses to.</summary>
    public const float PLAY_PULSE = 1.06f;

    /// <summary>Builds the home screen under the canvas; its buttons call <paramref name="ui"/>'s handlers.</summary>
    public static Home Build(Node canvas, UIController ui, IReadOnlyList<Sprite> dolls)
    {
        var rect = UiKit.Stretch("Home", canvas);
        var home = rect.Node.AddComponent<Home>();
        var elements = UiKit.Stretch("HomeElements", rect.Node).Node;
        home._listElement.Add(elements);

        BuildDoll(home, elements, dolls);
        BuildProfile(home, elements, ui);
        BuildCounters(home, elements, ui);
        BuildCityMap(home, elements);
        var events = EdgeButton("BtnEvent", elements, 0, 0, "event", "EVENTS", ui.OnClickShowEvent);
        home._redDotEvent = RedDot("RedDotEvent", events);
        var tasks = EdgeButton("BtnDailyTask", elements, 0, 1, "tasks", "TASKS", ui.OnClickShowDailyTask);
        home._redDotTask = RedDot("RedDotTask", tasks);
        home._redDotTask.SetActive(false);
        var daily = EdgeButton("BtnDailyReward", elements, 0, 2, "gift", "DAILY", ui.OnClickShowDailyReward);
        home._redDotDailyReward = RedDot("RedDotDailyReward", daily);
        home._dailyRewardBtn = daily;
        EdgeButton("BtnModel", elements, 1, 0, "dress", "DOLLS", ui.OnClickModel);
        EdgeButton("BtnRating", elements, 1, 1, "star_on", "RATE", ui.OnClickShowRating);
        EdgeButton("BtnAlbum", elements, 1, 2, "album", "ALBUM", ui.OnCLickAlbum);
        // Sound and language can be changed at home as well as in a game.
        EdgeButton("BtnSettingHome", elements, 0, 3, "settings", "OPTIONS", ui.OnClickSetting);
        home._btnPlay = BuildPlay(elements, ui);
        return home;
    }

    /// <summary>Shows the doll the player chose standing on the pedestal.</summary>
    public void UpdateModel()
    {
        var dolls = Gameplay.Instance?.ListModel;
        if (_doll == null || dolls == null || dolls.Count == 0) return;
        _doll.Sprite = dolls[UserData.ModelIndex(dolls.Count)];
    }

    private static void BuildDoll(Home home, Node elements, IReadOnlyList<Sprite> dolls)
    {
        var rect = UiKit.Rect("HomeDoll", elements, new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(188, 590), pivot: new Vector2(0.5f, 0f));
        var image = UiKit.Image(rect, dolls.Count > 0 ? dolls[UserData.ModelIndex(dolls.Count)] : null);
        image.PreserveAspect = true;
        home._doll = image;
    }

    private static void BuildProfile(Home home, Node elements, UIController ui)
    {
        var chip = UiKit.Rect("BtnProfile", elements, new Vector2(0, 1), new Vector2(160, -74), new Vector2(290, 96));
        UiKit.Button(chip, "panel").OnClick.AddListener(ui.OnClickShowProfile);
        var ring = UiKit.Rect("AvatarRing", chip.Node, new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(88, 88));
        UiKit.Image(ring, UiKit.Ui("cell_selected"));
        var avatar = UiKit.Rect("Avatar", ring.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(76, 76));
        home._image = UiKit.Image(avatar, UiKit.Icon("profile"));
        home._image.PreserveAspect = true;
        var name = UiKit.Stretch("NamePlayerRect", chip.Node, new Vector4(104, 8, 14, 8));
        home._txtNamePlayer = UiKit.Label("TxtNamePlayer", chip.Node, UserData.UserName, 32, UiKit.Ink, TextAnchor.MiddleLeft, rect: name);
    }

    private static void BuildCounters(Home home, Node elements, UIController ui)
    {
        var coins = UiKit.Rect("HomeCoinCounter", elements, new Vector2(1, 1), new Vector2(-142, -74), new Vector2(250, 84));
        UiKit.DropShadow(UiKit.Image(coins, UiKit.Ui("panel")), 4f);
        UiKit.IconImage("HomeCoinIcon", coins.Node, "coin", new Vector2(-94, 2), 68);
        home._txtCoin = UiKit.Label("TxtCoinHome", coins.Node, "0", 38, CoinInk, TextAnchor.MiddleCenter,
                                    rect: UiKit.Stretch("TxtCoinHomeRect", coins.Node, new Vector4(54, 4, 60, 4)));
        Coins.FitChip(home._txtCoin);
        ui.txtCoinHome = home._txtCoin;
        var plus = UiKit.Rect("BtnClaimCoin", coins.Node, new Vector2(1, 0.5f), new Vector2(-34, 0), new Vector2(58, 58));
        UiKit.Button(plus, "button_green").OnClick.AddListener(ui.OnClickClaimDiamond);
        UiKit.DropShadow(UiKit.Label("ClaimCoinPlus", plus.Node, "+", 46, Color.White), 2f);

        var cups = UiKit.Rect("HomeCupCounter", elements, new Vector2(1, 1), new Vector2(-112, -160), new Vector2(190, 68));
        UiKit.DropShadow(UiKit.Image(cups, UiKit.Ui("panel")), 4f);
        UiKit.IconImage("HomeCupIcon", cups.Node, "cup", new Vector2(-62, 2), 58);
        home._txtCups = UiKit.Label("TxtCups", cups.Node, "0", 36, UiKit.Violet, TextAnchor.MiddleCenter,
                                    rect: UiKit.Stretch("TxtCupsRect", cups.Node, new Vector4(50, 4, 10, 4)));
        Coins.FitChip(home._txtCups);
    }

    // The card the city map's pages fill, between the counters and the doll's head.
    private static void BuildCityMap(Home home, Node elements)
    {
        var map = UiKit.Rect("CityMap", elements, new Vector2(0.5f, 1), new Vector2(0, -332), new Vector2(380, 260));
        UiKit.DropShadow(UiKit.Image(map, UiKit.Ui("panel")), 5f);
        home.CityManager = CityManager.Build(map);
        home._vfxCity = map.Node;
    }

    // Play (and the doll above it) stand clear of the 100-unit band a bottom banner takes.
    private static Button BuildPlay(Node elements, UIController ui)
    {
        var play = UiKit.TextButton("BtnHomePlay", elements, new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(400, 132), "button_primary", "PLAY", 64);
        play.OnClick.AddListener(ui.OnClickShowMatching);
        play.Node.DoScale(PLAY_PULSE, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(play.Node);
        return play;
    }

    // A captioned white cell on the left (side 0) or right (side 1) edge, in row 0 to 2.
    private static Node EdgeButton(string name, Node parent, int side, int row, string icon, string caption, Action onClick)
    {
        var x = side == 0 ? 84f : -84f;
        var button = UIController.LabelledButton(name, parent, new Vector2(x, -420 - row * 166), icon, caption, out _, out _, new Vector2(side, 1));
        button.OnClick.AddListener(onClick);
        return button.Node;
    }

    private static Node RedDot(string name, Node button)
    {
        var dot = UiKit.Rect(name, button, new Vector2(1, 1), new Vector2(-10, -10), new Vector2(40, 40));
        UiKit.Image(dot, UiKit.Icon("red_dot"));
        return dot.Node;
    }
}
