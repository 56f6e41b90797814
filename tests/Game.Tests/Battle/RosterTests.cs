/*
 * Checks how PlayerInfoManager loads its list of rivals and how GetBotInfoQueue fills BotInfoQueue
 * from it. Tests either boot the main scene to get the real content or build a manager from JSON:
 * UseRoster writes a list of a chosen size and passes it to RosterFrom. Roster reads the static
 * Instance, so a test has to boot or build a manager before using it. Draws are random, so the
 * tests repeat them and assert ranges and sets, not exact sequences.
 */
using System.Text.Json;
using Corvane;
using Engine;

namespace Game.Tests.Battle;

/// <summary>The rival roster read from the content, and the leaderboard draws made from it.</summary>
[Collection("Game")]
public class RosterTests : GameHarness
{
    private static PlayerInfoManager Roster => PlayerInfoManager.Instance;

    // A roster of its own for the draw, so a test can size it.
    private static void UseRoster(int count)
    {
        // Numbered names keep the entries distinct, so tests can compare draws by name: a count of
        // 3 gives Rival0, Rival1 and Rival2.
        var names = Enumerable.Range(0, count).Select(i => new { name = "Rival" + i, Gem = 0 });
        RosterFrom(JsonSerializer.Serialize(new { listBotInfo = names }));
    }

    // The scene wires the text before the manager wakes; so does this.
    private static PlayerInfoManager RosterFrom(string json)
    {
        var node = new Node("PlayerInfoManager");
        // The node is inactive while the component is added, which holds back the manager's waking
        // until the text is assigned. On an active node it would wake with no roster to read.
        node.SetActive(false);
        var manager = node.AddComponent<PlayerInfoManager>();
        manager._botInfoConfig = new TextAsset("BotNames", json);
        node.SetActive(true);
        return manager;
    }

    [Fact]
    public void The_scene_reads_the_content_roster_once_in_authored_order()
    {
        BootMainScene();

        var names = Roster._allBotInfo.Select(p => p.name).ToList();
        // A draw takes CurrentBot + 1 rivals, so a shorter content roster could not fill one.
        Assert.True(names.Count >= Configs.CurrentBot + 1);
        Assert.Equal("LunaGlam", names[0]);
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void A_draw_gives_101_distinct_rivals_the_first_at_107_to_111_then_7_to_11_points_a_place()
    {
        BootMainScene();
        for (int draw = 0; draw < 20; draw++)
        {
            Roster.GetBotInfoQueue();
            var field = Roster.BotInfoQueue.ToList();

            Assert.Equal(Configs.CurrentBot + 1, field.Count);
            Assert.Equal(field.Count, field.Distinct().Count());
            Assert.InRange(field[0].Gem, 107, 111);
            // Points climb along the queue. If the first rival has 109, the second has 116 to 120,
            // and the last of 101 lies between 807 and 1211.
            for (int i = 1; i < field.Count; i++) Assert.InRange(field[i].Gem - field[i - 1].Gem, 7, 11);
            // The queue holds the roster's own entries: the points show there too.
            Assert.All(field, p => Assert.Contains(p, Roster._allBotInfo));
        }
    }

    [Fact]
    public void Over_many_draws_every_step_from_7_to_11_comes_up_and_the_field_changes()
    {
        BootMainScene();
        var steps = new HashSet<int>();
        var firsts = new HashSet<string>();
        for (int draw = 0; draw < 10; draw++)
        {
            Roster.GetBotInfoQueue();
            var field = Roster.BotInfoQueue.ToList();
            // The first rival has nobody before it, so its step is counted from RANK_START.
            steps.Add(field[0].Gem - PlayerInfoManager.RANK_START);
            for (int i = 1; i < field.Count; i++) steps.Add(field[i].Gem - field[i - 1].Gem);
            firsts.Add(field[0].name);
        }
        // Ten draws of 101 rivals give 1010 steps, enough for all five values to turn up. The set
        // has no order of its own, hence the sort.
        Assert.Equal([7, 8, 9, 10, 11], steps.Order());
        Assert.True(firsts.Count > 1, "ten draws all started with the same rival");
    }

    [Fact]
    public void A_roster_of_exactly_101_is_drawn_whole_every_time_in_a_new_order()
    {
        UseRoster(101);
        Roster.GetBotInfoQueue();
        // The names are copied out here because the next draw refills the queue.
        var first = Roster.BotInfoQueue.Select(p => p.name).ToList();
        Roster.GetBotInfoQueue();
        var second = Roster.BotInfoQueue.Select(p => p.name).ToList();

        Assert.Equal(101, first.Count);
        // Sorted, the two draws must match, as both use the whole roster. Unsorted, they must
        // differ, which a shuffle of 101 names fails to do only with negligible chance.
        Assert.Equal(first.Order(), second.Order());
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void A_short_roster_gives_every_rival_it_has_and_warns_once()
    {
        UseRoster(40);

        Roster.GetBotInfoQueue();
        Roster.GetBotInfoQueue();

        // The count is 40 after two draws, not 80: a draw replaces the earlier queue and does not
        // add to it.
        Assert.Equal(40, Roster.BotInfoQueue.Count);
        Assert.Single(LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("rival roster has 40 names"));
    }

    [Fact]
    public void An_unreadable_roster_leaves_it_empty_with_a_warning_and_draws_nothing()
    {
        // The JSON breaks off inside its first entry, so parsing fails. The manager must still
        // wake, with lists that are empty and not null.
        var manager = RosterFrom("{ \"listBotInfo\": [ {\"name\": ");

        manager.GetBotInfoQueue();

        Assert.Empty(manager._allBotInfo);
        Assert.Empty(manager.BotInfoQueue);
        Assert.Contains(LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("cannot be read"));
    }
}
