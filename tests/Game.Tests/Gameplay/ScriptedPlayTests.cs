using Corvane;

namespace Game.Tests.GameFlow;

/// <summary>The scripted game (the executable's --play): the doll choice and the tutorial are skipped for the run only.</summary>
[Collection("Game")]
public sealed class ScriptedPlayTests : GameplayTestBase
{
    [Fact]
    public void A_scripted_game_skips_the_first_run_steps_without_storing_them_as_done()
    {
        StartGame();
        Assert.True(UserData.IsDoneTutorial && UserData.IsFirstChooseModel);
        Assert.True(Game.IsClickUI, "the tutorial's locks hold the scripted game");
        Assert.False(Runtime.Prefs.HasKey(Configs.IS_DONE_TUTORIAL));
        Assert.False(Runtime.Prefs.HasKey(Configs.FIRST_CHOOSE_MODEL));

        Restart();
        Assert.False(UserData.IsDoneTutorial);
        Assert.False(UserData.IsFirstChooseModel);
    }
}
