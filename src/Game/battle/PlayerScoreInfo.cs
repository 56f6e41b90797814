using Engine;

namespace Corvane;

/// <summary>One side's score on the scoreboard: the number shown now and the text that shows it.</summary>
public sealed class PlayerScoreInfo
{
    /// <summary>The text that shows the number.</summary>
    public Text? TextScore;

    /// <summary>The number shown now; 0 when a game starts.</summary>
    public int CurrentScore;
}
