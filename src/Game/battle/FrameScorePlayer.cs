using Engine;

namespace Corvane;

/// <summary>One side of the scoreboard: its score frame slides in when the judging starts, and the whole side slides out at the end.</summary>
public sealed class FrameScorePlayer : Component
{
    /// <summary>Seconds of each slide.</summary>
    public const float SLIDE_SECONDS = 0.25f;

    // Wired by the scoreboard's template.
    internal RectTransform? _frameScore;
    internal float _finalPosX;
    internal float _finalFramePosX;

    /// <summary>Slides the score frame to its place beside the player.</summary>
    public void MoveFrameScorePlayer() => _frameScore?.DoAnchorPosX(_finalPosX, SLIDE_SECONDS).SetLink(Node);

    /// <summary>Stops this side's slides and slides the whole side out of the screen.</summary>
    public void MoveFrame()
    {
        var rect = Node.GetComponent<RectTransform>();
        if (rect == null) return;
        Tweening.Kill(rect);
        rect.DoAnchorPosX(_finalFramePosX, SLIDE_SECONDS).SetLink(Node);
    }
}
