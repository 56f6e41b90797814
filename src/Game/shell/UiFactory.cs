using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>Small builders for the game's UI templates: rectangles, images and texts in canvas units.</summary>
internal static class UiFactory
{
    /// <summary>A rectangle anchored at one point of its parent, placed by its pivot.</summary>
    public static RectTransform Rect(string name, Node? parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle at the centre of its parent.</summary>
    public static RectTransform Centered(string name, Node? parent, Vector2 size, Vector2? position = null) =>
        Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), position ?? Vector2.Zero, size);

    /// <summary>A rectangle filling its parent, inset by the given margins.</summary>
    public static RectTransform Stretched(string name, Node? parent, float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
        return rt;
    }

    /// <summary>An image on the rectangle; sliced when its sprite has borders. Without a sprite it draws a plain tinted quad.</summary>
    public static Image Image(RectTransform rect, Sprite? sprite, Color color, bool raycast = false)
    {
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = sprite?.HasBorder == true ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>An icon that keeps its picture's aspect inside the rectangle.</summary>
    public static Image Icon(RectTransform rect, Sprite? sprite, Color color)
    {
        var image = Image(rect, sprite, color);
        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A text that takes no pointer hits.</summary>
    public static Text Text(RectTransform rect, string value, Font? font, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rect.Node.AddComponent<Text>();
        text.Value = value;
        text.Font = font;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button whose own image takes the presses.</summary>
    public static Button Button(RectTransform rect, Sprite? sprite, Color color, Action onClick)
    {
        Image(rect, sprite, color, raycast: true);
        var button = rect.Node.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
