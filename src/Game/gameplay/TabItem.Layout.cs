using System.Numerics;
using Engine;

namespace Corvane;

// The tab template: a glow ring behind a rounded white button with the catalog's icon and a padlock corner.
public sealed partial class TabItem
{
    /// <summary>Template path of a tab.</summary>
    public const string TEMPLATE_PATH = "Catalog/TabItem";

    /// <summary>Side of a tab.</summary>
    public const float SIZE = 112f;

    /// <summary>Registers the tab template.</summary>
    public static Template Register(TemplateRegistry registry, CatalogPanelSettings settings) =>
        registry.Register(TEMPLATE_PATH, () => Build(settings));

    private static Node Build(CatalogPanelSettings s)
    {
        var root = UiKit.Centered("TabItem", null, new Vector2(SIZE, SIZE));
        var element = root.Node.AddComponent<LayoutElement>();
        element.PreferredWidth = SIZE;
        element.PreferredHeight = SIZE;

        // Drawn first, so the ring shows around the button rather than over the icon.
        var selected = UiKit.Centered("Selected", root.Node, new Vector2(SIZE + 16f, SIZE + 16f));
        UiKit.Image(selected, s.TabSelected, s.TabSelected == null ? UiPalette.Pink : Color.White);
        selected.Node.SetActive(false);

        var background = UiKit.Stretch("Background", root.Node);
        var card = UiKit.Image(background, s.TabBackground, Color.White, raycast: true);

        var icon = UiKit.Centered("Icon", root.Node, new Vector2(76f, 76f));
        var iconImage = UiKit.IconImage(icon, null, Color.White);

        var padlock = UiKit.Rect("Lock", root.Node, new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(36f, 36f));
        UiKit.IconImage(padlock, s.LockIcon, s.LockIcon == null ? UiPalette.Ink : Color.White);
        padlock.Node.SetActive(false);

        var tab = root.Node.AddComponent<TabItem>();
        var button = root.Node.AddComponent<Button>();
        button.TargetGraphic = card;
        button.OnClick.AddListener(tab.OnClickTab);
        AnimateButton.On(button);

        tab._selected = selected.Node;
        tab._lock = padlock.Node;
        tab._imgPreviewTab = iconImage;
        tab._button = button;
        return root.Node;
    }
}
