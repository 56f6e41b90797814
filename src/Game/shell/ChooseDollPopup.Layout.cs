using System.Numerics;
using Engine;

namespace Corvane;

// The doll choice's template, a full-screen stage in the 720 x 1280 canvas: the pastel backdrop with its
// pedestal, a soft turning glow, the title ribbon, the chosen doll standing on the pedestal, the save button
// under her, and the tray of the dolls' cards (head-and-shoulders portraits) along the bottom, clear of the
// banner's band. The first-time mask dims everything but the tray, and the pointing hand taps on the first card.
public sealed partial class ChooseDollPopup
{
    /// <summary>Template path of the popup.</summary>
    public const string TEMPLATE_PATH = "Popups/ChooseDollPopup";

    /// <summary>Title of the stage.</summary>
    public const string TITLE = "CHOOSE YOUR DOLL";

    /// <summary>Caption of the save button.</summary>
    public const string SAVE_CAPTION = "SAVE";

    /// <summary>The hint shown with the first-time mask.</summary>
    public const string HINT = "Tap a doll to choose her";

    /// <summary>Backdrop picture of the stage.</summary>
    public const string BACKDROP_PATH = "Sprites/Backgrounds/bg_choose_model";

    /// <summary>Size of one card.</summary>
    public static readonly Vector2 CardSize = new(160, 150);

    /// <summary>Distance between two cards' centres.</summary>
    public const float CARD_STEP = 200f;

    // Canvas y of the doll's feet (the pedestal's top) and her height on the stage.
    private const float FEET_Y = -830f;
    private const float DOLL_HEIGHT = 660f;
    // The tray's viewport: its top, its height, and how far below its top the cards' row begins (room for a raised card).
    private const float TRAY_TOP = -960f;
    private const float TRAY_HEIGHT = 220f;
    private const float ROW_TOP = 50f;
    private const float TRAY_WIDTH = 700f;
    // The part of a doll picture a card shows: from this row of the picture, this many of its pixels high.
    private const float PORTRAIT_FROM = 20f;
    private const float PORTRAIT_ROWS = 330f;

    /// <summary>Registers the popup's template, with one card per doll picture.</summary>
    public static Template Register(TemplateRegistry registry, IReadOnlyList<Sprite> dolls) =>
        registry.Register(TEMPLATE_PATH, () => Build(dolls));

    private static Node Build(IReadOnlyList<Sprite> dolls)
    {
        var panel = PopupLayout.FullScreen<ChooseDollPopup>("ChooseDollPopup", out var popup);
        var backdrop = UiKit.Stretch("Backdrop", panel.Node);
        var picture = UiKit.Image(backdrop, Resources.Load<Sprite>(BACKDROP_PATH), raycast: true);
        picture.PreserveAspect = false;
        BuildGlow(panel.Node);
        BuildStage(panel.Node, popup);

        var save = UiKit.TextButton("BtnSave", panel.Node, new Vector2(0.5f, 1), new Vector2(0, -905), new Vector2(300, 100), "button_green", SAVE_CAPTION, 44);
        save.OnClick.AddListener(popup.OnClickSaveModel);
        popup._btnSave = save.Node;

        BuildMask(panel.Node, popup);
        // The title stays bright over the first-time mask: it says what the cards are for.
        BuildTitle(panel.Node);
        var first = BuildTray(panel.Node, popup, dolls);
        if (first != null)
        {
            var hand = TapHand.Build("TutHand", panel.Node, first, 124f);
            popup._tutHand = hand.Node;
        }
        PopupKeys.Wire(popup.Node, [save], [save]);
        return popup.Node;
    }

    // A soft glow turning slowly behind the doll.
    private static void BuildGlow(Node panel)
    {
        var glow = UiKit.Rect("Glow", panel, new Vector2(0.5f, 1), new Vector2(0, FEET_Y + DOLL_HEIGHT * 0.55f), new Vector2(760, 760));
        UiKit.Image(glow, UiKit.Ui("light_rays"), Color.White.WithAlpha(0.45f));
        glow.Node.DoLocalRotate(new Vector3(0, 0, -360), 40f).SetEase(Ease.Linear).SetLoops(-1).SetLink(glow.Node);
    }

    private static void BuildTitle(Node panel)
    {
        var ribbon = UiKit.Rect("TitleRibbon", panel, new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(600, 108));
        UiKit.DropShadow(UiKit.Image(ribbon, UiKit.Ui("button_primary")), 6f);
        var title = UiKit.Label("TitleText", ribbon.Node, TITLE, 44, Color.White);
        UiKit.DropShadow(title, 3f);
    }

