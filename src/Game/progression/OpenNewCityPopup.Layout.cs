using System.Numerics;
using Engine;

namespace Corvane;

// The new-city template: the shared frame with "NEW CITY!", the city's name over its picture, a sideways list of
// the items it unlocks (tiles in a zig-zag row) and a "GREAT!" button beside the corner close.
public sealed partial class OpenNewCityPopup
{
    /// <summary>Template path of the popup.</summary>
    public const string TEMPLATE_PATH = "Popups/OpenNewCityPopup";

    /// <summary>Template path of one item tile.</summary>
    public const string TILE_PATH = "Progress/ItemReward";

    /// <summary>Asset of the items each city unlocks.</summary>
    public const string UNLOCK_DATA_PATH = "Data/City/ListItemUnLock";

    /// <summary>Distance between two tiles of the row.</summary>
    public const float TILE_STEP = 150f;

    /// <summary>Registers the popup's and the tile's templates.</summary>
    public static Template Register(TemplateRegistry registry)
    {
        var tile = registry.Register(TILE_PATH, BuildTile);
        return registry.Register(TEMPLATE_PATH, () => Build(tile));
    }

    private static Node Build(Template tile)
    {
        var card = PopupLayout.Frame<OpenNewCityPopup>("OpenNewCityPopup", "NEW CITY!", new Vector2(660, 820), out var popup);
        popup._itemRewardPref = tile;
        popup._listItemSO = Resources.Load<ListItemUnLockSO>(UNLOCK_DATA_PATH);

        var name = UiKit.Rect("CityTitle", card.Node, new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(520, 80));
        popup._txtNameCity = UiKit.Label("TxtNameCity", name.Node, "", 60, UiKit.Pink);
        UiKit.DropShadow(popup._txtNameCity, 3f);
        UiKit.Label("TxtNewItems", card.Node, "New items unlocked!", 30, UiKit.Ink, TextAnchor.MiddleCenter, UiKit.Body,
                    UiKit.Rect("TxtNewItemsRect", card.Node, new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(520, 40)));

        var view = UiKit.Rect("ItemList", card.Node, new Vector2(0.5f), new Vector2(0, -40), new Vector2(600, 300));
        UiKit.Image(view, UiKit.Ui("panel"), UiPalette.Lilac, raycast: true);
        popup._scroll = PopupLayout.ScrollList(view, 8, new Vector2(600, 284), sideways: true);

        var great = UiKit.TextButton("BtnGreat", card.Node, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(320, 110), "button_primary", "GREAT!", 44);
        great.OnClick.AddListener(popup.OnClickClose);
        PopupLayout.Close(card.Node, popup.OnClickClose);
        return popup.Node;
    }

    private static Node BuildTile()
    {
        var root = UiKit.Rect("ItemReward", null, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(TILE_STEP - 14, 230));
        var tile = root.Node.AddComponent<ItemReward>();
        var inner = UiKit.Rect("Item", root.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(TILE_STEP - 14, 150));
        UiKit.DropShadow(UiKit.Image(inner, UiKit.Ui("cell_selected")), 4f);
        var picture = UiKit.Stretch("ImgItem", inner.Node, new Vector4(12, 12, 12, 12));
        tile._imgItem = UiKit.IconImage(picture, null);
        UiKit.IconImage("Unlocked", inner.Node, "tick", new Vector2(44, -52), 40);
        tile._item = inner;
        return root.Node;
    }
}
