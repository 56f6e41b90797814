using System.Numerics;
using Engine;

namespace Corvane;

// The city map's layout: a card with a clipped window onto the row of city pages (picture, lock and name
// ribbon), the progress bar with its caption under the window, the "locked" note and the two page arrows.
public sealed partial class CityManager
{
    /// <summary>Width of one page, which is also the slide distance.</summary>
    public const float PAGE_WIDTH = 330f;

    /// <summary>Height of the window onto the pages.</summary>
    public const float PAGE_HEIGHT = 170f;

    /// <summary>Note shown on a locked city.</summary>
    public const string LOCKED_NOTE = "Win battles to unlock";

    /// <summary>Builds the map inside <paramref name="card"/> (a rect about 380 by 250).</summary>
    public static CityManager Build(RectTransform card)
    {
        var manager = card.Node.AddComponent<CityManager>();
        var window = UiKit.Rect("CityWindow", card.Node, new Vector2(0.5f, 1), new Vector2(0, -14 - PAGE_HEIGHT / 2), new Vector2(PAGE_WIDTH, PAGE_HEIGHT));
        window.Node.AddComponent<RectMask2D>();
        var row = UiKit.Rect("CityRow", window.Node, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(PAGE_WIDTH, PAGE_HEIGHT), pivot: new Vector2(0, 0.5f));
        manager._rect = row;
        var cities = Enum.GetValues<COUNTRY>();
        manager._itemCity = cities.Select((city, i) => BuildPage(row.Node, city, i)).ToArray();
        manager.totalPages = cities.Length;
        manager._distance = PAGE_WIDTH;

        var note = UiKit.Rect("TxtUnlock", window.Node, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(300, 40));
        UiKit.Image(note, UiKit.Ui("toast"));
        UiKit.Label("TxtUnlockLine", note.Node, LOCKED_NOTE, 22, Color.White, TextAnchor.MiddleCenter, UiKit.Body);
        manager._txtUnlock = note.Node;

        var (fill, caption) = ProgressKit.Bar(card.Node, "CityBar", new Vector2(0.5f, 0), new Vector2(20, 30), new Vector2(250, 40), 26);
        manager._imgProgress = fill;
        manager._curCup = caption;
        UiKit.IconImage("CityBarCup", card.Node, "cup", new Vector2(-140, -95), 52);

        manager._btnPrev = Arrow(card.Node, "BtnPrevCity", -1, manager.OnPrevPage);
        manager._btnNext = Arrow(card.Node, "BtnNextCity", 1, manager.OnNextPage);
        return manager;
    }

    private static ItemCity BuildPage(Node row, COUNTRY city, int index)
    {
        var page = UiKit.Rect("City_" + city, row, new Vector2(0, 0.5f), new Vector2(index * PAGE_WIDTH, 0), new Vector2(PAGE_WIDTH, PAGE_HEIGHT), pivot: new Vector2(0, 0.5f));
        var item = page.Node.AddComponent<ItemCity>();
        item._typeCity = city;
        string name = city.ToString().ToLowerInvariant();
        item._sprite = [UiKit.Ui($"Cities/city_{name}_locked"), UiKit.Ui($"Cities/city_{name}_unlocked")];
        // The picture spans the page's width and the window crops its top and bottom, so the skyline reads wide.
        var picture = UiKit.Rect("CityPicture", page.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(PAGE_WIDTH - 8, (PAGE_WIDTH - 8) * 300f / 480f));
        item._iconCity = UiKit.IconImage(picture, item._sprite[1]);
        var lockIcon = UiKit.IconImage("CityLock", page.Node, "lock", new Vector2(0, 12), 70);
        item._unLock = lockIcon.Node;
        lockIcon.Node.SetActive(false);
        var ribbon = UiKit.Rect("CityName", page.Node, new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(200, 44));
        UiKit.Image(ribbon, UiKit.Ui("button_primary"));
        UiKit.DropShadow(UiKit.Label("TxtCityName", ribbon.Node, CityName(city), 24, Color.White), 2f);
        return item;
    }

    /// <summary>The city's name as the map's ribbon writes it.</summary>
    public static string CityName(COUNTRY city) => city == COUNTRY.NEWYORK ? "NEW YORK" : city.ToString();

    // A round arrow on the card's edge; pointing left for -1, right for 1. A disabled arrow fades.
    private static Button Arrow(Node card, string name, int side, Action onClick)
    {
        var rect = UiKit.Rect(name, card, new Vector2(side < 0 ? 0 : 1, 0.5f), new Vector2(side * -2f, 20), new Vector2(64, 64));
        var button = UiKit.Button(rect, "button_primary");
        button.DisabledColor = new Color(0.85f, 0.82f, 0.9f, 0.45f);
        var icon = UiKit.IconImage("Icon", rect.Node, "back", Vector2.Zero, 40);
        if (side > 0) icon.Node.LocalEulerAngles = new Vector3(0, 0, 180f);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
