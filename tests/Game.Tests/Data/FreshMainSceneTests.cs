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

    [Fact]
    public void The_persistent_objects_of_the_run_before_go_and_none_is_left_twice()
    {
        BootMainScene();
        SettleUi();
        var before = Runtime.Scenes.Persistent.Roots.ToList();
        Assert.Contains(before, n => n.Name == "Services");

        FreshMainScene.Load(Runtime);
        ScriptedPlay.StartGame(THEME.CASUAL);
        Assert.True(Host.RunUntil(() => Corvane.Gameplay.Instance is { IsInGame: true }, 60));
        SettleUi();

        Assert.All(before, n => Assert.True(n.IsDestroyed, $"'{n.Name}' of the first run is still alive"));
        var names = Runtime.Scenes.Persistent.Roots.Where(n => !n.IsDestroyed).Select(n => n.Name).ToList();
        Assert.Contains("Services", names);
        Assert.Equal(names.Distinct().Order(), names.Order());
    }
}
