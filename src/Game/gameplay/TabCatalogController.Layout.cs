using System.Numerics;
using Engine;

namespace Corvane;

// The panel template, on the 720 x 1280 canvas: the item view as a sheet across the bottom (325 high in
// the one-row layout, 500 in the grid) with the layout button on its top edge, its cells kept above the band a
// bottom banner takes (the sheet itself runs on beneath the banner, so the screen's edge stays white); the tab
// column on the right edge above the tallest sheet; the tutorial's tab strip over the tab column, hidden.
public sealed partial class TabCatalogController
{
    /// <summary>Template path of the panel.</summary>
    public const string TEMPLATE_PATH = "Catalog/CatalogPanel";

    /// <summary>Width of the item view.</summary>
    public const float ITEM_VIEW_WIDTH = 720f;

    /// <summary>Size of the tab column.</summary>
    public static readonly Vector2 TabColumnSize = new(150f, 600f);

    /// <summary>Anchored y of the tab column's bottom, above the grid's 500.</summary>
    public const float TAB_COLUMN_Y = 540f;

    /// <summary>Gap between two tabs.</summary>
    public const float TAB_SPACING = 16f;

    /// <summary>Gaps between cells (columns, rows).</summary>
    public static readonly Vector2 CellSpacing = new(10f, 12f);

    /// <summary>Registers the panel template with the tab and cell templates it makes its tabs and cells from.</summary>
    public static Template Register(TemplateRegistry registry, CatalogPanelSettings settings)
    {
        var tab = TabItem.Register(registry, settings);
        var cell = ItemPreview.Register(registry, settings);
        return registry.Register(TEMPLATE_PATH, () => Build(settings, tab, cell));
    }

    private static Node Build(CatalogPanelSettings s, Template tab, Template cell)
    {
        var root = UiKit.Stretch("CatalogPanel", null);
        var panel = root.Node.AddComponent<TabCatalogController>();

        // ---- item view ----
        var itemView = UiKit.Rect("ItemView", root.Node, new Vector2(0.5f, 0f), Vector2.Zero,
                                  new Vector2(ITEM_VIEW_WIDTH, MIN_POS_SCROLL), pivot: new Vector2(0.5f, 0f));
        // The sheet takes presses, so drags anywhere on it scroll the cells.
        UiKit.Image(itemView, s.PanelBackground, s.PanelBackground == null ? UiPalette.Lilac : Color.White, raycast: true);
        var itemScroll = itemView.Node.AddComponent<ScrollRect>();
        var itemViewport = UiKit.Stretch("Viewport", itemView.Node, left: 20f, right: 20f, top: 44f, bottom: 16f + UiKit.BANNER_BAND);
        var itemContent = RectTransform.Create("Content", itemViewport.Node);
        var grid = itemContent.Node.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(ItemPreview.SIZE, ItemPreview.SIZE);
        grid.Spacing = CellSpacing;
        grid.Padding = new RectOffset(8f, 8f, 10f, 10f);
        var fitter = itemContent.Node.AddComponent<ContentSizeFitter>();
        itemScroll.Content = itemContent;
        itemScroll.Viewport = itemViewport;
        itemScroll.Movement = ScrollRect.MovementType.Elastic;
        var layoutButton = ButtonUpDownScroll.Build(itemView.Node, s, panel.ExtendCatalog);

        // ---- tab column ----
        var tabScroll = TabStrip("TabColumn", root.Node, s);

        // ---- tutorial strip: the same place as the column, a spacer, then the copy lands over the second tab ----
        var tutorialScroll = TabStrip("ScrollTutorial", root.Node, s);
        var spacer = RectTransform.Create("Spacer", tutorialScroll.Content!.Node);
        spacer.SizeDelta = new Vector2(TabItem.SIZE, TabItem.SIZE);
        spacer.Node.AddComponent<LayoutElement>().PreferredHeight = TabItem.SIZE;
        // Clear, yet still a press target: while the strip is up it stands in for the column beneath it.
        var tutorialBack = tutorialScroll.Node.GetComponent<Image>()!;
        tutorialBack.Color = Color.Clear;
        tutorialScroll.Node.SetActive(false);

        panel._previewContent = itemScroll;
        panel._tabCatalogContent = tabScroll;
        panel._templateItemPreview = cell;
        panel._templateTabCatalog = tab;
        panel._gridLayoutGroup = grid;
        panel._previewFitter = fitter;
        panel._buttonUpDown = layoutButton;
        panel._scrollTutorial = tutorialScroll;
        panel.rt = itemView;
        panel.ApplyGridLayout(false);
        return root.Node;
    }

    // A vertical scroll view of tabs on the right edge of the screen.
    private static ScrollRect TabStrip(string name, Node parent, CatalogPanelSettings s)
    {
        var strip = UiKit.Rect(name, parent, new Vector2(1f, 0f), new Vector2(TAB_SHOWN_X, TAB_COLUMN_Y), TabColumnSize, pivot: new Vector2(0.5f, 0f));
        UiKit.Image(strip, s.TabColumnBackground, s.TabColumnBackground == null ? Color.White.WithAlpha(0.55f) : Color.White, raycast: true);
        var scroll = strip.Node.AddComponent<ScrollRect>();
        var viewport = UiKit.Stretch("Viewport", strip.Node, left: 8f, right: 8f, top: 12f, bottom: 12f);
        var content = RectTransform.Create("Content", viewport.Node);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var column = content.Node.AddComponent<VerticalLayoutGroup>();
        column.Spacing = TAB_SPACING;
        column.Padding = new RectOffset(0f, 0f, 8f, 8f);
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlWidth = false;
        column.ChildControlHeight = false;
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        return scroll;
    }
}
