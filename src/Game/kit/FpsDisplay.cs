using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>The frame-rate label shown with --fps: frames since the start over seconds since the start.</summary>
public sealed class FpsDisplay : Component
{
    internal int avgFrameRate;
    internal Text? display_Text;

    /// <summary>The average frames per second shown.</summary>
    public int AvgFrameRate => avgFrameRate;

    protected override void Update()
    {
        float seconds = Time.RealtimeSinceStartup;
        if (seconds <= 0f) return;
        avgFrameRate = (int)(Time.FrameCount / seconds);
        if (display_Text != null) display_Text.Value = avgFrameRate + " FPS";
    }

    /// <summary>Puts the label in the top-right corner of <paramref name="canvas"/>, under the home counters; the label.</summary>
    public static FpsDisplay Build(Node canvas)
    {
        var rect = UiKit.Rect("FpsDisplay", canvas, new Vector2(1, 1), new Vector2(-110, -226), new Vector2(200, 44));
        var fps = rect.Node.AddComponent<FpsDisplay>();
        fps.display_Text = UiKit.Label("FpsText", rect.Node, "", 28, UiKit.Ink, TextAnchor.MiddleRight, UiKit.Body);
        return fps;
    }
}
