using Corvane;
using Engine;

namespace Game.Tests.Data;

[Collection("Game")]
public class FreshMainSceneTests : GameHarness
{
    [Fact]
    public void A_second_Main_in_the_same_run_finds_its_own_controllers_and_plays_a_game()
    {
        BootMainScene();
        var first = Corvane.Gameplay.Instance;

        FreshMainScene.Load(Runtime);
        ScriptedPlay.StartGame(THEME.CASUAL);
        Assert.True(Host.RunUntil(() => Corvane.Gameplay.Instance is { IsInGame: true }, 60));

        Assert.NotSame(first, Corvane.Gameplay.Instance);
        Assert.True(first.IsDestroyed);
        Assert.False(Corvane.Gameplay.Instance.IsDestroyed);
        Assert.NotNull(Corvane.Gameplay.Instance.Model);
    }
}
