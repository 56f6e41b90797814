using System.Text.Json;
using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.Content;

/// <summary>
/// The content checks read the committed assets folder through one asset database. The database
/// is not thread-safe and loading is the slow part, so every content test shares it in one collection.
/// </summary>
[CollectionDefinition("Content")]
public sealed class ContentCollection : ICollectionFixture<ShippedContent>;

/// <summary>
/// The real assets of the game (the "assets" folder beside RunwayRivals.sln), opened as the game opens
/// them, with the look-ups the checks share.
/// </summary>
public sealed class ShippedContent
{
    /// <summary>Catalogs that only carry the back parts of other items; they are never tabs.</summary>
    public static readonly SLOT_ID[] BackSlots = [SLOT_ID.HAIR_BACK, SLOT_ID.HAT_BACK, SLOT_ID.SHOE_BACK, SLOT_ID.DRESS_BACK];

    /// <summary>The makeup catalogs, lipstick first.</summary>
    public static readonly SLOT_ID[] MakeUpSlots =
        [SLOT_ID.LIP, SLOT_ID.EYE_SHADOW, SLOT_ID.BLUSH, SLOT_ID.EYE_LASH, SLOT_ID.EYES, SLOT_ID.EYE_BROW, SLOT_ID.MASSCARA];

    /// <summary>The dress-up catalogs.</summary>
    public static readonly SLOT_ID[] DressUpSlots =
    [
        SLOT_ID.HAIR, SLOT_ID.DRESS, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER, SLOT_ID.JACKET, SLOT_ID.SHOE, SLOT_ID.LEG,
        SLOT_ID.HAT, SLOT_ID.GLASSES, SLOT_ID.EARS, SLOT_ID.NECK, SLOT_ID.BRACELET, SLOT_ID.BAG, SLOT_ID.ACC_HEAD,
        SLOT_ID.ACC_HAND, SLOT_ID.WING, SLOT_ID.PET,
    ];

    /// <summary>Slots whose item 0 is worn (the doll's defaults) rather than an empty choice.</summary>
    public static readonly SLOT_ID[] DefaultSlots = [SLOT_ID.HAIR, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER];

    /// <summary>The eight playable themes, in number order.</summary>
    public static readonly THEME[] Themes = Enum.GetValues<THEME>().Where(t => t != THEME.NONE).OrderBy(t => (int)t).ToArray();

    private readonly Dictionary<SLOT_ID, ItemSO[]> _items = new();

    public ShippedContent()
    {
        RepoRoot = FindRepoRoot();
        Root = Path.Combine(RepoRoot, "assets");
        Assert.True(Directory.Exists(Root), $"no assets folder at {Root}");
        Db = new AssetDatabase(Root);
        Catalogs = Db.LoadAll<CatalogSO>("Data/Catalog");
    }

    /// <summary>The folder that holds RunwayRivals.sln.</summary>
    public string RepoRoot { get; }

    /// <summary>The assets folder.</summary>
    public string Root { get; }

    /// <summary>The database over <see cref="Root"/>; every content test reads through it.</summary>
    public AssetDatabase Db { get; }

    /// <summary>Every catalog asset, by asset name.</summary>
    public CatalogSO[] Catalogs { get; }

    /// <summary>The catalog of a slot; fails the test when the content has none or more than one.</summary>
    public CatalogSO Catalog(SLOT_ID slot)
    {
        var found = Catalogs.Where(c => c.SlotID == slot).ToArray();
        Assert.True(found.Length == 1, $"expected one catalog for slot {slot}, found {found.Length} ({string.Join(", ", found.Select(c => c.AssetPath))})");
        return found[0];
    }

    /// <summary>The items in a slot's catalog folder, loaded as the catalog panel loads them.</summary>
    public ItemSO[] Items(SLOT_ID slot)
    {
        if (!_items.TryGetValue(slot, out var items))
            _items[slot] = items = Db.LoadAll<ItemSO>(Catalog(slot).ItemFolder);
        return items;
    }

    /// <summary>Every item of every catalog.</summary>
    public IEnumerable<ItemSO> AllItems => Catalogs.SelectMany(c => Items(c.SlotID));

    /// <summary>A data asset that must exist.</summary>
    public T Require<T>(string path) where T : class =>
        Db.Load<T>(path) ?? throw new Xunit.Sdk.XunitException($"asset {path} ({typeof(T).Name}) is missing under {Root}");

    /// <summary>The rivals' outfits and the shuffle's outfits.</summary>
    public DataBotSO OutfitTable(string name) => Require<DataBotSO>($"Data/Outfit/{name}");

    /// <summary>The remote variables with their defaults.</summary>
    public KQ_RemoteConfig RemoteConfig => Require<KQ_RemoteConfig>(KQ_RemoteConfig.ASSET_PATH);

    /// <summary>A JSON file of the assets folder, parsed.</summary>
    public JsonDocument Json(string relativeFile) =>
        JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Root, relativeFile)));

    /// <summary>Whether an asset path names a file (any extension) under the assets folder.</summary>
    public bool Exists(string assetPath)
    {
        var full = Path.Combine(Root, assetPath);
        var dir = Path.GetDirectoryName(full)!;
        var stem = Path.GetFileName(full);
        return Directory.Exists(dir) && Directory.EnumerateFiles(dir, stem + ".*")
            .Any(f => Path.GetFileNameWithoutExtension(f) == stem && !AssetPathIsSidecar(f));
    }

    /// <summary>Files under the assets folder, as paths relative to it with '/' separators.</summary>
    public IEnumerable<string> Files(string folder, string pattern) =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), pattern, SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .OrderBy(f => f, StringComparer.Ordinal);

    /// <summary>A label for messages: "Data/ItemData/Hair/hair_003 (id 3)".</summary>
    public static string Name(ItemSO item) => $"{item.AssetPath} (id {item.ItemID})";

    private static bool AssetPathIsSidecar(string file) => file.EndsWith(".sprite.json", StringComparison.Ordinal);

    /// <summary>The folder holding RunwayRivals.sln.</summary>
    // Walks up from the test binaries; a build tree kept outside the clone falls back to this source file's folder.
    public static string FindRepoRoot([System.Runtime.CompilerServices.CallerFilePath] string sourceFile = "")
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(sourceFile) ?? "" })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "RunwayRivals.sln"))) return dir.FullName;
        throw new InvalidOperationException($"no RunwayRivals.sln above {AppContext.BaseDirectory} or {sourceFile}");
    }
}
