namespace ArtBake.Content;

/// <summary>
/// Hands out lock kinds: the first items of every catalog stay free (the tutorial and new players need them),
/// about a fifth are sold for coins, some are unlocked by an ad, some turn into ad items under the remote
/// switch, and chosen items are held back for the cities to unlock. Every pair of wings is sold.
/// </summary>
public static class Locks
{
    private static readonly int[] Prices = { 100, 150, 200, 250, 300, 400, 500, 600 };

    /// <summary>Applies the lock plan in place.</summary>
    public static void Apply(List<ItemDef> items)
    {
        var bonus = CityUnlocks.BonusLabels();
        foreach (var group in items.GroupBy(i => i.Slot))
        {
            var n = 0;
            foreach (var item in group.OrderBy(i => i.Id))
            {
                if (item.Id == 0) continue;
                n++;
                if (bonus.Contains((item.Slot, item.Label))) { item.Lock = ITEM_LOCK.BONUS; continue; }
                // The wings are the shop's own tab: every pair is sold, so the tab's padlock tells the truth.
                if (item.Slot == SLOT_ID.WING)
                {
                    item.Lock = ITEM_LOCK.SHOP;
                    item.Coin = Prices[(n + 2) % Prices.Length];
                    continue;
                }
                if (n <= 3) continue;
                switch (n % 10)
                {
                    case 4:
                    case 9:
                        item.Lock = ITEM_LOCK.SHOP;
                        item.Coin = Prices[(n + (int)item.Slot) % Prices.Length];
                        item.IsReward = n % 20 == 9;
                        break;
                    case 6:
                        item.Lock = ITEM_LOCK.ADS;
                        break;
                }
            }
        }
    }
}
