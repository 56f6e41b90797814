/*
 * Exercises the content records the game reads: catalogs, step sequences, items, city unlock lists
 * and outfit tables. Most tests build a record in memory and check its lookups or derived values.
 * The item tests also follow placement editing, where a snapshot is saved, a node's placement is
 * copied in, and undo brings the snapshot back. Whether an item raises OnValuaChange depends on
 * the name of the active scene, so those tests call LoadScene first.
 */
using System.Numerics;
using System.Text.Json;
using Corvane;
using Engine;

namespace Game.Tests.Data;

[Collection("Game")]
public class ContentAssetTests : GameHarness
{
    [Theory]
    [InlineData("HAIR", "Data/ItemData/Hair", "Unlock_HAIR")]
    [InlineData("EYE_SHADOW", "Data/ItemData/Eye_shadow", "Unlock_EYE_SHADOW")]
    [InlineData("Shoe", "Data/ItemData/Shoe", "Unlock_Shoe")]
    [InlineData("2PET", "Data/ItemData/2pet", "Unlock_2PET")]
    public void A_catalog_asset_name_gives_its_item_folder_and_unlock_key(string assetName, string folder, string key)
    {
        // The folder keeps the first character and lower-cases the rest, so EYE_SHADOW gives
        // Eye_shadow and 2PET gives 2pet. The unlock key keeps the name's case, so changing the
        // case of an asset name changes the key.
        var catalog = TestAssets.Catalog(assetName);

        Assert.Equal(folder, catalog.ItemFolder);
        Assert.Equal(key, catalog.UnlockKey);
    }

    /// <summary>
    /// The valid range is 0 to TotalStep - 1. Indexes on either side give null rather than an
    /// exception, and the null-conditional call below turns that into a null name.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "HAIR")]
    [InlineData(2, "LIP")]
    [InlineData(3, null)] // TotalStep
    [InlineData(int.MaxValue, null)]
    public void GetStep_returns_the_catalog_at_an_index_inside_the_sequence(int index, string? expected)
    {
        var sequence = new SequenceSO
        {
            _listStep = [TestAssets.Catalog("HAIR"), TestAssets.Catalog("DRESS"), TestAssets.Catalog("LIP")],
        };

        Assert.Equal(3, sequence.TotalStep);
        Assert.Equal(expected, sequence.GetStep(index)?.AssetName);
    }

    [Fact]
    public void An_unset_sequence_has_no_steps()
    {
        // Null stands for a list that was not set; it must behave like an empty one, since both
        // members are read without a guard.
        var sequence = new SequenceSO { _listStep = null! };

        Assert.Equal(0, sequence.TotalStep);
        Assert.Null(sequence.GetStep(0));
    }

    [Fact]
    public void A_new_item_has_the_authoring_defaults()
    {
        var item = new ItemSO();

        // Scale starts at one, not at the zero of an unset vector, so a new item has a visible
        // size before anyone edits it.
        Assert.Equal(Vector3.One, item.Scale);
        Assert.Equal(Vector3.Zero, item.Position);
        Assert.Equal(Color.White, item.ItemColor);
        Assert.Equal(THEME.CASUAL, item.ThemeItem);
        Assert.Equal(ItemSO.LOCK_TYPE.NONE, item.LockType);
        Assert.Equal(ItemSO.RENDER_TYPE.SPRITE, item.RenderType);
        Assert.Empty(item.MainTexture);
        Assert.Empty(item.Attachment);
        Assert.Empty(item.Conflict);
        Assert.Null(item.MainSprite);
    }

    [Fact]
    public void The_catalog_shows_the_preview_else_the_worn_sprite()
    {
        var worn = TestAssets.Sprite(40, 40, "worn");
        var preview = TestAssets.Sprite(40, 40, "preview");

        // Covers the three cases in order of preference: worn sprite alone, preview over worn
        // sprite, and neither, which gives null.
        Assert.Same(worn, new ItemSO { _mainTexture = [worn] }.CatalogPicture);
        Assert.Same(preview, new ItemSO { _previewTexture = preview, _mainTexture = [worn] }.CatalogPicture);
        Assert.Null(new ItemSO().CatalogPicture);
    }

