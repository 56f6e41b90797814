using Engine;
using TarnwickSDK;

namespace Corvane;

// Unlocking a locked cell: by a new city (bonus items), by coins or an ad through the buy confirmation
// (shop items), or by a rewarded ad (ads items).
public sealed partial class ItemPreview
{
    /// <summary>Analytics event of every item unlocked by a rewarded ad from its cell.</summary>
    public const string EVENT_ADS_UNLOCK = "beach_buy";

    private void CheckUnlock()
    {
        var item = _itemData;
        var game = Gameplay.Instance;
        if (item == null || game == null) return;

        if (UserData.CheckUnlockData(item))
        {
            // Unlocked elsewhere since the cell was filled (a city opened): it is simply chosen.
            _isLock = false;
            if (_isSelected) return;
            Chosen?.Invoke(this, rewardBurst: false);
            return;
        }

        switch (item.LockType)
        {
            case ItemSO.LOCK_TYPE.BONUS:
                UIManager.Instance?.ShowToast(UIManager.TOAST_UNLOCK_NEW_CITY);
                break;
            case ItemSO.LOCK_TYPE.SHOP:
                if (!UserData.IsDoneTutorial) TutorialManager.Instance?.SetActiveHand(false);
                UIManager.Instance?.ShowConfirmPopup(() => OnUnlock(item), this);
                game.IsShuffle = false;
                break;
            case ItemSO.LOCK_TYPE.ADS:
                MediationManager.Instance?.ShowRewarded(isRewarded =>
                {
                    if (!isRewarded) return;
                    OnUnlock(item);
                    SDKManager.AddTrackingEvent(EVENT_ADS_UNLOCK);
                });
                game.IsShuffle = false;
                break;
        }
    }

    /// <summary>The item was paid for: unlocked, stored, put on (with the reward burst for clothes) and chosen.</summary>
    private void OnUnlock(ItemSO item)
    {
        if (!ReferenceEquals(_itemData, item))
        {
            // The cell shows another tab's item by now; the purchase is kept, nothing is put on.
            UserData.SaveUnlockData(item);
            Log.Info($"unlocked {item.AssetName} after its cell was refilled");
            return;
        }
        _isLock = false;
        UserData.SaveUnlockData(item);
        var catalog = item.Catalog;
        // Clothes burst with the reward particles instead of their sparkle; earrings and makeup keep their usual one.
        bool burst = catalog != null && catalog.StepCatalog == STEP_CATALOG.DRESS_UP && catalog.SlotID != SLOT_ID.EARS;
        Chosen?.Invoke(this, rewardBurst: burst);
    }
}
