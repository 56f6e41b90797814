/*
 * Builds the demo's UI canvas and card entirely in code. Build works from parent to child (canvas,
 * card, ribbon, text lines, button), takes its backgrounds from ProceduralArt and makes its text
 * through Label. The Text that Label returns for the button's caption is captured by the click
 * handler, which changes it and then calls SavePhoto to write a JPEG under the persistent data
 * path. Anchors are fractions of the parent's rect, while positions and sizes are in canvas units.
 */
using System.Numerics;
using Engine;

namespace RunwayRivals.Demo;

/// <summary>
/// The demo's popup-like card: a nine-slice panel, a title, a line of accented and Vietnamese text,
/// a twin line without accents (the smoke test compares their ink), and a button that answers a tap.
/// </summary>
public static class DemoPanel
{
    public const string AccentedLine = "Tiếng Việt: Ngọc Ánh, Đẹp quá! Crème brûlée";
    /// <summary>
    /// Must stay letter for letter the accented line without its marks, or a comparison of ink
    /// would measure different letters.
    /// </summary>
    public const string PlainLine = "Tieng Viet: Ngoc Anh, Dep qua! Creme brulee";
    public const string TappedLabel = "Đã chạm!";

    public static void Build(AssetDatabase assets)
    {
        var display = assets.Load<Font>("Fonts/Quicksand-Bold");
        var text = assets.Load<Font>("Fonts/DejaVuSans");

        var canvasNode = new Node("Canvas");
        canvasNode.AddComponent<RectTransform>();
        canvasNode.AddComponent<Canvas>();

        var card = RectTransform.Create("Card", canvasNode);
        // Both anchors sit on one point, the canvas's top middle, so SizeDelta is the card's real
        // size. With the pivot on the top edge too, the card hangs 40 units below the top.
        card.AnchorMin = card.AnchorMax = new Vector2(0.5f, 1f);
        card.Pivot = new Vector2(0.5f, 1f);
        card.AnchoredPosition = new Vector2(0, -40);
        card.SizeDelta = new Vector2(640, 330);
        var panel = card.Node.AddComponent<Image>();
        // The border of 44 is wider than the corner radius of 40, so the curves stay in the
        // unstretched corners and just the middle 128 - 2 * 44 = 40 pixels stretch.
        panel.Sprite = new Sprite(ProceduralArt.RoundedRect(128, 128, 40, Color.White, Color.FromHex("#FFF0FA")), border: new Vector4(44, 44, 44, 44));
        panel.Type = ImageType.Sliced;

        var ribbon = RectTransform.Create("Ribbon", card.Node);
        ribbon.AnchorMin = new Vector2(0, 1);
        ribbon.AnchorMax = new Vector2(1, 1);
        ribbon.Pivot = new Vector2(0.5f, 1);
        // The anchors already span the card's width, so an X of 0 means full width. The height of
        // 84 equals the texture's, which is why its sprite needs no top or bottom border.
        ribbon.SizeDelta = new Vector2(0, 84);
        var ribbonImage = ribbon.Node.AddComponent<Image>();
        ribbonImage.Sprite = new Sprite(ProceduralArt.RoundedRect(128, 84, 40, Color.FromHex("#FF6FB5"), Color.FromHex("#9B5DE5")), border: new Vector4(44, 0, 44, 0));
        ribbonImage.Type = ImageType.Sliced;
        Label(ribbon.Node, "Title", "Runway Rivals", display, 44, Color.White, new Vector2(0, 0), new Vector2(1, 1), TextAnchor.MiddleCenter);

        // Both lines share font, size and colour, so any difference in ink comes from the accents.
        // The two bands overlap by 0.06 of the card's 330 units, about 20, but the text is centred
        // in each, and the centres (0.61 and 0.45) lie about 53 units apart.
        Label(card.Node, "Accented Line", AccentedLine, text, 26, Color.FromHex("#3A2352"), new Vector2(0, 0.5f), new Vector2(1, 0.72f), TextAnchor.MiddleCenter);
        Label(card.Node, "Plain Line", PlainLine, text, 26, Color.FromHex("#3A2352"), new Vector2(0, 0.34f), new Vector2(1, 0.56f), TextAnchor.MiddleCenter);

        var button = RectTransform.Create("TapButton", card.Node);
        button.AnchorMin = button.AnchorMax = new Vector2(0.5f, 0);
        button.Pivot = new Vector2(0.5f, 0);
        button.AnchoredPosition = new Vector2(0, 24);
        button.SizeDelta = new Vector2(300, 80);
        var face = button.Node.AddComponent<Image>();
        // Same slicing as the ribbon: side borders of 40 cover the radius of 38, and the texture
        // is as tall as the button.
        face.Sprite = new Sprite(ProceduralArt.RoundedRect(128, 80, 38, Color.FromHex("#FF6FB5"), Color.FromHex("#9B5DE5")), border: new Vector4(40, 0, 40, 0));
        face.Type = ImageType.Sliced;
        var caption = Label(button.Node, "Caption", "Tap me", display, 34, Color.White, Vector2.Zero, Vector2.One, TextAnchor.MiddleCenter);
        var b = button.Node.AddComponent<Button>();
        // Runs on each click, so a second tap writes over the first photo.
        b.OnClick.AddListener(() =>
        {
            caption.Value = TappedLabel;
            SavePhoto();
        });
    }

    /// <summary>Where a tap on the demo button saves its photo of the scene, under the data folder.</summary>
    public const string PhotoFile = "CaptureImage/demo.jpg";

    // A photo is the main camera alone, rendered once at the screen's size, kept as a JPEG.
    private static void SavePhoto()
    {
        var photo = Platform.CaptureScreen();
        // The caption has already changed by now, so the new label shows that the tap arrived, not
        // that a photo was saved.
        if (photo == null)
        {
            Log.Warning("demo: no picture could be captured");
            return;
        }
        var file = Path.Combine(Platform.PersistentDataPath, PhotoFile);
        // PhotoFile names a subfolder, and WriteAllBytes does not create folders. An existing
        // folder is left as it is.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, photo.EncodeToJpg());
        Log.Info($"demo: photo saved ({photo.Width}x{photo.Height})");
    }

    private static Text Label(Node parent, string name, string value, Font? font, int size, Color color,
                              Vector2 anchorMin, Vector2 anchorMax, TextAnchor alignment)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // Zero here makes the rect exactly the box between the two anchors.
        rect.SizeDelta = Vector2.Zero;
        var t = rect.Node.AddComponent<Text>();
        t.Value = value;
        t.Font = font;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = alignment;
        // Text takes no part in pointer hits, so a tap on the caption, which covers the whole
        // button, reaches the button's face.
        t.RaycastTarget = false;
        return t;
    }
}
