/*
 * Checks the tab sequences against the catalogs in both directions: a sequence may list only known
 * catalogs that have items, and a catalog that can be a tab must appear in some sequence.
 * `SequencePaths` builds the expected asset paths from the theme and event enums; it feeds the
 * test rows and also the last test, which looks for files outside that set. A new theme or event
 * value therefore needs a sequence file named to match.
 */
using Corvane;

namespace Game.Tests.Content;

/// <summary>The tabs each game offers: one sequence per theme and one per event.</summary>
[Collection("Content")]
public class SequenceContentTests(ShippedContent content)
{
    /// <summary>Every sequence the gameplay controller holds: by theme number, then by event index.</summary>
    private static IEnumerable<string> SequencePaths() =>
        ShippedContent.Themes.Select(t => $"Data/Sequence/Sequence_{t}")
            .Concat(Enum.GetValues<Configs.EVENT_TYPE>().Select(e => $"Data/Sequence/SequenceEvent_{(int)e}"));

    /// <summary>
    /// Rows are built before a test instance exists, so they come from enums and static members,
    /// not from the `content` fixture.
    /// </summary>
    public static TheoryData<string> Sequences() => new(SequencePaths());

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_sequence_offers_at_least_two_tabs_per_step_with_lipstick_first_in_makeup(string path)
    {
        var sequence = content.Require<SequenceSO>(path);

        // Must come first, since the filters below read members of each step and would throw on a
        // null.
        Assert.True(sequence.ListStep.All(c => c != null), $"{path} has an empty step");
        var makeUp = sequence.ListStep.Where(c => c.StepCatalog == STEP_CATALOG.MAKE_UP).ToList();
        var dressUp = sequence.ListStep.Where(c => c.StepCatalog == STEP_CATALOG.DRESS_UP).ToList();
        Assert.True(makeUp.Count >= 2, $"{path}: {makeUp.Count} makeup tabs; the tutorial needs a second one");
        Assert.True(dressUp.Count >= 2, $"{path}: {dressUp.Count} dress-up tabs; the tutorial needs a second one");
        // `Where` keeps the order of the list, so this is the first makeup tab even when dress-up
        // tabs stand before it. The count check above guarantees that index 0 exists.
        Assert.True(makeUp[0].SlotID == SLOT_ID.LIP, $"{path}: the makeup step opens on {makeUp[0].AssetName}, the tutorial paints lipstick first");
        // A catalog in neither step would be missed by both counts above, so it is reported here.
        var unknownStep = sequence.ListStep.Where(c => c.StepCatalog is not (STEP_CATALOG.MAKE_UP or STEP_CATALOG.DRESS_UP)).Select(c => c.AssetPath).ToList();
        Assert.True(unknownStep.Count == 0, $"{path}: tabs in no step: {string.Join(", ", unknownStep)}");
    }

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_sequence_names_each_catalog_once_and_only_real_tabs(string path)
    {
        var sequence = content.Require<SequenceSO>(path);

        var twice = sequence.ListStep.GroupBy(c => c).Where(g => g.Count() > 1).Select(g => g.Key.AssetName).ToList();
        Assert.True(twice.Count == 0, $"{path}: tabs offered twice: {string.Join(", ", twice)}");
        var backs = sequence.ListStep.Where(c => ShippedContent.BackSlots.Contains(c.SlotID)).Select(c => c.AssetName).ToList();
        Assert.True(backs.Count == 0, $"{path}: back-part catalogs are not tabs: {string.Join(", ", backs)}");
        // Looks the catalog up among those loaded from the catalog folder, so one stored elsewhere
        // fails even if its slot is valid.
        var strangers = sequence.ListStep.Where(c => !content.Catalogs.Contains(c)).Select(c => c.AssetPath).ToList();
        Assert.True(strangers.Count == 0, $"{path}: catalogs outside Data/Catalog: {string.Join(", ", strangers)}");
        // One item is not enough, because item 0 is only the empty choice or the default. `Items`
        // itself fails the test when the slot does not have exactly one catalog.
        var empty = sequence.ListStep.Where(c => content.Items(c.SlotID).Length < 2).Select(c => c.ItemFolder).ToList();
        Assert.True(empty.Count == 0, $"{path}: tabs without items: {string.Join(", ", empty)}");
    }

    [Fact]
    public void Every_tab_catalog_is_offered_by_some_sequence()
    {
        // Reads whatever sequences the folder holds, not just the expected paths; the last test
        // keeps the two sets from drifting apart.
        var offered = content.Db.LoadAll<SequenceSO>("Data/Sequence").SelectMany(s => s.ListStep).ToHashSet();

        // Back-part catalogs are left out because the earlier test forbids them as tabs.
        var unused = content.Catalogs.Where(c => !ShippedContent.BackSlots.Contains(c.SlotID) && !offered.Contains(c)).Select(c => c.AssetPath).ToList();
        Assert.True(unused.Count == 0, $"catalogs no game offers: {string.Join(", ", unused)}");
    }

    [Fact]
    public void There_is_no_sequence_besides_the_theme_and_event_ones()
    {
        var expected = SequencePaths().ToHashSet();

        // Cuts the extension so that "Data/Sequence/SequenceEvent_0.json" matches its asset path.
        // `Files` also searches subfolders, so a sequence placed in one is reported as extra.
        var extra = content.Files("Data/Sequence", "*.json").Select(f => f[..^".json".Length]).Where(p => !expected.Contains(p)).ToList();
        Assert.True(extra.Count == 0, $"sequences nothing holds: {string.Join(", ", extra)}");
    }
}
