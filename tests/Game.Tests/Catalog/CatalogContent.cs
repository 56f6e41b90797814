/*
 * Builds the catalogs, items, tab sequence and remote defaults in memory from the tables below and
 * writes them as JSON, with PNG pictures, to a temporary folder. Reading Root triggers Write once,
 * and CatalogTestBase passes that folder to the harness as its content. Assets are found by path,
 * so ItemPath, CatalogPath and SEQUENCE serve both the writing here and the loading in tests. Many
 * tests assert ids, prices, themes and tab order taken straight from the tables, so a change to a
 * row can break them.
 */
using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.Catalog;

/// <summary>
/// A small content folder written once per test run: catalogs, items (with themes, lock kinds, prices,
/// conflicts and pictures), a tab sequence covering both steps and the remote-configuration defaults.
/// The panel loads it through the asset database as it loads the real content.
/// </summary>
internal static class CatalogContent
{
    /// <summary>
    /// Relative to the root and without an extension; Save adds ".json" when it writes the file.
    /// </summary>
    public const string SEQUENCE = "Data/Sequence/Sequence_Test";
    /// <summary>
    /// Keeps its trailing slash because CatalogPath appends the name directly.
    /// </summary>
    public const string CATALOG_FOLDER = "Data/Catalog/";

    /// <summary>The dress-up tabs of the sequence, in tab order.</summary>
    public static readonly string[] DressUpTabs = ["HAIR", "DRESS", "BAG", "SHOE", "HAT", "EARS", "BODY_UPPER", "BODY_LOWER", "NECK"];

    /// <summary>The makeup tabs of the sequence, in tab order.</summary>
    public static readonly string[] MakeUpTabs = ["EYES", "LIP", "BLUSH"];

    /// <summary>
    /// Lazy delays Write until Root is first read. By then the static tables declared further down
    /// are filled, and threads that ask at once share a single run.
    /// </summary>
    private static readonly Lazy<string> RootFolder = new(Write);

    /// <summary>The content folder; written on first use.</summary>
    public static string Root => RootFolder.Value;

    /// <summary>
    /// The defaults describe a free item with no theme, so a row names only what sets it apart.
    /// Hides holds catalog names, which Write turns into catalog objects. Lock is the item's own
    /// lock kind, a different enum from the one used for tabs.
    /// </summary>
    private sealed record ItemDef(int Id, THEME Theme = THEME.NONE, ItemSO.LOCK_TYPE Lock = ItemSO.LOCK_TYPE.NONE, int Coin = 0,
                                  bool Reward = false, string Picture = "item_140", string? Preview = null, string[]? Hides = null);

    /// <summary>
    /// TabLock locks the whole tab, apart from the locks on its items. Name serves as dictionary
    /// key, asset name and path part, so it has to be unique.
    /// </summary>
    private sealed record CatalogDef(string Name, SLOT_ID Slot, int Layer, ItemDef[] Items, STEP_CATALOG Step = STEP_CATALOG.DRESS_UP,
                                     BRUSH_TYPE Brush = BRUSH_TYPE.NONE, LOCK_TYPE TabLock = LOCK_TYPE.NONE);

