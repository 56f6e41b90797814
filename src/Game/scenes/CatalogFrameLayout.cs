using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The catalog panel's frame on the gameplay screen: the item view along the bottom edge and the tab column
/// up the right edge, each a scroll view on a soft white panel. The panel's tabs and item cells fill them.
/// </summary>
public static class CatalogFrameLayout
{
    /// <summary>Height of the item view in its one-row layout.</summary>
    public const float VIEW_HEIGHT = 325f;

    /// <summary>Width of the tab column.</summary>
    public const float TAB_WIDTH = 132f;

    /// <summary>Height of the tab column.</summary>
    public const float TAB_HEIGHT = 780f;

    /// <summary>Builds the two views into the slot and the panel's controller on its own node under the holder.</summary>
    public static TabCatalogController Build(Node slot, Node holder)
    {
        var view = UiKit.Rect("PreviewContent", slot, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, VIEW_HEIGHT), new Vector2(0.5f, 0));
        view.AnchorMin = new Vector2(0, 0);
        view.AnchorMax = new Vector2(1, 0);
        view.SizeDelta = new Vector2(0, VIEW_HEIGHT);
        UiKit.DropShadow(UiKit.Image(view, UiKit.Ui("panel"), Color.White, raycast: true), 6f);
        var viewScroll = Scroll(view, horizontal: true);

        var column = UiKit.Rect("TabCatalogContent", slot, new Vector2(1, 0), new Vector2(TabCatalogController.TAB_SHOWN_X, VIEW_HEIGHT + 14),
                                new Vector2(TAB_WIDTH, TAB_HEIGHT), new Vector2(0.5f, 0));
        UiKit.DropShadow(UiKit.Image(column, UiKit.Ui("panel"), raycast: true), 6f);
        var columnScroll = Scroll(column, horizontal: false);

        var controllerNode = UiKit.Stretch("TabCatalogController", holder).Node;
        var controller = controllerNode.AddComponent<TabCatalogController>();
        controller._previewContent = viewScroll;
        controller._tabCatalogContent = columnScroll;
        return controller;
    }

    // A clipped viewport inset from the panel's rounded edge, with an empty content rect at its top left.
    private static ScrollRect Scroll(RectTransform panel, bool horizontal)
    {
        var viewport = UiKit.Stretch("Viewport", panel.Node, new Vector4(14, 14, 14, 14));
        viewport.Node.AddComponent<RectMask2D>();
        var content = RectTransform.Create("Content", viewport.Node);
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        var scroll = panel.Node.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        return scroll;
    }
}
