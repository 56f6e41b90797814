using System.Collections;
using Engine;
using TarnwickSDK;

namespace Corvane;

// Event rewards collected when a period ends, and the in-game part of the collapsible banner.
public sealed partial class Gameplay
{
    /// <summary>Seconds after collecting before the event reward popup opens.</summary>
    public const float REWARD_POPUP_DELAY = 0.5f;

    /// <summary>Adds every event's pending rank reward to the stored sum and, when asked for, shows it shortly after.</summary>
    public void CheckReward()
    {
        foreach (var ranking in UserData.RankData.ListRankData)
            UserData.CurrentRewardEvent += ranking?.CountReward ?? 0;
        if (UserData.CurrentRewardEvent > 0 && UserData.IsCheckRewardEvent) StartCoroutine(ShowRewardLater());
    }

    /// <summary>
    /// Collects the pending reward of the one event whose period has just ended and, when asked for, shows the
    /// stored sum shortly after. Unlike <see cref="CheckReward"/> it leaves the other events' rewards pending, so
    /// a running event is not paid early and then again when it ends.
    /// </summary>
    public void CollectEventReward(int index)
    {
        var list = UserData.RankData.ListRankData;
        if (index >= 0 && index < list.Count) UserData.CurrentRewardEvent += list[index]?.CountReward ?? 0;
        if (UserData.CurrentRewardEvent > 0 && UserData.IsCheckRewardEvent) StartCoroutine(ShowRewardLater());
    }

    /// <summary>
    /// With both collapsible-banner switches on: the first game of the run shows the collapsible banner after
    /// a countdown; later games show it at once, and home shows the normal banner.
    /// </summary>
    public void CheckBannerInGame(bool isInGame)
    {
        if (!KQ_Data.GetBoolData(KQ_RemoteKeys.SHOW_COLLAP_AD) || !KQ_Data.GetBoolData(KQ_RemoteKeys.ENABLE_COLLAP_INGAME)) return;
        if (_countDownCollap != null)
        {
            StopCoroutine(_countDownCollap);
            _countDownCollap = null;
        }
        if (isInGame && _isFirstShowCollap) _countDownCollap = StartCoroutine(CountDownCollap());
        else GameManager.Instance?.ShowAdMobBanner(isInGame ? BANNER_TYPE.COLLAPSIBLE : BANNER_TYPE.NORMAL);
    }

    private IEnumerator ShowRewardLater()
    {
        yield return new WaitForSeconds(REWARD_POPUP_DELAY);
        UIManager.Instance?.ShowRewardEvent(UserData.CurrentRewardEvent);
    }

    private IEnumerator CountDownCollap()
    {
        yield return new WaitForSeconds(UserData.CollapTimeCount);
        _countDownCollap = null;
        _isFirstShowCollap = false;
        GameManager.Instance?.ShowAdMobBanner(BANNER_TYPE.COLLAPSIBLE);
    }
}
