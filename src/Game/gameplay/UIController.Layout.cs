using System.Numerics;
using Engine;

namespace Corvane;

// The gameplay screen in the 720 x 1280 canvas: the top bar (home, settings, theme, coins), the editing
// buttons down the left edge, the preview layout's back, submit and photo buttons, the makeup frame, and the
// blocking mask and photo flash over everything. The catalog panel is built into the slot beneath the buttons.
public sealed partial class UIController
{
    /// <summary>Size of the round edge buttons.</summary>
    public const float EDGE_BUTTON = 104f;

    /// <summary>Where the home button stands, from the screen's top-left corner.</summary>
    public static readonly Vector2 HomeButtonPosition = new(74, -74);

    /// <summary>Where the preview button stands, from the screen's top-left corner.</summary>
    public static readonly Vector2 PreviewButtonPosition = new(86, -410);

    /// <summary>Font size of the submit button's caption.</summary>
    public const int SUBMIT_FONT_SIZE = 50;

    /// <summary>Size of the submit button.</summary>
    public static readonly Vector2 SubmitButtonSize = new(380, 124);

    /// <summary>Caption of the preview button.</summary>
    public const string PREVIEW_CAPTION = "DONE";

    /// <summary>Caption of the submit button.</summary>
    public const string SUBMIT_CAPTION = "SUBMIT";

    /// <summary>The parts of a built gameplay screen.</summary>
    public sealed record Parts(UIController Controller, Node Gameplay, Node CatalogSlot, Text CoinText);

    /// <summary>Builds the controls under the parent (a canvas), with the gameplay root hidden.</summary>
    public static Parts Build(Node parent, Template scorePanel)
    {
        var rootRect = UiKit.Stretch("UIController", parent);
        var root = rootRect.Node;
        var ui = root.AddComponent<UIController>();
        var gameplay = UiKit.Stretch("Gameplay", root).Node;
        var catalogSlot = UiKit.Stretch("CatalogSlot", gameplay).Node;

        BuildTopBar(ui, gameplay);
        BuildEditingButtons(ui, gameplay);
        BuildPreviewButtons(ui, gameplay);
        BuildMakeUpFrame(ui, gameplay);

        var mask = UiKit.Stretch("Mask", gameplay);
        UiKit.Image(mask, UiKit.Ui("mask_dim"), Color.Clear, raycast: true);
        ui._mask = mask.Node;
        mask.Node.SetActive(false);

        var flash = UiKit.Stretch("Flash", root);
        UiKit.Image(flash, UiKit.Ui("mask_dim"), Color.White);
        ui._flash = flash.Node;
        flash.Node.SetActive(false);

        ui._uiScorePref = scorePanel;
        ui._gameplayRoot = gameplay;
        gameplay.SetActive(false);
        return new Parts(ui, gameplay, catalogSlot, ui._txtCoin!);
    }

    private static void BuildTopBar(UIController ui, Node gameplay)
    {
        var home = UiKit.IconButton("BtnHome", gameplay, new Vector2(0, 1), HomeButtonPosition, EDGE_BUTTON, "home");
        home.OnClick.AddListener(() => ui.OnClickBackToHome());
        ui._backToHome = home;

        var settings = UiKit.IconButton("BtnSettings", gameplay, new Vector2(0, 1), new Vector2(190, -74), EDGE_BUTTON, "settings");
        settings.OnClick.AddListener(() => ui.OnClickSetting());
        ui._btnSettings = settings;

        // The theme of the game, shown while editing: high and slim, so a tall hat or bun in the full view stays clear of it.
        var chip = UiKit.Rect("ThemeChip", gameplay, new Vector2(0.5f, 1), new Vector2(6, -54), new Vector2(196, 56));
        UiKit.Image(chip, UiKit.Ui("button_primary"));
        var themeText = UiKit.Label("ThemeName", chip.Node, "", 30, Color.White);
        UiKit.DropShadow(themeText, 2f);
        chip.Node.AddComponent<ThemeLabel>()._text = themeText;
        ui._frameScore = chip.Node;

        var coins = UiKit.Rect("CoinCounter", gameplay, new Vector2(1, 1), new Vector2(-130, -74), new Vector2(220, 80));
        UiKit.DropShadow(UiKit.Image(coins, UiKit.Ui("panel")), 4f);
        UiKit.IconImage("CoinIcon", coins.Node, "coin", new Vector2(-72, 2), 64);
        var coinText = UiKit.Label("TxtCoin", coins.Node, "0", 38, UiKit.CoinText, TextAnchor.MiddleCenter,
                                   rect: UiKit.Stretch("TxtCoinRect", coins.Node, new Vector4(64, 4, 16, 4)));
        ui._txtCoin = coinText;
        Coins.FitChip(coinText);
    }

