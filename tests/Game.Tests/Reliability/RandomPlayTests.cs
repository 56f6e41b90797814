using Xunit.Abstractions;

namespace Game.Tests.Reliability;

/// <summary>
/// Random play over the whole game. RANDOM_PLAY_SECONDS sets the game time (split into sessions of ten minutes,
/// one seed each, from RANDOM_PLAY_SEED on); a failure names its seed so it can be replayed.
/// </summary>
[Collection("Game")]
public sealed class RandomPlayTests(ITestOutputHelper output) : GameHarness
{
    private const double DefaultSeconds = 600;
    private const double SessionSeconds = 600;
    private const int DefaultSeed = 17_2026;

    [Fact]
    public void Random_play_keeps_every_rule_of_the_game()
    {
        double total = Setting("RANDOM_PLAY_SECONDS", DefaultSeconds);
        int seed = (int)Setting("RANDOM_PLAY_SEED", DefaultSeed);
        for (double left = total; left > 0; left -= SessionSeconds, seed++)
        {
            if (left < total) Restart(quitFirst: true);
            var play = new RandomPlay(this, seed);
            play.Play(Math.Min(left, SessionSeconds));
            Assert.True(play.HomeReturns > 0, $"seed {seed}: the way home was never walked");
            output.WriteLine($"seed {seed}: {play.Steps} steps, {play.Played:0} s of play, home {play.HomeReturns} times (nodes {string.Join(" ", play.HomeNodes)}; " +
                             $"textures made in code {string.Join(" ", play.HomeTextures)}); pressed " +
                             string.Join(", ", play.Pressed.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value}")));
        }
    }

    private static double Setting(string name, double fallback) =>
        double.TryParse(Environment.GetEnvironmentVariable(name), System.Globalization.NumberStyles.Float,
                        System.Globalization.CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
}
