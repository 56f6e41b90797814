using System.Numerics;
using Engine;

namespace Corvane;

// The matchmaking template: the split background, the dark backdrop, the slash, the player's card and the
// rival's card with its reel, the VS badge, the theme panel with the eight tiles in a ring, and Play.
public sealed partial class Matching
{
    /// <summary>Template path, as the popup manager loads it.</summary>
    public const string TEMPLATE_PATH = "Popups/MatchingPopup";

    /// <summary>The roulette's tiles in roulette order: around the ring, top row left to right, then bottom row back.</summary>
    public static readonly THEME[] TileOrder =
        [THEME.CASUAL, THEME.COLLEGE, THEME.SUMMER, THEME.STAGE, THEME.PARTY, THEME.WEDDING, THEME.SPORT, THEME.COSPLAY];

    /// <summary>Size of a player card.</summary>
    public static readonly Vector2 CardSize = new(280f, 360f);

    /// <summary>Where the Play button sits: its bottom edge clears the 100-unit band a bottom banner takes.</summary>
    public static readonly Vector2 PlayPosition = new(0f, -455f);

    /// <summary>Size of the Play button.</summary>
    public static readonly Vector2 PlaySize = new(380f, 130f);

    private static readonly Vector2 AvatarWindow = new(220f, 240f);
    private static readonly Vector2 AvatarWindowCentre = new(0f, 33f);
    private static readonly Vector2 NameBandCentre = new(0f, -128f);
    private const float ReelStep = 250f;
    private const float ReelScale = 0.86f;
    private const float SlashAngle = -17f;

    /// <summary>Registers the popup's template; <paramref name="sparkle"/> is the bursts' twinkle.</summary>
    public static Template Register(TemplateRegistry registry, Sprite sparkle) =>
        registry.Register(TEMPLATE_PATH, () => Build(sparkle));

    private static Node Build(Sprite sparkle)
    {
        var panelRect = PopupLayout.FullScreen<Matching>("MatchingPopup", out var popup);

        BuildBackground(popup, panelRect.Node);
        BuildSlash(popup, panelRect.Node);
        BuildThemes(popup, panelRect.Node, sparkle);
        BuildPlayerCard(popup, panelRect.Node);
        BuildRivalCard(popup, panelRect.Node);

        var vs = UiKit.Rect("Vs", panelRect.Node, new Vector2(0.5f), new Vector2(0f, 50f), new Vector2(220f));
        UiKit.Image(vs, UiKit.Ui("vs_badge"));
        popup._Vs = vs;
        popup._battleImpact = UiBurst.Build("BattleImpact", panelRect.Node, sparkle, 16, 70f, 140f, 320f);

        var play = UiKit.TextButton("BtnPlay", panelRect.Node, new Vector2(0.5f), PlayPosition, PlaySize, "button_primary", "PLAY", 60);
        play.OnClick.AddListener(popup.OnClickPlay);
        popup._btnPlay = play.GetComponent<RectTransform>();
        // The first game's walk-through points at Play here too, between the home screen and the game; the
        // roulette fills the room a caption would take.
        var playRect = popup._btnPlay;
        popup._handTut = TapHand.Build("HandMatchingPlay", play.Node, () => playRect).Node;
        popup._handTut.SetActive(false);

        popup._posPlayer = new Vector3(-100f, 60f, 0f);
        popup._posBot = new Vector3(100f, 20f, 0f);
        // The burst goes off where the two cards touch.
        popup._battleImpact.Node.LocalPosition = (popup._posPlayer + popup._posBot) / 2f;
        popup._posFindThemes = new Vector3(180f, 400f, 0f);
        return popup.Node;
    }

    // Two halves meeting on a diagonal (the player's pink above, the rival's violet below), and a dark
    // backdrop over them that lifts when the roulette comes.
    private static void BuildBackground(Matching popup, Node parent)
    {
        foreach (var (name, fromTopRight, pivotY) in new[] { ("BgSplitTop", true, 120f / 760f), ("BgSplitBottom", false, 640f / 760f) })
        {
            var rect = UiKit.Rect(name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(0f, 760f), new Vector2(0.5f, pivotY));
            // Full width whatever the screen's shape.
            rect.AnchorMin = new Vector2(0f, 0.5f);
            rect.AnchorMax = new Vector2(1f, 0.5f);
            rect.AnchoredPosition = Vector2.Zero;
            var image = UiKit.Image(rect, UiKit.Ui("Matching/" + (fromTopRight ? "bg_split_top" : "bg_split_bottom")));
            var half = rect.Node.AddComponent<BgSplit>();
            half._range = fromTopRight ? [1f, 0f] : [0f, 1f];
            half._image = image;
            half._rect = rect;
            popup._bgSplit.Add(half);
        }
        var backdrop = UiKit.Stretch("BgMask", parent, new Vector4(-100, -100, -100, -100));
        UiKit.Image(backdrop, UiKit.Ui("mask_dim"), new Color(0.1f, 0.02f, 0.2f, 0.45f));
        popup._bgMask = backdrop.Node.AddComponent<CanvasGroup>();
    }

    private static void BuildSlash(Matching popup, Node parent)
    {
        // The glow is a thin streak: grown ten times it sweeps a band across the screen instead of covering it
        // all, which the software renderer would pay for in every pixel.
        var glow = UiKit.Rect("SlashGlow", parent, new Vector2(0.5f), new Vector2(0f, 50f), new Vector2(900f, 24f));
        glow.Node.LocalEulerAngles = new Vector3(0f, 0f, SlashAngle);
        popup._slashGlow = UiKit.Image(glow, UiKit.Ui("slash"), new Color(1f, 0.95f, 1f, 1f));
        var slash = UiKit.Rect("Slash", parent, new Vector2(0.5f), new Vector2(0f, 50f), new Vector2(900f, 100f));
        slash.Node.LocalEulerAngles = new Vector3(0f, 0f, SlashAngle);
        popup._slash = UiKit.Image(slash, UiKit.Ui("slash"), new Color(1f, 0.95f, 1f, 1f));
    }