    private static void BuildEditingButtons(UIController ui, Node gameplay)
    {
        var change = LabelledButton("BtnChangeStep", gameplay, new Vector2(86, -236), "makeup", LABEL_MAKE_UP, out var changeIcon, out var changeText);
        change.OnClick.AddListener(() => Gameplay.Instance.OnClickChangeTypeStep());
        ui._btnChangeType = change;
        ui._imgMakeUp = changeIcon;
        ui._text = changeText;
        ui._spriteMakeUp = UiKit.Icon("makeup");
        ui._spriteDressUp = UiKit.Icon("dress");

        var preview = LabelledButton("BtnPreview", gameplay, PreviewButtonPosition, "tick", PREVIEW_CAPTION, out _, out _);
        preview.OnClick.AddListener(() => Gameplay.Instance.OnClickPreviewModel());
        ui._btnPewview = preview;

        var shuffle = LabelledButton("BtnShuffle", gameplay, new Vector2(86, -584), "shuffle", "SHUFFLE", out _, out _);
        shuffle.OnClick.AddListener(() => ui.OnClickShuffle());
        ui._shuffle = shuffle;
        var badge = UiKit.Rect("ShuffleBadge", shuffle.Node, new Vector2(1, 1), new Vector2(-8, -8), new Vector2(46, 46));
        UiKit.Image(badge, UiKit.Icon("red_dot"));
        ui._textShuffle = UiKit.Label("TxtShuffle", badge.Node, "1", 26, Color.White);
        var ads = UiKit.IconImage("IconAdsShuffle", shuffle.Node, "ads", new Vector2(44, 44), 48);
        ui._iconAdsShuffle = ads.Node;
    }

    private static void BuildPreviewButtons(UIController ui, Node gameplay)
    {
        var back = UiKit.IconButton("BtnBack", gameplay, new Vector2(0, 1), new Vector2(BACK_HIDDEN_X, -74), 96, "back");
        back.OnClick.AddListener(() => Gameplay.Instance.OnClickBack());
        ui._btnBack = back;

        var submit = UiKit.TextButton("BtnSubmit", gameplay, new Vector2(0.5f, 0), new Vector2(0, SUBMIT_HIDDEN_Y), SubmitButtonSize,
                                      "button_primary", SUBMIT_CAPTION, SUBMIT_FONT_SIZE);
        submit.OnClick.AddListener(() => Gameplay.Instance.OnClickSubmit());
        ui._btnSubmit = submit;

        var capture = UiKit.IconButton("BtnCapture", gameplay, new Vector2(1, 0), new Vector2(-96, 300), EDGE_BUTTON, "camera");
        capture.OnClick.AddListener(() => ui.TakeScreenShot());
        ui._btnCapture = capture;

        back.Node.SetActive(false);
        submit.Node.SetActive(false);
        capture.Node.SetActive(false);
    }

    private static void BuildMakeUpFrame(UIController ui, Node gameplay)
    {
        // The pivot is on the left edge, so at x -130 a frame 124 wide ends at -6, just off the
        // screen. It stays active and is hidden by position alone.
        var frame = UiKit.Rect("FrameMakeUp", gameplay, new Vector2(0, 0.5f), new Vector2(FRAME_HIDDEN_X, FRAME_Y_EXTEND),
                               new Vector2(124, 200), pivot: new Vector2(0, 0.5f));
        UiKit.DropShadow(UiKit.Image(frame, UiKit.Ui("panel")), 4f);
        ui._frameMakeUp = frame;
    }

    /// <summary>A white cell with a two-tone icon and a small caption under it, as the screens' edge buttons are.</summary>
    internal static Button LabelledButton(string name, Node parent, Vector2 position, string icon, string caption,
                                         out Image iconImage, out Text captionText, Vector2? anchor = null)
    {
        var rect = UiKit.Rect(name, parent, anchor ?? new Vector2(0, 1), position, new Vector2(128, 144));
        var button = UiKit.Button(rect, "cell");
        iconImage = UiKit.IconImage("Icon", rect.Node, icon, new Vector2(0, 16), 76);
        captionText = UiKit.Label("Caption", rect.Node, caption, 22, UiKit.Caption,
                                  rect: UiKit.Stretch("CaptionRect", rect.Node, new Vector4(4, 8, 4, 104)));
        return button;
    }
}
