using System.Numerics;
using Engine;

namespace Corvane;

// The scoreboard's template, in the 720 x 1280 canvas: under each doll, above the banner's band, a card with
// the avatar and name, and over it the score plate, which waits off the screen's edge until the judging.
// The camera of the judging puts the player's doll about 216 units from the left edge and the rival's about 552.
public sealed partial class ScoreController
{
    /// <summary>Template path of the scoreboard.</summary>
    public const string TEMPLATE_PATH = "Battle/ScoreController";

    /// <summary>Height of the bottom band kept free for a banner.</summary>
    public const float BANNER_BAND = UiKit.BANNER_BAND;

    /// <summary>Horizontal centre of the player's card and plate, from the left edge.</summary>
    public const float PLAYER_X = 210f;

    /// <summary>Horizontal centre of the rival's card and plate, from the right edge.</summary>
    public const float RIVAL_X = -170f;

    /// <summary>How far off its edge a plate waits and a side slides out to.</summary>
    public const float OFF_SCREEN = 420f;

    private static readonly Vector2 SideSize = new(380, 300);
    private static readonly Vector2 CardSize = new(330, 100);
    private static readonly Vector2 PlateSize = new(240, 110);

    /// <summary>Registers the scoreboard's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, Build);

    private static Node Build()
    {
        var rect = RectTransform.Create("UIScore");
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var board = rect.Node.AddComponent<ScoreController>();
        var player = BuildSide(rect.Node, "Player", isPlayer: true);
        var bot = BuildSide(rect.Node, "Bot", isPlayer: false);
        (board._imgPlayer, board._namePlayer, board._txtScorePlayer, board._famePlayer, board._posScorePlayer) = player.Parts;
        (board._imgBot, board._nameBot, board._txtScoreBot, board._fameBot, board._posScoreBot) = bot.Parts;
        board._frameScore = [player.Frame, bot.Frame];
        return rect.Node;
    }

    private static (FrameScorePlayer Frame, (Image, Text, Text, Node, Node) Parts) BuildSide(Node parent, string who, bool isPlayer)
    {
        var corner = new Vector2(isPlayer ? 0 : 1, 0);
        float x = isPlayer ? PLAYER_X : RIVAL_X;
        float outward = isPlayer ? -OFF_SCREEN : OFF_SCREEN;
        var side = UiKit.Rect("Side" + who, parent, corner, new Vector2(0, BANNER_BAND), SideSize, pivot: corner);

        var card = UiKit.Rect("Card" + who, side.Node, corner, new Vector2(x, 50), CardSize, pivot: new Vector2(0.5f));
        UiKit.DropShadow(UiKit.Image(card, UiKit.Ui("panel")), 4f);
        var avatarRect = UiKit.Rect("Avatar" + who, card.Node, new Vector2(0, 0.5f), new Vector2(56, 4), new Vector2(92, 92), pivot: new Vector2(0.5f));
        var avatar = UiKit.Image(avatarRect, null);
        avatar.PreserveAspect = true;
        var ring = UiKit.Rect("AvatarRing" + who, card.Node, new Vector2(0, 0.5f), new Vector2(56, 4), new Vector2(112, 112), pivot: new Vector2(0.5f));
        UiKit.Image(ring, UiKit.Ui("avatar_ring"));
        var name = UiKit.Label("Name" + who, card.Node, "", 30, UiKit.Ink, TextAnchor.MiddleCenter, UiKit.Body,
                               UiKit.Stretch("NameRect" + who, card.Node, new Vector4(112, 8, 12, 8)));

        var plate = UiKit.Rect("FrameScore" + who, side.Node, corner, new Vector2(x + outward, 160), PlateSize, pivot: new Vector2(0.5f));
        UiKit.Image(plate, UiKit.Ui("score_frame"));
        var numberRect = UiKit.Rect("Score" + who, plate.Node, new Vector2(0.5f), new Vector2(26, 4), new Vector2(150, 80));
        var number = UiKit.Label("Score" + who, plate.Node, "0", 56, Color.White, rect: numberRect);
        UiKit.DropShadow(number, 3f);
        var target = UiKit.Rect("PosScore" + who, plate.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10)).Node;

        var frame = side.Node.AddComponent<FrameScorePlayer>();
        frame._frameScore = plate;
        frame._finalPosX = x;
        frame._finalFramePosX = outward;
        return (frame, (avatar, name, number, plate.Node, target));
    }
}
