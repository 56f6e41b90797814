/*
 * Drives the catalog by taps and checks what opens a locked item and what leaves it locked. A test
 * first sets any unusual coins, prefs or scene objects, then calls StartGame and TapTab, and only
 * then taps a cell. Coin purchases go through OpenConfirmFor and TapConfirm, while ads items start
 * a rewarded ad straight from the cell. Results are read back from the saved UserData, the cell,
 * the doll and the recorded toasts and events, so a half-applied unlock shows up as a disagreement
 * between them.
 */
using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.Catalog;

/// <summary>
/// UserData, SDKManager and MediationManager are reached statically, and xUnit does not run classes
/// of one collection in parallel, so tests sharing this collection cannot disturb each other's
/// state.
/// </summary>
[Collection("Game")]
public class UnlockTests : CatalogTestBase
{
    /// <summary>Taps a locked cell and waits for the buy confirmation's entrance to end.</summary>
    private void OpenConfirmFor(int itemId)
    {
        TapCell(itemId);
        // Clicks must be allowed again before a test presses a button, which the last assertion
        // confirms; otherwise a failed purchase could just be an ignored tap.
        Host.RunRealSeconds(0.6);
        Assert.True(Confirm.Node.ActiveSelf);
        Assert.True(Confirm.IsAllowClick);
    }

    [Fact]
    public void A_bonus_item_says_unlock_new_city_to_open_and_changes_nothing()
    {
        StartGame();
        TapTab("SHOE");
        // Read before the tap, so the later check compares against the real balance instead of a
        // fixed number.
        int coins = UserData.CurrentCoin;

        TapCell(3);

        Assert.Equal([UIManager.TOAST_UNLOCK_NEW_CITY], Toasts);
        Assert.True(Cell(3).IsLock);
        Assert.True(Cell(3).IsLockIconShown);
        Assert.False(Cell(3).IsSelected);
        Assert.Null(Worn(SLOT_ID.SHOE));
        Assert.False(UserData.CheckUnlockData(Item("SHOE", 3)));
        Assert.Equal(coins, UserData.CurrentCoin);
        // Still null, so the refusal came from the cell itself and no confirmation was brought up.
        Assert.Null(Popups.ConfirmPopup);
        Assert.DoesNotContain(KQ_Config.AF_REWARD_ELIGIBLE, SDKManager.AttributionEvents);
    }

    [Theory]
    // Clothes unlocked by coins burst with the reward particle and go on without their sparkle...
    [InlineData("SHOE", SLOT_ID.SHOE, 1, 150, true)]
    // ...earrings do neither: no burst, their usual face sparkle.
    [InlineData("EARS", SLOT_ID.EARS, 1, 100, false)]
    public void A_coin_unlock_pays_stores_and_puts_the_item_on(string catalog, SLOT_ID slot, int id, int price, bool burst)
    {
        StartGame();
        TapTab(catalog);
        OpenConfirmFor(id);
        Assert.Equal(price, Confirm.Coin);
        Assert.Same(Item(catalog, id).CatalogPicture, Confirm._imageItem!.Sprite);

        TapConfirm("BtnCoin");

        // The starting balance is 1000: shoe 1 at 150 leaves 850, earrings 1 at 100 leave 900.
        Assert.Equal(1000 - price, UserData.CurrentCoin);
        Assert.Equal(1, UserData.CountBuyItem);
        Assert.True(UserData.CheckUnlockData(Item(catalog, id)));
        Assert.Same(Item(catalog, id), Worn(slot));
        Assert.False(Cell(id).IsLock);
        Assert.True(Cell(id).IsSelected);
        Assert.False(Cell(id).IsCoinIconShown);
        Assert.Equal(burst, Doll.ParticalRewardItem!.IsPlaying);
        // Burst and sparkle exclude each other: a bursting item expects 0 sparkles, any other
        // exactly 1.
        Assert.Equal(burst ? 0 : 1, Sparkles(slot).Count);
        // The purchase is complete before this wait; the time only lets the confirmation finish
        // closing.
        Host.RunRealSeconds(0.6);
        Assert.False(Confirm.Node.ActiveSelf);
    }

    [Fact]
    public void After_a_coin_unlock_the_next_item_sparkles_again()
    {
        StartGame();
        TapTab("SHOE");
        OpenConfirmFor(1);
        TapConfirm("BtnCoin");
        Host.RunRealSeconds(0.6);
        // The flag has to be down again before the next item is chosen, which is then expected to
        // sparkle once.
        Assert.False(Game.IsShuffle);

        TapTab("HAT");
        TapCell(5);

        Assert.Single(Sparkles(SLOT_ID.HAT));
    }

