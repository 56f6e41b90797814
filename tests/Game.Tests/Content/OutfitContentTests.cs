/*
 * Checks the two outfit tables, which share one record type and one set of rules. A table holds
 * one entry per theme, and an entry holds a list of outfits. The first test ties an entry's
 * position to its theme number, while the others find the entry with `ForTheme`. Inside an outfit,
 * the slot of each item's catalog decides which rules apply, so the checks depend on `Catalog`
 * being set on the item.
 */
using Corvane;

namespace Game.Tests.Content;

/// <summary>The rivals' outfits and the outfits the shuffle button cycles through.</summary>
[Collection("Content")]
public class OutfitContentTests(ShippedContent content)
{
    /// <summary>Both tables, one row per theme.</summary>
    public static TheoryData<string, THEME> TableThemes()
    {
        // Pairs each table with each theme, so a failure names the table and theme at fault.
        var rows = new TheoryData<string, THEME>();
        foreach (var table in new[] { "DataBot", "DataPlayer" })
            foreach (var theme in ShippedContent.Themes) rows.Add(table, theme);
        return rows;
    }

    [Theory]
    [InlineData("DataBot")]
    [InlineData("DataPlayer")]
    public void A_table_has_one_entry_per_theme_in_theme_order(string table)
    {
        var data = content.OutfitTable(table);

        Assert.True(data.ListDataBot.Count == ShippedContent.Themes.Length,
            $"{data.AssetPath} has {data.ListDataBot.Count} theme entries for {ShippedContent.Themes.Length} themes");
        // The position itself is cast to a theme, so this holds only while the playable themes are
        // numbered from 0 without gaps.
        for (int t = 0; t < data.ListDataBot.Count; t++)
            Assert.True(data.ListDataBot[t].Theme == (THEME)t, $"{data.AssetPath}: entry {t} is {data.ListDataBot[t].Theme}, the game reads it for {(THEME)t}");
    }

    [Theory]
    [MemberData(nameof(TableThemes))]
    public void A_theme_holds_four_complete_outfits_of_its_own_theme_with_makeup(string table, THEME theme)
    {
        var data = content.OutfitTable(table);
        var entry = data.ForTheme(theme);
        Assert.True(entry != null, $"{data.AssetPath} has no entry for {theme}");
        Assert.True(entry.ListItemData.Count >= 4, $"{data.AssetPath} {theme}: {entry.ListItemData.Count} outfits, at least 4 wanted");

        // Problems are gathered over the outfits and reported together, while the assertions above
        // stop at once because the loop needs an entry.
        var problems = new List<string>();
        for (int o = 0; o < entry.ListItemData.Count; o++)
        {
            var items = entry.ListItemData[o].Items;
            var label = $"{theme} outfit {o}";
            // An outfit with a null item is skipped after this report, since the checks below read
            // members of each item and would throw.
            if (items.Any(i => i == null)) { problems.Add($"{label}: an empty entry"); continue; }
            // Items with no theme fit any outfit.
            foreach (var i in items.Where(i => i.ThemeItem != theme && i.ThemeItem != THEME.NONE))
                problems.Add($"{label}: {ShippedContent.Name(i)} belongs to {i.ThemeItem}");
            var slots = items.Select(i => i.Catalog!.SlotID).ToList();
            foreach (var twice in slots.GroupBy(s => s).Where(g => g.Count() > 1))
                problems.Add($"{label}: {twice.Count()} items for {twice.Key}, the later one replaces the earlier");
            // A top without a bottom fails unless there is a dress. A dress worn together with a
            // top passes this check.
            if (!slots.Contains(SLOT_ID.DRESS) && !(slots.Contains(SLOT_ID.BODY_UPPER) && slots.Contains(SLOT_ID.BODY_LOWER)))
                problems.Add($"{label}: neither a dress nor a top and a bottom");
            if (!slots.Contains(SLOT_ID.HAIR)) problems.Add($"{label}: no hair");
            if (!slots.Contains(SLOT_ID.SHOE)) problems.Add($"{label}: no shoes");
            // Item 0 of a makeup catalog does not count as makeup.
            if (!items.Any(i => i.Catalog!.StepCatalog == STEP_CATALOG.MAKE_UP && i.ItemID != 0)) problems.Add($"{label}: no makeup");
            // Item 0 is accepted only in the default slots, where it is a real garment or hair.
            foreach (var i in items.Where(i => i.ItemID == 0 && !ShippedContent.DefaultSlots.Contains(i.Catalog!.SlotID)))
                problems.Add($"{label}: {ShippedContent.Name(i)} is an empty choice");
            foreach (var i in items.Where(i => ShippedContent.BackSlots.Contains(i.Catalog!.SlotID)))
                problems.Add($"{label}: {ShippedContent.Name(i)} is a back part, it comes with its owner");
        }
        Assert.True(problems.Count == 0, $"{data.AssetPath}:\n{string.Join("\n", problems)}");
    }

    [Theory]
    [MemberData(nameof(TableThemes))]
    public void The_four_outfits_of_a_theme_differ(string table, THEME theme)
    {
        var entry = content.OutfitTable(table).ForTheme(theme)!;

        // Sorting the paths makes the order of items irrelevant: an outfit listed as A, B equals
        // one listed as B, A. Only the first four outfits are compared, so a repeat from the fifth
        // on is not reported.
        var outfits = entry.ListItemData.Take(4).Select(o => string.Join(",", o.Items.Select(i => i.AssetPath).Order(StringComparer.Ordinal))).ToList();
        Assert.True(outfits.Distinct().Count() == outfits.Count, $"{table} {theme}: two of the first four outfits are the same");
    }
}
