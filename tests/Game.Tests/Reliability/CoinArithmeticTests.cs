/*
 * Checks that coin sums stop at zero and at Coins.MAX, that the in-game counter runs in whole
 * numbers to the stored balance, and that the largest balance fits its labels.
 */
using Corvane;
using Engine;

namespace Game.Tests.Reliability;

[Collection("Game")]
public class CoinArithmeticTests : GameHarness
{
    /// <summary>
    /// In the first row the true sum is 2147483700, which is 53 above the largest int and would
    /// wrap to a negative balance. In the third, 400 - 1000 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_600, 100, Coins.MAX)]
    [InlineData(Coins.MAX, Coins.MAX, Coins.MAX)]
    [InlineData(400, -1000, 0)]
    [InlineData(1000, 250, 1250)]
    public void A_reward_or_price_changes_the_stored_coins_without_wrapping(int balance, int change, int expected)
    {
        UserData.CurrentCoin = balance;
        Assert.Equal(expected, UserData.AddCoin(change));
        Host.Step();
        // Restarting without a quit proves that the balance was saved by the one step before it,
        // not by the shutdown.
        Restart(quitFirst: false);
        Assert.Equal(expected, UserData.CurrentCoin);
    }

    /// <summary>
    /// Above 16,777,216 a float skips odd whole numbers, so a counter that counted in floats could
    /// not show 19,999,601.
    /// </summary>
    [Theory]
    [InlineData(19_999_000, 19_999_601)]
    [InlineData(19_999_601, 19_999_000)]
    [InlineData(2_147_483_600, Coins.MAX)]
    public void The_counter_counts_up_in_whole_numbers_and_ends_exactly_on_the_stored_coins(int from, int to)
    {
        StartGame();
        UserData.CurrentCoin = to;
        var counter = Active("TxtCoin").GetComponent<Text>()!;
        var seen = new List<long>();
        // The balance already holds the end value; the change passed here tells the counter how
        // far back to start.
        Game.UpdateCoin((int)((long)to - from));
        for (int frame = 0; frame < 40; frame++)
        {
            Host.Step();
            seen.Add(long.Parse(counter.Value));
        }

        Assert.Equal(to, seen[^1]);
        Assert.All(seen, v => Assert.InRange(v, Math.Min(from, to), Math.Max(from, to)));
        Assert.Equal(seen.OrderBy(v => from < to ? v : -v), seen); // never steps back
    }

    [Fact]
    public void The_largest_balance_fits_both_coin_chips()
    {
        UserData.CurrentCoin = Coins.MAX;
        BootMainScene();
        SettleUi();
        AssertFits("TxtCoinHome");
        ScriptedPlay.StartGame(THEME.CASUAL);
        Assert.True(Host.RunUntil(() => Game.IsInGame, 10));
        SettleUi();
        AssertFits("TxtCoin");
    }

    private void AssertFits(string name)
    {
        var counter = Active(name).GetComponent<Text>()!;
        Assert.Equal("2147483647", counter.Value);
        var width = counter.RectTransform.Rect.Width;
        Assert.NotEmpty(counter.Lines);
        // Half a unit is allowed for rounding in the measured width.
        Assert.All(counter.Lines, line => Assert.True(line.Width <= width + 0.5f, $"{name}: {line.Width} wider than {width}"));
    }
}
