using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The frame every popup template shares: a full-screen dimming mask and a white card with a coloured header
/// (or, for the full-screen popups, a panel over the whole screen), and the pieces their cards repeat: the
/// close button, the buttons along the bottom edge, a scrolling list.
/// </summary>
public static class PopupLayout
{
    /// <summary>Builds the popup root with its mask and card, wires the base fields, and returns the card.</summary>
    public static RectTransform Frame<T>(string name, string title, Vector2 cardSize, out T popup) where T : Popup, new()
    {
        var root = Root(name, out var mask);
        var panelRect = UiKit.Rect("Panel", root.Node, new Vector2(0.5f), new Vector2(0, 40), cardSize);
        var panel = panelRect.Node.AddComponent<CanvasGroup>();
        UiKit.Image(panelRect, UiKit.Ui("popup_frame"), raycast: true);
        var header = UiKit.Rect("Title", panelRect.Node, new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(cardSize.X - 80, 80));
        var titleText = UiKit.Label("TitleText", header.Node, title, 44, Color.White);
        UiKit.DropShadow(titleText, 3f);
        popup = Wire<T>(root, mask, panel);
        return panelRect;
    }

    /// <summary>Builds a popup whose panel covers the whole screen (a scene of its own rather than a card), behind it the mask; returns the panel.</summary>
    public static RectTransform FullScreen<T>(string name, out T popup) where T : Popup, new()
    {
        var root = Root(name, out var mask);
        var panelRect = UiKit.Stretch("Panel", root.Node);
        popup = Wire<T>(root, mask, panelRect.Node.AddComponent<CanvasGroup>());
        return panelRect;
    }

    // The popup's root filling the screen, with the mask that takes every press that misses the panel, so
    // nothing behind an open popup reacts.
    private static RectTransform Root(string name, out Image mask)
    {
        var root = RectTransform.Create(name);
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        var maskRect = UiKit.Stretch("Mask", root.Node, new Vector4(-400, -400, -400, -400));
        mask = UiKit.Image(maskRect, UiKit.Ui("mask_dim"), new Color(0.12f, 0.04f, 0.2f, 0f), raycast: true);
        return root;
    }

    private static T Wire<T>(RectTransform root, Image mask, CanvasGroup panel) where T : Popup, new()
    {
        var popup = root.Node.AddComponent<T>();
        popup._rectTransform = root;
        popup._mask = mask;
        popup._panel = panel;
        return popup;
    }

    /// <summary>A wrapped message in the card's body, between the header and the buttons.</summary>
    public static Text Message(RectTransform card, string name)
    {
        var rect = UiKit.Stretch(name, card.Node, new Vector4(48, 170, 48, 140));
        var text = UiKit.Label(name, card.Node, "", 32, UiKit.Ink, TextAnchor.MiddleCenter, UiKit.Body, rect);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return text;
    }

    /// <summary>The round close button of the card's top right corner.</summary>
    public static Button Close(Node card, Action onClick)
    {
        var close = UiKit.IconButton("BtnClose", card, new Vector2(1, 1), new Vector2(-24, -24), 84, "close");
        close.OnClick.AddListener(onClick);
        return close;
    }

    /// <summary>The card's one main button, centred along its bottom edge.</summary>
    public static Button MainButton(Node card, string name, string caption, Action onClick)
    {
        var button = UiKit.TextButton(name, card, new Vector2(0.5f, 0), new Vector2(0, BUTTON_Y), new Vector2(300, 110), "button_primary", caption);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A choice of two along the card's bottom edge: the one that stays on the left, the one that goes on the right.</summary>
    public static (Button Stay, Button Go) Choice(Node card, (string Name, string Caption, Action OnClick) stay,
                                                   (string Name, string Caption, Action OnClick) go)
    {
        var left = UiKit.TextButton(stay.Name, card, new Vector2(0.5f, 0), new Vector2(-135, BUTTON_Y), new Vector2(250, 110), "button_secondary", stay.Caption, 36);
        left.OnClick.AddListener(stay.OnClick);
        var right = UiKit.TextButton(go.Name, card, new Vector2(0.5f, 0), new Vector2(135, BUTTON_Y), new Vector2(250, 110), "button_primary", go.Caption, 36);
        right.OnClick.AddListener(go.OnClick);
        return (left, right);
    }

    /// <summary>Height of the centre of the buttons along a card's bottom edge.</summary>
    public const float BUTTON_Y = 110f;

    /// <summary>
    /// Makes the rect a scrolling list: an inner viewport, inset by <paramref name="inset"/>, clips the content,
    /// which grows down from the top (sideways: right from the left edge, springing back at the ends).
    /// </summary>
    public static ScrollRect ScrollList(RectTransform list, float inset, Vector2 contentSize, bool sideways = false, string contentName = "Content")
    {
        var scroll = list.Node.AddComponent<ScrollRect>();
        var viewport = UiKit.Stretch("Viewport", list.Node, new Vector4(inset, inset, inset, inset));
        viewport.Node.AddComponent<RectMask2D>();
        var edge = sideways ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        scroll.Content = UiKit.Rect(contentName, viewport.Node, edge, Vector2.Zero, contentSize, pivot: edge);
        scroll.Viewport = viewport;
        scroll.Horizontal = sideways;
        scroll.Vertical = !sideways;
        scroll.Movement = sideways ? ScrollRect.MovementType.Elastic : ScrollRect.MovementType.Clamped;
        return scroll;
    }

    /// <summary>Lays a list's content out in rows of <paramref name="columns"/> cells, the content growing with them.</summary>
    public static GridLayoutGroup Grid(RectTransform content, Vector2 cell, Vector2 spacing, float padding, int columns)
    {
        var grid = content.Node.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Padding = new RectOffset(0f, 0f, padding, padding);
        grid.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return grid;
    }
}