    [Fact]
    public void OffSetPosition_moves_in_the_plane_and_resets_depth()
    {
        var item = new ItemSO { _position = new Vector3(1f, 2f, 3f) };

        item.OffSetPosition(new Vector2(0.5f, -1f));

        // X and Y are added (1 + 0.5 and 2 - 1), while the starting depth of 3 is discarded and
        // not carried over.
        Assert.Equal(new Vector3(1.5f, 1f, 0f), item.Position);
    }

    /// <summary>
    /// The number is how often one call raises the event in that scene: 1 in GD, 0 elsewhere.
    /// </summary>
    [Theory]
    [InlineData("GD", 1)]
    [InlineData("DataEditor", 0)]
    [InlineData("Main", 0)]
    public void OffSetPosition_and_the_edit_hook_tell_only_the_placement_scene(string scene, int expected)
    {
        LoadScene(scene);
        var item = new ItemSO();
        int raised = 0;
        item.OnValuaChange += () => raised++;

        item.OffSetPosition(Vector2.One);
        Assert.Equal(expected, raised);

        item.OnValidate();
        // The counter runs on from the move above, so GD must reach 2, one for the move and one
        // for the edit hook, and the other scenes stay at 0.
        Assert.Equal(expected * 2, raised);
    }

    [Fact]
    public void Undo_with_no_snapshot_changes_nothing_and_raises_nothing()
    {
        // DataEditor is the scene in which a successful undo does raise the event, as the next
        // test shows, so a count of 0 here comes from the missing snapshot and not from the scene.
        LoadScene("DataEditor");
        var item = new ItemSO { _position = new Vector3(1, 2, 3), _rotation = new Vector3(0, 0, 45), _scale = new Vector3(2, 2, 1) };
        int raised = 0;
        item.OnValuaChange += () => raised++;

        item.UndoSnapShot();

        Assert.Equal((new Vector3(1, 2, 3), new Vector3(0, 0, 45), new Vector3(2, 2, 1)), (item.Position, item.Rotation, item.Scale));
        Assert.Equal(0, raised);
    }

    /// <summary>
    /// Undo restores the values in both scenes; only the notification differs. The scenes are the
    /// other way round from OffSetPosition, which raises in GD and not in DataEditor.
    /// </summary>
    [Theory]
    [InlineData("DataEditor", 1)]
    [InlineData("GD", 0)]
    public void Undo_restores_the_last_snapshot(string scene, int expectedRaises)
    {
        LoadScene(scene);
        var item = new ItemSO { _position = new Vector3(1, 2, 0), _rotation = new Vector3(0, 0, 10), _scale = new Vector3(2, 2, 1) };
        // The snapshot has to come before the manual update, which overwrites position, rotation
        // and scale with the node's.
        item.SaveSnapShot();
        var node = new Node("placed") { LocalPosition = new Vector3(5, 5, 0), LocalScale = Vector3.One, LocalEulerAngles = new Vector3(0, 0, 90) };
        item.OnManualUpdate(node);
        // Subscribed after the manual update, so only what the undo raises is counted.
        int raised = 0;
        item.OnValuaChange += () => raised++;

        item.UndoSnapShot();

        Assert.Equal((new Vector3(1, 2, 0), new Vector3(0, 0, 10), new Vector3(2, 2, 1)), (item.Position, item.Rotation, item.Scale));
        // Undo uses up the snapshot it restores, so the single one saved leaves a count of 0.
        Assert.Equal(0, item.SnapShotCount);
        Assert.Equal(expectedRaises, raised);
    }

