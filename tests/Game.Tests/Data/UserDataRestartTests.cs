/*
 * Checks that saved data survives a restart, by writing through UserData, calling Restart and
 * reading again. The first test runs the rows of StoredUnderKey, adds unlocks, flags and ranks,
 * and quits normally. The second ends the run without a quit, so the values must already have been
 * written at the end of a frame.
 */
using Corvane;
using Engine;

namespace Game.Tests.Data;

[Collection("Game")]
public class UserDataRestartTests : GameHarness
{
    [Fact]
    public void Everything_written_is_read_back_identically_in_the_next_run()
    {
        var hair = TestAssets.Catalog("HAIR", id: 100);
        var shoe = TestAssets.Catalog("SHOE", id: 200, slot: SLOT_ID.SHOE);
        // The raw stored form in r[3] is left out, since here the value read back is what counts.
        var rows = UserDataPreferenceTests.StoredUnderKey.Select(r => ((string)r[0], (Action)r[1], (Func<object>)r[2], r[4])).ToList();
        foreach (var (_, write, _, _) in rows) write();
        // The rows have left the marks at "101", so this claim makes them "111". That is why
        // dailyData is skipped in the loop after the restart and checked by itself.
        UserData.ClaimDaily(1);
        UserData.SaveUnlockData(TestAssets.Item(hair, 4));
        UserData.SaveUnlockData(hair);
        UserData.SaveUnlockData(TestAssets.Item(shoe, 7));
        UserData.SetLockEvent("Social Queen", true);
        UserData.SetFirstTimeCall("first_open_album", false);
        // Rank entries are changed in place with no save call on RankData, so they must have
        // reached the store by the end of the quit below.
        UserData.RankData.ListRankData[0].PointRank = 321;
        UserData.RankData.ListRankData[1].CountReward = 60;
        UserData.RankData.ListRankData[1].UnlockAssets = true;
        Runtime.SendApplicationQuit();
        var storeBefore = File.ReadAllText(PrefsFile);

        Restart();

        foreach (var (key, _, read, expected) in rows.Where(r => r.Item1 != "dailyData"))
            Assert.True(expected.Equals(read()), $"{key}: expected {expected}, read {read()}");
        Assert.Equal("111", UserData.DailyUnlockData);
        Assert.True(UserData.CheckUnlockData(TestAssets.Item(hair, 4)));
        Assert.True(UserData.CheckUnlockData(hair));
        Assert.False(UserData.CheckUnlockData(shoe));
        Assert.True(UserData.CheckUnlockData(TestAssets.Item(shoe, 7)));
        Assert.True(UserData.CheckUnlockEvent("Social Queen"));
        Assert.False(UserData.CheckFirstTimeCall("first_open_album"));
        var ranks = UserData.RankData.ListRankData;
        // Each entry had different fields changed, so values that slipped from one rank to the
        // other would show.
        Assert.Equal((321, 0, false), (ranks[0].PointRank, ranks[0].CountReward, ranks[0].UnlockAssets));
        Assert.Equal((0, 60, true), (ranks[1].PointRank, ranks[1].CountReward, ranks[1].UnlockAssets));

        // Reading everything and quitting again leaves the store byte for byte as it was.
        Runtime.SendApplicationQuit();
        Assert.Equal(storeBefore, File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void Values_set_during_a_frame_survive_a_run_that_ends_without_quitting()
    {
        UserData.CurrentCoin = 40;
        UserData.UserName = "Lou";
        Host.Step(); // the runtime writes changed values at the end of the frame

        Restart(quitFirst: false);

        Assert.Equal(40, UserData.CurrentCoin);
        Assert.Equal("Lou", UserData.UserName);
    }
}
