using System.Numerics;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// The few element builders of the ad screens. The services sit below the game's UI kit, so the simulated
/// ads build their cards from the engine's controls and the content's sprites directly.
/// </summary>
internal static class AdUi
{
    public static readonly Color Ink = Color.FromHex("#2B1B4A");
    public static readonly Color Muted = Color.FromHex("#6B5A86");

    public static Font? Bold => Resources.Load<Font>("Fonts/Quicksand-Bold");

    public static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);

    /// <summary>A rect anchored at one point of its parent (the pivot there too).</summary>
    public static RectTransform Rect(string name, Node parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rect filling its parent.</summary>
    public static RectTransform Fill(string name, Node parent)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        return rt;
    }

    /// <summary>An image, sliced when its sprite has borders; without a sprite a plain tinted quad.</summary>
    public static Image Image(RectTransform rect, string? sprite, Color? color = null, bool raycast = false)
    {
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = sprite == null ? null : Sprite(sprite);
        image.Color = color ?? Color.White;
        image.Type = image.Sprite?.HasBorder == true ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = image.Type == ImageType.Simple && sprite != null;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A single-line label filling its rect.</summary>
    public static Text Label(RectTransform rect, string value, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rect.Node.AddComponent<Text>();
        text.Value = value;
        text.Font = Bold;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A kit-styled button with a label.</summary>
    public static Button Button(string name, Node parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, string label, Color labelColor, Action onClick)
    {
        var rect = Rect(name, parent, anchor, position, size);
        Image(rect, sprite, raycast: true);
        var button = rect.Node.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        if (label.Length > 0) Label(Fill(name + "Label", rect.Node), label, (int)(size.Y * 0.36f), labelColor);
        return button;
    }
}
