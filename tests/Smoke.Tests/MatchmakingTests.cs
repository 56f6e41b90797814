namespace Smoke.Tests;

/// <summary>One run of --play without a theme: the matchmaking show in the window, then Play into the game.</summary>
public sealed class MatchmakingShots
{
    private readonly Lazy<(Screenshot Vs, Screenshot Roulette, Screenshot Game, string Log)> _shots = new(Shoot);

    public Screenshot Vs => _shots.Value.Vs;
    public Screenshot Roulette => _shots.Value.Roulette;
    public Screenshot Game => _shots.Value.Game;
    public string Log => _shots.Value.Log;

    private static (Screenshot, Screenshot, Screenshot, string) Shoot()
    {
        var dir = GameProcess.TempDir("matchmaking");
        string vs = Path.Combine(dir, "vs.png"), roulette = Path.Combine(dir, "roulette.png"), game = Path.Combine(dir, "game.png");
        var script = Path.Combine(dir, "matchmaking.txt");
        // With the seed fixed the show replays frame for frame: the reel has dropped its rival by the
        // first screenshot and the roulette is half-way round by the second.
        File.WriteAllText(script, $"""
            wait-for Vs 10
            wait 3.0
            screenshot {vs}
            wait-for BorderChosen 15
            wait 0.8
            screenshot {roulette}
            wait-for BtnPlay 15
            wait 0.6
            tap BtnPlay
            wait-for BtnPreview 10
            wait 1
            screenshot {game}
            quit
            """);
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--window", "540x960", "--seed", "7", "--play", "--script", script });
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        Assert.True(File.Exists(vs) && File.Exists(roulette) && File.Exists(game), "the script's screenshots were not written");
        return (Screenshot.Load(vs), Screenshot.Load(roulette), Screenshot.Load(game), r.StdErr + r.StdOut);
    }
}

// The matchmaking popup drawn in a real window (540 x 960: 0.75 pixels per canvas unit, the canvas centre at
// pixel (270, 480)), and its Play button starting the game.
public class MatchmakingTests(MatchmakingShots shots) : IClassFixture<MatchmakingShots>
{
    private static (int X, int Y) Px(float canvasX, float canvasY) => ((int)(270 + canvasX * 0.75f), (int)(480 - canvasY * 0.75f));

    private static (byte R, byte G, byte B) At(Screenshot s, float canvasX, float canvasY)
    {
        var (x, y) = Px(canvasX, canvasY);
        return s.At(x, y);
    }

    private static bool IsGold((byte R, byte G, byte B) c) => c.R > 220 && c.G > 160 && c.B < 140;

    private static bool IsNearWhite((byte R, byte G, byte B) c) => c.R > 235 && c.G > 225 && c.B > 235;

    [DisplayFact]
    public void The_VS_badge_shows_between_the_cards_and_the_reel_shows_the_rival()
    {
        var s = shots.Vs;
        // The badge's pink disc below its letters, and a gold point of its star above.
        var disc = At(s, 0, 50 - 45);
        Assert.True(disc.R > 200 && disc.G < 130 && disc.B > 90, $"badge disc: {disc}");
        Assert.True(IsGold(At(s, 0, 50 + 95)), $"badge star: {At(s, 0, 50 + 95)}");
        // The rival's card (violet frame) at its place after the impact, and an avatar in its reel window.
        var frame = At(s, 150 - 118, -300);
        Assert.True(frame.B > 200 && frame.B > frame.R && frame.R > frame.G, $"rival card frame: {frame}");
        var reel = At(s, 150, -300 + 20);
        Assert.False(IsNearWhite(reel), $"reel window shows no avatar: {reel}");
        // The player's card up left: pink frame.
        var player = At(s, -150 - 118, 400);
        Assert.True(player.R > 200 && player.G < 170, $"player card frame: {player}");
    }

    [DisplayFact]
    public void The_roulette_highlights_exactly_one_tile_with_the_gold_frame()
    {
        var s = shots.Roulette;
        int lit = 0;
        foreach (float y in new[] { -40f, -250f })
            foreach (float x in new[] { -240f, -80f, 80f, 240f })
                if (IsGold(At(s, x - 75, y))) lit++;
        Assert.Equal(1, lit);
        // The theme panel is up (white) between the tiles.
        Assert.True(IsNearWhite(At(s, 0, -145)), $"theme panel: {At(s, 0, -145)}");
    }

    [DisplayFact]
    public void Play_starts_the_game_of_the_picked_theme_against_the_rolled_rival()
    {
        Assert.Contains("scripted play: matchmaking", shots.Log);
        Assert.Matches(@"matchmaking: a (CASUAL|COLLEGE|SUMMER|STAGE|PARTY|WEDDING|SPORT|COSPLAY) game against \S+", shots.Log);
        // The gameplay screen: the theme chip at the top is the pink-to-violet primary face, as in any game.
        var chip = shots.Game.At(230, 56);
        Assert.True(chip.R > 150 && chip.B > 150 && chip.G < 150, $"theme chip: {chip}");
    }
}
