using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// Tells the player, once per run, that progress cannot be saved and where it should go: a card at the
/// top of the screen that fades in and out on real time. The store itself keeps trying at each change.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    /// <summary>The card's title.</summary>
    public const string TITLE = "Progress cannot be saved";

    /// <summary>Real seconds the card stays.</summary>
    public const float SHOW_SECONDS = 6f;

    /// <summary>The card while it shows.</summary>
    public Node? Card { get; private set; }

    // The notice layer runs on real time, so the card fades in and out while the game is paused.
    protected override void Awake() => Node.TimeSource = TimeSource.Real;

    protected override void LateUpdate()
    {
        if (PlayerPrefs.SaveProblemShown || PlayerPrefs.SaveError == null) return;
        PlayerPrefs.SaveProblemShown = true;
        Show(PlayerPrefs.Folder);
    }

    private void Show(string folder)
    {
        Log.Info($"notice shown: {TITLE} in {folder}");
        var card = UiKit.Rect("SaveProblemNotice", Node, new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(660, 150));
        UiKit.DropShadow(UiKit.Image(card, UiKit.Ui("panel")), 4f);
        UiKit.Label("Title", card.Node, TITLE, 36, UiKit.Pink, rect: UiKit.Stretch("TitleRect", card.Node, new Vector4(30, 70, 30, 18)));
        var where = UiKit.Label("Folder", card.Node, "Check that this folder can be written: " + Printable.Quote(folder, 90), 24, UiKit.Ink,
                                font: UiKit.Body, rect: UiKit.Stretch("FolderRect", card.Node, new Vector4(30, 18, 30, 78)));
        where.HorizontalOverflow = HorizontalWrapMode.Wrap;
        where.BestFit = true;
        where.BestFitMinSize = 14;
        where.BestFitMaxSize = 24;
        var group = card.Node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Alpha = 0f;
        Card = card.Node;
        var node = card.Node;
        Tweening.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.3f).SetLink(node);
        Tweening.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.5f).SetDelay(SHOW_SECONDS - 0.5f).SetLink(node);
        Tweening.DelayedCall(SHOW_SECONDS, () => { Node.Destroy(node); Card = null; }).SetLink(node);
    }
}
