/*
 * Covers the ways from a game back to the home screen and what is cleaned up, stored or offered on
 * the way. Leaving goes either through the home button and its question or straight through
 * ChangeUIHome, which the popup tests use after setting the flags that decide whether a popup
 * opens. Popup templates are registered as bare popups before they can be asked for. The event
 * reward tests boot the main scene without a game and call CheckReward directly.
 */
using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.GameFlow;

[Collection("Game")]
public class WayHomeTests : GameplayTestBase
{
    [Fact]
    public void Leaving_by_the_home_button_hides_the_gameplay_root_destroys_the_doll_and_clears_the_painted_makeup()
    {
        StartGame();
        var doll = Game.Model!;
        var painter = DrawManager.Instance;
        // Selects a brush material first, so that the null expected later shows that leaving
        // cleared it.
        painter.MaterialSelected = painter.ListMaterialMakeUp[(int)BRUSH_TYPE.BRUSH_LIP];
        // The array fixes the counts now. A lazy query would read them again at the check and find
        // no difference.
        var releases = painter._textures.Select(t => t.ReleaseCount).ToArray();
        int games = UserData.TotalGames;

        Tap("BtnHome");
        Host.RunGameSeconds(0.5);
        Tap("BtnHomeYes");
        // The way home runs once the curtain has covered the screen.
        Host.RunGameSeconds(Transition.DURATION + 0.05);

        Assert.False(Game._gameplay!.ActiveSelf);
        // The doll is checked through the reference taken at the start, because Game.Model is null
        // by now.
        Assert.True(doll.IsDestroyed);
        Assert.Null(Game.Model);
        Assert.Null(painter.MaterialSelected);
        // Pairs each paint texture with its earlier count, so each one must have been released at
        // least once on the way home.
        Assert.All(painter._textures.Zip(releases), p => Assert.True(p.First.ReleaseCount > p.Second));
        Assert.False(Game.IsPlay || Game.IsInGame);
        Assert.True(Objects.FindObjectOfType<Home>()!._listElement[0].ActiveSelf);
        Assert.Equal("bg_home", Game._bgController!.Current!.Name);
        Assert.Equal(games + 1, UserData.TotalGames);
    }

    [Fact]
    public void Staying_keeps_the_game_on()
    {
        StartGame();

        Tap("BtnHome");
        Host.RunGameSeconds(0.5);
        Tap("BtnHomeNo");
        Host.RunGameSeconds(0.6);

        Assert.True(Game.IsInGame);
        Assert.NotNull(Game.Model);
        Assert.True(IsShown("BtnPreview"));
    }

    [Fact]
    public void Going_home_after_the_battle_destroys_both_dolls()
    {
        StartGame();
        double start = SubmitReadyDoll();
        RunUntilTime(start + 7.05);
        // Both dolls are held here before leaving, so their destruction can still be checked
        // afterwards.
        var player = Game.Model!;
        var rival = Game.bot!;

        // The result screen's claim brings the player home this way.
        Game.ChangeUIHome(true, false);
        Host.Step();

        Assert.True(player.IsDestroyed);
        Assert.True(rival.IsDestroyed);
        Assert.False(Game._gameplay!.ActiveSelf);
        Assert.False(Game.UIGameplay!._mask!.ActiveSelf);
    }

    /// <summary>
    /// Cities 1 and 2 open the popup and 3 does not, which puts the edge between the last two rows.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_new_city_popup_opens_on_the_way_home_only_for_a_city_that_exists(int city, bool opens)
    {
        RegisterPopup("Popups/OpenNewCityPopup");
        StartGame();
        UserData.CurrentCity = city;
        Game.IsOpenNewItem = true;

        Game.ChangeUIHome(true, false);

        Assert.Equal(opens, ShownPopup("OpenNewCityPopup"));
        // The flag is cleared even for city 3, where no popup opened, so the request does not wait
        // for a later return.
        Assert.False(Game.IsOpenNewItem);
    }

    /// <summary>
    /// The first row opens: switched on, 5 games against a threshold of 5, not rated yet. Each
    /// other row breaks one condition: the switch is off, 4 games are too few, or the player has
    /// rated already, which 9 games do not override.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5, false, true)]
    [InlineData(0, 5, 5, false, false)]
    [InlineData(1, 5, 4, false, false)]
    [InlineData(1, 5, 9, true, false)]
    public void The_rating_prompt_opens_once_enough_games_were_played(int switchOn, int location, int games, bool rated, bool opens)
    {
        RegisterPopup("Popups/RatingPopup");
        StartGame();
        PlayerPrefs.SetInt(KQ_RemoteKeys.RATING_POPUP, switchOn);
        PlayerPrefs.SetInt(KQ_RemoteKeys.RATING_LOCATION, location);
        UserData.TotalGames = games;
        UserData.IsRate = rated;

        Game.ChangeUIHome(true, false);

        Assert.Equal(opens, ShownPopup("RatingPopup"));
        // Opening the prompt is enough to store the player as having rated, without an answer, so
        // it does not open again.
        Assert.Equal(opens || rated, UserData.IsRate);
    }

    [Fact]
    public void Event_rewards_are_summed_and_shown_half_a_second_later_when_asked_for()
    {
        RegisterPopup("Popups/RewardEventPopup");
        BootMainScene();
        UserData.RankData.ListRankData[0].CountReward = 100;
        UserData.RankData.ListRankData[1].CountReward = 50;
        UserData.CurrentRewardEvent = 20;
        UserData.IsCheckRewardEvent = true;

        Game.CheckReward();
        // The two rank rewards are added to what was already waiting: 100 + 50 + 20 = 170. The sum
        // is there at once and only the popup is delayed.
        Assert.Equal(170, UserData.CurrentRewardEvent);
        // The checks at 0.45 s and 0.55 s enclose the half-second delay from both sides.
        Host.RunGameSeconds(0.45);
        Assert.False(ShownPopup("RewardEventPopup"));
        Host.RunGameSeconds(0.1);
        Assert.True(ShownPopup("RewardEventPopup"));
    }

    [Fact]
    public void Event_rewards_stay_unshown_without_the_check_flag()
    {
        RegisterPopup("Popups/RewardEventPopup");
        BootMainScene();
        UserData.RankData.ListRankData[1].CountReward = 30;

        Game.CheckReward();
        Game.CheckReward();
        Host.RunGameSeconds(1);

        // Each call adds the rank's 30 again, giving 60, so CheckReward does not use up the rank's
        // count. Calling it once too often changes the total.
        Assert.Equal(60, UserData.CurrentRewardEvent);
        Assert.False(ShownPopup("RewardEventPopup"));
    }

    // Those popups come with their own work; a bare popup stands in for each template.
    private void RegisterPopup(string path) =>
        Runtime.Templates.Register(path, () =>
        {
            // The node is named after the last part of the path, which is the name ShownPopup
            // searches for.
            var rect = RectTransform.Create(Path.GetFileName(path));
            rect.Node.AddComponent<BarePopup>()._rectTransform = rect;
            return rect.Node;
        });

    /// <summary>A popup with nothing but the shared base behaviour.</summary>
    private sealed class BarePopup : Popup;

    private bool ShownPopup(string name) => IsShown(name);
}
