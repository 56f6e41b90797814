using System.Numerics;
using Engine;

namespace Corvane;

// The cell template: a pink frame behind a rounded white card, the item's picture in the middle,
// the padlock or video icon in the top corner and the coin in the bottom corner.
public sealed partial class ItemPreview
{
    /// <summary>Template path of a cell.</summary>
    public const string TEMPLATE_PATH = "Catalog/ItemPreview";

    /// <summary>Side of a cell.</summary>
    public const float SIZE = 124f;

    /// <summary>Enlargement of the fitted picture inside the cell.</summary>
    public const float PICTURE_HOLDER_SCALE = 1.3f;

    /// <summary>Registers the cell template.</summary>
    public static Template Register(TemplateRegistry registry, CatalogPanelSettings settings) =>
        registry.Register(TEMPLATE_PATH, () => Build(settings));

    private static Node Build(CatalogPanelSettings s)
    {
        var root = UiKit.Centered("ItemPreview", null, new Vector2(SIZE, SIZE));

        // Drawn first, so the frame rims the card instead of covering the picture.
        var selected = UiKit.Centered("Selected", root.Node, new Vector2(SIZE + 12f, SIZE + 12f));
        UiKit.Image(selected, s.CellSelected, s.CellSelected == null ? UiPalette.Pink : Color.White);
        selected.Node.SetActive(false);

        var background = UiKit.Stretch("Background", root.Node);
        var card = UiKit.Image(background, s.CellBackground, Color.White, raycast: true);

        // The picture is fitted to 70 units by its own scale; the holder enlarges every picture alike.
        var holder = UiKit.Centered(EMPTY_HOLDER_NAME, root.Node, new Vector2(MAX_PICTURE_SIDE, MAX_PICTURE_SIDE));
        holder.Node.LocalScale = new Vector3(PICTURE_HOLDER_SCALE, PICTURE_HOLDER_SCALE, 1f);
        var picture = UiKit.Centered("Picture", holder.Node, new Vector2(MAX_PICTURE_SIDE, MAX_PICTURE_SIDE));
        var pictureImage = UiKit.Image(picture, null, Color.White);

        var padlock = Corner("IcLock", root.Node, top: true, s.LockIcon, UiPalette.Ink);
        var coin = Corner("IcCoin", root.Node, top: false, s.CoinIcon, UiPalette.Gold);
        var ads = Corner("IconAds", root.Node, top: true, s.AdsIcon, UiPalette.Violet);

        var cell = root.Node.AddComponent<ItemPreview>();
        var button = root.Node.AddComponent<Button>();
        button.TargetGraphic = card;
        button.OnClick.AddListener(cell.OnClickItem);
        AnimateButton.On(button);

        cell._imgPreview = pictureImage;
        cell._pictureHolder = holder.Node;
        cell._icLock = padlock;
        cell._icCoin = coin;
        cell._iconAds = ads;
        cell._icSelected = selected.Node;
        return root.Node;
    }

    private static Node Corner(string name, Node parent, bool top, Sprite? sprite, Color placeholder)
    {
        var anchor = new Vector2(1f, top ? 1f : 0f);
        var rect = UiKit.Rect(name, parent, anchor, new Vector2(-20f, top ? -20f : 20f), new Vector2(34f, 34f));
        UiKit.IconImage(rect, sprite, sprite == null ? placeholder : Color.White);
        rect.Node.SetActive(false);
        return rect.Node;
    }
}
