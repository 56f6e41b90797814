using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Doll;

/// <summary>
/// A small content set for the doll: one catalog per slot used, at the layer indexes of the art table,
/// the default items, body and hand sprites per doll model, and items made of tiny solid sprites.
/// </summary>
internal sealed class DollFixture
{
    public const int ModelCount = 3;

    private readonly Dictionary<SLOT_ID, CatalogSO> _catalogs = new();

    public DollFixture()
    {
        Add(SLOT_ID.HAIR, 56);
        Add(SLOT_ID.BODY_UPPER, 18);
        Add(SLOT_ID.BODY_LOWER, 16);
        Add(SLOT_ID.DRESS, 20);
        Add(SLOT_ID.SHOE, 14);
        Add(SLOT_ID.LEG, 12);
        Add(SLOT_ID.HAT, 60);
        Add(SLOT_ID.BAG, 28);
        Add(SLOT_ID.NECK, 24);
        Add(SLOT_ID.EARS, 54);
        Add(SLOT_ID.GLASSES, 58);
        Add(SLOT_ID.ACC_HEAD, 62);
        Add(SLOT_ID.PET, 70);
        Add(SLOT_ID.EYES, 40, STEP_CATALOG.MAKE_UP);
        Add(SLOT_ID.EYE_BROW, 42, STEP_CATALOG.MAKE_UP);
        Add(SLOT_ID.EYE_SHADOW, 44, STEP_CATALOG.MAKE_UP, BRUSH_TYPE.BRUSH_EYE_SHADOW);
        Add(SLOT_ID.EYE_LASH, 46, STEP_CATALOG.MAKE_UP, BRUSH_TYPE.BRUSH_LASH);
        Add(SLOT_ID.BLUSH, 50, STEP_CATALOG.MAKE_UP, BRUSH_TYPE.BRUSH_BLUSH);
        Add(SLOT_ID.LIP, 52, STEP_CATALOG.MAKE_UP, BRUSH_TYPE.BRUSH_LIP);

        BodySprites = Enumerable.Range(0, ModelCount).Select(i => Solid($"body_{i}")).ToArray();
        HandSprites = Enumerable.Range(0, ModelCount).Select(i => Solid($"hand_{i}")).ToArray();
        // The default hair draws one hair per doll model.
        HairDefault = Item(SLOT_ID.HAIR, 0, Enumerable.Range(0, ModelCount).Select(i => Solid($"hair_0_model_{i}")).ToArray());
        UpperDefault = Item(SLOT_ID.BODY_UPPER, 0);
        LowerDefault = Item(SLOT_ID.BODY_LOWER, 0);
        Settings = new ModelSettings
        {
            BodySprites = BodySprites,
            HandSprites = HandSprites,
            UpperDefault = UpperDefault,
            LowerDefault = LowerDefault,
            HairDefault = HairDefault,
            Sparkle = Solid("sparkle"),
            ScoreParticle = Solid("score"),
            Dashline = Solid("dashline"),
        };
    }

    public Sprite[] BodySprites { get; }
    public Sprite[] HandSprites { get; }
    public ItemSO HairDefault { get; }
    public ItemSO UpperDefault { get; }
    public ItemSO LowerDefault { get; }
    public ModelSettings Settings { get; }

    public CatalogSO Catalog(SLOT_ID slot) => _catalogs[slot];

    /// <summary>An item with one solid sprite (or the given ones) in a slot's catalog.</summary>
    public ItemSO Item(SLOT_ID slot, int id, params Sprite[] sprites)
    {
        var catalog = _catalogs[slot];
        var name = $"{catalog.AssetName}_{id}";
        if (sprites.Length == 0) sprites = [Solid(name)];
        return TestAssets.Named(new ItemSO { _itemID = id, _catalog = catalog, _mainTexture = sprites.ToList() }, name);
    }

