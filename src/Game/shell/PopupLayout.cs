using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>The frame every popup template shares: a full-screen dimming mask and a white card with a coloured header.</summary>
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
}
