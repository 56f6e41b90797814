using System.Numerics;
using Engine;

namespace Corvane;

// The loading screen on its own canvas, above the game's and below the curtain: the home picture, the game's
// name, two dolls at the sides, the central doll behind a dimming mask, and at the bottom the bar with the
// spinner and "Loading" with its dots.
public sealed partial class Loading
{
    /// <summary>Sorting order of the loading screen's canvas.</summary>
    public const int CANVAS_ORDER = 50;

    /// <summary>The colour of the central doll before its flash: a dark violet silhouette, still transparent.</summary>
    public static readonly Color SilhouetteColour = new(0.26f, 0.1f, 0.38f, 0f);

    /// <summary>Builds the loading screen under the parent (a persistent node).</summary>
    public static Loading Build(Node parent)
    {
        var canvasNode = new Node("LoadingCanvas", parent);
        canvasNode.AddComponent<RectTransform>();
        canvasNode.AddComponent<Canvas>().SortingOrder = CANVAS_ORDER;
        var screen = UiKit.Stretch("Loading", canvasNode);
        var loading = screen.Node.AddComponent<Loading>();
        loading._cvGroup = screen.Node.AddComponent<CanvasGroup>();
        // The screen takes every press: nothing of the home screen behind it may react while it loads.
        UiKit.Image(UiKit.Stretch("LoadingBackground", screen.Node, new Vector4(-40, -40, -40, -40)), Resources.Load<Sprite>("Sprites/Backgrounds/bg_home"), raycast: true);

        var title = UiKit.Rect("LoadingTitle", screen.Node, new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(680, 140));
        var name = UiKit.Label("LoadingTitleText", title.Node, "Runway Rivals", 96, UiKit.Violet);
        var outline = name.Node.AddComponent<Outline>();
        outline.EffectColor = Color.White;
        outline.EffectDistance = new Vector2(4, -4);
        UiKit.DropShadow(name, 8f);
        var tag = UiKit.Rect("LoadingTagline", screen.Node, new Vector2(0.5f, 1f), new Vector2(0, -290), new Vector2(680, 60));
        UiKit.Label("LoadingTaglineText", tag.Node, "the fashion battle", 38, UiKit.Pink);

        var figures = new Image[3];
        figures[0] = Figure("LoadingFigureLeft", screen.Node, 0, new Vector2(-215, 10), 0.95f);
        figures[1] = Figure("LoadingFigureRight", screen.Node, 1, new Vector2(215, 10), 0.95f);
        var mask = UiKit.Stretch("LoadingMask", screen.Node, new Vector4(-40, -40, -40, -40));
        loading._mask = UiKit.Image(mask, UiKit.Ui("mask_dim"), new Color(0.12f, 0.04f, 0.2f, 0f));
        var mid = UiKit.Rect("LoadingBotMid", screen.Node, new Vector2(0.5f), new Vector2(0, -20), new Vector2(1, 1));
        loading._botMid = mid.Node;
        figures[2] = Figure("LoadingFigureMid", mid.Node, 2, Vector2.Zero, 1.15f);
        figures[2].Color = SilhouetteColour;
        loading._imageBots = figures;
        loading._partical_v2 = UiBurst.Build("LoadingBurst", mid.Node, SparkleArt.Twinkle(mid.Node), 14, 64f, 160f, 340f);

        var barBack = UiKit.Rect("LoadingBar", screen.Node, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(560, 48));
        UiKit.DropShadow(UiKit.Image(barBack, UiKit.Ui("progress_bg")), 3f);
        var fill = UiKit.Image(UiKit.Stretch("LoadingFill", barBack.Node), UiKit.Ui("progress_fill"));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = (int)Image.OriginHorizontal.Left;
        fill.FillAmount = 0f;
        loading._loadingProgress = fill;

        var spinner = UiKit.IconImage("LoadingSpinner", screen.Node, "star_on", Vector2.Zero, 56);
        var spinnerRect = spinner.Node.GetComponent<RectTransform>()!;
        spinnerRect.AnchorMin = spinnerRect.AnchorMax = new Vector2(0.5f, 0f);
        spinnerRect.AnchoredPosition = new Vector2(-118, 225);
        loading._iconRect = spinnerRect;
        var word = UiKit.Rect("LoadingWord", screen.Node, new Vector2(0.5f, 0f), new Vector2(10, 225), new Vector2(200, 60));
        UiKit.Label("LoadingWordText", word.Node, "Loading", 40, UiKit.Violet);
        var dots = UiKit.Rect("LoadingDots", screen.Node, new Vector2(0.5f, 0f), new Vector2(126, 225), new Vector2(80, 60));
        var dotText = UiKit.Label("TxtPoint", dots.Node, "", 40, UiKit.Violet, TextAnchor.MiddleLeft);
        loading._txtPoint = dotText;
        return loading;
    }

    // A doll picture kept at its aspect, transparent until it fades in.
    private static Image Figure(string name, Node parent, int index, Vector2 position, float scale)
    {
        var rect = UiKit.Rect(name, parent, new Vector2(0.5f), position, new Vector2(154, 529) * 1.25f * scale);
        var image = UiKit.Image(rect, UiKit.Ui($"Loading/loading_figure_{index}"), new Color(1f, 1f, 1f, 0f));
        image.PreserveAspect = true;
        return image;
    }
}
