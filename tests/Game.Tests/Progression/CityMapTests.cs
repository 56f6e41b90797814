/*
 * Tests the three-page city map on the home screen and the popup that announces a new city.
 * UserData.CurrentProcessCity holds one count of wins shared by all pages, and
 * UserData.CurrentCity decides which are open; tests set both and then read the caption, the bar
 * and the row's position. Page turns the map and waits for its slide, so positions are read at
 * rest.
 */
using Corvane;
using Engine;

namespace Game.Tests.Progression;

/// <summary>The city map on the home screen and the new-city popup, through their buttons.</summary>
public sealed class CityMapTests : ProgressionTestBase
{
    /// <summary>
    /// Goes through Home.Instance on every read, so after a restart the tests see the new scene's
    /// map and not the old one.
    /// </summary>
    private static CityManager Map => Home.Instance.CityManager ?? throw new Xunit.Sdk.XunitException("the home screen has no city map");

    private static string Caption => Map._curCup!.Value;

    private static float Fill => Map._imgProgress!.FillAmount;

    private void Page(string button)
    {
        Tap(button);
        // The slide lasts Map.easing in game time; without the wait the row's X would be read
        // halfway.
        Host.RunGameSeconds(Map.easing + 0.1);
    }

    [Fact]
    public void A_new_player_sees_New_York_at_0_of_5_and_Paris_locked()
    {
        Boot();
        Assert.Equal(1, Map.currentCity);
        Assert.Equal(("0/5", 0f), (Caption, Fill));
        Assert.False(IsShown("TxtUnlock"));
        Assert.False(Map._btnPrev!.Interactable);
        Assert.True(Map._btnNext!.Interactable);
        Page("BtnNextCity");
        Assert.Equal(2, Map.currentCity);
        Assert.Equal((CityManager.LOCKED_CAPTION, 0f), (Caption, Fill));
        Assert.True(IsShown("TxtUnlock"));
        // The pages count from 1 and _itemCity from 0, so Paris is page 2 and entry 1.
        Assert.Same(UiKit.Ui("Cities/city_paris_locked"), Map._itemCity[1]._iconCity!.Sprite);
        Assert.True(Map._itemCity[1]._unLock!.ActiveSelf);
        // The row moves left by one page width per page: 0 for page 1, -PAGE_WIDTH for page 2,
        // twice that for page 3. The last argument compares to one decimal place.
        Assert.Equal(-CityManager.PAGE_WIDTH, Map.Row!.AnchoredPosition.X, 1);
    }

    /// <summary>
    /// The thresholds are 5, 25 and 50 wins. Seven wins fill New York, whose caption stops at
    /// "5/5", and give Paris 7/25 = 0.28; thirty wins give the third city 30/50 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 1, "5/5", 1f)]
    [InlineData(7, 1, 2, "7/25", 7f / 25)]
    [InlineData(30, 2, 3, "30/50", 0.6f)]
    [InlineData(50, 3, 3, "50/50", 1f)]
    [InlineData(50, 3, 1, "5/5", 1f)]
    public void Each_page_shows_the_shared_count_against_its_city(int wins, int city, int page, string caption, float fill)
    {
        UserData.CurrentProcessCity = wins;
        UserData.CurrentCity = city;
        Boot();
        Host.RunGameSeconds(Map.easing + 0.1);
        // The map opens on the city after the stored one, up to the last: 1 leads to page 2, while
        // 3 stays on page 3.
        Assert.Equal(Math.Min(city + 1, 3), Map.currentCity);
        while (Map.currentCity > page) Page("BtnPrevCity");
        while (Map.currentCity < page) Page("BtnNextCity");
        Assert.Equal((caption, fill), (Caption, Fill), new CaptionFill());
        Assert.False(IsShown("TxtUnlock"));
    }

