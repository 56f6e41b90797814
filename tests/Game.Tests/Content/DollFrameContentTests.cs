/*
 * Checks the JSON of the doll frame directly, and resolves the asset paths it names through the
 * shared asset database. The constructor parses the file, `Member` and `Paths` read named entries
 * from it, and `Dispose` releases it. xUnit builds a new instance per test case, so each case has
 * its own parsed document, while the `content` fixture and its loaded assets are shared across the
 * collection. Several tests treat a list position as a meaning, such as a brush kind or a lip item
 * id, so reordering a list in the JSON can break them.
 */
using System.Text.Json;
using Corvane;
using Engine;

namespace Game.Tests.Content;

/// <summary>The doll frame the scene builds the doll from: models, sprites, defaults, face zones, brushes, lipsticks.</summary>
[Collection("Content")]
public class DollFrameContentTests(ShippedContent content) : IDisposable
{
    private const int Models = 3;

    private readonly JsonDocument _frame = content.Json("Data/Doll/DollFrame.json");

    /// <summary>
    /// Fails with the name of the missing member, where a plain property lookup would only throw a
    /// key error. The returned element belongs to `_frame` and must not be used after `Dispose`.
    /// </summary>
    private JsonElement Member(string name)
    {
        Assert.True(_frame.RootElement.TryGetProperty(name, out var value), $"Data/Doll/DollFrame has no '{name}'");
        return value;
    }

    /// <summary>
    /// A null entry becomes an empty string, so the list keeps its length and positions; an entry
    /// that is neither string nor null makes `GetString` throw.
    /// </summary>
    private List<string> Paths(string name) => Member(name).EnumerateArray().Select(e => e.GetString() ?? "").ToList();

    public void Dispose() => _frame.Dispose();

    [Theory]
    [InlineData("body")]
    [InlineData("hand")]
    [InlineData("dollChoice")]
    public void Every_doll_model_has_its_sprite(string member)
    {
        var paths = Paths(member);

        Assert.True(paths.Count == Models, $"DollFrame.{member} has {paths.Count} sprites for {Models} models");
        Assert.All(paths, p => Assert.True(content.Db.Load<Sprite>(p) != null, $"DollFrame.{member}: {p} does not load"));
        // Width, height and pivot are compared as one tuple, so a single sprite that differs in
        // just one of them gives two distinct values and fails.
        var sizes = paths.Select(p => content.Db.Load<Sprite>(p)!).Select(s => (s.Texture.Width, s.Texture.Height, s.Pivot)).Distinct().Count();
        Assert.True(sizes == 1, $"DollFrame.{member}: the models' sprites differ in size or pivot, so items would not fit them all");
    }

    [Fact]
    public void Every_doll_model_has_a_description_wearing_the_defaults()
    {
        var models = Paths("models").Select(p => content.Require<ModelDataSO>(p)).ToList();
        // `Single` throws if a default slot has no item 0 or has two, so the set holds one item
        // for each of the three slots.
        var defaults = ShippedContent.DefaultSlots.Select(s => content.Items(s).Single(i => i.ItemID == 0)).ToHashSet();

        Assert.Equal(Models, models.Count);
        foreach (var m in models)
        {
            Assert.True(m._image != null, $"{m.AssetPath} has no picture");
            // `SetEquals` ignores order and repeats: a model may list its defaults in any order,
            // but a missing or extra item fails.
            Assert.True(defaults.SetEquals(m._defaultItem), $"{m.AssetPath} wears [{string.Join(", ", m._defaultItem.Select(i => i.AssetPath))}], not the three defaults");
        }
        Assert.Equal(Models, models.Select(m => m._skinColor).Distinct().Count());
    }

    [Theory]
    [InlineData("upperDefault", SLOT_ID.BODY_UPPER)]
    [InlineData("lowerDefault", SLOT_ID.BODY_LOWER)]
    [InlineData("hairDefault", SLOT_ID.HAIR)]
    public void The_defaults_are_item_zero_of_their_catalog(string member, SLOT_ID slot)
    {
        var item = content.Require<ItemSO>(Member(member).GetString()!);

        // Asks for the same instance, not equal contents, so it relies on the database returning
        // one object for an asset whether it is loaded by path or with its folder.
        Assert.Same(content.Items(slot).Single(i => i.ItemID == 0), item);
    }

