using Corvane;
using Engine;

namespace Game.Tests.GameFlow;

/// <summary>Base of the gameplay tests: the real Main scene and content, played through taps on the real buttons.</summary>
public abstract class GameplayTestBase : GameHarness
{
    protected GameplayTestBase() { }

    /// <summary>A game over the content a test wrote into <paramref name="assetsRoot"/>.</summary>
    protected GameplayTestBase(string? assetsRoot) : base(assetsRoot) { }

    /// <summary>A dress of the content other than item 0.</summary>
    public const string DRESS = "Data/ItemData/Dress/dress_002";

    /// <summary>Puts a dress on the player's doll, as the catalog does when its cell is tapped.</summary>
    protected static void WearDress(string path = DRESS) => Game.Model!.UpdateItem(Item(path));

    /// <summary>Taps the change-step button and waits for the tab column's slide, which holds presses back.</summary>
    protected void ChangeStep()
    {
        Tap("BtnChangeStep");
        Host.RunGameSeconds(0.8);
    }

    /// <summary>Taps preview and waits until the back and submit buttons have slid in.</summary>
    protected void Preview()
    {
        Tap("BtnPreview");
        Host.RunGameSeconds(1.05);
    }

    /// <summary>The shown warning popup, or null.</summary>
    protected static WarningPopup? ShownWarning() =>
        Objects.FindObjectsOfType<WarningPopup>().FirstOrDefault(p => p.Node.ActiveInHierarchy);

    /// <summary>The game's own analytics events sent so far, by name (ad impressions left out).</summary>
    protected static IReadOnlyList<string> Events() => TarnwickSDK.SDKManager.ReadAnalyticsEvents().Where(e => e != "ad_impression").ToList();

    /// <summary>Dresses the doll, changes step once, previews and submits: the battle starts at the returned game time.</summary>
    protected double SubmitReadyDoll()
    {
        WearDress();
        ChangeStep();
        Preview();
        Tap("BtnSubmit");
        // The press lands one frame before the release that clicks.
        return Now - Host.FrameSeconds;
    }
}
