using System.Numerics;
using Corvane;
using Engine;
using Game.Tests.Doll;
using TarnwickSDK;

namespace Game.Tests.Catalog;

/// <summary>
/// Base of the catalog panel tests: the written content, a 720 x 1280 canvas with the panel, the popup
/// manager with the toast and buy confirmation, the makeup frame, the player's doll in its default items,
/// the simulated rewarded ad, and helpers that press tabs, cells and buttons through the pointer.
/// </summary>
public abstract class CatalogTestBase : GameHarness
{
    /// <summary>Theme number of the college theme; the sequences array has an entry there.</summary>
    protected const int COLLEGE = (int)THEME.COLLEGE;

    protected CatalogTestBase() : base(CatalogContent.Root)
    {
        Canvas = new Node("Canvas").AddComponent<Canvas>();

        // The panel comes first: the doll asks for it as soon as it wears something.
        Panel = TabCatalogController.Register(Runtime.Templates, new CatalogPanelSettings()).Instantiate<TabCatalogController>(Canvas.Node);

        var frame = RectTransform.Create("FrameMakeUp", Canvas.Node);
        frame.AnchorMin = frame.AnchorMax = new Vector2(0f, 0.5f);
        frame.SizeDelta = new Vector2(120f, 360f);
        frame.AnchoredPosition = new Vector2(UIController.FRAME_HIDDEN_X, UIController.FRAME_Y_GRID);
        Controls = new Node("UIGameplay", Canvas.Node).AddComponent<UIController>();
        Controls._frameMakeUp = frame;

        // The brushes and their buttons on the makeup frame, so showing the frame offers a real brush.
        var brushSettings = new BrushMakeUpSettings
        {
            BrushSprites = Enumerable.Range(0, 4).Select(i => DollFixture.Solid($"brush_{i}")).ToArray(),
            ButtonSprites = Enumerable.Range(0, 4).Select(i => DollFixture.Solid($"button_{i}")).ToArray(),
            ButtonBackground = DollFixture.Solid("plate"),
            LipStickSprites = Enumerable.Range(0, 10).Select(i => DollFixture.Solid($"lipstick_{i}")).ToArray(),
        };
        DrawManager.Register(Runtime.Templates).Instantiate<DrawManager>();
        BrushManager.Register(Runtime.Templates, brushSettings).Instantiate<BrushManager>().BuildButtons(frame.Node, brushSettings);

        var popupSettings = new PopupSettings();
        var manager = RectTransform.Create("UIManager", Canvas.Node);
        manager.Stretch();
        var popups = RectTransform.Create("Popups", manager.Node);
        popups.Stretch();
        Popups = manager.Node.AddComponent<UIManager>();
        Popups._toast = Toast.Register(Runtime.Templates, popupSettings);
        Popups._popupParent = popups.Node;
        ConfirmItemPopup.Register(Runtime.Templates, popupSettings);

        SimSettings.RewardedSeconds = AD_SECONDS;
        ServiceLinks.ShowToast = text => Popups.ShowToast(text);
        Ads = MediationManager.Instance!;
        Ads.InitializeMediation();

        var sequence = Resources.Load<SequenceSO>(CatalogContent.SEQUENCE)!;
        Game.Sequences = Enumerable.Repeat(sequence, 8).ToArray();
        Game.SequencesEvent = [sequence, sequence];
        Game.UIGameplay = Controls;
        Game.MainCamera = new Node("MainCamera").AddComponent<Camera>();

        var settings = new ModelSettings
        {
            BodySprites = [DollFixture.Solid("body")],
            HandSprites = [DollFixture.Solid("hand")],
            UpperDefault = Item("BODY_UPPER", 0),
            LowerDefault = Item("BODY_LOWER", 0),
            HairDefault = Item("HAIR", 0),
            Sparkle = DollFixture.Solid("sparkle"),
            ScoreParticle = DollFixture.Solid("score"),
            Dashline = DollFixture.Solid("dashline"),
        };
        var doll = ModelController.Register(Runtime.Templates, settings).Instantiate<ModelController>();
        Game.Model = doll;
        doll.SetDataPlayer();

        UserData.IsDoneTutorial = true;
        Host.RunGameSeconds(0.5);
        WaitForRewardedAd();
    }

    /// <summary>Watches the rewarded ad on screen to its end and closes its card.</summary>
    protected void WatchAd() => FinishRewardedAd(AD_ENDING.REWARDED);

    /// <summary>Real seconds a simulated ad plays in these tests.</summary>
    protected const float AD_SECONDS = 0.5f;

    protected Canvas Canvas { get; }
    protected TabCatalogController Panel { get; }
    protected UIController Controls { get; }
    protected UIManager Popups { get; }
    protected MediationManager Ads { get; }
    protected ModelController Doll => Game.Model!;

    /// <summary>The loaded item of a catalog.</summary>
    protected static ItemSO Item(string catalog, int id) =>
        Resources.Load<ItemSO>(CatalogContent.ItemPath(catalog, id)) ?? throw new InvalidOperationException($"no item {catalog} {id}");

