using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Tutorial;

/// <summary>
/// A new player's first game, headless: the real Main scene from the real content, the doll choice made, and
/// every press given through the pointer at the place a hand points to, as the player's finger would.
/// </summary>
public abstract class TutorialTestBase : GameHarness
{
    /// <summary>The hint nodes by the step they belong to (step 9 passes at once).</summary>
    public static readonly IReadOnlyDictionary<int, string> HandOfStep = new Dictionary<int, string>
    {
        [0] = "HandStartGame", [1] = "HandClickItem", [2] = "HandClickTab", [3] = "HandClickItem", [4] = "HandClickMakeUp",
        [5] = "HandClickItem", [6] = "HandClickTab", [7] = "HandClickItem", [8] = "HandClickBrush", [10] = "HandPreview",
        [11] = "HandSubmit",
    };

    /// <summary>The veil of each step's hint.</summary>
    public static readonly IReadOnlyDictionary<int, string> MaskOfStep = new Dictionary<int, string>
    {
        [0] = "MaskStartGame", [1] = "MaskClickItem", [2] = "MaskClickTab", [3] = "MaskClickItem", [4] = "MaskClickMakeUp",
        [5] = "MaskClickItem", [6] = "MaskClickTab", [7] = "MaskClickItem", [8] = "MaskClickBrush", [10] = "MaskPreview",
        [11] = "MaskSubmit",
    };

    protected static TutorialManager Tutorial => TutorialManager.Instance;

    protected static int Step => Tutorial.IndexStepTutorial;

    // The scene's own panel (a search from the home screen, where it is hidden, would make a stray one).
    protected static TabCatalogController Panel => Gameplay.Instance._tabController!;

    /// <summary>Boots the Main scene as a player who has chosen a doll and not played yet, on the home screen.</summary>
    protected void BootNewPlayer()
    {
        UserData.IsFirstChooseModel = true;
        BootMainScene();
        Host.RunGameSeconds(0.6);
    }

    /// <summary>The screen point a shown hand points at.</summary>
    protected Vector2 PointOf(string hand) =>
        (IsShown(hand) ? Active(hand) : throw new Xunit.Sdk.XunitException($"step {Step}: no {hand}; shown: {string.Join(", ", ShownHints())}"))
        .GetComponent<RectTransform>()!.ScreenCenter;

    /// <summary>Taps where the hand points.</summary>
    protected void TapHand(string hand) => Pointer.Tap(PointOf(hand));

    /// <summary>The hint nodes shown now, among every hand and veil of the walk-through.</summary>
    protected IReadOnlyList<string> ShownHints() =>
        HandOfStep.Values.Concat(MaskOfStep.Values).Distinct().Where(IsShown).OrderBy(n => n, StringComparer.Ordinal).ToList();

    /// <summary>From the home screen into the tutorial game: the hands on home's Play and on matchmaking's Play, the curtain.</summary>
    protected void EnterTheGame()
    {
        TapHand("HandStartGame");
        var matching = UIManager.Instance.MatchingPopup ?? throw new Xunit.Sdk.XunitException("the home screen's Play opened no matchmaking");
        var play = matching._btnPlay!.Node;
        Assert.True(Host.RunUntil(() => play.ActiveInHierarchy, (int)(20 / Host.FrameSeconds)), "matchmaking's Play never came up");
        Host.RunRealSeconds(0.6);
        // Matchmaking's Play has its own hand.
        TapHand("HandMatchingPlay");
        Assert.True(Host.RunUntil(() => Gameplay.Instance.IsInGame && Step == 1, (int)(10 / Host.FrameSeconds)), "the tutorial game did not start");
        // The catalog slides in and the first item hint shows.
        Host.RunGameSeconds(1.0);
    }

    /// <summary>
    /// Does what the hand of the current step asks, and waits for the slides that follow, until the step after it.
    /// </summary>
    protected void DoTheStep()
    {
        int step = Step;
        switch (step)
        {
            case 0:
                EnterTheGame();
                return;
            case 8:
                PaintTheLips();
                break;
            default:
                TapHand(HandOfStep[step]);
                break;
        }
        // The tab strip comes after 0.1 s, the tabs of a new step in 0.75 s, the brush frame and the submit copy in 1 s.
        Host.RunGameSeconds(1.1);
    }

    /// <summary>Plays the walk-through by its hands until the given step.</summary>
    protected void PlayTo(int step)
    {
        while (Step < step)
        {
            int before = Step;
            DoTheStep();
            Assert.True(Step > before, $"step {before} did not move on");
        }
        Assert.Equal(step, Step);
    }

    /// <summary>Takes the offered brush where the hand points, paints across the lips and lets go beside the face.</summary>
    protected void PaintTheLips(bool touchLips = true)
    {
        var doll = Gameplay.Instance.Model!;
        var lips = doll.Node.SelfAndDescendants().Single(n => n.Tag == LipStickItem.ZONE_TAG).Position;
        var beside = doll.Face!.Position + new Vector3(2.2f, 0.3f, 0f);
        var path = new List<Vector2> { PointOf("HandClickBrush") };
        if (touchLips) path.Add(ScreenOf(lips + new Vector3(-0.2f, 0f, 0f)));
        if (touchLips) path.Add(ScreenOf(lips + new Vector3(0.2f, 0f, 0f)));
        path.Add(ScreenOf(beside));
        Pointer.DragPath(path);
    }

    protected static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>What a press could change in the game: compared before and after a press the step does not expect.</summary>
    protected static string Snapshot()
    {
        var game = Gameplay.Instance;
        var worn = game.Model == null ? "" : string.Join(",", Objects.FindObjectsOfType<ItemModel>()
            .Where(m => m.Node.ActiveInHierarchy && m.ItemData != null).Select(m => m.ItemData!.AssetName).OrderBy(n => n, StringComparer.Ordinal));
        var popups = string.Join(",", Objects.FindObjectsOfType<Popup>().Where(p => p.Node.ActiveInHierarchy).Select(p => p.Node.Name));
        return $"step {Step}; {game.StepCatalog}; in game {game.IsInGame}; tab {Panel.SelectedTab?.Catalog?.AssetName}; " +
               $"cell {Panel.SelectedPreview?.ItemData?.AssetName}; extend {game.IsExtend}; brush {BrushManager.Instance.IsClickBrush}; " +
               $"popups [{popups}]; worn [{worn}]; camera {Camera.Main!.OrthographicSize:0.0}";
    }
}
