using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>The pieces the progression's popups share: their art, coin counter, bars, coin flight and buttons that look disabled.</summary>
public static class ProgressKit
{
    /// <summary>Template path of one flying coin.</summary>
    public const string COIN_PATH = "Progress/Coin";

    /// <summary>Dark gold of coin amounts on white cards.</summary>
    public static readonly Color CoinInk = Color.FromHex("#E39B00");

    /// <summary>A picture of the progression's art under "Sprites/Ui/Progress/".</summary>
    public static Sprite? Art(string name) => UiKit.Ui("Progress/" + name);

    /// <summary>Registers the flying coin's template.</summary>
    public static Template RegisterCoin(TemplateRegistry registry) => registry.Register(COIN_PATH, () =>
    {
        var rect = RectTransform.Create("FlyCoin");
        rect.SizeDelta = new Vector2(64, 64);
        UiKit.IconImage(rect, UiKit.Icon("coin"));
        return rect.Node;
    });

    /// <summary>The coin counter top right of a popup card, with its icon as the coins' landing point.</summary>
    public static (Text Amount, Node Icon) CoinCounter(Node parent, string name, Vector2 anchor, Vector2 position)
    {
        var coins = UiKit.Rect(name, parent, anchor, position, new Vector2(220, 76));
        UiKit.DropShadow(UiKit.Image(coins, UiKit.Ui("panel")), 4f);
        var icon = UiKit.IconImage(name + "Icon", coins.Node, "coin", new Vector2(-74, 2), 60);
        var amount = UiKit.Label("TxtCoin", coins.Node, "0", 36, CoinInk, TextAnchor.MiddleCenter,
                                 rect: UiKit.Stretch("TxtCoinRect", coins.Node, new Vector4(56, 4, 12, 4)));
        return (amount, icon.Node);
    }

    /// <summary>A rounded bar with a horizontal fill and its caption on top.</summary>
    public static (Image Fill, Text Caption) Bar(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = 26)
    {
        var bar = UiKit.Rect(name, parent, anchor, position, size);
        UiKit.Image(bar, UiKit.Ui("progress_bg"));
        var fill = UiKit.Image(UiKit.Stretch(name + "Fill", bar.Node), UiKit.Ui("progress_fill"));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var caption = UiKit.Label(name + "Caption", bar.Node, "0/0", fontSize, UiKit.Ink);
        UiKit.DropShadow(caption, 1.5f);
        return (fill, caption);
    }

    /// <summary>The coin flight of a popup: a hidden frame above the card, the coins' parent and their landing point.</summary>
    public static CoinShower Coins(Node panel, Text counter, Node landing, Template? coin)
    {
        var layer = UiKit.Stretch("CoinLayer", panel);
        var shower = layer.Node.AddComponent<CoinShower>();
        var frame = UiKit.Stretch("FameCoin", layer.Node);
        shower._fameCoin = frame.Node;
        shower._PosListCoin = frame.Node;
        shower._coinPref = coin ?? Resources.Load<Template>(COIN_PATH);
        shower._endPos = landing;
        shower._TxtCoin = counter;
        frame.Node.SetActive(false);
        return shower;
    }

    /// <summary>Pictures of a button that can be pressed ([0]) and one that cannot yet ([1], greyed).</summary>
    public static Sprite?[] ClaimFaces(string live = "button_green") => [UiKit.Ui(live), Art("button_disabled")];
}