    [Fact]
    public void The_coin_counter_counts_down_to_the_coins_left()
    {
        // The gameplay screen's coin counter, which the game's count-up steps through.
        var counter = RectTransform.Create("Coins", Canvas.Node).Node.AddComponent<Text>();
        // Assigned before StartGame, so the counter is already in place when the game starts and
        // the purchase counts it down.
        Controls._txtCoin = counter;
        StartGame();
        TapTab("SHOE");
        OpenConfirmFor(1);

        TapConfirm("BtnCoin");
        Host.RunRealSeconds(0.4);

        Assert.Equal("850", counter.Value);
    }

    [Fact]
    public void Too_few_coins_say_not_enough_diamonds_and_the_confirmation_stays()
    {
        // One coin below the price of 150, the largest balance that must still be refused.
        UserData.CurrentCoin = 149;
        StartGame();
        TapTab("SHOE");
        OpenConfirmFor(1);

        TapConfirm("BtnCoin");
        // Long enough for a closing confirmation to become inactive, so finding it active
        // afterwards means it really stayed.
        Host.RunRealSeconds(0.6);

        Assert.Equal([UIManager.TOAST_NOT_ENOUGH_DIAMONDS], Toasts);
        Assert.True(Confirm.Node.ActiveSelf);
        Assert.Equal(149, UserData.CurrentCoin);
        Assert.True(Cell(1).IsLock);
        Assert.Null(Worn(SLOT_ID.SHOE));
    }

    [Fact]
    public void Exactly_enough_coins_buy_the_item_and_leave_none()
    {
        // The balance equals the price, so the affordability check must accept equality: 150 - 150
        // leaves 0.
        UserData.CurrentCoin = 150;
        StartGame();
        TapTab("SHOE");
        OpenConfirmFor(1);

        TapConfirm("BtnCoin");

        Assert.Equal(0, UserData.CurrentCoin);
        Assert.Same(Item("SHOE", 1), Worn(SLOT_ID.SHOE));
    }

    [Fact]
    public void A_second_tap_on_pay_while_the_confirmation_closes_does_not_charge_again()
    {
        StartGame();
        TapTab("SHOE");
        OpenConfirmFor(1);

        TapConfirm("BtnCoin");
        // No time runs between the two taps, so the second lands while the confirmation is still
        // closing. A double charge would leave 700 coins and a count of 2.
        TapConfirm("BtnCoin");

        Assert.Equal(850, UserData.CurrentCoin);
        Assert.Equal(1, UserData.CountBuyItem);
    }

    [Fact]
    public void Back_closes_the_confirmation_without_buying()
    {
        StartGame();
        TapTab("SHOE");
        OpenConfirmFor(1);

        TapConfirm("BtnBack");
        Host.RunRealSeconds(0.6);

        Assert.False(Confirm.Node.ActiveSelf);
        // Closing must also drop the pending unlock, not just hide the popup.
        Assert.False(Confirm.HasPendingUnlock);
        Assert.Equal(1000, UserData.CurrentCoin);
        Assert.True(Cell(1).IsLock);
        Assert.Null(Worn(SLOT_ID.SHOE));
    }

    [Fact]
    public void The_confirmations_video_button_unlocks_the_item_after_a_rewarded_ad()
    {
        StartGame();
        TapTab("SHOE");
        OpenConfirmFor(1);

        TapConfirm("BtnAds");
        // Pressing the button only starts the ad; the item has to stay locked until the reward is
        // paid.
        Assert.True(Cell(1).IsLock);
        WatchAd();

        Assert.Equal(1000, UserData.CurrentCoin);
        // An ad unlock made here raises the bought-item count just as a coin purchase does, though
        // no coins are spent.
        Assert.Equal(1, UserData.CountBuyItem);
        Assert.False(Cell(1).IsLock);
        Assert.Same(Item("SHOE", 1), Worn(SLOT_ID.SHOE));
        Assert.True(Doll.ParticalRewardItem!.IsPlaying);
        // Bought through the confirmation: not an ads item's unlock.
        Assert.DoesNotContain(ItemPreview.EVENT_ADS_UNLOCK, SDKManager.TrackedEvents);
        Host.RunRealSeconds(0.6);
        Assert.False(Confirm.Node.ActiveSelf);
    }

