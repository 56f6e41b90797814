/*
 * Checks how UserData keeps small flags in PlayerPrefs: daily claims as a string with one mark per
 * task, event and first-time flags as integers. Tests go in through UserData and look at the raw
 * value, or set the raw value and ask UserData.
 */
using Corvane;
using Engine;

namespace Game.Tests.Data;

[Collection("Game")]
public class UserDataFlagTests : GameHarness
{
    [Fact]
    public void Claiming_task_1_marks_only_that_task()
    {
        // Marks start as "000" and tasks count from 0, so claiming task 1 sets the middle one.
        UserData.ClaimDaily(1);

        Assert.Equal("010", PlayerPrefs.GetString("dailyData", "<missing>"));
        Assert.False(UserData.CheckUnlockDaily(1));
        Assert.True(UserData.CheckUnlockDaily(0));
        Assert.True(UserData.CheckUnlockDaily(2));
    }

    /// <summary>
    /// Padding reaches just as far as the claimed task: "1" with task 2 grows to "100" and then
    /// becomes "101", while "" with task 0 gives "1".
    /// </summary>
    [Theory]
    [InlineData("000", 0, "100")]
    [InlineData("000", 2, "001")]
    [InlineData("010", 1, "010")]
    [InlineData("110", 2, "111")]
    [InlineData("1", 2, "101")] // a short string is padded with unclaimed marks, not cut
    [InlineData("", 0, "1")]
    [InlineData("010", -1, "010")] // no such task: nothing changes
    public void Claiming_keeps_the_other_marks(string before, int task, string after)
    {
        UserData.DailyUnlockData = before;

        UserData.ClaimDaily(task);

        Assert.Equal(after, UserData.DailyUnlockData);
    }

    /// <summary>
    /// A task past the end of the string counts as unclaimed, so task 5 of "01" is claimable. A
    /// negative task is refused.
    /// </summary>
    [Theory]
    [InlineData("010", 0, true)]
    [InlineData("010", 1, false)]
    [InlineData("01", 5, true)]
    [InlineData("000", -1, false)]
    public void A_task_is_claimable_while_its_mark_is_0(string marks, int task, bool claimable)
    {
        UserData.DailyUnlockData = marks;
        Assert.Equal(claimable, UserData.CheckUnlockDaily(task));
    }

    [Fact]
    public void Event_flags_are_stored_as_1_and_0_under_the_event_key()
    {
        Assert.False(UserData.CheckUnlockEvent("Rising Stars"));

        UserData.SetLockEvent("Rising Stars", true);
        Assert.True(UserData.CheckUnlockEvent("Rising Stars"));
        Assert.Equal(1, UserData.CheckIndexEvent("Rising Stars"));

        // The extra argument 3 does not reach the event's own key, which holds 0 afterwards.
        UserData.SetLockEvent("Rising Stars", false, 3);
        Assert.False(UserData.CheckUnlockEvent("Rising Stars"));
        Assert.Equal(0, PlayerPrefs.GetInt("Rising Stars", -1));

        // A stored 2 is not unlocked, yet CheckIndexEvent hands back the raw number.
        PlayerPrefs.SetInt("Rising Stars", 2);
        Assert.False(UserData.CheckUnlockEvent("Rising Stars"));
        Assert.Equal(2, UserData.CheckIndexEvent("Rising Stars"));
    }

    [Fact]
    public void A_first_time_call_is_true_until_written_false()
    {
        Assert.True(UserData.CheckFirstTimeCall("first_open_album"));

        UserData.SetFirstTimeCall("first_open_album", false);
        Assert.False(UserData.CheckFirstTimeCall("first_open_album"));
        // The fallback -1 tells a stored 0 from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt("first_open_album", -1));

        UserData.SetFirstTimeCall("first_open_album", true);
        Assert.True(UserData.CheckFirstTimeCall("first_open_album"));
    }
}
