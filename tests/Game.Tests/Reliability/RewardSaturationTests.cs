/*
 * Claims a doubled reward on a nearly full balance and checks that it stops at the int limit on
 * screen, in memory and after a restart.
 */
using Corvane;
using Engine;
using Game.Tests.Battle;

namespace Game.Tests.Reliability;

[Collection("Game")]
public class RewardSaturationTests : ResultScreenTestBase
{
    [Fact]
    public void A_reward_on_a_balance_near_the_limit_stops_at_the_limit_in_the_store_and_on_the_result_counter()
    {
        // Only 47 below 2147483647, so a larger reward would wrap to a negative number if simply
        // added.
        UserData.CurrentCoin = 2_147_483_600;
        StartGame();
        PlayToResult(win: true);

        TapResult("BtnClaimX2");
        var counter = Result.TxtCoin!;
        Assert.True(Host.RunUntil(() => UserData.CurrentCoin == Coins.MAX, 600), $"the coins stopped at {UserData.CurrentCoin}");
        Host.Step();
        Assert.Equal("2147483647", counter.Value);
        RunHome();

        Assert.Equal(Coins.MAX, UserData.CurrentCoin);
        Restart(quitFirst: false);
        Assert.Equal(Coins.MAX, UserData.CurrentCoin);
    }
}
