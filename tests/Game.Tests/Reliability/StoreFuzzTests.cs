/*
 * Lets the game write a store, then damages a copy of those bytes at 90 seeded positions and boots
 * the game on each. Every boot must log no error. When the damage stays within one entry's line,
 * the values of all other checked entries must also equal those read before the damage.
 */
using System.Text;
using Corvane;
using Engine;

namespace Game.Tests.Reliability;

/// <summary>Seeded damage of a store the game wrote itself: every run starts, and damage inside one entry costs only that entry.</summary>
[Collection("Game")]
public class StoreFuzzTests : GameHarness
{
    private const string DRESS_3 = "Data/ItemData/Dress/dress_003", HAIR_2 = "Data/ItemData/Hair/hair_002";

    private (int Coins, string Name, bool Dress, bool Hair, int Games) ReadBack() =>
        (UserData.CurrentCoin, UserData.UserName, UserData.CheckUnlockData(Item(DRESS_3)), UserData.CheckUnlockData(Item(HAIR_2)), UserData.TotalGames);

    // Which stored key each checked value lives under.
    private static string[] Keys => [Configs.COIN, Configs.USER_NAME, Item(DRESS_3).Catalog!.UnlockKey, Item(HAIR_2).Catalog!.UnlockKey, Configs.TOTAL_GAMES];

    [Fact]
    public void Every_damaged_store_starts_the_game_and_damage_inside_one_entry_costs_at_most_that_entry()
    {
        BootMainScene();
        UserData.CurrentCoin = 19_999_601;
        UserData.UserName = "Zoë";
        UserData.SaveUnlockData(Item(DRESS_3));
        UserData.SaveUnlockData(Item(HAIR_2));
        UserData.TotalGames = 12;
        Runtime.SendApplicationQuit();
        var valid = File.ReadAllBytes(PrefsFile);
        // ASCII decoding gives one character per byte, so positions in this text are also byte
        // offsets in the file.
        var text = Encoding.ASCII.GetString(valid);
        var expected = ReadBack();
        var random = new Random(4711);
        int confined = 0;
        for (int n = 0; n < 90; n++)
        {
            int at = random.Next(valid.Length);
            // By turns one byte is overwritten, two are inserted, or the file is cut off at the
            // position: 30 cases of each.
            byte[] damaged = (n % 3) switch
            {
                0 => [.. valid[..at], (byte)random.Next(256), .. valid[(at + 1)..]],
                1 => [.. valid[..at], (byte)random.Next(256), (byte)random.Next(256), .. valid[at..]],
                _ => valid[..at],
            };
            File.WriteAllBytes(PrefsFile, damaged);
            // Without the backup, the new run has only the damaged bytes to read from.
            File.Delete(PrefsFile + ".bak");
            Restart(quitFirst: false);
            int linesBefore = LogLines.Count;
            BootMainScene();
            Assert.DoesNotContain(LogLines.Skip(linesBefore), l => l.Level == LogLevel.Error);
            var got = ReadBack();

            // The entry line holding the damage, when it stays inside one (a cut counts only within the last entry).
            int start = text.LastIndexOf('\n', Math.Max(0, at - 1)) + 1, end = text.IndexOf('\n', at);
            // A cut also loses every later line, so it counts only when the next line break is the
            // last one, as in a text ending with a line break and a closing brace, where that
            // break sits at Length - 2. Damage on a line break touches two lines and is left out.
            bool inOneLine = text[at] != '\n' && (n % 3 != 2 || text.IndexOf('\n', at) >= text.Length - 2);
            if (!inOneLine) continue;
            confined++;
            // Null when the damaged line belongs to none of the checked keys; then all five values
            // must be unchanged.
            var owner = Keys.FirstOrDefault(k => text[start..].StartsWith($"\"{k}\"", StringComparison.Ordinal));
            var pairs = new (string Key, object Want, object Got)[]
            {
                (Keys[0], expected.Coins, got.Coins), (Keys[1], expected.Name, got.Name), (Keys[2], expected.Dress, got.Dress),
                (Keys[3], expected.Hair, got.Hair), (Keys[4], expected.Games, got.Games),
            };
            foreach (var (key, want, value) in pairs)
                if (key != owner) Assert.True(Equals(want, value), $"case {n}: damage at {at} ({owner ?? "another entry"}) changed {key}: {value}");
        }
        // At least half the cases must reach the comparison, or the test would pass while checking
        // little.
        Assert.InRange(confined, 45, 90);
    }
}
