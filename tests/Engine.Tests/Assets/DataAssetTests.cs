/*
 * Tests how AssetDatabase turns JSON files into record objects, resolves the asset paths in them
 * to other assets, and writes records back as JSON. The constructor fills a fresh temporary folder
 * with pictures and two shelf records; a test then adds its own files, mostly through
 * WriteGarment, and loads them by a path without extension. The database hands out one shared
 * instance per path, so references are checked with Assert.Same. xUnit builds a new instance of
 * the class for each test case, so files and loaded assets do not carry over.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Assets.Fixtures;

namespace Engine.Tests.Assets;

public class DataAssetTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists by the time its
    /// path is given to the database.
    /// </summary>
    private readonly TempFolder _assets = new();
    private readonly AssetDatabase _db;

    public DataAssetTests()
    {
        // The database is created while the folder is still empty, so it has to find files that
        // appear later; tests rely on this when they write files between loads.
        _db = new AssetDatabase(_assets.Path);
        _assets.Write("Art/hair_a.png", MediaFiles.Png(8, 8, 200, 100, 50));
        _assets.Write("Art/hair_b.png", MediaFiles.Png(8, 8, 50, 100, 200));
        _assets.Write("Art/tab_hair.png", MediaFiles.Png(4, 4, 0, 0, 0));
        // The two shelves cover both forms of a reference: HAIR names a picture by path without
        // ".png", HAT has an explicit null.
        _assets.Write("Data/Shelf/HAIR.json", """{"_shelfID": 7, "_shelfName": "Hair", "_preview": "Art/tab_hair", "_look": "NONE"}""");
        _assets.Write("Data/Shelf/HAT.json", """{"_shelfID": 8, "_shelfName": "Hat", "_preview": null, "_look": "SUMMER"}""");
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// The braces are added here, so the members text is the inside of a JSON object. It is not
    /// checked or escaped, which lets a test write a broken file on purpose. The name becomes the
    /// last part of the asset path.
    /// </summary>
    private void WriteGarment(string name, string members) =>
        _assets.Write($"Data/ItemData/Hair/{name}.json", "{" + members + "}");

    [Fact]
    public void A_record_binds_fields_enums_by_name_vectors_colours_and_references()
    {
        WriteGarment("hair_01", """
            "_garmentID": 3, "_shelf": "Data/Shelf/HAIR", "_pictures": ["Art/hair_a", "Art/hair_b"],
            "_look": "COLLEGE", "_position": [1, -2.5, 0], "_tint": [1, 0.5, 0.25],
            "_conflict": ["Data/Shelf/HAT", ""], "_hiddenCounter": 4
            """);

        var garment = _db.Load<GarmentRecord>("Data/ItemData/Hair/hair_01")!;

        Assert.Equal(("hair_01", "Data/ItemData/Hair/hair_01"), (garment.AssetName, garment.AssetPath));
        Assert.Equal(3, garment.GarmentID);
        Assert.Equal(Look.COLLEGE, garment._look);
        Assert.Equal(new Vector3(1, -2.5f, 0), garment._position);
        Assert.Equal(Vector3.One, garment._scale); // absent members keep the record's defaults
        // The file gives three numbers for the colour, so alpha falls back to 1.
        Assert.Equal(new Color(1, 0.5f, 0.25f, 1), garment._tint);
        // The value sits in a private field that is bound because it carries JsonInclude; the
        // public property just exposes it.
        Assert.Equal(4, garment.HiddenCounter);
        Assert.Null(garment._sound);

        var shelf = _db.Load<ShelfRecord>("Data/Shelf/HAIR")!;
        // The shelf was first loaded as a reference of the garment, and asking for it by path must
        // give that same object, not a second copy.
        Assert.Same(shelf, garment._shelf);
        // NONE is -1 while an unset Look field would be 0 (CASUAL), so this passes only if the
        // name was really read.
        Assert.Equal(Look.NONE, shelf._look);
        Assert.Same(_db.Load<Sprite>("Art/tab_hair"), shelf._preview);
        Assert.Equal(new[] { _db.Load<Sprite>("Art/hair_a"), _db.Load<Sprite>("Art/hair_b") }, garment._pictures);
        // An empty path in a list of references becomes null and keeps its slot, so the array
        // still has two entries.
        Assert.Equal(new[] { _db.Load<ShelfRecord>("Data/Shelf/HAT"), null }, garment._conflict);
    }

    [Fact]
    public void Nested_lists_of_references_resolve_to_the_shared_instances()
    {
        WriteGarment("hair_01", "\"_garmentID\": 1");
        WriteGarment("hair_02", "\"_garmentID\": 2");
        _assets.Write("Data/Wardrobe.json", """
            {"ByLook": [
              {"Look": "CASUAL", "Outfits": [{"Garments": ["Data/ItemData/Hair/hair_01", "Data/ItemData/Hair/hair_02"]}]},
              {"Look": "SUMMER", "Outfits": [{"Garments": ["Data/ItemData/Hair/hair_02"]}, {"Garments": []}]}
            ]}
            """);

        var wardrobe = _db.Load<WardrobeRecord>("Data/Wardrobe")!;
        // LoadAll returns the records in path order, so index 0 is hair_01 and index 1 is hair_02.
        var byPath = _db.LoadAll<GarmentRecord>("Data/ItemData/Hair");

        Assert.Equal(new[] { Look.CASUAL, Look.SUMMER }, wardrobe.ByLook.Select(l => l.Look));
        Assert.Equal(byPath, wardrobe.ByLook[0].Outfits[0].Garments);
        Assert.Same(byPath[1], wardrobe.ByLook[1].Outfits[0].Garments[0]);
        // An empty JSON array gives an empty list, not null.
        Assert.Empty(wardrobe.ByLook[1].Outfits[1].Garments);
    }

    [Fact]
    public void Records_that_reference_each_other_load_without_looping()
    {
        // hat refers to veil and veil back to hat. The loader must make hat findable before its
        // members are resolved, or loading veil would start loading hat again without end.
        WriteGarment("hat", """ "_garmentID": 1, "_attachment": [{"Garment": "Data/ItemData/Hair/veil", "Position": [0, 1, 0]}] """);
        WriteGarment("veil", """ "_garmentID": 2, "_attachment": [{"Garment": "Data/ItemData/Hair/hat"}] """);

        var hat = _db.Load<GarmentRecord>("Data/ItemData/Hair/hat")!;
        var veil = hat._attachment![0].Garment!;

        Assert.Equal(2, veil._garmentID);
        Assert.Same(hat, veil._attachment![0].Garment);
        Assert.Same(veil, _db.Load<GarmentRecord>("Data/ItemData/Hair/veil"));
    }

    /// <summary>
    /// Every row gives the member text, the member name expected in the message, and a fragment of
    /// the explanation. The number 2 is refused although it is the value of SUMMER, because enums
    /// are read by name. "_Look" fails because names are case-sensitive, and "GarmentID" because it
    /// is a computed property. For the nested "Garmnt" the message must name both the outer member
    /// and the misspelt inner one.
    /// </summary>
    [Theory]
    [InlineData("\"_look\": \"SUMER\"", "'_look'", "'SUMER' is not a name of Look (")]
    [InlineData("\"_look\": 2", "'_look'", "'2' is not a name of Look")]
    [InlineData("\"_Look\": \"SUMMER\"", "'_Look'", "no member")]
    [InlineData("\"GarmentID\": 5", "'GarmentID'", "no member")]
    [InlineData("\"_position\": [1, 2]", "'_position'", "array of 3 numbers")]
    [InlineData("\"_attachment\": [{\"Garmnt\": null}]", "'_attachment'", "Garmnt")]
    [InlineData("\"_shelf\": 12", "'_shelf'", "asset path")]
    public void A_bad_member_is_a_clear_error_naming_file_and_member(string member, string named, string problem)
    {
        WriteGarment("broken", member);

        var e = Assert.Throws<AssetLoadException>(() => _db.Load<GarmentRecord>("Data/ItemData/Hair/broken"));

        // The message carries the file name with its extension, although the load was asked for
        // without one.
        Assert.Contains("Data/ItemData/Hair/broken.json", e.Message);
        Assert.Contains(named, e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_missing_referenced_file_is_an_error_naming_it_and_nothing_half_loaded_stays()
    {
        // The failure is two levels down: hat needs veil, and veil needs Art/hair_c, which does
        // not exist yet. The message must name the missing picture and both files on the way to
        // it.
        WriteGarment("hat", "\"_attachment\": [{\"Garment\": \"Data/ItemData/Hair/veil\"}]");
        WriteGarment("veil", "\"_shelf\": \"Data/Shelf/HAIR\", \"_pictures\": [\"Art/hair_c\"]");

        var e = Assert.Throws<AssetLoadException>(() => _db.Load<GarmentRecord>("Data/ItemData/Hair/hat"));
        Assert.Contains("Art/hair_c", e.Message);
        Assert.Contains("hat.json", e.Message);
        Assert.Contains("veil.json", e.Message);
        // Nothing from the failed load may stay in the cache, not even the HAIR shelf, which is
        // valid by itself. Otherwise a later load could be handed a record with unresolved
        // references.
        Assert.Equal(0, _db.LoadedCount);

        // Once the picture exists the same paths load whole.
        _assets.Write("Art/hair_c.png", MediaFiles.Png(2, 2, 0, 0, 0));
        // The retry uses the same database, so an earlier failure must not be remembered against a
        // path.
        var hat = _db.Load<GarmentRecord>("Data/ItemData/Hair/hat")!;
        Assert.Same(_db.Load<ShelfRecord>("Data/Shelf/HAIR"), hat._attachment![0].Garment!._shelf);
    }

    [Fact]
    public void Invalid_json_and_a_non_object_are_clear_errors()
    {
        // The value after the colon is missing, so the file cannot be parsed. The list file below
        // is valid JSON with the wrong root, and has its own message.
        WriteGarment("torn", "\"_garmentID\": ");
        _assets.Write("Data/ItemData/Hair/list.json", "[1, 2]");

        Assert.Contains("torn.json is not valid JSON",
            Assert.Throws<AssetLoadException>(() => _db.Load<GarmentRecord>("Data/ItemData/Hair/torn")).Message);
        Assert.Contains("list.json: a data asset is a JSON object",
            Assert.Throws<AssetLoadException>(() => _db.Load<GarmentRecord>("Data/ItemData/Hair/list")).Message);
    }

    [Fact]
    public void A_written_record_reads_back_equal_with_references_as_paths_and_enums_by_name()
    {
        // The garment lists itself as an attachment, so the writer has to emit the path; writing
        // the referenced object in place would recurse forever.
        WriteGarment("hair_01", """
            "_garmentID": 3, "_shelf": "Data/Shelf/HAIR", "_pictures": ["Art/hair_a"], "_look": "NONE",
            "_position": [0.5, 0, -1], "_attachment": [{"Garment": "Data/ItemData/Hair/hair_01", "Position": [1, 2, 3]}]
            """);
        var original = _db.Load<GarmentRecord>("Data/ItemData/Hair/hair_01")!;

        var json = AssetDatabase.ToJson(original);
        Assert.Contains("\"$type\": \"GarmentRecord\"", json);
        Assert.Contains("\"_shelf\": \"Data/Shelf/HAIR\"", json);
        Assert.Contains("\"_look\": \"NONE\"", json);
        // The search is case-sensitive: the capital G matches the computed GarmentID property but
        // not the stored "_garmentID".
        Assert.DoesNotContain("GarmentID\"", json);
        Assert.DoesNotContain("OnValueChange", json);
        Assert.DoesNotContain("AssetPath", json);

        _assets.Write("Data/ItemData/Hair/copy.json", json);
        var copy = _db.Load<GarmentRecord>("Data/ItemData/Hair/copy")!;
        Assert.Equal((3, Look.NONE, new Vector3(0.5f, 0, -1)), (copy._garmentID, copy._look, copy._position));
        Assert.Same(original._shelf, copy._shelf);
        Assert.Equal(original._pictures, copy._pictures);
        // The copy's attachment still holds the path of hair_01, so it points to the original and
        // not to the copy itself.
        Assert.Same(original, copy._attachment![0].Garment);
        // The two records live at different paths yet give identical text, so a record's own
        // location does not leak into its JSON.
        Assert.Equal(json, AssetDatabase.ToJson(copy));
    }

    [Fact]
    public void Records_made_in_code_are_written_once_their_references_have_paths()
    {
        // A sprite built in code has no asset path, so there is nothing to write for the reference
        // until one is assigned.
        var shelf = new ShelfRecord { _shelfID = 9, _preview = new Sprite(new Texture2D(2, 2)) };
        AssetPaths.Assign(shelf, "Data/Shelf/SHOES");
        Assert.Equal("SHOES", shelf.AssetName);

        var e = Assert.Throws<InvalidOperationException>(() => DataAssetJson.Serialize(shelf));
        // The error names the member holding the reference, which tells the caller what still
        // needs a path.
        Assert.Contains("_preview", e.Message);

        AssetPaths.Assign(shelf._preview, "Art/shoes_tab");
        Assert.Contains("\"_preview\": \"Art/shoes_tab\"", DataAssetJson.Serialize(shelf));
    }

    [Fact]
    public void LoadAll_of_a_record_class_skips_files_tagged_with_another_class_and_takes_untagged_ones()
    {
        WriteGarment("hair_02", "\"$type\": \"GarmentRecord\", \"_garmentID\": 2");
        // Written second but expected first, so the result order comes from the path and not from
        // the order of writing.
        WriteGarment("hair_01", "\"_garmentID\": 1");
        _assets.Write("Data/ItemData/Hair/HAIR.json", """{"$type": "ShelfRecord", "_shelfID": 7}""");

        Assert.Equal(new[] { 1, 2 }, _db.LoadAll<GarmentRecord>("Data/ItemData/Hair").Select(g => g._garmentID));
        Assert.Equal(7, _db.Load<ShelfRecord>("Data/ItemData/Hair/HAIR")!._shelfID);
        // The capture must exist before the load below, and on the same thread, because it drops
        // lines from other threads.
        using var log = new LogCapture();
        // Asking for an existing asset as the wrong record class gives null and one warning,
        // unlike bad content, which throws.
        Assert.Null(_db.Load<GarmentRecord>("Data/ItemData/Hair/HAIR"));
        Assert.Contains("holds another kind of asset", Assert.Single(log.Warnings));
    }
}
