using System.Numerics;
using Engine;

namespace Corvane;

// The toast template: a dark rounded pill that fits its one line of white text.
public sealed partial class Toast
{
    /// <summary>Template path of the toast.</summary>
    public const string TEMPLATE_PATH = "UI/Toast";

    /// <summary>Font size of a toast's text.</summary>
    public const int FONT_SIZE = 30;

    /// <summary>Registers the toast template.</summary>
    public static Template Register(TemplateRegistry registry, PopupSettings settings) =>
        registry.Register(TEMPLATE_PATH, () => Build(settings));

    private static Node Build(PopupSettings settings)
    {
        var root = UiKit.Centered("Toast", null, new Vector2(200f, 72f));
        UiKit.Image(root, settings.ToastBackground, settings.ToastBackground == null ? UiPalette.ToastBack : Color.White);
        var row = root.Node.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(40f, 40f, 18f, 18f);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var fitter = root.Node.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var group = root.Node.AddComponent<CanvasGroup>();
        // A toast never takes the pointer from what lies under it.
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var label = UiKit.Centered("Text", root.Node, new Vector2(120f, 36f));
        var text = UiKit.Text(label, "", settings.Font, FONT_SIZE, Color.White);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;

        var toast = root.Node.AddComponent<Toast>();
        toast._text = text;
        toast._canvasGroup = group;
        return root.Node;
    }
}