    // The two picture holders, feet on the pedestal; the second waits off to the side.
    private static void BuildStage(Node panel, ChooseDollPopup popup)
    {
        var stage = UiKit.Rect("DollStage", panel, new Vector2(0.5f, 1), new Vector2(0, FEET_Y), new Vector2(720, DOLL_HEIGHT), pivot: new Vector2(0.5f, 0));
        RectTransform Holder(string name, float x)
        {
            var holder = UiKit.Rect(name, stage.Node, new Vector2(0.5f, 0), new Vector2(x, 0), new Vector2(240, DOLL_HEIGHT), pivot: new Vector2(0.5f, 0));
            UiKit.IconImage(holder, null);
            return holder;
        }
        popup._curTransform = Holder("DollPicture0", popup._listDefaultPos[0]);
        popup._nextTransform = Holder("DollPicture1", popup._listDefaultPos[2]);
    }

    // The first-time mask: everything but the tray dimmed, with the hint where the save button will come.
    private static void BuildMask(Node panel, ChooseDollPopup popup)
    {
        var mask = UiKit.Stretch("MaskChooseDoll", panel);
        UiKit.Image(UiKit.Stretch("Dim", mask.Node, new Vector4(-400, -400, -400, -400)), UiKit.Ui("mask_dim"), UiPalette.Dim.WithAlpha(0.72f), raycast: true);
        var hintRect = UiKit.Rect("TxtChooseHintRect", mask.Node, new Vector2(0.5f, 1), new Vector2(0, -905), new Vector2(640, 60));
        var hint = UiKit.Label("TxtChooseHint", mask.Node, HINT, 36, Color.White, rect: hintRect);
        UiKit.DropShadow(hint, 3f);
        popup.MaskChooseDoll = mask.Node;
    }

    // The tray of cards in a sideways scroll view; returns the first card, which the hand taps on.
    private static RectTransform? BuildTray(Node panel, ChooseDollPopup popup, IReadOnlyList<Sprite> dolls)
    {
        var back = UiKit.Rect("TrayBack", panel, new Vector2(0.5f, 1), new Vector2(0, TRAY_TOP - ROW_TOP - 90f), new Vector2(680, 180));
        UiKit.DropShadow(UiKit.Image(back, UiKit.Ui("panel"), Color.White.WithAlpha(0.92f)), 5f);

        var tray = UiKit.Rect("TopBtns", panel, new Vector2(0.5f, 1), new Vector2(0, TRAY_TOP - TRAY_HEIGHT / 2), new Vector2(TRAY_WIDTH, TRAY_HEIGHT));
        var scroll = tray.Node.AddComponent<ScrollRect>();
        var viewport = UiKit.Stretch("Viewport", tray.Node);
        viewport.Node.AddComponent<RectMask2D>();
        float width = Math.Max(dolls.Count * CARD_STEP, TRAY_WIDTH);
        var content = UiKit.Rect("CategoryModel", viewport.Node, new Vector2(0.5f, 1), new Vector2(0, -ROW_TOP), new Vector2(width, TRAY_HEIGHT - ROW_TOP), pivot: new Vector2(0.5f, 1));
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Vertical = false;
        scroll.Movement = ScrollRect.MovementType.Clamped;
        popup._topBtnsScrollView = scroll;
        popup._categoryModel = content.Node;

        RectTransform? first = null;
        for (int id = 0; id < dolls.Count; id++)
        {
            float x = width / 2 + (id - (dolls.Count - 1) / 2f) * CARD_STEP;
            var card = BuildCard(content.Node, id, dolls[id], new Vector2(x, SelectModel.NORMAL_Y));
            popup.objectsToScale.Add(card.Node);
            first ??= card;
        }
        return first;
    }

    private static RectTransform BuildCard(Node row, int id, Sprite doll, Vector2 position)
    {
        var rect = UiKit.Rect("SelectModel" + id, row, new Vector2(0, 1), position, CardSize);
        var frame = UiKit.Image(rect, UiKit.Ui("cell"), raycast: true);
        UiKit.DropShadow(frame, 4f);
        var card = rect.Node.AddComponent<SelectModel>();
        card.IdModel = id;
        card._frame = frame;
        card._border = [UiKit.Ui("cell"), UiKit.Ui("cell_selected")];

        var window = UiKit.Stretch("Portrait", rect.Node, new Vector4(10, 10, 10, 10));
        window.Node.AddComponent<RectMask2D>();
        float inner = CardSize.Y - 20f;
        float scale = inner / PORTRAIT_ROWS;
        var size = doll.Rect.Size * scale;
        var face = UiKit.Rect("ImgDoll", window.Node, new Vector2(0.5f, 1), new Vector2(0, PORTRAIT_FROM * scale), size, pivot: new Vector2(0.5f, 1));
        card._image = UiKit.Image(face, doll);

        var tick = UiKit.Rect("Tick", rect.Node, new Vector2(1, 1), new Vector2(-14, -14), new Vector2(48, 48));
        UiKit.IconImage(tick, UiKit.Icon("tick"));
        card._tick = tick.Node;
        tick.Node.SetActive(false);

        var button = rect.Node.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.OnClick.AddListener(card.OnClickModel);
        AnimateButton.On(button);
        return rect;
    }
}
