using Engine;

namespace Corvane;

// The scoreboard's template: a rect over the whole screen that the scoring's cards and frames go into.
public sealed partial class ScoreController
{
    /// <summary>Template path of the scoreboard.</summary>
    public const string TEMPLATE_PATH = "Battle/ScoreController";

    /// <summary>Registers the scoreboard's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, () =>
    {
        var rect = RectTransform.Create("UIScore");
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.Node.AddComponent<ScoreController>();
        return rect.Node;
    });
}
