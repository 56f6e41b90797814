using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The house UI kit in code: the kit's sprites and fonts from the content, and the few element shapes every
/// screen is made of (rects, nine-slice panels, icons, labels, buttons). Layouts build with these so that
/// every screen shares one look.
/// </summary>
public static class UiKit
{
    /// <summary>Deep violet of body text on light panels.</summary>
    public static Color Ink => UiPalette.Ink;

    /// <summary>Gold of coin amounts.</summary>
    public static Color Gold => UiPalette.Gold;

    /// <summary>Violet of captions and labels on white.</summary>
    public static Color Caption => UiPalette.Caption;

    /// <summary>Amber of coin amounts on white.</summary>
    public static Color CoinText => UiPalette.CoinText;

    /// <summary>Violet of secondary accents and outlines.</summary>
    public static Color Violet => UiPalette.Violet;

    /// <summary>Pink of primary accents.</summary>
    public static Color Pink => UiPalette.Pink;

    /// <summary>The soft drop shadow under buttons and their bold text.</summary>
    public static readonly Color SoftShadow = new(0.23f, 0.08f, 0.32f, 0.35f);

    /// <summary>Asset path of the display font.</summary>
    public const string DISPLAY_FONT_PATH = "Fonts/Quicksand-Bold";

    /// <summary>The rounded display font (titles, buttons, numbers).</summary>
    public static Font? Display => Resources.Load<Font>(DISPLAY_FONT_PATH);

    /// <summary>
    /// The body text font: the display family's medium weight, one weight for every message, name and caption,
    /// so body text never reads heavier than the titles and buttons above it (covers every language of the game).
    /// </summary>
    public static Font? Body => Resources.Load<Font>("Fonts/Quicksand-Medium");

    /// <summary>A kit sprite under "Sprites/Ui/".</summary>
    public static Sprite? Ui(string name) => Resources.Load<Sprite>("Sprites/Ui/" + name);

    /// <summary>A kit icon under "Sprites/Ui/Icons/".</summary>
    public static Sprite? Icon(string name) => Ui("Icons/" + name);

    /// <summary>A rect anchored at one point of its parent, with its pivot there too unless given.</summary>
    public static RectTransform Rect(string name, Node? parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rect at the centre of its parent.</summary>
    public static RectTransform Centered(string name, Node? parent, Vector2 size, Vector2? position = null) =>
        Rect(name, parent, new Vector2(0.5f), position ?? Vector2.Zero, size);

    /// <summary>A rect stretched over its parent, inset by the given margins.</summary>
    public static RectTransform Stretch(string name, Node? parent, float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
        return rt;
    }

    /// <summary>A rect stretched over its parent, inset by the given margins (left, bottom, right, top).</summary>
    public static RectTransform Stretch(string name, Node? parent, Vector4 inset) =>
        Stretch(name, parent, left: inset.X, right: inset.Z, top: inset.W, bottom: inset.Y);

    /// <summary>An image on the rect's node; nine-sliced when its sprite has borders. Without a sprite it draws a plain tinted quad.</summary>
    public static Image Image(RectTransform rect, Sprite? sprite, Color? color = null, bool raycast = false)
    {
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.Type = sprite?.HasBorder == true ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>An icon on the rect's node that keeps its picture's aspect inside it.</summary>
    public static Image IconImage(RectTransform rect, Sprite? sprite, Color? color = null)
    {
        var image = Image(rect, sprite, color);
        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>An icon of the kit centred in its parent, kept at its aspect inside the box.</summary>
    public static Image IconImage(string name, Node parent, string icon, Vector2 position, float box)
    {
        var rect = Rect(name, parent, new Vector2(0.5f), position, new Vector2(box));
        var image = Image(rect, Icon(icon));
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A text on the rect's node that takes no pointer hits; a fixed text the translation table holds is shown in the player's language.</summary>
    public static Text Text(RectTransform rect, string value, Font? font, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rect.Node.AddComponent<Text>();
        text.Value = value;
        text.Font = font;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        // A fixed text of the translation table follows the player's language.
        Language.Follow(text);
        return text;
    }

    /// <summary>A label filling its parent, or the given rect of it; it runs past its rect rather than wrapping.</summary>
    public static Text Label(string name, Node parent, string value, int size, Color color,
                             TextAnchor alignment = TextAnchor.MiddleCenter, Font? font = null, RectTransform? rect = null)
    {
        rect ??= Stretch(name, parent);
        rect.Node.Name = name;
        var text = Text(rect, value, font ?? Display, size, color, alignment);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }

    /// <summary>Gives a graphic the kit's soft drop shadow.</summary>
    public static void DropShadow(Graphic graphic, float distance = 4f)
    {
        var shadow = graphic.Node.AddComponent<Shadow>();
        shadow.EffectColor = SoftShadow;
        shadow.EffectDistance = new Vector2(0, -distance);
    }

    /// <summary>A pressable face: the kit sprite given, a drop shadow, a button that tints on press.</summary>
    public static Button Button(RectTransform rect, string sprite)
    {
        var face = Image(rect, Ui(sprite), raycast: true);
        DropShadow(face, 6f);
        var button = rect.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        AnimateButton.On(button);
        return button;
    }

    /// <summary>A plain button whose own image takes the presses.</summary>
    public static Button Button(RectTransform rect, Sprite? sprite, Color color, Action onClick)
    {
        Image(rect, sprite, color, raycast: true);
        var button = rect.Node.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        AnimateButton.On(button);
        return button;
    }

    /// <summary>Height of the band along the bottom of the screen that a banner's strip takes: controls stay above it.</summary>
    public const float BANNER_BAND = TarnwickSDK.BannerStrip.HEIGHT;

    /// <summary>A wide text button (primary, secondary, gold or green face) with its caption.</summary>
    public static Button TextButton(string name, Node parent, Vector2 anchor, Vector2 position, Vector2 size,
                                    string sprite, string caption, int fontSize = 40)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var button = Button(rect, sprite);
        bool light = sprite == "button_secondary";
        var label = Label("Caption", rect.Node, caption, fontSize, light ? Caption : Color.White);
        if (!light) DropShadow(label, 3f);
        return button;
    }

    /// <summary>Side of the icon on an icon-and-text button.</summary>
    public const float BUTTON_ICON = 56f;

    /// <summary>
    /// A text button with an icon at the left of its face (the ad sign of a choice paid with an ad, the coin of a
    /// price); the caption moves right, clear of it. The icon's node is named after it ("ads": AdsIcon).
    /// </summary>
    public static Button IconTextButton(string name, Node parent, Vector2 anchor, Vector2 position, Vector2 size,
                                        string sprite, string icon, string caption, int fontSize = 40)
    {
        var button = TextButton(name, parent, anchor, position, size, sprite, caption, fontSize);
        var captionRect = button.Node.Children.First(c => c.Name == "Caption").GetComponent<RectTransform>()!;
        captionRect.OffsetMin = new Vector2(BUTTON_ICON + 2f, 0);
        IconImage(char.ToUpperInvariant(icon[0]) + icon[1..] + "Icon", button.Node, icon, new Vector2(-size.X / 2 + 14 + BUTTON_ICON / 2, 2), BUTTON_ICON);
        return button;
    }

    /// <summary>A round icon button on a white cell face, as used along the screen edges.</summary>
    public static Button IconButton(string name, Node parent, Vector2 anchor, Vector2 position, float size, string icon)
    {
        var rect = Rect(name, parent, anchor, position, new Vector2(size));
        var button = Button(rect, "cell");
        IconImage("Icon", rect.Node, icon, Vector2.Zero, size * 0.62f);
        return button;
    }
}