    [Fact]
    public void An_ads_item_unlocks_when_the_rewarded_ad_pays_out()
    {
        StartGame();
        TapTab("SHOE");

        TapCell(2);
        // An ads item skips the confirmation: the tap itself puts the ad on screen.
        Assert.Null(Popups.ConfirmPopup);
        Assert.True(MediationManager.IsShowingAds);
        Assert.True(Cell(2).IsLock);
        WatchAd();

        Assert.False(Cell(2).IsLock);
        Assert.True(Cell(2).IsSelected);
        Assert.Same(Item("SHOE", 2), Worn(SLOT_ID.SHOE));
        Assert.True(UserData.CheckUnlockData(Item("SHOE", 2)));
        Assert.True(Doll.ParticalRewardItem!.IsPlaying);
        Assert.Single(SDKManager.TrackedEvents, ItemPreview.EVENT_ADS_UNLOCK);
        Assert.Equal(1000, UserData.CurrentCoin);
        Assert.False(MediationManager.IsShowingAds);
    }

    [Theory]
    [InlineData(AD_ENDING.CLOSED_EARLY, false)]
    [InlineData(AD_ENDING.SHOW_FAILED, false)]
    [InlineData(AD_ENDING.NOT_AVAILABLE, true)]
    public void An_ads_item_stays_locked_when_the_ad_pays_nothing(AD_ENDING ending, bool noAdsToast)
    {
        StartGame();
        TapTab("SHOE");
        // The ending must be arranged before the tap, because the tap is what requests the ad;
        // FinishRewardedAd then plays that ending out.
        PrepareRewardedAd(ending);

        TapCell(2);
        FinishRewardedAd(ending);

        Assert.True(Cell(2).IsLock);
        Assert.True(Cell(2).IsAdsIconShown);
        Assert.Null(Worn(SLOT_ID.SHOE));
        Assert.False(UserData.CheckUnlockData(Item("SHOE", 2)));
        Assert.DoesNotContain(ItemPreview.EVENT_ADS_UNLOCK, SDKManager.TrackedEvents);
        // Only the unavailable ad is explained by a toast; closing early or failing to show
        // expects none.
        Assert.Equal(noAdsToast ? [MediationManager.NO_ADS_TOAST] : [], Toasts);
    }

    [Fact]
    public void A_reward_item_turned_into_an_ads_item_unlocks_only_by_a_rewarded_ad()
    {
        // Has to be stored before StartGame, so that the game starts with item 4 opened by an ad.
        PlayerPrefs.SetInt("sequence_theme", 1);
        StartGame();
        TapTab("SHOE");

        TapCell(4);
        WatchAd();

        Assert.Null(Popups.ConfirmPopup);
        Assert.Equal(1000, UserData.CurrentCoin);
        Assert.False(Cell(4).IsLock);
        Assert.Same(Item("SHOE", 4), Worn(SLOT_ID.SHOE));
        Assert.Contains(ItemPreview.EVENT_ADS_UNLOCK, SDKManager.TrackedEvents);
    }

    [Fact]
    public void A_locked_cell_unlocked_elsewhere_since_is_simply_chosen()
    {
        StartGame();
        TapTab("SHOE");
        // Confirms the cell was built as locked, so the save below makes the stored data and the
        // cell disagree.
        Assert.True(Cell(3).IsLock);
        // A new city opened and unlocked the bonus shoe behind the panel's back.
        UserData.SaveUnlockData(Item("SHOE", 3));

        // The tap must consult the stored unlock, not the cell's old lock state, which would bring
        // the new-city toast instead.
        TapCell(3);

        Assert.Empty(Toasts);
        Assert.Same(Item("SHOE", 3), Worn(SLOT_ID.SHOE));
        Assert.True(Cell(3).IsSelected);
        Assert.False(Cell(3).IsLock);
        Assert.False(Cell(3).IsLockIconShown);
    }

    [Fact]
    public void An_unlock_is_kept_across_games()
    {
        StartGame();
        TapTab("SHOE");
        OpenConfirmFor(1);
        TapConfirm("BtnCoin");
        Host.RunRealSeconds(0.6);

        // Both the unlock and the reduced balance, 1000 - 150, have to survive the restart.
        Restart();

        Assert.True(UserData.CheckUnlockData(Item("SHOE", 1)));
        Assert.Equal(850, UserData.CurrentCoin);
    }
}