    /// <summary>
    /// An id must be unique within its catalog, since the two together form the file path and a
    /// repeat would overwrite the earlier item. Themes decide what a game shows: in a college game
    /// HAIR offers 0, which has no theme, and 1, but not the summer item 2. SHOE covers the item
    /// locks and an odd-shaped picture, HAT has gaps between its ids, and NECK has 40 items, enough
    /// to need scrolling.
    /// </summary>
    private static readonly CatalogDef[] Catalogs =
    [
        new("HAIR", SLOT_ID.HAIR, 56, [new(0), new(1, THEME.COLLEGE), new(2, THEME.SUMMER)]),
        new("DRESS", SLOT_ID.DRESS, 20,
        [
            new(0), new(1, THEME.CASUAL), new(2, THEME.COLLEGE, Hides: ["BODY_UPPER", "BODY_LOWER"]), new(3, THEME.COLLEGE),
            new(4), new(5, THEME.SUMMER), new(6, THEME.PARTY),
        ]),
        new("BAG", SLOT_ID.BAG, 28, [new(0), new(1)], TabLock: LOCK_TYPE.SHOP),
        new("SHOE", SLOT_ID.SHOE, 14,
        [
            new(0), new(1, Lock: ItemSO.LOCK_TYPE.SHOP, Coin: 150), new(2, Lock: ItemSO.LOCK_TYPE.ADS),
            new(3, Lock: ItemSO.LOCK_TYPE.BONUS), new(4, Lock: ItemSO.LOCK_TYPE.SHOP, Coin: 200, Reward: true),
            new(5, Picture: "item_tall", Preview: "preview_small"),
        ]),
        new("HAT", SLOT_ID.HAT, 60, [new(0), new(5), new(63)]),
        new("EARS", SLOT_ID.EARS, 54, [new(0), new(1, Lock: ItemSO.LOCK_TYPE.SHOP, Coin: 100), new(2)]),
        new("BODY_UPPER", SLOT_ID.BODY_UPPER, 18, [new(0), new(1, THEME.COLLEGE)]),
        new("BODY_LOWER", SLOT_ID.BODY_LOWER, 16, [new(0), new(1, THEME.COLLEGE)]),
        new("NECK", SLOT_ID.NECK, 24, Enumerable.Range(0, 40).Select(i => new ItemDef(i)).ToArray()),
        new("EYES", SLOT_ID.EYES, 40, [new(0), new(1, THEME.SUMMER), new(2, THEME.CASUAL)], STEP_CATALOG.MAKE_UP),
        new("LIP", SLOT_ID.LIP, 52, [new(0), new(1, THEME.SUMMER), new(2, THEME.CASUAL), new(3, THEME.COLLEGE)],
            STEP_CATALOG.MAKE_UP, BRUSH_TYPE.BRUSH_LIP),
        // No item folder at all: an empty tab.
        new("BLUSH", SLOT_ID.BLUSH, 50, [], STEP_CATALOG.MAKE_UP, BRUSH_TYPE.BRUSH_BLUSH),
    ];

    /// <summary>Pictures by name: (width, height) in pixels.</summary>
    private static readonly (string Name, int Width, int Height)[] Pictures =
    [
        ("item_140", 140, 140),
        ("item_tall", 100, 200),
        ("preview_small", 60, 40),
        ("tab", 64, 64),
    ];

    /// <summary>Asset path of an item.</summary>
    public static string ItemPath(string catalog, int id) => $"Data/ItemData/{Utils.FormatPath(catalog.ToLowerInvariant())}/{catalog.ToLowerInvariant()}_{id:D2}";

    /// <summary>Asset path of a catalog.</summary>
    public static string CatalogPath(string catalog) => CATALOG_FOLDER + catalog;