    [Fact]
    public void A_manual_update_takes_local_placement_and_world_rotation_within_0_to_360()
    {
        // The parent is turned so that local and world rotation differ: -120 + 30 = -90, which
        // wraps to 270. An item that took the local rotation would show 30.
        var parent = new Node("slot") { LocalEulerAngles = new Vector3(0, 0, -120) };
        var target = new Node("item", parent)
        {
            LocalPosition = new Vector3(0.2f, -0.4f, 0f),
            LocalScale = new Vector3(1.5f, 1.5f, 1f),
            LocalEulerAngles = new Vector3(0, 0, 30),
        };
        var item = new ItemSO();

        item.OnManualUpdate(target);

        Assert.Equal(new Vector3(0.2f, -0.4f, 0f), item.Position);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), item.Scale);
        // Compared to three decimals because the world angle is computed in floating point.
        Assert.Equal(270f, item.Rotation.Z, 3);
        Assert.Equal(0f, item.Rotation.X);
    }

    [Fact]
    public void OnCreate_starts_an_item_of_a_catalog_with_one_sprite()
    {
        var hair = TestAssets.Catalog("HAIR", id: 7);
        var sprite = TestAssets.Sprite(10, 10, "hair_03");
        // Two sprites are present beforehand, so the test tells replacing the list from adding to
        // it.
        var item = new ItemSO { _mainTexture = [TestAssets.Sprite(5, 5), TestAssets.Sprite(5, 5)] };

        item.OnCreate(3, hair, sprite);

        Assert.Equal(3, item.ItemID);
        Assert.Same(hair, item.Catalog);
        Assert.Equal([sprite], item.MainTexture);
        Assert.Contains(LogLines, l => l.Message.StartsWith("OnCreate Item 3, ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_city_unlock_list_gives_the_first_entry_of_the_city()
    {
        // Paris occurs twice with equal contents, so only the reference check below can tell that
        // the first entry was returned.
        var paris1 = new ItemsUnLock { Country = COUNTRY.PARIS };
        var list = new ListItemUnLockSO
        {
            ListItemUnLock = [new ItemsUnLock { Country = COUNTRY.NEWYORK }, paris1, new ItemsUnLock { Country = COUNTRY.PARIS }],
        };

        Assert.Same(paris1, list.ForCountry(COUNTRY.PARIS));
        Assert.Null(list.ForCountry(COUNTRY.LONDON));
    }

    [Fact]
    public void Outfit_tables_are_looked_up_by_theme_position()
    {
        var casual = new DataBotInTheme { Theme = THEME.CASUAL };
        var college = new DataBotInTheme { Theme = THEME.SPORT }; // the recorded theme is informational only
        var table = new DataBotSO { ListDataBot = [casual, college] };

        // The theme's number is the list index: COLLEGE is 1 and finds the second entry, although
        // that entry records SPORT. NONE is -1 and COSPLAY is 7, both outside this table of two,
        // and give null.
        Assert.Same(college, table.ForTheme(THEME.COLLEGE));
        Assert.Null(table.ForTheme(THEME.NONE));
        Assert.Null(table.ForTheme(THEME.COSPLAY));
    }

    [Fact]
    public void Records_read_from_JSON_by_field_name_with_enumerations_by_name()
    {
        const string json = """
            {"_catalogID":4,"_catalogName":"Eye Shadow","_layerIndex":40,"_slotID":"EYE_SHADOW",
             "_stepCatalog":"MAKE_UP","_lockType":"SHOP","_brushType":"BRUSH_EYE_SHADOW"}
            """;
        // System.Text.Json skips fields unless IncludeFields is set. No enumeration converter is
        // added, so reading names such as "MAKE_UP" has to come from the types themselves.
        var options = new JsonSerializerOptions { IncludeFields = true };

        var catalog = JsonSerializer.Deserialize<CatalogSO>(json, options)!;

        Assert.Equal((4, "Eye Shadow", 40), (catalog.CatalogID, catalog.CatalogName, catalog.LayerIndex));
        Assert.Equal((SLOT_ID.EYE_SHADOW, STEP_CATALOG.MAKE_UP, LOCK_TYPE.SHOP, BRUSH_TYPE.BRUSH_EYE_SHADOW),
                     (catalog.SlotID, catalog.StepCatalog, catalog.LockType, catalog.BrushType));
        // Serialized without options, which shows that the name is written even with default
        // settings; a plain enumeration would be written as its number, -1.
        Assert.Equal("\"NONE\"", JsonSerializer.Serialize(THEME.NONE));
        var ev = JsonSerializer.Deserialize<EventSO>("""{"NameEvent":"Rising Stars","EventStatus":"ON","EventType":"STAGE","keyTime":"t0"}""", options)!;
        Assert.Equal(("Rising Stars", Configs.EVENT_STATUS.ON, THEME.STAGE, "t0"), (ev.NameEvent, ev.EventStatus, ev.EventType, ev.keyTime));
    }

    /// <summary>
    /// Makes a scene with the given name active. The builder is empty because the item code under
    /// test needs only the name; call it before the action whose events are counted.
    /// </summary>
    private void LoadScene(string name)
    {
        Runtime.Scenes.Register(9, name, _ => { });
        Runtime.Scenes.LoadScene(9);
    }
}
