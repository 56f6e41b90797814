/*
 * Checks the unlock lists that UserData keeps in PlayerPrefs as JSON, one string per catalog under
 * "Unlock_" plus the asset name. The tests write or read that raw string and compare it with what
 * CheckUnlockData, SaveUnlockData and GetUnlockIds do, so the stored format is held fast along
 * with the behaviour. The store is shared static state, and classes in the same xUnit collection
 * do not run in parallel, which keeps them from overwriting each other's keys.
 */
using Corvane;
using Engine;

namespace Game.Tests.Data;

[Collection("Game")]
public class UnlockListTests : GameHarness
{
    private readonly CatalogSO _hair = TestAssets.Catalog("HAIR", id: 100);
    private readonly CatalogSO _shoe = TestAssets.Catalog("SHOE", id: 200, slot: SLOT_ID.SHOE);

    [Fact]
    public void Unlocks_in_two_catalogs_stay_in_their_own_lists()
    {
        PlayerPrefs.SetString("Unlock_HAIR", "{\"Data\":[1,2]}");
        PlayerPrefs.SetString("Unlock_SHOE", "{\"Data\":[9]}");
        Assert.True(UserData.CheckUnlockData(TestAssets.Item(_hair, 1)));

        // A save appends to the stored list: 4 goes after 1 and 2, and 7 goes after 9. The result
        // [9,7] shows that ids stay in the order of unlocking and are not sorted.
        UserData.SaveUnlockData(TestAssets.Item(_hair, 4));
        UserData.SaveUnlockData(TestAssets.Item(_shoe, 7));

        Assert.Equal("{\"Data\":[1,2,4]}", PlayerPrefs.GetString("Unlock_HAIR", ""));
        Assert.Equal("{\"Data\":[9,7]}", PlayerPrefs.GetString("Unlock_SHOE", ""));
        // Alternate between the catalogs so an answer from the other catalog's list would show.
        Assert.True(UserData.CheckUnlockData(TestAssets.Item(_hair, 4)));
        Assert.False(UserData.CheckUnlockData(TestAssets.Item(_shoe, 4)));
        Assert.False(UserData.CheckUnlockData(TestAssets.Item(_hair, 7)));
        Assert.True(UserData.CheckUnlockData(TestAssets.Item(_shoe, 9)));
        Assert.False(UserData.CheckUnlockData(TestAssets.Item(_hair, 9)));
    }

    [Fact]
    public void The_catalog_and_its_items_share_one_list()
    {
        var tabWithId5 = TestAssets.Catalog("BAG", id: 5, slot: SLOT_ID.BAG);

        // Item and catalog both have id 5. Saving the item puts 5 in the BAG list, and asking
        // about the catalog looks for its own id in that same list.
        UserData.SaveUnlockData(TestAssets.Item(tabWithId5, 5));

        Assert.True(UserData.CheckUnlockData(tabWithId5));

        var jacket = TestAssets.Catalog("JACKET", id: 8, slot: SLOT_ID.JACKET);
        UserData.SaveUnlockData(jacket);

        Assert.Equal("{\"Data\":[8]}", PlayerPrefs.GetString("Unlock_JACKET", ""));
        Assert.True(UserData.CheckUnlockData(TestAssets.Item(jacket, 8)));
        Assert.False(UserData.CheckUnlockData(TestAssets.Item(jacket, 3)));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"Data\":[]}")]
    [InlineData("{\"Data\":null}")]
    [InlineData("not json at all")]
    public void A_short_empty_or_unreadable_list_is_empty_and_can_be_written_again(string stored)
    {
        PlayerPrefs.SetString("Unlock_HAIR", stored);

        // Id 0 would look unlocked if a failed parse left a default entry behind.
        Assert.False(UserData.CheckUnlockData(TestAssets.Item(_hair, 0)));
        Assert.Empty(UserData.GetUnlockIds(_hair));

        UserData.SaveUnlockData(TestAssets.Item(_hair, 3));
        Assert.Equal("{\"Data\":[3]}", PlayerPrefs.GetString("Unlock_HAIR", ""));
    }

    [Fact]
    public void An_unreadable_list_is_reported()
    {
        PlayerPrefs.SetString("Unlock_HAIR", "{\"Data\":[1,");

        UserData.CheckUnlockData(_hair);

        Assert.Contains(LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("Unlock_HAIR"));
    }

    [Fact]
    public void A_list_changed_in_the_store_is_read_again()
    {
        UserData.SaveUnlockData(TestAssets.Item(_hair, 4));
        Assert.True(UserData.CheckUnlockData(TestAssets.Item(_hair, 4)));

        // The check above has passed once, so a list held in memory would be filled by now.
        // Emptying the store must still turn the answer to false.
        PlayerPrefs.DeleteAll();

        Assert.False(UserData.CheckUnlockData(TestAssets.Item(_hair, 4)));
    }

    [Fact]
    public void Unlocking_twice_keeps_one_entry_and_logs_the_save()
    {
        UserData.SaveUnlockData(TestAssets.Item(_hair, 4));
        UserData.SaveUnlockData(TestAssets.Item(_hair, 4));

        Assert.Equal("{\"Data\":[4]}", PlayerPrefs.GetString("Unlock_HAIR", ""));
        Assert.Contains(LogLines, l => l.Message == "Save Unlock Data {\"Data\":[4]}");
    }

    [Fact]
    public void The_key_is_the_asset_name_unchanged()
    {
        var eyeShadow = TestAssets.Catalog("EYE_SHADOW", id: 50, slot: SLOT_ID.EYE_SHADOW);

        UserData.SaveUnlockData(TestAssets.Item(eyeShadow, 2));

        Assert.Equal("{\"Data\":[2]}", PlayerPrefs.GetString("Unlock_EYE_SHADOW", ""));
        // A key in another case is another entry, so changing the case would lose unlocks already
        // stored under the exact name.
        Assert.False(PlayerPrefs.HasKey("Unlock_Eye_shadow"));
    }

    [Fact]
    public void An_item_without_a_catalog_is_never_unlocked()
    {
        // Without a catalog there is no asset name to build a key from, so both calls must get by
        // without throwing.
        var stray = TestAssets.Item(null, 4);

        UserData.SaveUnlockData(stray);

        Assert.False(UserData.CheckUnlockData(stray));
        Assert.Contains(LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("no catalog"));
    }
}
