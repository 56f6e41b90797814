/*
 * Covers how the ranking record is loaded from, repaired in and saved to the "RankData"
 * preference. The first use of UserData.RankData reads the stored JSON, so a test that needs a
 * stored record writes it before touching that property. Later changes stay in memory until
 * SaveRank, a pause or a quit writes them out.
 */
using Corvane;
using Engine;

namespace Game.Tests.Data;

[Collection("Game")]
public class RankDataTests : GameHarness
{
    /// <summary>
    /// Compared as exact text, so renaming or reordering the entry's members breaks these tests
    /// along with the stored format.
    /// </summary>
    private const string TwoZeroEntries =
        "{\"ListRankData\":[{\"PointRank\":0,\"CountReward\":0,\"UnlockAssets\":false},{\"PointRank\":0,\"CountReward\":0,\"UnlockAssets\":false}]}";

    [Fact]
    public void A_stored_record_of_one_entry_is_padded_to_two_and_saved()
    {
        PlayerPrefs.SetString("RankData", "{\"ListRankData\":[{\"PointRank\":7,\"CountReward\":40,\"UnlockAssets\":true}]}");

        var ranks = UserData.RankData.ListRankData;

        Assert.Equal(2, ranks.Count);
        Assert.Equal((7, 40, true), (ranks[0].PointRank, ranks[0].CountReward, ranks[0].UnlockAssets));
        Assert.Equal((0, 0, false), (ranks[1].PointRank, ranks[1].CountReward, ranks[1].UnlockAssets));
        // No save is called here: reading the property is enough to write the padded record back.
        Assert.Equal(
            "{\"ListRankData\":[{\"PointRank\":7,\"CountReward\":40,\"UnlockAssets\":true},{\"PointRank\":0,\"CountReward\":0,\"UnlockAssets\":false}]}",
            PlayerPrefs.GetString("RankData", ""));
    }

    [Fact]
    public void A_new_player_gets_two_zero_entries_stored()
    {
        Assert.Equal(2, UserData.RankData.ListRankData.Count);
        Assert.Equal(TwoZeroEntries, PlayerPrefs.GetString("RankData", ""));
    }

    [Fact]
    public void A_record_with_more_entries_is_kept_as_it_is()
    {
        // The entries leave out two members, so a needless rewrite would add them and change the
        // text compared below.
        const string three = "{\"ListRankData\":[{\"PointRank\":1},{\"PointRank\":2},{\"PointRank\":3}]}";
        PlayerPrefs.SetString("RankData", three);

        Assert.Equal(new[] { 1, 2, 3 }, UserData.RankData.ListRankData.Select(r => r.PointRank));
        Assert.Equal(three, PlayerPrefs.GetString("RankData", ""));
    }

    /// <summary>
    /// Three kinds of damage: JSON that is cut off, a list that is null, and a list holding a null
    /// entry. The last two parse as JSON, so catching parse errors alone would not cover them.
    /// </summary>
    [Theory]
    [InlineData("{\"ListRankData\":[")]
    [InlineData("{\"ListRankData\":null}")]
    [InlineData("{\"ListRankData\":[null]}")]
    public void A_damaged_record_starts_the_events_afresh(string stored)
    {
        PlayerPrefs.SetString("RankData", stored);

        Assert.Equal(2, UserData.RankData.ListRankData.Count);
        Assert.All(UserData.RankData.ListRankData, r => Assert.Equal(0, r.PointRank));
        Assert.Equal(TwoZeroEntries, PlayerPrefs.GetString("RankData", ""));
    }

    [Fact]
    public void Pausing_saves_the_ranking_and_flushes_the_store_to_disk()
    {
        UserData.RankData.ListRankData[1].PointRank = 55;

        // False means resuming, which must not save: the store keeps the zeros written at first
        // use while memory already holds 55.
        Runtime.SendApplicationPause(false);
        Assert.Equal(TwoZeroEntries, PlayerPrefs.GetString("RankData", ""));

        Runtime.SendApplicationPause(true);
        // A new store opened on the same file sees only what reached the disk, not values still
        // held in memory.
        var onDisk = new PreferenceStore(PrefsFile).GetString("RankData", "");
        Assert.Contains("{\"PointRank\":55,", onDisk);
    }

    [Fact]
    public void Quitting_saves_the_ranking()
    {
        UserData.RankData.ListRankData[0].CountReward = 120;

        Runtime.SendApplicationQuit();

        Assert.Contains("\"CountReward\":120", new PreferenceStore(PrefsFile).GetString("RankData", ""));
    }

    [Fact]
    public void SaveRank_writes_the_record_in_memory()
    {
        UserData.RankData.ListRankData[0].PointRank = 9;
        UserData.RankData.ListRankData[0].UnlockAssets = true;

        UserData.SaveRank();

        // Only the first entry is compared; the prefix stops before the second.
        Assert.StartsWith("{\"ListRankData\":[{\"PointRank\":9,\"CountReward\":0,\"UnlockAssets\":true}", PlayerPrefs.GetString("RankData", ""));
    }
}
