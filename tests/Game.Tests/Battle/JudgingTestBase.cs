using Corvane;
using Engine;
using Game.Tests.GameFlow;

namespace Game.Tests.Battle;

/// <summary>Games played through submit to the scoreboard's verdict, with the moments the judging is timed from.</summary>
public abstract class JudgingTestBase : GameplayTestBase
{
    /// <summary>Shoes of the content: one item beside hair and clothes, which earns the third phase.</summary>
    public const string SHOE = "Data/ItemData/Shoe/shoe_002";

    /// <summary>The scoreboard of the running battle.</summary>
    protected static ScoreController Board => Game.UIGameplay!.UIScore!;

    /// <summary>
    /// Dresses the doll (a dress, and shoes unless <paramref name="withShoes"/> is false), submits through the
    /// buttons, and runs to the scoreboard's set-up: the returned game time is the one the judging is timed from.
    /// </summary>
    protected double SubmitAndReachTheBoard(bool withShoes = true)
    {
        if (withShoes) Game.Model!.UpdateItem(Item(SHOE));
        double start = SubmitReadyDoll();
        double setUp = start + Gameplay.BATTLE_SCORE_AT;
        RunUntilTime(setUp + 0.01);
        Assert.True(Game.UIGameplay!.UIScore is { IsStarted: true }, "the scoreboard did not come");
        return setUp;
    }

    /// <summary>After both sides' last count-up, sets the two scores the verdict will compare.</summary>
    protected void ForceScores(double setUp, int player, int bot)
    {
        RunUntilTime(setUp + 17.1);
        Board._playerScoreInfo[0].CurrentScore = player;
        Board._playerScoreInfo[1].CurrentScore = bot;
    }

    /// <summary>Runs past the verdict at 18.5 s; returns the verdict the scoreboard gave.</summary>
    protected bool RunToVerdict(double setUp)
    {
        var board = Board;
        RunUntilTime(setUp + 18.55);
        Assert.True(board.IsDestroyed, "the scoreboard is still up after its verdict");
        return board.IsPlayerWin;
    }
}
