/*
 * Exercises toasts and the buy confirmation through the UIManager built by CatalogTestBase. Toasts
 * are asked for directly, while the confirmation is opened as a player would, by pressing a
 * shop-locked shoe. Time moves only when a test runs the host, so each wait places the next
 * assertion before, during or after an animation. The short waits therefore depend on the popup
 * and toast durations and must change with them.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Catalog;

/// <summary>The popup base and the toast, as the buy confirmation and the bonus items use them.</summary>
[Collection("Game")]
public class PopupAndToastTests : CatalogTestBase
{
    /// <summary>
    /// Shoe 1 has a shop lock and costs 150 coins, so pressing it asks for confirmation and does
    /// not wear it. This returns while the popup is still entering; callers wait 0.6 s when they
    /// need it at rest.
    /// </summary>
    private void OpenShopConfirmation()
    {
        StartGame();
        TapTab("SHOE");
        TapCell(1);
    }

    [Fact]
    public void Two_toasts_asked_for_0_3_s_apart_show_once_and_one_0_7_s_later_shows_beside_the_first()
    {
        Popups.ShowToast("first");
        Host.RunRealSeconds(0.3);
        Popups.ShowToast("second");
        Assert.Equal(["first"], Toasts);

        // The third request comes 0.7 s after the first. The minimum gap therefore has to lie
        // above 0.3 s and at or below 0.7 s.
        Host.RunRealSeconds(0.4);
        Popups.ShowToast("third");

        Assert.Equal(["first", "third"], Toasts);
    }

    [Fact]
    public void A_toast_rises_300_units_and_is_gone_after_its_life()
    {
        Popups.ShowToast("hello");
        var toast = Popups.Node.Children.Select(c => c.GetComponent<Toast>()).OfType<Toast>().Single();
        float startY = toast.Node.LocalPosition.Y;

        // After 3.0 s the rise is complete but the toast still exists; 0.15 s later it is gone.
        // Its life has to end between those two moments.
        Host.RunRealSeconds(3.0);
        Assert.Equal(startY + UIManager.TOAST_RISE, toast.Node.LocalPosition.Y, 1);
        Assert.False(toast.IsDestroyed);

        Host.RunRealSeconds(0.15);
        Assert.True(toast.IsDestroyed);
    }

    [Fact]
    public void A_toast_over_the_buy_confirmation_stays_clear_of_its_title_for_its_whole_life()
    {
        OpenShopConfirmation();
        // The entrance has to finish first, or the title would still be scaling while its place is
        // compared.
        Host.RunRealSeconds(0.6);
        var title = Confirm.Panel!.Node.Children.Single(c => c.Name == "Ribbon").GetComponent<RectTransform>()!;

        Popups.ShowToast(UIManager.TOAST_NOT_ENOUGH_DIAMONDS);
        var toast = Popups.Node.Children.Select(c => c.GetComponent<Toast>()).OfType<Toast>().Single();
        // Samples every 0.1 s, since a rising toast could clear the title at the start and cross
        // it later.
        for (var t = 0.0; t < UIManager.TOAST_LIFE; t += 0.1)
        {
            var shown = toast.GetComponent<RectTransform>()!.GetScreenRect();
            Assert.False(shown.Overlaps(title.GetScreenRect()), $"at {t:F1} s the toast at {shown} covers the title at {title.GetScreenRect()}");
            Host.RunRealSeconds(0.1);
        }
    }

    [Fact]
    public void While_the_game_is_paused_the_gap_between_toasts_runs_on_real_time()
    {
        // With the time scale at 0 game time stands still. A gap measured on it would never pass,
        // and "third" would be dropped too.
        Runtime.Time.TimeScale = 0f;
        Popups.ShowToast("first");
        Host.RunRealSeconds(0.3);
        Popups.ShowToast("second");
        Host.RunRealSeconds(0.4);
        Popups.ShowToast("third");

        Assert.Equal(["first", "third"], Toasts);
    }

    [Fact]
    public void Toasts_run_on_real_time_while_the_game_is_paused()
    {
        Runtime.Time.TimeScale = 0f;
        Popups.ShowToast("paused");
        var toast = Popups.Node.Children.Select(c => c.GetComponent<Toast>()).OfType<Toast>().Single();

        // Slightly longer than a toast's life. On game time the toast would still be there.
        Host.RunRealSeconds(3.2);

        Assert.True(toast.IsDestroyed);
    }

    [Fact]
    public void The_confirmation_enters_from_a_large_faded_panel_over_a_darkening_mask()
    {
        OpenShopConfirmation();
        var popup = Confirm;
        // Checked straight after the press, with the entrance barely begun: the panel is still
        // oversized and its buttons do not respond yet.
        Assert.False(popup.IsAllowClick);
        Assert.InRange(popup.Panel!.Node.LocalScale.X, 1.05f, ConfirmItemPopup.FADE_SCALE);

        Host.RunRealSeconds(0.6);

        Assert.True(popup.IsAllowClick);
        Assert.Equal(Vector3.One, popup.Panel.Node.LocalScale);
        Assert.Equal(1f, popup.Panel.Alpha, 3);
        Assert.Equal(0.7f, popup.Mask!.Color.A, 3);
        Assert.True(Popups.IsShowPopup);
    }

    [Fact]
    public void The_confirmation_is_made_once_and_reused()
    {
        OpenShopConfirmation();
        Host.RunRealSeconds(0.6);
        var first = Confirm;
        TapConfirm("BtnBack");
        Host.RunRealSeconds(0.6);
        Assert.False(Popups.IsShowPopup);

        TapCell(1);
        Host.RunRealSeconds(0.6);

        Assert.Same(first, Confirm);
        Assert.True(first.Node.ActiveSelf);
        // One child under the popup parent shows that the second opening made no extra copy.
        Assert.Single(Popups._popupParent!.Children);
    }

    [Fact]
    public void Closing_twice_quickly_runs_one_exit()
    {
        OpenShopConfirmation();
        Host.RunRealSeconds(0.6);
        var popup = Confirm;

        popup.OnClickHide(false);
        Host.RunRealSeconds(0.2);
        // This second call lands in the middle of the exit, with the popup still visible, and must
        // neither restart it nor start another.
        popup.OnClickHide(true);
        Assert.True(popup.Node.ActiveSelf);

        // That makes 0.55 s since the first call. The popup is hidden and accepts clicks again,
        // ready to be reused.
        Host.RunRealSeconds(0.35);
        Assert.False(popup.Node.ActiveSelf);
        Assert.True(popup.IsAllowClick);
        Assert.Equal(0f, popup.Mask!.Color.A, 3);
    }

    [Fact]
    public void The_dimming_keeps_taps_from_reaching_the_panel_behind()
    {
        OpenShopConfirmation();
        Host.RunRealSeconds(0.6);

        // Cell 0 lies under the dimming, away from the confirmation's card.
        TapCell(0);

        // Shoe 0 has no lock, so a press that got through would have put it on and selected its
        // cell.
        Assert.Null(Worn(SLOT_ID.SHOE));
        Assert.False(Cell(0).IsSelected);
    }

    [Fact]
    public void A_destroyed_popup_is_made_anew_at_the_next_showing()
    {
        OpenShopConfirmation();
        Host.RunRealSeconds(0.6);
        var first = Confirm;

        first.HideAndDestroy();
        // Runs a frame so the destroyed popup no longer covers the cell that is pressed next.
        Host.Step();
        TapCell(1);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, Confirm);
        Assert.True(Confirm.Node.ActiveSelf);
    }
}