    [Fact]
    public void The_page_buttons_stop_at_both_ends()
    {
        Boot();
        // Already on the first page, so the press must change neither the page nor the row's
        // position.
        Page("BtnPrevCity");
        Assert.Equal(1, Map.currentCity);
        Assert.Equal(0f, Map.Row!.AnchoredPosition.X, 1);
        Page("BtnNextCity");
        Page("BtnNextCity");
        Assert.Equal(3, Map.currentCity);
        Assert.False(Map._btnNext!.Interactable);
        Assert.True(Map._btnPrev!.Interactable);
        Page("BtnNextCity");
        Assert.Equal(3, Map.currentCity);
        Assert.Equal(-2 * CityManager.PAGE_WIDTH, Map.Row!.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_fifth_win_opens_Paris_whose_popup_unlocks_its_items_and_slides_the_map_there()
    {
        Boot();
        var paris = Resources.Load<ListItemUnLockSO>(OpenNewCityPopup.UNLOCK_DATA_PATH)!.ForCountry(COUNTRY.PARIS)!.ListItemSO;
        // Checked beforehand, so that finding the items unlocked later proves it was the opening
        // of Paris that did it.
        Assert.All(paris, item => Assert.False(UserData.CheckUnlockData(item), $"{item} was unlocked before Paris opened"));
        // The result screen's fifth win: the count reaches New York's threshold and Paris is next.
        UserData.CurrentProcessCity = 5;
        UserData.CurrentCity = 1;
        Game.IsOpenNewItem = true;
        Game.ChangeUIHome(true, false);
        Settle();
        var popup = Shown<OpenNewCityPopup>();
        Assert.Equal("PARIS", popup._txtNameCity!.Value);
        Assert.Equal(paris, popup.Tiles.Select(t => t.Item));
        Assert.All(paris, item => Assert.True(UserData.CheckUnlockData(item), $"{item} stayed locked"));
        // Tiles alternate between two heights: the first, index 0, takes the even one and the
        // second the odd one.
        Assert.Equal([ItemReward._posYOriginEven, ItemReward._posYOriginOdd], popup.Tiles.Take(2).Select(t => t._item!.AnchoredPosition.Y));

        TapIn(popup.Node, "BtnGreat");
        Host.RunRealSeconds(0.4);
        // The map does not move at once: 0.4 seconds after the tap it still shows New York. The
        // next run covers the remaining pause and the slide.
        Assert.Equal(1, Map.currentCity);
        Host.RunGameSeconds(0.5 + Map.easing + 0.1);
        Assert.Equal(2, Map.currentCity);
        // The same five wins are now measured against the 25 of Paris.
        Assert.Equal("5/25", Caption);
        Assert.False(IsOpen<OpenNewCityPopup>());
    }

    [Fact]
    public void After_the_fiftieth_win_no_popup_shows_and_the_next_start_opens_on_the_last_page()
    {
        Boot();
        UserData.CurrentProcessCity = 50;
        UserData.CurrentCity = 3;
        // The same flag brought up the popup for Paris; with the third city already stored there
        // is no further one to announce, so it must not open.
        Game.IsOpenNewItem = true;
        Game.ChangeUIHome(true, false);
        Settle();
        Assert.False(IsOpen<OpenNewCityPopup>());
        Restart();
        BootMainScene();
        Host.RunGameSeconds(Map.easing + 0.2);
        Assert.Equal(3, Map.currentCity);
        Assert.Equal("50/50", Caption);
        Assert.Equal(-2 * CityManager.PAGE_WIDTH, Map.Row!.AnchoredPosition.X, 1);
    }

    /// <summary>
    /// Lets the fill differ by less than 0.001, because a ratio worked out in floats need not match
    /// the expected number to the last bit; the caption must match exactly.
    /// </summary>
    private sealed class CaptionFill : IEqualityComparer<(string, float)>
    {
        public bool Equals((string, float) a, (string, float) b) => a.Item1 == b.Item1 && Math.Abs(a.Item2 - b.Item2) < 1e-3f;
        /// <summary>
        /// The fill stays out of the hash: two pairs that count as equal may have slightly
        /// different fills, and equal values must share a hash.
        /// </summary>
        public int GetHashCode((string, float) v) => v.Item1.GetHashCode();
    }
}
