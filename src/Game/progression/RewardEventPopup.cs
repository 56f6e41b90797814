using System.Globalization;
using Engine;
using TarnwickSDK;

namespace Corvane;

/// <summary>The reward of an ended event period: taken plainly, doubled after a rewarded ad, or given up by closing.</summary>
public sealed partial class RewardEventPopup : Popup
{
    // Wired by the template.
    internal Text? _txtGem;

    /// <summary>The amount offered.</summary>
    public int CurReward;

    private bool _isAdPending;

    /// <summary>Shows <paramref name="amount"/>.</summary>
    public void SetUpPopUp(int amount)
    {
        CurReward = amount;
        _isAdPending = false;
        if (_txtGem != null) _txtGem.Value = "+" + amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Claim: the amount.</summary>
    public void OnClickClaim()
    {
        if (!IsAllowClick || _isAdPending) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        Pay(CurReward);
    }

    /// <summary>Claim X2: a rewarded ad, and with its reward twice the amount; without it nothing happens.</summary>
    public void OnClickClaimX2()
    {
        if (!IsAllowClick || _isAdPending) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        var ads = MediationManager.Instance;
        if (ads == null) return;
        _isAdPending = true;
        ads.ShowRewarded(isRewarded =>
        {
            _isAdPending = false;
            if (isRewarded && !IsDestroyed && Node.ActiveInHierarchy) Pay(CurReward * 2);
        });
    }

    /// <summary>Close: the reward is given up.</summary>
    public void OnClickClose()
    {
        if (!IsAllowClick || _isAdPending) return;
        UserData.IsCheckRewardEvent = false;
        UserData.CurrentRewardEvent = 0;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        OnClickHide(false);
    }

    private void Pay(int amount)
    {
        UserData.IsCheckRewardEvent = false;
        UserData.CurrentRewardEvent = 0;
        UserData.CurrentCoin += amount;
        Home.Instance?.ResetCoin();
        OnClickHide(false);
    }
}
