using Engine;

namespace Corvane;

/// <summary>Fits the canvas to the screen's shape: up to 1.7 times as tall as wide it matches the height, taller screens the width.</summary>
public sealed class UIScaler : Component
{
    /// <summary>The height-to-width ratio up to which the height is matched.</summary>
    public const float TALL_RATIO = 1.7f;

    protected override void Awake() => Apply(Screen.Width, Screen.Height);

    /// <summary>Sets the canvas's match for a screen of <paramref name="width"/> x <paramref name="height"/> pixels; the value set.</summary>
    public float Apply(int width, int height)
    {
        float match = MatchFor(width, height);
        if (Node.GetComponent<Canvas>() is { } canvas) canvas.MatchWidthOrHeight = match;
        return match;
    }

    /// <summary>1 (match the height) when height / width is at most 1.7, else 0 (match the width).</summary>
    public static float MatchFor(int width, int height) => width > 0 && height * 10L <= width * 17L ? 1f : 0f;
}