    private static RectTransform Card(string name, Node parent, string art, Vector2 at)
    {
        var card = UiKit.Rect(name, parent, new Vector2(0.5f), at, CardSize);
        UiKit.DropShadow(UiKit.Image(card, UiKit.Ui("Matching/" + art)), 6f);
        return card;
    }

    private static void BuildPlayerCard(Matching popup, Node parent)
    {
        var card = Card("PlayerCard", parent, "card_player", new Vector2(-720f, 400f));
        var avatar = UiKit.Rect("AvatarPlayer", card.Node, new Vector2(0.5f), AvatarWindowCentre, AvatarWindow - new Vector2(16f));
        popup._imgAvatarPLayer = UiKit.Image(avatar, null);
        popup._imgAvatarPLayer.PreserveAspect = true;
        var name = UiKit.Rect("TxtNamePlayer", card.Node, new Vector2(0.5f), NameBandCentre, new Vector2(220f, 56f));
        popup._txtNamePlayer = UiKit.Label("TxtNamePlayer", card.Node, "", 30, Color.White, rect: name);
        UiKit.DropShadow(popup._txtNamePlayer, 2f);
        popup._player = card;
    }

    // The rival's card holds the reel: three pictures that slide down through the clipped avatar window.
    private static void BuildRivalCard(Matching popup, Node parent)
    {
        var card = Card("BotCard", parent, "card_rival", new Vector2(720f, -300f));
        var window = UiKit.Rect("Reel", card.Node, new Vector2(0.5f), AvatarWindowCentre, AvatarWindow);
        window.Node.AddComponent<RectMask2D>();
        var roll = window.Node.AddComponent<AvatarRoll>();
        roll._listDefaultPos = [0f, ReelStep, -ReelStep];
        roll._listDefaultItem = Enumerable.Range(0, 3).Select(i =>
        {
            var picture = UiKit.Rect("ReelPicture" + i, window.Node, new Vector2(0.5f), new Vector2(0f, roll._listDefaultPos[i]), new Vector2(256f));
            picture.Node.LocalScale = new Vector3(ReelScale, ReelScale, 1f);
            UiKit.Image(picture, null);
            return picture;
        }).ToArray();
        var name = UiKit.Rect("TxtNameBot", card.Node, new Vector2(0.5f), NameBandCentre, new Vector2(220f, 56f));
        roll._botNameText = UiKit.Label("TxtNameBot", card.Node, "", 30, Color.White, rect: name);
        UiKit.DropShadow(roll._botNameText, 2f);
        popup._botName.Add(name.Node);
        popup._avatarRoll = roll;
        popup._bot = card;
    }

    // The theme panel: a white card with its title and the tiles around a ring of four by two.
    private static void BuildThemes(Matching popup, Node parent, Sprite sparkle)
    {
        var panel = UiKit.Rect("Themes", parent, new Vector2(0.5f), new Vector2(0f, -115f), new Vector2(680f, 500f));
        UiKit.DropShadow(UiKit.Image(panel, UiKit.Ui("panel")), 6f);
        popup._themes = panel;
        popup._themesCanvas = panel.Node.AddComponent<CanvasGroup>();
        var title = UiKit.Rect("ThemesTitle", panel.Node, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(600f, 56f));
        UiKit.Label("ThemesTitle", panel.Node, "CHOOSING THE THEME", 36, UiKit.Violet, rect: title);

        for (int i = 0; i < TileOrder.Length; i++)
        {
            // Ring order: 0..3 along the top row, 4..7 back along the bottom row.
            int column = i < 4 ? i : 7 - i;
            float x = -240f + column * 160f, y = i < 4 ? 75f : -135f;
            popup._listTheme.Add(BuildTile(panel.Node, TileOrder[i], new Vector2(x, y)));
        }
        popup._themesVfx_prf = UiBurst.Build("ThemesVfx", panel.Node, sparkle, 12, 50f, 70f, 150f);
    }

    private static ThemeItem BuildTile(Node parent, THEME theme, Vector2 at)
    {
        string lower = theme.ToString().ToLowerInvariant();
        var rect = UiKit.Rect("Theme_" + theme, parent, new Vector2(0.5f), at, new Vector2(140f));
        var tile = rect.Node.AddComponent<ThemeItem>();
        tile._themeItem = theme;
        var frame = UiKit.Rect("BorderChosen", rect.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(176f));
        UiKit.Image(frame, UiKit.Ui("Matching/theme_frame"));
        tile._borderChosen = frame.Node;
        var picture = UiKit.Rect("ThemeImg", rect.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(140f));
        tile._themeImg = UiKit.Image(picture, UiKit.Ui("Themes/theme_" + lower));
        var flash = UiKit.Rect("Flash", rect.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(132f));
        tile._flash = UiKit.Image(flash, UiKit.Ui("panel"));
        tile._flashGroup = flash.Node.AddComponent<CanvasGroup>();
        flash.Node.SetActive(false);
        var caption = UiKit.Rect("ThemeName", rect.Node, new Vector2(0.5f), new Vector2(0f, -88f), new Vector2(160f, 32f));
        tile._themeNameText = UiKit.Label("ThemeName", rect.Node, theme.ToString(), 24, UiKit.Ink, rect: caption);
        return tile;
    }
}
