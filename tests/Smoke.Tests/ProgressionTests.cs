using System.Globalization;
using System.Text.Json;

namespace Smoke.Tests;

/// <summary>
/// A returning player's run started 50 hours later than the machine's clock: from the home screen the city map
/// is paged, the calendar's waiting gift is claimed, the tasks are opened, the events hub turns the period that
/// ran out while the game was closed (its reward popup pays), the live event's ranking opens, its content is
/// downloaded and an event game is bought with coins and played to the result screen.
/// </summary>
public sealed class ProgressionShots
{
    /// <summary>Hours the run's clock is ahead of the machine's.</summary>
    public const int OFFSET = 50;

    /// <summary>The STAGE pieces put on in the event game, by their cells' names.</summary>
    public static readonly string[] Outfit = ["hair_012", "dress_011"];

    public static readonly string[] Names = ["home", "paris", "calendar", "claimed", "tasks", "hub", "reward", "leaderboard", "downloaded", "result"];

    private readonly Lazy<(Dictionary<string, Screenshot> Shots, JsonElement Prefs, DateTime Started, string Log)> _run = new(Run);

    public Screenshot this[string name] => _run.Value.Shots[name];
    public JsonElement Prefs => _run.Value.Prefs;
    public DateTime Started => _run.Value.Started;
    public string Log => _run.Value.Log;

    private static (Dictionary<string, Screenshot>, JsonElement, DateTime, string) Run()
    {
        var dir = GameProcess.TempDir("progression");
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        var now = DateTime.UtcNow;
        string At(double hours) => now.AddHours(hours).ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        // A returning player: both events' periods started an hour ago, the second gift due in 23 hours, three wins today;
        // Social Queen (a 48-hour period) carries a pending reward of 250.
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\n" + string.Join(",\n", new[]
        {
            "\"first_chooseModel\":{\"i\":1}", "\"isDoneTutorial\":{\"i\":1}", "\"isShowEvent\":{\"i\":1}",
            "\"Rising Stars\":{\"i\":1}", "\"Social Queen\":{\"i\":0}", "\"Fairy Tale Ball\":{\"i\":0}",
            $"\"time_Event_RisingStars\":{{\"s\":\"{At(-1)}\"}}", $"\"time_Event_SocialQueen\":{{\"s\":\"{At(-1)}\"}}",
            "\"RankData\":{\"s\":\"{\\\"ListRankData\\\":[{\\\"PointRank\\\":600,\\\"CountReward\\\":0,\\\"UnlockAssets\\\":false},{\\\"PointRank\\\":0,\\\"CountReward\\\":250,\\\"UnlockAssets\\\":false}]}\"}",
            "\"dailyRewardCount_vorn10\":{\"i\":1}", $"\"timeDailyReward_vorn10\":{{\"s\":\"{At(23)}\"}}",
            "\"winGamesDaily\":{\"i\":3}", $"\"timeDaily_vorn10\":{{\"s\":\"{At(60)}\"}}",
        }) + "\n}\n");

        var shots = Names.ToDictionary(n => n, n => Path.Combine(dir, n + ".png"));
        var script = Path.Combine(dir, "progression.txt");
        File.WriteAllText(script, $"""
            wait-for Curtain 30
            wait-gone Curtain 10
            wait-for BtnEvent 10
            wait 1.0
            screenshot {shots["home"]}
            tap BtnNextCity
            wait 1.0
            screenshot {shots["paris"]}
            tap BtnDailyReward
            wait 1.0
            screenshot {shots["calendar"]}
            tap BtnClaim
            wait 2.5
            screenshot {shots["claimed"]}
            tap BtnClose
            wait 0.8
            tap BtnDailyTask
            wait 1.0
            screenshot {shots["tasks"]}
            tap BtnClose
            wait 0.8
            tap BtnEvent
            wait 1.5
            screenshot {shots["reward"]}
            tap BtnClaim
            wait 0.8
            screenshot {shots["hub"]}
            tap BtnPlayEvent
            wait 1.2
            screenshot {shots["leaderboard"]}
            tap BtnDownload
            wait 3.3
            screenshot {shots["downloaded"]}
            tap BtnPlayEvent
            wait 0.5
            tap BtnPlayCoins
            wait-for BtnChangeStep 10
            wait 1.5
            {PlayerScript.PutOn(Outfit)}
            wait 1.0
            {PlayerScript.Submit}
            wait-for BtnClaim 40
            wait 2.0
            screenshot {shots["result"]}
            quit
            """);
        var r = GameProcess.Run(new[] { "--data-dir", data, "--window", "540x960", "--seed", "7", "--clock-offset", OFFSET.ToString(CultureInfo.InvariantCulture), "--ads", "nofill", "--script", script },
                                TimeSpan.FromSeconds(150));
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        var missing = shots.Where(s => !File.Exists(s.Value)).Select(s => s.Key).ToList();
        Assert.True(missing.Count == 0, "screenshots not written: " + string.Join(", ", missing) + "\n" + r.StdErr + r.StdOut);
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        return (shots.ToDictionary(s => s.Key, s => Screenshot.Load(s.Value)), prefs.RootElement.Clone(), now, r.StdErr + r.StdOut);
    }
}

// Drawn in a 540 x 960 window: 0.75 pixels per canvas unit, the canvas centre at pixel (270, 480).
public class ProgressionTests(ProgressionShots run) : IClassFixture<ProgressionShots>
{
    private static (int X, int Y) Px(float canvasX, float canvasY) => ((int)(270 + canvasX * 0.75f), (int)(480 - canvasY * 0.75f));

    private static int Int(JsonElement prefs, string key) => prefs.GetProperty(key).GetProperty("i").GetInt32();