    /// <summary>The loaded catalog.</summary>
    protected static CatalogSO CatalogOf(string catalog) =>
        Resources.Load<CatalogSO>(CatalogContent.CatalogPath(catalog)) ?? throw new InvalidOperationException($"no catalog {catalog}");

    /// <summary>Sets a game up in a theme (or as an event game with the event's theme) and lets the slides end.</summary>
    protected void StartGame(int theme = COLLEGE, bool isEvent = false, int eventTheme = 0)
    {
        Game.IsEvent = isEvent;
        Game.IDThemes = isEvent ? 0 : theme;
        Game.IDEventConvert = eventTheme;
        Game.StepCatalog = STEP_CATALOG.DRESS_UP;
        Panel.Init(Game.IDThemes, isEvent);
        Settle();
    }

    /// <summary>Switches the game's step as the change-step button does, and lets the tab column arrive.</summary>
    protected void ChangeStep()
    {
        Game.ChangeTypeCatalog();
        Panel.ChangeTypeStep();
        Settle();
    }

    /// <summary>Runs past every slide of the panel.</summary>
    protected void Settle() => Host.RunRealSeconds(TabCatalogController.SLIDE_IN_SECONDS + 0.1);

    /// <summary>The shown tabs, in column order.</summary>
    protected List<TabItem> ShownTabs => Panel.ListTab.Where(t => t.Node.ActiveSelf).ToList();

    /// <summary>The shown cells, in grid order.</summary>
    protected List<ItemPreview> ShownCells => Panel.ListPreview.Where(c => c.Node.ActiveSelf).ToList();

    /// <summary>Item ids of the shown cells.</summary>
    protected List<int> ShownIds => ShownCells.Select(c => c.ItemData!.ItemID).ToList();

    protected TabItem Tab(string catalog) => ShownTabs.Single(t => t.Catalog!.AssetName == catalog);

    protected ItemPreview Cell(int itemId) => ShownCells.Single(c => c.ItemData!.ItemID == itemId);

    /// <summary>Presses a tab (scrolling the column to it with the wheel first), then lets the item view arrive.</summary>
    protected void TapTab(string catalog, bool settle = true)
    {
        var tab = Tab(catalog);
        ScrollIntoView(Panel.TabCatalogContent!, tab.RectTransform);
        Pointer.Tap(tab.RectTransform);
        if (settle) Settle();
    }

    /// <summary>Presses the cell of an item.</summary>
    protected void TapCell(int itemId)
    {
        var cell = Cell(itemId);
        ScrollIntoView(Panel.PreviewContent!, cell.RectTransform);
        Pointer.Tap(cell.RectTransform);
    }

    /// <summary>Presses the layout button.</summary>
    protected void TapLayoutButton() => Pointer.Tap(Panel.ButtonUpDown!.GetComponent<RectTransform>()!);

    /// <summary>The buy confirmation once shown.</summary>
    protected ConfirmItemPopup Confirm => Popups.ConfirmPopup ?? throw new Xunit.Sdk.XunitException("the buy confirmation never opened");

    /// <summary>Presses a button of the buy confirmation by name (BtnCoin, BtnAds, BtnBack).</summary>
    protected void TapConfirm(string button) => Pointer.Tap(Confirm.Node.FindDeep(button)!.GetComponent<RectTransform>()!);

    /// <summary>The toasts on screen, oldest first.</summary>
    protected List<string> Toasts => Popups.Node.Children.Select(c => c.GetComponent<Toast>()).OfType<Toast>()
        .Where(t => !t.IsDestroyed).Select(t => t.Message).ToList();

    /// <summary>The worn item's data in a slot, when its visual is shown.</summary>
    protected ItemSO? Worn(SLOT_ID slot) => Doll.GetActiveItemAtSlot(slot)?.ItemData;

    /// <summary>The sparkles hanging on a slot's node now.</summary>
    protected List<Node> Sparkles(SLOT_ID slot) =>
        Doll.GetSlotByCatalog(slot)!.Children.Where(c => c.GetComponent<ParticleSystem>() != null && !c.IsDestroyed).ToList();

    // Turns the wheel over a scroll view until the target's centre is inside its viewport.
    private void ScrollIntoView(ScrollRect scroll, RectTransform target)
    {
        var viewport = scroll.Viewport ?? scroll.ViewRect;
        for (int i = 0; i < 60 && !viewport.ContainsScreenPoint(target.ScreenCenter); i++)
        {
            var view = viewport.GetScreenRect();
            var center = target.ScreenCenter;
            bool beyond = scroll.Vertical ? center.Y > view.Y + view.Height : center.X > view.X + view.Width;
            Pointer.Scroll(viewport.ScreenCenter, beyond ? -1f : 1f);
            Host.RunRealSeconds(0.3);
        }
        Assert.True(viewport.ContainsScreenPoint(target.ScreenCenter), $"{target.Node.Name} could not be scrolled into view");
    }
}
