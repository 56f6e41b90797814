/*
 * Plays three games in a row and counts the textures made in code each time the home screen is
 * back; equal counts mean no game left any behind.
 */
using Corvane;
using Game.Tests.Battle;

namespace Game.Tests.Reliability;

// What a game makes for itself (the result screen with its twinkles among it) goes when the game ends.
[Collection("Game")]
public class RepeatedGamesTextureTests : ResultScreenTestBase
{
    [Fact]
    public void Games_played_one_after_another_leave_no_texture_made_in_code_behind()
    {
        StartGame();
        var atHome = new List<int>();
        for (int game = 0; game < 3; game++)
        {
            // The first game was started before the loop, so only later rounds start one from the
            // home screen.
            if (game > 0)
            {
                ScriptedPlay.StartGame(THEME.CASUAL);
                Assert.True(Host.RunUntil(() => Game.IsInGame, 600), $"game {game + 1} did not start");
                SettleUi();
            }
            // Games 1 and 3 are won and game 2 is lost, so both outcomes are covered.
            PlayToResult(win: game != 1);
            TapResult("BtnClaim");
            RunHome();
            Host.RunRealSeconds(1.0);
            atHome.Add(Runtime.Textures.MadeInCodeCount);
        }
        Assert.True(atHome.Distinct().Count() == 1,
                    $"textures made in code at home after each game: {string.Join(" ", atHome)}; live: {string.Join(", ", Runtime.Textures.MadeInCodeNames)}");
    }
}
