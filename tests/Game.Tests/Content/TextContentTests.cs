/*
 * Checks the shipped text data: rival names, translations, fonts with their licences, and remote
 * configuration defaults. The JSON tables are read raw rather than through game types, so misspelt
 * or missing members show up. The translation table also feeds the font test, which compares its
 * letters with the character map that TrueTypeCharacters reads. Remote keys are compared in both
 * directions, from KQ_RemoteKeys.All to the declared defaults and back.
 */
using System.Text.Json;
using Corvane;
using TarnwickSDK;

namespace Game.Tests.Content;

/// <summary>The rival roster, the translation table and the remote defaults.</summary>
[Collection("Content")]
public class TextContentTests(ShippedContent content)
{
    /// <summary>
    /// Number of entries each row's stringData must hold; adding a language means changing this
    /// along with all rows.
    /// </summary>
    private const int Languages = 5;

    [Fact]
    public void The_roster_holds_enough_distinct_rivals_for_a_full_leaderboard()
    {
        using var doc = content.Json("Text/BotNames.json");
        var root = doc.RootElement;

        // Compares the full member list, so an extra or renamed top-level member fails as well as
        // a missing one.
        Assert.Equal(["listBotInfo"], root.EnumerateObject().Select(m => m.Name).ToArray());
        var entries = root.GetProperty("listBotInfo").EnumerateArray().ToList();
        Assert.True(entries.Count >= Configs.CurrentBot + 1, $"Text/BotNames has {entries.Count} rivals; a leaderboard draws {Configs.CurrentBot + 1}");
        var names = new List<string>();
        for (int i = 0; i < entries.Count; i++)
        {
            var members = entries[i].EnumerateObject().Select(m => m.Name).ToList();
            // Gem is optional, but a misspelling such as "gem" is rejected here because the
            // comparison is case-sensitive.
            Assert.True(members.All(m => m is "name" or "Gem"), $"Text/BotNames entry {i}: unknown members [{string.Join(", ", members)}]");
            Assert.True(entries[i].TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String, $"Text/BotNames entry {i} has no name");
            var text = name.GetString()!;
            // Length is measured after trimming and the text must equal its trimmed form, so " Al
            // " fails twice over: two letters, and outer spaces.
            Assert.True(text.Trim().Length is >= 3 and <= 14 && text == text.Trim(), $"Text/BotNames entry {i}: '{text}' does not fit a name plate (3 to 14 characters, no outer spaces)");
            if (entries[i].TryGetProperty("Gem", out var gem)) Assert.True(gem.ValueKind == JsonValueKind.Number && gem.TryGetInt32(out _), $"Text/BotNames entry {i}: Gem is not an integer");
            names.Add(text);
        }
        // Names differing only in case count as repeats, so "Mia" and "MIA" are reported together.
        var twice = names.GroupBy(n => n, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(twice.Count == 0, $"Text/BotNames repeats {string.Join(", ", twice)}");
    }

    [Fact]
    public void Every_translation_row_has_a_text_in_each_of_the_five_languages()
    {
        using var doc = content.Json("Text/Localization.json");
        var rows = doc.RootElement.GetProperty("languageData").EnumerateArray().ToList();

        Assert.True(rows.Count > 0, "Text/Localization has no rows");
        // Problems are collected rather than asserted one at a time, so one run lists all the
        // faulty rows.
        var problems = new List<string>();
        for (int i = 0; i < rows.Count; i++)
        {
            // The id must equal the row's position: row 4 must carry textId 4, so inserting or
            // removing a row in the middle means renumbering those after it.
            if (!rows[i].TryGetProperty("textId", out var id) || id.GetInt32() != i)
                problems.Add($"row {i}: textId {(rows[i].TryGetProperty("textId", out var v) ? v.ToString() : "missing")}; labels look rows up by position");
            // A row without stringData becomes an empty list and is reported as 0 texts for 5
            // languages, and the loop below then has nothing to visit.
            var strings = rows[i].TryGetProperty("stringData", out var s) ? s.EnumerateArray().ToList() : [];
            if (strings.Count != Languages) problems.Add($"row {i}: {strings.Count} texts for {Languages} languages");
            for (int l = 0; l < strings.Count; l++)
                if (strings[l].ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(strings[l].GetString()))
                    problems.Add($"row {i} language {l}: no text");
        }
        Assert.True(problems.Count == 0, $"Text/Localization:\n{string.Join("\n", problems)}");
    }

    [Theory]
    [InlineData("Fonts/Quicksand-Bold.ttf")]
    [InlineData("Fonts/Quicksand-Medium.ttf")]
    [InlineData("Fonts/DejaVuSans.ttf")]
    [InlineData("Fonts/DejaVuSans-Bold.ttf")]
    public void Every_font_draws_every_letter_of_every_translation(string font)
    {
        var map = TrueTypeCharacters.Read(Path.Combine(content.Root, font));
        using var doc = content.Json("Text/Localization.json");

        // Collects the distinct UTF-16 units over all languages together, so each font must cover
        // the whole table. Control characters such as line breaks are dropped because they need no
        // glyph.
        var letters = doc.RootElement.GetProperty("languageData").EnumerateArray()
            .SelectMany(r => r.GetProperty("stringData").EnumerateArray()).SelectMany(s => s.GetString()!)
            .Where(c => !char.IsControl(c)).Distinct().Order().ToList();
        var missing = letters.Where(c => !map.Contains(c)).ToList();
        Assert.True(missing.Count == 0, $"{font} lacks {string.Join(" ", missing.Select(c => $"'{c}' (U+{(int)c:X4})"))}");
    }

    [Theory]
    [InlineData("Quicksand")]
    [InlineData("DejaVu")]
    public void Every_shipped_font_family_comes_with_its_licence(string family)
    {
        var fonts = content.Files("Fonts", $"{family}*.ttf").ToList();
        var licence = Path.Combine(content.Root, "Fonts", $"{family}-LICENSE.txt");

        Assert.NotEmpty(fonts);
        Assert.True(File.Exists(licence), $"Fonts/{family}-LICENSE.txt is missing");
        Assert.True(new FileInfo(licence).Length > 200, $"Fonts/{family}-LICENSE.txt is too short to be a licence");
        // Assets are loaded by path without extension, so the last four characters are cut:
        // "Fonts/DejaVuSans.ttf" loads as "Fonts/DejaVuSans".
        Assert.All(fonts, f => Assert.NotNull(content.Db.Load<Engine.Font>(f[..^".ttf".Length])));
    }

    public static TheoryData<string, RemoteConfigData.DATA_TYPE> RemoteKeys()
    {
        var rows = new TheoryData<string, RemoteConfigData.DATA_TYPE>();
        foreach (var (key, type) in KQ_RemoteKeys.All) rows.Add(key, type);
        return rows;
    }

    [Theory]
    [MemberData(nameof(RemoteKeys))]
    public void Every_remote_key_the_game_reads_has_a_typed_default(string key, RemoteConfigData.DATA_TYPE type)
    {
        var config = content.RemoteConfig;

        // Requiring exactly one match catches both a key with no default (0 times) and a key
        // declared twice.
        var entries = config.Data.Where(d => d.VariableName == key).ToList();
        Assert.True(entries.Count == 1, $"{config.AssetPath} declares '{key}' {entries.Count} times");
        var entry = entries[0];
        Assert.True(entry.Type == type, $"{config.AssetPath} '{key}' is {entry.Type}, the game reads it as {type}");
        // Only numbers and booleans have their default text checked; for other types the declared
        // type alone is compared.
        switch (type)
        {
            case RemoteConfigData.DATA_TYPE.NUMBER:
                // Parsing is culture-independent and allows only a leading sign: "12" passes,
                // "1.5" and " 12" do not parse, and "-3" parses but fails the n >= 0 test.
                Assert.True(int.TryParse(entry.DefaultValue, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n) && n >= 0,
                    $"{config.AssetPath} '{key}': default '{entry.DefaultValue}' is not a whole number");
                break;
            case RemoteConfigData.DATA_TYPE.BOOLEAN:
                // The comparison is exact, so "True" and "1" are rejected.
                Assert.True(entry.DefaultValue is "true" or "false", $"{config.AssetPath} '{key}': default '{entry.DefaultValue}' is neither true nor false");
                break;
        }
    }

    [Fact]
    public void The_remote_defaults_declare_nothing_the_game_does_not_read()
    {
        // The reverse of the previous test: a default left behind after its key is dropped from
        // KQ_RemoteKeys.All fails here.
        var known = KQ_RemoteKeys.All.Select(k => k.Key).ToHashSet();

        var extra = content.RemoteConfig.Data.Select(d => d.VariableName).Where(k => !known.Contains(k)).ToList();
        Assert.True(extra.Count == 0, $"{KQ_RemoteConfig.ASSET_PATH} declares keys no code reads: {string.Join(", ", extra)}");
    }
}
