/*
 * Checks the lock type, price and theme of the shipped items, then the lists that tie city items
 * to cities, and last the locks on tabs. Most checks start from `Wearable`, which leaves out the
 * empty or default item 0 and the back parts, and collect the offenders so that one run reports
 * them together. Items use `ItemSO.LOCK_TYPE` while tabs use the separate `LOCK_TYPE`, so the two
 * must not be mixed up. The city checks work in both directions: from a city to its items, and
 * from an item to its cities.
 */
using Corvane;

namespace Game.Tests.Content;

/// <summary>How items and tabs are locked, and the items the cities unlock.</summary>
[Collection("Content")]
public class LockContentTests(ShippedContent content)
{
    public static TheoryData<COUNTRY> UnlockingCities() => new() { COUNTRY.PARIS, COUNTRY.LONDON };

    public static TheoryData<THEME> Themes() => new(ShippedContent.Themes);

    /// <summary>
    /// Evaluated anew on each use, though the items themselves come from the fixture's cache.
    /// </summary>
    private IEnumerable<ItemSO> Wearable =>
        content.AllItems.Where(i => i.ItemID != 0 && !ShippedContent.BackSlots.Contains(i.Catalog!.SlotID));

    [Fact]
    public void Shop_items_cost_between_100_and_600_coins_and_nothing_else_has_a_price()
    {
        // Both bounds are allowed: 100 and 600 pass, 99 and 601 fail. An item with another lock
        // type must have a price of exactly 0.
        var wrong = Wearable
            .Where(i => i.LockType == ItemSO.LOCK_TYPE.SHOP ? i.Coin is < 100 or > 600 : i.Coin != 0)
            .Select(i => $"{ShippedContent.Name(i)}: {i.LockType} at {i.Coin} coins").ToList();

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Most_items_are_free_about_a_fifth_are_sold_and_some_are_unlocked_by_ads()
    {
        var items = Wearable.ToList();
        // The cast keeps the fraction: 40 of 200 items gives 0.2, where integer division would
        // give 0. With no items the share is NaN, and the first assertion fails.
        double Share(ItemSO.LOCK_TYPE kind) => items.Count(i => i.LockType == kind) / (double)items.Count;

        Assert.True(Share(ItemSO.LOCK_TYPE.NONE) > 0.5, $"only {Share(ItemSO.LOCK_TYPE.NONE):P0} of {items.Count} items are free");
        // `InRange` includes both ends. This band and the minimum shares around it apply to the
        // whole content, so adding many items of one kind can fail the test without any single
        // item being wrong.
        Assert.InRange(Share(ItemSO.LOCK_TYPE.SHOP), 0.12, 0.30);
        Assert.True(Share(ItemSO.LOCK_TYPE.ADS) > 0.03, $"only {Share(ItemSO.LOCK_TYPE.ADS):P0} of the items are unlocked by an ad");
        Assert.Contains(items, i => i.IsReward);
    }

    [Fact]
    public void Reward_items_are_shop_or_ad_items_so_the_switch_never_opens_a_city_item()
    {
        // Free items marked as rewards are reported too, not just city items.
        var wrong = Wearable.Where(i => i.IsReward && i.LockType is not (ItemSO.LOCK_TYPE.SHOP or ItemSO.LOCK_TYPE.ADS))
            .Select(i => $"{ShippedContent.Name(i)} is a reward item locked {i.LockType}").ToList();

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [MemberData(nameof(UnlockingCities))]
    public void A_city_unlocks_at_least_six_city_items(COUNTRY city)
    {
        var unlocks = content.Require<ListItemUnLockSO>("Data/City/ListItemUnLock");

        var entry = unlocks.ForCountry(city);
        Assert.True(entry != null, $"{unlocks.AssetPath} has no entry for {city}");
        Assert.True(entry.ListItemSO.Count >= 6, $"{city} unlocks {entry.ListItemSO.Count} items; at least 6 wanted");
        // Checks only what the city lists; a city item that no city lists is found by the next
        // test.
        var notBonus = entry.ListItemSO.Where(i => i.LockType != ItemSO.LOCK_TYPE.BONUS).Select(i => $"{ShippedContent.Name(i)} ({i.LockType})").ToList();
        Assert.True(notBonus.Count == 0, $"{city} unlocks items that are not city items: {string.Join(", ", notBonus)}");
        Assert.True(entry.ListItemSO.Distinct().Count() == entry.ListItemSO.Count, $"{city} lists an item twice");
    }

    [Fact]
    public void Every_city_item_is_unlocked_by_exactly_one_city()
    {
        var unlocks = content.Require<ListItemUnLockSO>("Data/City/ListItemUnLock");
        // One pair per listing, so an item listed by two cities, or twice by one, appears twice
        // and fails the count below.
        var byCity = unlocks.ListItemUnLock.SelectMany(e => e.ListItemSO.Select(i => (e.Country, Item: i))).ToList();

        var problems = new List<string>();
        foreach (var item in Wearable.Where(i => i.LockType == ItemSO.LOCK_TYPE.BONUS))
        {
            // Matches by instance, so the unlock list and the catalogs must resolve an asset to
            // the same object; a separate copy would look like an item no city unlocks.
            var cities = byCity.Where(c => ReferenceEquals(c.Item, item)).Select(c => c.Country).ToList();
            if (cities.Count != 1) problems.Add($"{ShippedContent.Name(item)} is unlocked by [{string.Join(", ", cities)}]");
            else if (cities[0] == COUNTRY.NEWYORK) problems.Add($"{ShippedContent.Name(item)} waits for the first city, which never opens a popup");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_new_player_can_dress_in_every_theme_from_free_items(THEME theme)
    {
        var missing = new List<string>();
        // Each of the five slots needs its own item, so a free dress does not make up for a
        // missing top. Item 0 and items with no theme do not count.
        foreach (var slot in new[] { SLOT_ID.HAIR, SLOT_ID.DRESS, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER, SLOT_ID.SHOE })
            if (!content.Items(slot).Any(i => i.ItemID != 0 && i.LockType == ItemSO.LOCK_TYPE.NONE && i.ThemeItem == theme))
                missing.Add(slot.ToString());

        Assert.True(missing.Count == 0, $"{theme}: no free item of the theme in {string.Join(", ", missing)}");
    }

    [Fact]
    public void Some_tabs_offered_in_a_game_are_locked()
    {
        var sequences = content.Db.LoadAll<SequenceSO>("Data/Sequence");

        // Sequences share catalogs, so `Distinct` keeps a locked tab from being reported once per
        // sequence.
        var locked = sequences.SelectMany(s => s.ListStep).Distinct().Where(c => c.LockType != LOCK_TYPE.NONE).ToList();
        Assert.True(locked.Count > 0, "every tab of every sequence is free");
        Assert.All(locked, c => Assert.True(c.LockType is LOCK_TYPE.SHOP or LOCK_TYPE.BONUS or LOCK_TYPE.ADS, $"{c.AssetPath}: {c.LockType}"));
        // Lipstick, dress and hair tabs must stay free wherever a sequence offers them.
        Assert.DoesNotContain(locked, c => c.SlotID is SLOT_ID.LIP or SLOT_ID.DRESS or SLOT_ID.HAIR);
    }
}
