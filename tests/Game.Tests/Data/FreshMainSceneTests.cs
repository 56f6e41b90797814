/*
 * Loads the Main scene a second time within one runtime and checks that the new run leans on
 * nothing from the one before. Each test boots a first run, through Main or the Load scene, and
 * keeps references into it. FreshMainScene.Load then replaces that run, and the kept objects must
 * be destroyed while look-ups answer for the new one.
 */
using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.Data;

[Collection("Game")]
public class FreshMainSceneTests : GameHarness
{
    [Fact]
    public void A_second_Main_in_the_same_run_finds_its_own_controllers_and_plays_a_game()
    {
        BootMainScene();
        // Taken before the reload, because the static Instance answers with the new controller
        // afterwards.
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
    public void A_Main_loaded_after_a_boot_keeps_nothing_of_the_boot_and_no_launch_ad_comes_over_it()
    {
        // This boot is the second launch, whose app-open ad may show.
        UserData.CurrentAOA = 1;
        PlayerPrefs.SetInt(KQ_RemoteKeys.SHOW_OPEN_ADS, 1);
        BootLoadScene();
        Assert.True(Host.RunUntil(() => HomeTakesInput, 60 * 30), "the boot never reached the home screen");
        var boot = Objects.FindObjectOfType<GameManager>(includeInactive: true);
        Assert.NotNull(boot);

        FreshMainScene.Load(Runtime);
        // A wait that runs out is the passing result here: false means the ad card was not seen at
        // any check.
        bool adShown = Host.RunUntil(() => IsShown(AdCard.NODE), 60 * 10);

        Assert.False(adShown, "an app-open ad came over the new Main scene");
        Assert.True(boot.IsDestroyed, "the boot's controller outlived it");
        Assert.Null(Objects.FindObjectOfType<Loading>(includeInactive: true));
        Assert.True(IsShown("BtnHomePlay"));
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
        // A repeated name makes the full list longer than its distinct form, so Services, Services
        // against Services fails.
        Assert.Equal(names.Distinct().Order(), names.Order());
    }
}
