using System.Numerics;
using Corvane;
using Engine;
using Game.Tests.Doll;

namespace Game.Tests.Makeup;

/// <summary>
/// The makeup step of a game, headless: a main camera over the player's doll, the painter and the brush
/// rig from their templates, the brush buttons on a makeup frame of a canvas, the catalog's tab column,
/// and a pointer that presses, drags and lets go as the player would.
/// </summary>
public abstract class MakeupTestBase : DollTestBase
{
    /// <summary>Lip items 0 to 3 each have their own lipstick picture.</summary>
    public const int LipStickCount = 4;

    private readonly List<PaintFrame> _paintFrames = new();

    protected MakeupTestBase()
    {
        // The makeup step's view: the camera on the doll's face.
        var mainNode = new Node("Main Camera") { Tag = Camera.MainCameraTag, Position = new Vector3(0f, DollAnchors.Face.Y, -10f) };
        MainCamera = mainNode.AddComponent<Camera>();
        MainCamera.OrthographicSize = 6.4f;

        LipSticks = Enumerable.Range(0, LipStickCount).Select(i => DollFixture.Solid($"lipstick_{i}")).ToArray();
        Settings = new BrushMakeUpSettings
        {
            BrushSprites = Enumerable.Range(0, 4).Select(i => DollFixture.Solid($"brush_{(BRUSH_TYPE)i}")).ToArray(),
            ButtonSprites = Enumerable.Range(0, 4).Select(i => DollFixture.Solid($"button_{(BRUSH_TYPE)i}")).ToArray(),
            ButtonBackground = DollFixture.Solid("plate"),
            LipStickSprites = LipSticks,
        };

        Painter = DrawManager.Register(Runtime.Templates).Instantiate<DrawManager>();
        PaintCamera = Painter._cameraMakeUp!;
        Brushes = BrushManager.Register(Runtime.Templates, Settings).Instantiate<BrushManager>();

        var canvas = new Node("Canvas").AddComponent<Canvas>();
        var frame = RectTransform.Create("FrameMakeUp", canvas.Node);
        frame.AnchorMin = frame.AnchorMax = new Vector2(0f, 0.5f);
        frame.SizeDelta = new Vector2(160f, 160f);
        frame.AnchoredPosition = new Vector2(100f, 0f);
        Buttons = Brushes.BuildButtons(frame.Node, Settings);

        var tabs = RectTransform.Create("TabCatalogContent", canvas.Node);
        tabs.AnchorMin = tabs.AnchorMax = new Vector2(1f, 0f);
        tabs.SizeDelta = new Vector2(150f, 600f);
        tabs.AnchoredPosition = new Vector2(TabCatalogController.TAB_SHOWN_X, 300f);
        TabColumn = tabs;
        TabCatalogController.Instance._tabCatalogContent = tabs.Node.AddComponent<ScrollRect>();

        BrushClip = new AudioClip("BRUSH", "", 5f, 1, 44100);
        var sound = SFXManager.Instance;
        while (sound._listSound.Count <= (int)Configs.SOUND_INDEX.BRUSH) sound._listSound.Add(null);
        sound._listSound[(int)Configs.SOUND_INDEX.BRUSH] = BrushClip;

        // A player in a game has chosen a doll already: no doll choice opens over the test.
        UserData.IsFirstChooseModel = true;
        Host.FrameBuilt += RecordPaintFrame;
    }

    protected Camera MainCamera { get; }
    protected Camera PaintCamera { get; }
    protected DrawManager Painter { get; }
    protected BrushManager Brushes { get; }
    protected IReadOnlyList<ItemMakeUp> Buttons { get; }
    protected RectTransform TabColumn { get; }
    protected BrushMakeUpSettings Settings { get; }
    protected Sprite[] LipSticks { get; }
    protected AudioClip BrushClip { get; }

    /// <summary>What the painting camera drew in each frame since the test started: whether it cleared, and whether the brush tip was in it.</summary>
    protected IReadOnlyList<PaintFrame> PaintFrames => _paintFrames;

    /// <summary>One frame of the painting camera.</summary>
    public readonly record struct PaintFrame(RenderTexture? Target, CameraClearFlags ClearFlags, bool TipDrawn);

    /// <summary>The makeup slot and catalog of each brush type.</summary>
    public static SLOT_ID SlotOf(BRUSH_TYPE type) => type switch
    {
        BRUSH_TYPE.BRUSH_EYE_SHADOW => SLOT_ID.EYE_SHADOW,
        BRUSH_TYPE.BRUSH_LASH => SLOT_ID.EYE_LASH,
        BRUSH_TYPE.BRUSH_BLUSH => SLOT_ID.BLUSH,
        _ => SLOT_ID.LIP,
    };

