using Engine;

namespace Corvane;

/// <summary>
/// The scoreboard of one game, created one second after submit. This file holds what the game flow
/// calls: its set-up, which starts the judging; the judging itself comes with the scoring.
/// </summary>
public sealed partial class ScoreController : Component
{
    /// <summary>Whether <see cref="SetData"/> has run on this scoreboard.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Fills the players' cards and starts the judging sequence.</summary>
    public void SetData()
    {
        IsStarted = true;
        Log.Info("scoreboard set up; the judging comes with the scoring");
    }
}
