using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.Battle;

/// <summary>Opens matchmaking the way --play does, and runs its show on real time.</summary>
public abstract class MatchingTestBase : GameHarness
{
    /// <summary>Real seconds a whole show may take, from opening to the Play button at full size.</summary>
    protected const double SHOW_SECONDS = 16;

    protected static UIManager Popups => UIManager.Instance;

    protected static Matching Popup => Popups.MatchingPopup ?? throw new Xunit.Sdk.XunitException("matchmaking never opened");

    /// <summary>Boots the scene as a returning player (or one still in the tutorial) and opens matchmaking.</summary>
    protected void OpenMatching(bool tutorialDone = true, bool? isReward = null, int totalGames = 0)
    {
        MainScene.Register(Runtime);
        Runtime.Scenes.LoadScene(MainScene.INDEX);
        ScriptedPlay.OpenMatching();
        UserData.IsDoneTutorial = tutorialDone;
        UserData.TotalGames = totalGames;
        if (isReward is { } on) PlayerPrefs.SetInt(KQ_RemoteKeys.IS_REWARD, on ? 1 : 0);
        Host.Step();
        Host.Step();
        Assert.True(Popup.Node.ActiveSelf);
    }

    /// <summary>Shows matchmaking again from the popup manager, as the home screen's Play does.</summary>
    protected void ShowAgain() => Assert.True(Popups.ShowMatchingPopup());

    /// <summary>Runs real time until the Play button has sprung up to full size (its pulse starts then).</summary>
    protected void RunToPlay()
    {
        var play = Popup._btnPlay!.Node;
        int frames = (int)(SHOW_SECONDS / Host.FrameSeconds);
        Assert.True(Host.RunUntil(() => play.ActiveSelf, frames), "the Play button never came up");
        Host.RunRealSeconds(0.5 + Host.FrameSeconds);
    }

    /// <summary>Taps Play through the pointer.</summary>
    protected void TapPlay() => Pointer.Tap(Popup._btnPlay!);

    protected static int TileIndex(ThemeItem? tile) => Popup.Tiles.ToList().IndexOf(tile!);

    protected static IReadOnlyList<string> StartEvents() =>
        SDKManager.TrackedEvents.Where(e => e.StartsWith(Matching.EVENT_START_BATTLE, StringComparison.Ordinal)).ToList();
}