    private static DateTime Moment(JsonElement prefs, string key) =>
        DateTime.ParseExact(prefs.GetProperty(key).GetProperty("s").GetString()!, "MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture,
                            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);

    [DisplayFact]
    public void The_run_kept_what_it_claimed_bought_and_turned_on_the_moved_clock()
    {
        var p = run.Prefs;
        Assert.Equal(2, Int(p, "dailyRewardCount_vorn10"));
        // The next gift waits a day from the claim, on the run's clock: 50 hours ahead of the machine's.
        var next = Moment(p, "timeDailyReward_vorn10");
        Assert.InRange((next - run.Started).TotalHours, ProgressionShots.OFFSET + 24 - 0.1, ProgressionShots.OFFSET + 24 + 0.1 + 150 / 3600.0);
        // Social Queen's 48-hour period ran out while the game was closed: it is live now, its new period started at the opening.
        Assert.Equal(1, Int(p, "Social Queen"));
        Assert.Equal(1, Int(p, "Rising Stars"));
        Assert.InRange((Moment(p, "time_Event_SocialQueen") - run.Started).TotalHours, ProgressionShots.OFFSET - 0.1, ProgressionShots.OFFSET + 0.1);
        using var rank = JsonDocument.Parse(p.GetProperty("RankData").GetProperty("s").GetString()!);
        var rising = rank.RootElement.GetProperty("ListRankData")[0];
        Assert.True(rising.GetProperty("UnlockAssets").GetBoolean());
        Assert.True(rising.GetProperty("PointRank").GetInt32() > 600, "the event game's score was not credited to the event");
        Assert.Equal(0, rank.RootElement.GetProperty("ListRankData")[1].GetProperty("CountReward").GetInt32());
    }

    // Most of a short row of pixels around (x, y) pass, so a caption's letters over a face do not decide it.
    private static bool Around(Screenshot s, int x, int y, Func<(byte R, byte G, byte B), bool> test) =>
        Enumerable.Range(-12, 25).Count(dx => test(s.At(x + dx, y))) >= 15;

    private static bool White((byte R, byte G, byte B) c) => c.R > 230 && c.G > 225 && c.B > 230;
    private static bool Green((byte R, byte G, byte B) c) => c.G > 90 && c.G > c.R + 40 && c.G > c.B + 15;
    private static bool Grey((byte R, byte G, byte B) c) => Math.Abs(c.R - c.G) < 25 && Math.Abs(c.G - c.B) < 30 && c.R > 120 && c.R < 225;
    private static bool Warm((byte R, byte G, byte B) c) => c.R > 235 && c.G > 140 && c.B < 215 && c.R > c.B + 25;
    private static bool Dark((byte R, byte G, byte B) c) => c.R < 110 && c.G < 110 && c.B < 140;

    [DisplayFact]
    public void The_city_map_shows_New_York_open_and_Paris_locked_after_a_page()
    {
        var home = run["home"];
        // The map's white card under the counters, the open New York skyline's pale sky inside its window.
        Assert.True(Around(home, 145, 330, White), $"map card: {home.At(145, 330)}");
        var sky = home.At(200, 200);
        Assert.True(sky.B > 180 && sky.B > sky.G, $"New York's sky: {sky}");
        // After the next-page arrow: the locked note's dark pill over Paris.
        var paris = run["paris"];
        Assert.True(Around(paris, 175, 267, Dark), $"locked note: {paris.At(175, 267)}");
    }

    [DisplayFact]
    public void The_calendar_highlights_the_waiting_day_and_ticks_it_once_claimed()
    {
        Assert.True(Around(run["calendar"], 300, 270, Warm), $"day 2 waiting: {run["calendar"].At(300, 270)}");
        var claimed = run["claimed"];
        Assert.True(Around(claimed, 258, 302, Green), $"day 2's tick: {claimed.At(258, 302)}");
        Assert.True(Around(claimed, 446, 270, Warm), $"day 3 next: {claimed.At(446, 270)}");
    }

    [DisplayFact]
    public void The_tasks_offer_the_reached_mission_and_grey_out_the_others()
    {
        var tasks = run["tasks"];
        Assert.True(Around(tasks, 386, 326, Green), $"win 3 claim: {tasks.At(386, 326)}");
        Assert.True(Around(tasks, 386, 466, Grey), $"buy 2 claim: {tasks.At(386, 466)}");
    }

    [DisplayFact]
    public void The_hub_shows_a_live_card_with_play_and_the_turned_period_pays_its_reward()
    {
        // Both real events are live now (the turned one moved up): two play buttons.
        var hub = run["hub"];
        Assert.True(Around(hub, 380, 350, Green), $"first live card's play: {hub.At(380, 350)}");
        Assert.True(Around(hub, 380, 575, Green), $"second live card's play: {hub.At(380, 575)}");
        var reward = run["reward"];
        Assert.True(Around(reward, 270, 470, White), $"reward card: {reward.At(270, 470)}");
        Assert.True(Around(reward, 420, 672, Green), $"claim x2: {reward.At(420, 672)}");
    }

    [DisplayFact]
    public void The_leaderboard_scrolls_to_the_players_highlighted_row_and_the_download_reveals_play()
    {
        var board = run["leaderboard"];
        Assert.True(Around(board, 110, 470, Warm), $"player's row: {board.At(110, 470)}");
        Assert.False(Around(board, 110, 565, Warm), $"the next rival's row is highlighted too: {board.At(110, 565)}");
        Assert.True(Around(run["downloaded"], 200, 825, Green), $"the panel's play: {run["downloaded"].At(200, 825)}");
        Assert.True(Around(run["result"], 330, 785, Green), $"result's claim x2: {run["result"].At(330, 785)}");
    }
}
