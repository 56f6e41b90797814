using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.Battle;

/// <summary>Games taken to the result screen, whose buttons are pressed through the pointer.</summary>
public abstract class ResultScreenTestBase : JudgingTestBase
{
    /// <summary>The result screen shown now; fails when none is.</summary>
    protected static WingamePopup Result =>
        Objects.FindObjectsOfType<WingamePopup>().FirstOrDefault(p => p.Node.ActiveInHierarchy && !p.IsDestroyed)
        ?? throw new Xunit.Sdk.XunitException("no result screen is shown");

    /// <summary>Whether a result screen is shown.</summary>
    protected static bool ResultShown => Objects.FindObjectsOfType<WingamePopup>().Any(p => p.Node.ActiveInHierarchy && !p.IsDestroyed);

    /// <summary>The toasts on screen, oldest first.</summary>
    protected static List<string> Toasts => UIManager.Instance.Node.SelfAndDescendants().Select(n => n.GetComponent<Toast>()).OfType<Toast>()
        .Where(t => !t.IsDestroyed).Select(t => t.Message).ToList();

    /// <summary>Plays a game through submit to a verdict with the given scores, and waits for the result screen's entrance to end.</summary>
    protected void PlayToResult(bool win)
    {
        double setUp = SubmitAndReachTheBoard();
        ForceScores(setUp, 90, win ? 80 : 92);
        Assert.Equal(win, RunToVerdict(setUp));
        RunUntilTime(Now + Gameplay.RESULT_DELAY + 0.6);
        Assert.True(Result.IsAllowClick, "the result screen's entrance has not ended");
    }

    /// <summary>Presses a result screen button by name (BtnClaim, BtnClaimX2).</summary>
    protected void TapResult(string button) => Pointer.Tap(Result.Node.FindDeep(button)!.GetComponent<RectTransform>()!);

    /// <summary>Whether a result screen button is shown and pressable.</summary>
    protected static bool Usable(string button) => Result.Node.FindDeep(button) is { ActiveInHierarchy: true } node
        && node.GetComponent<Button>() is { Interactable: true };

    /// <summary>Presses Claim X2 and plays the rewarded ad out as given.</summary>
    protected void ClaimX2WithAd(AD_ENDING ending)
    {
        PrepareRewardedAd(ending);
        TapResult("BtnClaimX2");
        FinishRewardedAd(ending);
    }

    /// <summary>Runs until the claim has paid every coin and the curtain has taken the player home.</summary>
    protected void RunHome()
    {
        Assert.True(Host.RunUntil(() => !Game.IsInGame, 600), "the player never came home");
        Host.RunRealSeconds(0.5);
    }
}