    [Fact]
    public void The_face_has_a_zone_per_brush()
    {
        var zones = Member("faceZones").EnumerateArray().ToList();

        // Sorting lets the frame list its zones in any order. The expected tags must stay in
        // ordinal order, and a repeated tag fails because the arrays then differ in length.
        var tags = zones.Select(z => z.GetProperty("tag").GetString()).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(new[] { "Blush", "EyeShadow", "EyeSlash", "Lip" }, tags);
        foreach (var z in zones)
        {
            var size = z.GetProperty("size").EnumerateArray().Select(e => e.GetSingle()).ToArray();
            Assert.True(size.Length == 2 && size.All(v => v > 0.2f), $"face zone {z.GetProperty("tag")} is {string.Join(" x ", size)}");
        }
    }

    [Theory]
    [InlineData("dashline")]
    [InlineData("sparkle")]
    [InlineData("scoreParticle")]
    public void The_dolls_guide_and_effect_sprites_exist_and_show(string member)
    {
        var value = Member(member);
        // The member is either a bare path string or an object that holds the path in "sprite".
        var path = value.ValueKind == JsonValueKind.Object ? value.GetProperty("sprite").GetString()! : value.GetString()!;
        var sprite = content.Db.Load<Sprite>(path);

        Assert.True(sprite != null, $"DollFrame.{member}: {path} does not load");
        var rgba = sprite.Texture.GetPixels();
        int shown = 0;
        // Pixels take four bytes with alpha last, so the loop visits bytes 3, 7, 11 and so on. An
        // alpha of 8 or less counts as invisible.
        for (int i = 3; i < rgba.Length; i += 4) if (rgba[i] > 8) shown++;
        Assert.True(shown > 50, $"DollFrame.{member}: {path} shows {shown} pixels");
    }

    [Fact]
    public void There_is_a_brush_per_brush_kind_in_number_order()
    {
        var brushes = Paths("brushes");
        // NONE must go before the loop below: its name has four letters, and slicing it from
        // position 6 would throw. Brushes match by position in this sorted list, so gaps in the
        // enum numbers do no harm.
        var kinds = Enum.GetValues<BRUSH_TYPE>().Where(b => b != BRUSH_TYPE.NONE).OrderBy(b => (int)b).ToList();

        Assert.Equal(kinds.Count, brushes.Count);
        for (int i = 0; i < kinds.Count; i++)
        {
            var word = kinds[i].ToString()["BRUSH_".Length..].ToLowerInvariant();
            Assert.True(AssetPaths.NameOf(brushes[i]) == "brush_" + word, $"brush {i} ({kinds[i]}) is {brushes[i]}");
            Assert.NotNull(content.Db.Load<Sprite>(brushes[i]));
        }
    }

    [Fact]
    public void Every_lip_item_has_its_lipstick_at_its_id()
    {
        var lipsticks = Paths("lipsticks");

        foreach (var lip in content.Items(SLOT_ID.LIP).Where(i => i.ItemID != 0))
        {
            // The item id is the list index, so item 3 needs `lipsticks[3]` to be named
            // "lipstick_03". The bound is checked first to give a readable failure instead of an
            // index exception. Entry 0 is not checked, since item 0 is skipped.
            Assert.True(lip.ItemID < lipsticks.Count, $"{ShippedContent.Name(lip)} has no lipstick (the list has {lipsticks.Count})");
            Assert.True(AssetPaths.NameOf(lipsticks[lip.ItemID]) == $"lipstick_{lip.ItemID:00}", $"lipstick {lip.ItemID} is {lipsticks[lip.ItemID]}");
            Assert.NotNull(content.Db.Load<Sprite>(lipsticks[lip.ItemID]));
        }
    }
}
