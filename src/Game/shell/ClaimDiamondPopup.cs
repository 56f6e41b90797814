using TarnwickSDK;

namespace Corvane;

/// <summary>A rewarded ad for 100 coins, offered from the home and gameplay screens and the event ranking.</summary>
public sealed partial class ClaimDiamondPopup : Popup
{
    internal int _coinClaim = 100;

    /// <summary>Coins one watched ad pays.</summary>
    public int CoinClaim => _coinClaim;

    /// <summary>Close: back without an ad.</summary>
    public void OnClickClose()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        OnClickHide(false);
    }

    /// <summary>Watch: a rewarded ad, and once it has paid, the coins and the counter that is on screen count up.</summary>
    public void OnClickWatch()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        MediationManager.Instance?.ShowRewarded(isRewarded =>
        {
            // A failed or closed ad pays nothing; the ad layer has said so itself.
            if (!isRewarded) return;
            UserData.AddCoin(_coinClaim);
            var gameplay = Gameplay.Instance;
            if (gameplay != null && gameplay.IsPlay) gameplay.UpdateCoin(_coinClaim);
            else Home.Instance?.UpdateCoin(_coinClaim);
            OnClickHide(false);
        });
    }
}