    /// <summary>
    /// Returns the root after everything is on disk. Each asset gets its path before it is saved,
    /// because Save builds the file name from it.
    /// </summary>
    private static string Write()
    {
        // The GUID gives each run its own folder, so test processes running side by side don't
        // overwrite each other.
        var root = Path.Combine(Path.GetTempPath(), "runway-rivals-tests", "catalog-content-" + Guid.NewGuid().ToString("N"));
        // Removes the folder when the process ends. A file still held open, or a folder that was
        // never created, raises an IOException, which is swallowed so that cleanup can't fail the
        // run.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        };

        var sprites = new Dictionary<string, Sprite>();
        foreach (var (name, width, height) in Pictures)
        {
            // The PNG on disk and the sprite in memory share a size and a path, apart from the
            // extension, so a saved reference to the sprite leads to a real picture.
            TestPng.Write(Path.Combine(root, "Sprites", name + ".png"), width, height, 230, 120, 190);
            var sprite = new Sprite(new Texture2D(width, height, name: name), name: name);
            AssetPaths.Assign(sprite, "Sprites/" + name);
            sprites[name] = sprite;
        }

        // All catalogs are created before any item, because items refer to catalogs further down
        // the table: DRESS item 2 hides BODY_UPPER. In a single pass that lookup would throw.
        var catalogs = new Dictionary<string, CatalogSO>();
        foreach (var def in Catalogs)
        {
            // The id follows from the slot, so catalogs in different slots get different ids. Only
            // the display name loses its underscore, as in "BODY UPPER"; the asset name tests look
            // up keeps it.
            var catalog = new CatalogSO
            {
                _catalogID = 300 + (int)def.Slot,
                _catalogName = def.Name.Replace('_', ' '),
                _layerIndex = def.Layer,
                _slotID = def.Slot,
                _preview = sprites["tab"],
                _stepCatalog = def.Step,
                _lockType = def.TabLock,
                _brushType = def.Brush,
            };
            AssetPaths.Assign(catalog, CatalogPath(def.Name));
            catalogs[def.Name] = catalog;
        }
        foreach (var def in Catalogs)
        {
            Save(root, catalogs[def.Name]);
            // BLUSH has no items, so this loop writes nothing for it and its item folder never
            // exists.
            foreach (var itemDef in def.Items)
            {
                // A missing preview stays null, while missing Hides become an empty array, so
                // _conflict is never null.
                var item = new ItemSO
                {
                    _itemID = itemDef.Id,
                    _catalog = catalogs[def.Name],
                    _mainTexture = [sprites[itemDef.Picture]],
                    _previewTexture = itemDef.Preview == null ? null : sprites[itemDef.Preview],
                    _lockType = itemDef.Lock,
                    _themeItem = itemDef.Theme,
                    _coin = itemDef.Coin,
                    _isReward = itemDef.Reward,
                    _conflict = (itemDef.Hides ?? []).Select(h => catalogs[h]).ToArray(),
                };
                // The id is padded to two digits: SHOE item 5 is saved as shoe_05.
                AssetPaths.Assign(item, ItemPath(def.Name, itemDef.Id));
                Save(root, item);
            }
        }

        // Dress-up and makeup tabs are mixed on purpose, so the panel has to filter by step.
        // Taking only one step's catalogs in this order must give DressUpTabs or MakeUpTabs; keep
        // the three lists in agreement. A name missing from the table throws here.
        var sequence = new SequenceSO
        {
            _listStep = new[] { "HAIR", "DRESS", "BAG", "EYES", "SHOE", "HAT", "LIP", "EARS", "BODY_UPPER", "BLUSH", "BODY_LOWER", "NECK" }
                .Select(n => catalogs[n]).ToArray(),
        };
        AssetPaths.Assign(sequence, SEQUENCE);
        Save(root, sequence);

        // Defaults are stored as text, with Type telling how each is to be read.
        var remote = new KQ_RemoteConfig
        {
            _data =
            [
                new RemoteConfigData { VariableName = KQ_RemoteKeys.SEQUENCE_THEME, Type = RemoteConfigData.DATA_TYPE.BOOLEAN, DefaultValue = "false" },
                new RemoteConfigData { VariableName = KQ_RemoteKeys.ENABLE_INTER_ADS, Type = RemoteConfigData.DATA_TYPE.BOOLEAN, DefaultValue = "true" },
                new RemoteConfigData { VariableName = KQ_RemoteKeys.ADS_INTERVAL, Type = RemoteConfigData.DATA_TYPE.NUMBER, DefaultValue = "45" },
            ],
        };
        AssetPaths.Assign(remote, KQ_RemoteConfig.ASSET_PATH);
        Save(root, remote);
        return root;
    }

    /// <summary>
    /// Asset paths contain folders, so the directory is created first; that does nothing if it
    /// exists. The asset must already have its path.
    /// </summary>
    private static void Save(string root, DataAsset asset)
    {
        var file = Path.Combine(root, asset.AssetPath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, AssetDatabase.ToJson(asset));
    }
}
