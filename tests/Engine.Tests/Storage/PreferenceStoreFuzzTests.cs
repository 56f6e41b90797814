/*
 * Damages a saved store in 300 seeded ways per run and checks that every result opens. SaveValid
 * writes the reference bytes, each case changes a copy of them, and Read collects what a new store
 * still returns. ConfinedTo then names the entry that held the damage, and only that entry may be
 * lost. Damage that spans lines only has to open and save without throwing.
 */
using System.Text;
using Engine;
using Engine.Tests.Assets.Fixtures;
using Xunit.Abstractions;

namespace Engine.Tests.Storage;

/// <summary>Seeded byte flips, insertions and truncations of a saved store holding coins and unlock lists.</summary>
public class PreferenceStoreFuzzTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _temp = new();
    private string StoreFile => _temp.File("prefs.json");

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Values must be int, float or string, the types that SaveValid and Read handle. Several
    /// strings hold quotes, braces or a non-ASCII letter, so damage can also hit escapes and nested
    /// JSON text.
    /// </summary>
    private static readonly Dictionary<string, object> Stored = new()
    {
        ["coin"] = 19_999_601, ["TOTAL_GAMES"] = 42, ["best_scores"] = 87, ["CURRENT_CITY"] = 3, ["is_music"] = 1,
        ["userName_vorn10"] = "Zoë \"Ann\"", ["Unlock_Dress"] = "{\"Data\":[1,4,9]}", ["Unlock_Hair"] = "{\"Data\":[2]}",
        ["Unlock_Shoe"] = "{\"Data\":[]}", ["dailyData"] = "1101000", ["volume"] = 0.75f, ["RankData"] = "{\"ListRankData\":[{\"PointRank\":12}]}",
    };

    private byte[] SaveValid()
    {
        var store = new PreferenceStore(StoreFile);
        foreach (var (k, v) in Stored)
            switch (v)
            {
                case int i: store.SetInt(k, i); break;
                case float f: store.SetFloat(k, f); break;
                case string s: store.SetString(k, s); break;
            }
        Assert.True(store.Save());
        return File.ReadAllBytes(StoreFile);
    }

    /// <summary>
    /// Returns null for a missing key. The defaults int.MinValue, NaN and "\0" occur nowhere in
    /// Stored, so a key that survives with the wrong type also counts as lost.
    /// </summary>
    private static object? Read(PreferenceStore store, string key, object expected) => expected switch
    {
        int => store.HasKey(key) ? store.GetInt(key, int.MinValue) : null,
        float => store.HasKey(key) ? store.GetFloat(key, float.NaN) : null,
        _ => store.HasKey(key) ? store.GetString(key, "\0") : null,
    };

    // The key of the entry line holding every damaged byte, "" when the damage sits on the braces' lines,
    // or null when it crosses a line break or cuts more than the last entry.
    private static string? ConfinedTo(byte[] valid, int from, int to)
    {
        var text = Encoding.UTF8.GetString(valid);
        // Byte offsets are used as character indexes below, which holds only while each character
        // is one byte. The ë in a stored name must therefore be written as an escape.
        if (text.Length != valid.Length) throw new InvalidOperationException("the store is written as ASCII");
        int start = text.LastIndexOf('\n', Math.Max(0, from - 1)) + 1;
        if (from > 0 && text[from - 1] != '\n' && start > from) return null;
        int end = text.IndexOf('\n', start);
        if (end < 0) end = text.Length;
        // The end is exclusive. With a line break at 20, replacing byte 20 gives to = 21 and is
        // rejected, while inserting at 20 gives to = 20 and still belongs to the line before it.
        if (to > end || (from < text.Length && text[from] == '\n' && to > from)) return null;
        var line = text[start..end];
        // The closing quote is part of the match, so a key that begins another key cannot match
        // its line.
        return line.StartsWith('"') ? Stored.Keys.Single(k => line.StartsWith($"\"{k}\"", StringComparison.Ordinal)) : "";
    }

    [Theory]
    [InlineData(1501, false)]
    [InlineData(2602, true)]
    public void Every_damaged_store_opens_and_damage_inside_one_entry_costs_at_most_that_entry(int seed, bool withBackup)
    {
        var valid = SaveValid();
        // Kept in memory because each case empties the folder.
        var backup = File.ReadAllBytes(StoreFile + ".bak");
        // The fixed seed makes a failing case number repeatable.
        var random = new Random(seed);
        int confined = 0, keptAll = 0;
        for (int n = 0; n < 300; n++)
        {
            byte[] damaged;
            int from, to;
            switch (n % 3)
            {
                case 0: // one byte replaced
                    from = random.Next(valid.Length); to = from + 1;
                    damaged = (byte[])valid.Clone();
                    // The random byte may equal the old one; such a case simply loses nothing.
                    damaged[from] = (byte)random.Next(256);
                    break;
                case 1: // a few bytes inserted
                    // The + 1 also allows inserting after the last byte.
                    from = to = random.Next(valid.Length + 1);
                    var extra = new byte[random.Next(1, 5)];
                    random.NextBytes(extra);
                    damaged = [.. valid[..from], .. extra, .. valid[from..]];
                    break;
                default: // the file cut short
                    from = random.Next(valid.Length); to = valid.Length;
                    damaged = valid[..from];
                    break;
            }
            // Removes files left by the previous case. A backup written by its save would
            // otherwise help the runs that should have none.
            foreach (var stale in Directory.GetFiles(_temp.Path)) File.Delete(stale);
            File.WriteAllBytes(StoreFile, damaged);
            if (withBackup) File.WriteAllBytes(StoreFile + ".bak", backup);

            var store = new PreferenceStore(StoreFile);
            var read = Stored.ToDictionary(p => p.Key, p => Read(store, p.Key, p.Value));
            store.SaveIfDirty();

            var lost = Stored.Where(p => !Equals(read[p.Key], p.Value)).Select(p => p.Key).ToList();
            if (lost.Count == 0) keptAll++;
            // An empty file with a backup must lose nothing. The owner "" matches no key, so the
            // check below passes only when the lost list is empty.
            var owner = damaged.Length == 0 && withBackup ? "" : ConfinedTo(valid, from, to);
            if (owner == null) continue;
            confined++;
            Assert.True(lost.All(k => k == owner), $"case {n}: damage at {from}..{to} in '{owner}' also lost {string.Join(", ", lost)}");
        }
        output.WriteLine($"seed {seed}, backup {withBackup}: 300 cases, {confined} confined to one entry, {keptAll} kept every value");
        // The run must have covered both kinds of damage.
        Assert.InRange(confined, 150, 300);
        // With a backup, at least 250 of the 300 cases must keep every value; without one there is
        // no such floor.
        if (withBackup) Assert.InRange(keptAll, 250, 300);
    }
}