    /// <summary>An item whose conflict list hides the given slots' catalogs.</summary>
    public ItemSO Hiding(SLOT_ID slot, int id, params SLOT_ID[] hidden)
    {
        var item = Item(slot, id);
        item._conflict = hidden.Select(Catalog).ToArray();
        return item;
    }

    /// <summary>A hat with a mask sprite (entry 1) or without.</summary>
    public ItemSO Hat(int id, bool masked)
    {
        var item = masked ? Item(SLOT_ID.HAT, id, Solid($"hat_{id}"), Solid($"hat_{id}_mask")) : Item(SLOT_ID.HAT, id);
        item.HasMask = masked;
        return item;
    }

    /// <summary>An item without any sprite.</summary>
    public ItemSO Bare(SLOT_ID slot, int id)
    {
        var item = Item(slot, id);
        item._mainTexture = new List<Sprite>();
        return item;
    }

    public static Sprite Solid(string name, Color? color = null) =>
        new(Texture2D.Solid(4, 4, color ?? Color.White, name), name: name);

    private void Add(SLOT_ID slot, int layerIndex, STEP_CATALOG step = STEP_CATALOG.DRESS_UP, BRUSH_TYPE brush = BRUSH_TYPE.NONE)
    {
        var catalog = TestAssets.Catalog(slot.ToString(), 200 + (int)slot, slot);
        catalog._layerIndex = layerIndex;
        catalog._stepCatalog = step;
        catalog._brushType = brush;
        _catalogs[slot] = catalog;
    }
}

/// <summary>Base of the doll tests: the fixture content, the doll template registered, dolls made from it.</summary>
public abstract class DollTestBase : GameHarness
{
    internal DollFixture Content { get; } = new();

    protected DollTestBase()
    {
        Template = ModelController.Register(Runtime.Templates, Content.Settings);
    }

    protected Template Template { get; }

    private int _vibrationsSeen;

    /// <summary>Vibrations the platform was asked for since the test started (or since <see cref="ForgetVibrations"/>).</summary>
    protected List<int> Vibrations => Runtime.Platform.Vibrations.Skip(_vibrationsSeen).ToList();

    /// <summary>Leaves the vibrations asked for so far out of <see cref="Vibrations"/>.</summary>
    protected void ForgetVibrations() => _vibrationsSeen = Runtime.Platform.Vibrations.Count;

    /// <summary>A fresh doll from the template, in the scene.</summary>
    protected ModelController NewDoll(string name = "Doll")
    {
        var doll = Template.Instantiate<ModelController>();
        doll.Node.Name = name;
        return doll;
    }

    /// <summary>The player's doll of a game: made, registered with the game, dressed in its defaults.</summary>
    protected ModelController NewPlayerDoll()
    {
        var doll = NewDoll("PlayerDoll");
        Gameplay.Instance.Model = doll;
        doll.SetDataPlayer();
        return doll;
    }

    /// <summary>The player's doll once its fade-in window is over, with its default visuals fully shown.</summary>
    protected ModelController NewSettledPlayerDoll()
    {
        var doll = NewPlayerDoll();
        Host.RunGameSeconds(2.5);
        return doll;
    }

    protected static ItemModel Visual(ModelController doll, SLOT_ID slot) =>
        doll.SlotCache.TryGetValue(slot, out var visual) ? visual : throw new Xunit.Sdk.XunitException($"no visual in {slot}");

    protected static bool Shown(ModelController doll, SLOT_ID slot) => doll.GetActiveItemAtSlot(slot) != null;

    protected static Node SlotNode(ModelController doll, SLOT_ID slot) => doll.GetSlotByCatalog(slot)!;

    /// <summary>The item visuals hanging directly on a node (sparkles and particles left out).</summary>
    protected static List<ItemModel> VisualsUnder(Node node) =>
        node.Children.Select(c => c.GetComponent<ItemModel>()).OfType<ItemModel>().ToList();

    protected static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
