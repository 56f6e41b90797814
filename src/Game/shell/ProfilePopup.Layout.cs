/*
 * Builds the node trees of the profile popup and of a single avatar button, and registers both
 * builders as templates. Build makes the shared frame, then BuildName, BuildStats and BuildGrid
 * each add a section to the card and store the controls they create in the popup's fields.
 * SetUpProfile works through those fields when it writes the name and numbers and fills the grid,
 * which is left empty here.
 */
using System.Numerics;
using Engine;

namespace Corvane;

// The profile's template: the shared popup frame with "PROFILE"; the large avatar in its ring beside the name
// field and its edit button; three statistic tiles; and the scrolling grid of avatars to pick from.
public sealed partial class ProfilePopup
{
    /// <summary>Template path of the popup.</summary>
    public const string TEMPLATE_PATH = "Popups/ProfilePopup";

    /// <summary>Template path of one avatar button.</summary>
    public const string AVATAR_PATH = "Popups/ChooseAvatar";

    /// <summary>Title of the card.</summary>
    public const string TITLE = "PROFILE";

    /// <summary>Caption of the name's edit button.</summary>
    public const string EDIT_CAPTION = "EDIT";

    /// <summary>Captions of the three statistic tiles: games, wins, best score.</summary>
    public static readonly string[] StatCaptions = ["Games", "Wins", "Best Score"];

    /// <summary>Caption over the avatar grid.</summary>
    public const string AVATAR_CAPTION = "Choose your avatar";

    /// <summary>
    /// Used for both the grid's cells and the button's own size, so the two stay equal. Four
    /// columns with three gaps of 12 take 4 * 130 + 36 = 556 of the 576 wide content; above 135 the
    /// row would no longer fit.
    /// </summary>
    private const float AVATAR_CELL = 130f;

    private static readonly Vector2 CardSize = new(660, 1100);

    /// <summary>Registers the popup's template and its avatar button's.</summary>
    public static Template Register(TemplateRegistry registry)
    {
        // The avatar template has to exist first, because the popup's builder captures it.
        var avatar = registry.Register(AVATAR_PATH, BuildAvatar);
        return registry.Register(TEMPLATE_PATH, () => Build(avatar));
    }

    /// <summary>
    /// Returns the popup's root rather than the card, so the mask behind the card belongs to the
    /// template too.
    /// </summary>
    private static Node Build(Template avatar)
    {
        var card = PopupLayout.Frame<ProfilePopup>("ProfilePopup", TITLE, CardSize, out var popup);
        // SetUpProfile instantiates this template once per avatar sprite.
        popup._chooseAvatarPrf = avatar;

        var ring = UiKit.Rect("AvatarRing", card.Node, new Vector2(0, 1), new Vector2(140, -230), new Vector2(180, 180));
        UiKit.DropShadow(UiKit.Image(ring, UiKit.Ui("cell_selected")), 4f);
        popup._avatarImg = UiKit.Image(UiKit.Centered("AvatarImg", ring.Node, new Vector2(156, 156)), UiKit.Icon("profile"));

        BuildName(card.Node, popup);
        BuildStats(card.Node, popup);
        BuildGrid(card.Node, popup);
        var close = PopupLayout.Close(card.Node, popup.OnClickClose);
        // Escape goes through the same button as a tap; the empty second list leaves Enter with
        // nothing to press.
        PopupKeys.Wire(popup.Node, [close], []);
        return popup.Node;
    }

    private static void BuildName(Node card, ProfilePopup popup)
    {
        var box = UiKit.Rect("InputName", card, new Vector2(0, 1), new Vector2(430, -195), new Vector2(360, 84));
        UiKit.Image(box, UiKit.Ui("panel"), UiPalette.Lilac, raycast: true);
        var text = UiKit.Label("TxtName", box.Node, "", 38, UiKit.Ink, TextAnchor.MiddleCenter, UiKit.Display,
                               UiKit.Stretch("TxtNameRect", box.Node, new Vector4(16, 0, 16, 0)));
        var field = box.Node.AddComponent<InputField>();
        field.TextComponent = text;
        // The event's text is ignored because ChangName reads the field itself, and puts the
        // stored name back when the length is refused.
        field.OnEndEdit.AddListener(_ => popup.ChangName());
        popup._txtInputName = field;
        var edit = UiKit.TextButton("BtnEditName", card, new Vector2(0, 1), new Vector2(430, -285), new Vector2(200, 72), "button_secondary", EDIT_CAPTION, 30);
        edit.OnClick.AddListener(popup.OnClickChangeName);
    }

