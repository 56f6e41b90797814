using System.Globalization;
using Engine;
using TarnwickSDK;

namespace Corvane;

/// <summary>
/// The buy confirmation of a locked item: pay its coin price, or watch a rewarded ad instead. Either way,
/// once the item is paid for, the unlock the catalog handed over runs exactly once and the popup closes.
/// </summary>
public sealed partial class ConfirmItemPopup : Popup
{
    internal Text? _txtButtonCoin;
    internal Image? _imageItem;
    internal int _coin;
    internal Node? _handTut;
    private Action? _callback;

    /// <summary>The price on the pay button.</summary>
    public int Coin => _coin;

    /// <summary>An unlock is waiting for the payment.</summary>
    public bool HasPendingUnlock => _callback != null;

    /// <summary>Sets the popup up for the item of a catalog cell; <paramref name="callback"/> unlocks it once paid.</summary>
    public void SetData(Action callback, ItemPreview item)
    {
        // The popup's own hand shows only on the tutorial's first buy; a hand left from an earlier showing goes.
        _handTut?.SetActive(false);
        if (!UserData.IsDoneTutorial) UserData.IsFirstOpenBuyPopUp = false;
        _callback = callback;
        if (!UserData.IsFirstOpenBuyPopUp && !UserData.IsDoneTutorial)
        {
            _handTut?.SetActive(true);
            UserData.IsFirstOpenBuyPopUp = true;
        }
        var data = item.ItemData;
        _coin = data?.Coin ?? 0;
        if (_txtButtonCoin != null) _txtButtonCoin.Value = _coin.ToString(CultureInfo.InvariantCulture);
        if (_imageItem != null) _imageItem.Sprite = data?.CatalogPicture;
    }

    /// <summary>The pay button: takes the price from the coins, or says "Not Enough Diamonds" and stays open.</summary>
    public void OnClickCoin()
    {
        // Once paid, a second tap during the exit must not charge again for nothing.
        if (_callback == null) return;
        _handTut?.SetActive(false);
        if (UserData.CurrentCoin < _coin)
        {
            UIManager.Instance?.ShowToast(UIManager.TOAST_NOT_ENOUGH_DIAMONDS);
            return;
        }
        UserData.CountBuyItem += 1;
        UserData.AddCoin(-_coin);
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        Gameplay.Instance?.UpdateCoin(-_coin);
        RunCallbackOnce();
        OnClickHide(false);
    }

    /// <summary>The video button: a rewarded ad pays for the item.</summary>
    public void OnClickAds()
    {
        if (_callback == null) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        _handTut?.SetActive(false);
        MediationManager.Instance?.ShowRewarded(isRewarded =>
        {
            // A failed or closed ad leaves the item locked; the ad layer has said so itself.
            if (!isRewarded || !RunCallbackOnce()) return;
            UserData.CountBuyItem += 1;
            OnClickHide(false);
        });
    }

    /// <summary>The back button: closes without buying.</summary>
    public void OnClickBack()
    {
        // A close that cannot start now would otherwise drop the purchase and leave the popup up.
        if (!_isAllowClick) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        if (!UserData.IsDoneTutorial) TutorialManager.Instance?.SetActiveHand(true);
        _callback = null;
        OnClickHide(false);
    }

    private bool RunCallbackOnce()
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
        return callback != null;
    }
}