    /// <summary>The zone tag each brush type works on.</summary>
    public static string ZoneOf(BRUSH_TYPE type) => type switch
    {
        BRUSH_TYPE.BRUSH_EYE_SHADOW => "EyeShadow",
        BRUSH_TYPE.BRUSH_LASH => "EyeSlash",
        BRUSH_TYPE.BRUSH_BLUSH => "Blush",
        _ => "Lip",
    };

    /// <summary>
    /// The player's doll, settled, with a makeup item of the brush type put on and its brush offered on the
    /// frame, as picking the item in the catalog does.
    /// </summary>
    protected (ModelController Doll, ItemSO Item) DollWithMakeUp(BRUSH_TYPE type, int itemId = 1)
    {
        var doll = NewSettledPlayerDoll();
        var item = MakeUpItem(type, itemId);
        doll.UpdateItem(item);
        Brushes.InitDataBrush((int)type, itemId);
        Host.Step();
        return (doll, item);
    }

    /// <summary>A makeup item with a sprite of 120 × 80 pixels, placed on its zone of the face as the content places makeup.</summary>
    protected ItemSO MakeUpItem(BRUSH_TYPE type, int itemId)
    {
        var item = Content.Item(SlotOf(type), itemId, new Sprite(Texture2D.Solid(120, 80, Color.White, $"{type}_{itemId}"), name: $"{type}_{itemId}"));
        item._position = ZoneCentreOnDoll(type);
        return item;
    }

    /// <summary>The centre of a brush type's face zone in the doll's own frame.</summary>
    protected Vector3 ZoneCentreOnDoll(BRUSH_TYPE type) =>
        new(Content.Settings.FaceZones.Single(z => z.Tag == ZoneOf(type)).Centre, 0f);

    protected ItemMakeUp Button(BRUSH_TYPE type) => Buttons[(int)type];

    protected BrushMakeUp Brush(BRUSH_TYPE type) => Brushes.ListItemMake[(int)type];

    protected RenderTexture PaintTexture(BRUSH_TYPE type) => Painter._textures[(int)type];

    protected Texture? DrawTex(BRUSH_TYPE type) => Painter.ListMaterialMakeUp[(int)type].GetTexture(DrawManager.DRAW_TEX);

    /// <summary>Screen pixels of a world point seen by the main camera.</summary>
    protected Vector2 ScreenOf(Vector3 world)
    {
        var p = MainCamera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Screen pixels of the centre of one of the doll's face zones.</summary>
    protected Vector2 ZoneCentre(ModelController doll, string tag) => ScreenOf(Zone(doll, tag).Node.Position);

    protected static BoxCollider2D Zone(ModelController doll, string tag) =>
        doll.Node.SelfAndDescendants().Single(n => n.Tag == tag).GetComponent<BoxCollider2D>()!;

    /// <summary>
    /// A world point just above a zone: the brush's contact circle stays off it, while its painting tip still
    /// reaches into the painting camera's view of the makeup laid on the zone.
    /// </summary>
    protected static Vector3 JustAbove(ModelController doll, string tag, float along = 0f)
    {
        var zone = Zone(doll, tag);
        float contact = new BrushMakeUpSettings().TipSize * BrushMakeUp.CONTACT_SHARE;
        return zone.Node.Position + new Vector3(along, zone.Size.Y / 2f + contact + 0.05f, 0f);
    }

    /// <summary>A screen point beside the doll's head, in no zone.</summary>
    protected Vector2 BesideTheFace(ModelController doll) => ScreenOf(doll.Face!.Position + new Vector3(2.2f, 0.3f, 0f));

    /// <summary>Presses the brush button, moves through the points one frame each, and lets go unless told not to.</summary>
    protected void Stroke(BRUSH_TYPE type, IEnumerable<Vector2> through, bool release = true)
    {
        Pointer.DragPath([Button(type).GetComponent<RectTransform>()!.ScreenCenter, .. through], release);
    }

    /// <summary>Face sparkles alive under the doll's face.</summary>
    protected static int FaceSparkles(ModelController doll) =>
        doll.Face!.Children.Count(n => n.Name.StartsWith("BlinkEffInFace") && !n.IsDestroyed);

    protected List<AudioEvent> BrushSounds() =>
        Runtime.Audio.History.Where(e => e.Kind == AudioEventKind.OneShot && e.ClipName == "BRUSH").ToList();

    protected int ChannelStops() =>
        Runtime.Audio.History.Count(e => e.Kind == AudioEventKind.Stop && e.Source == SFXManager.Instance.SoundFX);

    private void RecordPaintFrame(Runtime runtime)
    {
        var frame = Runtime.Render.FrameOf(PaintCamera);
        if (frame == null) return;
        bool tip = frame.Entries.Any(e => e.Renderer?.Node.Name == "Tip");
        _paintFrames.Add(new PaintFrame(frame.Target, frame.ClearFlags, tip));
    }
}