    private static void BuildStats(Node card, ProfilePopup popup)
    {
        // Sized by the captions, yet the assignment after the loop reads entries 0 to 2:
        // StatCaptions needs at least three entries, in the order games, wins, best score.
        var texts = new Text[StatCaptions.Length];
        for (int i = 0; i < StatCaptions.Length; i++)
        {
            // Offsets come out as -200, 0 and 200; with tiles 184 wide that leaves gaps of 16.
            var tile = UiKit.Rect("Stat" + i, card, new Vector2(0.5f, 1), new Vector2(-200 + i * 200, -420), new Vector2(184, 120));
            UiKit.DropShadow(UiKit.Image(tile, UiKit.Ui("panel"), Color.White), 3f);
            texts[i] = UiKit.Label("TxtStat" + i, tile.Node, "0", 44, UiKit.Violet, TextAnchor.MiddleCenter, UiKit.Display,
                                   UiKit.Rect("TxtStatRect" + i, tile.Node, new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(170, 56)));
            UiKit.Label("Caption" + i, tile.Node, StatCaptions[i], 24, UiKit.Caption, TextAnchor.MiddleCenter, UiKit.Body,
                        UiKit.Rect("CaptionRect" + i, tile.Node, new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(170, 34)));
        }
        (popup._totalGames, popup._totalWinGames, popup._bestScores) = (texts[0], texts[1], texts[2]);
    }

    private static void BuildGrid(Node card, ProfilePopup popup)
    {
        UiKit.Label("TxtChooseAvatar", card, AVATAR_CAPTION, 30, UiKit.Ink, TextAnchor.MiddleCenter, UiKit.Display,
                    UiKit.Rect("TxtChooseAvatarRect", card, new Vector2(0.5f, 1), new Vector2(0, -525), new Vector2(560, 44)));
        var list = UiKit.Rect("AvatarList", card, new Vector2(0.5f, 0), new Vector2(0, 270), new Vector2(600, 460));
        UiKit.Image(list, UiKit.Ui("panel"), UiPalette.Lilac, raycast: true);
        // The width is the list's 600 less the inset of 12 on both sides. The height starts at 0
        // because the fitter added by Grid sets it from the rows.
        var scroll = PopupLayout.ScrollList(list, 12, new Vector2(576, 0));
        PopupLayout.Grid(scroll.Content!, new Vector2(AVATAR_CELL, AVATAR_CELL), new Vector2(12, 12), 8f, 4);
        popup._scrollview = scroll;
        // Must hold no children at this point: SetUpProfile takes any child as a sign that the
        // grid is already built and skips it.
        popup._parentAvatar = scroll.Content!.Node;
    }

    private static Node BuildAvatar()
    {
        var rect = RectTransform.Create("ChooseAvatar");
        rect.SizeDelta = new Vector2(AVATAR_CELL, AVATAR_CELL);
        var face = UiKit.Image(rect, UiKit.Ui("cell"), Color.White, raycast: true);
        var avatar = rect.Node.AddComponent<ChooseAvatar>();
        // No sprite yet; SetUpProfile passes each copy its own through SetUpAvatar.
        avatar._avatarImg = UiKit.Image(UiKit.Centered("AvatarImg", rect.Node, new Vector2(AVATAR_CELL - 22, AVATAR_CELL - 22)), null);
        // Negative insets push the border 6 past each edge, 142 across for a cell of 130. The
        // grid's spacing of 12 leaves just enough room for two neighbouring borders.
        var chosen = UiKit.Stretch("BorderChosen", rect.Node, new Vector4(-6, -6, -6, -6));
        UiKit.Image(chosen, UiKit.Ui("cell_selected"), Color.White);
        // Moved ahead of the picture among the siblings, so the picture is drawn over the border.
        chosen.Node.SetAsFirstSibling();
        avatar._borderChosen = chosen.Node;
        chosen.Node.SetActive(false);
        var button = rect.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        AnimateButton.On(button);
        button.OnClick.AddListener(avatar.OnClickAvatar);
        return rect.Node;
    }
}
