using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The Main scene: the world camera with the background behind the dolls, the scene singletons (the painter and
/// the brushes among them), and one canvas with the home screen, the gameplay screen (its controls, the catalog
/// panel and the makeup frame with the brush buttons) and the popup layer on top.
/// </summary>
public static class MainScene
{
    /// <summary>Build index of the scene.</summary>
    public const int INDEX = (int)Configs.SCENE_INDEX.Main;

    /// <summary>Template path of the scene's tree.</summary>
    public const string TEMPLATE_PATH = "Scenes/Main";

    /// <summary>Template path of the tap sparkle seen at the whole-doll zoom.</summary>
    public const string BLINK_PATH = "Gameplay/BlinkEff";

    /// <summary>Template path of the smaller tap sparkle seen at the face zoom.</summary>
    public const string BLINK_MAKE_UP_PATH = "Gameplay/BlinkEffMakeUp";

    /// <summary>Colour the camera clears to, seen only before the background loads.</summary>
    public static readonly Color ClearColour = Color.FromHex("#F6E6FF");

    /// <summary>Whether the scene shows the frame-rate label (--fps).</summary>
    public static bool ShowsFrameRate;

    static MainScene() => GameStatics.Register(() => ShowsFrameRate = false);

    /// <summary>Registers the scene with a runtime.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(INDEX, nameof(Configs.SCENE_INDEX.Main), Build);

    /// <summary>Builds the scene from the content: every node is wired before any of them wakes.</summary>
    public static void Build(Scene scene)
    {
        // Art drawn in code for the whole scene (the roulette's twinkle, stand-ins for missing sparkles) goes with it.
        var art = new Node("SceneArt");
        var content = GameContent.Load(art);
        var templates = Runtime.Require.Templates;
        var doll = ModelController.Register(templates, content.Doll);
        var sparkle = content.Doll.Sparkle;
        var blink = templates.Register(BLINK_PATH, () => DollEffectTemplates.BuildSparkle("BlinkEff", sparkle, burst: 10, radius: 0.6f, size: 1.1f));
        var blinkMakeUp = templates.Register(BLINK_MAKE_UP_PATH, () => DollEffectTemplates.BuildSparkle("BlinkEffMakeUp", sparkle, burst: 8, radius: 0.15f, size: 0.3f));
        WarningPopup.Register(templates);
        WingamePopup.Register(templates);
        BackToHomePopup.Register(templates);
        ClaimDiamondPopup.Register(templates);
        CheckInternet.Register(templates);
        SettingPopup.Register(templates);
        ProgressKit.RegisterCoin(templates);
        DailyTaskPopup.Register(templates);
        DailyRewardPopup.Register(templates);
        EventPopup.Register(templates);
        RankingRewardPopup.Register(templates);
        RewardEventPopup.Register(templates);
        OpenNewCityPopup.Register(templates);
        RatingPopup.Register(templates);
        Matching.Register(templates, SparkleArt.Twinkle(art));
        AlbumPopup.Register(templates);
        ProfilePopup.Register(templates);
        ChooseDollPopup.Register(templates, content.DollChoice);
        var popupSettings = KitSettings.Popups();
        ConfirmItemPopup.Register(templates, popupSettings);
        var templatesOfTree = new Templates(
            Doll: doll,
            Blink: blink,
            BlinkMakeUp: blinkMakeUp,
            WaitBot: WaitBotPopup.Register(templates),
            ScorePanel: ScoreController.Register(templates),
            Catalog: TabCatalogController.Register(templates, KitSettings.CatalogPanel()),
            Painter: DrawManager.Register(templates),
            Brushes: BrushManager.Register(templates, content.Brushes),
            Toast: Toast.Register(templates, popupSettings));
        var tree = templates.Register(TEMPLATE_PATH, () => BuildTree(content, templatesOfTree));
        tree.Instantiate();
    }

    // The templates the scene's tree is made with.
    private sealed record Templates(Template Doll, Template Blink, Template BlinkMakeUp, Template WaitBot, Template ScorePanel,
                                    Template Catalog, Template Painter, Template Brushes, Template Toast);

    private static Node BuildTree(GameContent content, Templates t)
    {
        var root = new Node("Main");
        var camera = BuildCamera(root);
        var background = BuildBackground(camera, content);

        new Node("UserData", root).AddComponent<UserData>();
        LanguageEvent.Ensure(root);
        new Node("Localization", root).AddComponent<Localization>()._localizeData = Resources.Load<TextAsset>(Localization.ASSET_PATH);
        // The sound player comes from the Load scene, so the loading music carries on; a Main scene started
        // on its own makes one and opens on the first track (music off starts none).
        var sound = Objects.FindObjectOfType<SFXManager>();
        if (sound == null)
        {
            sound = SFXManager.Build(root, content.Sounds, content.Music);
            sound._startTrack = 0;
        }
        sound._isBrushHeld = () => BrushManager.Instance?.IsClickBrush == true;
        t.Painter.Instantiate(root);
        var brushes = t.Brushes.Instantiate<BrushManager>(root);
        var tutorial = new Node("TutorialManager", root).AddComponent<TutorialManager>();
        new Node("PlayerInfoManager", root).AddComponent<PlayerInfoManager>()._botInfoConfig = Resources.Load<TextAsset>(PlayerInfoManager.ASSET_PATH);
        ServicesWiring.Wire();

        var canvasNode = new Node("Canvas", root);
        canvasNode.AddComponent<RectTransform>();
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<UIScaler>();
        var parts = UIController.Build(canvasNode, t.ScorePanel);
        var home = Home.Build(canvasNode, parts.Controller, content.DollChoice);
        home.Node.SetAsFirstSibling();
        var catalog = t.Catalog.Instantiate<TabCatalogController>(parts.CatalogSlot);
        brushes.BuildButtons(parts.Controller._frameMakeUp!.Node, content.Brushes);
        // The walk-through's veils and hands stand over both screens and under the popups.
        tutorial.BuildHints(canvasNode, home.PlayButton?.Node.GetComponent<RectTransform>());
        var popups = UiKit.Stretch("Popups", canvasNode).Node;
        var manager = popups.AddComponent<UIManager>();
        manager._popupParent = popups;
        manager._frameWaitBotPref = t.WaitBot;
        manager._toast = t.Toast;
        UiKit.Stretch("Notices", canvasNode).Node.AddComponent<SaveProblemNotice>();
        if (ShowsFrameRate) FpsDisplay.Build(canvasNode);
        manager._transition = Transition.Build(root);
        new Node("DesktopKeys", root).AddComponent<DesktopKeys>();

        var gameplay = new Node("Gameplay", root).AddComponent<Gameplay>();
        gameplay._tabController = catalog;
        gameplay._modelTemplate = t.Doll;
        gameplay._currentCoin = parts.CoinText;
        gameplay.DataBot = content.DataBot;
        gameplay.DataPlayer = content.DataPlayer;
        gameplay._gameplay = parts.Gameplay;
        gameplay._bgController = background;
        gameplay._blinkEff = t.Blink;
        gameplay._blinkEffMakeUp = t.BlinkMakeUp;
        gameplay.Sequences = content.Sequences;
        gameplay.SequencesEvent = content.SequencesEvent;
        gameplay.UIGameplay = parts.Controller;
        gameplay.MainCamera = camera;
        gameplay.ListModel = content.DollChoice.ToList();
        // The home screen shows the avatar when it first wakes, before the controller's own Awake.
        gameplay.ListAvatarPreview = Resources.LoadAll<Sprite>(Gameplay.AVATAR_FOLDER);
        return root;
    }

    private static Camera BuildCamera(Node root)
    {
        var node = new Node("MainCamera", root) { Tag = Camera.MainCameraTag, LocalPosition = Gameplay.CameraHome };
        var camera = node.AddComponent<Camera>();
        camera.OrthographicSize = Gameplay.SIZE_FULL;
        camera.BackgroundColor = ClearColour;
        return camera;
    }

    private static BGController BuildBackground(Camera camera, GameContent content) =>
        BGController.Build(camera, new BGController.Pictures
        {
            Themes = content.ThemeBackgrounds,
            Events = content.EventBackgrounds,
            Home = content.HomeBackground,
            Gameplay = content.GameplayBackground,
            ChooseModel = content.ChooseModelBackground,
        });
}
