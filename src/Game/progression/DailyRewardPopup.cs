using System.Collections;
using Engine;
using TarnwickSDK;

namespace Corvane;

/// <summary>
/// The reward calendar: seven coin gifts, the next one claimable 24 hours after the previous claim, plainly or
/// doubled after a rewarded ad. After the seventh the calendar stays closed for good.
/// </summary>
public sealed partial class DailyRewardPopup : Popup
{
    /// <summary>Line logged when the stored moment of the next gift cannot be read.</summary>
    public const string LOG_NOT_TIME = "String is not a time value";

    /// <summary>Seconds after a claim during which Close is held back.</summary>
    public const float CLAIM_EFFECT_SECONDS = 1f;

    // Wired by the template.
    internal List<RewardButton> _rewardBtns = [];
    internal List<int> _reward = [];
    internal Node? _claimBtnHolder;
    internal Node? _btnClaimX2;
    internal Node? _txtSeeYou;
    internal Text? _txtNextGift;
    internal Node? _effectHolder;
    internal CoinShower? _coins;

    internal bool _canReceive;
    internal bool _isClickedClaim;
    internal bool _isClosing;
    private Coroutine? _countdown;

    /// <summary>A gift is waiting.</summary>
    public bool CanReceive => _canReceive;

    /// <summary>The day buttons, in order.</summary>
    public IReadOnlyList<RewardButton> Days => _rewardBtns;

    /// <summary>Shows the stored coins and the calendar; called each time the popup is shown.</summary>
    public void SetInfoDailyReward()
    {
        _coins?.ResetCounter();
        _isClosing = false;
        _isClickedClaim = false;
        ClearEffects();
        Refresh();
        if (_countdown != null) StopCoroutine(_countdown);
        _countdown = StartCoroutine(NextGiftCountdown());
    }

    /// <summary>Claim: the next gift, and the one after it waits 24 hours from now.</summary>
    public void OnClickClaim()
    {
        if (!_canReceive || _isClickedClaim) return;
        _isClickedClaim = true;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        Claim(1);
    }

    /// <summary>Claim X2: a rewarded ad, and with its reward the next gift doubled; without it nothing happens.</summary>
    public void OnClickClaimX2()
    {
        if (!_canReceive || _isClickedClaim) return;
        _isClickedClaim = true;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        var ads = MediationManager.Instance;
        if (ads == null)
        {
            _isClickedClaim = false;
            return;
        }
        ads.ShowRewarded(isRewarded =>
        {
            _isClickedClaim = false;
            if (!isRewarded || IsDestroyed || !_canReceive) return;
            _isClickedClaim = true;
            Claim(2);
        });
    }

    /// <summary>Close: ignored during the second after a claim.</summary>
    public void OnClickClose()
    {
        if (_isClosing) return;
        ClearEffects();
        Home.Instance?.ResetCoin();
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        _isClickedClaim = false;
        OnClickHide(false);
    }

    // Steps 2 and 3 of a claim, then the effect with the amount times the factor.
    private void Claim(int factor)
    {
        UserData.DailyRewardCount++;
        UserData.TimeDailyReward = ProgressTime.Write(ProgressTime.UtcNow.AddDays(1));
        Refresh();
        int day = UserData.DailyRewardCount - 1;
        if (day >= 0 && day < _rewardBtns.Count)
        {
            var button = _rewardBtns[day];
            var blink = UiBurst.Build("BlinkEffect", _effectHolder ?? Node, null, 10, 40f, 80f, 132f);
            blink.Node.Position = button.Node.Position;
            blink.Play();
            _coins?.ShowCoinEff(button.Node, button.CurCoin * factor);
        }
        _isClosing = true;
        Home.Instance?.ResetCoin();
        StartCoroutine(EndClaimEffect());
    }

    private IEnumerator EndClaimEffect()
    {
        yield return new WaitForSecondsRealtime(CLAIM_EFFECT_SECONDS);
        ClearEffects();
        _isClosing = false;
        _isClickedClaim = false;
    }

    private void ClearEffects()
    {
        if (_effectHolder == null) return;
        foreach (var child in _effectHolder.Children.ToList()) Node.Destroy(child);
    }

    /// <summary>Whether a gift waits now: no stored moment or one reached, and gifts left; an unreadable moment waits for nothing.</summary>
    public static bool IsGiftWaiting()
    {
        var stored = UserData.TimeDailyReward;
        if (!string.IsNullOrEmpty(stored))
        {
            if (!ProgressTime.TryRead(stored, out var next))
            {
                Log.Info(LOG_NOT_TIME);
                return false;
            }
            if ((next - ProgressTime.UtcNow).TotalSeconds > 0) return false;
        }
        return UserData.DailyRewardCount <= Configs.MAX_DAILY_REWARD_GIFT;
    }

    private void Refresh()
    {
        _canReceive = IsGiftWaiting();
        _claimBtnHolder?.SetActive(_canReceive);
        _txtSeeYou?.SetActive(!_canReceive);
        for (int i = 0; i < _rewardBtns.Count; i++) _rewardBtns[i].SetState(i < _reward.Count ? _reward[i] : 0);
        if (_btnClaimX2 != null)
        {
            Tweening.Kill(_btnClaimX2);
            if (_canReceive)
            {
                _btnClaimX2.LocalScale = System.Numerics.Vector3.One;
                _btnClaimX2.DoScale(0.9f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(_btnClaimX2).SetLink(_btnClaimX2);
            }
            else _btnClaimX2.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1f);
        }
    }

    // "Next gift in hh:mm:ss" under the calendar while the next gift waits for its moment.
    private IEnumerator NextGiftCountdown()
    {
        while (true)
        {
            string line = "";
            if (!_canReceive && UserData.DailyRewardCount > Configs.MAX_DAILY_REWARD_GIFT) line = "All gifts claimed!";
            else if (!_canReceive && ProgressTime.TryRead(UserData.TimeDailyReward, out var next))
            {
                double left = (next - ProgressTime.UtcNow).TotalSeconds;
                // The moment came while the calendar is open: the next gift waits now.
                if (left <= 0) Refresh();
                else line = "Next gift in " + ProgressTime.Countdown(left);
            }
            if (_txtNextGift != null) _txtNextGift.Value = line;
            yield return new WaitForSecondsRealtime(0.5f);
        }
    }
}
