/*
 * Builds the settings popup's node tree in code and wires its presses. Register hands Build to the
 * registry under TEMPLATE_PATH; Build makes the card, then SwitchRow adds one row per switch and
 * LanguageRow the last row beneath them. The rows fill the popup's own fields (_listBtn,
 * _listSpriteCountry, _imgCountry), which its other methods read to refresh switches and flag.
 * Switches get their look only when CheckState runs, while the flag is set during the build.
 */
using System.Numerics;
using Engine;

namespace Corvane;

// The settings template: the shared popup frame, a row per switch (icon, name, on/off button), the language
// row with its flag button, and a close button.
public sealed partial class SettingPopup
{
    /// <summary>Template path of the popup.</summary>
    public const string TEMPLATE_PATH = "Popups/SettingPopup";

    /// <summary>Flag sprites by language id: English, French, Spanish, German, Portuguese.</summary>
    public static readonly string[] FlagNames = { "flag_en", "flag_fr", "flag_es", "flag_de", "flag_pt" };

    /// <summary>Height of the card; its centre sits 40 units above the screen's.</summary>
    public const float CARD_HEIGHT = 720;

    /// <summary>Centre of the first row below the card's top edge, and the step between rows.</summary>
    public const float ROW_TOP = -180;
    /// <summary>
    /// Rows are 110 high, so a step of 130 leaves 20 between them; the four centres fall at -180,
    /// -310, -440 and -570.
    /// </summary>
    public const float ROW_STEP = 130;

    /// <summary>Horizontal centre of the switch and flag buttons in the card.</summary>
    public const float BUTTON_X = 180;

    /// <summary>Registers the popup's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, Build);

    private static Node Build()
    {
        var card = PopupLayout.Frame<SettingPopup>("SettingPopup", "SETTINGS", new Vector2(640, CARD_HEIGHT), out var popup);
        // The order here is both the top-to-bottom order and the order of Switches. State picks
        // the stored flag a switch reads and flips.
        var rows = new (Configs.SETTING_BUTTON State, string Name, string Caption, string Icon)[]
        {
            (Configs.SETTING_BUTTON.MUSIC, "BtnMusic", "MUSIC", "music"),
            (Configs.SETTING_BUTTON.SOUND, "BtnSound", "SOUND", "sound"),
            (Configs.SETTING_BUTTON.VIBRATE, "BtnVibrate", "VIBRATION", "vibrate"),
        };
        for (int i = 0; i < rows.Length; i++)
            popup._listBtn.Add(SwitchRow(card, ROW_TOP - i * ROW_STEP, rows[i].State, rows[i].Name, rows[i].Caption, rows[i].Icon));

        // Placed from the row count: -180 - 3 * 130 = -570. Another switch pushes this row to
        // -700, too low for the fixed CARD_HEIGHT of 720.
        LanguageRow(card, popup, ROW_TOP - rows.Length * ROW_STEP);

        var close = UiKit.IconButton("BtnClose", card.Node, new Vector2(1, 1), new Vector2(-20, -20), 84, "close");
        close.OnClick.AddListener(popup.OnClickClose);
        return popup.Node;
    }

    private static SettingButton SwitchRow(RectTransform card, float y, Configs.SETTING_BUTTON state, string name, string caption, string icon)
    {
        var row = UiKit.Rect(name + "Row", card.Node, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(540, 110));
        var iconImage = UiKit.IconImage("Icon", row.Node, icon, new Vector2(-220, 0), 80);
        UiKit.Label("Caption", row.Node, caption, 36, UiKit.Ink, TextAnchor.MiddleLeft,
                    rect: UiKit.Rect("CaptionRect", row.Node, new Vector2(0.5f), new Vector2(-40, 0), new Vector2(260, 80)));

        var rect = UiKit.Rect(name, row.Node, new Vector2(0.5f), new Vector2(BUTTON_X, 0), new Vector2(170, 88));
        var button = UiKit.Button(rect, "button_green");
        var switchButton = rect.Node.AddComponent<SettingButton>();
        switchButton.state = state;
        // CheckState indexes both arrays by state, so the off sprite must come first and the on
        // sprite second.
        switchButton._listBgBtn = new[] { UiKit.Ui("button_secondary"), UiKit.Ui("button_green") };
        // Both entries hold the same icon; only the tint CheckState applies tells off from on.
        switchButton._listIcon = new[] { UiKit.Icon(icon), UiKit.Icon(icon) };
        switchButton._myBg = button.TargetGraphic as Image;
        switchButton._icon = iconImage;
        // Starts empty: CheckState writes the ON or OFF text and its colour, and again at each
        // language change.
        switchButton._caption = UiKit.Label("State", rect.Node, "", 34, Color.White);
        button.OnClick.AddListener(switchButton.OnClickBtn);
        return switchButton;
    }

    private static void LanguageRow(RectTransform card, SettingPopup popup, float y)
    {
        var row = UiKit.Rect("LanguageRow", card.Node, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(540, 110));
        UiKit.IconImage("Icon", row.Node, "settings", new Vector2(-220, 0), 72);
        var caption = UiKit.Label("Caption", row.Node, "LANGUAGE", 36, UiKit.Ink, TextAnchor.MiddleLeft,
                                  rect: UiKit.Rect("CaptionRect", row.Node, new Vector2(0.5f), new Vector2(-40, 0), new Vector2(260, 80)));
        // The label must take the pointer for the button added to it to be pressed.
        caption.RaycastTarget = true;
        var captionButton = caption.Node.AddComponent<Button>();
        captionButton.OnClick.AddListener(popup.OnClickLanguage);
        AnimateButton.On(captionButton);

        // The index is the language id, so FlagNames must keep id order and hold no more than
        // MAX_LANGUAGE names, or this write runs past the array.
        for (int i = 0; i < FlagNames.Length; i++) popup._listSpriteCountry[i] = UiKit.Ui("Flags/" + FlagNames[i]);
        var rect = UiKit.Rect("BtnLanguage", row.Node, new Vector2(0.5f), new Vector2(BUTTON_X, 0), new Vector2(170, 88));
        var button = UiKit.Button(rect, "cell");
        popup._imgCountry = UiKit.Image(UiKit.Rect("Flag", rect.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(120, 72)), null);
        popup._imgCountry.PreserveAspect = true;
        // Needs the sprites and _imgCountry set above; SetUpSettingPopup does not refresh the
        // flag, so without this call the image would have no sprite until the first language
        // press.
        popup.ChangeImgCountryLanguage();
        button.OnClick.AddListener(popup.OnClickLanguageBtn);
    }
}
